/*
 * Paints a laid-out text block on a canvas whose origin is the top left corner of the block's box.
 * Glyphs are first gathered into runs that share a line, a font cut and a style, and the same runs
 * then serve the shadow, the outline and the letters, each pass covering the one before.
 * Underlines come last and are drawn from the layout instead of the runs. The bounds are worked
 * out separately and must grow with anything new that is painted outside the lines.
 */
namespace VarnelApp.Toolkit;

/// <summary>A shadow, which is moved by its distance (y runs up), or an outline, which spreads that far.</summary>
public sealed record TextEffect(Color Color, Vector2 Distance, float Blur = 0)
{
    internal float Spread => Math.Max(Math.Abs(Distance.X), Math.Abs(Distance.Y));
}

/// <summary>Draws a label's text: shadow, outline, then the letters and their underlines.</summary>
internal static class TextPainter
{
    /// <summary>
    /// With y running down, a negative skew leans to the right: a point 10 above the baseline moves
    /// 2 across.
    /// </summary>
    private const float ImitatedSlant = -0.2f;

    /// <summary>All that <see cref="Paint"/> may touch.</summary>
    public static SKRect Bounds(TextBlock block, Label label)
    {
        // With alignment between 0 and 1, the widest line encloses the others sideways: centred in
        // a box of 100, widths 80 and 40 cover 10 to 90 and 30 to 70.
        var widest = block.Lines.MaxBy(line => line.Width);
        if (widest.Width <= 0)
        {
            return SKRect.Empty;
        }

        // Accents and the tails of italics reach out of the line.
        var margin = (block.Lines.Max(line => line.Height) / 4) + Reach(label.Shadow) + Reach(label.Outline);
        return SKRect.Inflate(SKRect.Create(block.LeftOf(widest), block.Top, widest.Width, block.Height), margin, margin);

        static float Reach(TextEffect? effect) => effect is null ? 0 : effect.Spread + (3 * effect.Blur);
    }

    public static void Paint(SKCanvas canvas, TextBlock block, Label label)
    {
        // The runs own native blobs, which the letter pass disposes of, so both effects have to be
        // painted before it.
        var runs = Runs(block);
        var spread = label.Outline?.Spread ?? 0;
        if (label.Shadow is { } shadow)
        {
            // The distance runs up but the canvas runs down, hence the sign. Outlined text casts a
            // shadow thickened by half the outline's spread.
            PaintEffect(canvas, runs, shadow, new SKPoint(shadow.Distance.X, -shadow.Distance.Y), spread / 2);
        }

        if (label.Outline is { } outline)
        {
            PaintEffect(canvas, runs, outline, SKPoint.Empty, spread);
        }

        // Any mask filter turns off the contrast tuning that would fatten light letters and starve dark ones.
        using var untuned = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.01f);
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = untuned };
        // The label's alpha is left out here, while a colour from the markup keeps its own.
        var own = label.Color.WithAlpha(1);
        foreach (var run in runs)
        {
            // A colour from the markup wins over the gradient; such a run gets no shader.
            using var shader = run.Color is null && label.Gradient is { } stops ? Shade(run, stops, own) : null;
            (paint.Color, paint.Shader) = ((run.Color ?? own).ToSkia(), shader);
            canvas.DrawText(run.Blob, 0, 0, paint);
            run.Blob.Dispose();
        }

        (paint.Shader, paint.MaskFilter) = (null, null);
        PaintUnderlines(canvas, block, own, paint);
    }

    private static void PaintEffect(SKCanvas canvas, List<Run> runs, TextEffect effect, SKPoint offset, float spread)
    {
        using var blur = effect.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, effect.Blur) : null;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            MaskFilter = blur,
            Style = spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * spread,
            StrokeJoin = SKStrokeJoin.Round,
        };
        foreach (var run in runs)
        {
            // See-through letters get an equally weakened effect: alpha 0.5 on both gives 0.25.
            // The stroke is twice the spread wide because only its outer half reaches beyond the
            // letter's edge.
            paint.Color = effect.Color.WithAlpha(effect.Color.A * (run.Color?.A ?? 1)).ToSkia();
            canvas.DrawText(run.Blob, offset.X, offset.Y, paint);
        }
    }

    private static void PaintUnderlines(SKCanvas canvas, TextBlock block, Color own, SKPaint paint)
    {
        // Smoothed edges would show as seams between the pieces.
        paint.IsAntialias = false;
        var (layout, styles) = (block.Layout, block.Layout.Shaped.Source.Styles);
        foreach (var line in block.Lines)
        {
            // Trailing spaces start at or after the line's width, so the underline stops before
            // them.
            for (var i = line.Start; i < line.End && layout.OffsetOf(i) < line.Width; i++)
            {
                if (styles[i].Style.HasFlag(FontStyle.Underline))
                {
                    var (size, x) = (layout.SizeOf(i), block.LeftOf(line) + layout.OffsetOf(i));
                    paint.Color = (styles[i].Color ?? own).ToSkia();
                    // At size 36 the line starts 4 below the baseline and is 2.25 thick; small
                    // sizes keep at least 1.4.
                    var y = block.Top + line.Baseline + (size / 9);
                    canvas.DrawRect(x, y, layout.WidthOf(i), Math.Max(1.4f, size / 16), paint);
                }
            }
        }
    }

    /// <summary>
    /// The stops span the height of the capitals, and clamping gives tails and accents beyond it
    /// the nearest end colour.
    /// </summary>
    private static SKShader Shade(Run run, IReadOnlyList<Color> stops, Color tint) => SKShader.CreateLinearGradient(
        new SKPoint(0, run.CapTop),
        new SKPoint(0, run.Baseline),
        [.. stops.Select(stop => (stop * tint).ToSkia())],
        SKShaderTileMode.Clamp);

    private static List<Run> Runs(TextBlock block)
    {
        var (layout, shaped) = (block.Layout, block.Layout.Shaped);
        // Stopping at the first hidden character relies on glyphs being in character order. Equal
        // keys join even when apart, so two bold words on one line make one run.
        var groups = shaped.Glyphs
            .TakeWhile(glyph => glyph.Character < block.VisibleCharacters)
            .GroupBy(glyph => (Line: layout.LineOf(glyph.Character), glyph.Cut, Style: shaped.Source.Styles[glyph.Character]));
        List<Run> runs = [];
        foreach (var glyphs in groups)
        {
            var (line, cut, style) = glyphs.Key;
            // One style means one size, so the first glyph can speak for the whole run.
            var (size, left, baseline) = (layout.SizeOf(glyphs.First().Character), block.LeftOf(line), block.Top + line.Baseline);
            using var font = new SKFont(cut.Face.Typeface, size, 1, cut.Slant ? ImitatedSlant : 0)
            {
                Embolden = cut.Embolden,
                Hinting = SKFontHinting.None,
                Subpixel = true,
            };
            using var builder = new SKTextBlobBuilder();
            var places = glyphs.Select(glyph =>
                new SKPoint(left + layout.OffsetOf(glyph.Character) + (glyph.X * size), baseline + (glyph.Y * size)));
            // The positions already include the line's place in the box, so a blob is drawn at
            // zero, or at the shadow's offset.
            builder.AddPositionedRun([.. glyphs.Select(glyph => glyph.Id)], font, [.. places]);
            runs.Add(new Run(builder.Build()!, style.Color, baseline - (size * cut.Face.CapHeight), baseline));
        }

        return runs;
    }

    private sealed record Run(SKTextBlob Blob, Color? Color, float CapTop, float Baseline);
}
