/*
 * Tests how the game moves between scenes and elements: the order of the triggers, the wait for a
 * loading screen, suspended combats, and destinations that are empty or missing. Elements added
 * after story.Scene belong to that scene, and a table opens at the first one. A move is requested
 * through nextSceneElementID or nextSceneID, by an outcome or directly by the test, and is carried
 * out while the table runs or settles.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Foundation;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using static VarnelApp.Playtest.Story;

namespace VarnelApp.Tests.Simulation;

public sealed class TransitionTests
{
    [Fact]
    public void ScenesAndElementsSendTheirTriggersInOrderAndTheAdventuresRulesOutliveEachChange()
    {
        // These rules hang on the adventure, not on a scene, so they must still answer after Start
        // has been left for Hall.
        var story = new Story().Tags(TagType.String, "Trace").Logic(
            On.Trigger(TriggerEvent.OnSceneOrElementChange, Do.Add("Trace", "change ")),
            On.Trigger(TriggerEvent.OnSceneExit, Do.Add("Trace", "exit ")),
            On.Trigger(TriggerEvent.OnPCAction, Do.Add("Trace", "action ")));
        story.Dialog("Gate", Response("Enter", Do.GoToScene("Hall")));
        story.Scene("Hall", On.Start(Do.Add("Trace", "hall "))).BGImage = "/<Random(hall)>.png";
        story.Dialog("Throne", Response("Bow"));
        using var table = RulesTable.Start(story);

        table.Choose("Enter", "Bow");

        // Launching gives two changes, one for the scene and one for its element. Enter gives the
        // action, the exit, the change of scene, Hall's own start logic and the change to Throne.
        // Bow has no destination, so it gives the action and one change as Throne opens again.
        Assert.Equal("change change action exit change hall change action change ", table.Adventure.GetTagAsString("Trace"));
        Assert.Equal(
            ("Start", "Throne", "/hall.png"),
            (table.Adventure.previousSceneID, table.Game.currentScene!.previousSceneElementID, table.Host.Stage.Background));
    }

    [Fact]
    public void AChangeWaitsForTheScreenAndASceneChangeWinsOverAnElementChange()
    {
        var story = new Story();
        story.Dialog("Gate");
        story.Dialog("Yard");
        story.Scene("Hall");
        story.Dialog("Throne");
        using var table = RulesTable.Start(story);
        table.Host.Stage.LoadTime = 1;
        // Loading takes one second, so both requests below are pending together while the screen
        // is busy, and nothing may move at 0.9 seconds.
        table.Game.LoadDialogScreen();
        (table.Game.currentScene!.nextSceneElementID, table.Adventure.nextSceneID) = ("Yard", "Hall");

        table.Run(0.9);
        Assert.Equal("Gate", table.Game.currentElement!.ID);
        table.Settle();

        // Yard is dropped, not visited on the way, and Hall's first element has no predecessor,
        // hence the null.
        Assert.Equal(("Throne", null), (table.Game.currentElement!.ID, table.Game.currentScene!.previousSceneElementID));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnfinishedCombatIsResumedUnlessANewOneIsAskedFor(bool forceNew)
    {
        var story = new Story().Tags("Starts");
        story.Monster("Rat", 5);
        story.Combat("Fight", ["Rat"], On.Start(Do.Add("Starts", 1)));
        story.Dialog(
            "Parley",
            Response("Fight on", Do.GoTo("Fight", forceNew ? DataType.Value_NewCombat : DataType.Value_ExistingCombat)));
        using var table = RulesTable.Start(story);
        var first = table.Game.currentCombat;
        // Set directly, this leaves the fight for Parley while the Rat is still alive, so the
        // combat is suspended instead of finished.
        table.Game.currentScene!.nextSceneElementID = "Parley";
        table.Settle();

        table.Choose("Fight on");

        // Resuming returns the same combat object and does not repeat its start logic, so Starts
        // stays at 1. A forced new combat is another object, and its start logic raises the count
        // to 2. In both cases no suspended combat may be left behind.
        Assert.Equal((!forceNew, forceNew ? 2 : 1), (first == table.Game.currentCombat, table.Tag("Starts")));
        Assert.Empty(table.Game.currentScene.suspendedElements);
        Assert.Equal([SceneNames.Combat, SceneNames.ConversationDialog, SceneNames.Combat], table.Host.Stage.Screens);
    }

    [Fact]
    public void AMissingElementIsReportedAndAnEmptyIdMeansNoChange()
    {
        var story = new Story();
        story.Dialog("Gate", Response("Nowhere", Do.GoTo(""), Do.GoToScene("")), Response("Lost", Do.GoTo("Moon")));
        using var table = RulesTable.Start(story);
        var started = 0;
        // Subscribed after the launch, so the first opening of Gate is not counted.
        table.Game.OnNewSceneElementStarted += () => started++;

        table.Choose("Nowhere", "Lost");

        table.ExpectError("Unable to find element");
        // Two choices raise the event twice: the empty ids open Gate again, while the unknown Moon
        // leaves no current element.
        Assert.Equal((null, 2), (table.Game.currentElement, started));
    }

    [Fact]
    public void LookingUpASceneOrElementLeavesNoTrace()
    {
        var story = new Story().Tags("Lit", "Added").Logic(On.Trigger(TriggerEvent.OnTagAdded, Do.Add("Added", 1)));
        story.Dialog("Gate", Response("Again"));
        story.Monster("Rat", 5);
        story.Combat("Fight", ["Rat"]);
        story.Scene("Hall").Tags.Add(new StartingTagData { TagID = "Lit", StartValue = "3" });
        using var table = RulesTable.Start(story);
        var (before, lines) = (GameStateSummary.Build(), GameLog.GetLog().Count);

        // Hall has not been entered, so its model is built for the lookup with its starting tags
        // filled in. Adding those tags must not fire the OnTagAdded rule, which would alter the
        // summary compared below.
        Assert.Equal(3, Assert.IsType<SceneModel>(table.Game.GetTargetByID("Hall")).GetTagAsInt("Lit"));
        Assert.IsType<CombatModel>(table.Game.GetTargetByID("Fight"));
        Assert.Null(table.Game.GetTargetByID("Moon"));

        Assert.Equal((before, lines), (GameStateSummary.Build(), GameLog.GetLog().Count));
        table.Choose("Again");
        // Gate was the first element and its reopening is the second, so the lookup of Fight may
        // not have used up a serial number.
        Assert.Equal("Element#2", table.Game.currentElement!.InstanceID);
    }

    [Fact]
    public void ExitLogicThatLeavesNowhereToGoIsReported()
    {
        var story = new Story();
        // Gate lies in Yard, so Leave fires this exit logic. It replaces a valid destination with
        // the highest weighted scene, and there is none because no scene has weighted navigation
        // enabled.
        story.Scene("Yard", On.Trigger(TriggerEvent.OnSceneExit, Do.GoToScene(null, DataType.Value_HighestWeightedScene)));
        story.Dialog("Gate", Story.Response("Leave", Do.GoToScene("Yard")));
        using var table = RulesTable.Start(story);

        table.Choose("Leave");

        table.ExpectError("No scene found");
    }
}
