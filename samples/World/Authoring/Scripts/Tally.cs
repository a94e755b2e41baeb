using System.Collections.Immutable;
using System.Globalization;
using static VarnelAdv.DataType;

namespace VarnelApp.World;

/// <summary>
/// The numbers that a story's texts speak of, as they stand at one point of one road: the tale's counts, what its entities
/// hold, and how far the first hero's and the host's oil and lamps have moved since the start. Whatever it does not count,
/// such as a hero's height, the party's size or whether a flag is set, it leaves open, and a test of it can go either way:
/// that walks some roads that no party can take, but keeps the roads few enough to walk them all.
/// </summary>
internal sealed class Tally
{
    // What the texts speak of among the numbers of heroes.
    private static readonly string[] Counted = [Tags.Oil.ID, Tags.LampsLit.ID];

    private readonly ImmutableSortedDictionary<string, int?> _values;
    private readonly ImmutableHashSet<string> _flags;
    private string? _text;

    private Tally(ImmutableSortedDictionary<string, int?> values, ImmutableHashSet<string> flags) =>
        (_values, _flags) = (values, flags);

    /// <summary>Where the story goes next, when an effect says.</summary>
    internal sealed record Jump(DataType Kind, string? Label);

    /// <param name="flags">The tale's own tags, which no hero brings, so each starts unheld.</param>
    public static Tally Start(IEnumerable<Flag> flags, IEnumerable<Entity> entities) => new(
        ImmutableSortedDictionary.Create<string, int?>(StringComparer.Ordinal)
            .AddRange(entities.SelectMany(entity => entity.Tags.Select(tag => KeyValuePair.Create(
                $"entity {entity.ID} {tag.TagID}",
                int.TryParse(tag.StartValue, CultureInfo.InvariantCulture, out var value) ? value : (int?)null)))),
        [.. flags.Select(flag => flag.ID)]);

    /// <summary>How much of a tag an entity holds.</summary>
    public int? Of(Entity entity, StartingTagData tag) => _values.GetValueOrDefault($"entity {entity.ID} {tag.TagID}");

    /// <summary>How far the first hero's tag has moved since the start.</summary>
    public int? HeroMoved(Tag tag) => _values.GetValueOrDefault($"hero {tag.ID}", 0);

    /// <summary>How far the host's own tag has moved since the start.</summary>
    public int? HostMoved(Tag tag) => _values.GetValueOrDefault($"host {tag.ID}", 0);

    /// <summary>The count of a flag of the tale, 0 until it is counted.</summary>
    public int? Count(Flag flag) => _values.GetValueOrDefault($"tale {flag.ID}", 0);

    /// <summary>
    /// Forgets how far the oil has moved, once that has been checked against the words that moved it, so that roads which
    /// differ only in what was spent earlier are walked as one from here.
    /// </summary>
    public Tally Spent() => new(_values.RemoveRange([$"host {Tags.Oil.ID}", $"hero {Tags.Oil.ID}"]), _flags);

    public bool HasSeen(string scene) => _values.ContainsKey($"seen {scene}");

    public Tally Seeing(string scene) => new(_values.SetItem($"seen {scene}", 1), _flags);

    // Tallies are compared by this text, often, so it is made once.
    public override string ToString() => _text ??= string.Join(';', _values.Select(pair => $"{pair.Key}={pair.Value}"));

    /// <summary>Every way that the effect can play out from here, with the jump that ends it, if any.</summary>
    public IEnumerable<(Tally After, Jump? Jump)> Play(Effect effect)
    {
        // Ways that differ only in what is not counted are one way, or a few unknowns would make thousands.
        var ended = new Dictionary<string, (Tally, Jump?)>();
        var going = new Dictionary<string, Tally> { [$"{this}"] = this };
        foreach (var step in effect.Steps)
        {
            var next = new Dictionary<string, Tally>();
            foreach (var tally in going.Values)
            {
                var holds = tally.Holds(step.When);
                if (holds is not true)
                {
                    next.TryAdd($"{tally}", tally);
                }

                if (holds is not false)
                {
                    var (after, jump) = tally.Apply(step.Changes);
                    _ = jump is null ? next.TryAdd($"{after}", after) : ended.TryAdd($"{after}{jump}", (after, jump));
                }
            }

            going = next;
        }

        return [.. ended.Values, .. going.Values.Select(tally => (tally, (Jump?)null))];
    }

