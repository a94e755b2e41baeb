/*
 * Plays through the character sheet as a user would, with clicks and keys, and compares three
 * things: what the sheet shows, what the account's roster holds in memory, and what the server has
 * stored. Most tests open the sheet through Manage with a story of ready-made heroes; the others
 * prepare an account, a party or a running adventure first and open it themselves. A pick changes
 * the hero in the roster at once, but reaches the server only with a save.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Screens;
using VarnelApp.Simulation;
using VarnelApp.Toolkit;
using static VarnelAdv.AuthModels.AbilityData;

namespace VarnelApp.Tests.Screens;

public sealed class CharacterSheetTests
{
    /// <summary>
    /// Both slots hold class abilities. A path names a parent and something inside it, so a test
    /// can add a further part, such as the ability that the slot shows.
    /// </summary>
    private const string FirstSlot = "ActionMod1/ActionContainer";
    private const string SecondSlot = "ActionMod2/ActionContainer";

    /// <summary>
    /// Looked up at each use, so it needs a table with a signed-in host.
    /// </summary>
    private static List<CharacterModel> Roster => LoginManager.Required.HostCharacters;

    [Fact]
    public void The_roster_is_browsed_in_a_circle_by_pointer_and_keys()
    {
        using var table = Manage(Guildhall.Story("Ann", "Bo", "Cy"));
        var player = table.Host;
        Assert.Equal(["20/20", "Health"], [player.TextOf("StatOne/Value"), player.TextOf("StatOne/Name")]);
        // Delete is not offered for a ready-made hero, Reset needs the developer setting, and
        // Select belongs to joining a party.
        Assert.False(player.Shows("DeleteCharacter") || player.Shows("ResetCharacter") || player.Shows("SelectCharacter"));

        player.Click("PreviousCharacter");
        // Comes straight after the click and must do nothing. If it counted, the sheet would show
        // Bo and 2/3.
        player.Press(Key.Left);
        Assert.True(player.Shows("Cy") && player.Shows("3/3"));

        // After this pause keys count again, and Right leads from the last hero round to the
        // first.
        player.Run(0.3f);
        player.Press(Key.Right);
        Assert.True(player.Shows("Ann") && player.Shows("1/3"));

        // Keys belong to the dialog in front, and Escape closes only that.
        player.Click("AllStats");
        player.Run(0.3f);
        player.Press(Key.Right);
        // Ann still being there shows that the key did not turn the roster behind the dialog.
        Assert.True(player.Shows("StatScreen/Might") && player.Shows("Ann"));
        Assert.False(player.Shows("StatScreen/Wits"));
        player.Press(Key.Escape);
        Assert.True(player.CanClick("SaveCharacter"));
    }

    [Fact]
    public void The_list_offers_what_the_character_may_take_and_changes_the_slot_only_when_told_to()
    {
        using var table = Manage(Guildhall.Story("Ann"));
        var player = table.Host;

        player.Click(FirstSlot);
        // The first slot already holds Cleave, and a slot's own ability stays on its list.
        Assert.Equal(["Ability Cleave", "Ability Parry"], Offered(player));
        Assert.True(player.Shows("Detail/All about Cleave"));
        Assert.Null(player.Game.overrideCurrentCharacter);
        player.Click("Ability Parry");
        // Clicking an entry only marks it. Escape drops the mark, so the slot keeps Cleave.
        player.Press(Key.Escape);
        Assert.Equal(["Cleave"], Picks(Roster[0]));

        player.Click(SecondSlot);
        player.Click("Ability Parry");
        player.Press(Key.Enter);
        player.Click(FirstSlot);
        player.Click("Ability Cleave");
        // Acts at once on the marked ability that the slot holds, with no further confirmation.
        player.Click("Leave Empty");
        // An empty slot keeps its place as null, so Parry does not move up into the first slot.
        Assert.Equal([null, "Parry"], Picks(Roster[0]));
        Assert.True(player.Shows($"{SecondSlot}/Parry") && player.Shows($"{FirstSlot}/Empty slot"));
        // All of this has changed the roster only, as nobody has pressed save.
        Assert.Empty(player.Stored());
    }

    [Fact]
    public void An_ability_in_one_slot_is_not_offered_for_another()
    {
        var story = Guildhall.Story("Ann", "Bo");
        // Has to be set before the table starts, since the roster is made from the pack. This
        // gives Bo the same ability in both slots.
        story.Pack.PreMadeCharacterInfo.PreMadeCharacters[1].StartingAbilities = ["Cleave", "Cleave"];
        using var table = Manage(story);
        var player = table.Host;

        player.Click(SecondSlot);
        // Cleave is missing because the first slot holds it.
        Assert.Equal(["Ability Parry"], Offered(player));
        player.Click("Ability Parry");
        player.Press(Key.Enter);
        player.Click(FirstSlot);
        Assert.Equal(["Ability Cleave"], Offered(player));
        player.Press(Key.Escape);

        // A hero stored with a copy in two slots sees what each holds, and can change either.
        player.Run(0.3f);
        player.Press(Key.Right);
        // Ann's new pick is unsaved, so turning to Bo asks first.
        player.Click("Discard");
        player.Click(SecondSlot);
        // Cleave is listed although the other slot has it too, because this slot holds a copy
        // itself.
        Assert.Equal(["Ability Cleave", "Ability Parry"], Offered(player));
        Assert.True(player.Shows("Detail/All about Cleave"));
    }

    [Fact]
    public void Empty_ability_slots_call_for_attention_while_there_is_something_new_to_put_in_them()
    {
        using var table = Manage(Guildhall.Story("Ann"));
        var player = table.Host;
        Assert.True(player.Shows("Unready") && player.CanClick("SaveCharacter"));
        Assert.Equal(2, player.FindAll("Beacon").Count);

        // Someone who hurries through on Enter neither saves the hero like this, nor leaves a slot empty.
        player.Press(Key.Enter);
        player.Click(SecondSlot);
        // Nothing has been marked yet, so this Enter must leave the list open for the click that
        // follows.
        player.Press(Key.Enter);
        player.Click("Ability Parry");
        player.Press(Key.Enter);

        Assert.False(player.Shows("Unready") || player.Shows("Beacon"));
        // With both slots filled, the same key now saves and leads back to the title.
        player.Press(Key.Enter);
        player.WaitFor(SceneNames.Title);
        Assert.Equal(["Cleave", "Parry"], Picks(player.Stored().Single()));
    }

    /// <summary>
    /// The same place on the sheet writes to a different type or slot by configuration. ArmorSlot
    /// fills passive slot 0 when items are allowed, but passive slot 3 when the pack has passive
    /// items only, where the third place takes passive slot 2.
    /// </summary>
    [Theory]
    [InlineData(AbilityConfiguration.ItemsAllowed, "ActionMod3/ModContainer", "Lantern", AbilityType.Item, 2)]
    [InlineData(AbilityConfiguration.ItemsAllowed, "ArmorSlot", "Cloak", AbilityType.PassiveItem, 0)]
    [InlineData(AbilityConfiguration.PassiveItemsOnly, "ActionMod3/ModContainer", "Cloak", AbilityType.PassiveItem, 2)]
    [InlineData(AbilityConfiguration.PassiveItemsOnly, "ArmorSlot", "Cloak", AbilityType.PassiveItem, 3)]
    public void The_pack_decides_what_the_item_places_hold(
        AbilityConfiguration configuration, string place, string item, AbilityType type, int slot)
    {
        var story = Guildhall.Story("Ann");
        story.Pack.CombatRuleInfo.abilityConfiguration = configuration;
        using var table = Manage(story);

        Pick(table.Host, place, item);

        Assert.Equal(item, Roster[0].GetAbilityBySlot(slot, type));
        Assert.Equal(configuration == AbilityConfiguration.ItemsAllowed, table.Host.Shows("Joiner"));
    }

    /// <summary>
    /// Each way out is tried twice: Cancel must keep the pick and stay, and Discard must bring back
    /// Cleave and go on.
    /// </summary>
    [Theory]
    [InlineData("NextCharacter", SceneNames.ManageCharacter)]
    [InlineData("NewCharacter", SceneNames.NewCharacter)]
    [InlineData("BackButton", SceneNames.Title)]
    public void Unsaved_picks_are_never_left_without_asking(string way, string destination)
    {
        using var table = Manage(Guildhall.Story("Ann", "Bo"));
        var player = table.Host;
        Pick(player, FirstSlot, "Parry");

        player.Click(way);
        player.Click("Cancel");
        Assert.Equal(["Parry"], Picks(Roster[0]));

        player.Click(way);
        player.Click("Discard");
        player.WaitFor(destination);
        Assert.Equal(["Cleave"], Picks(Roster[0]));
        // Turning to the next hero stays on the same screen, so waiting for the destination proves
        // nothing there. That Ann is gone does.
        Assert.False(player.Shows("Ann"));
    }

    [Fact]
    public void A_save_stores_the_shown_character_alone_and_counts_only_once_the_server_has_it()
    {
        using var table = Manage(Guildhall.Story("Ann", "Bo"));
        var player = table.Host;
        Pick(player, SecondSlot, "Parry");

        // An update of a record that the server does not know fails, which stands in for any
        // failed save.
        Roster[0].DatabaseID = "no such record";
        player.Click("SaveCharacter");
        player.Click("Don’t Save");
        // The question comes up again here, which shows that the failed save still counts as
        // unsaved.
        player.Click("BackButton");
        player.Click("Cancel");

        player.Click("SaveCharacter");
        player.Find("Try Again");
        table.ExpectError(Utility.BackendServiceName);
        // Without an ID the hero is stored as a new record, so the retry succeeds.
        Roster[0].DatabaseID = null;
        player.Click("Try Again");
        player.WaitFor(SceneNames.Title);

        // Bo was in the roster as well and must not have been sent along.
        var stored = Assert.Single(player.Stored());
        Assert.Equal("Ann", stored.Name);
        Assert.Equal(["Cleave", "Parry"], Picks(stored));
    }

    [Fact]
    public void A_delete_takes_effect_when_the_server_has_done_it()
    {
        using var table = Table.SignedIn(null, story: Guildhall.Story());
        var player = table.Host;
        var account = LoginManager.Required.HostUser!;
        player.Await((done, failed) => CharacterManager.Required.SaveAndUploadCharacter(Hero("Ann"), account, done, failed));
        // Added in memory only, so the account holds one hero with a record and one without.
        account.Characters.Add(Hero("Never uploaded"));
        player.Open(SceneNames.ManageCharacter);

        Delete();
        player.Find("Never uploaded");
        Assert.Empty(player.Stored());
        // A single hero is left, so there is nowhere to turn to.
        Assert.False(player.Shows("NextCharacter"));

        Delete();
        player.Find("No Heroes Left");
        player.Click("Main Menu");
        player.WaitFor(SceneNames.Title);

        account.Characters.Add(Hero("Bo"));
        player.Open(SceneNames.ManageCharacter);
        table.Server.Stop();
        Delete();
        player.Find(Locator.TextContaining("could not be deleted"));
        // The server gave no answer, so the hero has to stay in the roster.
        Assert.Single(Roster);

        void Delete()
        {
            player.Click("DeleteCharacter");
            player.Click("Delete Forever");
        }
    }

    [Fact]
    public void A_developer_can_reset_a_ready_made_character_in_its_own_record()
    {
        using var table = Manage(Guildhall.Story("Ann"), new TableSetup { Settings = new() { Dev = true } });
        var player = table.Host;
        // Saved first, so that there is a stored record for the reset to change.
        Pick(player, FirstSlot, "Parry");
        player.Click("SaveCharacter");
        player.WaitFor(SceneNames.Title);
        player.Open(SceneNames.ManageCharacter);

        player.Click("ResetCharacter");
        player.Click("Reset Hero");
        player.Find("Continue");

        // This Enter is the popup's, and must not go on to the save button behind it.
        player.Run(Theme.PopupTime);
        player.Press(Key.Enter);
        player.Run(1);

        // One record and one roster entry, both with Cleave again: the reset has overwritten the
        // saved hero and not added another.
        Assert.Equal(["Cleave"], Picks(Assert.Single(player.Stored())));
        Assert.Equal(["Cleave"], Picks(Assert.Single(Roster)));
        // This needs the sheet to be still open, which it would not be if Enter had also saved and
        // left.
        Assert.True(player.Shows($"{FirstSlot}/Cleave"));
    }

    [Fact]
    public void A_chosen_account_holds_for_one_sheet_and_only_while_it_is_signed_in()
    {
        using var table = Table.SignedIn(null, story: Guildhall.Story());
        var player = table.Host;
        table.Server.Register("Guest");
        // Signs the guest in as user 1, beside the host.
        player.Await((done, failed) => LoginManager.Required.Login(1, "Guest", TestServer.Password, false, done, failed));
        Roster.Add(Hero("Mine"));
        LoginManager.Required.Users[1]!.Characters.Add(Hero("Theirs"));

        // First account 1 is chosen and shows its own hero. Then nothing is chosen, and the sheet
        // must have forgotten the guest. Last comes account 2, where nobody is signed in, so the
        // host's hero is shown.
        foreach (var (index, expected) in new (int?, string)[] { (1, "Theirs"), (null, "Mine"), (2, "Mine") })
        {
            // A null writes back the present value, so the second round sees what the first sheet
            // left behind.
            ManageCharacterController.CurrentUserIndex = index ?? ManageCharacterController.CurrentUserIndex;
            player.Open(SceneNames.ManageCharacter);
            Assert.True(player.Shows(expected), $"Account {index} should show {expected}");
            player.Click("BackButton");
            player.WaitFor(SceneNames.Title);
        }
    }

    [Fact]
    public void A_party_is_offered_only_those_who_are_not_in_it()
    {
        using var table = Table.SignedIn(null, story: Guildhall.Story("Ann", "Bo"));
        var player = table.Host;

        foreach (var name in new[] { "Ann", "Bo" })
        {
            OpenToJoin();
            // A joining player only looks: there is no saving or creating, and the empty second
            // slot does not open.
            Assert.False(player.Shows("SaveCharacter") || player.Shows("NewCharacter") || player.CanClick(SecondSlot));
            player.Click(FirstSlot);
            // The filled slot opens a description here instead of the list of abilities.
            player.Find("AbilityToolTip/All about Cleave");
            player.Press(Key.Escape);
            player.Click("SelectCharacter");
            // The second click must not bring the hero in twice, which the count of players at the
            // end would show.
            player.Click("SelectCharacter");
            player.WaitFor(SceneNames.PartyCreation);
            Assert.Equal(name, PartyManager.Required.charactersInParty[^1].Name);
        }

        OpenToJoin();
        player.Find("Nobody to Send");
        player.Click("OK");
        player.WaitFor(SceneNames.PartyCreation);
        // Three slots were reserved in all, but the last visit had nobody to send, so only two may
        // have a player.
        Assert.Equal(2, NetworkGameState.GetCharacterArray().Count(slot => slot.Player is not null));

        void OpenToJoin()
        {
            // The next free slot is the one after the present members. It is reserved before the
            // sheet opens.
            NetworkGameState.ReserveSlot(PartyManager.Required.charactersInParty.Count);
            player.Game.joiningParty = true;
            player.Open(SceneNames.ManageCharacter);
        }
    }

    [Fact]
    public void A_continued_party_shows_this_devices_member_as_it_was_saved()
    {
        using var table = Table.SignedIn(null, story: Guildhall.Story("Ann", "Bo"));
        var saved = Utility.Duplicate(Roster[1])!;
        // Only the copy gets Parry. Bo in the roster keeps Cleave, so the sheet shows Parry only
        // if it reads the saved party.
        saved.SetAbilitySlot(0, AbilityType.ClassAbility, "Parry");
        PartyManager.Required.charactersInParty.AddRange([saved, Hero("A stranger")]);
        PartyManager.Required.isContinue = true;

        table.Host.Open(SceneNames.ManageCharacter);

        Assert.True(table.Host.Shows("Bo") && table.Host.Shows($"{FirstSlot}/Parry") && table.Host.CanClick("SelectCharacter"));
        // The stranger is in the party too, but there must be no way to turn to another hero.
        Assert.False(table.Host.Shows("NextCharacter") || table.Host.Shows("Plus"));
    }

    [Fact]
    public void In_an_adventure_the_sheet_keeps_secrets_and_gives_way_to_the_story()
    {
        var story = Guildhall.Story();
        story.Pack.BuffInfo.buffs.Add(new() { ID = "Curse", nameStringId = "Curse", isSecret = true, shouldDisplay = true });
        story.Pack.BuffInfo.buffs.Add(new() { ID = "Ledger", shouldDisplay = false });
        story.Dialog("Gate", Story.Response("Go on", Do.GoTo("Road")));
        story.Dialog("Road", Story.Response("Rest", Do.End()));
        using var table = Table.Start(story, new TableSetup { Devices = 2 }, (hero, _) => hero.CharacterClassId = "Warden");
        table.WaitFor(SceneNames.ConversationDialog);
        foreach (var seat in table.Seats)
        {
            // Added on each device alike, as the devices are compared with each other at the end.
            seat.Do(() => Array.ForEach(["Ledger", "Curse"], buff => PropertyUtil.AddBuff(seat.Game.characters[0], buff, null)));
        }

        var guest = table.Seats[1];

        OpenSheet();
        // Only one buff is found, because Ledger is not to be displayed. Curse is displayed, but
        // its name is secret.
        guest.Click(Assert.Single(guest.FindAll("Buffs/Buff")));
        guest.Find("Unknown effect");
        Assert.False(guest.Shows("Curse") || guest.Shows("SelectCharacter") || guest.Shows("SaveCharacter"));
        // The first Escape closes the description and the second one the sheet.
        guest.Press(Key.Escape);
        guest.Press(Key.Escape);
        guest.WaitFor(SceneNames.ConversationDialog);
        Assert.False(guest.Game.inPartyProfile);

        OpenSheet();
        table.Host.Click("Go on");
        table.RunUntil(seat => seat.Shows("Road") && seat.Scene == SceneNames.ConversationDialog);
        // The story has moved on under the open sheet, which must be unloaded and not merely
        // covered.
        Assert.Equal([SceneNames.Base, SceneNames.ConversationDialog], guest.Device.Scenes.Loaded.Select(scene => scene.Name));
        table.AssertInStep();

        void OpenSheet()
        {
            guest.Game.LoadPartyProfileCharacter(0);
            guest.Do(() => QzSSceneManager.Required.PushScene(SceneNames.ManageCharacter, 0));
            guest.WaitFor(SceneNames.ManageCharacter);
        }
    }

    private static Table Manage(Story story, TableSetup? setup = null) =>
        Table.SignedIn(SceneNames.ManageCharacter, setup, story);

    /// <summary>
    /// Has no record on the server until it is uploaded.
    /// </summary>
    private static CharacterModel Hero(string name) => new("Warden") { Name = name };

    private static List<string> Offered(Seat player) =>
        player.FindAll(Locator.Of<CharacterAbilityListEntry>()).ConvertAll(entry => entry.Name);

    /// <summary>
    /// One entry for each slot that has been set, in order, with null for an empty one.
    /// </summary>
    private static List<string?> Picks(CharacterModel character) => character.GetAbilityList(AbilityType.ClassAbility)!;

    /// <summary>
    /// Leaves the pick unsaved. The ability has to be on the slot's list, and items are picked in
    /// the same way, as their entries are named alike.
    /// </summary>
    private static void Pick(Seat player, string slot, string ability)
    {
        player.Click(slot);
        player.Click($"Ability {ability}");
        player.Click("ChooseAbility");
    }
}
