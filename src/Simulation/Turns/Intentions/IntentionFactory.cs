using System.Text.Encodings.Web;
using System.Text.Json;

namespace VarnelApp.Simulation;

/// <summary>The wire form of intentions: the name of the kind, and its fields as a JSON text within the JSON text.</summary>
public static class IntentionFactory
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly Dictionary<string, Type> Kinds = new[]
    {
        typeof(IntentionSelectActiveCharacter),
        typeof(IntentionUseAbility),
        typeof(IntentionChooseDialogOption),
        typeof(IntentionEndTurn),
        typeof(IntentionSkillCheckComplete),
    }.ToDictionary(kind => kind.Name);

    public static string CreateJson(IntentionBase intention) => Write(new IntentionContainer(intention.Name, intention.ToJson()));

    /// <summary>Null, with an error in the log, for a text that is not an intention.</summary>
    public static IntentionBase? CreateIntention(string json)
    {
        try
        {
            var container = JsonSerializer.Deserialize<IntentionContainer>(json, Options);
            if (Kinds.TryGetValue(container?.IntentionType ?? "", out var kind))
            {
                return (IntentionBase?)JsonSerializer.Deserialize(container?.IntentionJson ?? "", kind, Options)
                    ?? throw new JsonException("It has no fields.");
            }

            Log.Error($"IntentionFactory cannot handle intention of type {container?.IntentionType}");
        }
        catch (JsonException exception)
        {
            Log.Error($"IntentionFactory cannot read {json}: {exception.Message}");
        }

        return null;
    }

    internal static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    private sealed record IntentionContainer(string? IntentionType, string? IntentionJson);
}
