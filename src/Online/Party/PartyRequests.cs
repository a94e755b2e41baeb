using System.Globalization;
using static VarnelApp.Online.NetworkGameState;

namespace VarnelApp.Online;

/// <summary>How a guest asks the host for a change of the slots: through store keys that begin with its own user ID.</summary>
internal static class PartyRequests
{
    private static readonly DeviceLocal<Queue<(int SyncKey, string Key, string Value)>> Unsent = new(() => []);

    private static NetworkDataSync Store => NetworkDataSync.Required;

    public static void Ask(string request, int slot) => Ask(request, slot.ToString(CultureInfo.InvariantCulture));

    public static void Ask(string request, string value)
    {
        Unsent.Value.Enqueue((Store.SyncKey, KeyOf(PrimaryUserId, request), value));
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

    /// <summary>Carries out what a user has asked since the last time, and returns whether there was anything.</summary>
    public static bool Apply(List<JoiningSlot> slots, string user)
    {
        var asked = false;
        if (HasSlotRequest(user))
        {
            if (GetSlotRequest(user) is { } wanted)
            {
                slots.ReserveOrRelease(user, wanted);
            }

            InvalidateSlotRequest(user);
            asked = true;
        }

        if (Pending(user, RequestCharacterKey) is not null)
        {
            slots.TryAddCharacter(user, GetAddCharacterRequest(user));
            InvalidateAddCharacterRequest(user);
            asked = true;
        }

        if (GetRemoveSlotRequest(user) is { } unwanted)
        {
            slots.TryRemoveSlot(user, unwanted);
            InvalidateRemoveSlot(user);
            asked = true;
        }

        return asked;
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
        Store.Remove(KeyOf(user, RequestSlotKey));
        Store.Remove(KeyOf(user, RequestCharacterKey));
        Store.Remove(KeyOf(user, RequestRemoveSlotKey));
    }

    private static string KeyOf(string user, string request) => Writers.RequestKey(user, request);

    private static string? Pending(string user, string request) => Store.Get(KeyOf(user, request));

    private static int? PendingSlot(string user, string request) =>
        int.TryParse(Pending(user, request), CultureInfo.InvariantCulture, out var slot) ? slot : null;

    private static bool HasSlotRequest(string user) => Pending(user, RequestSlotKey) is not null;

    // Null rather than -1 for nonsense, because -1 asks for a release.
    private static int? GetSlotRequest(string user) => PendingSlot(user, RequestSlotKey);

    private static int? GetRemoveSlotRequest(string user) => PendingSlot(user, RequestRemoveSlotKey);

    private static void InvalidateSlotRequest(string user) => Store.MarkAsUsed(KeyOf(user, RequestSlotKey));

    private static void InvalidateAddCharacterRequest(string user) => Store.MarkAsUsed(KeyOf(user, RequestCharacterKey));

    private static void InvalidateRemoveSlot(string user) => Store.MarkAsUsed(KeyOf(user, RequestRemoveSlotKey));

    private static CharacterModel? GetAddCharacterRequest(string user)
    {
        // The host would send the party on to everyone, again and again; and the server would not store it at the end.
        var json = Pending(user, RequestCharacterKey);
        if (json?.Length > CharacterFunctions.MaxRecordSize)
        {
            Log.Warning($"{user} offered a character of {json.Length} characters, more than {CharacterFunctions.MaxRecordSize}.");
            return null;
        }

        var character = json is not null ? Read<CharacterModel>(json, $"{user}'s character") : null;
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
