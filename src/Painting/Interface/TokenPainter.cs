using SkiaSharp;
using static VarnelApp.Painting.Brush;
using static VarnelApp.Painting.Palette;

namespace VarnelApp.Painting;

/// <summary>The layers of a hero's or monster's round token, back to front, so that each can be kept and moved alone.</summary>
/// <remarks>They are centred on the origin with a portrait of radius 60: place them with <see cref="Brush.At"/>.</remarks>
public static class TokenPainter
{
    public const float PortraitRadius = 58, BarRadius = 68.5f, OuterRadius = 76, RingRadius = 85, BuffRadius = 17;

    /// <summary>The dark disc that carries the bars.</summary>
    public static void Plate(SKCanvas c, bool hostile)
    {
        using var disc = Circle(0, 0, OuterRadius);
        c.Shadow(Circle(0, 0, OuterRadius + 2), 7, 9, .8f);
        c.Paint(disc, Down(disc.Bounds, Slate, Ink));
        c.Rim(disc, 1.8f, Metal(hostile));
    }

    /// <summary>An arc that fills upwards: health on the left, armour on the right.</summary>
    public static void Bar(SKCanvas c, bool left, float value, SKColor colour)
    {
        var (start, sweep) = left ? (122, 136) : (58, -136);
        SKPath Arc(float radius, float part) => Shape(b => b.AddArc(Square(0, 0, radius * 2), start, sweep * part));
        using var groove = Arc(BarRadius, 1);
        c.Paint(groove, colour.Mix(Ink, .82f), 10);
        if (value > 0)
        {
            using SKPath fill = Arc(BarRadius, Math.Min(value, 1)), gloss = Arc(70, Math.Min(value, 1));
            c.Paint(fill, colour, 10);
            c.Paint(gloss, Ivory.Fade(.4f), 2.2f, .8f);
        }
    }

    /// <summary>The ring over the portrait's edge. The jewel covers the gap between the bars.</summary>
    public static void Frame(SKCanvas c, bool hostile, bool jewel = true)
    {
        using var ring = Circle(0, 0, PortraitRadius + 1);
        c.Rim(ring, 5, Metal(hostile));
        c.Paint(ring, Ink.Fade(.35f), .8f);
        if (jewel)
        {
            PanelPainter.Jewel(c, 0, -68, 8, hostile ? Health : Lantern);
        }
    }

    /// <summary>The dashed ring of a token that may be chosen. Turn it to make it crawl.</summary>
    public static void SelectableRing(SKCanvas c, float radius = RingRadius)
    {
        using var ring = Circle(0, 0, radius);
        float period = MathF.Tau * radius / 20;
        c.Dashed(ring, Ink.Fade(.8f), 7, period * .55f, period * .45f);
        c.Dashed(ring, Ivory, 3.2f, period * .55f, period * .45f);
    }

    public static void AffectedRing(SKCanvas c, float radius = RingRadius) =>
        c.Rim(Circle(0, 0, radius), 5, [Rgb(0xC4C8CE), Rgb(0x8A8E96)]);

    /// <summary>The centre of one of the buff places that share the arc below the portrait.</summary>
    public static SKPoint BuffPlace(int index, int count) => Polar(90 - (index - (count - 1) / 2f) * 29, 75);

    /// <summary>The disc behind a buff's picture, or behind the count of those that found no place.</summary>
    public static void BuffDisc(SKCanvas c, float x, float y, float radius = BuffRadius)
    {
        using var disc = Circle(x, y, radius);
        c.Shadow(disc, 2, 2);
        c.Paint(disc, Down(disc.Bounds, Slate, Slate.Mix(Ink, .6f)));
        c.Rim(disc, 1.8f);
    }

