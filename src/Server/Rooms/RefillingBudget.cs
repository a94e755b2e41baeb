namespace VarnelApp.Server;

/// <summary>
/// A budget that refills at a steady rate up to a depth: bursts up to the depth pass, and beyond it only the rate does. Not
/// thread-safe: whoever shares one takes it in turn.
/// </summary>
internal sealed class RefillingBudget
{
    private readonly double _perSecond;
    private readonly double _depth;
    private readonly TimeProvider _time;
    private double _left;
    private DateTimeOffset _stamp;

    public RefillingBudget(double perSecond, double depth, TimeProvider time)
    {
        (_perSecond, _depth, _time) = (perSecond, depth, time);
        (_left, _stamp) = (depth, time.GetUtcNow());
    }

    /// <summary>Nothing has been taken that has not come back.</summary>
    public bool IsFull
    {
        get
        {
            Refill();
            return _left >= _depth;
        }
    }

    /// <summary>Takes the amount if that much is left, and returns whether it was.</summary>
    public bool Take(double amount)
    {
        Refill();
        if (amount > _left)
        {
            return false;
        }

        _left -= amount;
        return true;
    }

    private void Refill()
    {
        var now = _time.GetUtcNow();
        _left = Math.Min(_depth, _left + (Math.Max(0, (now - _stamp).TotalSeconds) * _perSecond));
        _stamp = now;
    }
}
