/*
 * Checks how triggers reach the rules attached to actors, combat, scene and adventure, in which
 * order the rules run, and when they are skipped, dropped or stopped. Many rules here just append
 * text to an adventure tag named Trail, so the text added by one event shows exactly what fired
 * and in what sequence. Other tests count random draws or compare state changes. The later ones
 * cover content that triggers itself, which has to be cut off with a logged error while long but
 * finite chains still run to their end.
 */
using VarnelAdv.AuthModels;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using static VarnelAdv.AuthModels.TriggerEvent;

namespace VarnelApp.Tests.Simulation.Logic;

public sealed class TriggerTests
{
    [Fact]
    public void ATriggerGoesToCharactersMonstersCombatElementSceneAndAdventure()
    {
        using var arena = new Arena(story =>
        {
            story.Logic(Mark(OnEquip, "adventure"), Mark(OnEquip, "!"), Mark(OnUnequip, "never"));
            story.CurrentScene.Logic.Add(Mark(OnEquip, "scene,"));
            story.CurrentScene.Combats[0].Logic.Add(Mark(OnEquip, "element,"));
            Arena.Buff(story, "Hero", Mark(OnEquip, "hero,"));
            Arena.Buff(story, "Beast", Mark(OnEquip, "beast,"));
        });
        arena.Run("SelectedEnemy Add Buff(Beast); Ally3 Add Buff(Hero)");
        // An action queued on the combat fires once, so "combat," appears in the first trail and
        // is gone from the second.
        arena.Game.currentCombat!.combatLogicEngine.AddToActionQueue("Once", Mark(OnEquip, "combat,"), "Ada", null);

        Assert.Equal("hero,beast,combat,element,scene,adventure!", TrailOf(arena, OnEquip));
        Assert.Equal("hero,beast,element,scene,adventure!", TrailOf(arena, OnEquip));
    }

    /// <summary>
    /// The group answers to OnEquip alone, although two of its actions name OnUnequip. It then runs
    /// b first, followed by a and c in their listed order. The unknown ID is logged and skipped
    /// without stopping the others.
    /// </summary>
    [Fact]
    public void AGroupFiresOnItsLowestTriggerWithoutTheActionsThatAreMissing()
    {
        using var arena = new Arena(story =>
        {
            story.Action("a", Mark(OnUnequip, "a"));
            story.Action("b", Mark(OnEquip, "b"));
            story.Action("c", Mark(OnUnequip, "c"));
        });
        arena.Table.Adventure.logic!.Add(new LogicUnit(new ActionGroup(default, ["a", "lost", "b", "c"]), false, new()));

        Assert.Equal(("", "bac"), (TrailOf(arena, OnUnequip), TrailOf(arena, OnEquip)));
        arena.Table.ExpectError("No action has the ID lost");
    }

    [Fact]
    public void APendingChangeSkipsStandingRulesButDropsThoseThatFireOnce()
    {
        using var arena = new Arena(story =>
        {
            story.Logic(Mark(OnEquip, "rule,"), Mark(OnSceneExit, "exit,"));
            Arena.Buff(story, "Charm", Mark(OnEquip, "buff,"));
        });
        arena.Run("Self Add Buff(Charm)");
        arena.Table.Adventure.logic!.Add(new LogicUnit("Once", Mark(OnEquip, "once,"), oneTime: true, new()));
        arena.Table.Adventure.logic.Add(new LogicUnit("Now", Mark(Immediate, "now,"), oneTime: false, new()));

        // The scene change is now pending. Firing OnEquip meanwhile writes nothing, but it still
        // uses up the one-time unit, which is why "once," is missing from the last trail as well.
        arena.Run("Scene = Scene(Cave)");
        Assert.Equal("", TrailOf(arena, OnEquip));
        arena.Table.Settle();

        // Leaving the scene ran just the exit rule. The Immediate unit never writes, not even when
        // that trigger is sent by hand.
        Assert.Equal("exit,", arena.Table.Adventure.GetTagAsString("Trail"));
        Assert.Equal(("buff,rule,", ""), (TrailOf(arena, OnEquip), TrailOf(arena, Immediate)));
    }

