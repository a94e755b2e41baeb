namespace VarnelApp.Online;

/// <summary>A member of the room, as this device last heard of it.</summary>
public sealed class RoomMember(MemberInfo info)
{
    public int Number { get; } = info.Number;

    public PropertyTable Properties
    {
        get;
        internal set => (field, UserId) = (value, value.Get(PropertyTable.UserIdKey, ""));
    } = info.Properties;

    /// <summary>The name of the account that the member's device connected with; empty when the property is missing.</summary>
    public string UserId { get; private set; } = info.Properties.Get(PropertyTable.UserIdKey, "");

    /// <summary>Whether the server saw the account signed in on the member's device on joining, as its own or another.</summary>
    public bool HasSignedIn(string? userId) =>
        string.Equals(userId, UserId, StringComparison.OrdinalIgnoreCase)
        || Properties.Get(PropertyTable.OtherAccountsKey, "").Split(' ').Contains(userId, StringComparer.OrdinalIgnoreCase);

    /// <summary>The member has left because its adventure was over.</summary>
    public bool HasFinished { get; internal set; }

    /// <summary>The member came when the adventure was already running here.</summary>
    internal bool IsLatecomer { get; set; }
}

/// <summary>This device's copy of the room it is in.</summary>
public sealed class Room
{
    internal Room(RoomEntry entry)
    {
        Code = entry.Code;
        Properties = entry.Properties;
        ExpectedUsers = entry.ExpectedUsers;
        MasterNumber = entry.Master;
        List<RoomMember> members = [.. entry.Members.Select(member => new RoomMember(member))];
        Self = members.Single(member => member.Number == entry.Self);
        Members = members;
    }

    public string Code { get; }

    public PropertyTable Properties { get; internal set; }

    /// <summary>Who may join; empty when anyone may.</summary>
    public IReadOnlyList<string> ExpectedUsers { get; }

    public RoomMember Self { get; }

    public int MasterNumber { get; internal set; }

    public bool IsMaster => Self.Number == MasterNumber;

    /// <summary>Everyone, in the order they came. A change replaces the list, so it is safe to walk while reacting.</summary>
    public IReadOnlyList<RoomMember> Members
    {
        get;
        internal set => (field, Others) = (value, [.. value.Where(member => member != Self)]);
    }

    public IReadOnlyList<RoomMember> Others { get; private set; } = [];

    public RoomMember? Find(int number) => Members.FirstOrDefault(member => member.Number == number);
}
