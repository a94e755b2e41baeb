namespace VarnelAdv.AuthModels;

/// <summary>A clause: two sides, each a target and a value with their data, and an operator between them.</summary>
public class ConditionOutcomeRoot : ContentRecord
{
    public DataType Target1;
    public string? TargetData1;
    public DataType Value1;
    public string? ValueData1;

    /// <summary>What is read of the target that a reference tag points to.</summary>
    public DataType ReferenceValue1;
    public string? ReferenceValueData1;
    public string? ArrayElementKeyData1;
    public DataType Target2;
    public string? TargetData2;
    public DataType Value2;
    public string? ValueData2;
    public DataType ReferenceValue2;
    public string? ReferenceValueData2;
    public string? ArrayElementKeyData2;

    /// <summary>How this clause joins the one before it.</summary>
    public DataType Conjunction;
    public DataType Operator;

    private protected override object?[] Compared =>
        [Target1, TargetData1, Value1, ValueData1, Operator, Target2, TargetData2, Value2, ValueData2, Conjunction];

    private protected override Type Family => typeof(ConditionOutcomeRoot);

    /// <summary>Replaces the markers of the older numbering by the kinds they stand for.</summary>
    public void ConvertLegacyDataTypes()
    {
        Operator = Operator.FindReplacementType();
        ReferenceValue1 = ReferenceValue1.FindReplacementType();
        ReferenceValue2 = ReferenceValue2.FindReplacementType();
        Target1 = Target1.FindReplacementType();
        Target2 = Target2.FindReplacementType();
        Value1 = Value1.FindReplacementType();
        Value2 = Value2.FindReplacementType();
        Conjunction = Conjunction.FindReplacementType();
    }

    public bool RequiresOnlyOneMatch() => Target1 == DataType.Target_AnyAlly;
}

/// <summary>A clause that compares its sides.</summary>
[RecordVersion("2")]
public sealed class ConditionData : ConditionOutcomeRoot;

/// <summary>A clause that changes its first side.</summary>
[RecordVersion("2")]
public sealed class ActionsOutcomeData : ConditionOutcomeRoot
{
    public ActionsOutcomeData()
    {
    }

    public ActionsOutcomeData(ConditionOutcomeRoot other)
    {
        (Target1, TargetData1, Value1, ValueData1) = (other.Target1, other.TargetData1, other.Value1, other.ValueData1);
        (Target2, TargetData2, Value2, ValueData2) = (other.Target2, other.TargetData2, other.Value2, other.ValueData2);
        (ReferenceValue1, ReferenceValueData1) = (other.ReferenceValue1, other.ReferenceValueData1);
        (ReferenceValue2, ReferenceValueData2) = (other.ReferenceValue2, other.ReferenceValueData2);
        (ArrayElementKeyData1, ArrayElementKeyData2) = (other.ArrayElementKeyData1, other.ArrayElementKeyData2);
        (Conjunction, Operator) = (other.Conjunction, other.Operator);
    }
}
