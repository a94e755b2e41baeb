namespace VarnelApp.Server;

/// <summary>One connection to the room service, and its seat when it has one.</summary>
internal sealed class Member(string userId, string appVersion, IRoomNotices notices)
{
    public string UserId => userId;

    public string AppVersion => appVersion;

    /// <summary>
    /// Notices go out in the order of the calls. They are not awaited, so that one slow member cannot hold up a room; the
    /// transport drops a member who stops reading.
    /// </summary>
    public IRoomNotices Notices => notices;

    public Room? Room { get; set; }

    public int Number { get; set; }

    public PropertyTable Properties { get; set; } = [];

    public MemberInfo Info => new(Number, Properties);

    public void Refuse(RefusalReason reason, int attempt = 0) => notices.Refused(new RoomRefusal(reason, attempt));
}
