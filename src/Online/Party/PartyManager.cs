namespace VarnelApp.Online;

/// <summary>The current party, and what becomes of it when members come and go.</summary>
public sealed class PartyManager : SingletonBehavior<PartyManager>
{
    public const int MAX_CHARACTERS_IN_PARTY = 6;
    public const string ContinueAdventureKey = PartyAdventureData.PreferenceKey;
    public const string RandomSeedKey = "randomSeed";
    public const string RoomContinueKey = "continue";
    public const string HostUserNameKey = "hostID";
    public const string RoomFullKey = "full";
    public const string SyncKey = "sync";
    public const string IPVersionKey = "ip";

    // Real seconds; many resends.
    private const double LongestWaitAfterAnEnding = 30;

    // A server that is there answers in a fraction of this, and the connection's own time-out is longer.
    private static readonly TimeSpan SignOfLifePatience = TimeSpan.FromSeconds(5);

    public List<CharacterModel> charactersInParty = new(MAX_CHARACTERS_IN_PARTY);

    /// <summary>The code of the room that this device created or joined.</summary>
    public string? partyRoomId;

    /// <summary>The party continues a saved adventure.</summary>
    public bool isContinue;

    /// <summary>The character just made on the creation screen, which the character sheet shows first.</summary>
    public string newlyCreatedCharacterID = "";

    // Set once another player has reached the end: the last time that this device was not waiting for a choice.
    private double? _lastProgress;

    public void InitParty() => charactersInParty.Clear();

    public CharacterModel? GetHostCharacter() =>
        charactersInParty.Find(character => character.IsOwnedBy(NetworkGameState.HostUserId));

    public void DeleteContinueData() => PartyAdventureData.DeleteSave();

    /// <summary>Leaves the room, if there is one, or the one still being entered. It shows no popup here.</summary>
    public void LeaveRoom()
    {
        (partyRoomId, _lastProgress) = (null, null);
        RoomClient.Current.LeaveRoom(finished: GameStateManager.Required.IsEnding);
    }

    public void PlayerJoinedRoom(RoomMember member, bool isContinue)
    {
        member.IsLatecomer = GameStateManager.Required.inAdventure;
        if (RoomNetworkingManager.IsPrimaryController(onlineRequired: true)
            && !isContinue
            && !member.IsLatecomer
            && !RoomNetworkingManager.IsPlayerDuplicate(member))
        {
            NetworkGameState.ReserveAnySlot(member.UserId);
        }
    }

    public void PlayerDisconnected(RoomMember member)
    {
        // The user is still here on another device, so the one that left was turned away.
        if (RoomNetworkingManager.IsPlayerDuplicate(member))
        {
            return;
        }

        NetworkDataSync.Required.ForgetAcknowledgementsOf(member.UserId);
        if (!GameStateManager.Required.inAdventure)
        {
            NetworkGameState.RemovePlayer(member.UserId);
        }
        else if (member.HasFinished && !IsAwaited(NetworkGameState.PrimaryUserId))
        {
            _lastProgress ??= Clock.Current.RealTime;
        }
        else if (IsPlayer(member))
        {
            // Nobody else will make the choice that the game waits on, so the end is out of reach however close it seemed.
            if (IsAwaited(member.UserId))
            {
                _lastProgress = null;
            }

            DisconnectAdventure();
        }
    }

    public void DisconnectAdventure()
    {
        partyRoomId = null;

        // Once another member has reached the end, this device may well hold all it needs to get there too, room or not.
        // Only a choice that never comes breaks it off then.
        if (_lastProgress is null)
        {
            GameStateManager.Required.DisconnectAdventure();
        }
    }

    /// <summary>A party that is still forming ends with its host.</summary>
    public void HostLeftParty()
    {
        if (!GameStateManager.Required.inAdventure)
        {
            DisconnectAdventure();
        }
    }

    protected override void OnEnable()
    {
        partyRoomId = null;
        InitParty();
    }

    /// <summary>
    /// A host who comes back to the game hears whether the party has split up meanwhile, but only if it has: a room that is
    /// still there is no news.
    /// </summary>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        var isInLobby = QzSSceneManager.Instance?.SceneHierarchy.LastOrDefault() == SceneNames.PartyCreation;
        if (hasFocus
            && !isInLobby
            && RoomNetworkingManager.IsPrimaryController(onlineRequired: true)
            && !GameStateManager.Required.inAdventure)
        {
            RoomClient.Current.CheckConnection(SignOfLifePatience);
        }
    }

    protected override void Update()
    {
        PartyRequests.SendNext();
        NetworkGameState.UpdateRoomFullWhenDue();
        WatchForMissedEnding();
    }

    // A latecomer may own a character, but the host has been playing it and can go on doing so. A member who brought the
    // character of another account on its device has been playing that one, and nobody else can.
    private bool IsPlayer(RoomMember member) =>
        !member.IsLatecomer
        && (member.UserId == NetworkGameState.HostUserId
            || charactersInParty.Exists(hero => hero.IsOwnedBy(member.UserId))
            || NetworkGameState.HasSeated(member.UserId));

    private static bool IsAwaited(string userId) =>
        string.Equals(Writers.AwaitedChooser(), userId, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Whoever reached the end had seen every choice. To go on waiting for one means that this device has lost the way.
    /// </summary>
    private void WatchForMissedEnding()
    {
        if (_lastProgress is not { } since)
        {
            return;
        }

        if (GameStateManager.Required.IsEnding || !InstructionProcessor.Required.IsAwaitingChoice)
        {
            _lastProgress = Clock.Current.RealTime;
        }
        else if (IsAwaited(NetworkGameState.PrimaryUserId))
        {
            // Only this device makes the choice that the game waits on, and it has not: whoever said they had reached the end
            // had not, and left the party as anyone else does.
            _lastProgress = null;
            DisconnectAdventure();
        }
        else if (Clock.Current.RealTime - since > LongestWaitAfterAnEnding)
        {
            partyRoomId = null;
            GameStateManager.Required.MissedTheEnd();
        }
    }
}
