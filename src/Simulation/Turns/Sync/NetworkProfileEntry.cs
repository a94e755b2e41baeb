namespace VarnelApp.Simulation;

/// <summary>One version of one key of the replicated store, as one member wrote it.</summary>
internal sealed class NetworkProfileEntry(string value, int syncKey, int version, string? writer)
{
    // Past this many sends the gap stops doubling; it is then longer than any game.
    private const int _longestBackOff = 20;

    public readonly int version = version;
    public readonly int syncKey = syncKey;

    /// <summary>The user ID of the member that sent the entry; null for one written here.</summary>
    public readonly string? writer = writer;

    /// <summary>The members known to hold this version; null for an entry that another device wrote.</summary>
    public readonly HashSet<string>? acknowledgedby = writer is null ? [] : null;

    /// <summary>Dropped once the entry is used and everyone has it.</summary>
    public string? value = value;

    public double lastSendTime = double.NegativeInfinity;
    public bool used;

    /// <summary>How often the entry has gone out since someone new came to lack it.</summary>
    public int sends;

    /// <summary>How many members lacked it at the last look.</summary>
    public int lacking;

    /// <summary>
    /// The wait before the next send. Each wait is twice the one before, so whatever a member never acknowledges costs no more
    /// traffic over any stretch of time than a few times what was written in it, however many entries there are.
    /// </summary>
    public double NextSendTime(double firstGap) =>
        sends == 0 ? double.NegativeInfinity : lastSendTime + (firstGap * (1 << Math.Min(sends - 1, _longestBackOff)));

    public int CountLacking(IReadOnlyList<RoomPeer> members)
    {
        var count = 0;
        for (var i = 0; acknowledgedby is not null && i < members.Count; i++)
        {
            count += acknowledgedby.Contains(members[i].UserId) ? 0 : 1;
        }

        return count;
    }

    /// <summary>The number of the first member who lacks it; null when none does.</summary>
    public int? FirstLacking(IReadOnlyList<RoomPeer> members)
    {
        foreach (var member in members)
        {
            if (acknowledgedby?.Contains(member.UserId) == false)
            {
                return member.Number;
            }
        }

        return null;
    }

    public bool IsAcknowledgedBy(IReadOnlyList<RoomPeer> members) => CountLacking(members) == 0;
}
