/*
 * Drives nested iterators as a stack, the innermost on top, until one yields a wait that has to be
 * sat out. IsDue tests the point in the frame and the time, while Step tests the condition and
 * then runs on. An exception from a step or condition is logged and ends the whole routine.
 */
namespace VarnelApp.Engine;

/// <summary>Work in steps that spans frames; see <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> _steps = new();
    private readonly Clock _clock = Clock.Current;
    private Wait _wait;
    private int _waitingSinceFrame;

    internal Routine(IEnumerator<Wait> steps) => _steps.Push(steps);

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>The game time at which a wait for time runs out, while this routine is in one that has not.</summary>
    internal double? TimedResume =>
        IsRunning && _wait is { Point: ResumePoint.AfterUpdate, Condition: null } && _wait.GameTime > _clock.Time
            ? _wait.GameTime
            : null;

    /// <summary>
    /// The frame check stops a wait without a time from resuming in the frame that began it.
    /// </summary>
    internal bool IsDue(ResumePoint point) =>
        IsRunning
        && _wait.Point == point
        && (point != ResumePoint.AfterUpdate || (_clock.FrameCount > _waitingSinceFrame && _clock.Time >= _wait.GameTime));

    internal void Step()
    {
        try
        {
            // No condition gives null, which passes. A false one leaves the wait in place, to be
            // asked again at the next step.
            if (_wait.Condition?.Invoke() != false)
            {
                RunToNextWait();
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private void RunToNextWait()
    {
        while (IsRunning && _steps.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                // The loop goes on with the outer steps at once, so finishing nested steps costs
                // no frame.
                _steps.Pop();
            }
            else if (steps.Current.Steps is { } nested)
            {
                _steps.Push(nested);
            }
            else
            {
                _wait = steps.Current;
                _waitingSinceFrame = _clock.FrameCount;
                return;
            }
        }

        Stop();
    }
}
