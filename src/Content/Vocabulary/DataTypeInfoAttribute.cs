namespace VarnelAdv;

/// <summary>The families of <see cref="DataType"/>.</summary>
public enum DataTypeCategory
{
    Target,
    Value,
    Explicit,
    Tag,
    Operation,
    Math,
    Comparison,
    Conjunction,
    Meta,
    FakeTarget,
    Action,
}

/// <summary>What is known of one <see cref="DataType"/>. An empty text counts as absent.</summary>
public sealed record DataTypeInfoAttribute(string Name = "", string ShortInfoString = "", string LongInfoString = "")
{
    public bool FormatShortInfoString => true;

    /// <summary>False for operators, whose long text stays a template for the two sides of a clause.</summary>
    public bool FormatLongInfoString => Category is not (DataTypeCategory.Operation or DataTypeCategory.Comparison);

    public bool IsActorType { get; internal init; }

    public bool IsSceneElementType { get; internal init; }

    public bool CompanionValueOptional { get; internal init; }

    public DataTypeCategory Category { get; internal init; }

    /// <summary>The explicit kind whose data accompanies this one, and whose name fills "{0}" in the texts.</summary>
    public DataType CompanionValue { get; internal init; }

    /// <summary>For a marker of the older numbering, the kind that takes its place.</summary>
    public DataType ReplaceWith { get; internal init; }
}
