namespace VarnelAdv;

/// <summary>A typed value: a kind with its data, which is an ID, a decimal number or a literal text.</summary>
public record struct Spec
{
    public DataType Type;
    public string? Value;

    public Spec(DataType type, string? value) => (Type, Value) = (type, value);

    public readonly bool IsNull() => Type == DataType.None || (Type.IsExplicit() && string.IsNullOrEmpty(Value));
}
