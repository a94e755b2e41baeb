namespace VarnelApp.Online;

// Only the host changes the slots. A guest asks, and sees the outcome when the host has published it.
public static partial class NetworkGameState
{
    private const double RoomFullGap = 0.5;

    private static readonly DeviceLocal<(double At, bool IsDue)> RoomFullTold = new(() => (double.NegativeInfinity, false));

    private static List<JoiningSlot> Slots => Local.Value._joiningSlots;

    public static void SetContinuePlayers(List<CharacterModel>? list) => Local.Value._continuePlayers = list;

    public static List<CharacterModel>? GetContinueCharacters() => Local.Value._continuePlayers;

    public static bool IsRoomFull() => Slots.IsFull();

    /// <summary>The six slots, brought up to date. On the host that includes carrying out the guests' requests.</summary>
    public static IReadOnlyList<JoiningSlot> GetCharacterArray()
    {
        UpdatePartyData();
        return Slots;
    }

    /// <summary>A negative slot releases this device's reservation.</summary>
    public static void ReserveSlot(int slot) =>
        Change(() => Slots.ReserveOrRelease(PrimaryUserId, slot), () => PartyRequests.Ask(RequestSlotKey, slot));

    public static void ClearReservedSlot() => ReserveSlot(-1);

    public static void ReserveAnySlot(string userId)
    {
        if (IsHost || userId == PrimaryUserId)
        {
            Change(() => Slots.TryReserveSlot(userId, 0), () => PartyRequests.Ask(RequestSlotKey, 0));
        }
    }

    public static void RequestSlotRemoval(int slot) =>
        Change(() => Slots.TryRemoveSlot(PrimaryUserId, slot), () => PartyRequests.Ask(RequestRemoveSlotKey, slot));

    /// <summary>The heroes that this device has offered the party, as it offered them. Only these it plays and stores.</summary>
    public static IReadOnlyList<CharacterModel> OwnHeroes => Local.Value._ownHeroes;

    public static void RequestCharacterAdd(CharacterModel character)
    {
        // Ready-made characters of different accounts share their IDs, so a character is known by its owner too.
        var own = Local.Value._ownHeroes;
        own.RemoveAll(offered => offered.ID == character.ID && offered.IsOwnedBy(character.UserId));
        own.Add(Utility.Duplicate(character)!);
        Change(
            () => Slots.TryAddCharacter(PrimaryUserId, Utility.Duplicate(character)),
            () => PartyRequests.Ask(RequestCharacterKey, Serialization.Serialize(character)));
    }

    /// <summary>Whether the slots hold a character that the user's device brought, whoever owns it.</summary>
    public static bool HasSeated(string userId) => Slots.Exists(slot => slot.Player == userId && slot.Character is not null);

    /// <summary>The member whose device took the character's slot; null when no slot holds it.</summary>
    public static string? SeatedBy(CharacterModel character)
    {
        // A guest may still be on its way from the lobby with the last slots unread.
        if (!IsHost)
        {
            ReceivePartyData();
        }

        return Slots.Find(slot => slot.Character is { } seated && seated.ID == character.ID && seated.IsOwnedBy(character.UserId))
            .Player;
    }

    public static void RemovePlayer(string userId)
    {
        if (IsHost)
        {
            Slots.Free(slot => slot.Player == userId);
            ClearRequestData(userId);
            SendPartyData();
        }
    }

    public static void ClearRequestData(string userId) => PartyRequests.Forget(userId);

    public static void UpdatePartyData()
    {
        if (!IsHost)
        {
            ReceivePartyData();
        }
        else if (GetContinueCharacters() is { } saved ? MirrorSavedParty(saved) : RefreshNewParty())
        {
            SendPartyData();
        }
    }

    public static void ReceivePartyData()
    {
        var json = Store.Get(PartyKey);
        Store.MarkAsUsed(PartyKey);
        if (!string.IsNullOrEmpty(json)
            && Read<List<JoiningSlot>>(json, "the party") is { Count: PartyManager.MAX_CHARACTERS_IN_PARTY } slots)
        {
            Local.Value._joiningSlots = slots;
            UpdatePartyCharacters();
        }
    }

    /// <summary>Publishes the slots, unless they are as they were last published.</summary>
    public static void SendPartyData()
    {
        var json = Serialization.Serialize(Slots);
        if (json != Store.Get(PartyKey))
        {
            Store.Set(PartyKey, json);
            UpdatePartyCharacters();
            UpdateRoomFull();
        }
    }

    public static void UpdatePartyCharacters()
    {
        // A running adventure plays with its own copies, in the same list.
        if (!GameStateManager.Required.inAdventure)
        {
            var party = PartyManager.Required.charactersInParty;
            party.Clear();
            party.AddRange(Slots.Select(slot => slot.Character).OfType<CharacterModel>());
        }
    }

    /// <summary>
    /// Tells joiners whether a place is free, when that has changed: at most a few times a second, or members who come and go
    /// as fast as they may would have the host send as fast.
    /// </summary>
    public static void UpdateRoomFull()
    {
        var (full, now, told) = (IsRoomFull(), Clock.Current.RealTime, RoomFullTold.Value);
        if (full == RoomNetworkingManager.GetRoomProperty(PartyManager.RoomFullKey, false))
        {
            RoomFullTold.Value = told with { IsDue = false };
        }
        else if (now - told.At >= RoomFullGap)
        {
            RoomNetworkingManager.SetRoomProperty(PartyManager.RoomFullKey, full);
            RoomFullTold.Value = (now, IsDue: false);
        }
        else
        {
            RoomFullTold.Value = told with { IsDue = true };
        }
    }

    /// <summary>Tells joiners of a change that came too soon after the one before.</summary>
    public static void UpdateRoomFullWhenDue()
    {
        if (RoomFullTold.Value.IsDue)
        {
            UpdateRoomFull();
        }
    }

    private static void Change(Action asHost, Action asGuest)
    {
        if (IsHost)
        {
            UpdatePartyData();
            asHost();
            SendPartyData();
        }
        else
        {
            asGuest();
        }
    }

    /// <summary>
    /// Seats each saved character on the device where its owner is signed in, this one first, and returns whether anything
    /// changed. One whose owner is nowhere in the room keeps a slot in the owner's name, to wait for.
    /// </summary>
    private static bool MirrorSavedParty(List<CharacterModel> saved)
    {
        var changed = false;
        for (var i = 0; i < Slots.Count; i++)
        {
            var character = saved.ElementAtOrDefault(i);
            var owner = character?.UserId;
            var wanted = LoginManager.Required.IsLocalUser(owner) ? new JoiningSlot(PrimaryUserId, character)
                : RoomNetworkingManager.FindSignedIn(owner) is { } member ? new JoiningSlot(member.UserId, character)
                : new JoiningSlot(owner, null);
            if (wanted.Player != Slots[i].Player || wanted.Character?.ID != Slots[i].Character?.ID)
            {
                (Slots[i], changed) = (wanted, true);
            }
        }

        return changed;
    }

    /// <summary>
    /// Frees the slots of those who have gone and carries out requests; returns whether there was anything to do.
    /// </summary>
    private static bool RefreshNewParty()
    {
        var accounts = LoginManager.Required;
        var changed = Slots.Free(slot => accounts.IsLocalUser(slot.Player)
            ? slot.Character is { } character && !accounts.IsLocalUser(character.UserId)
            : !RoomNetworkingManager.IsPlayerInRoom(slot.Player));
        foreach (var member in RoomClient.Current.Room?.Others ?? [])
        {
            changed |= PartyRequests.Apply(Slots, member.UserId);
        }

        return changed;
    }
}