    // What a disc laid with the screen blend over the spokes and the ground gives the spokes: each channel moves towards the
    // spoke's alpha by the disc's share of that channel. Laid over the ground and its own disc, they then show what the disc
    // laid over all of them would.
    private static readonly SKBlender SpokeLight =
        SKRuntimeEffect.BuildBlender("half4 main(half4 src, half4 dst) { return dst + src * (dst.a - dst); }").Build();

    /// <summary>The halo of whatever is acting, for a disc of the given radius. It reaches twice as far.</summary>
    public static void Rays(SKCanvas c, float x, float y, float radius, SKColor colour) => c.At(x, y, radius, () =>
    {
        RayDiscs(c, colour);
        Spokes(c, colour);
        RayLight(c, colour);
    });

    /// <summary>
    /// The part of <see cref="Rays"/> that looks the same however it is turned. <see cref="RaySpokes"/> laid over it give the
    /// whole halo, so a turning halo need only turn its spokes.
    /// </summary>
    public static void RayGround(SKCanvas c, float x, float y, float radius, SKColor colour) => c.At(x, y, radius, () =>
    {
        RayDiscs(c, colour);
        RayLight(c, colour);
    });

    /// <summary>The spokes of <see cref="Rays"/> alone, as the light of its top disc falls on them.</summary>
    public static void RaySpokes(SKCanvas c, float x, float y, float radius, SKColor colour) => c.At(x, y, radius, () =>
    {
        Spokes(c, colour);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, .08f);
        using var light = new SKPaint
        {
            IsAntialias = true,
            IsDither = true,
            Blender = SpokeLight,
            Color = colour,
            MaskFilter = blur,
        };
        using var disc = Circle(0, 0, 1.06f);
        c.DrawPath(disc, light);
    });

    /// <summary>The star behind a floating number of the given type size. Its glow reaches twice as far.</summary>
    public static void Burst(SKCanvas c, float x, float y, SKColor colour, float size = 52)
    {
        var points = Enumerable.Range(0, 22).Select(i =>
            new SKPoint(x, y) + Polar(i * 360f / 22, size * (i % 2 == 0 ? .92f + .26f * Noise.Hash(i, 1) : .66f)));
        using var shape = Polygon([.. points]);
        c.Glow(x, y, size * 2, colour);
        c.Paint(shape, Radial(x, y, size * 1.1f, colour.Mix(Ink, .55f), colour.Mix(Ink, .3f), colour));
        c.Rim(shape, 2, [Ivory, colour.Mix(Ivory, .4f)]);
    }

    /// <summary>The cut-cornered shape of an ability or item: clip its picture to this.</summary>
    public static SKPath TileShape(SKRect r) => Chamfered(r, r.Width * .15f);

    public static void TileFrame(SKCanvas c, SKRect r) => c.Rim(TileShape(r), r.Width * .045f);

    private static void RayDiscs(SKCanvas c, SKColor colour)
    {
        c.Paint(Circle(0, 0, 1.45f), Ink.Fade(.45f), blur: .25f);
        c.Paint(Circle(0, 0, 1.2f), colour.Mix(Rgb(0xF06010), .35f), blur: .2f);
    }

    private static void Spokes(SKCanvas c, SKColor colour)
    {
        for (int i = 0; i < 44; i++)
        {
            float angle = i * 360f / 44, reach = 1.3f + .55f * Noise.Hash(i, 6), spread = 1 + 2.2f * Noise.Hash(i, 2);
            c.Paint(Polygon(Polar(angle - spread * 2, .8f), Polar(angle, reach), Polar(angle + spread * 2, .8f)),
                Radial(0, 0, reach, Ivory, Ivory, colour.Mix(Ivory, .7f), colour.Fade(.9f), colour.Fade(0)), blur: .012f);
        }
    }

    private static void RayLight(SKCanvas c, SKColor colour) =>
        c.Paint(Circle(0, 0, 1.06f), colour, blur: .08f, blend: SKBlendMode.Screen);

    private static SKColor[] Metal(bool hostile) => hostile ? SteelMetal : BrassMetal;
}
