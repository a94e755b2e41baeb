namespace VarnelApp.Simulation;

/// <summary>The codes of the room events.</summary>
public enum NetworkEvents : byte
{
    CharacterLeft = 1,
    SendProfileValue = 2,
    AcknowledgeProfileValue = 3,
    /// <summary>No longer sent, and ignored: each device reaches the end by its own reading of the choices.</summary>
    EndOfAdventure = 4,
    UserJoinedRoom = 5,
}

/// <summary>Sends room events, and hands those that arrive to whom they concern.</summary>
public sealed class EventsManager : SingletonBehavior<EventsManager>
{
    private IRoomLink? _link;

    public static void RaiseEvent(
        NetworkEvents eventCode, string eventContent, bool sendReliable, RoomEventOptions options, bool runLocally)
    {
        Log.Info(FormattableString.Invariant($"Raising Event: {eventCode} at {Clock.Current.RealTime:F3}"));
        if (Ports.Room is { IsInRoom: true } room)
        {
            room.Send((byte)eventCode, eventContent, sendReliable, options);
        }

        if (runLocally)
        {
            Instance?.OnEvent((byte)eventCode, eventContent, senderId: 0);
        }
    }

    public static void SendToOthers(NetworkEvents eventCode, string eventContent) =>
        RaiseEvent(eventCode, eventContent, sendReliable: true, default, runLocally: false);

    public static void SendToAll(NetworkEvents eventCode, string eventContent) =>
        RaiseEvent(eventCode, eventContent, sendReliable: true, default, runLocally: true);

    public static void SendToOthersUnreliable(NetworkEvents eventCode, string eventContent) =>
        RaiseEvent(eventCode, eventContent, sendReliable: false, default, runLocally: false);

    public static void SendToPlayer(int id, NetworkEvents eventCode, string eventContent) =>
        RaiseEvent(eventCode, eventContent, sendReliable: true, new RoomEventOptions(id), runLocally: false);

    public void OnEvent(byte eventcode, string content, int senderId)
    {
        switch ((NetworkEvents)eventcode)
        {
            case NetworkEvents.SendProfileValue:
                HandleSendProfileValue(content, senderId);
                break;
            case NetworkEvents.AcknowledgeProfileValue:
                HandleAcknowledgeProfileValue(content, senderId);
                break;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Listen();
    }

    // The link may be supplied by a neighbour that wakes later.
    protected override void Start() => Listen();

    protected override void OnDestroy() => _link?.EventReceived -= OnEvent;

    private static void HandleSendProfileValue(string content, int senderId) =>
        NetworkDataSync.Required.ReceiveFromNetwork(content, UserIdOf(senderId));

    private static void HandleAcknowledgeProfileValue(string content, int senderId) =>
        NetworkDataSync.Required.ReceiveAcknowledgementFromNetwork(UserIdOf(senderId), content);

    // Empty for a sender that is not, or no longer, a member: nothing is its to write.
    private static string UserIdOf(int senderId) =>
        Ports.Room.OtherMembers.FirstOrDefault(member => member.Number == senderId).UserId ?? "";

    private void Listen()
    {
        _link?.EventReceived -= OnEvent;
        _link = Ports.Room;
        _link.EventReceived += OnEvent;
    }
}
