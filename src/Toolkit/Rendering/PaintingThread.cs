using System.Collections.Concurrent;

namespace VarnelApp.Toolkit;

/// <summary>
/// One thread of a renderer's own that paints pictures ahead, in the order they were asked for, started when first needed.
/// Not the shared pool's: every thread that paints takes its memory from an allocator of its own, which the process keeps
/// from the system long after, so that each pool thread that painted would add to the resident size for good.
/// </summary>
internal sealed class PaintingThread : TaskScheduler, IDisposable
{
    private readonly BlockingCollection<Task> _queue = [];
    private Thread? _thread;

    public override int MaximumConcurrencyLevel => 1;

    public Task Run(Action paint) => Task.Factory.StartNew(paint, CancellationToken.None, TaskCreationOptions.None, this);

    /// <summary>Lets the thread end once what it was given is done.</summary>
    public void Dispose() => _queue.CompleteAdding();

    protected override void QueueTask(Task task)
    {
        if (_thread is null)
        {
            _thread = new Thread(Serve) { IsBackground = true, Name = "Painting ahead" };
            _thread.Start();
        }

        _queue.Add(task);
    }

    // A frame that needs a picture not yet begun paints it itself rather than wait for those before it.
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => TryExecuteTask(task);

    protected override IEnumerable<Task> GetScheduledTasks() => _queue.ToArray();

    private void Serve()
    {
        foreach (var task in _queue.GetConsumingEnumerable())
        {
            TryExecuteTask(task);
        }
    }
}