    /// <summary>
    /// Under OnEquip the outcome after the navigation is skipped, leaving Gold at 1. Under
    /// OnSceneExit the whole list runs, giving 1 + 10 = 11.
    /// </summary>
    [Theory]
    [InlineData(OnEquip, "Ada.Gold=1, scene=Cave")]
    [InlineData(OnSceneExit, "Ada.Gold=11, scene=Cave")]
    public void OutcomesStopAtANavigationUnlessTheyAreAboutLeaving(TriggerEvent trigger, string changes)
    {
        using var arena = new Arena();
        var action = Clause.On(trigger, "Self.Tag(Gold) + 1; Scene = Scene(Cave); Self.Tag(Gold) + 10");

        Assert.Equal(changes, arena.Changes(() => Arena.Rules.ExecuteAction(action, log: true)));
    }

    [Fact]
    public void WeightLogicRunsToItsEndDuringAPendingChangeAndWhileTheQueueIsHeld()
    {
        const string weight = "NavigationWeight.CurrentNavigationWeight";
        using var arena = new Arena(story => story.Action("Double", Clause.On(Immediate, $"{weight} * 2")));
        arena.Run("Self.StatisticCurrent(Health) - 1; Scene = Scene(Cave)");
        var logic = Clause.On(Immediate, $"{weight} + 4; CustomAction(Double)");

        // The weight starts at 0, so the nested action yields (0 + 4) * 2 = 8. The empty list that
        // follows returns 0, showing that no weight carries over between calls.
        Assert.Equal(8, Arena.Rules.ExecuteWeightNavigationActions([logic], false));
        Assert.Equal(0, Arena.Rules.ExecuteWeightNavigationActions([], false));
    }

    [Fact]
    public void EveryFiringOfEveryActionMakesItsOwnPick()
    {
        const string mark = "RandomEnemy.Tag(Gold) + 1; RandomEnemy.Tag(Gold) + 1";
        using var arena = new Arena(story => story.Logic(Clause.On(OnEquip, mark), Clause.On(OnEquip, mark)));
        var draws = Arena.Draws;

        Arena.Rules.SendEventToLogicEngines(OnEquip);
        Arena.Rules.SendEventToLogicEngines(OnEquip);

        // Two rules fired twice make four picks. The two outcomes within a rule share one pick,
        // otherwise there would be eight draws.
        Assert.Equal(draws + 4, Arena.Draws);
    }

    [Fact]
    public void DisarmingAnEarlierItemOnTheWayDoesNotMakeTheWalkMissOne()
    {
        using var arena = new Arena();
        ActionData[] actions = [Mark(OnTagAdded, "x"), Clause.On(OnEquip, "Self Add Tag(Wet)"), Mark(OnEquip, "y")];
        // Trail must exist beforehand, or the first append would itself add a tag and raise
        // OnTagAdded.
        arena.Run("Adventure Add Tag(Trail)");
        arena.Table.Adventure.logic!.Add(new LogicUnit("Once", actions, oneTime: true, new()));

        // Adding Wet in the middle of the walk fires and removes the first action, which shifts
        // the later ones forward. The walk still has to reach "y".
        Assert.Equal("xy", TrailOf(arena, OnEquip));
    }

    [Fact]
    public void AMonsterRemovedOnTheWayIsPassedOverAndNoOtherIs()
    {
        using var arena = new Arena(story =>
        {
            // The Rat acts first and removes the Wolf, so the Bat moves into the Wolf's place in
            // the list. The Wolf must stay silent and the Bat must not be skipped.
            Arena.Buff(story, "Howl", Clause.On(OnEquip, "Adventure.Tag(Trail) + Self.PortraitPath; Scene Remove Monster(Wolf)"));
            story.Pack.MonsterInfo.Monsters.ForEach(monster => monster.Icon = monster.ID);
        });
        arena.Run("AllEnemies Add Buff(Howl)");

        Assert.Equal("RatBat", TrailOf(arena, OnEquip));
    }

    [Fact]
    public void TheTriggerCapIsForOneCauseAndNotForOneFrame()
    {
        using var arena = new Arena(story => story.Logic(Clause.On(OnEquip, "Adventure.Tag(Gold) + 1")));

        // Each send is a separate cause, so 1200 of them within one test step must all count; a
        // limit shared between them would leave Gold lower.
        for (var i = 0; i < 1200; i++)
        {
            Arena.Rules.SendEventToLogicEngines(OnEquip, log: false);
        }

        Assert.Equal(1200, arena.Table.Tag("Gold"));
    }

