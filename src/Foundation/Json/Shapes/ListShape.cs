/*
 * Reads a JSON array into a List<T> first, whatever the declared collection is, and then returns
 * that list or builds the declared type from it; writing just walks the items.
 */
using System.Text.Json;

namespace VarnelApp.Foundation;

/// <summary>Lists, arrays and other collections, as JSON arrays.</summary>
internal sealed class ListShape<T>(Type type) : Shape(type)
{
    /// <summary>
    /// True for List&lt;T&gt; itself and for interfaces it implements, such as IList&lt;T&gt; or
    /// IEnumerable&lt;T&gt;; the list can then be the result as it is.
    /// </summary>
    private readonly bool _takesList = type.IsAssignableFrom(typeof(List<T>));

    private Shape Item => field ??= Of(typeof(T));

    public override bool IsCollection => true;

    public override object Read(GraphReader reader, JsonElement json, in Annotations notes)
    {
        if (json.ValueKind != JsonValueKind.Array)
        {
            throw WrongKind(reader, json, "a list");
        }

        var items = new List<T>(json.GetArrayLength());
        if (_takesList)
        {
            // Defined before its items, which may refer to it.
            reader.Define(notes.Id, items);
        }

        foreach (var item in json.EnumerateArray())
        {
            items.Add((T)reader.ReadItem(Item, item, items.Count)!);
        }

        // An array is copied from the list; another collection needs a public constructor that
        // accepts a List<T>.
        return _takesList ? items : Type.IsArray ? items.ToArray() : Activator.CreateInstance(Type, [items])!;
    }

    public override void Write(GraphWriter writer, object value)
    {
        writer.Json.WriteStartArray();
        foreach (var item in (IEnumerable<T>)value)
        {
            writer.WriteValue(Item, item);
        }

        writer.Json.WriteEndArray();
    }
}
