namespace VarnelApp.Server;

/// <summary>One connection to the room service, and its seat when it has one.</summary>
internal sealed class Member(string userId, string appVersion, IRoomNotices notices, Action hangUp)
{
    private const int MaxBacklog = 8 * Wire.MaxRoomMessageBytes;

    // What any waiting notice counts as, apart from the content of an event.
    private const int NoticeSize = 4096;

    private int _backlog;
    private volatile bool _isOverrun;

    public string UserId => userId;

    public string AppVersion => appVersion;

    public Room? Room { get; set; }

    /// <summary>The connection has ended. A command that was still under way must not seat the member again.</summary>
    public bool IsGone { get; set; }

    public int Number { get; set; }

    public PropertyTable Properties { get; set; } = [];

    /// <summary>The accounts besides its own whose sessions the device showed when it joined, separated by spaces.</summary>
    public string OtherAccounts { get; set; } = "";

    public MemberInfo Info => new(Number, Properties);

    public void Refuse(RefusalReason reason, int attempt = 0) => Tell(to => to.Refused(new RoomRefusal(reason, attempt)));

    /// <summary>Refuses once more, and hangs up when that has gone out, so that the member learns why.</summary>
    public void Expel(RefusalReason reason) => Tell(async to =>
    {
        await to.Refused(new RoomRefusal(reason)).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        hangUp();
    });

    /// <summary>
    /// Notices go out in the order of the calls. They are not awaited, so that one slow member cannot hold up a room. Those not
    /// yet written wait in memory, so a member who falls too far behind is dropped.
    /// </summary>
    public void Tell(Func<IRoomNotices, Task> notice, int contentLength = 0) => _ = Send(notice, NoticeSize + contentLength);

    private async Task Send(Func<IRoomNotices, Task> notice, int size)
    {
        if (_isOverrun || Interlocked.Add(ref _backlog, size) > MaxBacklog)
        {
            // Hanging up takes a moment, in which no later notice may slip through behind the missing one.
            _isOverrun = true;
            hangUp();
            return;
        }

        await notice(notices).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        Interlocked.Add(ref _backlog, -size);
    }
}
