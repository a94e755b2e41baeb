namespace VarnelApp.World;

/// <summary>A condition, kept as alternatives that each hold when all their clauses do.</summary>
internal sealed class Test(Clause[][] alternatives)
{
    public static readonly Test Always = new([[]]);

    private readonly Clause[][] _alternatives = alternatives;

    /// <summary>It holds when all the clauses of any one of these do.</summary>
    public IReadOnlyList<Clause[]> Alternatives => _alternatives;

    /// <summary>Every comparison that it makes, in any of its alternatives.</summary>
    public IEnumerable<Clause> Clauses => _alternatives.SelectMany(clauses => clauses);

    public static implicit operator Test(Clause clause) => new([[clause]]);

    public static Test operator |(Test left, Test right) => new([.. left._alternatives, .. right._alternatives]);

    public static Test operator &(Test left, Test right) =>
        left == Always ? right
        : right == Always ? left
        : new([.. from first in left._alternatives from second in right._alternatives select (Clause[])[.. first, .. second]]);

    public List<ConditionData> ToRecords() =>
    [
        .. _alternatives.SelectMany((clauses, alternative) => clauses.Select((clause, place) =>
            (alternative > 0 && place == 0 ? clause with { Joint = DataType.Conjunction_Or } : clause)
                .ToRecord<ConditionData>())),
    ];
}
