namespace VarnelAdv;

/// <summary>What an <see cref="AttrInfo"/> refers to.</summary>
public enum DataTypes
{
    NotSet,
    Resource,
    Statistics,
}

/// <summary>A reference to a statistic or a resource.</summary>
[RecordVersion("1")]
public sealed class AttrInfo : ContentRecord
{
    public DataTypes dataType;
    public string? attrID;

    private protected override object?[] Compared => [dataType, attrID];
}
