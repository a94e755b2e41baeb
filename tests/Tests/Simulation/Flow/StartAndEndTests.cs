/*
 * Tests the two ends of an adventure: launching it on several devices, and leaving it by
 * finishing, quitting or losing a member. The tests play the small story from Short on a
 * RulesTable, steer the simulated link and loading times, and then look at what each seat
 * uploaded, saved and showed. Finishing uploads the heroes before the title screen appears,
 * whereas quitting drops the running game at once and leaves a save on the host.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Foundation;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using static VarnelApp.Playtest.Story;

namespace VarnelApp.Tests.Simulation;

public sealed class StartAndEndTests
{
    [Fact]
    public void EveryDeviceStartsWithTheWholeEffectOfThePassivesAndKnowsWhoPlays()
    {
        var story = Short();
        var charm = story.Ability("Charm", Do.Damage(DataType.Target_Self, 1));
        charm.actionGroups.Add(
            new(
                PogAnimationType.None,
                [story.Action("Luck", On.Start(Do.Add("Gold", new Side(DataType.None, DataType.Value_D100)))).ID]));
        // The table is built without being started, so that Ada can still be given the ability
        // before Launch applies the passives.
        using var table = new RulesTable(story, devices: 2, characters: 3);
        table.Game.characters[0].ResetAbilityData(new CharacterAbilityData("Ada", [], [], ["Charm"]));

        table.Launch().AssertInStep();

        // Gold comes from the second action group of Charm, so 0 would mean that only the first
        // group had run. The upper bound is the most that a single D100 can add.
        Assert.InRange(table.Tag("Gold"), 1, 100);
        Assert.Equal(
            ("Ada", "true"),
            (table.Adventure.GetTagAsString("SelectedCharacter"), table.Game.hostCharacter!.GetTagAsString("SelectedCharacter")));
        Assert.Equal("user1@user2", NetworkDataSync.Required.Get("Playing"));
        Assert.False(table.Game.IsAdventureRunningWithoutMe());

        // The device takes other names below, which would no longer be the host's; only the reading of the list is tested.
        NetworkDataSync.Required.Judge = (_, _) => EntryVerdict.Taken;
        // "user" is only the beginning of "user1", so whole names must be compared.
        table.Host.Account.DeviceUserName = "user";
        Assert.True(table.Game.IsAdventureRunningWithoutMe());
        // The separator may also occur inside a name: "ann@home" has to be found as one name, and
        // without regard to case. Splitting the list at each @ would miss it.
        NetworkDataSync.Required.Set("Playing", "user1@ann@home");
        table.Host.Account.DeviceUserName = "Ann@Home";
        Assert.False(table.Game.IsAdventureRunningWithoutMe());
    }

    [Fact]
    public void EachDeviceStoresItsOwnCharactersEvenOneThatIsStillLoadingWhenTheOthersLeave()
    {
        using var table = RulesTable.Start(Short(), devices: 2, characters: 3);
        var guest = table.Seats[1];
        // The guest needs 10 seconds for a screen, far longer than the host needs to pick both
        // responses, so the end reaches it while it is still loading.
        guest.Stage.LoadTime = 10;
        table.Room.Loss = 0.4;

        // Choose is tried again on each step until the dialog accepts it, since the response may
        // not be on offer yet.
        table.RunUntil(() => table.Game.currentDialog!.Choose("Wait"));
        table.RunUntil(() => table.Game.currentDialog!.Choose("Finish"));
        table.RunUntil(() => !guest.Game.inAdventure && !table.Game.inAdventure);

        // Three characters are dealt to two devices in turn, so the host owns Ada and Cora and the
        // guest owns Bram. Zero disconnects means that the planned parting was not taken for a
        // lost connection.
        Assert.Equal(
            ["Ada Cora", "Bram"],
            table.Seats.Select(seat => string.Join(' ', seat.Account.Uploaded.Select(hero => hero.ID))));
        Assert.All(table.Seats, seat => Assert.Equal((SceneNames.Title, 0), (seat.Stage.Screens[^1], seat.Stage.Disconnects)));
        Assert.False(PartyAdventureData.HasValidContinue(false));
    }

    [Fact]
    public void TheLastChoiceReachesEveryDeviceBeforeItsWriterLeavesHoweverLossyTheLink()
    {
        using var table = RulesTable.Start(Short(), devices: 3);

        // From here on only reliable events arrive, which a link that is alive still carries.
        table.Room.Loss = 1;
        table.Game.currentDialog!.Choose("Finish");
        table.RunUntil(() => table.Seats.All(seat => !seat.Game.inAdventure));

        Assert.Equal(
            ["Ada", "Bram", "Cora"], table.Seats.Select(seat => string.Join(' ', seat.Account.Uploaded.Select(hero => hero.ID))));
        Assert.All(table.Seats, seat => Assert.Equal(SceneNames.Title, seat.Stage.Screens[^1]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailedUploadHoldsTheEndUntilItIsRetriedOrGivenUp(bool retry)
    {
        using var table = RulesTable.Start(Short(), characters: 2);
        var account = table.Host.Account;
        // Ada goes through and Bram is refused, which leaves the end half done with a popup open.
        account.FailingUploads.Add("Bram");

        table.Choose("Finish");
        table.ExpectError("The server refused Bram.");
        Assert.True(table.Game.inAdventure);
        account.FailingUploads.Clear();
        // The retry must send Bram as he was when the adventure ended, so a later change to the
        // live character may not show up in the upload. Ada must not be sent a second time either.
        table.Game.characters[1].Name = "Changed since";
        var popup = table.Host.Stage.Popups[^1];
        (retry ? popup.OnConfirm : popup.OnCancel)!();
        table.Settle();

        Assert.Equal(retry ? ["Ada", "Bram"] : ["Ada"], account.Uploaded.Select(hero => hero.Name));
        // Giving up also leaves the adventure, but keeps the save, so that the refused hero can
        // still be recovered by continuing.
        Assert.Equal((false, !retry), (table.Game.inAdventure, PartyAdventureData.HasValidContinue(true)));
        Assert.Single(table.Host.Stage.Screens, SceneNames.Title);
    }

    [Fact]
    public void AReplayAfterQuittingInTheMiddleOfTheEndStartsAfresh()
    {
        using var table = RulesTable.Start(Short());
        // Quitting empties the list of characters, so a copy of the hero is taken beforehand to
        // play again with.
        var hero = Utility.Duplicate(table.Game.characters[0])!;
        table.Choose("Wait");
        // Chosen on the dialog itself, because table.Choose would go on until the end was
        // complete, and the test has to quit while the popup is still open.
        table.Game.currentDialog!.Choose("Finish");
        table.RunUntil(() => table.Host.Stage.Popups.Count > 0);
        table.Game.QuitAdventure();
        Assert.Equal(
            (0, "fade", false),
            (table.Game.characters.Count, table.Host.Stage.Sounds[^1], table.Host.Device.Platform.KeepScreenAwake));

        table.Game.characters.Add(hero);
        table.Launch();

        // Wait hides itself once it has been chosen, so seeing it again shows that nothing of the
        // first playthrough was carried over.
        Assert.Equal(["Wait", "Finish"], table.Offered);
    }

    [Fact]
    public void WhatWasStillWaitingToHappenIsForgottenOnQuitting()
    {
        using var table = RulesTable.Start(Short());
        var rules = LogicEngineManager.Required;
        // The change of health leaves a tally to be shown, and ordinary queued actions wait for
        // that. Without it the fanfare could play before the game is quit.
        PropertyUtil.SetStatisticValue(table.Game.hostCharacter, Health, 1, StatisticPartType.Current);
        rules.AddActionToExecutionQueue(
            new ActionQueueItem("Fanfare", On.Start(Do.Action(DataType.Action_PlayMusic, "march")), new()));
        Assert.True(rules.IsBusy());

        table.Game.QuitAdventure();
        table.Run(1);

        Assert.False(rules.IsBusy());
        Assert.DoesNotContain("music march", table.Host.Stage.Sounds);
    }

    [Fact]
    public void WhenAMemberQuitsTheOthersAreToldAndOnlyTheHostKeepsItsSave()
    {
        using var table = RulesTable.Start(Short(), devices: 2);
        var guest = table.Seats[1];
        // The guest starts with a save from an earlier game, so the missing key at the end shows
        // that quitting removed it and did not merely refrain from writing one.
        guest.Device.Preferences.SetString(PartyAdventureData.PreferenceKey, "an old game");

        guest.Do(game => game.QuitAdventure());
        table.Run(1);
        Assert.Equal(1, table.Host.Stage.Disconnects);
        table.Game.QuitAdventure();

        Assert.Equal([true, false], table.Seats.Select(seat => seat.Device.Preferences.HasKey(PartyAdventureData.PreferenceKey)));
    }

    /// <summary>
    /// Camp has no onward link, so it opens again after Wait, this time offering just Finish.
    /// </summary>
    private static Story Short()
    {
        var story = new Story().Tags("Gold");
        var wait = Response("Wait");
        wait.PostSelectionBehaviour = PostSelectionBehaviourType.Hide;
        story.Dialog("Camp", wait, Response("Finish", Do.End()));
        return story;
    }
}
