namespace VarnelApp.Protocol;

/// <summary>
/// What a device tells the room service. Commands return nothing: every outcome is a notice, so a device sees outcomes and
/// the doings of the others in the one order in which they happened.
/// </summary>
public interface IRoomCommands
{
    /// <summary>The query parameter of the connection that names the app's version. Versions never share a room.</summary>
    const string VersionParameter = "version";

    Task Create(CreateRoomRequest request);

    Task Join(JoinRoomRequest request);

    /// <param name="finished">The member leaves because its adventure is over, not in the middle of it.</param>
    Task Leave(bool finished);

    /// <summary>Replaces the room's properties. Only the master may.</summary>
    Task SetRoomProperties(PropertyTable properties);

    /// <summary>Replaces the caller's own properties.</summary>
    Task SetMemberProperties(PropertyTable properties);

    /// <summary>
    /// Sends an event to the member with the number <paramref name="target"/>, or without one to all the others.
    /// </summary>
    Task Raise(byte code, string content, bool reliable, int? target);

    /// <summary>
    /// Answered by <see cref="IRoomNotices.Echoed"/>, behind everything that was sent before in either direction.
    /// </summary>
    Task Echo(int number);
}

/// <summary>What the room service tells a device.</summary>
public interface IRoomNotices
{
    Task Entered(RoomEntry entry);

    Task Refused(RoomRefusal refusal);

    Task MemberJoined(MemberInfo member);

    Task MemberLeft(Departure departure);

    Task MemberChanged(MemberInfo member);

    Task RoomChanged(PropertyTable properties);

    Task EventRaised(RoomEvent roomEvent);

    Task Echoed(int number);
}