    /// <summary>
    /// Covers loops through custom actions, tags, statistics, buffs and weights. Rows that call
    /// themselves twice branch at every level, so limiting depth alone would still allow the work
    /// to double with each step.
    /// </summary>
    [Theory]
    [InlineData(Immediate, "CustomAction(Loop)")]
    [InlineData(Immediate, "CustomAction(Loop); CustomAction(Loop)")]
    [InlineData(OnWounded, "CustomAction(Loop); CustomAction(Loop)")]
    [InlineData(Immediate, "Self.StatisticCurrent(Luck) + 1; CustomAction(Loop)")]
    [InlineData(Immediate, "Self.StatisticCurrent(Luck) + 1; CustomAction(Loop); CustomAction(Loop)")]
    [InlineData(OnTagAdded, "Self Remove Tag(Wet); Self Add Tag(Wet); Self Remove Tag(Wet); Self Add Tag(Wet)")]
    [InlineData(OnStatisticChanged, "Self.StatisticCurrent(Luck) + 1; Self.StatisticCurrent(Luck) + 1")]
    [InlineData(Immediate, "Self Add Buff(Spiral)")]
    [InlineData(Immediate, "RecalculateAllWeights; RecalculateAllWeights")]
    public void ContentThatCallsItselfIsStoppedAndTheGameGoesOn(TriggerEvent trigger, string outcomes)
    {
        var loop = Clause.On(trigger, outcomes, when: "Adventure.Tag(Gold) == 1");
        using var arena = new Arena(
            story =>
            {
                // The same action is both callable by name and a standing rule, so each row can
                // loop through whichever route its trigger uses. The Gold condition keeps it idle
                // until the test arms it.
                story.Logic(story.Action("Loop", loop));
                Arena.Buff(story, "Spiral", Clause.On(Immediate, outcomes));
                story.CurrentScene.WeightedNavigation = new() { Enabled = outcomes.Contains("Weights"), Logic = [loop] };
            },
            inCombat: false);
        arena.Run("Adventure.Tag(Gold) = 1");

        arena.Run("CustomAction(Loop)");
        arena.Table.Settle();

        arena.Table.ExpectError("Stopped content that keeps");
        // Disarming the loop and then making a choice shows that the game still responds after the
        // stop.
        arena.Run("Adventure.Tag(Gold) = 0");
        arena.Table.Choose("Stay");
    }

    [Fact]
    public void AnActionMayCallItselfAHundredTimes()
    {
        // Calls made with Gold at 0 to 99 each add one, and the next call fails the condition.
        // Recursion this deep is legitimate and must not be mistaken for a runaway.
        var count = Clause.On(Immediate, "Adventure.Tag(Gold) + 1; CustomAction(Count)", when: "Adventure.Tag(Gold) < 100");
        using var arena = new Arena(story => story.Action("Count", count));

        Assert.Equal("Adventure.Gold=100", arena.Changes("CustomAction(Count)"));
    }

    [Fact]
    public void ReferencesInACircleLeadNowhere()
    {
        using var arena = new Arena();
        // The tag points to itself, so following it never reaches a target. The write changes
        // nothing and the loop is logged.
        arena.Run("Self Add ReferenceTag(Foe); Self.ReferenceTag(Foe) PointTo Self.ReferenceTag(Foe)");

        Assert.Equal("", arena.Changes("Self.ReferenceTag(Foe).Tag(Gold) = 1"));
        arena.Table.ExpectError("Stopped content that keeps");
    }

    internal static ActionData Mark(TriggerEvent trigger, string text) => Clause.On(trigger, $"Adventure.Tag(Trail) + '{text}'");

    /// <summary>
    /// Cuts off what earlier events wrote, so one test can fire repeatedly without clearing the
    /// tag. If Trail held "exit," and now holds "exit,buff,rule,", the result is "buff,rule,". This
    /// works because rules only append.
    /// </summary>
    private static string TrailOf(Arena arena, TriggerEvent trigger)
    {
        var before = arena.Table.Adventure.GetTagAsString("Trail");
        Arena.Rules.SendEventToLogicEngines(trigger);
        return arena.Table.Adventure.GetTagAsString("Trail")[before.Length..];
    }
}
