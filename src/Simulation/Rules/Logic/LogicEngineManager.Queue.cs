namespace VarnelApp.Simulation;

// Whether an action runs at once or waits decides the order of events, so it must not depend on the screen. The queue is held
// by what the rules did (a statistic changed, an animation was asked for) and only the frame's update lets it go on; the
// screen decides no more than in which frame that is. Whoever feeds the shared game waits until IsBusy() is false.
public sealed partial class LogicEngineManager
{
    /// <summary>The most actions that may pass through the queue before it has once been empty.</summary>
    private const int MaxQueueRun = 2000;

    private readonly Queue<(ActionQueueItem Item, int Generation)> _actionQueue = new();
    private bool _isHeldByAnimation;
    private int _queueRun;

    /// <summary>How many queued actions led, each queueing the next, to the one that runs now.</summary>
    private int _generation;

    private bool IsHeld => _isHeldByAnimation || HasStatChangeNotificationPending();

    public bool IsBusy() => _actionQueue.Count > 0 || IsHeld || IsAnimating(transformAnimation: false);

    /// <summary>Runs an action on a reactive trigger at once, and any other as soon as those before it have been shown.</summary>
    public void AddActionToExecutionQueue(ActionQueueItem item)
    {
        if (item.onTrigger >= TriggerEvent.ReactiveTriggerStart || Inquiry.IsActive)
        {
            ExecuteAction(item, log: true);
            return;
        }

        _queueRun = _generation == 0 && _actionQueue.Count == 0 ? 1 : _queueRun + 1;
        if (_generation > RecursionGuard.MaxDepth || _queueRun > MaxQueueRun)
        {
            if (_queueRun <= MaxQueueRun + 1)
            {
                RecursionGuard.Refuse("action", item.Name);
            }

            return;
        }

        _actionQueue.Enqueue((item, _generation + 1));
        UpdateActionQueue();
    }

    public void UpdateActionQueue()
    {
        while (_actionQueue.Count > 0 && !IsHeld)
        {
            RunNext();
        }
    }

    /// <summary>Runs everything that waits and shows none of it, so that the state can be stored with nothing left out.</summary>
    public void RunQueuedActionsNow()
    {
        while (true)
        {
            _isHeldByAnimation = false;
            foreach (var statistic in Actors().SelectMany(actor => actor.Statistics))
            {
                statistic.ClearVisualPending();
            }

            if (_actionQueue.Count == 0)
            {
                return;
            }

            RunNext();
        }
    }

    /// <summary>Forgets the waiting actions and statistic changes of an adventure that is over.</summary>
    public void Clear()
    {
        _actionQueue.Clear();
        _isHeldByAnimation = false;
        PendingChangeQueue.Clear();
    }

    /// <summary>Queues an actor's death animation and, for a monster, its removal from the combat after it.</summary>
    public void ShowDeathAnimation(ActorModel actor, bool remove)
    {
        if (actor.DeathAnimation != PogAnimationType.None)
        {
            AddActionToExecutionQueue(new ActionQueueItem(actor.DeathAnimation, new TargetResolutionContext(actor.ID)));
        }

        if (remove)
        {
            var removal = new ActionData { Outcome = [new ActionsOutcomeData().SetupRemoveMonsterInstance(actor.ID)] };
            AddActionToExecutionQueue(new ActionQueueItem("Death Removal", removal, new TargetResolutionContext(actor.ID)));
        }
    }

    protected override void Update()
    {
        using var rules = GameStateManager.Required.SetOverrideAside();
        while (!HasStatChangeNotificationPending())
        {
            // With nothing waiting, the next action to come may be an animated one, and that will not ask the screen.
            var hasNext = _actionQueue.TryPeek(out var next);
            if (IsAnimating(transformAnimation: !hasNext || next.Item.IsAnimated()))
            {
                break;
            }

            _isHeldByAnimation = false;
            if (!hasNext)
            {
                break;
            }

            RunNext();
        }

        if (HasStatChangeNotificationPending() && !IsAnimating(transformAnimation: false))
        {
            ShowStatChangeAnimation();
        }
    }

    private void RunNext()
    {
        var (item, generation) = _actionQueue.Dequeue();
        var outer = (_generation, _isCalculating);
        (_generation, _isCalculating) = (generation, false);
        try
        {
            ExecuteAction(item, log: true);
        }
        finally
        {
            (_generation, _isCalculating) = outer;
        }
    }
}
