namespace VarnelApp.Toolkit;

/// <summary>Arithmetic on rectangles of whole pixels.</summary>
internal static class Pixels
{
    /// <summary>Rounds outwards, but not for the sake of a rounding error.</summary>
    public static SKRectI Around(SKRect area) => new(
        Whole(MathF.Floor(area.Left + 0.01f)),
        Whole(MathF.Floor(area.Top + 0.01f)),
        Whole(MathF.Ceiling(area.Right - 0.01f)),
        Whole(MathF.Ceiling(area.Bottom - 0.01f)));

    /// <summary>Halves always go up, so that things moving together stay together.</summary>
    public static int Nearest(float position) => Whole(MathF.Floor(position + 0.501f));

    public static SKRectI Nearest(SKRect area) =>
        new(Nearest(area.Left), Nearest(area.Top), Nearest(area.Right), Nearest(area.Bottom));

    public static long Count(SKRectI area) => area.Width > 0 && area.Height > 0 ? (long)area.Width * area.Height : 0;

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    private static int Whole(float value) => (int)Math.Clamp(value, -1e8f, 1e8f);
}
