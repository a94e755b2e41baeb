using System.Numerics;
using static VarnelApp.Painting.Brush;
using static VarnelApp.Painting.Noise;
using static VarnelApp.Painting.Palette;

namespace VarnelApp.World;

/// <summary>A lamp for solid scenery: where it is, how far it carries, and the colours in and out of its light.</summary>
public readonly record struct Lamp(float X, float Y, float Reach, uint Lit, uint Shade);

/// <summary>Solid scenery: mountains, rock, masonry, bark, towers, caves and crystals.</summary>
public static class Terrain
{
    /// <summary>A mountain range, marched front to back as a height field; its foot dissolves in haze.</summary>
    public static void Range(SKCanvas c, float foot, float height, float span, Lamp lamp, uint haze, int seed)
    {
        int width = (int)Air.View.Width, rows = (int)Air.View.Height;
        var pixels = new SKColor[width * rows];
        Parallel.For(0, width, x =>
        {
            float Height(float px, float z) =>
                Ridged(px / span + seed * 3.7f, z / span + seed) * height * Step(-.25f, .6f, z / span);
            var sun = Vector3.Normalize(new(Math.Clamp((lamp.X - x) / 250, -1, 1), .1f, .55f));
            float skyline = rows;
            for (float z = 0; z < span * .9f; z += .6f)
            {
                float h = Height(x, z), y = Math.Max(1, foot - h - z * .1f);
                if (y >= skyline)
                {
                    continue;
                }
                var normal = Vector3.Normalize(new(Height(x - 3, z) - Height(x + 3, z), Height(x, z - 3) - Height(x, z + 3), 7));
                var colour = Rgb(lamp.Shade).Mix(Rgb(lamp.Lit), Step(-.15f, 1.05f, Vector3.Dot(normal, sun)));
                colour = colour.Mix(Rgb(haze), Math.Clamp(Step(.8f, .1f, h / height) * .92f + z / span * .12f, 0, 1));
                for (int row = (int)y; row < Math.Min(rows, MathF.Ceiling(skyline)); row++)
                {
                    pixels[row * width + x] = colour.Fade(row + 1 - y);
                }
                skyline = y;
            }
        });
        c.Pixels(Air.View, (x, y) => pixels[y * width + x]);
    }

    /// <summary>Rough rock in the shape of an SVG path.</summary>
    public static void Rock(SKCanvas c, string outline, Lamp lamp, float grain = 60, float roughness = .13f) =>
        Rock(c, Svg(outline), lamp, grain, roughness);

    public static void Rock(SKCanvas c, SKPath shape, Lamp lamp, float grain, float roughness = .13f)
    {
        using var coarse = SKPathEffect.CreateDiscrete(grain * .3f, grain * roughness);
        using var fine = SKPathEffect.CreateDiscrete(5, 1.2f);
        using var rough = SKPathEffect.CreateCompose(fine, coarse);
        Solid(c, shape, rough, lamp, (int)(grain * .12f), (x, y) =>
        {
            float warp = Cloud(x / grain, y / grain, 5);
            return grain * (.085f * Facets(x / grain + warp * .3f, y / grain * .5f + warp * .25f) + .11f * warp);
        });
    }

    /// <summary>Coursed, weathered stone.</summary>
    public static void Masonry(SKCanvas c, SKPath shape, Lamp lamp, float course, int roundness = 8) =>
        Solid(c, shape, null, lamp, roundness, (x, y) =>
        {
            float v = y / course + .1f * Cloud(x / 30, y / 30, 3);
            int row = (int)MathF.Floor(v);
            float u = x / (course * 2) + Hash(row, 3);
            int column = (int)MathF.Floor(u);
            float joint = MathF.Min(MathF.Min(v - row, row + 1 - v), 2 * MathF.Min(u - column, column + 1 - u));
            float face = .07f + (Hash(column, row) - .5f) * (u - column - .5f) * .4f;
            return course * (Step(0, .13f, joint) * face + .11f * Cloud(x / course * 1.4f, y / course * 1.4f, 4));
        });

    /// <summary>Furrowed bark.</summary>
    public static void Wood(SKCanvas c, SKPath shape, Lamp lamp, float girth) =>
        Solid(c, shape, null, lamp, (int)(girth * .17f) + 1, (x, y) =>
            girth * .04f * Cloud(x / 10 + Noise.Smooth(x / 60, y / 80), y / 70, 4));

