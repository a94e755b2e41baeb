/*
 * Holds one shape for each supported simple type in a static table, which Shape.Describe asks
 * through For before it tries any other shape. Each entry pairs a read function with a write
 * function. The read functions check kind and range and give null on failure, and Read turns that
 * null into the error with the entry's expected text.
 */
using System.Globalization;
using System.Text.Json;

namespace VarnelApp.Foundation;

/// <summary>Texts, numbers and truth values. The read function gives null for a value of the wrong kind.</summary>
internal sealed class ScalarShape(
    Type type, string expected, Func<JsonElement, object?> read, Action<Utf8JsonWriter, object> write)
    : Shape(type)
{
    /// <summary>
    /// Boxed once and shared, so that reading a truth value does not allocate.
    /// </summary>
    private static readonly object True = true;
    private static readonly object False = false;

    /// <summary>
    /// The casts to byte?, int? and uint? keep a null from Whole, and an empty nullable boxes to a
    /// null reference, which is what Read tests for.
    /// </summary>
    private static readonly Dictionary<Type, ScalarShape> All = new ScalarShape[]
    {
        new(typeof(string), "a text", Text, (json, value) => json.WriteStringValue((string)value)),
        new(typeof(bool), "true or false", Truth, (json, value) => json.WriteBooleanValue((bool)value)),
        new(typeof(byte), "a number up to 255", json => (byte?)Whole(json, 0, byte.MaxValue), WriteWhole),
        new(typeof(int), "a whole number", json => (int?)Whole(json, int.MinValue, int.MaxValue), WriteWhole),
        new(typeof(uint), "a whole number", json => (uint?)Whole(json, 0, uint.MaxValue), WriteWhole),
        new(typeof(long), "a whole number", json => Whole(json, long.MinValue, long.MaxValue), WriteWhole),
        new(typeof(float), "a number", json => Single(json), (json, value) => json.WriteNumberValue((float)value)),
        new(typeof(double), "a number", json => Double(json), (json, value) => json.WriteNumberValue((double)value)),
        new(typeof(Guid), "a GUID", json => Id(json), (json, value) => json.WriteStringValue((Guid)value)),
        new(typeof(DateTime), "a date", json => Date(json), (json, value) => json.WriteStringValue((DateTime)value)),
    }.ToDictionary(shape => shape.Type);

    /// <summary>A text or a truth value, which reads back as itself wherever any object may stand.</summary>
    public bool StandsBare => Type == typeof(string) || Type == typeof(bool);

    public static Shape? For(Type type) => All.GetValueOrDefault(type);

    /// <summary>The scalar that a "$type" names: only these few, by their full names.</summary>
    public static Shape? Named(string typeName) => All.Values.FirstOrDefault(shape => shape.Type.FullName == typeName);

    /// <summary>
    /// The kind is checked first because TryGetSingle throws on anything but a number. A number too
    /// large for a float, such as 1e39, can come out as infinity and is refused too.
    /// </summary>
    public static float? Single(JsonElement json) =>
        json.ValueKind == JsonValueKind.Number && json.TryGetSingle(out var value) && float.IsFinite(value) ? value : null;

    public override object Read(GraphReader reader, JsonElement json, in Annotations notes) =>
        read(json) ?? throw WrongKind(reader, json, expected);

    public override void Write(GraphWriter writer, object value) => write(writer.Json, value);

    private static string? Text(JsonElement json) => json.ValueKind == JsonValueKind.String ? json.GetString() : null;

    private static object? Truth(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.True => True,
        JsonValueKind.False => False,
        _ => null,
    };

    private static double? Double(JsonElement json) =>
        json.ValueKind == JsonValueKind.Number && json.TryGetDouble(out var value) && double.IsFinite(value) ? value : null;

    /// <summary>
    /// For a byte, 200 passes and 300 gives null. 3.0 is no integer to TryGetInt64, so it goes
    /// through Double and becomes 3, while 3.5 gives null.
    /// </summary>
    private static long? Whole(JsonElement json, long min, long max)
    {
        if (json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out var value))
        {
            return value >= min && value <= max ? value : null;
        }

        // Some writers print every number with a fraction.
        return Double(json) is { } real && double.IsInteger(real) && real >= min && real <= max ? (long)real : null;
    }

    private static Guid? Id(JsonElement json) => Guid.TryParse(Text(json), out var id) ? id : null;

    /// <summary>
    /// The invariant culture makes the result independent of the machine's settings, and
    /// RoundtripKind keeps a time marked as UTC in UTC.
    /// </summary>
    private static DateTime? Date(JsonElement json) =>
        DateTime.TryParse(Text(json), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date) ? date : null;

    /// <summary>
    /// Serves byte, int, uint and long alike, since all their values fit into a long.
    /// </summary>
    private static void WriteWhole(Utf8JsonWriter json, object value) =>
        json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
}
