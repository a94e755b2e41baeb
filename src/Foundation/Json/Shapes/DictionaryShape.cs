/*
 * Turns a dictionary into JSON and back in two layouts. Write picks by key type: string keys give
 * an object, other keys a list of Pair records handed to the shape of List<Pair>. Read picks by
 * the JSON it finds instead, and both layouts end in the same loop that fills the result.
 */
using System.Globalization;
using System.Text.Json;

namespace VarnelApp.Foundation;

/// <summary>With text keys an object, otherwise a list of Key and Value pairs. Both forms are read for any key.</summary>
internal sealed class DictionaryShape<TKey, TValue>(Type type) : Shape(type) where TKey : notnull
{
    private Shape Value => field ??= Of(typeof(TValue));

    /// <summary>
    /// Leads through ListShape to a RecordShape for Pair, so the field names Key and Value are the
    /// keys in the JSON.
    /// </summary>
    private Shape Pairs => field ??= Of(typeof(List<Pair>));

    public override bool IsCollection => true;

    public override object Read(GraphReader reader, JsonElement json, in Annotations notes)
    {
        var result = Type.IsInterface
            ? new Dictionary<TKey, TValue>()
            : (IDictionary<TKey, TValue>)Activator.CreateInstance(Type)!;
        // Defined while still empty, so that an entry can refer to the dictionary that holds it.
        reader.Define(notes.Id, result);
        var pairs = json.ValueKind == JsonValueKind.Object
            ? json.EnumerateObject().Where(entry => !Annotations.IsKey(entry.Name)).Select(entry => ReadEntry(reader, entry))
            : (List<Pair>)Pairs.Read(reader, json, default);
        foreach (var pair in pairs)
        {
            if (!result.TryAdd(pair.Key ?? throw reader.Error("An entry has no key."), pair.Value))
            {
                reader.Warn($"The key {pair.Key} is repeated; its first value is kept.");
            }
        }

        return result;
    }

    public override void Write(GraphWriter writer, object value)
    {
        if (value is not IDictionary<string, TValue> byText)
        {
            var entries = (IDictionary<TKey, TValue>)value;
            Pairs.Write(writer, entries.Select(entry => new Pair { Key = entry.Key, Value = entry.Value }));
            return;
        }

        writer.Json.WriteStartObject();
        foreach (var (key, item) in byText)
        {
            writer.Json.WritePropertyName(key);
            writer.WriteValue(Value, item);
        }

        writer.Json.WriteEndObject();
    }

    /// <summary>
    /// Property names are text, so the key is converted: with int keys "12" becomes 12, while an
    /// enumeration key goes through EnumShape.Parse by name.
    /// </summary>
    private Pair ReadEntry(GraphReader reader, JsonProperty entry) => new()
    {
        Key = (TKey)(Of(typeof(TKey)) is EnumShape names
            ? names.Parse(reader, entry.Name)
            : Convert.ChangeType(entry.Name, typeof(TKey), CultureInfo.InvariantCulture)),
        Value = (TValue)reader.ReadMember(Value, entry.Value, entry.Name)!,
    };

    private struct Pair
    {
        public TKey? Key;
        public TValue Value;
    }
}
