/*
 * Covers the account chooser, through which further players sign in on the host's device and take
 * places in the party. Most tests begin in the lobby through InTheLobby and open the chooser from
 * an empty character slot; one reaches it from a saved party whose second player is absent. They
 * follow an account from registration or sign-in to a hero in the party, and back out by signing
 * out or by Escape. The outcome is read from the screen as well as from the login, party and game
 * state managers.
 */
using VarnelAdv;
using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Screens;
using VarnelApp.Simulation;
using VarnelApp.Toolkit;

namespace VarnelApp.Tests.Screens;

public class AccountChooserTests
{
    [Fact]
    public void A_second_player_registers_takes_a_place_and_leaves_it_on_signing_out()
    {
        using var table = InTheLobby();
        var player = table.Host;
        player.Click("CharacterSlot1/AddCharacter");
        player.Click("Account2/Choose");
        player.Click("CreateAccount");
        player.Submit("Osk", "osk@example.org", TestServer.Password, TestServer.Password);
        player.Click("Onward");
        // Only a password is submitted, so the user name has to be carried over from the
        // registration. A wrong one must leave the form ready for another try.
        player.Submit("wrong");
        player.Find(Locator.TextContaining("Wrong user name or password"));
        player.Submit(TestServer.Password);
        player.WaitFor(SceneNames.ManageCharacter);
        player.Click("SelectCharacter");
        player.WaitFor(SceneNames.PartyCreation);

        Assert.Equal("Osk", Assert.Single(PartyManager.Required.charactersInParty).UserId);
        Assert.Equal("", SavedSignIn.Id);

        player.Click("CharacterSlot2/AddCharacter");
        player.Find("Account2/SignOut");
        // The host's own row offers no sign-out here, while the second account's does.
        Assert.False(player.Shows("Account1/SignOut"));
        player.Click("Account2/SignOut");
        player.Click("Destructive");
        // Signing out must take both the account and its hero away within two ticks.
        player.Tick(2);

        Assert.Equal(["Player1"], LoginManager.Required.SignedIn.Select(user => user.Username));
        Assert.Empty(PartyManager.Required.charactersInParty);
    }

    [Fact]
    public void A_hero_that_was_being_changed_does_not_come_back_once_its_owner_has_signed_out()
    {
        using var table = InTheLobby();
        var player = table.Host;
        table.Server.Register("Osk");
        player.Click("CharacterSlot1/AddCharacter");
        player.Click("Account2/Choose");
        player.Submit("Osk", TestServer.Password);
        player.SelectCharacter();

        player.Click("CharacterSlot1/ChangeCharacter");
        // Osk's hero is in the middle of being changed when the owner signs out. Dismissing the
        // chooser afterwards ends that change unfinished, and this must not put the former hero
        // back in the slot.
        player.Click("Account2/SignOut");
        player.Click("Destructive");
        player.Click("Accounts/Dismiss");
        player.Run(1);

        Assert.Empty(PartyManager.Required.charactersInParty);
        Assert.True(player.Shows("CharacterSlot1/AddCharacter"));
    }

    [Fact]
    public void Escape_closes_one_dialog_at_a_time_and_gives_the_place_back()
    {
        using var table = InTheLobby();
        var player = table.Host;
        player.Click("CharacterSlot1/AddCharacter");
        player.Click("Account3/Choose");
        player.Click("ForgotPassword");

        // The first Escape closes only the password help, so the sign-in form can be used again.
        // The second gives up the place: the slot can be clicked once more and joiningParty is
        // reset.
        player.Press(Key.Escape);
        Assert.True(player.CanClick("Username"));
        player.Press(Key.Escape);

        Assert.Equal(SceneNames.PartyCreation, player.Scene);
        Assert.True(player.CanClick("CharacterSlot1/AddCharacter"));
        Assert.False(GameStateManager.Required.joiningParty);
    }

    [Fact]
    public void A_pack_for_one_account_goes_straight_to_the_hosts_characters()
    {
        using var table = InTheLobby();
        // Changed with the lobby already open, so the setting has to be respected at the moment of
        // the click.
        IPManager.Required.CurrentIP.AllowMultiplePlayerLogins = false;

        table.Host.Click("CharacterSlot1/AddCharacter");

        table.WaitFor(SceneNames.ManageCharacter);
    }

    [Fact]
    public void An_absent_player_of_a_saved_party_signs_in_on_the_hosts_device()
    {
        // Both players belong to the saved party, but only the host continues it, which leaves
        // Player2's slot waiting for a login.
        using var table = OptionsTests.InAnAdventure(devices: 2);
        var host = table.Host;
        host.Click("MenuButton");
        host.Click("Save and Quit");
        host.Click("Continue");

        host.Click("SlotLogin");
        host.Submit("wrong");
        host.Find(Locator.TextContaining("Wrong user name or password"));
        // The saved player's name is filled in and survives the failed attempt, so a password is
        // enough.
        Assert.Equal("Player2", host.EntryIn("Username"));
        host.Submit(TestServer.Password);
        // The chooser has to be gone before the lobby's own button is used.
        host.WaitUntilGone("AccountChooser");
        host.Click("SetForth");

        host.WaitFor(SceneNames.ConversationDialog);
    }

    [Fact]
    public void An_account_is_named_in_letters_that_keep_its_case()
    {
        using var table = InTheLobby();
        var player = table.Host;

        player.Click("CharacterSlot1/AddCharacter");

        // An account name is set in the body font and the invitation to add a player in the
        // display font. The text check below also rules out a name turned into capitals.
        Assert.Equal(
            [Theme.BodyFont, Theme.DisplayFont],
            new[] { "Account1/Choose", "Account2/Choose" }.Select(row => player.Find(row).GetInChildren<Label>()!.Font));
        Assert.Equal(["Player1", "Add a Player"], new[] { "Account1/Choose", "Account2/Choose" }.Select(row =>
            player.Find(row).GetInChildren<Label>()!.Text));
    }

    /// <summary>
    /// Takes the signed-in host to party creation with no hero chosen yet. The caller disposes the
    /// table.
    /// </summary>
    private static Table InTheLobby()
    {
        var table = Table.SignedIn();
        table.Host.Click("NewAdventure");
        table.WaitFor(SceneNames.PartyCreation);
        return table;
    }
}
