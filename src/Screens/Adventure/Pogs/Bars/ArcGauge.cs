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
            using var groove = Arc(size, TokenPainter.BarRadius, 1);
            _bounds = (size, groove.TightBounds.Inset(-1 - (Thickness / 2)));
        }

        return _bounds.Area;
    }

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        var colour = Color.WithAlpha(1).ToSkia();
        Stroke(TokenPainter.BarRadius, 1, colour.Mix(Palette.Ink, 0.82f), Thickness);
        Stroke(TokenPainter.BarRadius, Wake > Level ? Wake : 0, colour.Mix(Palette.Ivory, 0.8f), Thickness - 1);
        Stroke(TokenPainter.BarRadius, Level, colour, Thickness);
        Stroke(TokenPainter.BarRadius + 1.5f, Level, Palette.Ivory.Fade(0.35f), 2.2f);

        void Stroke(float radius, float part, SKColor ink, float width)
        {
            if (part > 0)
            {
                using var arc = Arc(size, radius, Math.Min(part, 1));
                canvas.Paint(arc, ink, width);
            }
        }
    }

    private SKPath Arc(SKSize size, float radius, float part) =>
        Shape(path => path.AddArc(Square(size.Width / 2, size.Height / 2, 2 * radius), start, sweep * part));
}
