using static VarnelApp.Painting.Brush;

namespace VarnelApp.Screens;

public static partial class Theme
{
    private const float ShadowReach = 44;

    // Soft enough to be painted small and enlarged, which keeps a 4K window from paying for every pixel of noise.
    private static readonly Lazy<Sprite> LeatherSprite = new(MakeLeather);

    public static Sprite DarkPanel { get; } = Painted((canvas, area) => PanelPainter.Dark(canvas, area), ShadowReach);

    public static Sprite Paper { get; } = Painted(PanelPainter.Paper, ShadowReach);

    public static Sprite MessageBand { get; } = Painted(PanelPainter.Band, 10);

    public static Sprite SunkenWell { get; } = Painted((canvas, area) => ControlPainter.Field(canvas, area, focused: false), 4);

    public static Sprite FocusedWell { get; } = Painted((canvas, area) => ControlPainter.Field(canvas, area, focused: true), 22);

    public static Sprite Track { get; } = Painted(ControlPainter.Track, 4);

    public static Sprite TrackFill { get; } = Painted(ControlPainter.Fill);

    /// <summary>White, to be tinted: a faint ground for a row of a list.</summary>
    public static Sprite Stripe { get; } = Painted((canvas, area) => canvas.Paint(Chamfered(area, 8), SKColors.White));

    /// <summary>White, to be tinted.</summary>
    public static Sprite Ornament { get; } =
        Painted((canvas, area) => PanelPainter.Rule(canvas, area.MidX, area.MidY, area.Width, SKColors.White), 2);

    public static ThemeableImageSpec NamePlateSpec { get; } = new() { imageSprite = Painted(PanelPainter.Plate, 20) };

    /// <summary>Steel in place of oxblood, for the name of a monster.</summary>
    public static ThemeableImageSpec HostileNamePlateSpec { get; } = new() { imageSprite = Painted(PaintSteelPlate, 20) };

    /// <summary>The ground of a screen that has no scenery.</summary>
    public static Sprite Leather => LeatherSprite.Value;

    /// <summary>Stands in for a picture that is missing.</summary>
    public static Sprite Placeholder { get; } = Painted((canvas, area) =>
    {
        canvas.Paint(Rounded(area, 0), Down(area, Palette.Slate, Palette.Night));
        canvas.Glyph("lantern-flame", area.MidX, area.MidY, Math.Min(area.Width, area.Height) * 0.55f, Palette.Mist.Fade(0.3f));
    });

    /// <summary>A picture that is painted anew, and sharp, for each size it is shown at.</summary>
    /// <param name="overflow">How far the painter reaches beyond its area.</param>
    public static Sprite Painted(Action<SKCanvas, SKRect> paint, float overflow = 0) =>
        new((canvas, size) => paint(canvas, SKRect.Create(size))) { Overflow = overflow };

    /// <summary>A built-in icon in white, to be tinted.</summary>
    public static Sprite IconSprite(string name) =>
        Painted((canvas, area) => canvas.Glyph(name, area.MidX, area.MidY, Math.Min(area.Width, area.Height), SKColors.White));

    private static void PaintSteelPlate(SKCanvas canvas, SKRect area)
    {
        using var shape = Lozenge(area);
        canvas.Shadow(shape, 4, 5);
        canvas.Paint(shape, Down(area, Palette.Rgb(0x35496B), Palette.Night));
        canvas.Grain(shape, 0.4f);
        canvas.Rim(shape, 2.2f, Palette.SteelMetal);
    }

    // Enlarged linearly: the first frame waits for it, and the finer sampling of pictures would look the same here.
    private static Sprite MakeLeather()
    {
        var grain = Raster.Image(456, 256, LeatherAt);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        return new Sprite((canvas, size) => canvas.DrawImage(grain, SKRect.Create(size), sampling), grain.Width, grain.Height);
    }

    private static SKColor LeatherAt(int x, int y)
    {
        var fromCentre = new Vector2((x / 228f) - 1, (y / 128f) - 1).LengthSquared();
        var light = 0.62f - (0.3f * fromCentre) + (0.3f * Noise.Cloud(x / 26f, y / 26f));
        return Palette.Rgb(0x0C111C).Mix(Palette.Rgb(0x263650), Math.Clamp(light, 0, 1));
    }
}
