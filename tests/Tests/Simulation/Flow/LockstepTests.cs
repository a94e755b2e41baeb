/*
 * Runs one story on several simulated devices and checks that their rules pass through equal
 * states despite differing speed, link quality and local state. The random runs record a
 * description at each new element on every seat and compare the whole histories, not just the end.
 * The other tests give one guest slow loading or altered local state, then use AssertInStep after
 * the host's choices.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Foundation;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using static VarnelAdv.DataType;

namespace VarnelApp.Tests.Simulation;

public sealed class LockstepTests
{
    /// <summary>
    /// Each seed fixes the story, the table and the devices' settings, so a failing run can be
    /// repeated by its number.
    /// </summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 20)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void UnequalDevicesOnABadLinkPassThroughTheSameStates(int seed)
    {
        // The draws below must keep their order, or a seed stands for another run. The device
        // count is 2 to 6: seed 5 gives 2, seed 9 gives 6.
        var dice = new Random(seed);
        using var table = new RulesTable(RandomStory.Write(seed), devices: 2 + (seed % 5), seed: seed);
        (table.Room.Loss, table.Room.MaxDelay) = (0.2, 1.5);
        // ToList runs the setup once and before the start. Left lazy, it would subscribe too late
        // and build fresh, empty histories at each enumeration.
        var histories = table.Seats.Select(seat =>
        {
            seat.FrameTime = 1f / dice.Next(8, 90);
            seat.Stage.LoadTime = dice.NextSingle() * 2;
            seat.Stage.AnimationTime = dice.Next(3) * dice.NextSingle();
            seat.Player = new ChoiceBot(dice.Next()).Play;
            List<string> history = [];
            seat.Game.OnNewSceneElementStarted += () => history.Add(Describe(seat.Game));
            return history;
        }).ToList();

        // One player has a character sheet open throughout, and the launcher has played before.
        var reader = table.Seats[^1];
        // Added after the bot's Play, so both run on each player step. LastOrDefault allows for a
        // party that is still empty.
        reader.Player += () => reader.Game.overrideCurrentCharacter = reader.Game.characters.LastOrDefault();
        // This extra draw moves the generator on before the adventure, so equal histories cannot
        // depend on an untouched one.
        NetworkRNG.Required.Range(0, 10);
        table.Game.StartAdventure(Story.AdventureID);
        table.RunUntil(() => table.Seats.All(seat => seat.Stage.Screens.Contains(SceneNames.Title)), seconds: 5000);

        // Equal but nearly empty histories would prove nothing, hence the minimum length.
        Assert.True(histories[0].Count > 10);
        Assert.All(histories, history => Assert.Equal(histories[0], history));
        Assert.All(table.Seats, seat => Assert.Equal((1, 0), (seat.Account.Uploaded.Count, seat.Stage.Disconnects)));
    }

    [Fact]
    public void ASlowDeviceCatchesUpOnChoicesThatWereMadeScreensAhead()
    {
        var story = new Story().Tags("Gold");
        story.Dialog("One", Story.Response("a", Do.Add("Gold", 1), Do.GoTo("Two")));
        story.Dialog("Two", Story.Response("b", Do.Add("Gold", 10), Do.GoTo("One")));
        using var table = RulesTable.Start(story, devices: 2);
        table.Seats[1].Stage.LoadTime = 20;

        foreach (var response in (string[])["a", "b", "a", "b"])
        {
            // Choose is retried until the dialog accepts the response; a missing dialog gives
            // null, which counts as not yet. The guest, loading for 20, is not waited for.
            table.RunUntil(() => table.Game.currentDialog?.Choose(response) == true);
        }

        table.Settle();

        // 1 + 10 + 1 + 10: each choice counted once.
        Assert.Equal(22, table.Tag("Gold"));
        table.AssertInStep();
    }

    [Fact]
    public void WhatOneDeviceShowsOrOncePlayedDoesNotReachTheRules()
    {
        var story = new Story().Tags("Weight").Tags(TagType.String, "Foe");
        var portrait = new Side(Target_DialogPortraitLeft, Value_Image, "/broken.png");
        story.Logic(On.Start(Do.Set("Weight", new Side(Target_NavigationWeight, Value_CurrentNavigationWeight))));
        story.Dialog("Gate", Story.Response("Fight", Do.That(portrait, Operation_Equals, portrait), Do.GoTo("Brawl")));
        story.Monster("Rat", 5);
        story.Combat("Brawl", ["Rat"], On.Start(Do.Set("Foe", new Side(Target_AllEnemies, Value_ToolName))));
        using var table = new RulesTable(story, devices: 2);
        var guest = table.Seats[1];
        // Set on the guest alone and before Launch, so Weight and Foe would differ between devices
        // if the rules read these values.
        guest.Do(_ => (WeightedNavigationUtil.CurrentWeightValue, QzLocalizationManager.m_usePseudoTranslations) = (7, true));
        table.Launch();
        // Makes showing the portrait fail on the guest. The image outcome comes before GoTo in the
        // same response, so the guest must get past the exception to reach the combat.
        guest.Do(game => game.currentDialog!.OnLeftPortraitOverriden += path => throw new IOException(path));

        table.Choose("Fight");

        table.ExpectError("/broken.png");
        table.AssertInStep();
        Assert.Equal("Rat", guest.Ask(game => game.currentAdventure!.GetTagAsString("Foe")));
    }

    /// <summary>
    /// The text of a state: element, Diary tag and the summary. The summary takes no game argument,
    /// so this has to be called while the seat's own game is the active one, as it is in the event
    /// handler.
    /// </summary>
    private static string Describe(GameStateManager game) =>
        $"{game.currentElement?.ID} {game.currentAdventure!.GetTagAsString("Diary")}\n{GameStateSummary.Build()}";
}
