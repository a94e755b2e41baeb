/*
 * Checks what the title screen offers for a given save, pack, account and roster, and that its
 * buttons and Escape lead where they should. Tests about a save start from AfterSavingAndQuitting,
 * which plays into an adventure and leaves it through the menu; the others start signed in with no
 * adventure behind them. Some conditions are set straight on the managers, and the title is then
 * opened again before it is checked.
 */
using VarnelAdv;
using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using VarnelApp.Toolkit;

namespace VarnelApp.Tests.Screens;

public class TitleTests
{
    [Fact]
    public void A_saved_adventure_can_be_continued_by_its_host_alone()
    {
        using var table = AfterSavingAndQuitting();
        var player = table.Host;
        player.Click("Continue");
        player.WaitFor(SceneNames.PartyCreation);
        Assert.True(PartyManager.Required.isContinue);

        player.Press(Key.Escape);
        player.Click("SwitchAccount");
        player.WaitFor(SceneNames.Login);
        table.Server.Register("Osk");
        IPManager.Required.CurrentIP.AllowMultiplePlayerLogins = false;
        player.Submit("Osk", TestServer.Password);
        player.WaitFor(SceneNames.Title);

        // The save is still on the device, so Continue stays visible, but Osk is not the account
        // that made it.
        Assert.True(player.Shows("Continue") && !player.CanClick("Continue"));
        Assert.True(player.ShowsText("Only the account that saved"));
    }

    [Fact]
    public void A_new_or_joined_game_warns_of_the_save_until_told_not_to()
    {
        using var table = AfterSavingAndQuitting();
        var player = table.Host;
        player.Click("NewAdventure");
        player.Click("GenericPopup/Cancel");
        Assert.Equal(SceneNames.Title, player.Scene);

        player.Click("JoinParty");
        // Ticked in the warning for joining, yet it must silence the one for a new adventure as
        // well. If that popup still came up, the party scene would not be reached below.
        player.Click("Don’t ask again");
        player.Click("GenericPopup/OK");
        player.Click("JoinPopup/Cancel");
        player.Click("NewAdventure");

        player.WaitFor(SceneNames.PartyCreation);
        // Accepting the warning does not remove the save.
        Assert.True(PartyAdventureData.HasValidContinue(forHost: true));
    }

    [Fact]
    public void The_pack_and_the_roster_decide_what_is_offered()
    {
        using var table = Table.SignedIn();
        var (player, pack) = (table.Host, IPManager.Required.CurrentIP);
        Assert.False(player.Shows("Continue") || player.Shows("Ad") || player.Shows("Wordmark"));

        (pack.AllowMultiplePlayerLogins, pack.AllowCustomPlayerCharacters) = (false, false);
        (pack.AdBannerFilePath, pack.AdBannerURL, pack.LogoImagePath) = (pack.LogoImagePath, "https://example.org/shop", "");
        // A tuple's right side is read before anything is assigned, so the ad received the old
        // logo path although the same statement cleared LogoImagePath. That gives the ad an image
        // and leaves the wordmark to stand in for the logo.
        Reopen();
        Assert.False(player.Shows("JoinParty") || player.Shows("Characters"));
        Assert.True(player.Shows("Wordmark"));
        player.Click("Ad");
        Assert.Equal(pack.AdBannerURL, player.Device.Platform.LastOpenedUrl);

        (pack.AllowMultiplePlayerLogins, pack.AllowCustomPlayerCharacters) = (true, true);
        // Joining is allowed again by the pack, so only the empty roster can be what disables both
        // buttons.
        LoginManager.Required.HostCharacters.Clear();
        Reopen();
        Assert.False(player.CanClick("NewAdventure") || player.CanClick("JoinParty"));
        player.Click("Create a Hero");
        player.WaitFor(SceneNames.NewCharacter);

        void Reopen()
        {
            QzSSceneManager.Required.SwitchScene(SceneNames.Title);
            player.WaitFor(SceneNames.Title);
        }
    }

    [Fact]
    public void The_collection_shows_every_card_and_escape_closes_its_popup_before_the_screen()
    {
        using var table = Table.SignedIn();
        var player = table.Host;
        player.Click("Collection");
        // Waits until the number of cards shown equals the number in the pack.
        player.RunUntil(() => player.FindAll("Card").Count == IPManager.Required.CurrentIP.CameraCardInfo.Cards.Count);
        player.Click("Scan");
        player.Find("ScanPopup");

        // Three presses, three duties: the first closes the popup and keeps the screen, the second
        // returns to the title, and the third must not quit the app.
        player.Press(Key.Escape);
        player.Run(1);
        Assert.Equal(SceneNames.ViewCollection, player.Scene);
        player.Press(Key.Escape);
        player.WaitFor(SceneNames.Title);
        player.Press(Key.Escape);
        player.Run(1);

        Assert.Equal(SceneNames.Title, player.Scene);
        Assert.False(player.Device.Platform.QuitRequested);
    }

    /// <summary>
    /// Leaves a one-device table at the title with a saved adventure. The hero is added to the
    /// host's roster while the party is still there to take it from. The caller disposes the table.
    /// </summary>
    private static Table AfterSavingAndQuitting()
    {
        var table = OptionsTests.InAnAdventure(devices: 1);
        LoginManager.Required.HostCharacters.Add(PartyManager.Required.charactersInParty[0]);
        table.Host.Click("MenuButton");
        table.Host.Click("Save and Quit");
        table.WaitFor(SceneNames.Title);
        return table;
    }
}
