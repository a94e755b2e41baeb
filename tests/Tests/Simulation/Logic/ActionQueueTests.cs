/*
 * Tests the queue through which triggered actions run: what they wait for, in which order they
 * follow one another, and what the combat screen is told about them. Events sent to the logic
 * engine place actions in the queue, while Arena.Run executes outcomes directly and so can create
 * the tally that blocks it. Most tests write marks to the Trail tag, whose text then gives the
 * order of execution. RecordingScreen takes part as a view, to list what would be shown.
 */
using VarnelAdv.AuthModels;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using static VarnelAdv.AuthModels.TriggerEvent;
using static VarnelApp.Tests.Simulation.Logic.TriggerTests;

namespace VarnelApp.Tests.Simulation.Logic;

public sealed class ActionQueueTests
{
    [Fact]
    public void OrdinaryActionsWaitForATallyButReactiveOnesDoNot()
    {
        using var arena = new Arena(story => story.Logic(Mark(OnEquip, "late"), Mark(OnTagRemoved, "early,")));
        // The lost health still has to be shown as a tally, and this is what holds back the
        // ordinary action.
        arena.Run("SelectedEnemy.StatisticCurrent(Health) - 1");

        Arena.Rules.SendEventToLogicEngines(OnEquip);
        Arena.Rules.SendEventToLogicEngines(OnTagRemoved);
        // The event for "late" was sent first, yet "early," has already run and the queue is still
        // busy.
        Assert.Equal(("early,", true), (Trail(arena), Arena.Rules.IsBusy()));

        arena.Table.Settle();
        Assert.Equal("early,late", Trail(arena));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 3)]
    public void TheOrderOfEventsIsTheSameWhateverTheScreenDoes(bool hasScreen, float animationTime)
    {
        using var arena = new Arena(story =>
        {
            story.Action("Called", Mark(Immediate, "called,"));
            story.Action("Swing", Clause.On(OnEquip, "Self.Tag(Gold) + 1"));
            story.Action("Follow", Clause.On(OnEquip, "CustomAction(Called); Adventure.Tag(Trail) + 'follow,'"));
        });
        ActionGroup[] groups = [new(PogAnimationType.Melee01, ["Swing"]), new(PogAnimationType.None, ["Follow"])];
        arena.Table.Adventure.logic!.Add(new LogicUnit(groups, oneTime: true, new()));
        arena.Table.Host.Stage.AnimationTime = animationTime;
        if (!hasScreen)
        {
            // With no screen attached nothing can report the end of an animation, and the queue
            // must move on all the same.
            CombatManager.Required.Detach(arena.Table.Host.Stage);
        }

        var start = arena.Table.Room.Now;
        Arena.Rules.SendEventToLogicEngines(OnEquip);
        // Written after the event was sent but first in the trail, because sending puts the
        // actions in the queue and does not run them on the spot.
        arena.Run("Adventure.Tag(Trail) + 'sender,'");
        arena.Table.RunUntil(() => Trail(arena).Contains("follow"));

        Assert.Equal("sender,called,follow,", Trail(arena));
        // Follow comes after the swing, so the whole takes the length of one animation, plus at
        // most 0.2 seconds for the steps between.
        Assert.InRange(arena.Table.Room.Now - start, animationTime, animationTime + 0.2);
    }

    [Theory]
    [InlineData("SelectedEnemy.StatisticCurrent(Health) - 3", "Wolf Melee01, Wolf Damage -3 Health")]
    [InlineData(
        "Self.StatisticCurrent(Health) + 2; Self.StatisticCurrent(Luck) + 1",
        "Ada Melee01, Ada Heal +2 Health, Ada Normal +1 Luck")]
    [InlineData("Self.StatisticCurrent(Armor) = 1; Self.StatisticCurrent(Armor) - 3", "Ada Melee01, Ada ArmorDamage -2 Armor")]
    [InlineData("AllAllies Add Tag(Wet); Self Add Tag(Gold); Scene Add Tag(Wet)", "Ada Melee01, Bram Melee01, Cora Melee01")]
    [InlineData("Ally2.StatisticCurrent(Health) = 0", "Bram Melee01, Bram Damage -10 Health, Bram Death01")]
    [InlineData("SelectedEnemy.StatisticCurrent(Health) = 0", "Wolf Melee01, Wolf Damage -10 Health, Wolf Death01, Wolf removed")]
    public void TheScreenIsShownWhatHappened(string outcomes, string shown)
    {
        using var arena = new Arena();
        var screen = new RecordingScreen();
        CombatManager.Required.Attach(screen);
        // Must come before the clause is built, since it cuts any actor prefix off the text.
        var context = arena.ContextOf(ref outcomes);

        Arena.Rules.AddActionToExecutionQueue(
            new ActionQueueItem("Blow", Clause.On(Immediate, outcomes), context) { animation = PogAnimationType.Melee01 });
        arena.Table.Settle();

        // Changes to one statistic are shown as a single tally: Armor set to 1 and then lowered by
        // 3 appears as -2. An actor hit by several outcomes is animated once, tags give no tally,
        // and a dead monster is removed while a dead character stays.
        Assert.Equal(shown, string.Join(", ", screen.Shown));
    }

    [Theory]
    [InlineData(true, "ab")]
    [InlineData(false, "")]
    public void WhatWaitsCanBeRunAtOnceOrForgotten(bool runs, string trail)
    {
        // This action costs health as well, so it raises a tally of its own that would normally
        // hold back "b". Running the queue at once has to ignore that too.
        var first = Clause.On(OnEquip, "Adventure.Tag(Trail) + 'a'; Self.StatisticCurrent(Health) - 1");
        using var arena = new Arena(story => story.Logic(first, Mark(OnEquip, "b")));
        arena.Run("Self.StatisticCurrent(Health) - 1");
        Arena.Rules.SendEventToLogicEngines(OnEquip);

        (runs ? Arena.Rules.RunQueuedActionsNow : (Action)Arena.Rules.Clear)();

        Assert.Equal(trail, Trail(arena));
        arena.Table.Settle();
        // Checked again after settling, so that nothing runs a second time and nothing forgotten
        // comes back.
        Assert.Equal(trail, Trail(arena));
    }

    private static string Trail(Arena arena) => arena.Table.Adventure.GetTagAsString("Trail");

    private sealed class RecordingScreen : ICombatView
    {
        public List<string> Shown { get; } = [];

        public void PlayAnimation(string actorID, PogAnimationType animation) => Show(actorID, $"{animation}");

        public void PlayTallyAnimation(string actorID, PogTallyAnimationType animation, string? textOverride) =>
            Show(actorID, $"{animation} {textOverride}");

        public void RemoveActorPogFromCombat(string id) => Show(id, "removed");

        /// <summary>
        /// Claims that no animation is running, so the recorder does not hold up the queue.
        /// </summary>
        public bool AreAnimationsRunning(bool transformAnimation) => false;

        public void PopulateCharacterPogs()
        {
        }

        public void PopulateMonsterPogs()
        {
        }

        public void ShowPrompt(CombatPrompt prompt)
        {
        }

        public void SetStateExecuteAbility(string actorID, string abilityID)
        {
        }

        /// <summary>
        /// Drops the serial number of a monster's ID, so "Wolf#5" is listed as "Wolf".
        /// </summary>
        private void Show(string actorID, string what) => Shown.Add($"{actorID.Split('#')[0]} {what}");
    }
}
