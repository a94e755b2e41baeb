namespace VarnelApp.Simulation;

/// <summary>One version of one key of the replicated store.</summary>
internal sealed class NetworkProfileEntry(string value, int syncKey, int version, bool writtenHere)
{
    public readonly int version = version;
    public readonly int syncKey = syncKey;

    /// <summary>The members known to hold this version; null for an entry that another device wrote.</summary>
    public readonly HashSet<string>? acknowledgedby = writtenHere ? [] : null;

    /// <summary>Dropped once the entry is used and everyone has it.</summary>
    public string? value = value;

    public double lastSendTime = double.NegativeInfinity;
    public bool used;

    public bool IsAcknowledgedBy(IReadOnlyList<RoomPeer> members)
    {
        for (var i = 0; acknowledgedby is not null && i < members.Count; i++)
        {
            if (!acknowledgedby.Contains(members[i].UserId))
            {
                return false;
            }
        }

        return true;
    }
}
