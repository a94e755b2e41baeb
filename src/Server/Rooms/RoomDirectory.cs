namespace VarnelApp.Server;

/// <summary>The open rooms, by app version and code. A room lasts from its creation until its last member leaves.</summary>
internal sealed class RoomDirectory
{
    private readonly Lock _lock = new();
    private readonly Dictionary<(string AppVersion, string Code), Room> _rooms = [];

    public int Count
    {
        get
        {
            lock (_lock)
            {
                return _rooms.Count;
            }
        }
    }

    public RefusalReason? Create(Member creator, CreateRoomRequest request)
    {
        if (Room.Stamped(request.Properties, PropertyTable.HostKey, creator.UserId) is not { } properties)
        {
            return RefusalReason.ForgedUser;
        }

        var room = new Room(request.Code, creator.UserId, properties, request.ExpectedUsers);
        lock (_lock)
        {
            return creator.IsGone ? RefusalReason.ConnectionLost
                : creator.Room is not null ? RefusalReason.AlreadyInRoom
                : !_rooms.TryAdd((creator.AppVersion, room.Code), room) ? RefusalReason.CodeTaken
                : room.Admit(creator, request.Attempt, []);
        }
    }

    /// <param name="users">Everyone who is proven to be signed in on the joining device.</param>
    public RefusalReason? Join(Member joiner, JoinRoomRequest request, IEnumerable<string> users)
    {
        lock (_lock)
        {
            return joiner.IsGone ? RefusalReason.ConnectionLost
                : joiner.Room is not null ? RefusalReason.AlreadyInRoom
                : !_rooms.TryGetValue((joiner.AppVersion, request.Code), out var room) ? RefusalReason.NoSuchRoom
                : !room.Expects(users) ? RefusalReason.NotExpected
                : room.Admit(joiner, request.Attempt, users);
        }
    }

    public void Leave(Member member, bool finished)
    {
        lock (_lock)
        {
            if (member.Room is { } room && !room.Remove(member, finished))
            {
                _rooms.Remove((member.AppVersion, room.Code));
            }
        }
    }
}
