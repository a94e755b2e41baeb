namespace VarnelApp.Simulation;

/// <summary>A change of one statistic that is still to be applied; negative is damage.</summary>
internal sealed class PendingStatChangePool(int value, Statistic owner, List<Statistic>? overflowList = null)
{
    /// <summary>
    /// The statistics behind the owner, innermost first. What the owner does not absorb goes to the last of them.
    /// </summary>
    private readonly List<Statistic> _overflowList = overflowList ?? [];

    public int Value = value;

    public Statistic Owner => owner;

    /// <summary>A change that enters a protection chain at its outer end.</summary>
    public static PendingStatChangePool SetupDamagePoolWithProtection(int value, List<Statistic> chain) =>
        new(value, chain[^1], chain[..^1]);

    /// <summary>Applies the change and returns the pool that carries the remainder inwards, if there is one.</summary>
    public PendingStatChangePool? Apply()
    {
        var isLast = _overflowList.Count == 0;
        var remainder = Owner.ApplyPendingChange(Value, allowOverkill: isLast);
        Value = 0;
        return isLast || remainder == 0 ? null : SetupDamagePoolWithProtection(remainder, _overflowList);
    }
}
