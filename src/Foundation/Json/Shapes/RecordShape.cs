/*
 * Reads and writes objects member by member, using the array from RecordMember.Of. Read sends JSON
 * of the current version, or without a version, to ReadCurrent, which creates the record and sets
 * the members it finds. JSON of an older version goes to ReadOlder, which lets the shape of a
 * predecessor type read it and converts the result through a constructor. Either way AfterRead
 * runs last, if the record has it.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace VarnelApp.Foundation;

/// <summary>A record: default-constructed, then overwritten key by key, and converted when its version is an older one.</summary>
internal sealed class RecordShape(Type type) : Shape(type)
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly RecordVersionAttribute? _version = type.GetCustomAttribute<RecordVersionAttribute>();
    private readonly RecordMember[] _members = RecordMember.Of(type);
    private readonly bool _hasDefaultConstructor = type.GetConstructor(AnyInstance, []) is not null;

    public override object Read(GraphReader reader, JsonElement json, in Annotations notes)
    {
        // A member declared as any object is written as whatever it holds, and a text or a truth value stands bare.
        if (Type == typeof(object) && json.ValueKind is JsonValueKind.String or JsonValueKind.True or JsonValueKind.False)
        {
            return Of(json.ValueKind == JsonValueKind.String ? typeof(string) : typeof(bool)).Read(reader, json, notes);
        }

        if (json.ValueKind != JsonValueKind.Object)
        {
            throw WrongKind(reader, json, $"a {Type.Name} object");
        }

        // Neither an abstract type nor a bare object says which members to expect, so there is
        // nothing to construct.
        if (Type.IsAbstract || Type == typeof(object))
        {
            throw reader.Error($"A {Type.Name} needs a \"$type\".");
        }

        var record = notes.Version is null || notes.Version == _version?.Version
            ? ReadCurrent(reader, json, notes.Id)
            : ReadOlder(reader, json, notes.Version);
        (record as IAfterRead)?.AfterRead();
        return record;
    }

    /// <summary>Writes the version and the members into an object that the writer has opened.</summary>
    public override void Write(GraphWriter writer, object value)
    {
        if (_version is not null)
        {
            writer.Json.WriteString(Annotations.VersionKey, _version.Version);
        }

        foreach (var member in _members)
        {
            var content = member.Get(value);
            // An optional member is left out only when it is null; other nulls are written. A key
            // that is absent leaves the member as construction made it.
            if (content is not null || !member.IsOptional)
            {
                writer.Json.WritePropertyName(member.Utf8Name);
                writer.WriteValue(member.Shape, content);
            }
        }
    }

    private object ReadCurrent(GraphReader reader, JsonElement json, string? id)
    {
        // Without a parameterless constructor no constructor or initialiser runs, so members
        // absent from the JSON stay zero or null.
        var record = _hasDefaultConstructor
            ? Activator.CreateInstance(Type, nonPublic: true)!
            : RuntimeHelpers.GetUninitializedObject(Type);
        // Defined before the members are read, because they may refer back to this record.
        reader.Define(id, record);
        var next = 0;
        foreach (var property in json.EnumerateObject())
        {
            if (FindMember(property, ref next) is { } member)
            {
                member.Set(record, reader.ReadMember(member.Shape, property.Value, member.Name));
            }
        }

        return record;
    }

    /// <summary>
    /// Goes back one generation at a time. If C follows B and B follows A, a C asked for A's
    /// version picks B, whose own Read picks A; A is converted to B, then B to C. AfterRead has
    /// already run on each older record when it reaches the constructor.
    /// </summary>
    private object ReadOlder(GraphReader reader, JsonElement json, string version)
    {
        var predecessor = PredecessorFor(version)
            ?? throw reader.Error($"A {Type.Name} of \"$version\" \"{version}\" cannot be read.");
        var older = predecessor.Read(reader, json, new Annotations { Version = version });
        // A missing constructor is a mistake in the program and not in the JSON, so it is not
        // reported through the reader.
        var converter = Type.GetConstructor(AnyInstance, [predecessor.Type])
            ?? throw new MissingMethodException($"{Type.Name} has no constructor that takes a {predecessor.Type.Name}.");
        return converter.Invoke([older]);
    }

    /// <summary>
    /// Finds the direct predecessor that has the version itself or can reach it through its own
    /// predecessors; null if none does. Each listed type must have a RecordShape, or the cast
    /// fails.
    /// </summary>
    private RecordShape? PredecessorFor(string version) => _version?.Predecessors
        .Select(older => (RecordShape)Of(older))
        .FirstOrDefault(older => older._version?.Version == version || older.PredecessorFor(version) is not null);

    // Files mostly keep the declared order, so the search starts just after the previous hit.
    private RecordMember? FindMember(JsonProperty property, ref int next)
    {
        var key = JsonMarshal.GetRawUtf8PropertyName(property);
        // Keys that begin with $ are annotations, not members.
        if (key is [(byte)'$', ..])
        {
            return null;
        }

        // Tries each member at most once, wrapping at the end. With members A, B and C, a hit on B
        // leaves next at 2, so a following C matches at once and next returns to 0. After a
        // complete miss next is back where it started.
        for (var tried = 0; tried < _members.Length; tried++)
        {
            var member = _members[next];
            next = next + 1 == _members.Length ? 0 : next + 1;
            if (key.SequenceEqual(member.Utf8Name))
            {
                return member;
            }
        }

        return key.Contains((byte)'\\') ? _members.FirstOrDefault(member => property.NameEquals(member.Name)) : null;
    }
}
