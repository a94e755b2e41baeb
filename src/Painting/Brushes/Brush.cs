/*
 * Wraps Skia paths, gradients, paints and canvas state in short helpers for the painters. Path
 * makers go through Shape, and the gradient helpers return shaders that the second Paint overload
 * draws with and disposes. Filling and stroking take their settings from NewPaint, while Shadow,
 * Glow, Rim, Grain and Glyph are layered on Paint. At, Inside and Greyed change the canvas around
 * a callback and put it back afterwards, so they can be nested.
 */
using SkiaSharp;

namespace VarnelApp.Painting;

/// <summary>Shapes, gradients and strokes shared by every painter.</summary>
public static class Brush
{
    /// <summary>
    /// Mipmaps keep a picture drawn far below its own size from shimmering or dropping detail.
    /// </summary>
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>
    /// The builder lasts only for this call; Detach hands the finished path to the caller, who then
    /// owns it.
    /// </summary>
    public static SKPath Shape(Action<SKPathBuilder> build)
    {
        using var builder = new SKPathBuilder();
        build(builder);
        return builder.Detach();
    }

    public static SKPath Polygon(params SKPoint[] points) => Shape(b => b.AddPoly(points, true));
    public static SKPath Svg(string data) => SKPath.ParseSvgPathData(data);
    public static SKPath Circle(float x, float y, float radius) => Shape(b => b.AddCircle(x, y, radius));
    public static SKPath Rounded(SKRect r, float radius) => Shape(b => b.AddRoundRect(r, radius, radius));
    public static SKPath Diamond(float x, float y, float s) =>
        Polygon(new(x, y - s), new(x + s, y), new(x, y + s), new(x - s, y));
    public static SKRect Inset(this SKRect r, float by) => SKRect.Inflate(r, -by, -by);
    public static SKRect Square(float x, float y, float side) => SKRect.Create(x - side / 2, y - side / 2, side, side);
    /// <summary>
    /// Angles start at the right and turn clockwise on the canvas, where y grows downwards: 90
    /// degrees at radius 10 gives (0, 10). CosPi and SinPi count in half turns, so quarter turns
    /// come out without rounding error.
    /// </summary>
    public static SKPoint Polar(float degrees, float radius) =>
        new(radius * float.CosPi(degrees / 180), radius * float.SinPi(degrees / 180));
    public static float Between(this Random random, float low, float high) => float.Lerp(low, high, random.NextSingle());

    /// <summary>
    /// The cut may be at most half the shorter side, or neighbouring corners cross.
    /// </summary>
    public static SKPath Chamfered(SKRect r, float cut) => Polygon(
        new(r.Left + cut, r.Top), new(r.Right - cut, r.Top), new(r.Right, r.Top + cut), new(r.Right, r.Bottom - cut),
        new(r.Right - cut, r.Bottom), new(r.Left + cut, r.Bottom), new(r.Left, r.Bottom - cut), new(r.Left, r.Top + cut));

    /// <summary>A bar with pointed ends: buttons and name plates.</summary>
    public static SKPath Lozenge(SKRect r)
    {
        // Each point takes .3 of the height, so a bar 40 high has tips 12 long. The width must
        // exceed .6 of the height to leave a flat top edge.
        float tip = r.Height * .3f;
        return Polygon(new(r.Left + tip, r.Top), new(r.Right - tip, r.Top), new(r.Right, r.MidY),
            new(r.Right - tip, r.Bottom), new(r.Left + tip, r.Bottom), new(r.Left, r.MidY));
    }

    public static SKPath Arch(SKRect r) => Shape(b =>
    {
        // Both heights follow from the width: an arch 100 wide with its top at 0 has straight
        // sides up to y 58, then curves pulled towards y 16 that meet in a point at the top
        // centre. The rectangle must be taller than .58 of its width.
        float spring = r.Top + r.Width * .58f, shoulder = r.Top + r.Width * .16f;
        b.MoveTo(r.Left, r.Bottom);
        b.LineTo(r.Left, spring);
        b.QuadTo(r.Left, shoulder, r.MidX, r.Top);
        b.QuadTo(r.Right, shoulder, r.Right, spring);
        b.LineTo(r.Right, r.Bottom);
        b.Close();
    });