    /// <summary>True or false where it is known, and null where it can go either way.</summary>
    public bool? Holds(Test test)
    {
        var answers = test.Alternatives.Select(clauses =>
            clauses.Aggregate((bool?)true, (all, clause) => all is false ? false : And(all, Holds(clause)))).ToList();
        return answers.Contains(true) ? true : answers.All(answer => answer is false) ? false : null;
    }

    private static bool? And(bool? left, bool? right) =>
        left is false || right is false ? false : left is true && right is true ? true : null;

    // Nothing is done after a jump.
    private (Tally, Jump?) Apply(Clause[] changes)
    {
        var tally = this;
        foreach (var change in changes)
        {
            if (JumpOf(change) is { } jump)
            {
                return (tally, jump);
            }

            tally = tally.Changed(change);
        }

        return (tally, null);
    }

    private static Jump? JumpOf(Clause change) => (change.Left.Of.Kind, change.Right.Kind) switch
    {
        (Target_Scene, Effect.Unresolved or Value_ExistingCombat) => new(change.Right.Kind, change.Right.Data),
        (Target_Adventure, Value_HighestWeightedScene) => new(change.Right.Kind, change.Right.Data),
        (Action_EndAdventure, _) => new(Action_EndAdventure, null),
        _ => null,
    };

    private Tally Changed(Clause change)
    {
        if (Key(change.Left) is not { } key)
        {
            return this;
        }

        var (old, by) = (Read(change.Left), Read(change.Right));
        int? value = change.Operator switch
        {
            Operation_Plus => old + by,
            Operation_Minus => old - by,
            Operation_Multi => old * by,
            Operation_Divide when by is not 0 => old / by,
            Operation_Equals when !key.StartsWith("hero", StringComparison.Ordinal)
                && !key.StartsWith("host", StringComparison.Ordinal) => by,
            _ => null,
        };
        return new(_values.SetItem(key, value), _flags);
    }

    private bool? Holds(Clause clause)
    {
        if (IsMoved(clause.Left) || IsMoved(clause.Right) || Read(clause.Left) is not { } left
            || Read(clause.Right) is not { } right)
        {
            return null;
        }

        return clause.Operator switch
        {
            Comparison_Equals => left == right,
            Comparison_GreaterThanEqual => left >= right,
            Comparison_GreaterThan => left > right,
            Comparison_LessThanEqual => left <= right,
            Comparison_LessThan => left < right,
            _ => null,
        };
    }

    // A hero's or the host's number is known only by how far it has moved, so it can be changed but not compared.
    private static bool IsMoved(Amount amount) =>
        amount.Kind == Value_Tag && amount.Of.Kind is Target_Ally1 or Target_HostAccount;

    private int? Read(Amount amount) => amount.Kind == Value_Int
        ? int.Parse(amount.Data!, CultureInfo.InvariantCulture)
        : Key(amount) is { } key ? _values.GetValueOrDefault(key, amount.Of.Kind == Target_Entity ? null : 0)
        : null;

    private string? Key(Amount amount) => amount.Kind != Value_Tag ? null : amount.Of.Kind switch
    {
        Target_Adventure when _flags.Contains(amount.Data!) => $"tale {amount.Data}",
        Target_Entity => $"entity {amount.Of.Data} {amount.Data}",
        Target_Ally1 or Target_HostAccount when !Counted.Contains(amount.Data!) => null,
        Target_Ally1 => $"hero {amount.Data}",
        Target_HostAccount => $"host {amount.Data}",
        _ => null,
    };
}
