namespace VarnelApp.Simulation;

/// <summary>One piece of authored work: armed in a logic unit until its trigger comes, then queued or run.</summary>
public sealed class ActionQueueItem
{
    public TriggerEvent onTrigger;
    public PogAnimationType animation;
    public List<ConditionOutcome> effects = [];
    public TargetResolutionContext context;

    public ActionQueueItem() => context = new TargetResolutionContext(sourceID: "");

    public ActionQueueItem(PogAnimationType animation, TargetResolutionContext context)
        : this(TriggerEvent.Immediate, animation, context)
    {
    }

    public ActionQueueItem(TriggerEvent onTrigger, PogAnimationType animation, TargetResolutionContext context) =>
        (this.onTrigger, this.animation, this.context) = (onTrigger, animation, context);

    public ActionQueueItem(string? name, ActionData action, TargetResolutionContext context)
        : this(action.Trigger, PogAnimationType.None, context) => effects.Add(new ConditionOutcome(name, action));

    /// <summary>The copy shares the clauses, but has a context of its own that has made no picks yet.</summary>
    public ActionQueueItem(ActionQueueItem item) : this(item.onTrigger, item.animation, item.context.Clone()) =>
        effects.AddRange(item.effects);

    internal string? Name => effects.Count > 0 ? effects[0].EffectName : null;

    public bool IsAnimated() => animation != PogAnimationType.None;

    public void ExtractOutcomes(ActionData action) => effects.Add(new ConditionOutcome(action.Name, action));

    public void AppendPrefix(string prefix) =>
        effects = effects.ConvertAll(effect => effect with { EffectName = $"{prefix}-{effect.EffectName}" });

    public ActionQueueItem Clone() => new(this);

    /// <summary>Outcomes that run when their conditions hold.</summary>
    public struct ConditionOutcome
    {
        public string? EffectName;
        public List<ConditionData> Condition = [];
        public List<ActionsOutcomeData> Outcome = [];

        public ConditionOutcome()
        {
        }

        public ConditionOutcome(string? name, ActionData action) =>
            (EffectName, Condition, Outcome) = (name, action.Condition, action.Outcome);
    }
}
