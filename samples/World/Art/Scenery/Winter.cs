/*
 * Paints cold-weather scenery onto a canvas supplied by the caller. Snowfield and Aurora work out
 * a colour for each point of a region from noise, while the other methods place drawn shapes with
 * a random generator. No state is kept between calls, and seeds are either passed in or derived
 * from position. A caller sets depth by the order of its calls, since later paint lands on top.
 */
using static VarnelApp.Painting.Brush;
using static VarnelApp.Painting.Noise;
using static VarnelApp.Painting.Palette;
using static VarnelApp.World.Air;

namespace VarnelApp.World;

/// <summary>Snow, ice and the northern lights.</summary>
public static class Winter
{
    /// <summary>Wind-carved snow from a rolling crest down to the bottom of the view.</summary>
    public static void Snowfield(SKCanvas c, float crest, float roll, uint lit, uint shade, int seed) =>
        c.Pixels(View with { Top = crest - roll }, (x, y) =>
        {
            // The floor of 40 on near keeps the logarithm and the divisor below well away from
            // zero, even above the crest.
            float below = y - crest - roll * Cloud(x / 380f, seed + .5f, 2), near = MathF.Max(0, below) + 40;
            // Drifts widen towards the viewer because u is divided by a growing width: 100 units
            // below the crest, near is 140 and the divisor 302.
            float u = (x - View.MidX) / (120 + near * 1.3f) + seed, v = MathF.Log(near) * 4;
            // Two samples a small step apart give the slope of the noise, which lights one flank
            // of each drift and darkens the other.
            float slope = Cloud(u, v, 4) - Cloud(u + .04f, v + .14f, 4);
            float light = .82f + slope * 1.1f - Step(0, 300, below) * .62f + (Hash(x, y) > .997f ? .3f : 0);
            return Rgb(shade).Mix(Rgb(lit), Math.Clamp(light, 0, 1)).Fade(below);
        });

    /// <summary>Falling snow: many small, far flakes and a few large, blurred, near ones.</summary>
    public static void Snowfall(SKCanvas c, int flakes, float wind, int seed)
    {
        var random = new Random(seed);
        for (int i = 0; i < flakes; i++)
        {
            SKPoint at = new(random.Between(0, View.Right), random.Between(0, View.Bottom));
            // The fifth power keeps most flakes small: a draw of .5 gives 1.125, and only draws
            // close to 1 approach 5.
            float size = 1 + 4 * MathF.Pow(random.NextSingle(), 5);
            // Two points enclose no area, so the stroke width gives the flake its body; its streak
            // lengthens with size.
            using var flake = Polygon(at, at + new SKPoint(wind * size, size * (.3f + wind * .3f)));
            c.Paint(flake, Rgb(0xE4F0FF).Fade(random.Between(.25f, .8f)), size, size * .25f);
        }
    }

    /// <summary>A curtain of light whose hem wanders about the given height.</summary>
    public static void Aurora(SKCanvas c, float hem, float tilt, uint low, uint high, int seed) =>
        c.Pixels(View with { Bottom = 560 }, (x, y) =>
        {
            // Positive above the hem, because y grows downwards.
            float above = hem + tilt * (x - View.MidX) + 120 * Cloud(x / 360f, seed + .5f, 3) - y;
            float rays = .62f + .5f * Cloud((x + y * .16f) / 26f, seed + y / 700f, 3);
            // Light dies away exponentially above the hem, by a factor of e in about 81 units
            // where rays is .62.
            float strength = Step(-16, 14, above) * MathF.Exp(-MathF.Max(0, above) / (130 * rays)) * (.45f + rays * .6f);
            float folds = Step(-.7f, .3f, Noise.Smooth(x / 300f, seed + 7.5f));
            return Rgb(low).Mix(Rgb(high), Step(10, 190, above)).Fade(strength * folds);
        });

    public static void Icicles(SKCanvas c, float left, float right, float y, float longest, uint colour)
    {
        var random = new Random((int)(left + y));
        // The stride is a share of longest, which must be above zero for the loop to end.
        for (float x = left; x < right; x += longest * random.Between(.04f, .16f))
        {
            float length = longest * (.15f + .85f * MathF.Pow(random.NextSingle(), 3)), half = 1 + length * .07f;
            using var spike = Polygon(new(x - half, y), new(x + half, y), new(x, y + length));
            c.Paint(spike, Across(spike.Bounds, Rgb(colour).Mix(Ivory, .4f), Rgb(colour), Rgb(colour).Mix(Ink, .7f)));
        }
    }

    /// <summary>A dark pine with snow lying on its boughs.</summary>
    public static void SnowyPine(SKCanvas c, float x, float foot, float height, uint dark, uint snow)
    {
        // Equal seeds grow the same pine twice. The snow copy goes first, slightly up and left, so
        // the dark one leaves just a rim of it showing.
        Woodland.Pine(c, x - 1, foot - 2 - height / 150, height, Rgb(snow), new Random((int)x));
        Woodland.Pine(c, x, foot, height, Rgb(dark), new Random((int)x));
    }

    /// <summary>A leafless tree, grown by forking.</summary>
    public static void BareTree(SKCanvas c, SKPoint root, float length, float degrees, uint colour, Random random)
    {
        // Each fork keeps at most .82 of the length, so recursion ends: from 160 it takes 7 to 16
        // forks.
        if (length < 7)
        {
            return;
        }
        SKPoint knee = root + Polar(degrees + random.Between(-14, 14), length / 2), tip = root + Polar(degrees, length);
        c.Line(root, knee, Rgb(colour), length * length / 1100 + length / 16);
        c.Line(knee, tip, Rgb(colour), length * length / 1400 + length / 18);
        // Both forks share one generator, so the first subtree's draws shape the second.
        BareTree(c, tip, length * random.Between(.62f, .82f), degrees + random.Between(8, 42), colour, random);
        BareTree(c, tip, length * random.Between(.62f, .82f), degrees - random.Between(8, 42), colour, random);
    }
}
