using static VarnelApp.Painting.Brush;

namespace VarnelApp.Screens;

/// <summary>The marks that flourishes are made of. None uses a blur, which would cost too much in every frame.</summary>
internal static class Strokes
{
    /// <summary>How far along the part of an animation between two moments is, from 0 to 1.</summary>
    public static float During(this float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0, 1);

    /// <summary>Rises from 0 to 1 and falls back.</summary>
    public static float Swell(this float t) => Math.Max(0, float.SinPi(t));

    /// <summary>A crescent that is drawn across the token and then thins away.</summary>
    public static void Slash(this SKCanvas canvas, Essence essence, float t, float degrees, float aside, float breadth)
    {
        if (t is <= 0 or >= 1)
        {
            return;
        }

        var (tail, head) = (float.Lerp(-104, 104, Ease.InQuad(t)), float.Lerp(-104, 104, Ease.OutCubic(t.During(0, 0.45f))));
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.RotateDegrees(degrees);
        Crescent(breadth * 2, essence.Deep.WithAlpha(0.75f));
        Crescent(breadth, essence.Bright);

        void Crescent(float width, Color color)
        {
            var (middle, half) = ((head + tail) / 2, width * (1 - (t * t)));
            using var blade = Shape(path =>
            {
                path.MoveTo(tail, aside);
                path.QuadTo(middle, aside - 16 - half, head, aside);
                path.QuadTo(middle, aside - 16 + half, tail, aside);
            });
            canvas.Paint(blade, color.ToSkia());
        }
    }

    /// <summary>A missile with a tapering trail, on its way in from the top.</summary>
    public static void Missile(this SKCanvas canvas, Essence essence, float t, float fromX, float girth, bool jagged)
    {
        if (t is <= 0 or >= 1)
        {
            return;
        }

        var from = new SKPoint(fromX, -250);
        SKPoint Along(float part) => new(from.X * (1 - part), from.Y * (1 - part));
        var (head, tail) = (Along(t), Along(jagged ? 0 : Math.Max(0, t - 0.55f)));
        if (jagged)
        {
            SKPoint Kink(int i) => Along(t * i / 7) + new SKPoint(i % 7 == 0 ? 0 : 44 * (Noise.Hash(i, (int)(t * 5)) - 0.5f), 0);
            using var bolt = Shape(path => path.AddPoly([.. Enumerable.Range(0, 8).Select(Kink)], close: false));
            canvas.Lit(bolt, essence, 4, 1);
            return;
        }

        using var trail = Polygon(
            tail, new(head.X - girth, head.Y), new(head.X, head.Y + (2 * girth)), new(head.X + girth, head.Y));
        using var core = Circle(head.X, head.Y, girth * 0.8f);
        canvas.Paint(trail, essence.Deep.ToSkia().Fade(0.85f));
        canvas.Paint(core, essence.Bright.ToSkia());
    }

    public static void Ring(this SKCanvas canvas, Essence essence, float radius, float width, float opacity)
    {
        using var ring = Circle(0, 0, radius);
        canvas.Lit(ring, essence, width, opacity);
    }

    /// <summary>A star within a ring, as a warding sign is drawn.</summary>
    public static void Sigil(this SKCanvas canvas, Essence essence, int points, float radius, float degrees, float opacity)
    {
        using var star = Polygon([.. Enumerable.Range(0, 2 * points)
            .Select(i => Polar(degrees + (180f * i / points), i % 2 == 0 ? radius : radius * 0.62f))]);
        canvas.Lit(star, essence, 2.5f, opacity);
        canvas.Ring(essence, radius, 3, opacity);
    }

    /// <summary>Splits that run outwards from the middle.</summary>
    public static void Cracks(this SKCanvas canvas, Essence essence, int count, float length, float opacity)
    {
        using var cracks = Shape(path =>
        {
            for (var i = 0; i < count; i++)
            {
                var angle = 360f * (i + (0.6f * Noise.Hash(i, count))) / count;
                SKPoint Kink(int step) => Polar(angle + (30 * (Noise.Hash(i, step) - 0.5f)), length * step / 4);
                path.AddPoly([.. Enumerable.Range(0, 5).Select(Kink)], close: false);
            }
        });
        canvas.Lit(cracks, essence, 2.5f, opacity);
    }

    /// <summary>Floods the portrait with a colour.</summary>
    public static void Wash(this SKCanvas canvas, Color color, float opacity)
    {
        if (opacity > 0)
        {
            using var face = Circle(0, 0, TokenPainter.PortraitRadius);
            canvas.Paint(face, color.ToSkia().Fade(opacity));
        }
    }

    private static void Lit(this SKCanvas canvas, SKPath path, Essence essence, float width, float opacity)
    {
        if (opacity > 0)
        {
            canvas.Paint(path, essence.Deep.ToSkia().Fade(0.55f * opacity), width * 2.8f);
            canvas.Paint(path, essence.Bright.ToSkia().Fade(opacity), width);
        }
    }
}
