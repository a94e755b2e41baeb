namespace VarnelApp.Online;

/// <summary>One place in the party. A player without a character is a reservation; with neither, the slot is free.</summary>
public struct JoiningSlot(string? player, CharacterModel? character)
{
    public string? Player = player;
    public CharacterModel? Character = character;
}

/// <summary>The rules by which the host fills and frees the slots.</summary>
internal static class PartySlots
{
    private const int Count = PartyManager.MAX_CHARACTERS_IN_PARTY;

    /// <summary>How many of the slots the current pack uses.</summary>
    private static int Capacity => Math.Clamp(IPManager.Required.CurrentIP.MaxPlayers, 1, Count);

    public static List<JoiningSlot> AllFree() => [.. new JoiningSlot[Count]];

    public static bool IsFull(this List<JoiningSlot> slots) => slots.FirstFree() < 0;

    public static void TryReserveSlot(this List<JoiningSlot> slots, string player, int slot)
    {
        if (slot >= Count || slots.ReservationOf(player) >= 0)
        {
            return;
        }

        // Reserving a filled slot of one's own is how a character is changed.
        var isAvailable = slot < Capacity && (string.IsNullOrEmpty(slots[slot].Player) || slots[slot].Player == player);
        slots.Put(isAvailable ? slot : slots.FirstFree(), new JoiningSlot(player, null));
    }

    /// <summary>A refused character frees the reservation, which would otherwise keep the party from setting out.</summary>
    public static void TryAddCharacter(this List<JoiningSlot> slots, string player, CharacterModel? character)
    {
        if (character is null || slots.Exists(slot => slot.Character?.ID == character.ID))
        {
            slots.RemoveAllPlayerReservations(player);
            return;
        }

        var reserved = slots.ReservationOf(player);
        slots.Put(reserved >= 0 ? reserved : slots.FirstFree(), new JoiningSlot(player, character));
    }

    public static void TryRemoveSlot(this List<JoiningSlot> slots, string player, int slot)
    {
        if (slot is >= 0 and < Count && slots[slot].Player == player)
        {
            slots[slot] = default;
        }
    }

    public static void RemoveAllPlayerReservations(this List<JoiningSlot> slots, string player) =>
        slots.Free(slot => slot.Player == player && slot.Character is null);

    /// <summary>Returns whether any slot was freed.</summary>
    public static bool Free(this List<JoiningSlot> slots, Predicate<JoiningSlot> match)
    {
        var freed = false;
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].Player is not null && match(slots[i]))
            {
                (slots[i], freed) = (default, true);
            }
        }

        return freed;
    }

    private static int FirstFree(this List<JoiningSlot> slots) =>
        slots.FindIndex(0, Capacity, slot => string.IsNullOrEmpty(slot.Player));

    private static int ReservationOf(this List<JoiningSlot> slots, string player) =>
        slots.FindIndex(slot => slot.Player == player && slot.Character is null);

    private static void Put(this List<JoiningSlot> slots, int index, JoiningSlot slot)
    {
        if (index >= 0)
        {
            slots[index] = slot;
        }
    }
}
