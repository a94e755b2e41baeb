namespace VarnelApp.Engine;

/// <summary>A device's frame count and its two times, in seconds. It moves only when the device ticks.</summary>
public sealed class Clock
{
    public const float FixedDeltaTime = 0.02f;

    // After a stall, game time resumes where it was instead of jumping over whole animations.
    private const float LongestFrame = 1f / 3;

    private double _fixedTime;

    public static Clock Current => Device.Current.Clock;

    public int FrameCount { get; private set; }

    /// <summary>Unscaled time since the start.</summary>
    public double RealTime { get; private set; }

    public float RealDeltaTime { get; private set; }

    /// <summary>Game time since the start.</summary>
    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    public float TimeScale { get; set; } = 1;

    internal void Advance(float realSeconds)
    {
        FrameCount++;
        RealDeltaTime = realSeconds;
        RealTime += realSeconds;
        DeltaTime = Math.Min(realSeconds, LongestFrame) * TimeScale;
        Time += DeltaTime;
    }

    internal bool TakeFixedStep()
    {
        if (_fixedTime + FixedDeltaTime > Time)
        {
            return false;
        }

        _fixedTime += FixedDeltaTime;
        return true;
    }
}
