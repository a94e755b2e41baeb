/*
 * Finds by reflection which fields and properties of a type are stored, and wraps each as a name,
 * a late-bound shape and a pair of accessors. RecordShape calls Of once for its type and then
 * reads and writes through the resulting array, whose order is the order of the keys it writes.
 */
using System.Reflection;
using System.Text;

namespace VarnelApp.Foundation;

/// <summary>One stored field or property of a record.</summary>
internal sealed class RecordMember(MemberInfo declared, Type type, Func<object?, object?> get, Action<object?, object?> set)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public string Name { get; } = declared.Name;

    public byte[] Utf8Name { get; } = Encoding.UTF8.GetBytes(declared.Name);

    public bool IsOptional { get; } = declared.GetCustomAttribute<SerializedAttribute>() is { Optional: true };

    // Found late, because a record can contain its own type.
    public Shape Shape => field ??= Shape.Of(type);

    public Func<object?, object?> Get => get;

    public Action<object?, object?> Set => set;

    /// <summary>The stored members, those of base types first, each type's in the order of declaration.</summary>
    public static RecordMember[] Of(Type? type) =>
        type is null ? [] : [.. Of(type.BaseType).Concat(DeclaredBy(type)).DistinctBy(m => m.Name)];

    private static IEnumerable<RecordMember> DeclaredBy(Type type)
    {
        var properties = type.GetProperties(Declared).OrderBy(property => property.MetadataToken).ToList();
        foreach (var storage in type.GetFields(Declared).OrderBy(storage => storage.MetadataToken))
        {
            // An automatic property is stored through its hidden field but takes its name,
            // attributes and visibility from the property. Its accessors therefore do not run, and
            // one without a setter can still be filled.
            var property = properties.Find(property => storage.Name == $"<{property.Name}>k__BackingField");
            if (property is not null)
            {
                properties.Remove(property);
            }

            var (member, isPublic) = property is null
                ? ((MemberInfo)storage, storage.IsPublic)
                : (property, property.GetMethod is { IsPublic: true });
            if (IsStored(member, isPublic) && !storage.FieldType.IsAssignableTo(typeof(Delegate)))
            {
                yield return new RecordMember(member, storage.FieldType, storage.GetValue, storage.SetValue);
            }
        }

        // What is left has no such backing field. These properties are stored only when marked,
        // and go through their own accessors.
        foreach (var property in properties.Where(property => IsStored(property, byDefault: false)))
        {
            yield return new RecordMember(property, property.PropertyType, property.GetValue, property.SetValue);
        }
    }

    /// <summary>
    /// NotSerialized wins over everything; otherwise a public member is in by default and any other
    /// needs Serialized.
    /// </summary>
    private static bool IsStored(MemberInfo member, bool byDefault) =>
        !member.IsDefined(typeof(NotSerializedAttribute)) && (byDefault || member.IsDefined(typeof(SerializedAttribute)));
}
