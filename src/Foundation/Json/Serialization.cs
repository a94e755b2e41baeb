using System.Text.Json;

namespace VarnelApp.Foundation;

/// <summary>
/// The JSON form of every stored or sent record: compact, keyed by member name, enumerations by name, with "$type",
/// "$version", "$id" and "$ref" annotations. It keeps no state between calls and may be used from any thread.
/// </summary>
public static class Serialization
{
    internal const int MaxDepth = 128;

    /// <exception cref="JsonException">The value cannot be stored.</exception>
    public static string Serialize(Type type, object? value) => GraphWriter.Write(Shape.Of(type), value);

    public static string Serialize<T>(T value) => Serialize(typeof(T), value);

    /// <exception cref="JsonException">The text is not a value of the type; the message names the place.</exception>
    /// <exception cref="WarningException">Something had to be guessed, and the caller does not allow that.</exception>
    public static object? Deserialize(Type type, string serializedState, bool ignoreWarnings)
    {
        var (value, warnings) = DeserializeQuietly(type, serializedState);
        if (warnings.Count > 0 && !ignoreWarnings)
        {
            var messages = string.Join('\n', warnings);
            Log.Warning($"Reading a {type.Name} gave warnings:\n{messages}");
            throw new WarningException(messages);
        }

        return value;
    }

    /// <summary>The value with whatever had to be guessed to read it. It writes no log, so it needs no device.</summary>
    /// <exception cref="JsonException">The text is not a value of the type; the message names the place.</exception>
    public static (object? Value, IReadOnlyList<string> Warnings) DeserializeQuietly(Type type, string serializedState)
    {
        using var document = Parse(serializedState);
        var reader = new GraphReader(document.RootElement);
        var value = reader.ReadRoot(Shape.Of(type));
        return (value, reader.Warnings);
    }

    public static T? Deserialize<T>(string serializedState, bool ignoreWarnings = true) =>
        (T?)Deserialize(typeof(T), serializedState, ignoreWarnings);

    /// <summary>Reads a value whose own "$type" says what it is.</summary>
    public static object? Deserialize(string serializedState, bool ignoreWarnings) =>
        Deserialize(typeof(object), serializedState, ignoreWarnings);

    private static JsonDocument Parse(string text)
    {
        try
        {
            var options = new JsonDocumentOptions { MaxDepth = MaxDepth };
            return JsonDocument.Parse(text.AsMemory().TrimStart('\uFEFF'), options);
        }
        catch (ArgumentException exception)
        {
            throw new JsonException("The text is not valid Unicode.", exception);
        }
    }

    /// <summary>A read succeeded only by guessing.</summary>
    public sealed class WarningException(string message) : Exception(message);
}
