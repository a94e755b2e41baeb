namespace VarnelApp.Simulation;

/// <summary>
/// The changes of all statistics, applied one after the other: a change caused by another waits for it to finish.
/// </summary>
internal sealed class PendingChangeQueue
{
    private static readonly DeviceLocal<PendingChangeQueue> _current = new(() => new PendingChangeQueue());

    private readonly List<PendingStatChangePool> _pendingChangeQueue = [];
    private bool _poolResolvingLock;

    public static PendingChangeQueue Current => _current.Value;

    public bool IsHeadOpen { get; private set; }

    public static void Clear() => _current.Value = new PendingChangeQueue();

    public PendingStatChangePool? OpenPoolOf(Statistic statistic) =>
        IsHeadOpen && _pendingChangeQueue is [var head, ..] && head.Owner == statistic ? head : null;

    public void Submit(PendingStatChangePool pool)
    {
        _pendingChangeQueue.Add(pool);
        if (!_poolResolvingLock)
        {
            ResolvePendingPools();
        }
    }

    private void ResolvePendingPools()
    {
        // One chain of calls for the whole queue, so that the trigger cap ends changes that keep causing changes.
        using var call = RecursionGuard.Enter("statistic change");
        _poolResolvingLock = true;
        try
        {
            while (_pendingChangeQueue is [var head, ..])
            {
                if (Execute(head) is { } overflow)
                {
                    _pendingChangeQueue[0] = overflow;
                }
                else
                {
                    _pendingChangeQueue.RemoveAt(0);
                }
            }
        }
        finally
        {
            _pendingChangeQueue.Clear();
            _poolResolvingLock = IsHeadOpen = false;
        }
    }

    private PendingStatChangePool? Execute(PendingStatChangePool pool)
    {
        if (pool.Value == 0)
        {
            return null;
        }

        IsHeadOpen = true;
        pool.Owner.Announce(TriggerEvent.OnPendingStatisticChange);
        IsHeadOpen = false;
        return pool.Apply();
    }
}
