using static VarnelApp.Painting.Brush;

namespace VarnelApp.Screens;

/// <summary>The shape that a picture is cut to, and the frame that is painted over its edge.</summary>
public sealed record PictureFrame(Func<SKRect, SKPath> Shape, Action<SKCanvas, SKRect> Paint, float Overflow)
{
    public static PictureFrame Round { get; } = new(Disc, (canvas, area) => PaintRing(canvas, area, Palette.BrassMetal), 28);

    public static PictureFrame SteelRound { get; } = new(Disc, (canvas, area) => PaintRing(canvas, area, Palette.SteelMetal), 28);

    public static PictureFrame Arched { get; } =
        new(Arch, (canvas, area) => PanelPainter.ArchFrame(canvas, area, Palette.Lantern), 64);

    public static PictureFrame Tile { get; } = new(TokenPainter.TileShape, TokenPainter.TileFrame, 12);

    private static SKPath Disc(SKRect area) => Circle(area.MidX, area.MidY, Math.Min(area.Width, area.Height) * 0.48f);

    private static void PaintRing(SKCanvas canvas, SKRect area, SKColor[] metal)
    {
        using var disc = Disc(area);
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipPath(disc, SKClipOperation.Difference, antialias: true);
            canvas.Shadow(disc, 4, 7);
        }

        canvas.Rim(disc, Math.Max(2, disc.Bounds.Width * 0.036f), metal);
    }
}

/// <summary>A picture in a frame, kept as one image so that it moves, fades and greys as one.</summary>
public class FramedImage(PictureFrame frame) : Image(null, ImageMode.Cover)
{
    public PictureFrame Frame { get; set => Set(ref field, value, Change.Content); } = frame;

    protected override bool IsCached => true;

    protected override object PaintedAlikeBy() => (Sprite, Mode, Frame);

    // What derives from a framed image only tints it; it paints as the framed image does.
    protected override Image Copy() => new FramedImage(Frame) { Sprite = Sprite, Mode = Mode, HideWhenEmpty = HideWhenEmpty };

    protected override SKRect PaintBounds(SKSize size) => SKRect.Create(size).Inset(-Frame.Overflow);

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        using var shape = Frame.Shape(SKRect.Create(size));
        canvas.Paint(shape, Palette.Night);
        canvas.Inside(shape, () => base.Paint(canvas, size));
        Frame.Paint(canvas, SKRect.Create(size));
    }
}
