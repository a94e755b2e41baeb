namespace VarnelApp.Simulation;

/// <summary>A value kind with its data, not yet bound to a target: "the tag Gold", "the number 5".</summary>
public readonly struct AbstractProperty
{
    public readonly DataType ValueType;
    public readonly string? Value;

    /// <summary>The element key of an array tag.</summary>
    public readonly string? AdditionalValue;

    public AbstractProperty(DataType type, string? value, string? additionValue = null, TargetResolutionContext? context = null)
    {
        (ValueType, Value) = type == DataType.Value_TriggerContextStatistic
            ? (DataType.Value_StatisticCurrent, context?.TriggerPropertyID)
            : (type, value);
        AdditionalValue = additionValue;
    }

    /// <summary>The type of the kind, or for a tag the one that its definition gives it.</summary>
    public ExplicitType Type => ValueTypeInfo.GetExplicitType(ValueType) switch
    {
        ExplicitType.IntOrString when Definition is TagData tag => TypeOf(tag),
        ExplicitType.ArrayElement when Definition is ArrayTagData array => array.GetElement(AdditionalValue ?? "") switch
        {
            TagData element => TypeOf(element),
            ReferenceTagData => ExplicitType.Reference,
            _ => ExplicitType.ArrayElement,
        },
        var type => type,
    };

    private BaseTagData? Definition => AuthDataCache.FindObjectByID<BaseTagData>(Value);

    private static ExplicitType TypeOf(TagData tag) => tag.Type == TagType.String ? ExplicitType.String : ExplicitType.Int;
}
