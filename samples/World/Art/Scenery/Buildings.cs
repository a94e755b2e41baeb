using static VarnelApp.Painting.Brush;
using static VarnelApp.Painting.Noise;
using static VarnelApp.Painting.Palette;

namespace VarnelApp.World;

/// <summary>What people have built against the dark: cottages, lamps, pillars and floors.</summary>
public static class Buildings
{
    private static readonly SKColor Flame = Rgb(0xFF9A30), Iron = Rgb(0x0A0C14);

    /// <summary>A half-timbered cottage, gable on, with its far wall to the right when facing is 1.</summary>
    public static void Cottage(SKCanvas c, float x, float foot, float scale, int facing, uint plaster) =>
        c.At(x, foot, scale, () =>
    {
        c.Scale(facing, 1);
        SKColor wall = Rgb(plaster), timber = wall.Mix(Ink, .82f), snow = Rgb(0xA8BEE0), dusk = Rgb(0x465C94);
        using SKPath side = Svg("M50 0V-76H140V-6Z"), gable = Svg("M-50 0V-76L0-146L50-76V0Z"),
            roof = Svg("M-2-156Q50-148 98-150Q122-104 152-72Q130-62 108-68Q84-60 58-66Q24-108-2-156Z");
        c.Paint(Svg("M-70 2H160"), Ink.Fade(.6f), 14, 7);
        c.Paint(side, Down(side.Bounds, timber, wall.Mix(Ink, .55f)));
        c.Paint(gable, Down(gable.Bounds, wall.Mix(Ink, .7f), wall.Mix(Ink, .25f), wall));
        c.Grain(gable, .6f, .12f);
        c.Paint(Svg("M-50 0V-76H50V0M-50-52H140M-28-106H28M-20-76V-106M20-76V-106M-50-52L-24-76L0-52L24-76L50-52M0-106V-146"
            + "M95-3V-70M140-6V-70M-2-52V0"), timber, 3.4f);
        c.Paint(Svg("M78-150Q60-200 92-240T120-330"), Down(new(0, -330, 0, -160), snow.Fade(0), snow.Fade(.5f)), 15, 7);
        c.Paint(roof, Down(roof.Bounds, snow, snow.Mix(dusk, .4f), dusk));
        c.Grain(roof, .3f, .05f);
        c.Paint(Svg("M68-132V-170H86V-128Z"), timber);
        c.Paint(Svg("M67-171H87"), snow, 5);
        c.Paint(Svg("M-60-66L0-149L58-66"), timber, 7);
        c.Paint(Svg("M-63-70Q-28-114-1-155Q26-112 60-70"), snow, 6.5f);
        Winter.Icicles(c, 62, 146, -66, 20, 0x8CA8D4);
        c.Paint(Arch(new(12, -44, 38, 0)), timber);
        foreach (var pane in (SKRect[])[new(-38, -42, -14, -18), new(-8, -100, 8, -82), new(64, -42, 82, -20),
            new(108, -43, 124, -23)])
        {
            Window(c, pane);
        }
        c.Paint(Svg("M-58 4Q-30-10 0 0T60 0T150-4Q100 14-58 4Z"), snow.Mix(dusk, .45f), blur: 1);
        Pool(c, -20, 18, 110, .55f);
    });

    /// <summary>One of the guild's lamps, hanging from an iron crook.</summary>
    public static void LampPost(SKCanvas c, float x, float foot, float height, int facing = 1, bool lit = true) =>
        c.At(x, foot, height / 100, () =>
        {
            c.Scale(facing, 1);
            if (lit)
            {
                Pool(c, 14, 2, 85, .9f);
            }
            c.Paint(Svg("M-3.4 0L-1.5-14L-1-94H1L1.5-14L3.4 0Z"), Iron);
            c.Paint(Svg("M0-90C0-104 19-104 19-92V-88M0-76C9-78 13-88 8-91C4-93 2-88 6-87M-6-72H4M-2.4-15H2.4"), Iron, 1.3f);
            HangingLamp(c, 19, -88, 20, lit);
        });

    public static void HangingLamp(SKCanvas c, float x, float top, float height, bool lit = true) =>
        c.At(x, top, height / 20, () =>
    {
        using var glass = Svg("M-6 6H6L4 19H-4Z");
        if (lit)
        {
            c.Glow(0, 12, 70, Flame, .6f);
            c.Glow(0, 12, 20, Lantern);
        }
        c.Paint(glass, lit ? Radial(0, 14, 10, SKColors.White, Rgb(0xFFE090), Flame) : Down(glass.Bounds, Night, Slate));
        c.Paint(glass, Iron, .9f);
        c.Paint(Svg("M-8 6.5L-1.5 1V0H1.5V1L8 6.5ZM-5 19H5L0 22ZM-2.4 6H-1.8L-1.2 19H-1.8ZM2.4 6H1.8L1.2 19H1.8Z"), Iron);
    });

    /// <summary>Lamplight lying on the ground.</summary>
    public static void Pool(SKCanvas c, float x, float y, float radius, float strength, uint colour = 0xFF9A30) =>
        c.At(x, y, 1, () =>
    {
        c.Scale(1, .24f);
        c.Glow(0, 0, radius, Rgb(colour), strength);
    });

    /// <summary>A round stone pillar that rises out of view.</summary>
    public static void Pillar(SKCanvas c, float x, float foot, float width, Lamp lamp)
    {
        Terrain.Masonry(c, Rounded(new(x - width / 2, -40, x + width / 2, foot), 0), lamp, width * .42f, (int)(width * .18f));
        var plinth = new SKRect(x - width * .66f, foot - width * .45f, x + width * .66f, foot + width * .1f);
        Terrain.Masonry(c, Chamfered(plinth, width * .1f), lamp, width * .6f, (int)(width * .07f));
    }

    /// <summary>Darkens the joints of flagstones that run from the given line towards the viewer.</summary>
    public static void Flagstones(SKCanvas c, float top, float horizon) => c.Pixels(Air.View with { Top = top }, (x, y) =>
    {
        float depth = y - horizon, u = (x - Air.View.MidX) / depth * 2.2f + .5f, v = 1900 / depth;
        float joint = MathF.Min(MathF.Abs(u - MathF.Round(u)), MathF.Abs(v - MathF.Round(v)));
        return Ink.Fade(.45f * Step(.035f, .005f, joint) + .3f * Hash((int)MathF.Floor(u), (int)v));
    });

    private static void Window(SKCanvas c, SKRect r)
    {
        c.Glow(r.MidX, r.MidY, r.Height * 2.4f, Flame, .7f);
        c.Paint(Rounded(r, 1), Down(r, Rgb(0xFFE9A8), Flame));
        c.Paint(Rounded(r, 1), Sepia, 2);
        c.Line(new(r.MidX, r.Top), new(r.MidX, r.Bottom), Sepia, 1.4f);
        c.Line(new(r.Left, r.MidY), new(r.Right, r.MidY), Sepia, 1.4f);
    }
}
