namespace VarnelApp.Simulation;

/// <summary>
/// The armed actions of one rule holder. Those it is built with always re-arm; only ones added later can be one-time.
/// </summary>
public class LogicEngine
{
    [Serialized]
    private List<LogicUnit> _logicUnits = [];

    [Serialized]
    private bool _oneTimeActions;

    public LogicEngine()
    {
    }

    public LogicEngine(bool oneTimeActions) => _oneTimeActions = oneTimeActions;

    /// <summary>Without a context the actions run on behalf of the host character.</summary>
    public LogicEngine(
        string? name, IEnumerable<ActionData>? actions, bool oneTimeActions, TargetResolutionContext? context = null)
        : this(oneTimeActions) => Add(new LogicUnit(name, actions, oneTime: false, context ?? new TargetResolutionContext()));

    public LogicEngine(
        string? name, IEnumerable<ActionGroup>? actionGroups, bool oneTimeActions, TargetResolutionContext? context = null)
        : this(oneTimeActions) =>
            Add(new LogicUnit(name, actionGroups, oneTime: false, context ?? new TargetResolutionContext()));

    public void Add(LogicUnit unit) => _logicUnits.Add(unit);

    public void AddToActionQueue(string? name, ActionData? action, string? sourceActorId, string? selectedActorId) =>
        Add(new LogicUnit(name, action, _oneTimeActions, new TargetResolutionContext(sourceActorId, selectedActorId)));

    public virtual void Evaluate(TriggerWithId trigger)
    {
        // By index: a unit that is added on the way is offered the same trigger.
        for (var i = 0; i < _logicUnits.Count; i++)
        {
            _logicUnits[i].Evaluate(trigger);
        }
    }

    public void Evaluate(TriggerEvent triggerEvent) => Evaluate(new TriggerWithId(triggerEvent));

    public void CleanupOldActions() => _logicUnits.RemoveAll(unit => unit.IsEmpty());

    public void Clear() => _logicUnits.Clear();

    public List<string> GetReportLog() =>
        [$"One time actions: {(_oneTimeActions ? "On" : "Off")}", .. _logicUnits.SelectMany(unit => unit.GetReportLog())];
}
