namespace VarnelApp.Simulation;

public sealed partial class LogicEngineManager
{
    /// <summary>
    /// Weight or link logic is running. Its caller waits for the result, so the actions it calls do not queue, and a pending
    /// change of scene does not stop it.
    /// </summary>
    private bool _isCalculating;

    public void ExecuteAction(ActionQueueItem item, bool log)
    {
        // Every chain of content that calls itself passes through here, but for formulas.
        if (FreshStack.IsRunningShort)
        {
            FreshStack.Run(() => ExecuteAction(item, log));
            return;
        }

        using var call = RecursionGuard.Enter("action", item.Name);
        if (call.IsRefused)
        {
            return;
        }

        log &= !Inquiry.IsActive;
        if (log)
        {
            GameLog.Log(ReportUtil.GetReportLog(item));
        }

        var isAnimated = item.IsAnimated() && GameStateManager.Instance?.currentCombat is not null && !Inquiry.IsActive;
        var affected = isAnimated ? new HashSet<Target?>() : null;
        foreach (var effect in item.effects)
        {
            if (ConditionEvaluator.EvaluateCondition(effect.Condition, item.context))
            {
                ExecuteOutcomes(effect.Outcome, item, affected, log);
            }
        }

        if (affected is not null)
        {
            PlayAnimation(item.animation, item.effects.Count == 0 ? [TargetUtil.GetActor(item.context.SourceID)] : affected);
        }
    }

    /// <summary>Runs an action at once on behalf of the host character, whatever its trigger.</summary>
    public void ExecuteAction(ActionData action, bool log) =>
        ExecuteAction(new ActionQueueItem(action.Name, action, new TargetResolutionContext()), log);

    public void ExecuteActions(IEnumerable<ActionData>? actions, bool log)
    {
        foreach (var action in actions ?? [])
        {
            ExecuteAction(action, log);
        }
    }

    public void ExecuteActions(IEnumerable<ActionQueueItem> items, bool log)
    {
        foreach (var item in items)
        {
            ExecuteAction(item, log);
        }
    }

    /// <summary>Runs the logic of a weighted scene or element and returns the weight it arrives at.</summary>
    public int ExecuteWeightNavigationActions(IEnumerable<ActionData>? actions, bool printDebug)
    {
        using var call = RecursionGuard.Enter("weight logic");
        if (call.IsRefused)
        {
            return 0;
        }

        PropertyUtil.SetNavigationWeight(0);
        Calculate(actions, printDebug);
        return WeightedNavigationUtil.CurrentWeightValue;
    }

    /// <summary>Runs the logic that writes the text of a link.</summary>
    public void ExecuteLinkActions(IEnumerable<ActionData>? actions) => Calculate(actions, log: true);

    /// <summary>Starts an action that an outcome calls by ID, on behalf of the host character.</summary>
    internal void CallAction(ActionData action)
    {
        var item = new ActionQueueItem(action.Name, action, new TargetResolutionContext());
        if (_isCalculating)
        {
            ExecuteAction(item, log: true);
        }
        else
        {
            AddActionToExecutionQueue(item);
        }
    }

    private void Calculate(IEnumerable<ActionData>? actions, bool log)
    {
        var outer = _isCalculating;
        _isCalculating = true;
        try
        {
            ExecuteActions(actions, log);
        }
        finally
        {
            _isCalculating = outer;
        }
    }

    private void ExecuteOutcomes(List<ActionsOutcomeData>? outcomes, ActionQueueItem item, HashSet<Target?>? affected, bool log)
    {
        foreach (var outcome in outcomes ?? [])
        {
            if (_isCalculating || !IsSkippedForChange(item.onTrigger))
            {
                OutcomeExecutor.Execute(outcome, item.context, affected, log);
            }
            else if (log)
            {
                GameLog.Log("Skipping outcome because scene or scene element changed.");
            }
        }
    }
}
