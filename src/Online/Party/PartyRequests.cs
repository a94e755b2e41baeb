using System.Globalization;

namespace VarnelApp.Online;

/// <summary>How a guest asks the host for a change of the slots: through store keys that begin with its own user ID.</summary>
internal static class PartyRequests
{
    private static readonly DeviceLocal<Queue<(int SyncKey, string Key, string Value)>> Unsent = new(() => []);

    private static NetworkDataSync Store => NetworkDataSync.Required;

    public static void Ask(string request, int slot) => Ask(request, slot.ToString(CultureInfo.InvariantCulture));

    public static void Ask(string request, string value)
    {
        Unsent.Value.Enqueue((Store.SyncKey, KeyOf(NetworkGameState.PrimaryUserId, request), value));
        SendNext();
    }

    /// <summary>
    /// A request waits until the one before it has arrived. If a reservation were lost and sent again, it would otherwise reach
    /// the host after the character it was made for, and empty that character's slot.
    /// </summary>
    public static void SendNext()
    {
        var unsent = Unsent.Value;
        while (unsent.Count > 0 && Store.IsFullyAcknowledged)
        {
            if (unsent.Dequeue() is var request && request.SyncKey == Store.SyncKey)
            {
                Store.Set(request.Key, request.Value);
            }
        }
    }

    /// <summary>The user whose request a store message carries; null when it is about any other key.</summary>
    public static string? AuthorOf(string message) =>
        NetworkDataSync.KeyOf(message)?.Split(NetworkGameState.Joiner) is [var author, _, ..] ? author : null;

    /// <summary>Carries out what a user has asked since the last time, and returns whether there was anything.</summary>
    public static bool Apply(List<JoiningSlot> slots, string user)
    {
        var reservation = Take(user, NetworkGameState.RequestSlotKey);
        if (int.TryParse(reservation, CultureInfo.InvariantCulture, out var wanted))
        {
            slots.ReserveOrRelease(user, wanted);
        }

        var character = Take(user, NetworkGameState.RequestCharacterKey);
        if (character is not null)
        {
            slots.TryAddCharacter(user, ReadCharacter(character, user));
        }

        var removal = Take(user, NetworkGameState.RequestRemoveSlotKey);
        if (int.TryParse(removal, CultureInfo.InvariantCulture, out var unwanted))
        {
            slots.TryRemoveSlot(user, unwanted);
        }

        return (reservation ?? character ?? removal) is not null;
    }

    public static void ReserveOrRelease(this List<JoiningSlot> slots, string user, int slot)
    {
        if (slot < 0)
        {
            slots.RemoveAllPlayerReservations(user);
        }
        else
        {
            slots.TryReserveSlot(user, slot);
        }
    }

    public static void Forget(string user)
    {
        Store.Remove(KeyOf(user, NetworkGameState.RequestSlotKey));
        Store.Remove(KeyOf(user, NetworkGameState.RequestCharacterKey));
        Store.Remove(KeyOf(user, NetworkGameState.RequestRemoveSlotKey));
    }

    private static string KeyOf(string user, string request) => user + NetworkGameState.Joiner + request;

    private static string? Take(string user, string request)
    {
        var key = KeyOf(user, request);
        var value = Store.Get(key);
        Store.MarkAsUsed(key);
        return value;
    }

    private static CharacterModel? ReadCharacter(string json, string user)
    {
        var character = NetworkGameState.Read<CharacterModel>(json, $"{user}'s character");
        if (character is not { ID.Length: > 0 })
        {
            return null;
        }

        // At the end of the adventure each device stores the characters that bear the names of its accounts.
        var belongsToAnother = !character.IsOwnedBy(user)
            && (LoginManager.Required.IsLocalUser(character.UserId)
                || Ports.Room.OtherMembers.Any(peer => character.IsOwnedBy(peer.UserId)));
        if (belongsToAnother)
        {
            Log.Warning($"{user} offered a character of {character.UserId}, who is in the party too.");
        }

        return belongsToAnother ? null : character;
    }
}
