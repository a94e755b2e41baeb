/*
 * Holds the pictures that tokens are assembled from: plates, frames, selection rings, halos and
 * glows, several in a plain and a hostile version. The private helpers let TokenPainter's code
 * draw about the origin in the token's own units, and fit the result to whatever area is being
 * painted. Each property is filled once by its initialiser; a getter that built its sprite on each
 * read would end the sharing.
 */
using static VarnelApp.Painting.Brush;

namespace VarnelApp.Screens;

/// <summary>The layers of a token. All tokens show the same sprites, and so share the painted pictures.</summary>
internal static class PogArt
{
    public static ThemeableImageSpec Plate { get; } = new() { imageSprite = Layer(c => TokenPainter.Plate(c, false), 24) };

    public static ThemeableImageSpec HostilePlate { get; } = new() { imageSprite = Layer(c => TokenPainter.Plate(c, true), 24) };

    public static PictureFrame Frame { get; } = Ring(hostile: false);

    public static PictureFrame HostileFrame { get; } = Ring(hostile: true);

    /// <summary>
    /// The rim is a share of the width, so it keeps its proportion at any size: 2.2 on a badge 40
    /// wide.
    /// </summary>
    public static PictureFrame BuffFrame { get; } = new(Disc, (canvas, area) => canvas.Rim(Disc(area), area.Width * 0.055f), 4);

    /// <summary>
    /// The corner radius is 0, so this fills its area to the corners; the round outline is
    /// BuffFrame's.
    /// </summary>
    public static Sprite BuffGround { get; } =
        Theme.Painted((canvas, area) => canvas.Paint(Rounded(area, 0), Down(area, Palette.Slate, Palette.Ink)));

    public static Sprite DashedRing { get; } = Layer(canvas => TokenPainter.SelectableRing(canvas), 6);

    /// <summary>White with its shadow, to be tinted.</summary>
    public static Sprite SolidRing { get; } =
        Layer(canvas => canvas.Rim(Circle(0, 0, TokenPainter.RingRadius), 5, [SKColors.White, Palette.Rgb(0xB4B8C0)]), 6);

    public static Sprite Rays { get; } = Halo(TokenPainter.Rays, Palette.Lantern);

    /// <summary>A token's halo in two layers, so that only its spokes need turning.</summary>
    public static (Sprite Ground, Sprite Spokes) TurningRays { get; } = TurningHalo(Palette.Lantern);

    public static (Sprite Ground, Sprite Spokes) TurningHostileRays { get; } = TurningHalo(Palette.Health);

    public static Sprite Glow { get; } = Corona(Palette.BrassLight);

    public static Sprite HostileGlow { get; } = Corona(Palette.Rgb(0xFF8A70));

    /// <summary>
    /// Measured by the width alone, so the area should be square.
    /// </summary>
    private static SKPath Disc(SKRect area) => Circle(area.MidX, area.MidY, area.Width / 2);

    /// <summary>
    /// Scaled so that the portrait's radius meets the edge of Disc, whereas Layer scales by the
    /// whole token's size.
    /// </summary>
    private static PictureFrame Ring(bool hostile) => new(
        Disc,
        (canvas, area) => canvas.At(
            area.MidX, area.MidY, area.Width / 2 / TokenPainter.PortraitRadius, () => TokenPainter.Frame(canvas, hostile)),
        22);

    /// <summary>
    /// Ground and spokes get the same centre and the same radius of 78, so they fit when stacked,
    /// and the spokes can turn about the middle.
    /// </summary>
    private static Sprite Halo(Action<SKCanvas, float, float, float, SKColor> paint, SKColor colour) =>
        Layer(canvas => paint(canvas, 0, 0, 78, colour), 60);

    private static (Sprite, Sprite) TurningHalo(SKColor colour) =>
        (Halo(TokenPainter.RayGround, colour), Halo(TokenPainter.RaySpokes, colour));

    private static Sprite Corona(SKColor colour) => Layer(canvas => canvas.Paint(Circle(0, 0, 80), colour, 9, blur: 5), 16);

    /// <summary>
    /// An area half as wide as PogLayout.Size gives a scale of 0.5, so a circle of radius 80 comes
    /// out at 40. Marks that reach further from the token need a larger overflow.
    /// </summary>
    private static Sprite Layer(Action<SKCanvas> paint, float overflow) => Theme.Painted(
        (canvas, area) => canvas.At(area.MidX, area.MidY, area.Width / PogLayout.Size, () => paint(canvas)), overflow);
}
