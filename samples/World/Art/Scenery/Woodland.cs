/*
 * Paints trees, ground plants and camp objects from simple paths, with random draws for variety
 * and noise for slow drift across the view. Pine is the shared building block: PineRidge plants
 * rows of it, and other scenery calls it directly with its own generator. Methods that take a
 * Random advance the caller's sequence, while those that take a seed start their own. Coordinates
 * have y growing downwards, so heights are subtracted from a foot or root position.
 */
using static VarnelApp.Painting.Brush;
using static VarnelApp.Painting.Noise;
using static VarnelApp.Painting.Palette;

namespace VarnelApp.World;

/// <summary>Trees, undergrowth and the things travellers leave among them.</summary>
public static class Woodland
{
    /// <summary>
    /// The draws taken depend on height alone, so two calls with equal seeds and heights give the
    /// same tree at different places. Winter.SnowyPine relies on this, so extra draws must not
    /// depend on position or colour.
    /// </summary>
    public static void Pine(SKCanvas c, float x, float foot, float height, SKColor colour, Random random)
    {
        c.Paint(Polygon(new(x, foot - height), new(x + height * .016f, foot), new(x - height * .016f, foot)), colour);
        // Detail follows size within limits: a height of 300 gives 60 boughs of 50 needles, and a
        // tiny tree still gets 26 boughs of 8.
        int boughs = (int)Math.Clamp(height / 5, 26, 76), needles = (int)Math.Clamp(height / 6, 8, 80);
        for (int i = 0; i < boughs; i++)
        {
            // Each bough falls at random within its own equal slice of t, which avoids both gaps
            // and regular rungs. t near 0 is the top, at .97 of the height, and t near 1 is .1
            // above the foot.
            float t = (i + random.NextSingle()) / boughs, y = foot - height * (.97f - t * .87f);
            // The last factor is -1 for even boughs and 1 for odd ones, so they alternate left and
            // right. Reach widens from almost nothing at the top to about a quarter of the height,
            // before the random factor.
            float reach = height * (.003f + t * .25f) * random.Between(.45f, 1.05f) * (i % 2 * 2 - 1),
                droop = Math.Abs(reach) * (.3f + t * .5f);
            c.Paint(Shape(b =>
            {
                for (int n = 0; n < needles; n++)
                {
                    float along = (float)n / needles, length = height * random.Between(.012f, .06f) * (1.15f - along * .8f)
                        * (.12f + MathF.Sqrt(t) * .85f);
                    // The bough sags and then lifts at its tip: the drop is .55 of droop halfway
                    // along, peaks near .69 and ends close to .65.
                    SKPoint root = new(x + reach * along, y + droop * along * (1.25f - along * along * .6f));
                    b.MoveTo(root);
                    // An angle of 90 points straight down, and the sign of reach turns needles
                    // outwards on either side: up to 55 degrees at the trunk, nearly 125 at the
                    // tip.
                    b.LineTo(root + Polar(90 - Math.Sign(reach) * random.Between(0, 55 + along * 70), length));
                }
            }), colour, 1.4f + height / 900);
        }
    }

    /// <summary>A rolling ridge covered in pines.</summary>
    public static void PineRidge(SKCanvas c, float y, float roll, float treeHeight, uint colour, int seed)
    {
        var random = new Random(seed);
        // Shared by the filled ridge and the trees, so that both follow one curve.
        float Ground(float x) => y + roll * Cloud(x / 420, seed + .5f, 3);
        // The 139 points run from 0 to 1380 in steps of 10, and the two corners at 768 close the
        // shape along the bottom of the view.
        c.Paint(Polygon([.. Enumerable.Range(0, 139).Select(i => new SKPoint(i * 10, Ground(i * 10))), new(1380, 768),
            new(0, 768)]), Rgb(colour));
        for (float x = 0; x < 1380; x += treeHeight * random.Between(.06f, .26f))
        {
            // Feet sink a fifth of treeHeight under the ridge line, where the matching ground
            // colour hides them.
            Pine(c, x, Ground(x) + treeHeight * .2f, treeHeight * random.Between(.55f, 1.2f), Rgb(colour), random);
        }
    }

