using System.Net;

namespace VarnelApp.Server;

/// <summary>Holds each key, such as a client's address, to a number of acts within a window of time that slides.</summary>
internal sealed class Allowance(int limit, TimeSpan window, TimeProvider time)
{
    // Enough for every honest client at once; past it, keys that are new must wait for old ones to lapse.
    private const int MaxKeys = 100_000;

    private readonly Lock _lock = new();
    private readonly Dictionary<string, Queue<DateTimeOffset>> _acts = [];

    /// <summary>Counts one more act of the key, unless it has had all it may.</summary>
    public bool TryTake(string key)
    {
        lock (_lock)
        {
            if (ActsOf(key) is not { } acts || acts.Count >= limit)
            {
                return false;
            }

            acts.Enqueue(time.GetUtcNow());
            return true;
        }
    }

    public bool IsSpent(string key)
    {
        lock (_lock)
        {
            return ActsOf(key) is not { } acts || acts.Count >= limit;
        }
    }

    /// <summary>Takes back one act that turned out not to count.</summary>
    public void GiveBack(string key)
    {
        lock (_lock)
        {
            if (_acts.TryGetValue(key, out var acts))
            {
                acts.TryDequeue(out _);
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

    private Queue<DateTimeOffset>? ActsOf(string key)
    {
        var since = time.GetUtcNow() - window;
        if (!_acts.TryGetValue(key, out var acts))
        {
            if (_acts.Count >= MaxKeys)
            {
                foreach (var old in _acts.Where(pair => pair.Value.All(act => act <= since)).Select(pair => pair.Key).ToList())
                {
                    _acts.Remove(old);
                }
            }

            if (_acts.Count >= MaxKeys)
            {
                return null;
            }

            _acts[key] = acts = new Queue<DateTimeOffset>();
        }

        while (acts.TryPeek(out var first) && first <= since)
        {
            acts.Dequeue();
        }

        return acts;
    }
}
