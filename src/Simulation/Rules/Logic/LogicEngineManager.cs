namespace VarnelApp.Simulation;

/// <summary>Offers every trigger to all rule holders in a fixed order, and runs the actions that it fires.</summary>
public sealed partial class LogicEngineManager : SingletonBehavior<LogicEngineManager>
{
    /// <summary>
    /// The most triggers that one cause may set off. They are counted from the outermost call into the rules, not from the
    /// start of the frame, because frames fall differently on every device.
    /// </summary>
    public const int maxTriggersPerFrame = 1000;

    private int _triggerDepth;

    public void SendEventToLogicEngines(
        TriggerEvent trigger, string? triggerActorId = null, string? triggerPropertyId = null, bool log = true) =>
        SendEventToLogicEngines(new TriggerWithId(trigger, triggerActorId, triggerPropertyId), log);

    public void SendEventToLogicEngines(TriggerWithId trigger, bool log = true)
    {
        if (Inquiry.IsActive)
        {
            return;
        }

        using var call = RecursionGuard.Enter("trigger", trigger.trigger.GetName());
        if (call.IsRefused || !CountTrigger(trigger))
        {
            return;
        }

        _triggerDepth++;
        try
        {
            ProcessTrigger(trigger, log);
        }
        finally
        {
            _triggerDepth--;
        }

        if (_triggerDepth == 0)
        {
            GameStateManager.Instance?.CheckForDeath();
        }
    }

    /// <summary>Drops the units that have nothing left to fire.</summary>
    public void CleanUp()
    {
        foreach (var engine in Engines(GameStateManager.Required))
        {
            engine?.CleanupOldActions();
        }
    }

    /// <summary>Whether actions on this trigger are passed over because the story is about to move on.</summary>
    internal static bool IsSkippedForChange(TriggerEvent trigger) =>
        trigger.SkipIfSceneOrElementChanging() && GameStateManager.Instance is { SceneOrSceneElementChangeUpcoming: true };

    private static bool CountTrigger(TriggerWithId trigger)
    {
        var count = ++RecursionGuard.TriggerCount;
        if (count == maxTriggersPerFrame + 1)
        {
            RecursionGuard.Report("trigger", trigger.trigger.GetName());
        }

        return count <= maxTriggersPerFrame;
    }

    private static void ProcessTrigger(TriggerWithId trigger, bool log)
    {
        if (log)
        {
            var (actor, property) = (ReportUtil.ToName(trigger.actorId), ReportUtil.ToName(trigger.propertyId));
            GameLog.Log($"<color=magenta>Trigger:{trigger.trigger.GetName()}</color> {actor} {property}");
        }

        if (GameStateManager.Instance is not { } game)
        {
            return;
        }

        OfferTo(static game => game.characters, game, trigger);
        OfferTo(static game => game.monsters, game, trigger);
        foreach (var engine in Engines(game))
        {
            engine?.Evaluate(trigger);
        }
    }

    /// <summary>
    /// Actions may add and remove actors: those added wait for the next trigger, those removed are passed over.
    /// </summary>
    private static void OfferTo<T>(Func<GameStateManager, List<T>> side, GameStateManager game, TriggerWithId trigger)
        where T : ActorModel
    {
        foreach (var actor in side(game).ToArray())
        {
            if (actor is not null && side(game).Contains(actor))
            {
                actor.EvaluateTrigger(trigger);
            }
        }
    }

    private static LogicEngine?[] Engines(GameStateManager game) =>
    [
        game.currentCombat?.combatLogicEngine,
        game.currentElement?.logic,
        game.currentScene?.logic,
        game.currentAdventure?.logic,
    ];
}
