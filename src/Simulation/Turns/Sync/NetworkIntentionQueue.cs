namespace VarnelApp.Simulation;

/// <summary>
/// The log of the players' choices. The one device that may make a choice writes it into the next slot of the replicated
/// store; every device, the writer included, reads the slots back in order.
/// </summary>
public sealed class NetworkIntentionQueue : SingletonBehavior<NetworkIntentionQueue>
{
    private readonly List<IntentionBase?> intentionQueue = [];
    private int currentIntentionIndex;

    /// <summary>Raised before an intention is applied: the moment at which all devices must have the same state.</summary>
    public event Action<IntentionBase>? IntentionRead;

    /// <summary>Whether intentions carry a summary of the writer's state for the readers to compare with theirs.</summary>
    public bool ShouldCheckHash => Ports.Room.IsInRoom && AdminSettings.isDebugAvailable;

    public IEnumerable<IntentionBase?> IntentionEnumerator => intentionQueue;

    /// <summary>The next slot has been written, here or elsewhere, and not read back yet.</summary>
    public bool HasUnreadIntention =>
        !HasIntention(currentIntentionIndex) || NetworkDataSync.Required.Get(GetIntentionKey(currentIntentionIndex)) is not null;

    public static string GetIntentionKey(int number) => Writers.IntentionKey(number);

    /// <summary>Whether the slot is the next one to be read, and still empty here.</summary>
    public bool IsNextSlot(int number) => number == currentIntentionIndex && HasIntention(number);

    /// <summary>Logs the first line in which two state summaries differ, and has the screens raise the alarm.</summary>
    public static void FailHashCheck(string theirSummary, string mySummary)
    {
        var common = theirSummary.AsSpan(0, theirSummary.AsSpan().CommonPrefixLength(mySummary));
        var differ = common.Length < Math.Min(theirSummary.Length, mySummary.Length);
        var lineStart = common.LastIndexOf('\n') + 1;
        string LineOf(string summary) => differ ? summary[lineStart..].Split('\n', 2)[0] : "";

        GameLog.LogFormat("DESYNC at line #{0}", common.Count('\n') + 1);
        GameLog.LogFormat("MISMATCH: {0} || {1}", LineOf(theirSummary), LineOf(mySummary));
        foreach (var line in (string[])["THEIRS", theirSummary, "MINE", mySummary, "END"])
        {
            GameLog.Log(line);
        }

        GameStateManager.Required.HashCheckFailed = true;
    }

    /// <summary>Writes the next slot. Do so only while <see cref="InstructionProcessor.IsAwaitingChoice"/>.</summary>
    public void Enqueue(IntentionBase intention)
    {
        if (ShouldCheckHash)
        {
            intention.GameState = GameStateSummary.Build();
        }

        intention.IntentionIndex = intentionQueue.Count;
        AddToProfile(intention);
    }

    /// <summary>The next intention of the log, or null while it has not arrived.</summary>
    public IntentionBase? GetNextIntention()
    {
        CheckForNewIntention();
        if (intentionQueue.ElementAtOrDefault(currentIntentionIndex) is not { } intention)
        {
            return null;
        }

        if (!string.IsNullOrEmpty(intention.GameState))
        {
            var mySummary = GameStateSummary.Build();
            if (Utility.ComputeDJB2Hash(intention.GameState) != Utility.ComputeDJB2Hash(mySummary))
            {
                FailHashCheck(intention.GameState, mySummary);
            }
        }

        currentIntentionIndex++;
        PartyAdventureData.NoteChoice();
        IntentionRead?.Invoke(intention);
        return intention;
    }

    public void Clear()
    {
        intentionQueue.Clear();
        currentIntentionIndex = 0;
    }

    /// <summary>Despite the name, true while the slot is still <em>empty</em>.</summary>
    public bool HasIntention(int number) => intentionQueue.ElementAtOrDefault(number) is null;

    public void CheckForNewIntention()
    {
        var store = NetworkDataSync.Required;
        var key = GetIntentionKey(currentIntentionIndex);
        if (!HasIntention(currentIntentionIndex) || store.Get(key) is not { } json)
        {
            return;
        }

        store.MarkAsUsed(key);
        if (IntentionFactory.CreateIntention(json) is { } intention)
        {
            // The key decides the slot; an index inside the text could point anywhere.
            intention.IntentionIndex = currentIntentionIndex;
            AddIntention(intention);
        }
        else
        {
            // The writer has gone on without us. The slot stays open, as skipping a choice could only widen the gap.
            GameStateManager.Required.HashCheckFailed = true;
        }
    }

    public void AddIntention(IntentionBase intention)
    {
        var index = intention.IntentionIndex;
        while (intentionQueue.Count <= index)
        {
            intentionQueue.Add(null);
        }

        if (intentionQueue[index] is { } old)
        {
            Log.Error(FormattableString.Invariant($"Intention {old.GetType().FullName} is being overwritten at index {index}"));
        }

        intentionQueue[index] = intention;
    }

    public void AddToProfile(IntentionBase intention) =>
        NetworkDataSync.Required.Set(GetIntentionKey(intention.IntentionIndex), IntentionFactory.CreateJson(intention));
}
