namespace VarnelApp.Online;

/// <summary>The simulation's way to the room.</summary>
public sealed class RoomLink : IRoomLink
{
    private readonly RoomClient _client;
    private (IReadOnlyList<RoomMember>? Source, RoomPeer[] Peers) _others = (null, []);

    public RoomLink(RoomClient client)
    {
        _client = client;
        client.EventReceived += Receive;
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

    private void Receive(RoomEvent roomEvent)
    {
        if (roomEvent.Code == (byte)NetworkEvents.SendProfileValue && Objection(roomEvent) is { } objection)
        {
            Log.Warning($"Dropped {objection} that came from member {roomEvent.Sender}.");
            return;
        }

        EventReceived?.Invoke(roomEvent.Code, roomEvent.Content, roomEvent.Sender);
    }

    /// <summary>
    /// The store does not record who wrote an entry, so this is the last place where a forged one can be told: by the sender
    /// that the server has stamped on it. Unacknowledged, a forgery is sent again and again, and dropped each time.
    /// </summary>
    private string? Objection(RoomEvent roomEvent)
    {
        var sender = _client.Room?.Find(roomEvent.Sender)?.UserId;
        if (PartyRequests.AuthorOf(roomEvent.Content) is { } author && author != sender)
        {
            return $"a party request for {author}";
        }

        var key = NetworkDataSync.KeyOf(roomEvent.Content);
        var isHosts = NetworkGameState.IsHostKey(key);
        return isHosts && !string.Equals(sender, NetworkGameState.HostUserId, StringComparison.OrdinalIgnoreCase)
            ? $"the host's {key}"
            : null;
    }
}
