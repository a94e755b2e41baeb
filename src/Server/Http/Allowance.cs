using System.Net;

namespace VarnelApp.Server;

/// <summary>Holds each key, such as a client's address, to a number of acts within a window of time that slides.</summary>
internal sealed class Allowance(int limit, TimeSpan window, TimeProvider time)
{
    // Enough for every honest client at once. Past it, the key that has gone longest without an act is forgotten.
    private const int MaxKeys = 100_000;

    private readonly Lock _lock = new();
    private readonly RecentKeys<List<DateTimeOffset>> _acts = new(MaxKeys);

    /// <summary>Counts one more act of the key, unless it has had all it may.</summary>
    public bool TryTake(string key)
    {
        lock (_lock)
        {
            var acts = Current(_acts.Touch(key, () => []));
            if (acts.Count >= limit)
            {
                return false;
            }

            acts.Add(time.GetUtcNow());
            return true;
        }
    }

    public bool IsSpent(string key) => WaitOf(key) > TimeSpan.Zero;

    /// <summary>How long until the key may act again: zero when it may now.</summary>
    public TimeSpan WaitOf(string key)
    {
        if (limit <= 0)
        {
            return window;
        }

        lock (_lock)
        {
            if (!_acts.TryGet(key, out var acts) || Current(acts).Count < limit)
            {
                return TimeSpan.Zero;
            }

            return acts[^limit] + window - time.GetUtcNow();
        }
    }

    /// <summary>Takes back the latest act, which turned out not to count.</summary>
    public void GiveBack(string key)
    {
        lock (_lock)
        {
            if (_acts.TryGet(key, out var acts) && acts.Count > 0)
            {
                acts.RemoveAt(acts.Count - 1);
            }
        }
    }

    public void Forget(string key)
    {
        lock (_lock)
        {
            _acts.Remove(key);
        }
    }

    /// <summary>Whoever has one IPv6 address has a block of them, so those count by the block a home is given.</summary>
    public static string KeyOf(IPAddress? client)
    {
        if (client is null)
        {
            return "";
        }

        if (client.IsIPv4MappedToIPv6)
        {
            client = client.MapToIPv4();
        }

        return client.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6
            ? Convert.ToHexString(client.GetAddressBytes().AsSpan(0, 8))
            : client.ToString();
    }

    /// <summary>Drops the acts that have left the window; they are in the order they were taken.</summary>
    private List<DateTimeOffset> Current(List<DateTimeOffset> acts)
    {
        var since = time.GetUtcNow() - window;
        var lapsed = 0;
        while (lapsed < acts.Count && acts[lapsed] <= since)
        {
            lapsed++;
        }

        acts.RemoveRange(0, lapsed);
        return acts;
    }
}
