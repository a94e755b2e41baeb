using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace VarnelApp.Protocol;

/// <summary>How messages are written, and how large they may be.</summary>
public static class Wire
{
    public const string TitleHeader = "X-Title-Id";

    /// <summary>Bounds one request. A character record is a few kilobytes.</summary>
    public const int MaxRequestBytes = 1 << 20;

    /// <summary>Bounds one room message. The largest in play carries a whole saved adventure.</summary>
    public const int MaxRoomMessageBytes = 4 << 20;

    public static JsonSerializerOptions Json { get; } = Configure(new JsonSerializerOptions());

    /// <summary>Keys are the members' names, and a missing or null member makes a message unreadable.</summary>
    public static JsonSerializerOptions Configure(JsonSerializerOptions options)
    {
        options.PropertyNamingPolicy = null;
        options.RespectNullableAnnotations = true;
        options.RespectRequiredConstructorParameters = true;

        // Most payloads are JSON inside a string, and no message ever ends up in a web page.
        options.Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;
        return options;
    }
}

/// <summary>The body of every refusal. The details name each thing that was wrong with the request.</summary>
public sealed record BackendError(string Message, IReadOnlyList<string>? Details = null)
{
    /// <summary>The server itself turned the credentials down, so trying them again is pointless.</summary>
    [JsonIgnore]
    public bool IsSignInRefused { get; init; }
}
