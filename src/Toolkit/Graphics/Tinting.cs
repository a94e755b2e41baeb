/*
 * Converts colours to and from the drawing library's type and builds the filter that tints what is
 * drawn. Filter wraps the array from Matrix, which mixes a pixel with its grey much as Saturated
 * does for a single colour, then multiplies by the tint.
 */
namespace VarnelApp.Toolkit;

/// <summary>Between our colours and the drawing library's.</summary>
public static class Tinting
{
    /// <summary>
    /// The weights add up to 1, so a grey keeps its brightness.
    /// </summary>
    private static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);

    public static SKColor ToSkia(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static Color ToColor(this SKColor color) => Color.FromRgb((uint)color, color.Alpha / 255f);

    internal static Color Saturated(this Color color, float saturation)
    {
        var grey = Vector3.Dot(Luminance, new Vector3(color.R, color.G, color.B));
        return Color.Lerp(new Color(grey, grey, grey, color.A), color, saturation);
    }

    internal static SKColorFilter Filter(Color tint, float saturation) =>
        SKColorFilter.CreateColorMatrix(Matrix(tint, saturation));

    /// <summary>The drawing library's colour matrix by rows: red, green, blue and alpha from the four and a constant.</summary>
    internal static float[] Matrix(Color tint, float saturation)
    {
        // Saturation 1 leaves just the diagonal and 0 gives all three rows the grey weights. At
        // 0.5 the red row before tinting is 0.6495, 0.2935, 0.057.
        var grey = Luminance * (1 - saturation);
        var red = (grey + (Vector3.UnitX * saturation)) * tint.R;
        var green = (grey + (Vector3.UnitY * saturation)) * tint.G;
        var blue = (grey + (Vector3.UnitZ * saturation)) * tint.B;
        return
        [
            red.X, red.Y, red.Z, 0, 0,
            green.X, green.Y, green.Z, 0, 0,
            blue.X, blue.Y, blue.Z, 0, 0,
            0, 0, 0, tint.A, 0,
        ];
    }

    /// <summary>
    /// Clamped first, as a channel above 1 would not fit a byte.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
