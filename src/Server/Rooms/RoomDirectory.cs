using System.Security.Cryptography;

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

        lock (_lock)
        {
            return creator.IsGone ? RefusalReason.ConnectionLost
                : creator.Room is not null ? RefusalReason.AlreadyInRoom
                : FreeCode(creator.AppVersion, request.Code.Length) is not { } code ? RefusalReason.CodeTaken
                : Open(new Room(code, creator.UserId, properties, request.ExpectedUsers), creator, request.Attempt);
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

    /// <summary>
    /// Draws an unused code of the length the creator asked for, or longer when those are crowded. The creator's own letters
    /// are never used: whether they were free would tell anyone who asks which codes lead into a room.
    /// </summary>
    private string? FreeCode(string appVersion, int length)
    {
        const int DrawsPerLength = 16;
        for (; length <= RoomCodes.MaxRoomNameLength; length++)
        {
            for (var draw = 0; draw < DrawsPerLength; draw++)
            {
                var code = new string(RandomNumberGenerator.GetItems<char>(RoomCodes.Alphabet, length));
                if (!_rooms.ContainsKey((appVersion, code)))
                {
                    return code;
                }
            }
        }

        return null;
    }

    private RefusalReason? Open(Room room, Member creator, int attempt)
    {
        _rooms.Add((creator.AppVersion, room.Code), room);
        return room.Admit(creator, attempt, []);
    }
}
