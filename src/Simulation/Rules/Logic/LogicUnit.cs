/*
 * Keeps actions armed and turns a matching trigger into work for LogicEngineManager. The Add
 * methods build one queue item per action, or one per group, each with a clone of the caller's
 * context. Evaluate compares the items with an incoming trigger and hands those that fire to the
 * execution queue. A reusable item stays armed and sends a clone, while one that fires once leaves
 * the list first; LogicEngine later drops units that have become empty.
 */
namespace VarnelApp.Simulation;

/// <summary>Armed actions that wait for their triggers. Each has its own context, so none sees another's random picks.</summary>
public class LogicUnit
{
    [Serialized]
    protected List<ActionQueueItem> _actionQueue = [];

    /// <summary>
    /// When true, each item is disarmed as it fires. Items on the Immediate trigger are treated
    /// that way even when this is false.
    /// </summary>
    [Serialized]
    protected bool _oneTime;

    public LogicUnit()
    {
    }

    public LogicUnit(bool oneTime) => _oneTime = oneTime;

    public LogicUnit(string? name, IEnumerable<ActionData>? actions, bool oneTime, TargetResolutionContext context)
        : this(oneTime) => AddActions(name, actions, context);

    public LogicUnit(string? name, ActionData? action, bool oneTime, TargetResolutionContext context)
        : this(oneTime) => AddAction(name, action, context);

    public LogicUnit(string? name, IEnumerable<ActionGroup>? actionGroups, bool oneTime, TargetResolutionContext context)
        : this(oneTime) => AddActionGroups(name, actionGroups, context);

    public LogicUnit(IEnumerable<ActionGroup>? actionGroups, bool oneTime, TargetResolutionContext context)
        : this(oneTime) => AddActionGroups(null, actionGroups, context);

    public LogicUnit(ActionGroup actionGroup, bool oneTime, TargetResolutionContext context)
        : this(oneTime) => AddActionGroup(null, actionGroup, context);

    public IReadOnlyList<ActionQueueItem> ArmedItems => _actionQueue;

    public bool IsEmpty() => _actionQueue.Count == 0;

    public void AddAction(string? name, ActionData? action, TargetResolutionContext context)
    {
        if (action is not null)
        {
            _actionQueue.Add(new ActionQueueItem(name, action, context.Clone()));
        }
    }

    public void AddAction(ActionData? action, TargetResolutionContext context) => AddAction(action?.Name, action, context);

    public void AddActions(string? name, IEnumerable<ActionData>? actions, TargetResolutionContext context)
    {
        foreach (var action in actions ?? [])
        {
            AddAction(name, action, context);
        }
    }

    public void AddActions(IEnumerable<ActionData>? actions, TargetResolutionContext context)
    {
        foreach (var action in actions ?? [])
        {
            AddAction(action, context);
        }
    }

    public void AddActions(IEnumerable<string>? actionIds, TargetResolutionContext context) =>
        AddActions(FindActions(actionIds), context);

    public void AddActionGroups(string? name, IEnumerable<ActionGroup>? actionGroups, TargetResolutionContext context)
    {
        foreach (var group in actionGroups ?? [])
        {
            AddActionGroup(name, group, context);
        }
    }

    /// <summary>A group fires once, on the lowest trigger among its actions, and carries the effects of them all.</summary>
    public void AddActionGroup(string? name, ActionGroup actionGroup, TargetResolutionContext context)
    {
        // The sort is stable, so actions on the same trigger keep the order of their IDs. Three
        // actions whose triggers rank 5, 2 and 5 arm one item on 2, with the effects of the
        // second, first and third in that order.
        var actions = FindActions(actionGroup.actionIDs).OrderBy(action => action.Trigger).ToList();
        // With no action found there is no trigger to arm the group on, and reading the first
        // entry would throw.
        if (actions.Count == 0)
        {
            return;
        }

        var item = new ActionQueueItem(actions[0].Trigger, actionGroup.animation, context.Clone());
        actions.ForEach(item.ExtractOutcomes);
        if (name is not null)
        {
            item.AppendPrefix(name);
        }

        _actionQueue.Add(item);
    }

    public virtual TargetResolutionContext GetResolutionContext(string? actorID, string? selectedID) => new(actorID, selectedID);

    public virtual void Evaluate(TriggerWithId trigger)
    {
        // An item that fires may send triggers that come back here and disarm others, so the walk is over a copy.
        foreach (var item in _actionQueue.ToArray())
        {
            var matches = item.onTrigger == trigger.trigger;
            var firesOnce = _oneTime || item.onTrigger == TriggerEvent.Immediate;
            // Items that fire once go on even without a match, because a coming change of scene
            // disarms them on whatever trigger arrives.
            if (!matches && !firesOnce)
            {
                continue;
            }

            var isSkipped = LogicEngineManager.IsSkippedForChange(item.onTrigger);
            // Removal comes before firing, so a nested trigger cannot fire the item again. It also
            // returns false when a nested call has already taken the item from the live list, and
            // the stale entry in the copy is then passed over. The left test must stay first, or
            // items that neither match nor are skipped would be disarmed.
            if (!(matches || isSkipped) || (firesOnce && !_actionQueue.Remove(item)))
            {
                continue;
            }

            // A reusable item is still armed after this and may fire on a later trigger; one that
            // fires once is already gone.
            if (isSkipped)
            {
                GameLog.LogFormat("Skipping trigger {0} because the scene or scene element changed.", item.onTrigger.GetName());
                continue;
            }

            var fired = firesOnce ? item : item.Clone();
            fired.context.With(trigger);
            // Depending on the item's trigger and on whether the queue is held, the action may run
            // inside this call or wait for a later frame.
            LogicEngineManager.Required.AddActionToExecutionQueue(fired);
        }
    }

    public List<string> GetReportLog() =>
        ["<color=#ff00ffff>Logic Unit</color>", .. _actionQueue.SelectMany(item => ReportUtil.GetReportLog(item))];

    /// <summary>
    /// Being an iterator, it looks up IDs and logs the missing ones only as the caller walks the
    /// result; walking it twice would log them twice.
    /// </summary>
    private static IEnumerable<ActionData> FindActions(IEnumerable<string>? ids)
    {
        foreach (var id in ids ?? [])
        {
            if (AuthDataCache.FindObjectByID<ActionData>(id) is { } action)
            {
                yield return action;
            }
            else
            {
                Log.Error($"No action has the ID {id}; it is left out.");
            }
        }
    }
}
