namespace VarnelApp.Server;

/// <summary>
/// Makes guessing room codes slow. Each account's joins by a wrong code are counted across all its connections, a few are
/// free, and after those the account waits before each further try, twice as long each time. The count wears off slowly.
/// </summary>
internal sealed class JoinLimits(ServerOptions options, TimeProvider time)
{
    private readonly Lock _lock = new();
    private readonly Dictionary<string, Ledger> _ledgers = new(StringComparer.OrdinalIgnoreCase);
    private DateTimeOffset _lastSweep;

    public bool MustWait(string user)
    {
        lock (_lock)
        {
            return _ledgers.TryGetValue(user, out var ledger) && time.GetUtcNow() < ledger.NextTry;
        }
    }

    /// <summary>The code led into no room that would have this account.</summary>
    public void Missed(string user)
    {
        var now = time.GetUtcNow();
        lock (_lock)
        {
            Sweep(now);
            if (!_ledgers.TryGetValue(user, out var ledger))
            {
                _ledgers[user] = ledger = new Ledger();
            }

            ledger.Misses = ledger.MissesAt(now, options.JoinFailureDecay) + 1;
            ledger.Stamp = now;
            var beyond = (int)Math.Ceiling(ledger.Misses) - options.FreeJoinFailures;
            ledger.NextTry = beyond <= 0 ? now : now + Wait(beyond);
        }
    }

    private TimeSpan Wait(int beyondFree) => TimeSpan.FromTicks(
        Math.Min(options.MaxJoinWait.Ticks, options.JoinFailureWait.Ticks << Math.Min(beyondFree - 1, 20)));

    // Accounts that have nothing left against them take no memory.
    private void Sweep(DateTimeOffset now)
    {
        if (now - _lastSweep < options.JoinFailureDecay)
        {
            return;
        }

        _lastSweep = now;
        foreach (var (user, ledger) in _ledgers)
        {
            if (ledger.MissesAt(now, options.JoinFailureDecay) == 0 && now >= ledger.NextTry)
            {
                _ledgers.Remove(user);
            }
        }
    }

    private sealed class Ledger
    {
        public double Misses { get; set; }

        public DateTimeOffset Stamp { get; set; }

        public DateTimeOffset NextTry { get; set; }

        public double MissesAt(DateTimeOffset now, TimeSpan decay) => Math.Max(0, Misses - ((now - Stamp) / decay));
    }
}
