namespace VarnelApp.Server;

/// <summary>One connection to the room service, and its seat when it has one.</summary>
internal sealed class Member
{
    // Long enough for a refusal to reach a reader on a slow link; one who reads nothing is not waited for.
    private static readonly TimeSpan LastWords = TimeSpan.FromSeconds(5);

    private readonly Action _hangUp;
    private readonly TimeProvider _time;
    private readonly ILogger _log;
    private readonly Outbox _outbox;
    private readonly Answers _answers;
    private readonly TimeSpan _timeout;
    private volatile bool _isCutOff;
    private int _isDropped;

    /// <param name="timeout">How long a member may leave unanswered what the host's device sends it again.</param>
    public Member(
        string userId, string appVersion, IRoomNotices notices, Action hangUp, TimeSpan timeout, TimeProvider time, ILogger log)
    {
        (UserId, AppVersion, _hangUp, _timeout, _time, _log) = (userId, appVersion, hangUp, timeout, time, log);
        _outbox = new Outbox(notices, userId, Drop, time);
        _answers = new Answers(timeout, time);
    }

    public string UserId { get; }

    public string AppVersion { get; }

    public Room? Room { get; set; }

    /// <summary>The connection has ended. A command that was still under way must not seat the member again.</summary>
    public bool IsGone { get; set; }

    /// <summary>The member is on the way out. What it still sends, or has sent that waits, goes nowhere.</summary>
    public bool IsCutOff => _isCutOff;

    public int Number { get; set; }

    public PropertyTable Properties { get; set; } = [];

    /// <summary>The accounts besides its own whose sessions the device showed when it joined, separated by spaces.</summary>
    public string OtherAccounts { get; set; } = "";

    public MemberInfo Info => new(Number, Properties);

    public void Refuse(RefusalReason reason, int attempt = 0) => Tell(to => to.Refused(new RoomRefusal(reason, attempt)));

    /// <summary>Refuses once more and hangs up when that has gone out, so that the member learns why it was dropped.</summary>
    public void CutOff()
    {
        if (_isCutOff)
        {
            return;
        }

        _isCutOff = true;
        Tell(async to =>
        {
            await to.Refused(new RoomRefusal(RefusalReason.TooFast)).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            _hangUp();
        });

        // Behind what waits already, the refusal may never go out to a member who reads nothing.
        _ = Task.Delay(LastWords, _time).ContinueWith(_ => HangUpUnlessGone(), TaskScheduler.Default);
    }

    /// <summary>
    /// Notices go out in the order of the calls. They are not awaited, so that one slow member cannot hold up a room. Those not
    /// yet written wait in memory, so when too many wait, the member who is to blame for it is dropped.
    /// </summary>
    /// <param name="cause">The member whose command this notice tells of; by default this one.</param>
    public void Tell(Func<IRoomNotices, Task> notice, Member? cause = null) => Queue(notice, cause ?? this, 0, isEvent: false);

    /// <param name="fromHost">The event's fingerprint, when the host's device sent it.</param>
    public void Pass(RoomEvent roomEvent, Member sender, int? fromHost)
    {
        // Checked as events come, since the host's device sends again until it is answered: whoever waits for this member
        // sends what drops it.
        if (_answers.IsSilent(fromHost))
        {
            Drop($"answered nothing that the host sent again for {_timeout.TotalSeconds:0} s");
            return;
        }

        Queue(to => to.EventRaised(roomEvent), sender, roomEvent.Content.Length, isEvent: true);
    }

    /// <summary>The member has sent a command.</summary>
    public void Heard() => _answers.Heard();

    /// <summary>Hangs up at once on a member whom the game cannot wait for, and says why in the log.</summary>
    private void Drop(string reason)
    {
        // Once: what is still under way, such as further events for it, would tell again.
        if (Interlocked.Exchange(ref _isDropped, 1) == 1)
        {
            return;
        }

        _log.LogWarning("The room connection of {User} {Reason} and is closed.", UserId, reason);
        _isCutOff = true;
        _hangUp();
    }

    private void HangUpUnlessGone()
    {
        if (!IsGone)
        {
            _hangUp();
        }
    }

    private void Queue(Func<IRoomNotices, Task> notice, Member cause, int contentLength, bool isEvent)
    {
        switch (_outbox.Add(notice, cause, Outbox.NoticeSize + contentLength, isEvent, Room?.Host))
        {
            case null:
                break;
            case Outbox.Reader:
                Drop("fell too far behind in reading");
                break;
            case var culprit:
                _log.LogWarning("{Culprit} sent more than {User} could be sent, and is cut off.", culprit, UserId);
                Room?.CutOff(culprit);
                break;
        }
    }
}
