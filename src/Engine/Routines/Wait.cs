namespace VarnelApp.Engine;

internal enum ResumePoint
{
    AfterUpdate,
    FixedStep,
    EndOfFrame,
}

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    public static Wait NextFrame => default;

    public static Wait FixedStep => new() { Point = ResumePoint.FixedStep };

    public static Wait EndOfFrame => new() { Point = ResumePoint.EndOfFrame };

    internal ResumePoint Point { get; private init; }

    internal double GameTime { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    internal IEnumerator<Wait>? Steps { get; private init; }

    /// <summary>After this much game time, and not before the next frame.</summary>
    public static Wait Seconds(float seconds) => new() { GameTime = Clock.Current.Time + seconds };

    /// <summary>In the first later frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(SceneOperation operation) => Until(() => operation.IsDone);

    /// <summary>Runs other steps in place, as part of this routine.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new() { Steps = steps };
}
