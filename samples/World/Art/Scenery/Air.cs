using System.Numerics;
using static VarnelApp.Painting.Brush;
using static VarnelApp.Painting.Noise;
using static VarnelApp.Painting.Palette;

namespace VarnelApp.World;

/// <summary>Air and light: sky, moon, clouds, mist, shafts, water and the finishing pass.</summary>
public static class Air
{
    public static readonly SKRect View = new(0, 0, 1366, 768);

    public static void Sky(SKCanvas c, float horizon, params uint[] stops) =>
        c.Paint(Rounded(View, 0), Down(View with { Bottom = horizon }, Array.ConvertAll(stops, Rgb)));

    public static void Stars(SKCanvas c, float bottom)
    {
        var random = new Random(5);
        for (int i = 0; i < 520; i++)
        {
            float x = random.Between(0, View.Right), y = random.Between(0, bottom), size = MathF.Pow(random.NextSingle(), 6);
            c.Paint(Circle(x, y, .5f + size * 1.2f), Ivory.Fade((1 - y / bottom) * (.45f + size)));
        }
    }

    public static void Moon(SKCanvas c, float x, float y, float radius, uint tint)
    {
        c.Glow(x, y, radius * 5, Rgb(tint), .6f);
        c.Paint(Circle(x, y, radius * 1.05f), Ivory.Fade(.6f), blur: radius * .14f);
        c.Pixels(Square(x, y, radius * 2 + 4), (px, py) =>
        {
            float u = (px - x) / radius, v = (py - y) / radius, d = MathF.Sqrt(u * u + v * v), bulge = 1.5f + d * d * d * .7f;
            float sea = Step(-.15f, .45f, Cloud(u * bulge + 9, v * bulge + 3, 6));
            return Rgb(0xFFF9E4).Mix(Rgb(tint).Mix(Rgb(0x9AA8B4), .6f), sea * .55f).Fade((1 - d) * radius);
        });
    }

    /// <summary>Streaks of cloud whose edges catch the light.</summary>
    public static void Clouds(SKCanvas c, float top, float bottom, SKPoint light, uint lit, uint shade, int seed) =>
        c.Pixels(new(0, top, View.Right, bottom), (x, y) =>
        {
            float Density(float px, float py) => Cloud(px / 380 + seed + .2f * Cloud(px / 110, py / 60, 3), py / 85 + seed, 6);
            var toLight = new Vector2(light.X - x, light.Y - y);
            float reach = toLight.Length() + 1, here = Density(x, y),
                toward = Density(x + toLight.X / reach * 9, y + toLight.Y / reach * 9);
            float glow = Math.Clamp(.42f + (here - toward) * 4 - here * .5f, 0, 1) * (.2f + .8f * Step(800, 60, reach));
            return Rgb(shade).Mix(Rgb(lit), glow).Fade(Step(-.02f, .36f, here) * .9f * float.SinPi((y - top) / (bottom - top)));
        });

    public static void Haze(SKCanvas c, float y, float depth, uint colour, float opacity) =>
        c.Pixels(new(0, y - depth, View.Right, y + depth), (px, py) => Rgb(colour).Fade(
            opacity * Step(depth, 0, MathF.Abs(py - y)) * Step(-.7f, .6f,
                Cloud(px / 260f + y, py / 48f + Noise.Smooth(px / 170f, y) * .5f))));

    /// <summary>A fan of light shafts; angles are degrees clockwise from pointing right.</summary>
    public static void Shafts(SKCanvas c, SKPoint source, float from, float to, float reach, uint colour, float strength)
    {
        var random = new Random((int)from);
        for (int i = 0; i < 13; i++)
        {
            float angle = float.Lerp(from, to, (i + random.NextSingle()) / 13), spread = random.Between(.25f, 1.6f);
            c.Paint(Polygon(source, source + Polar(angle - spread, reach), source + Polar(angle + spread, reach)),
                Radial(source.X, source.Y, reach, Rgb(colour).Fade(strength * random.Between(.4f, 1)), Rgb(colour).Fade(0)),
                blur: 4, blend: SKBlendMode.Screen);
        }
    }

    /// <summary>Fireflies, sparks, dust or snow.</summary>
    public static void Motes(SKCanvas c, SKRect area, int count, SKColor colour, int seed)
    {
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float x = random.Between(area.Left, area.Right), y = random.Between(area.Top, area.Bottom),
                size = random.Between(.5f, 1.7f);
            c.Glow(x, y, size * 7, colour, .55f);
            c.Paint(Circle(x, y, size), colour.Mix(SKColors.White, .5f).Fade(random.Between(.4f, 1)));
        }
    }

    /// <summary>Mirrors the scene in rippled water below the waterline.</summary>
    public static void Water(SKCanvas c, int waterline, uint deep, Action<SKCanvas> scene)
    {
        using var bitmap = new SKBitmap((int)View.Width, waterline);
        using (var above = new SKCanvas(bitmap)) scene(above);
        using var image = SKImage.FromBitmap(bitmap);
        c.DrawImage(image, 0, 0, Brush.Smooth);
        var pixels = bitmap.Pixels;
        int width = bitmap.Width;
        c.Pixels(View with { Top = waterline }, (x, y) =>
        {
            float depth = y - waterline, ripple = Cloud(x / (30 + depth * .4f), MathF.Sqrt(depth + 8) * 6, 3);
            int sourceX = Math.Clamp((int)(x + ripple * (4 + depth * .13f)), 0, width - 1);
            int sourceY = Math.Clamp((int)(waterline - 1 - depth * 1.9f + ripple * depth * .4f), 0, waterline - 1);
            return pixels[sourceY * width + sourceX].Mix(Rgb(deep), Math.Clamp(.2f + depth / 520 - ripple * .25f, 0, 1));
        });
    }

    /// <summary>Canvas grain and a vignette: the last step of every backdrop.</summary>
    public static void Varnish(SKCanvas c, float vignette = .7f)
    {
        c.Grain(Rounded(View, 0), .16f, .5f);
        c.Pixels(View, (x, y) =>
            Ink.Fade(vignette * Step(.55f, 1.5f, new Vector2(x / View.MidX - 1, y / View.MidY - 1).Length())));
    }
}