    /// <summary>A broken tower with lit windows, standing on (x, foot).</summary>
    public static void Tower(SKCanvas c, float x, float foot, float width, float height, Lamp lamp, bool roofed = false)
    {
        float half = width / 2, top = foot - height, lip = half * 1.2f;
        List<SKPoint> edge = [new(x + lip, foot), new(x + half, top + width * .7f), new(x + lip, top + width * .5f)];
        if (roofed)
        {
            edge.AddRange([new(x + lip, top + width * .2f), new(x + lip * 1.2f, top + width * .2f),
                new(x + half * .4f, top - width * .6f),
                new(x, top - width * 1.5f), new(x - half * .4f, top - width * .6f), new(x - lip * 1.2f, top + width * .2f),
                    new(x - lip, top + width * .2f)]);
        }
        else
        {
            for (int i = 0; i < 7; i++)
            {
                float y = top + width * (i % 2 * .17f + Math.Max(0, 3 - i) * .11f * (.6f + Hash(i, (int)x)));
                edge.AddRange([new(x + lip - i * lip * 2 / 7, y), new(x + lip - (i + 1) * lip * 2 / 7, y)]);
            }
        }
        edge.AddRange([new(x - lip, top + width * .5f), new(x - half, top + width * .7f), new(x - lip, foot)]);
        Masonry(c, Polygon([.. edge]), lamp, 8, (int)(width * .16f));
        for (float y = top + width * .85f; y < foot - width * .6f; y += width * .95f)
        {
            var window = SKRect.Create(x + (Hash((int)y, 2) - .6f) * half, y, width * .14f, width * .32f);
            c.Glow(window.MidX, window.MidY, width * .6f, Rgb(0xFF9A30), .7f);
            c.Paint(Arch(window), Down(window, Rgb(0xFFE9A8), Rgb(0xFF9A30)));
        }
    }

    /// <summary>A cave section: rock all round an oval opening that is fringed with stalactites.</summary>
    public static void CaveMouth(SKCanvas c, SKRect opening, Lamp lamp, float grain, int seed)
    {
        SKPoint Edge(float degrees)
        {
            var p = Polar(degrees, 1 + .15f * Cloud(degrees / 24, seed + .5f, 3));
            return new(opening.MidX + p.X * opening.Width / 2, opening.MidY + p.Y * opening.Height / 2);
        }
        var rock = Rounded(Air.View.Inset(-60), 0).Op(Polygon([.. Enumerable.Range(0, 120).Select(i => Edge(i * 3))]),
            SKPathOp.Difference);
        var random = new Random(seed);
        for (int i = 0; i < 30; i++)
        {
            bool hanging = i < 22;
            var root = Edge(hanging ? 198 + (i + random.NextSingle()) * 6.5f : i % 2 * 130 + random.Between(6, 44));
            float length = opening.Height * random.Between(.07f, .27f) * (hanging ? 1 : -1), half = Math.Abs(length) * .17f;
            rock = rock.Op(Polygon(root + new SKPoint(-half * 1.7f, -length * .4f),
                root + new SKPoint(-half * .55f, length * .3f), root + new SKPoint(0, length),
                root + new SKPoint(half * .55f, length * .3f), root + new SKPoint(half * 1.7f, -length * .4f)), SKPathOp.Union);
        }
        Rock(c, rock, lamp, grain, roughness: .04f);
    }

    public static void Crystals(SKCanvas c, float x, float y, float size, uint tint)
    {
        var colour = Rgb(tint);
        c.Glow(x, y - size * .4f, size * 2, colour, .6f);
        foreach (int lean in (int[])[-48, 44, -24, 20, -3])
        {
            c.At(x + lean * size / 260, y, size * (1 - Math.Abs(lean) / 95f), () =>
            {
                c.RotateDegrees(lean + Hash(lean, (int)x) * 12);
                SKRect box = new(0, -1, 0, 0);
                c.Paint(Polygon(new(-.08f, 0), new(-.13f, -.78f), new(0, -1), new(.13f, -.78f), new(.08f, 0)),
                    Down(box, colour.Mix(Ink, .25f), Ink));
                c.Paint(Polygon(new(-.08f, 0), new(-.13f, -.78f), new(0, -1), new(.02f, -.75f), new(0, 0)),
                    Down(box, colour.Mix(Ivory, .75f), colour, colour.Mix(Ink, .85f)));
            });
        }
    }

    /// <summary>Inflates a shape, adds a surface to it and lights it from the lamp.</summary>
    private static void Solid(SKCanvas c, SKPath shape, SKPathEffect? edge, Lamp lamp, int roundness, Func<float, float,
        float> surface)
    {
        var box = SKRectI.Round(SKRect.Intersect(shape.Bounds.Inset(-30), Air.View.Inset(-4)));
        if (box.Width <= 0 || box.Height <= 0)
        {
            return;
        }
        int width = box.Width;
        using var paint = new SKPaint { IsAntialias = true, PathEffect = edge };
        var mask = Raster.Mask(width, box.Height, m => m.At(-box.Left, -box.Top, 1, () =>
        {
            using var outline = paint.GetFillPath(shape);
            outline.FillType = shape.FillType; // Roughening forgets the fill rule, which would close any opening.
            m.Paint(outline, SKColors.White);
        }));
        var heights = Raster.Blur(mask, width, roundness);
        Parallel.For(0, heights.Length, i =>
            heights[i] = heights[i] * roundness * 4.5f + surface(i % width + box.Left, i / width + box.Top));
        c.Pixels(box, (x, y) =>
        {
            int i = (y - box.Top) * width + x - box.Left;
            var toLamp = new Vector2(lamp.X - x, lamp.Y - y);
            float distance = toLamp.Length() + 1;
            float facing = Vector3.Dot(Raster.Normal(heights, width, i), Vector3.Normalize(new(toLamp / distance, .3f)));
            float light = MathF.Pow(Step(-.25f, 1.1f, facing), 1.7f) * (.12f + .88f * Step(lamp.Reach, 0, distance));
            return Rgb(lamp.Shade).Mix(Rgb(lamp.Lit), light).Fade(mask[i]);
        });
    }
}
