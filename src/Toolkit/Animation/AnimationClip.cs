namespace VarnelApp.Toolkit;

/// <summary>How an animation displaces an object from its rest.</summary>
public readonly record struct Pose()
{
    public static Pose Rest => new();

    public Vector2 Offset { get; init; }

    public Vector2 Scale { get; init; } = Vector2.One;

    public float Rotation { get; init; }

    public float Alpha { get; init; } = 1;

    public static Pose Lerp(Pose from, Pose to, float t) => new()
    {
        Offset = Vector2.Lerp(from.Offset, to.Offset, t),
        Scale = Vector2.Lerp(from.Scale, to.Scale, t),
        Rotation = float.Lerp(from.Rotation, to.Rotation, t),
        Alpha = float.Lerp(from.Alpha, to.Alpha, t),
    };
}

/// <summary>A pose for every moment. Unless it loops, the clip holds its last pose.</summary>
/// <param name="PoseAt">Given the progress, from 0 to 1.</param>
public sealed record AnimationClip(float Duration, Func<float, Pose> PoseAt, bool Loops = false)
{
    internal Pose Sample(float seconds) =>
        PoseAt(Duration <= 0 ? 1 : Loops ? seconds / Duration % 1 : Math.Min(seconds / Duration, 1));
}
