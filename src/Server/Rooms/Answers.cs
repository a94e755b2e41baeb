namespace VarnelApp.Server;

/// <summary>
/// Whether a member answers what the host's device sends it again. That device sends something again only while someone has
/// not confirmed it, and an honest device confirms whatever it is sent again, so a member who lets the host's device repeat
/// itself and sends nothing at all for the connection timeout holds up everyone who waits for it. Only the host's repeats
/// count: what another member sends, however often, cannot make an honest device look silent.
/// </summary>
internal sealed class Answers(TimeSpan timeout, TimeProvider time)
{
    /// <summary>
    /// The code of the game's confirmations. They are answers, which nobody answers in turn; and another member who sends the
    /// host the same again and again, to it alone, would have the host's device confirm it to everyone each time.
    /// </summary>
    public const byte Code = 3;

    // Far more than the host's device sends between two answers of an honest one. Past it, no more are told apart.
    private const int MaxRemembered = 4096;

    private readonly Lock _lock = new();
    private readonly HashSet<int> _fromHost = [];
    private DateTimeOffset? _repeatedSince;

    /// <summary>The member has sent something, so it is there and reading.</summary>
    public void Heard()
    {
        lock (_lock)
        {
            _fromHost.Clear();
            _repeatedSince = null;
        }
    }

    /// <summary>Notes an event that goes to the member, and says whether the member has been silent for too long.</summary>
    /// <param name="fromHost">The event's fingerprint, when the host's device sent it.</param>
    public bool IsSilent(int? fromHost)
    {
        var now = time.GetUtcNow();
        lock (_lock)
        {
            if (fromHost is { } print && _repeatedSince is null)
            {
                if (_fromHost.Contains(print))
                {
                    _repeatedSince = now;
                }
                else if (_fromHost.Count < MaxRemembered)
                {
                    _fromHost.Add(print);
                }
            }

            return now - _repeatedSince >= timeout;
        }
    }
}
