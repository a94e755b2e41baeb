namespace VarnelApp.Engine;

/// <summary>Curves from time to progress, both 0 at the start and 1 at the end.</summary>
public static class Ease
{
    public static float Linear(float t) => t;

    public static float InQuad(float t) => t * t;

    public static float OutQuad(float t) => 1 - InQuad(1 - t);

    public static float InOutQuad(float t) => t < 0.5f ? InQuad(2 * t) / 2 : 1 - (InQuad(2 - (2 * t)) / 2);

    public static float OutCubic(float t) => 1 - ((1 - t) * (1 - t) * (1 - t));

    public static float InOutSine(float t) => (1 - MathF.Cos(MathF.PI * t)) / 2;

    /// <summary>Overshoots by a tenth and settles.</summary>
    public static float OutBack(float t) => 1 + ((t - 1) * (t - 1) * ((2.70158f * (t - 1)) + 1.70158f));
}