    /// <summary>An old broadleaf with flared roots, whose crown is out of view.</summary>
    public static void Oak(SKCanvas c, float x, float foot, float girth, Lamp lamp, Random random)
    {
        float lean = random.Between(-.1f, .1f);
        // The trunk's middle line: a steady lean that grows with height, plus a slow noise wobble
        // scaled by girth.
        float Centre(float y) => x + (foot - y) * lean + girth * .45f * Noise.Smooth(x, y / 240);
        // Gives one edge point, with side -1 for left and 1 for right. The half-width is 1.3
        // girths at the foot, and the exponential flare fades quickly: for a girth of 60 it drops
        // by a factor of e in 36 units.
        SKPoint Bark(int i, int side)
        {
            float y = foot - i * 12;
            return new(Centre(y) + side * girth * (.5f - i * .002f + .8f * MathF.Exp(-i * 12 / (girth * .6f))), y);
        }
        // Rows 12 units apart take the trunk 852 units above its foot, which is more than the
        // height of the view.
        var rows = Enumerable.Range(0, 72).ToArray();
        // Up the left edge and back down the right, so the outline does not cross itself.
        var tree = Polygon([.. rows.Select(i => Bark(i, -1)), .. rows.OrderDescending().Select(i => Bark(i, 1))]);
        // Trunks of girth 22 or less get no branches; thicker ones get two, the first to the left
        // and the second to the right.
        for (int n = 0; n < (girth > 22 ? 2 : 0); n++)
        {
            float y = random.Between(130, 360), side = n % 2 * 2 - 1, from = Centre(y), reach = side * random.Between(110, 230);
            // Merging the branch into the trunk lets Terrain.Wood treat them as one outline, with
            // no seam at the join.
            tree = tree.Op(Shape(b =>
            {
                b.MoveTo(from, y + girth * .5f);
                b.CubicTo(from + reach * .5f, y - 60, from + reach * .8f, y - 40, from + reach * 1.2f, y - 300);
                b.CubicTo(from + reach * .75f, y - 70 - girth * .2f, from + reach * .5f, y - 60 - girth * .4f, from,
                    y - girth * .3f);
            }), SKPathOp.Union);
        }
        Terrain.Wood(c, tree, lamp, girth);
    }

    /// <summary>Clumps of leaves scattered over an area.</summary>
    public static void Foliage(SKCanvas c, SKRect area, int clumps, float leaf, uint shade, uint lit, int seed)
    {
        var random = new Random(seed);
        // The leaf spans -1 to 1, so the leaf parameter is half a leaf's length before random
        // scaling.
        using var shape = Svg("M-1 0Q0-.8 1 0Q0 .8-1 0Z");
        for (int i = 0; i < clumps; i++)
        {
            SKPoint centre = new(random.Between(area.Left, area.Right), random.Between(area.Top, area.Bottom));
            for (int n = 0; n < 150; n++)
            {
                // The square root spreads leaves evenly over the disc; a plain random radius would
                // crowd them at the centre.
                var p = Polar(random.Between(0, 360), leaf * 8 * MathF.Sqrt(random.NextSingle()));
                // Leaves higher in the clump can catch more light, and the random factor leaves
                // some of them dark.
                float light = Step(0, -leaf * 9, p.Y) * random.NextSingle();
                c.At(centre.X + p.X, centre.Y + p.Y * .55f, leaf * random.Between(.6f, 1.2f), () =>
                {
                    c.RotateDegrees(random.Between(-20, 110));
                    c.Paint(shape, Rgb(shade).Mix(Rgb(lit), light));
                });
            }
        }
    }

    public static void Grass(SKCanvas c, SKRect roots, float height, uint colour, int seed)
    {
        var random = new Random(seed);
        for (int i = 0; i < roots.Width * .7f; i++)
        {
            float x = random.Between(roots.Left, roots.Right), y = random.Between(roots.Top, roots.Bottom);
            // Noise over x makes neighbouring blades rise and dip together, on top of each blade's
            // own random height.
            float tall = height * random.Between(.3f, 1) * (1 + .6f * Noise.Smooth(x / 50, seed + .5f)),
                bend = tall * random.Between(-.5f, .6f);
            // A blade 3.4 wide at the root closes to a single point at its tip.
            c.Paint(Shape(b =>
            {
                b.MoveTo(x - 1.6f, y);
                b.QuadTo(x - 1, y - tall * .7f, x + bend, y - tall);
                b.QuadTo(x + 1.5f, y - tall * .6f, x + 1.8f, y);
            }), Rgb(colour));
        }
    }

