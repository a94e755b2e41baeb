/*
 * Strokes the part of a circular track between two fractions, From and To, both clamped to 0 to 1.
 * PaintBounds measures the whole track once per size, and Paint draws only the wanted part within
 * it.
 */
using static VarnelApp.Painting.Brush;

namespace VarnelApp.Screens;

/// <summary>A stretch of a track along a token's rim, in the graphic's colour.</summary>
/// <param name="start">Where the track begins, in degrees clockwise from three o'clock.</param>
public sealed class RimArc(float start, float sweep, bool glossy = false) : Graphic
{
    private const float Thickness = 10;

    private (SKSize Size, SKRect Area) _bounds;

    /// <summary>From 0 to 1 along the track.</summary>
    public float From { get; set => Set(ref field, Math.Clamp(value, 0, 1), Change.Content); }

    public float To { get; set => Set(ref field, Math.Clamp(value, 0, 1), Change.Content); } = 1;

    protected override bool PaintsInOwnColor => true;

    protected override SKRect PaintBounds(SKSize size)
    {
        // Only a new size calls for measuring, as From and To don't affect the stored area.
        if (_bounds.Size != size)
        {
            using var track = Arc(size, TokenPainter.BarRadius, 0, 1);
            // The negative inset widens the path's bounds by 6: half the stroke and a margin of 1.
            _bounds = (size, track.TightBounds.Inset(-1 - (Thickness / 2)));
        }

        return To > From ? _bounds.Area : SKRect.Empty;
    }

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        using var arc = Arc(size, TokenPainter.BarRadius, From, To);
        canvas.Paint(arc, Color.WithAlpha(1).ToSkia(), Thickness);
        if (glossy)
        {
            using var gloss = Arc(size, TokenPainter.BarRadius + 1.5f, From, To);
            canvas.Paint(gloss, Palette.Ivory.Fade(0.35f), 2.2f);
        }
    }

    /// <summary>
    /// With start 90 and sweep 100, the stretch from 0.25 to 0.5 begins at 115 degrees and spans
    /// 25. A negative sweep runs the other way.
    /// </summary>
    private SKPath Arc(SKSize size, float radius, float from, float to) => Shape(path =>
        path.AddArc(Square(size.Width / 2, size.Height / 2, 2 * radius), start + (sweep * from), sweep * (to - from)));
}
