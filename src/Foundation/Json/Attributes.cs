namespace VarnelApp.Foundation;

/// <summary>
/// Gives a record a "$version". A document of an older version is read as its predecessor type and passed to this type's
/// constructor that takes one. The mark is not inherited.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class RecordVersionAttribute(string version, params Type[] predecessors) : Attribute
{
    public string Version => version;

    public IReadOnlyList<Type> Predecessors => predecessors;
}

/// <summary>Stores a member that would otherwise be left out: a non-public field, or a property with a body.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SerializedAttribute : Attribute
{
    /// <summary>The member is not written while it is null.</summary>
    public bool Optional { get; init; }
}

/// <summary>Leaves a public field or automatic property out of the stored form.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotSerializedAttribute : Attribute;

/// <summary>Marks an enumeration name that is read but never written, because another name has the same value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumAliasAttribute : Attribute;

/// <summary>A record that has something to put right once all its members have been read.</summary>
public interface IAfterRead
{
    void AfterRead();
}
