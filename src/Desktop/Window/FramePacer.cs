using System.Diagnostics;

namespace VarnelApp.Desktop;

/// <summary>Holds a loop to a frame rate by sleeping.</summary>
public sealed class FramePacer
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private TimeSpan _due;
    private TimeSpan _lastFrame;

    /// <summary>Sleeps until the next frame is due, and returns the seconds since the last one.</summary>
    public float WaitForFrame(int framesPerSecond)
    {
        _due += TimeSpan.FromSeconds(1.0 / Math.Max(framesPerSecond, 1));
        if (_due - _watch.Elapsed is { Ticks: > 0 } rest)
        {
            Thread.Sleep(rest);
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
}
