using System.Collections.Concurrent;

namespace VarnelApp.Engine;

/// <summary>Runs work on other threads and hands the results to the main loop at the start of a frame.</summary>
public sealed class BackgroundWork
{
    private readonly CancellationTokenSource _quitting = new();
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly List<(Task Task, Action Deliver)> _jobs = [];

    // Set whenever something becomes ready to deliver, so that a loop sleeping out its frame can hand it over at once.
    private readonly AutoResetEvent _arrived = new(initialState: false);

    /// <summary>Some result is still to be delivered.</summary>
    public bool IsBusy => _jobs.Count > 0 || !_posted.IsEmpty;

    /// <summary>Signalled when a result or a posted call has become ready since the last wait on it.</summary>
    public WaitHandle Arrived => _arrived;

    /// <summary>Queues a call for the main loop. This and <see cref="Arrived"/> are the only members for other threads.</summary>
    public void Post(Action action)
    {
        _posted.Enqueue(action);
        _arrived.Set();
    }

    /// <summary>Starts work on the thread pool, where there is no current device. Both callbacks run on the main loop.</summary>
    public void Run<T>(Func<CancellationToken, Task<T>> work, Action<T> onDone, Action<Exception>? onError = null)
    {
        var task = Task.Run(() => work(_quitting.Token));
        task.ContinueWith(static (_, arrived) => ((AutoResetEvent)arrived!).Set(), _arrived, TaskScheduler.Default);
        _jobs.Add((task, Deliver));

        void Deliver()
        {
            T result;
            try
            {
                result = task.GetAwaiter().GetResult();
            }
            catch (Exception exception)
            {
                (onError ?? Log.Exception)(exception);
                return;
            }

            onDone(result);
        }
    }

    public void Run<T>(Func<T> work, Action<T> onDone, Action<Exception>? onError = null) =>
        Run(_ => Task.FromResult(work()), onDone, onError);

    /// <summary>
    /// Blocks until all running work is ready to deliver. A device on a virtual clock calls this between frames, so that
    /// work takes no time and results arrive in the order they were asked for.
    /// </summary>
    public bool WaitForResults(TimeSpan timeout) =>
        _jobs.Count == 0 || Task.WaitAny([Task.WhenAll(_jobs.Select(job => job.Task))], timeout) >= 0;

    /// <summary>Hands what is ready to its callbacks on the main loop, at the start of a frame or between two.</summary>
    internal void Deliver()
    {
        if (!IsBusy)
        {
            return;
        }

        // Only what is ready now: whatever the callbacks start belongs to a later frame.
        var finished = _jobs.FindAll(job => job.Task.IsCompleted);
        var posted = _posted.Count;
        foreach (var job in finished)
        {
            _jobs.Remove(job);
            Guard.Run(job.Deliver);
        }

        while (posted-- > 0 && _posted.TryDequeue(out var action))
        {
            Guard.Run(action);
        }
    }

    internal void Cancel() => _quitting.Cancel();
}
