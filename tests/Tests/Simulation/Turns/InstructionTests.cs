/*
 * Checks how queued instructions are started frame by frame: how many at once, what holds them up,
 * and how priority changes their order. The tests fill the queue of the current story element,
 * mostly with small instructions that write a number to _ran when they run. They then advance the
 * table by a tick or a stretch of time and compare the numbers.
 */
using VarnelAdv.AuthModels;
using VarnelApp.Playtest;
using VarnelApp.Simulation;

namespace VarnelApp.Tests.Simulation;

public sealed class InstructionTests : IDisposable
{
    private readonly RulesTable _table;
    private readonly List<int> _ran = [];

    public InstructionTests()
    {
        var story = new Story();
        story.LogicElement("Idle");
        _table = RulesTable.Start(story);
    }

    private static InstructionProcessor Processor => InstructionProcessor.Required;

    private static InstructionQueue Queue => Processor.CurrentQueue!;

    public void Dispose() => _table.Dispose();

    [Fact]
    public void AtMost201StartInOneFrame()
    {
        // The first tick runs 201 and leaves 300 - 201 = 99, which the second finishes in the same
        // order.
        Enumerable.Range(0, 300).ToList().ForEach(number => Queue.Enqueue(Note(number)));
        _table.Tick();
        Assert.Equal((201, 99), (_ran.Count, Queue.Count));
        _table.Tick();
        Assert.Equal(Enumerable.Range(0, 300), _ran);
    }

    [Fact]
    public void AWaitHoldsTheChainAndAnyChangeOfElementButWaitingForAPlayerDoesNot()
    {
        Queue.Enqueue(Note(1));
        Queue.Enqueue(new InstructionWait(1));
        Queue.Enqueue(Note(2));
        Queue.Enqueue(new InstructionProcessNextIntention());

        // The wait lasts 1, so the second note is still held at 0.95 and has run by 1.10. The last
        // instruction then goes on waiting for a player, which does not count as pending.
        _table.Run(0.95);
        Assert.Equal([1], _ran);
        Assert.False(Processor.NoInstructionsPending());

        _table.Run(0.15);
        Assert.Equal([1, 2], _ran);
        Assert.True(Processor.NoInstructionsPending() && Processor.IsAwaitingChoice);
    }

    [Fact]
    public void TheChainStopsUntilTheRulesHaveShownWhatAnInstructionCaused()
    {
        // The change of health gives the rules something to show, so the note behind it has to sit
        // out the first tick.
        Queue.Enqueue(new Instant(() => _table.Game.characters[0].UpdateOrAddStat(Story.Health, 4, StatisticPartType.Current)));
        Queue.Enqueue(Note(1));
        _table.Tick();
        Assert.Empty(_ran);
        _table.Tick();
        Assert.Equal([1], _ran);
    }

    [Fact]
    public void AHigherPriorityOvertakesOnlyWhatHasNotStarted()
    {
        // The three notes are queued while this one runs. They overtake the clearing and note 4:
        // Immediate first, then the two High ones in the order they came. The clearing then drops
        // note 4.
        Queue.Enqueue(new Instant(() =>
        {
            Queue.Enqueue(Note(2).SetPriority(InstructionPriority.High));
            Queue.Enqueue(Note(3).SetPriority(InstructionPriority.High));
            Queue.Enqueue(Note(1).SetPriority(InstructionPriority.Immediate));
        }));
        Queue.Enqueue(new Instant(Queue.ClearPending));
        Queue.Enqueue(Note(4));
        _table.Tick();

        Assert.Equal([1, 2, 3], _ran);
        // What has started stays listed: the first instruction, the three notes and the clearing.
        Assert.Equal(5, Queue.InstructionEnumerator.Count());
    }

    [Fact]
    public void NoIntentionIsReadOrInvitedWhileTheElementIsAboutToChange()
    {
        // The processor must already be awaiting a choice, or the False below would prove nothing.
        Queue.Enqueue(new InstructionProcessNextIntention());
        _table.Tick();
        _table.Host.Stage.LoadTime = 5;
        _table.Host.Stage.ShowScreen("A slow screen that holds the change up");
        LogicEngineManager.Required.ExecuteAction(On.Trigger(TriggerEvent.Immediate, Do.GoTo("Idle")), log: false);
        Assert.False(Processor.IsAwaitingChoice);

        NetworkIntentionQueue.Required.Enqueue(new IntentionEndTurn());
        // This outlasts the load time of 5, and the intention is still unread.
        _table.Run(6);
        Assert.True(NetworkIntentionQueue.Required.HasUnreadIntention);
    }

    private Instant Note(int number) => new(() => _ran.Add(number));

    private sealed class Instant(Action action) : InstructionInstant
    {
        protected override void ExecuteInstantly() => action();
    }
}
