/*
 * Plays the way from the lobby to an adventure on one or two simulated devices that share a
 * server. The first seat is the host, who opens the lobby, gives out a room code and sets forth;
 * the second is a guest who joins by that code and picks a hero. SetOutTogether starts two new
 * accounts on a story made for the test, PlayAndQuit leaves a saved party behind, and
 * SplitAndGatherAgain breaks a party up and continues it. Helpers wait for a scene before they go
 * on, since both devices must arrive before the next click.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Desktop;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Screens;
using VarnelApp.Simulation;
using VarnelApp.Toolkit;

namespace VarnelApp.Tests.Screens;

public sealed class LobbyTests
{
    [Fact]
    public void One_device_seats_changes_and_removes_heroes_and_sets_out()
    {
        using var table = Table.SignedIn();
        var host = table.Host;
        host.OpenLobby();
        Assert.False(host.CanClick("SetForth"));
        host.AddCharacter("Ilyra");
        host.AddCharacter("Quillon");
        host.AddCharacter("Tam Rook");
        // The first two heroes belong to the same player, but the mark of the host stands at the
        // first slot and not at the second.
        Assert.True(host.Shows("CharacterSlot1/Player1 (Host)"));
        Assert.False(host.Shows("CharacterSlot2/Player1 (Host)"));

        // Escape closes only the chooser, and the hero that was to be changed keeps the place.
        host.Click("CharacterSlot2/ChangeCharacter");
        host.Find("CharacterSlot2/Awaited");
        host.Press(Key.Escape);
        host.Find("CharacterSlot2/Quillon");

        host.Click("CharacterSlot2/ChangeCharacter");
        host.Click("Account1/Choose");
        host.SelectCharacter("Sister Maud");
        // Sister Maud has taken Quillon's place in the second slot. With Ilyra removed from the
        // first, she leads and Tam Rook follows, which is the order expected at the end.
        host.Click("CharacterSlot1/RemoveCharacter");
        host.SetForth();

        table.WaitFor(SceneNames.ConversationDialog);
        Assert.Equal(["Sister Maud", "Tam Rook"], host.Game.characters.Select(hero => hero.Name));
    }

    [Fact]
    public void A_guest_joins_by_code_holds_up_the_launch_and_follows_the_host_everywhere()
    {
        using var table = Table.SignedIn(setup: new() { Devices = 2 });
        var (host, guest) = (table.Host, table.Seats[1]);
        host.OpenLobby();
        host.AddCharacter();
        var code = host.Invite();
        // A code has four consonants, with no vowel, Y or digit.
        Assert.Matches("^[BCDFGHJKLMNPQRSTVWXZ]{4}$", code);

        // Shown again, the popup has the code at once. It has no field, so Enter goes to its button.
        host.Click("Invite");
        Assert.Equal(code, host.TextOf("RoomCode"));
        host.Press(Key.Enter);
        Assert.False(host.Shows("InvitePopup"));

        guest.Join(code);
        host.Find("Waiting for Player2…");
        Assert.False(host.CanClick("SetForth"));
        guest.SelectCharacter("Ilyra");
        host.Find("CharacterSlot2/Ilyra");
        // A device can remove its own heroes but not those of the other, and this holds for the
        // host as well.
        Assert.False(host.Shows("CharacterSlot2/RemoveCharacter") || guest.Shows("CharacterSlot1/RemoveCharacter"));
        Assert.False(guest.Shows("SetForth") || guest.Shows("Invite"));

        // A guest without a hero would be left behind, and is told so.
        guest.Click("CharacterSlot2/RemoveCharacter");
        guest.Find(Locator.TextContaining("set forth without you"));
        guest.AddCharacter("Ilyra");
        guest.Find("Waiting for Player1 to set forth…");

        host.Press(Key.Enter);
        table.WaitFor(SceneNames.AdventureList);
        // The list wraps round at both ends: from the first adventure, a step back shows the last
        // as count/count, and a step forward shows 1/count again.
        var count = AdventureLaunch.Catalogue.Count;
        host.Click("PreviousAdventure");
        guest.Find($"Adventure {count}/{count}");
        host.Click("NextAdventure");
        guest.Find($"Adventure 1/{count}");
        Assert.False(guest.Shows("Launch") || guest.Shows("NextAdventure"));

        host.Press(Key.Escape);
        table.WaitFor(SceneNames.PartyCreation);
        host.Click("SetForth");
        table.WaitFor(SceneNames.AdventureList);
        // The key is pressed once Launch can be clicked, as Enter would have no button to go to
        // before that.
        host.RunUntil(() => host.CanClick("Launch"));
        host.Press(Key.Enter);
        table.WaitFor(SceneNames.ConversationDialog);
        table.AssertInStep();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_party_saves_quits_and_continues_on_two_devices(bool onlyOneAdventure)
    {
        using var table = Table.SignedIn(setup: new() { Devices = 2 });
        var (host, guest) = (table.Host, table.Seats[1]);
        if (onlyOneAdventure)
        {
            ForEachCatalogue(table, catalogue => catalogue.RemoveRange(1, catalogue.Count - 1));
        }

        var before = PlayAndQuit(table);

        // A lock keeps a party from beginning, not from going on.
        AdventureLaunch.Catalogue[0].AdvInfo.PreReq.Condition = [If.That(1, DataType.Comparison_Equals, 2)];
        host.OpenLobby("Continue");
        // A continued party has the slots of its save, so there is no third slot and no hero can
        // be removed, and it cannot set forth while the guest is absent.
        Assert.False(host.CanClick("SetForth") || host.Shows("CharacterSlot3") || host.Shows("RemoveCharacter"));
        guest.Join(host.Invite());
        guest.WaitFor(SceneNames.PartyCreation);
        guest.Find("CharacterSlot2/Ilyra");
        host.SetForth();

        table.WaitFor(SceneNames.ConversationDialog);
        table.AssertInStep();
        Assert.Equal(before, guest.Game.currentScene!.ID);
        Assert.Equal(["Player1", "Player2"], guest.Ask(() => guest.Game.characters.ConvertAll(hero => hero.UserId)));
    }

    [Fact]
    public void A_party_that_split_up_gathers_again_with_its_tale_and_the_guest_is_told_what_the_host_is_doing()
    {
        var story = new Story { Pack = { AllowMultiplePlayerLogins = true, AllowCustomPlayerCharacters = false } };
        story.Adventure.TagData.Tags.Add(new TagData(TagLevel.Adventure, TagType.Int, "Gold")
        {
            ID = "Gold",
            Name = "Gold",
            LocCharSheet = CharSheetLoc.Listed,
        });
        // Loot sets Gold to 12 and then changes the scene, so the value is there before the party
        // reaches Climb, where it splits up.
        story.Dialog("Cellar", Story.Response("Loot", Do.Set("Gold", 12), Do.GoToScene("Stairs")));
        story.Scene("Stairs");
        story.Dialog("Landing", Story.Response("Climb"));
        var other = new Story();
        other.Adventure.BaseInfo.ID = other.Adventure.BaseInfo.Name = "Other";
        other.Dialog("Elsewhere", Story.Response("Leave", Do.End()));
        // Declared before the table, so that it is disposed after it and the content stays on disk
        // while the devices run.
        using var folder = new TempFolder();
        using var table = SetOutTogether(story, folder, other.Adventure);
        var host = table.Host;
        host.Click("Loot");
        table.RunUntil(seat => seat.Shows("Climb"));
        Assert.All(table.Seats, seat => Assert.Equal(["Gold 12"], TaleSoFar(seat)));

        // The guest comes back as another seat. The one in table.Seats from before the split must
        // not be used through an old variable.
        var guest = SplitAndGatherAgain(table);
        host.Click("SetForth");
        table.WaitFor(SceneNames.AdventureList);
        guest.Find(Locator.TextContaining("Player1 is about to go on with the adventure…"));
        host.Click("Launch");
        table.WaitFor(SceneNames.ConversationDialog);

        Assert.All(table.Seats, seat => Assert.Equal(["Gold 12"], TaleSoFar(seat)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_party_that_split_goes_on_from_the_start_of_its_scene_and_is_told_what_it_must_do_again(bool inTheFight)
    {
        const string Told = "the party goes on from the start of this one";
        var story = new Story { Pack = { AllowMultiplePlayerLogins = true, AllowCustomPlayerCharacters = false } };
        story.Monster("Snuffer", 500);
        story.Dialog("Road", Story.Response("Walk", Do.GoToScene("Gate")));
        story.Scene("Gate");
        story.Dialog("Ladder", Story.Response("Climb", Do.GoTo("Icy Ladder")));
        // Both outcomes lead to Snuffers, so the fight follows whatever the roll.
        story.SkillCheck("Icy Ladder", Do.GoTo("Snuffers"), Do.GoTo("Snuffers"));
        story.Combat("Snuffers", ["Snuffer"]);
        using var folder = new TempFolder();
        using var table = SetOutTogether(story, folder);
        var host = table.Host;
        host.Click("Walk");
        table.RunUntil(seat => seat.Shows("Climb"));
        if (inTheFight)
        {
            host.Click("Climb");
            table.WaitFor(SceneNames.SkillCheck);
            table.Seats.ToList().ForEach(seat => seat.Click("Done"));
            table.WaitFor(SceneNames.Combat);
        }

        SplitAndGatherAgain(table);
        host.SetForth(Story.AdventureID);
        table.WaitFor(SceneNames.ConversationDialog);

        // Both cases resume in Gate. A party that had stopped at Climb was still at the start of
        // the scene and is told nothing, while one that was in the fight has to climb and roll
        // again, and gets the notice.
        Assert.All(table.Seats, seat => Assert.Equal(("Gate", inTheFight), (seat.Game.currentScene!.ID, seat.ShowsText(Told))));
        if (inTheFight)
        {
            table.Seats.ToList().ForEach(seat => seat.Click("OK"));
        }

        host.Click("Climb");
        table.WaitFor(SceneNames.SkillCheck);
        Assert.All(table.Seats, seat => Assert.False(seat.ShowsText(Told)));
    }

    [Fact]
    public void An_absent_player_of_a_saved_party_signs_in_on_the_hosts_device()
    {
        using var table = Table.SignedIn(setup: new() { Devices = 2 });
        var host = table.Host;
        PlayAndQuit(table);
        host.OpenLobby("Continue");
        // The slot already knows whose hero is missing, so the password is enough to sign that
        // player in, and the saved hero returns to the slot.
        host.Click("CharacterSlot2/SlotLogin");
        host.Fill("Password", TestServer.Password);
        host.Click("SignIn");
        host.Find("CharacterSlot2/Ilyra");
        host.SetForth();

        host.WaitFor(SceneNames.ConversationDialog);
        Assert.Equal(2, host.Game.characters.Count);
    }

    [Fact]
    public void A_locked_adventure_cannot_be_begun_and_an_empty_catalogue_says_so()
    {
        using var table = Table.SignedIn();
        var host = table.Host;
        // The condition asks whether 1 equals 2 and cannot be met, which locks the first
        // adventure. The empty list on the second asks for nothing, so that one stays open.
        AdventureLaunch.Catalogue[0].AdvInfo.PreReq.Condition = [If.That(1, DataType.Comparison_Equals, 2)];
        AdventureLaunch.Catalogue[1].AdvInfo.PreReq.Condition = [];
        host.OpenLobby();
        host.AddCharacter();
        host.Click("SetForth");
        host.WaitFor(SceneNames.AdventureList);
        // The click is forced on the disabled button, to show that it begins no adventure.
        host.Click("Launch/Locked", evenIfDisabled: true);
        host.Click("NextAdventure");
        host.RunUntil(() => host.CanClick("Launch/Play"));
        Assert.False(host.Game.inAdventure);

        host.Click("BackButton");
        host.WaitFor(SceneNames.PartyCreation);
        AdventureLaunch.Catalogue.Clear();
        host.Click("SetForth");
        host.WaitFor(SceneNames.AdventureList);
        Assert.True(host.ShowsText("no adventure to show") && !host.Shows("Launch"));
        table.ExpectError("No Adventures to Display");
    }

    [Fact]
    public void A_lobby_that_skips_the_list_starts_the_preferred_adventure()
    {
        using var table = Table.SignedIn(setup: new() { Settings = new LaunchSettings { DefaultAdventure = "gone" } });
        var host = table.Host;
        host.OpenLobby();
        host.AddCharacter();
        // With this flag set, SetForth passes over the list and looks for the preferred adventure.
        // The catalogue has none called "gone", so the party stays in the lobby.
        PartyManager.Required.GetPartyCreationController()!._shouldStartAuto = true;
        host.Click("SetForth");
        host.Run(1);
        Assert.Equal((SceneNames.PartyCreation, "gone"), (host.Scene, Preferences.Current.GetString("Kvo-Default-Adventure")));

        // Now the preference names an adventure that exists, and the same click goes straight to
        // the dialog without the list.
        Preferences.Current.SetString("Kvo-Default-Adventure", AdventureLaunch.Catalogue[0].BaseInfo.ID);
        host.Click("SetForth");
        host.WaitFor(SceneNames.ConversationDialog);
    }

    [Fact]
    public void Whoever_comes_too_late_or_loses_the_host_is_told_and_returns_to_the_title()
    {
        using var table = Table.SignedIn(setup: new() { Devices = 2 });
        var (host, guest) = (table.Host, table.Seats[1]);
        host.OpenLobby();
        guest.Join(host.Invite());
        guest.SelectCharacter();
        host.Click("BackButton");
        guest.Click("OK");
        table.WaitFor(SceneNames.Title);

        host.OpenLobby();
        host.AddCharacter();
        var code = host.Invite();
        host.SetForth();
        host.WaitFor(SceneNames.ConversationDialog);
        guest.Join(code);
        // The code still lets the guest in after the host has set out. The news comes when a hero
        // is to be chosen, and the host's game goes on undisturbed.
        guest.Click("SelectCharacter");
        guest.Click("OK");
        guest.WaitFor(SceneNames.Title);
        Assert.True(host.Game.inAdventure && !host.Shows("OK"));
    }

    [Fact]
    public void Without_a_server_the_invitation_shows_no_code()
    {
        using var table = Table.SignedIn();
        table.Host.OpenLobby();
        table.Server.Stop();
        // The lobby was opened while the server still ran, so it is the invitation that fails:
        // dashes appear where the code would be, and no room ID is kept.
        Assert.Equal("--------", table.Host.Invite());
        Assert.Null(PartyManager.Required.partyRoomId);
        table.ExpectError("Failed To Join Room");
    }

    /// <summary>
    /// The change runs inside Do of every seat, so that host and guest go on with the same
    /// adventures.
    /// </summary>
    private static void ForEachCatalogue(Table table, Action<List<AdvModel>> change) =>
        table.Seats.ToList().ForEach(seat => seat.Do(() => change(AdventureLaunch.Catalogue)));

    /// <summary>Two devices that have signed up on the story's server set out on it together, Ada and Bram.</summary>
    private static Table SetOutTogether(Story story, TempFolder folder, params AdvModel[] alongside)
    {
        // The content must be on disk before the table is made, because the devices load it from
        // this folder. The accounts are new, so each seat registers once it has finished loading.
        story.WriteTo(folder.Path, alongside);
        var table = new Table(new() { Devices = 2, Content = folder.Path, Settings = new() { Pack = "Pack" } });
        var (host, guest) = (table.Host, table.Seats[1]);
        foreach (var seat in table.Seats)
        {
            seat.FinishLoading();
            seat.Register();
        }

        host.OpenLobby();
        host.AddCharacter("Ada");
        guest.Join(host.Invite());
        guest.SelectCharacter("Bram");
        // The host sets forth after the guest has chosen Bram, as a guest without a hero holds up
        // the launch.
        host.SetForth(Story.AdventureID);
        table.WaitFor(SceneNames.ConversationDialog);
        return table;
    }

    /// <summary>The guest's game is closed, both start again, and the guest joins the host's continued party.</summary>
    private static Seat SplitAndGatherAgain(Table table)
    {
        var (host, guest) = (table.Host, table.Seats[1]);
        table.Close(guest);
        // The host finds out by itself that the guest is gone, which can take a while, hence the
        // longer wait.
        host.Find("The Party Has Split Up", seconds: 60);
        host.Click("OK");
        host.WaitFor(SceneNames.Title);
        // Restart returns the seat to use from now on, so the variable is replaced and handed back
        // to the caller.
        guest = table.Restart(guest);
        guest.WaitFor(SceneNames.Title);
        host.OpenLobby("Continue");
        guest.Join(host.Invite());
        guest.WaitFor(SceneNames.PartyCreation);
        return guest;
    }

    /// <summary>The names and values on the party's page, which is closed again.</summary>
    private static List<string> TaleSoFar(Seat seat)
    {
        seat.Click("MenuButton");
        seat.Click("PartyProfile");
        seat.WaitFor(SceneNames.PartyProfile);
        // Each row becomes one text from its labels in order, joined by spaces, so the name Gold
        // and the value 12 read "Gold 12".
        var tale = seat.FindAll(Locator.Of<StatTagDisplay>()).ConvertAll(row => string.Join(" ", seat.Ask(() =>
            row.GetAllInChildren<Label>().Select(label => label.Text))));
        seat.Press(Key.Escape);
        seat.WaitFor(SceneNames.ConversationDialog);
        return tale;
    }

    /// <summary>Two devices reach the second scene and go back to the title. Returns that scene's ID.</summary>
    private static string PlayAndQuit(Table table)
    {
        var (host, guest) = (table.Host, table.Seats[1]);
        host.OpenLobby();
        host.AddCharacter();
        guest.Join(host.Invite());
        guest.SelectCharacter("Ilyra");
        host.SetForth();
        table.WaitFor(SceneNames.ConversationDialog);

        var first = host.Game.currentScene!.ID;
        var bots = table.Seats.Select(seat => (Seat: seat, Bot: new ChoiceBot(1))).ToList();
        host.RunUntil(() =>
        {
            // A scene that is missing for a moment also counts as moved, because null differs from
            // the first ID. That is why the dialog is awaited below before the new ID is read.
            var hasMoved = host.Game.currentScene?.ID != first;
            // The filter passes both bots or none, so no choice is made once the scene has
            // changed.
            bots.FindAll(_ => !hasMoved).ForEach(player => player.Seat.Do(player.Bot.Play));
            return hasMoved;
        }, 600);
        table.WaitFor(SceneNames.ConversationDialog);
        var reached = host.Game.currentScene!.ID;

        host.Click("MenuButton");
        host.Click("Quit");
        // When the host quits, the guest is told so and must close the notice before both are back
        // at the title.
        guest.Click("OK");
        table.WaitFor(SceneNames.Title);
        return reached;
    }
}
