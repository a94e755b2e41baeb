using System.Runtime.InteropServices;
using System.Text.Json;

namespace VarnelApp.Foundation;

/// <summary>The "$" keys of one object, wherever they stand among its members.</summary>
internal struct Annotations
{
    public const string TypeKey = "$type";
    public const string VersionKey = "$version";
    public const string IdKey = "$id";
    public const string RefKey = "$ref";

    /// <summary>Holds a list, or a number, that needed annotations of its own.</summary>
    public const string ContentKey = "$content";

    public string? Type;
    public string? Version;
    public string? Id;
    public string? Ref;
    public JsonElement? Content;

    public static bool IsKey(string key) => key is TypeKey or VersionKey or IdKey or RefKey or ContentKey;

    public static Annotations Of(JsonElement json)
    {
        Annotations notes = default;
        foreach (var property in json.EnumerateObject())
        {
            // A backslash may be the start of an escaped dollar sign.
            if (JsonMarshal.GetRawUtf8PropertyName(property) is [(byte)'$' or (byte)'\\', ..])
            {
                notes.Take(property);
            }
        }

        return notes;
    }

    private void Take(JsonProperty property)
    {
        if (property.NameEquals("$version"u8))
        {
            Version = property.Value.ToString();
        }
        else if (property.NameEquals("$type"u8))
        {
            Type = property.Value.ToString();
        }
        else if (property.NameEquals("$id"u8))
        {
            Id = property.Value.ToString();
        }
        else if (property.NameEquals("$ref"u8))
        {
            Ref = property.Value.ToString();
        }
        else if (property.NameEquals(ContentKey))
        {
            Content = property.Value;
        }
    }
}
