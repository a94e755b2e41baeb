namespace VarnelApp.Online;

/// <summary>The simulation's way to the room.</summary>
public sealed class RoomLink : IRoomLink
{
    private readonly RoomClient _client;
    private (IReadOnlyList<RoomMember>? Source, RoomPeer[] Peers) _others = (null, []);
    private Room? _primariesOf;
    private HashSet<string> _primaries = [];
    private HashSet<string> _departed = [];

    public RoomLink(RoomClient client)
    {
        _client = client;
        client.EventReceived += Receive;
        client.MemberLeft += member =>
        {
            NotePrimary();
            _departed.Add(member.UserId);
        };
    }

    public event Action<byte, string, int>? EventReceived;

    public bool IsInRoom => _client.Room is not null;

    public bool IsPrimaryController => _client.Room?.IsMaster ?? true;

    public int? RandomSeed => _client.Room?.Properties.Get<int?>(PartyManager.RandomSeedKey, null);

    public TimeSpan Timeout => RoomConnection.ServerTimeout;

    public IReadOnlyList<RoomPeer> OtherMembers
    {
        get
        {
            // The store asks every frame, and the list changes only when someone comes or goes.
            var members = _client.Room?.Others;
            if (members != _others.Source)
            {
                _others = (members, [.. (members ?? []).Select(member => new RoomPeer(member.Number, member.UserId))]);
            }

            return _others.Peers;
        }
    }

    public void Send(byte code, string content, bool reliable, RoomEventOptions options) =>
        _client.RaiseEvent(code, content, reliable, options.TargetMember);

    public bool HasLeft(string userId)
    {
        NotePrimary();
        var present = _client.Room?.Others.Any(member => _departed.Comparer.Equals(member.UserId, userId)) == true;
        return _departed.Contains(userId) && !present;
    }

    public bool IsPrimary(string userId)
    {
        NotePrimary();
        return _primaries.Contains(userId);
    }

    private void Receive(RoomEvent roomEvent)
    {
        NotePrimary();
        EventReceived?.Invoke(roomEvent.Code, roomEvent.Content, roomEvent.Sender);
    }

    // Looked at whenever the room speaks or is asked, so a master is noted before it can leave: its rolls still count after.
    // A new room starts the lists afresh.
    private void NotePrimary()
    {
        if (_client.Room != _primariesOf)
        {
            _primariesOf = _client.Room;
            (_primaries, _departed) = (new(StringComparer.OrdinalIgnoreCase), new(StringComparer.OrdinalIgnoreCase));
        }

        if (_client.Room?.Find(_client.Room.MasterNumber)?.UserId is { Length: > 0 } master)
        {
            _primaries.Add(master);
        }
    }
}
