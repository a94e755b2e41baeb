namespace VarnelApp.Protocol;

/// <summary>Opens a room. With expected users, nobody else gets in. The attempt number comes back with the outcome.</summary>
public sealed record CreateRoomRequest(int Attempt, string Code, PropertyTable Properties, IReadOnlyList<string> ExpectedUsers);

/// <summary>Enters a room. The sessions of the device's other accounts count towards the room's expected users.</summary>
public sealed record JoinRoomRequest(int Attempt, string Code, IReadOnlyList<string> OtherSessions);

/// <summary>A member. Numbers start at 1 and are not used again within a room.</summary>
public sealed record MemberInfo(int Number, PropertyTable Properties);

/// <summary>The room as it was when the member numbered <paramref name="Self"/> entered.</summary>
public sealed record RoomEntry(
    int Attempt,
    string Code,
    int Self,
    int Master,
    IReadOnlyList<MemberInfo> Members,
    PropertyTable Properties,
    IReadOnlyList<string> ExpectedUsers);

/// <summary>A member has gone; <paramref name="Master"/> is who is master now.</summary>
public sealed record Departure(int Number, int Master, bool Finished);

/// <summary>An event from another member. One that is not reliable may be lost on the way.</summary>
public sealed record RoomEvent(int Sender, byte Code, string Content, bool Reliable);

/// <summary>A command was not carried out. The attempt number is 0 unless it was a create or a join.</summary>
public sealed record RoomRefusal(RefusalReason Reason, int Attempt = 0);

/// <summary>Why a room command came to nothing.</summary>
public enum RefusalReason
{
    Malformed,
    CodeTaken,
    NoSuchRoom,
    NotExpected,
    RoomFull,
    AlreadyInRoom,
    NotInRoom,
    NotMaster,
    ForgedUser,

    /// <summary>The connection dropped before the answer, so the client comes to this verdict by itself.</summary>
    ConnectionLost,

    /// <summary>Too many joins by a wrong code: the account must wait a while before it tries another.</summary>
    TooManyAttempts,

    /// <summary>The member sent more than any game needs, and is hung up.</summary>
    TooFast,
}
