using System.Globalization;

namespace VarnelAdv.AuthModels;

/// <summary>A statistic from before formulas were written in the clause vocabulary.</summary>
[RecordVersion("1")]
public sealed class StatisticData_v1() : IdentifiedData("")
{
    public string name = "";
    public string NameStringId = "";
    public StatisticData.StatType type;
    public int min;
    public int max;
    public UIDisplayPos uiPos;
    public StatisticData.StatValue valueType;
    public AttrInfo? protectiveStat;
    public StatisticData.DerivedResultType derivedResultType;
    public StatDerivedValue statDerived = new();
    public CharSheetLoc locCharSheet;
    public string displayColor = "";
    public string toolDescription = "";
}

/// <summary>The older form of a formula: a first operand and operator, then steps.</summary>
public sealed class StatDerivedValue : ContentRecord
{
    public AttrInfo? firstAttr;
    public string? firstOper;
    public List<StatDerived> derivedStat = [];

    public List<Spec> ToSpec()
    {
        var formula = Operand(firstAttr, 0);
        var pending = firstOper;
        foreach (var step in derivedStat)
        {
            if (Operator(pending) is { } math)
            {
                formula.Add(new Spec(math, null));
            }

            formula.AddRange(Operand(step.attrInfo, step.value));
            pending = step.operatorType;
        }

        return formula;
    }

    private static List<Spec> Operand(AttrInfo? attribute, int number) => attribute?.dataType switch
    {
        DataTypes.Resource => [new(DataType.Value_Resource, null), new(DataType.ExplicitResource, attribute.attrID)],
        DataTypes.Statistics => [new(DataType.Value_Statistic, null), new(DataType.ExplicitStatistic, attribute.attrID)],
        _ => [new(DataType.Value_Int, null), new(DataType.ExplicitInteger, number.ToString(CultureInfo.InvariantCulture))],
    };

    private static DataType? Operator(string? symbol) => symbol switch
    {
        "+" => DataType.Math_Plus,
        "-" => DataType.Math_Minus,
        "*" => DataType.Math_Multi,
        "/" => DataType.Math_Divide,
        _ => null,
    };
}

/// <summary>A step of an older formula: an operand, and the operator that leads to the next step.</summary>
public sealed class StatDerived : ContentRecord
{
    public string? operatorType;
    public int value;
    public AttrInfo? attrInfo;
}

/// <summary>A starting statistic from when one number served as current and maximum.</summary>
[RecordVersion("1")]
public sealed class StartingStatisticData_v1 : ContentRecord
{
    public int StartValue;
    public string StatisticsID = "";
}
