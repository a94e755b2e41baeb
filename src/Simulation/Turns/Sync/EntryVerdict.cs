namespace VarnelApp.Simulation;

/// <summary>What the replicated store is told of an entry by whoever knows the rules of the keys.</summary>
public enum EntryVerdict
{
    /// <summary>The entry counts.</summary>
    Taken,

    /// <summary>The writer may not write it.</summary>
    Refused,

    /// <summary>Who may write it depends on a moment that this device has not reached.</summary>
    NotYet,
}

/// <summary>Who may write a key: the writer's user ID, null for this device.</summary>
public delegate EntryVerdict EntryJudge(string key, string? writer);

/// <summary>The longest value that a member may write under a key; what is longer is neither kept nor acknowledged.</summary>
public delegate int EntryBound(string key);
