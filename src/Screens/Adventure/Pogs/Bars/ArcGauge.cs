using static VarnelApp.Painting.Brush;

namespace VarnelApp.Screens;

/// <summary>A groove along a token's rim that fills with the graphic's colour.</summary>
/// <param name="start">Where the filling begins, in degrees clockwise from three o'clock.</param>
public sealed class ArcGauge(float start, float sweep) : Graphic
{
    private const float Thickness = 10;

    private (SKSize Size, SKRect Area) _bounds;

    /// <summary>From 0 to 1.</summary>
    public float Level { get; set => Set(ref field, value, Change.Content); }

    /// <summary>A level that was just lost, shown pale above the present one.</summary>
    public float Wake { get; set => Set(ref field, value, Change.Content); }

    protected override bool PaintsInOwnColor => true;

    // The arc alone, or every bar would have a picture the size of the whole token.
    protected override SKRect PaintBounds(SKSize size)
    {
        if (_bounds.Size != size)
        {
            using var groove = Arc(size, TokenPainter.BarRadius, 0, 1);
            _bounds = (size, groove.TightBounds.Inset(-1 - (Thickness / 2)));
        }

        return _bounds.Area;
    }

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        var colour = Color.WithAlpha(1).ToSkia();
        var (level, wake) = (Math.Clamp(Level, 0, 1), Math.Min(Wake, 1));
        Stroke(TokenPainter.BarRadius, level, 1, colour.Mix(Palette.Ink, 0.82f), Thickness);
        Stroke(TokenPainter.BarRadius, level, wake, colour.Mix(Palette.Ivory, 0.8f), Thickness - 1);
        Stroke(TokenPainter.BarRadius, 0, level, colour, Thickness);
        Stroke(TokenPainter.BarRadius + 1.5f, 0, level, Palette.Ivory.Fade(0.35f), 2.2f);

        void Stroke(float radius, float from, float to, SKColor ink, float width)
        {
            if (to > from)
            {
                using var arc = Arc(size, radius, from, to);
                canvas.Paint(arc, ink, width);
            }
        }
    }

    private SKPath Arc(SKSize size, float radius, float from, float to) => Shape(path =>
        path.AddArc(Square(size.Width / 2, size.Height / 2, 2 * radius), start + (sweep * from), sweep * (to - from)));
}
