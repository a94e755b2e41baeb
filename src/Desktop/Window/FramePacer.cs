using System.Diagnostics;

namespace VarnelApp.Desktop;

/// <summary>Holds a loop to a frame rate by sleeping.</summary>
public sealed class FramePacer
{
    // Past the moment itself, so that the game time that the frame adds reaches the end of the wait despite rounding.
    private static readonly TimeSpan PastTheMoment = TimeSpan.FromMilliseconds(0.5);

    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private TimeSpan _due;
    private TimeSpan _lastFrame;

    /// <summary>Sleeps until the next frame is due, and returns the seconds since the last one.</summary>
    public float WaitForFrame(int framesPerSecond) => WaitForFrame(framesPerSecond, wake: null, meanwhile: null);

    /// <summary>
    /// As <see cref="WaitForFrame(int)"/>, but runs <paramref name="meanwhile"/> whenever the handle is signalled. The frame
    /// still comes when it is due, or sooner when <paramref name="wanted"/> names a moment before that, counted from the
    /// start of the last frame, at which the game has something to do; the frames after it keep their length from there.
    /// </summary>
    public float WaitForFrame(int framesPerSecond, WaitHandle? wake, Action? meanwhile, Func<TimeSpan?>? wanted = null)
    {
        _due += TimeSpan.FromSeconds(1.0 / Math.Max(framesPerSecond, 1));
        var rest = Until(wanted) - _watch.Elapsed;
        SleepOut(wake, meanwhile, wanted);

        // Lost time stays lost: hurrying to catch up would only stutter more. A frame brought forward counts anew too.
        if (rest.Ticks <= 0 || _watch.Elapsed < _due)
        {
            _due = _watch.Elapsed;
        }

        var previous = _lastFrame;
        _lastFrame = _watch.Elapsed;
        return (float)(_lastFrame - previous).TotalSeconds;
    }

    private TimeSpan Until(Func<TimeSpan?>? wanted) =>
        wanted?.Invoke() is { } moment && _lastFrame + moment + PastTheMoment is var end && end < _due ? end : _due;

    private void SleepOut(WaitHandle? wake, Action? meanwhile, Func<TimeSpan?>? wanted)
    {
        // The sleeps count whole milliseconds, and a frame that came a moment early could not yet end a wait for time.
        while (Until(wanted) - _watch.Elapsed is { Ticks: > 0 } left)
        {
            var rounded = TimeSpan.FromMilliseconds(Math.Ceiling(left.TotalMilliseconds));
            if (wake is null)
            {
                Thread.Sleep(rounded);
            }
            else if (wake.WaitOne(rounded))
            {
                // What was handed over may have begun a wait of its own.
                meanwhile?.Invoke();
            }
        }
    }
}
