using static VarnelApp.Painting.Brush;
using static VarnelApp.Painting.Noise;
using static VarnelApp.Painting.Palette;

namespace VarnelApp.World;

/// <summary>A place on the map: a marker to tap, and where it stands in a custom layout (origin at the centre, y up).</summary>
public sealed record MapSpot(string Name, float X, float Y, Asset Marker, Asset Pressed);

/// <summary>The guild's map of the Lamp Road, in ink and wash. Place names are lettered below where their markers go.</summary>
public static class Chart
{
    private static readonly SKColor Pen = Rgb(0x4A3018), Wash = Rgb(0x5C8C9C);

    public static void Paint(SKCanvas c, IReadOnlyList<MapSpot> spots, IEnumerable<(MapSpot From, MapSpot To)> roads)
    {
        c.Clear(Night);
        c.Grain(Rounded(Air.View, 0), .6f);
        var sheet = Air.View.Inset(18);
        PanelPainter.Paper(c, sheet);
        c.Inside(Chamfered(sheet.Inset(10), 8), () =>
        {
            using SKPath water = Waters(), coast = Roughened(water);
            c.Paint(coast, Wash.Fade(.22f), 26, 8);
            c.Paint(coast, Wash.Mix(Parchment, .35f));
            c.Grain(coast, .2f, .01f);
            c.Inside(coast, () => c.Paint(coast, Wash, 18, 7));
            c.Paint(coast, Pen, 1.6f);
            Scatter(c, water, [.. spots.Select(OnSheet)]);
        });

        foreach (var (from, to) in roads)
        {
            SKPoint a = OnSheet(from), b = OnSheet(to);
            using var road = Shape(path =>
            {
                path.MoveTo(a);
                path.CubicTo(new(float.Lerp(a.X, b.X, .6f), a.Y), new(float.Lerp(a.X, b.X, .4f), b.Y), b);
            });
            c.Paint(road, Parchment.Fade(.85f), 13, 3);
            c.Dashed(road, Oxblood, 3.5f, 9, 10);
        }
        foreach (var spot in spots)
        {
            var at = OnSheet(spot);
            c.Paint(Circle(at.X, at.Y, 9), Oxblood);
            c.Paint(Rounded(SKRect.Create(at.X - 70, at.Y + 47, 140, 30), 15), Parchment.Fade(.7f), blur: 6);
            c.Text(spot.Name, at.X, at.Y + 62, Face.Display, 21, Sepia);
        }
        c.Text("The Lamp Road", 230, 84, Face.Display, 38, Oxblood);
        PanelPainter.Rule(c, 230, 118, 300, Pen);
        c.Glyph("sea-serpent", 770, 668, 52, Pen);
        CompassRose(c, 1236, 640);
    }

    public static void Marker(SKCanvas c, Backdrop scene, SKPoint focus, bool pressed)
    {
        using var disc = Circle(48, pressed ? 48 : 46, 40);
        c.Paint(disc, pressed ? Lantern : Ink.Fade(.7f), 7, 2.5f);
        c.Inside(disc, () => scene.Draw(c, disc.Bounds, focus.X, focus.Y, span: 420));
        c.Rim(disc, 4, pressed ? [Ivory, Lantern] : null);
    }

    private static SKPoint OnSheet(MapSpot spot) => new(Air.View.MidX + spot.X, Air.View.MidY - spot.Y);

    private static SKPath Waters() => Svg("M470 640C480 570 600 540 690 570C760 590 860 600 880 660C890 720 820 760 700 760"
        + "C560 760 460 720 470 640ZM1080 170C1090 110 1200 80 1280 110C1340 150 1330 240 1260 262C1180 286 1070 250 1080 170Z")
        .Op(Svg("M700 20C660 140 730 220 680 330C650 420 720 480 690 590H708C738 480 664 420 692 330C742 220 668 140 706 20Z"),
            SKPathOp.Union);

    private static SKPath Roughened(SKPath shape)
    {
        using var wobble = SKPathEffect.CreateDiscrete(11, 3.5f);
        using var paint = new SKPaint { PathEffect = wobble };
        return paint.GetFillPath(shape);
    }

    /// <summary>Mountains to the north-east and woods to the south-west, keeping clear of water and words.</summary>
    private static void Scatter(SKCanvas c, SKPath water, SKPoint[] places)
    {
        var random = new Random(3);
        for (float row = 70; row < 740; row += 20)
        {
            for (float column = 50; column < 1330; column += 24)
            {
                float x = column + random.Between(-11, 11), y = row + random.Between(-7, 7), luck = random.NextSingle();
                bool taken = Enumerable.Range(-7, 15).Any(i => water.Contains(x + i * 5, y - 8))
                    || (x < 430 && y < 170) || (x > 1130 && y > 550) || places.Any(p => SKPoint.Distance(p, new(x, y - 44)) < 88);
                float land = Cloud(x / 230, y / 170, 2) + (x - y * 1.3f - 160) / 1100;
                if (!taken && land > .12f && luck < .34f)
                {
                    Mountain(c, x, y, random.Between(.8f, 1.5f));
                }
                else if (!taken && land < -.08f && luck < .7f)
                {
                    Tree(c, x, y, random.Between(.8f, 1.2f));
                }
            }
        }
    }

    private static void Mountain(SKCanvas c, float x, float y, float scale) => c.At(x, y, scale, () =>
    {
        using SKPath peak = Svg("M-26 0L-12-18L-8-17L0-33L10-17L14-16L27 0"), shade = Svg("M0-33L10-17L14-16L27 0H6L1-10L4-18Z");
        c.Paint(peak, Down(peak.Bounds, Ivory, Parchment));
        c.Paint(shade, Down(peak.Bounds, Pen.Fade(.7f), Pen.Fade(.1f)));
        c.Paint(peak, Pen, 1.3f);
    });

    private static void Tree(SKCanvas c, float x, float y, float scale) => c.At(x, y, scale, () =>
    {
        using var tree = Svg("M0-22L5-13H3L8-4H0V1V-4H-8L-3-13H-5Z");
        c.Paint(tree, Across(tree.Bounds, Rgb(0xB0B484), Rgb(0x667850)));
        c.Paint(tree, Pen, 1);
    });

    private static void CompassRose(SKCanvas c, float x, float y) => c.At(x, y, 1, () =>
    {
        c.Paint(Circle(0, 0, 44), Pen, 1.5f);
        c.Dashed(Circle(0, 0, 39), Pen, 4, 1, 7);
        c.Text("N", 0, -78, Face.Display, 20, Oxblood);
        foreach (int degrees in (int[])[45, 135, 225, 315, 0, 90, 180, 270])
        {
            var tip = Polar(degrees, degrees % 90 == 0 ? 64 : 40);
            c.Paint(Polygon(default, tip, Polar(degrees + 45, 13)), Oxblood);
            c.Paint(Polygon(default, tip, Polar(degrees - 45, 13)), Brass);
        }
    });
}