    /// <summary>
    /// Stops are spread evenly between the top and bottom of r, in canvas coordinates; beyond them
    /// the end colours continue. Pass the bounds of the shape to be painted, or only part of the
    /// gradient shows.
    /// </summary>
    public static SKShader Down(SKRect r, params SKColor[] stops) =>
        SKShader.CreateLinearGradient(new(0, r.Top), new(0, r.Bottom), stops, SKShaderTileMode.Clamp);

    public static SKShader Across(SKRect r, params SKColor[] stops) =>
        SKShader.CreateLinearGradient(new(r.Left, 0), new(r.Right, 0), stops, SKShaderTileMode.Clamp);

    public static SKShader Radial(float x, float y, float radius, params SKColor[] stops) =>
        SKShader.CreateRadialGradient(new(x, y), radius, stops, SKShaderTileMode.Clamp);

    /// <summary>Fills the path, or outlines it when <paramref name="stroke"/> is above zero.</summary>
    public static void Paint(this SKCanvas c, SKPath path, SKColor colour, float stroke = 0, float blur = 0,
        SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var paint = NewPaint(stroke, blur, blend);
        paint.Color = colour;
        c.DrawPath(path, paint);
    }

    /// <summary>The same with a shader, which this call disposes.</summary>
    public static void Paint(this SKCanvas c, SKPath path, SKShader shader, float stroke = 0, float blur = 0,
        SKBlendMode blend = SKBlendMode.SrcOver)
    {
        // Disposed once drawn, so a shader can't serve two calls: make a fresh one for each.
        using var owned = shader;
        using var paint = NewPaint(stroke, blur, blend);
        paint.Shader = shader;
        c.DrawPath(path, paint);
    }

    public static void Line(this SKCanvas c, SKPoint from, SKPoint to, SKColor colour, float width)
    {
        using var paint = NewPaint(width, 0, SKBlendMode.SrcOver);
        paint.Color = colour;
        c.DrawLine(from, to, paint);
    }

