namespace VarnelApp.Simulation;

// The current value never changes directly: each change waits in a queue, where the rules get to see and rewrite it.
public sealed partial class Statistic
{
    private int _pendingVisualChange;
    private bool _pendingVisualChangeSet;

    /// <summary>True only while the rules react to the change at the head of the queue.</summary>
    public static bool CanAccessPendingChangeQueue => PendingChangeQueue.Current.IsHeadOpen;

    public bool HasStatChangeAnimationPending => _pendingVisualChangeSet;

    /// <summary>The sum of the changes that were applied but not shown yet.</summary>
    public int PendingVisualChange
    {
        get => _pendingVisualChange;
        set => (_pendingVisualChange, _pendingVisualChangeSet) = (value, true);
    }

    public string? ProtectedById => AuthDataCache.GetProtectedById(_statisticId);

    public string ProtectingId => Data?.protectiveStat?.attrID ?? "";

    public Statistic? ProtectedBy => ProtectedById is { } id ? Actor?.GetStatistic(id) : null;

    public Statistic? Protecting => Actor?.GetStatistic(ProtectingId);

    public void ClearVisualPending() => (_pendingVisualChange, _pendingVisualChangeSet) = (0, false);

    public bool HasNonZeroProtectiveStat() => ProtectionChain().Skip(1).Any(protector => protector.Current > 0);

    public int GetPendingChange() => FindPool()?.Value ?? 0;

    public void SetPendingChange(int value) => FindPool()?.Value = value;

    public void Damage(int amount, bool allowProtection)
    {
        if (amount > 0 && CanBeDamaged)
        {
            var chain = allowProtection ? ProtectionChain() : [this];
            PendingChangeQueue.Current.Submit(PendingStatChangePool.SetupDamagePoolWithProtection(-amount, chain));
        }
    }

    public void Heal(int amount) => PendingChangeQueue.Current.Submit(new PendingStatChangePool(amount, this));

    /// <summary>
    /// Applies a change and returns what is left of it. With overkill the whole amount is shown, though less fits.
    /// </summary>
    internal int ApplyPendingChange(int change, bool allowOverkill)
    {
        var next = Clamp((long)_currentValue + change, 0, _maxValue);
        var applied = allowOverkill ? change : next - _currentValue;

        // A change that the rules rewrote to nothing is no change: it is neither shown nor announced.
        if (IsDerived || applied == 0)
        {
            return change - applied;
        }

        _currentValue = next;
        PendingVisualChange += applied;
        if (applied < 0 && (IsFatalStat() || Protecting?.IsFatalStat() == true))
        {
            Announce(TriggerEvent.OnWounded);
        }

        if (!IsInitiativeStat())
        {
            Announce(TriggerEvent.OnStatisticChanged);
        }

        return change - applied;
    }

    internal void Announce(TriggerEvent trigger) =>
        LogicEngineManager.Instance?.SendEventToLogicEngines(trigger, _actorId, _statisticId, log: true);

    private PendingStatChangePool? FindPool() => PendingChangeQueue.Current.OpenPoolOf(this);

    /// <summary>This statistic, then its protectors from the inside out. A chain that comes round again is cut there.</summary>
    private List<Statistic> ProtectionChain()
    {
        List<Statistic> chain = [this];
        while (chain[^1].ProtectedBy is { } protector && !chain.Contains(protector))
        {
            chain.Add(protector);
        }

        return chain;
    }
}
