/*
 * Handles small fixed groups of floats with one generic pair of steps: Read collects the numbers
 * in the order of keys and passes them to join, and Write zips the same keys with what split
 * returns. The order of keys, join and split must therefore agree in each entry of All.
 */
using System.Numerics;
using System.Text.Json;

namespace VarnelApp.Foundation;

/// <summary>Vectors and colours: objects of numbers under one-letter keys. A missing key is 0.</summary>
internal sealed class TupleShape(Type type, string[] keys, Func<float[], object> join, Func<object, float[]> split) : Shape(type)
{
    private static readonly TupleShape[] All =
    [
        Make<Vector2>(["x", "y"], v => new(v), v => [v.X, v.Y]),
        Make<Vector3>(["x", "y", "z"], v => new(v), v => [v.X, v.Y, v.Z]),
        Make<Color>(["r", "g", "b", "a"], v => new(v[0], v[1], v[2], v[3]), c => [c.R, c.G, c.B, c.A]),
    ];

    public static Shape? For(Type type) => Array.Find(All, shape => shape.Type == type);

    public override object Read(GraphReader reader, JsonElement json, in Annotations notes)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            throw WrongKind(reader, json, $"an object with {string.Join(", ", keys)}");
        }

        var number = Of(typeof(float));
        // For a Vector3, {"x": 1, "z": 2} becomes [1, 0, 2]. A colour without "a" likewise gets 0
        // there, not 1.
        return join([.. keys.Select(Part)]);

        float Part(string key) => json.TryGetProperty(key, out var part) ? (float)reader.ReadMember(number, part, key)! : 0;
    }

    public override void Write(GraphWriter writer, object value)
    {
        writer.Json.WriteStartObject();
        foreach (var (key, number) in keys.Zip(split(value)))
        {
            writer.Json.WriteNumber(key, number);
        }

        writer.Json.WriteEndObject();
    }

    /// <summary>
    /// Wraps the typed functions so that shapes of different structs fit into one array: join's
    /// result is boxed, split's argument unboxed.
    /// </summary>
    private static TupleShape Make<T>(string[] keys, Func<float[], T> join, Func<T, float[]> split) where T : struct =>
        new(typeof(T), keys, parts => join(parts), value => split((T)value));
}