    public static void Dashed(this SKCanvas c, SKPath path, SKColor colour, float width, float dash, float gap, float phase = 0)
    {
        using var paint = NewPaint(width, 0, SKBlendMode.SrcOver);
        // The round caps lengthen each dash by half the width at both ends, so width 4 and gap 10
        // leave 6 clear.
        using var effect = SKPathEffect.CreateDash([dash, gap], phase);
        (paint.Color, paint.PathEffect) = (colour, effect);
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// Paints only the blurred, lowered silhouette, so call it before painting the shape itself.
    /// </summary>
    public static void Shadow(this SKCanvas c, SKPath path, float drop = 6, float blur = 10, float opacity = .7f) =>
        c.At(0, drop, 1, () => c.Paint(path, SKColors.Black.Fade(opacity), blur: blur));

    /// <summary>
    /// The evenly spaced stops fall quickly at first and end at zero, which hides the circle's
    /// edge. Screen can only lighten what lies beneath.
    /// </summary>
    public static void Glow(this SKCanvas c, float x, float y, float radius, SKColor colour, float strength = 1) =>
        c.Paint(Circle(x, y, radius), Radial(x, y, radius, colour.Fade(strength), colour.Fade(strength * .5f),
            colour.Fade(strength * .2f), colour.Fade(strength * .06f), colour.Fade(0)), blend: SKBlendMode.Screen);

    /// <summary>A metal edge: ink outline under a top-lit gradient.</summary>
    public static void Rim(this SKCanvas c, SKPath path, float width, SKColor[]? metal = null)
    {
        // Ink goes first and 2.5 wider, so 1.25 of it shows on either side of the metal.
        c.Paint(path, Palette.Ink, width + 2.5f);
        c.Paint(path, Down(path.TightBounds, metal ?? Palette.BrassMetal), width);
    }

    /// <summary>Mottles a surface so that it reads as leather, enamel or paper.</summary>
    public static void Grain(this SKCanvas c, SKPath path, float strength, float frequency = .03f)
    {
        using var noise = SKShader.CreatePerlinNoiseFractalNoise(frequency, frequency, 5, 3);
        // Copies the noise's red into all three colours and sets alpha to the strength, whatever
        // the noise held. Under Overlay mid-grey changes nothing, while lighter and darker specks
        // lighten and darken the surface.
        using var grey = SKColorFilter.CreateColorMatrix([1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, strength]);
        c.Paint(path, noise.WithColorFilter(grey), blend: SKBlendMode.Overlay);
    }

    /// <summary>A one-colour icon centred on a point.</summary>
    public static void Glyph(this SKCanvas c, string icon, float x, float y, float size, SKColor colour)
    {
        using var outline = Icons.Outline(icon);
        // Moves to the icon's top left corner, then scales from the icon's own units to the wanted
        // size.
        c.At(x - size / 2, y - size / 2, size / Icons.Size, () => c.Paint(outline, colour));
    }

    /// <summary>Fills the shape with the middle of a picture, keeping its proportions.</summary>
    public static void Cover(this SKCanvas c, SKPath shape, SKImage picture) => c.Inside(shape, () =>
    {
        var r = shape.TightBounds;
        // The larger ratio leaves no gap. A 200 by 100 picture in a 100 by 100 shape has ratios .5
        // and 1; at 1 it is 200 wide, and the clip cuts 50 from each side.
        float scale = Math.Max(r.Width / picture.Width, r.Height / picture.Height);
        float width = picture.Width * scale, height = picture.Height * scale;
        c.DrawImage(picture, SKRect.Create(r.MidX - width / 2, r.MidY - height / 2, width, height), Smooth);
    });

    public static void At(this SKCanvas c, float x, float y, float scale, Action draw)
    {
        // Restores the canvas when the method ends, even if the callback throws.
        using var restore = new SKAutoCanvasRestore(c);
        // Moving before scaling keeps x and y in the caller's units; stroke widths inside the
        // callback are scaled too.
        c.Translate(x, y);
        c.Scale(scale);
        draw();
    }

    public static void Inside(this SKCanvas c, SKPath clip, Action draw)
    {
        using var restore = new SKAutoCanvasRestore(c);
        c.ClipPath(clip, antialias: true);
        draw();
    }

    public static void Greyed(this SKCanvas c, bool grey, Action draw)
    {
        if (!grey)
        {
            draw();
            return;
        }

        // Each colour becomes .2 red + .45 green + .1 blue, so white drops to about .75 and the
        // result is dimmed as well as grey. Alpha is kept.
        using var filter = SKColorFilter.CreateColorMatrix(
            [.2f, .45f, .1f, 0, 0, .2f, .45f, .1f, 0, 0, .2f, .45f, .1f, 0, .01f, 0, 0, 0, 1, 0]);
        using var paint = new SKPaint { ColorFilter = filter };
        // The layer gathers the whole drawing, and the filter is applied once, when Restore lays
        // it down.
        c.SaveLayer(paint);
        draw();
        c.Restore();
    }

    /// <summary>
    /// The caller disposes the paint. A stroke of zero means fill, and a blur of zero means no mask
    /// filter.
    /// </summary>
    private static SKPaint NewPaint(float stroke, float blur, SKBlendMode blend) => new()
    {
        IsAntialias = true,
        IsDither = true,
        BlendMode = blend,
        IsStroke = stroke > 0,
        StrokeWidth = stroke,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
        MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
    };
}
