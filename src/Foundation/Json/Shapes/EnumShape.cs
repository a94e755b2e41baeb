/*
 * Maps enumeration values to names and back through two tables that the constructor fills. Read
 * hands texts to Parse, which DictionaryShape also calls for its keys. Write looks up the value's
 * name and, for flags without one, joins what FlagNames finds.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace VarnelApp.Foundation;

/// <summary>Enumeration values by name; a combination of flags as names joined by commas.</summary>
internal sealed class EnumShape : Shape
{
    private readonly Dictionary<string, object> _values = [];
    /// <summary>
    /// One name for each value, the one that is written: the first declared that is no alias, since
    /// TryAdd ignores later ones. Aliases are only in _values, so they can be read but are not
    /// written.
    /// </summary>
    private readonly Dictionary<object, string> _names = [];
    private readonly bool _isFlags;

    public EnumShape(Type type) : base(type)
    {
        _isFlags = type.IsDefined(typeof(FlagsAttribute));
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static).OrderBy(field => field.MetadataToken))
        {
            var value = _values[field.Name] = field.GetValue(null)!;
            if (!field.IsDefined(typeof(EnumAliasAttribute)))
            {
                _names.TryAdd(value, field.Name);
            }
        }
    }

    public override object Read(GraphReader reader, JsonElement json, in Annotations notes)
    {
        // A number counts only if a named value equals it. With flags 1 and 2, the number 3 ends
        // in the error below unless 3 has a name itself.
        if (json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out var number)
            && Enum.ToObject(Type, number) is var value && _names.TryGetValue(value, out var name))
        {
            reader.Warn($"The number {number} was taken for the {Type.Name} {name}.");
            return value;
        }

        return json.ValueKind == JsonValueKind.String
            ? Parse(reader, json.GetString()!)
            : throw WrongKind(reader, json, $"the name of a {Type.Name}");
    }

    public object Parse(GraphReader reader, string text)
    {
        if (_values.TryGetValue(text, out var value))
        {
            return value;
        }

        // With the flags A = 1 and B = 2, "A, B" gives 1 | 2 = 3. One unknown name fails the whole
        // text.
        var names = text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return _isFlags && names.All(_values.ContainsKey)
            ? Enum.ToObject(Type, names.Aggregate(0L, (all, name) => all | Bits(_values[name])))
            : throw reader.Error($"\"{text}\" is no {Type.Name}.");
    }

    public override void Write(GraphWriter writer, object value) => writer.Json.WriteStringValue(
        _names.GetValueOrDefault(value) ?? (_isFlags
            ? string.Join(',', FlagNames((Enum)value))
            : throw new JsonException($"The {Type.Name} {value} has no name.")));

    /// <summary>
    /// Members worth 0 are left out, because HasFlag is true of 0 for any value.
    /// </summary>
    private IEnumerable<string> FlagNames(Enum value) =>
        _names.Where(flag => Bits(flag.Key) != 0 && value.HasFlag((Enum)flag.Key)).Select(flag => flag.Value);

    private static long Bits(object value) => Convert.ToInt64(value, CultureInfo.InvariantCulture);
}
