namespace VarnelApp.Simulation;

/// <summary>The formula of a derived statistic, bound to one actor.</summary>
public sealed class Equation
{
    private readonly List<Property> _properties = [];
    private readonly List<DataType> _mathOperations = [];

    /// <param name="formula">Values and operators in turn; each value is followed by the element that carries its data.</param>
    /// <param name="actor">Whose statistics, tags and resources the formula reads.</param>
    /// <param name="part">The part that is read of every statistic that the formula names without one.</param>
    public Equation(List<Spec> formula, ActorModel actor, StatisticPartType part)
    {
        var context = new TargetResolutionContext(actor.ID);
        for (var i = 0; i < formula.Count - 1; i++)
        {
            var kind = formula[i].Type;
            if (kind.IsValue())
            {
                kind = kind == DataType.Value_Statistic ? KindOf(part) : kind;
                _properties.Add(new Property(actor, new AbstractProperty(kind, formula[i + 1].Value, null, context), context));
            }
            else if (kind.IsMath())
            {
                _mathOperations.Add(kind);
            }
        }

        if (_mathOperations.Count < _properties.Count - 1)
        {
            Log.Error($"A formula of {actor.Name} lacks an operator between two values; it counts as 0.");
            _properties.Clear();
        }
    }

    /// <summary>
    /// Multiplies and divides first, then adds and subtracts, and rounds once at the end. Dividing by 0 gives 0.
    /// </summary>
    public int Eval()
    {
        var sum = 0f;
        for (var i = 0; i < _properties.Count; i++)
        {
            var adds = i == 0 || _mathOperations[i - 1] == DataType.Math_Plus;
            var term = Read(i);
            while (i + 1 < _properties.Count && _mathOperations[i] is DataType.Math_Multi or DataType.Math_Divide)
            {
                var factor = Read(i + 1);
                term = _mathOperations[i++] == DataType.Math_Multi ? term * factor : factor == 0 ? 0 : term / factor;
            }

            sum = adds ? sum + term : sum - term;
        }

        return (int)MathF.Round(sum, MidpointRounding.ToEven);
    }

    private static DataType KindOf(StatisticPartType part) => part switch
    {
        StatisticPartType.Current or StatisticPartType.CurrentWithBypass => DataType.Value_StatisticCurrent,
        StatisticPartType.Max => DataType.Value_StatisticMax,
        StatisticPartType.StartingCurrent => DataType.Value_StatisticStartingCurrent,
        StatisticPartType.StartingMax => DataType.Value_StatisticStartingMax,
        _ => DataType.Value_Statistic,
    };

    private float Read(int index)
    {
        var property = _properties[index];
        if (property.AbstractProperty.ValueType != DataType.Value_D100)
        {
            return property.Int;
        }

        // Screens read statistics whenever they like, so a die in a formula follows the shared generator without drawing from it.
        var shared = NetworkRNG.Required;
        var origin = FormattableString.Invariant($"{shared.Seed}/{shared.RandomNumberCount}/{property.Context.SourceID}/{index}");
        return 1 + (StableHash.Of(origin) % 100);
    }
}
