using System.Text.Json;

namespace VarnelApp.Protocol;

/// <summary>The named texts, numbers and flags of a room or a member.</summary>
public sealed class PropertyTable : Dictionary<string, JsonElement>
{
    /// <summary>The member property that the server fills in from the sign-in.</summary>
    public const string UserIdKey = "UserId";

    /// <summary>
    /// The member property that the server fills in with the device's other accounts that it proved to be signed in on
    /// joining, separated by spaces.
    /// </summary>
    public const string OtherAccountsKey = "OtherAccounts";

    /// <summary>The room property that the server fills in with the user who created the room.</summary>
    public const string HostKey = "hostID";

    public PropertyTable()
    {
    }

    public PropertyTable(PropertyTable other) : base(other)
    {
    }

    /// <summary>The value; the fallback when it is absent or of another type.</summary>
    public T Get<T>(string key, T fallback)
    {
        try
        {
            return TryGetValue(key, out var value) ? value.Deserialize<T>(Wire.Json) ?? fallback : fallback;
        }
        catch (JsonException)
        {
            return fallback;
        }
    }

    public PropertyTable Set<T>(string key, T value)
    {
        this[key] = JsonSerializer.SerializeToElement(value, Wire.Json);
        return this;
    }
}
