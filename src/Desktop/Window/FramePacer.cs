using System.Diagnostics;

namespace VarnelApp.Desktop;

/// <summary>Holds a loop to a frame rate by sleeping.</summary>
public sealed class FramePacer
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private TimeSpan _due;
    private TimeSpan _lastFrame;

    /// <summary>Sleeps until the next frame is due, and returns the seconds since the last one.</summary>
    public float WaitForFrame(int framesPerSecond) => WaitForFrame(framesPerSecond, wake: null, meanwhile: null);

    /// <summary>
    /// As <see cref="WaitForFrame(int)"/>, but runs <paramref name="meanwhile"/> whenever the handle is signalled. The frame
    /// still comes when it is due.
    /// </summary>
    public float WaitForFrame(int framesPerSecond, WaitHandle? wake, Action? meanwhile)
    {
        _due += TimeSpan.FromSeconds(1.0 / Math.Max(framesPerSecond, 1));
        if (_due - _watch.Elapsed is { Ticks: > 0 } rest)
        {
            SleepOut(rest, wake, meanwhile);
        }
        else
        {
            // Lost time stays lost: hurrying to catch up would only stutter more.
            _due = _watch.Elapsed;
        }

        var previous = _lastFrame;
        _lastFrame = _watch.Elapsed;
        return (float)(_lastFrame - previous).TotalSeconds;
    }

    private void SleepOut(TimeSpan rest, WaitHandle? wake, Action? meanwhile)
    {
        if (wake is null)
        {
            Thread.Sleep(rest);
            return;
        }

        while (wake.WaitOne(rest))
        {
            meanwhile?.Invoke();
            if (_due - _watch.Elapsed is not { Ticks: > 0 } left)
            {
                return;
            }

            rest = left;
        }
    }
}
