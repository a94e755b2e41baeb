namespace VarnelApp.Online;

/// <summary>Joins another device's party by its room code.</summary>
public static class RoomJoining
{
    private const string NotExpected = "PARTY_JOIN_CONTINUE_FAIL";
    private const string Full = "PARTY_JOIN_ROOM_FULL";

    /// <summary>The steps for a routine. One callback runs: with the scene to go on to, or with an error's tag.</summary>
    public static IEnumerator<Wait> Join(string code, Action<string> onJoined, Action<string> onFailed)
    {
        if (code.Length < RoomCodes.MinRoomNameLength)
        {
            onFailed("PARTY_JOIN_GAME_CODE_TOO_SHORT");
            yield break;
        }

        RoomNetworkingManager.SetupIdentity();

        // Nothing may go out before the room's sync key is taken.
        NetworkDataSync.Required.SendEnabled = false;
        var (client, asked) = (RoomClient.Current, false);
        yield return Wait.For(RoomAttempts.Run(Attempt, () => asked, onFailed));

        void Attempt() => asked = client.JoinRoom(code.ToUpperInvariant(), OnJoinedRoom, reason => onFailed(TagOf(reason)));

        void OnJoinedRoom()
        {
            if (Inspect(client.Room!) is { } objection)
            {
                client.LeaveRoom();
                onFailed(objection);
            }
            else
            {
                onJoined(Accept(code));
            }
        }
    }

    private static string TagOf(RefusalReason reason) => reason switch
    {
        RefusalReason.NotExpected => NotExpected,
        RefusalReason.RoomFull => Full,
        RefusalReason.TooManyAttempts => "PARTY_JOIN_TOO_MANY_TRIES",
        RefusalReason.ConnectionLost => RoomAttempts.ConnectFailed,
        _ => "PARTY_CREATION_JOIN_ROOM_FAILED",
    };

    /// <summary>Takes on the room's settings, and gives the tag of the first reason not to stay.</summary>
    private static string? Inspect(Room room)
    {
        var (accounts, properties) = (LoginManager.Required, room.Properties);
        if (RoomNetworkingManager.IsPlayerDuplicate(room.Self))
        {
            return "PARTY_JOIN_ALREADY_IN_GAME";
        }

        NetworkRNG.Required.Seed = properties.Get(PartyManager.RandomSeedKey, 0);
        NetworkDataSync.Required.SyncKey = properties.Get(PartyManager.SyncKey, 0);
        var (local, remote) = (IPManager.Required.VersionString, properties.Get(PartyManager.IPVersionKey, ""));
        if (local != remote)
        {
            GameLog.LogFormat("ERROR: Local IP Version {0} did not match remote version {1}", local, remote);
            return "VERSION_MISMATCH";
        }

        var isContinue = PartyManager.Required.isContinue = properties.ContainsKey(PartyManager.RoomContinueKey);
        if ((isContinue ? room.ExpectedUsers.FirstOrDefault(accounts.IsLocalUser) : accounts.GetHostUserName()) is not { } user)
        {
            return NotExpected;
        }

        if (!room.IsMaster)
        {
            EventsManager.SendToOthers(NetworkEvents.UserJoinedRoom, user);
        }

        if (properties.Get<string?>(PartyManager.HostUserNameKey, null) is { } host)
        {
            NetworkGameState.HostUserId = host;
        }

        return !isContinue && properties.Get(PartyManager.RoomFullKey, false) ? Full : null;
    }

    private static string Accept(string code)
    {
        NetworkDataSync.Required.SendEnabled = true;
        PartyManager.Required.partyRoomId = code;
        GameStateManager.Required.joiningParty = true;
        if (PartyManager.Required.isContinue)
        {
            // The heroes of a saved party are held to the accounts' stored copies at the start, so these are read afresh.
            CharacterManager.Required.RefreshAllCharacters(onCompletion: null);
            return SceneNames.PartyCreation;
        }

        NetworkGameState.ReserveSlot(1);
        return SceneNames.ManageCharacter;
    }
}
