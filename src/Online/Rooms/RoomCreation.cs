namespace VarnelApp.Online;

/// <summary>Opens the room of this device's party under a short random code.</summary>
public static class RoomCreation
{
    /// <summary>The steps for a routine. One callback runs: with the code once the room exists, or with an error's tag.</summary>
    public static IEnumerator<Wait> Create(Action<string> onCreated, Action<string> onFailed)
    {
        RoomNetworkingManager.SetupIdentity();
        NetworkDataSync.Required.SendEnabled = true;
        if (!RoomNetworkingManager.HasInternetConnection())
        {
            onFailed(RoomAttempts.ConnectFailed);
            yield break;
        }

        var client = RoomClient.Current;
        if (!client.IsConnected)
        {
            Log.Info("Waiting to connect before creating room");
        }

        var (length, abandoned) = (RoomCodes.MinRoomNameLength, false);
        yield return Wait.For(RoomAttempts.Run(Attempt, () => abandoned || client.Room is not null, onFailed));
        if (client.Room is { } room)
        {
            onCreated(room.Code);
        }

        void Attempt()
        {
            if (client.IsReady)
            {
                // Unless an answer comes, the party was left while the request was under way.
                abandoned = true;
                client.CreateRoom(GenerateRoomName(length), DescribeRoom(), ExpectedUsers(), Entered, _ =>
                    (length, abandoned) = (Math.Min(length + 1, RoomCodes.MaxRoomNameLength), false));
            }
        }

        // Not left to the routine, which ends when its popup is closed.
        void Entered() => (PartyManager.Required.partyRoomId, GameStateManager.Required.joiningParty) = (client.Room!.Code, true);
    }

    public static string GenerateRoomName(int length) => string.Concat(Enumerable.Range(0, length)
        .Select(_ => RoomCodes.Alphabet[NetworkRNG.Required.NonNetworkedRange(0, RoomCodes.Alphabet.Length)]));

    public static List<string> GetNonHostUsersForCharacters(IEnumerable<CharacterModel> characters) =>
        [.. from character in characters where !character.IsOwnedBy(NetworkGameState.HostUserId) select character.UserId];

    private static PropertyTable DescribeRoom()
    {
        NetworkRNG.Required.RandomizeRandomSeed();
        var isContinue = PartyManager.Required.isContinue;
        var properties = new PropertyTable().Set(PartyManager.HostUserNameKey, LoginManager.Required.GetHostUserName());
        if (isContinue)
        {
            properties.Set(PartyManager.RoomContinueKey, true);
        }

        properties.Set(PartyManager.RandomSeedKey, NetworkRNG.Required.Seed)
            .Set(PartyManager.SyncKey, NetworkDataSync.Required.SyncKey)
            .Set(PartyManager.IPVersionKey, IPManager.Required.VersionString);
        return !isContinue && NetworkGameState.IsRoomFull() ? properties.Set(PartyManager.RoomFullKey, true) : properties;
    }

    private static List<string> ExpectedUsers() =>
        PartyManager.Required.isContinue && NetworkGameState.GetContinueCharacters() is { } saved
            ? [.. saved.Select(character => character?.UserId).OfType<string>().Where(user => user.Length > 0).Distinct()]
            : [];
}
