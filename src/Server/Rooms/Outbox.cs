namespace VarnelApp.Server;

/// <summary>
/// The notices that wait for one member to read them, sent one at a time in order. Each is charged to the account whose command
/// caused it, so that when too much waits the server can tell whom to drop: the reader, when it has lately read slower than any
/// link a party plays on or what waits is mostly the host's, and otherwise the other account that sent most of it. A flooder
/// then cannot get a slow reader dropped in its place, nor a reader who stops reading get the host dropped.
/// </summary>
/// <param name="tooSlow">Told why, once, when the reader has taken too long over one notice; nothing more is sent then.</param>
internal sealed class Outbox(IRoomNotices notices, string reader, Action<string> tooSlow, TimeProvider time)
{
    /// <summary>
    /// The longest that one notice may take to go out. The largest message goes out in about eight seconds on the slowest link
    /// that a party plays on; a reader who takes longer is too slow for the game, and only holds a connection open.
    /// </summary>
    public static readonly TimeSpan SendTimeout = TimeSpan.FromSeconds(10);

    /// <summary>What any waiting notice counts as, apart from the content of an event.</summary>
    public const int NoticeSize = 4096;

    /// <summary>The verdict that the reader itself is too slow. No account name is empty.</summary>
    public const string Reader = "";

    private const long MaxBacklog = 8L * Wire.MaxRoomMessageBytes;

    // Half the slowest link that a party should play on, so that framing and pauses do not count against a reader.
    private const double SlowestReading = 256 * 1024;

    // Long enough to see past what the network's buffers take in while a reader reads nothing.
    private const int JudgedSeconds = 8;

    private readonly Lock _lock = new();
    private readonly LinkedList<Waiting> _waiting = [];
    private readonly Dictionary<string, long> _bySender = new(StringComparer.OrdinalIgnoreCase);
    private readonly (long Second, long Bytes)[] _read = new (long, long)[JudgedSeconds];
    private long _backlog;
    private DateTimeOffset _busySince;
    private bool _isSending;
    private bool _isClosed;

    /// <summary>
    /// Queues the notice, or says who must go because too much waits: <see cref="Reader"/>, or the account to blame. Null
    /// means that the notice is on its way.
    /// </summary>
    /// <param name="sender">Who caused it. Events of a sender who is cut off are not passed on.</param>
    /// <param name="isEvent">An event, which may be left out once its sender is found to flood.</param>
    /// <param name="host">The host of the reader's room, whose device sends what the game needs.</param>
    public string? Add(Func<IRoomNotices, Task> notice, Member sender, int size, bool isEvent, string? host)
    {
        var now = time.GetUtcNow();
        string? blamed = null;
        lock (_lock)
        {
            if (_isClosed)
            {
                return null;
            }

            if (_backlog == 0)
            {
                _busySince = now;
            }

            _waiting.AddLast(new Waiting(notice, sender, size, isEvent));
            Charge(sender.UserId, size);
            if (_backlog > MaxBacklog)
            {
                blamed = Blame(now, host);
            }

            if (blamed == Reader || _isSending)
            {
                return blamed;
            }

            _isSending = true;
        }

        _ = Pump();
        return blamed;
    }

    // The host's device sends what the game needs, and sends it again until every member has confirmed it, so a reader who
    // cannot keep up with mostly that is too slow for the game. Only another member can be to blame. However it came about,
    // no reader may keep twice the backlog waiting.
    private string Blame(DateTimeOffset now, string? host)
    {
        var judged = Math.Min(JudgedSeconds, (now - _busySince).TotalSeconds);
        var second = now.ToUnixTimeSeconds();
        var read = _read.Where(bucket => bucket.Second > second - JudgedSeconds).Sum(bucket => bucket.Bytes);
        var hosts = host is null ? 0 : _bySender.GetValueOrDefault(host);
        var (culprit, sent) = _bySender
            .Where(pair => !IsOneOf(pair.Key, reader, host))
            .DefaultIfEmpty(new(Reader, 0))
            .MaxBy(pair => pair.Value);
        if (read < SlowestReading * judged || sent <= hosts || _backlog > 2 * MaxBacklog)
        {
            _isClosed = true;
            _waiting.Clear();
            return Reader;
        }

        // What the culprit sent need not wait for it to be gone: leaving it out frees this reader at once.
        for (var node = _waiting.First; node is not null;)
        {
            var next = node.Next;
            if (node.Value.IsEvent && Same(node.Value.Sender.UserId, culprit))
            {
                Charge(culprit, -node.Value.Size);
                _waiting.Remove(node);
            }

            node = next;
        }

        return culprit;
    }

    private async Task Pump()
    {
        while (true)
        {
            Waiting next;
            lock (_lock)
            {
                if (_isClosed || _waiting.First is not { } first)
                {
                    _isSending = false;
                    return;
                }

                next = first.Value;
                _waiting.RemoveFirst();
            }

            var isSkipped = next.IsEvent && next.Sender.IsCutOff;
            if (!isSkipped && !await IsSent(next.Notice(notices)))
            {
                lock (_lock)
                {
                    (_isClosed, _isSending) = (true, false);
                    _waiting.Clear();
                }

                tooSlow($"took more than {SendTimeout.TotalSeconds:0} s to read one notice");
                return;
            }

            lock (_lock)
            {
                Charge(next.Sender.UserId, -next.Size);
                var second = time.GetUtcNow().ToUnixTimeSeconds();
                ref var bucket = ref _read[second % JudgedSeconds];
                bucket = (second, (bucket.Second == second ? bucket.Bytes : 0) + (isSkipped ? 0 : next.Size));
            }
        }
    }

    private async Task<bool> IsSent(Task sending)
    {
        try
        {
            await sending.WaitAsync(SendTimeout, time);
        }
        catch (TimeoutException)
        {
            return false;
        }
        catch (Exception)
        {
            // The connection has ended, and its own clean-up follows.
        }

        return true;
    }

    private static bool IsOneOf(string user, string self, string? host) =>
        Same(user, self) || Same(user, host);

    private static bool Same(string user, string? other) => string.Equals(user, other, StringComparison.OrdinalIgnoreCase);

    private void Charge(string sender, long size)
    {
        _backlog += size;
        var left = _bySender.GetValueOrDefault(sender) + size;
        if (left > 0)
        {
            _bySender[sender] = left;
        }
        else
        {
            _bySender.Remove(sender);
        }
    }

    private sealed record Waiting(Func<IRoomNotices, Task> Notice, Member Sender, int Size, bool IsEvent);
}
