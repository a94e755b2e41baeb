namespace VarnelApp.World;

/// <summary>Makes the records of one owner's effects and texts.</summary>
/// <param name="owner">The owner's ID, from which those of its parts are derived.</param>
/// <param name="words">The string table that its texts go into.</param>
/// <param name="find">Gives the kind and ID of the place that a label names.</param>
internal sealed class Binder(string owner, Wording words, Func<string, Amount>? find = null)
{
    private int _parts;

    public string Owner => owner;

    public Wording Words => words;

    public string NextID() => Id.Of(owner, $"{_parts++}");

    public List<ActionData> On(TriggerEvent trigger, params Effect[] effects) =>
    [
        .. Effect.All(effects).Steps.Select(step => new ActionData(NextID())
        {
            Name = trigger.GetName(),
            Trigger = trigger,
            Condition = step.When.ToRecords(),
            Outcome = [.. step.Changes.Select(Bind)],
        }),
    ];

    public List<ActionData> AtOnce(params Effect[] effects) => On(TriggerEvent.Immediate, effects);

    /// <summary>For a response, which has outcomes but no actions to hold a test.</summary>
    public List<ActionsOutcomeData> Outcomes(Effect effect) => effect.Steps.All(step => step.When == Test.Always)
        ? [.. effect.Steps.SelectMany(step => step.Changes).Select(Bind)]
        : throw new InvalidOperationException("A response cannot have a conditional effect; give it to the beat that follows.");

    private ActionsOutcomeData Bind(Clause clause) => (clause.Right switch
    {
        { Kind: Effect.Unresolved, Data: { } label } => clause with { Right = find!(label) },
        { Kind: DataType.Value_ExistingCombat, Data: { } label } =>
            clause with { Right = clause.Right with { Data = find!(label).Data } },
        _ => clause,
    }).ToRecord<ActionsOutcomeData>();
}