    public static void Campfire(SKCanvas c, float x, float y, float height)
    {
        // Painted from back to front: glow, crossed logs, flames over the logs, then sparks.
        c.Glow(x, y - height * .3f, height * 4, Rgb(0xFF7A20), .75f);
        foreach (int lean in (int[])[-1, 1])
        {
            c.Line(new(x - lean * height * .42f, y + 4), new(x + lean * height * .2f, y - height * .18f), Rgb(0x2A120A),
                height * .11f);
        }
        c.Pixels(new(x - height, y - height * 1.4f, x + height, y + 8), (px, py) =>
        {
            // rise is 0 at the base and 1 at full height. The noise varies faster across than
            // upwards, which stretches it into tongues.
            float rise = (y - py) / height, lick = Cloud(px / height * 7, py / height * 2.6f, 3);
            // With the noise at zero, heat on the centre line is 1 - .8 * rise, and at the base it
            // reaches zero about .37 heights to either side.
            float heat = (1 - MathF.Abs((px - x) / height + lick * .2f * rise) * 2.7f - rise * .8f + lick * .45f)
                * Step(-.08f, .12f, rise);
            return Raster.Colour(new(1, .2f + heat * .95f, heat * heat * .8f), Step(.05f, .3f, heat));
        });
        Air.Motes(c, new(x - height * .5f, y - height * 1.6f, x + height * .5f, y - height * .5f), 22, Rgb(0xFF9030), 3);
    }

    /// <summary>A ridge tent; facing is 1 when its lit door is on the right and -1 on the left.</summary>
    public static void Tent(SKCanvas c, float x, float foot, float height, int facing) => c.At(x, foot, height / 100, () =>
    {
        // The design has its door on the right, so -1 mirrors everything painted after this call.
        c.Scale(facing, 1);
        using SKPath side = Svg("M0-100Q-50-84-96-90Q-120-40-164-8L-62 4Z"),
            front = Svg("M0-100Q24-40 70-2L-62 4Q-22-40 0-100Z");
        c.Paint(side, Across(side.Bounds, Rgb(0x1A1420), Rgb(0x5A3426)));
        c.Paint(front, Across(front.Bounds, Rgb(0x8A4E2A), Rgb(0xE8A050)));
        c.Grain(side, .5f);
        c.Grain(front, .5f);
        c.Paint(Svg("M1-78Q8-30 30 0L-22 2Q-4-30 1-78Z"), Rgb(0x1C0E0C));
        c.Paint(Svg("M-6-114L2-96M7-114L-2-96M0-100L104 2M-32-91L-94 0M-64-88L-128-4"), Rgb(0x2A1812), 1.6f);
    });

    public static void RopeBridge(SKCanvas c, SKPoint from, SKPoint to, float sag, uint colour)
    {
        // A point on the bridge, with t from 0 to 1 along it. The parabola adds no sag at the
        // ends, .75 of it at a quarter and the whole at the middle; a positive lift moves up.
        SKPoint Deck(float t, float lift) =>
            new(float.Lerp(from.X, to.X, t), float.Lerp(from.Y, to.Y, t) + sag * 4 * t * (1 - t) - lift);
        const int Planks = 76;
        for (int i = 0; i < Planks; i++)
        {
            float t = (float)i / Planks, next = (i + 1f) / Planks;
            foreach (float lift in (float[])[0, 9, 40])
            {
                c.Line(Deck(t, lift), Deck(next, lift), Rgb(colour), lift == 9 ? 1.2f : 2.4f);
            }
            if (i % 3 == 0)
            {
                c.Line(Deck(t, 0), Deck(t + .004f, 40), Rgb(colour), 1.4f);
            }
            // Planks 29 and 52 dangle 18 units below the deck, and 12, 28, 30 and 51 are left out
            // as gaps.
            if (i is 29 or 52)
            {
                c.Line(Deck(t, 0), Deck(t + .004f, -18), Rgb(colour), 5);
            }
            else if (i is not (28 or 30 or 51 or 12))
            {
                // Planks are .0105 of the span wide but about .0132 apart, so a slit shows between
                // them.
                c.Paint(Polygon(Deck(t, -2), Deck(t + .0105f, -2), Deck(t + .0135f, 9), Deck(t + .003f, 9)), Rgb(colour));
            }
        }
        foreach (float end in (float[])[0, 1])
        {
            c.Line(Deck(end, -18), Deck(end, 58), Rgb(colour), 9);
        }
    }
}
