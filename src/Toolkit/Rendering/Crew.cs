using System.Runtime.ExceptionServices;

namespace VarnelApp.Toolkit;

/// <summary>
/// Threads of one renderer's own that wait to share a piece of work cut into parts with the thread that asks for it. The
/// shared pool wakes its threads too late for a frame: most parts were done on the asking thread before they joined.
/// </summary>
internal sealed class Crew : IDisposable
{
    private readonly SemaphoreSlim _wake = new(0);
    private readonly ManualResetEventSlim _done = new();
    private readonly List<Thread> _threads = [];
    private Action<int> _work = _ => { };
    private ExceptionDispatchInfo? _fault;
    private int _remaining;
    private bool _disposed;

    // The number of parts above, the next to be taken below, changed together so that a thread still looking at the last
    // piece of work can never take a part of the next one that someone else has taken already.
    private long _parts;

    /// <summary>Does each part once, on up to <paramref name="helpers"/> threads beside the calling one; waits for all.</summary>
    public void Run(int count, int helpers, Action<int> work)
    {
        while (_threads.Count < helpers)
        {
            var thread = new Thread(Serve) { IsBackground = true, Name = "Drawing" };
            _threads.Add(thread);
            thread.Start();
        }

        (_work, _fault, _remaining) = (work, null, count);
        _done.Reset();
        Interlocked.Exchange(ref _parts, (long)count << 32);
        if (Math.Min(count - 1, helpers) is > 0 and var woken)
        {
            _wake.Release(woken);
        }

        Take();
        _done.Wait();
        _fault?.Throw();
    }

    public void Dispose()
    {
        _disposed = true;
        if (_threads.Count > 0)
        {
            _wake.Release(_threads.Count);
        }

        foreach (var thread in _threads)
        {
            thread.Join();
        }

        _wake.Dispose();
        _done.Dispose();
    }

    private void Serve()
    {
        while (true)
        {
            _wake.Wait();
            if (_disposed)
            {
                return;
            }

            Take();
        }
    }

    private void Take()
    {
        while (true)
        {
            var parts = Interlocked.Read(ref _parts);
            var (count, next) = ((int)(parts >> 32), (int)parts);
            if (next >= count)
            {
                return;
            }

            if (Interlocked.CompareExchange(ref _parts, parts + 1, parts) != parts)
            {
                continue;
            }

            try
            {
                _work(next);
            }
            catch (Exception exception)
            {
                Interlocked.CompareExchange(ref _fault, ExceptionDispatchInfo.Capture(exception), null);
            }
            finally
            {
                if (Interlocked.Decrement(ref _remaining) == 0)
                {
                    _done.Set();
                }
            }
        }
    }
}
