/*
 * Turns a parsed JSON tree into objects, leaving the details of each type to its shape. ReadRoot
 * starts the recursion, and every shape is handed this reader, whose ReadMember and ReadItem go
 * one level down and keep the path that errors and warnings quote. Objects with an "$id" are
 * remembered, so that references to them yield the same instance, even when a reference comes
 * first. Path and ids belong to one document, so a reader serves a single read.
 */
using System.Text.Json;

namespace VarnelApp.Foundation;

/// <summary>The state of one read: where in the document it is, its shared objects and its warnings.</summary>
internal sealed class GraphReader(JsonElement root)
{
    private readonly (string? Key, int Index)[] _path = new (string?, int)[Serialization.MaxDepth];
    private readonly Dictionary<string, object> _objectsById = [];
    private Dictionary<string, JsonElement>? _definitions;
    private int _depth;

    public List<string> Warnings { get; } = [];

    /// <summary>
    /// A step without a key is a list index, which gives places such as $.items[2].name.
    /// </summary>
    private string Place =>
        "$" + string.Concat(_path[.._depth].Select(step => step.Key is null ? $"[{step.Index}]" : $".{step.Key}"));

    public object? ReadRoot(Shape shape)
    {
        try
        {
            return Read(shape, root);
        }
        catch (Exception exception) when (exception is not JsonException)
        {
            // A record's constructor or converter met values that it cannot take.
            var cause = exception.GetBaseException();
            throw Error(cause.Message, cause);
        }
    }

    public object? ReadMember(Shape shape, JsonElement json, string key) => ReadAt(shape, json, (key, 0));

    public object? ReadItem(Shape shape, JsonElement json, int index) => ReadAt(shape, json, (null, index));

    /// <summary>Makes the object the target of later references. Its own members may hold some, so call it first.</summary>
    public void Define(string? id, object value)
    {
        if (id is not null)
        {
            _objectsById[id] = value;
        }
    }

    public void Warn(string message) => Warnings.Add($"{Place}: {message}");

    public JsonException Error(string message, Exception? cause = null) => new($"{Place}: {message}", Place, null, null, cause);

    private object? ReadAt(Shape shape, JsonElement json, (string?, int) step)
    {
        if (_depth == _path.Length)
        {
            throw Error("The document is nested too deeply.");
        }

        _path[_depth++] = step;
        var value = Read(shape, json);
        // Skipped when the read throws, so the path still points at the failing value when
        // ReadRoot builds its error.
        _depth--;
        return value;
    }

    /// <summary>
    /// Only an object can carry annotations, so lists and scalars are read with empty ones.
    /// </summary>
    private object? Read(Shape shape, JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Null => shape.AcceptsNull ? null : throw Error($"Expected {shape.Type.Name}, found null."),
        JsonValueKind.Object => ReadAnnotated(shape, json, Annotations.Of(json)),
        _ => shape.Read(this, json, default),
    };

    private object ReadAnnotated(Shape slot, JsonElement json, in Annotations notes)
    {
        // An "$id" that is already known means the object was read ahead for an earlier reference,
        // so that instance is returned and no second one is built. An unknown "$id" falls through
        // to a normal read, while an unknown "$ref" is read ahead.
        if ((notes.Ref ?? notes.Id) is { } id && (_objectsById.TryGetValue(id, out var shared) || notes.Ref is not null))
        {
            shared ??= ReadAhead(slot, id);
            return slot.Type.IsInstanceOfType(shared) ? shared : throw Error($"\"$ref\" {id} is not a {slot.Type.Name}.");
        }

        var shape = notes.Type is null || notes.Type == slot.Type.FullName ? slot : Resolve(notes.Type, slot);
        var value = shape.Read(this, notes.Content ?? json, notes);
        // Covers a shape that did not call Define itself while reading.
        Define(notes.Id, value);
        return value;
    }

    private Shape Resolve(string typeName, Shape slot) => Known(typeName) switch
    {
        null => throw Error($"\"$type\" names \"{typeName}\", which is no known record."),
        var type when type.IsAssignableTo(slot.Type) => Shape.Of(type),
        _ => throw Error($"\"$type\" names \"{typeName}\", which is not a {slot.Type.Name}."),
    };

    private static Type? Known(string typeName) => RecordTypes.Find(typeName) ?? ScalarShape.Named(typeName)?.Type;

    // Keys come in any order, so a reference can stand before the object it refers to.
    private object ReadAhead(Shape slot, string id)
    {
        // Collected at the first reference to an id not yet read, so a document without such
        // references is spared the extra walk.
        if (_definitions is null)
        {
            _definitions = [];
            CollectDefinitions(root, _definitions);
        }

        // Taking the definition out lets it be read ahead only once. An object that leads back to
        // its own id before Define was called therefore ends in the error and not in endless
        // recursion.
        return _definitions.Remove(id, out var definition)
            ? ReadMember(slot, definition, Annotations.RefKey)!
            : throw Error($"\"$ref\" {id} refers to no object.");
    }

    private static void CollectDefinitions(JsonElement json, Dictionary<string, JsonElement> definitions)
    {
        if (json.ValueKind == JsonValueKind.Object && Annotations.Of(json).Id is { } id)
        {
            // When an id occurs twice, the first in document order is kept.
            definitions.TryAdd(id, json);
        }

        IEnumerable<JsonElement> children = json.ValueKind switch
        {
            JsonValueKind.Object => json.EnumerateObject().Select(property => property.Value),
            JsonValueKind.Array => json.EnumerateArray(),
            _ => [],
        };
        foreach (var child in children)
        {
            CollectDefinitions(child, definitions);
        }
    }
}
