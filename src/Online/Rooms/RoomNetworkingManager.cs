namespace VarnelApp.Online;

/// <summary>
/// Answers questions about the room, for a device alone when there is none, and passes its notices to the party.
/// </summary>
public sealed class RoomNetworkingManager : Component
{
    public const string PlayerUserIdKey = PropertyTable.UserIdKey;

    private static Room? Room => RoomClient.Current.Room;

    /// <summary>Hands the signed-in accounts to the room client. Run it before every create and join.</summary>
    public static void SetupIdentity()
    {
        var accounts = LoginManager.Required;
        RoomClient.Current.SetIdentity(
            accounts.HostUser?.Session, accounts.SignedIn.Where(user => user != accounts.HostUser).Select(user => user.Session));
    }

    /// <summary>The server accepts this only for the device's own member, and only with the name that is signed in.</summary>
    public static void SetPlayerUserId(RoomMember player, string userId)
    {
        if (player == Room?.Self)
        {
            RoomClient.Current.SetMemberProperty(PlayerUserIdKey, userId);
        }
    }

    public static bool HasInternetConnection() => Device.Current.Platform.IsNetworkReachable;

    public static bool IsConnectedToGame() => Room is not null;

    /// <summary>Whether this device rolls, resolves and publishes what all share.</summary>
    public static bool IsPrimaryController(bool onlineRequired) => Room?.IsMaster ?? !onlineRequired;

    public static bool IsPlayerInRoom(string? userId) => Room?.Members.Any(member => member.UserId == userId) ?? false;

    public static string GetPlayerUserId(RoomMember player) => player.UserId;

    /// <summary>The member whose own account this is, or else the first who came with it signed in besides.</summary>
    public static RoomMember? FindSignedIn(string? userId) =>
        Room?.Members.FirstOrDefault(member => member.UserId == userId)
        ?? Room?.Members.FirstOrDefault(member => member.HasSignedIn(userId));

    public static bool IsPlayerDuplicate(RoomMember player) =>
        Room?.Members.Any(member => member.Number != player.Number && member.UserId == player.UserId) ?? false;

    public static T GetRoomProperty<T>(string key, T defaultValue) =>
        Room is { } room ? room.Properties.Get(key, defaultValue) : defaultValue;

    public static void SetRoomProperty<T>(string key, T value) => RoomClient.Current.SetRoomProperty(key, value);

    protected override void OnEnable()
    {
        var client = RoomClient.Current;
        client.MemberJoined += OnMemberJoined;
        client.MemberLeft += OnMemberLeft;
        client.Disconnected += OnServiceDisconnected;
        client.MasterSwitched += OnMasterSwitched;
    }

    protected override void OnDisable()
    {
        var client = RoomClient.Current;
        client.MemberJoined -= OnMemberJoined;
        client.MemberLeft -= OnMemberLeft;
        client.Disconnected -= OnServiceDisconnected;
        client.MasterSwitched -= OnMasterSwitched;
    }

    private static void OnMemberJoined(RoomMember member) =>
        PartyManager.Required.PlayerJoinedRoom(member, PartyManager.Required.isContinue);

    private static void OnMemberLeft(RoomMember member) => PartyManager.Required.PlayerDisconnected(member);

    private static void OnServiceDisconnected() => PartyManager.Required.DisconnectAdventure();

    private static void OnMasterSwitched(RoomMember master) => PartyManager.Required.HostLeftParty();
}
