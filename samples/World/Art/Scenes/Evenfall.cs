/*
 * Paints three full-view scenes, a keep by moonlight, a throne hall and a bell loft, each from the
 * farthest layer to the nearest. The first two give Water a callback that paints what lies beyond
 * the waterline, then add the foreground to the outer canvas. Lamp values are reused or varied
 * with a with expression, so that neighbouring stonework agrees about where its light comes from.
 * RoseWindow is a private helper for the throne hall alone.
 */
using static VarnelApp.Painting.Brush;
using static VarnelApp.Painting.Palette;
using static VarnelApp.World.Air;
using static VarnelApp.World.Buildings;
using static VarnelApp.World.Terrain;
using static VarnelApp.World.Winter;
using static VarnelApp.World.Woodland;

namespace VarnelApp.World;

/// <summary>The king’s keep, from the shore to the bell.</summary>
public static class Evenfall
{
    public static void MoonlitKeep(SKCanvas c)
    {
        // Shared by the walls, towers and rocks of the keep; its x and y lie close to the moon's
        // at (960, 200), so the two should move together.
        Lamp moonlight = new(900, 150, 900, 0x6FA0B8, 0x070D1A);
        Water(c, 610, 0x06101E, above =>
        {
            Sky(above, 560, 0x060A1C, 0x11244A, 0x28587C, 0x6FA8B4);
            Stars(above, 420);
            Moon(above, 960, 200, 122, 0x9CD0E8);
            Clouds(above, 40, 460, new(960, 200), 0xD4E8EC, 0x14264A, 4);
            Range(above, 560, 240, 400, new(960, 0, 0, 0x9CC4D8, 0x223E64), 0x4A7C98, 2);
            Range(above, 610, 170, 300, new(960, 0, 0, 0x4E7C9C, 0x12243E), 0x2E5876, 7);
            PineRidge(above, 590, 26, 44, 0x16304A, 3);
            Haze(above, 590, 46, 0x7FB0C4, .55f);
            var wall = Polygon(new(930, 470), new(930, 372), new(1130, 362), new(1150, 392), new(1190, 398), new(1204, 430),
                new(1230, 480));
            // Cutting the arch out of the wall lets the hills and haze behind show through the
            // gateway.
            Masonry(above, wall.Op(Arch(new(1138, 410, 1172, 480)), SKPathOp.Difference), moonlight, 8, 4);
            Tower(above, 1098, 450, 46, 190, moonlight);
            Tower(above, 1020, 450, 62, 240, moonlight, roofed: true);
            Tower(above, 938, 470, 52, 180, moonlight);
            // The crag follows the towers so that it covers their feet, and the darker outcrop
            // below then overlaps the crag.
            Rock(above, "M770 630L826 570L862 548L884 474L920 446L1050 436L1150 456L1240 466L1290 520L1400 540V630Z", moonlight,
                46);
            Rock(above, "M720 630L770 590L806 584L836 526L872 520L910 580L990 600L1060 556L1120 500L1170 520L1220 630Z",
                moonlight with { Lit = 0x4A7088 }, 34);
            // One generator serves the whole list, so each tree differs, but adding or reordering
            // entries reshapes the trees after them.
            var saplings = new Random(4);
            foreach (var (x, foot, height) in ((float, float, float)[])[(892, 474, 62), (850, 530, 54), (868, 530, 38),
                (1216, 470, 76), (1240, 476, 52), (1124, 512, 58)])
            {
                Pine(above, x, foot, height, Rgb(0x08121E), saplings);
            }
            Haze(above, 606, 30, 0x7FB0C4, .5f);
        });
        // The near shore goes on the outer canvas after Water, and therefore lies over the water's
        // surface.
        Rock(c, "M-40 660L120 676L300 724L560 750L700 800H-40ZM880 800L1040 730L1200 690L1400 660V800Z",
            new(900, 400, 900, 0x36586E, 0x04070E));
        var random = new Random(8);
        foreach (var (x, height) in ((float, float)[])[(1340, 520), (1262, 300), (10, 600), (92, 380)])
        {
            Pine(c, x, 730, height, Rgb(0x040810), random);
        }
        Grass(c, new(0, 765, 1366, 780), 40, 0x03060C, 2);
        Motes(c, new(700, 560, 1300, 750), 22, Lantern, 4);
        Varnish(c, .55f);
    }

    public static void Throne(SKCanvas c)
    {
        const uint Dark = 0x060818, Ice = 0x84B4F0;
        Water(c, 540, 0x0A1028, above =>
        {
            // The wall extends 20 units past the view on each side, which keeps its outer border
            // out of sight.
            Masonry(above, Rounded(View.Inset(-20), 0), new(683, 200, 800, 0x5464B0, Dark), 20, 4);
            RoseWindow(above, 683, 190, 150);
            Crystals(above, 570, 500, 130, Ice);
            Crystals(above, 796, 500, 130, Ice);
            Crystals(above, 683, 480, 250, Ice);
            Lamp window = new(683, 200, 600, 0x90A8E0, Dark);
            Masonry(above, Arch(new(645, 350, 721, 490)), window, 60, 6);
            Masonry(above, Chamfered(new(628, 446, 738, 500), 8), window, 60, 4);
            // Each step is 50 wider on both sides and 16 lower than the last but 18 tall, so it
            // overlaps the one above by 2 and leaves no gap. The first spans 560 to 806, the third
            // 460 to 906.
            for (int step = 0; step < 3; step++)
            {
                Masonry(above, Rounded(new(560 - step * 50, 492 + step * 16, 806 + step * 50, 510 + step * 16), 2), window, 40,
                    2);
            }
        });
        // The floor starts at 540, the same line given to Water, and the two must stay equal.
        Flagstones(c, 540, 400);
        Shafts(c, new(683, 190), 55, 125, 760, 0x88A8FF, .3f);
        Haze(c, 545, 60, 0x6078C8, .5f);
        // Pairs mirrored about the centre at 683. Feet drop and widths grow with the offset, so
        // the list runs from far to near and nearer pillars overlap.
        foreach (var (offset, foot, width) in ((float, float, float)[])[(270, 560, 56), (420, 630, 90), (630, 750, 150)])
        {
            Pillar(c, 683 - offset, foot, width, new(683, 260, 1100, 0x7890D8, Dark));
            Pillar(c, 683 + offset, foot, width, new(683, 260, 1100, 0x7890D8, Dark));
        }
        Icicles(c, 0, 1366, 0, 150, 0x4864A8);
        LampPost(c, 850, 590, 90);
        Motes(c, new(200, 60, 1166, 700), 70, Rgb(0xA8C8FF), 13);
        Varnish(c);
    }

    public static void Belfry(SKCanvas c)
    {
        Sky(c, 600, 0x0E1030, 0x342C68, 0x8C5488, 0xF0A078);
        Stars(c, 420);
        Range(c, 640, 150, 260, new(683, 0, 0, 0xE0A8B0, 0x383468), 0x9C7098, 37);
        Haze(c, 620, 70, 0xE0B0B8, .9f);
        Lamp lamps = new(683, 520, 1000, 0xB88868, 0x0A0A1A);
        // The side arches mirror each other about 683, and the middle one frames the bell.
        SKRect[] arches = [new(40, 130, 300, 620), new(403, 10, 963, 620), new(1066, 130, 1326, 620)];
        // Starts from a slab larger than the view and subtracts the arches one by one, so the sky
        // and mountains stay visible through them.
        Masonry(c, arches.Aggregate(Rounded(View.Inset(-40), 0), (wall, arch) => wall.Op(Arch(arch), SKPathOp.Difference)),
            lamps, 30, 8);
        // The floor begins at 660 while the arches end at 620, which leaves a strip of wall 40
        // high as a parapet.
        c.Paint(Rounded(View with { Top = 660 }, 0), Radial(683, 660, 760, Rgb(0x6C5058), Rgb(0x14101E)));
        c.Grain(Rounded(View with { Top = 660 }, 0), .7f);
        Flagstones(c, 660, 480);
        c.Glow(683, 330, 380, Rgb(0xFFB060), .45f);
        c.Line(new(850, 110), new(858, 640), Rgb(0x5C3C28), 6);
        // Follows the rope and precedes the beam, so the bell lies over the one and under the
        // other.
        Things.Bell.Draw(c, 683, 300, 460);
        Icicles(c, 520, 850, 484, 70, 0xA8C0E8);
        // The beam spans 72 to 122, hiding the top of the rope at 110. It keeps the loft's lamp
        // and changes only the lit colour.
        Masonry(c, Rounded(new(330, 72, 1036, 122), 4), lamps with { Lit = 0x80583C }, 200, 5);
        // Hung from 121, one unit inside the beam's lower edge, so no gap opens between ice and
        // wood.
        Icicles(c, 340, 1030, 121, 60, 0x7888C0);
        HangingLamp(c, 351, 400, 60);
        HangingLamp(c, 1015, 400, 60);
        Snowfall(c, 260, 1.2f, 5);
        Varnish(c, .6f);
    }

    /// <summary>
    /// Drawn as a design of radius 100 around the origin and scaled to fit, so the numbers inside
    /// are hundredths of the radius. Stone and glass details follow the grain, which keeps their
    /// lines crisp.
    /// </summary>
    private static void RoseWindow(SKCanvas c, float x, float y, float radius) => c.At(x, y, radius / 100, () =>
    {
        using SKPath glass = Circle(0, 0, 100), petal = Svg("M24 0L66-16Q88-14 96 0Q88 14 66 16Z");
        c.Glow(0, 0, 300, Rgb(0x7090F0), .7f);
        c.Paint(glass, Radial(0, 0, 100, Rgb(0xE0F0FF), Rgb(0x6078E0), Rgb(0x482C90)));
        for (int i = 0; i < 12; i++)
        {
            // The rotation accumulates: twelve turns of 30 degrees make a full circle and bring
            // the canvas back to its starting angle before the rings and rim. Changing the number
            // of petals means changing this angle to match.
            c.RotateDegrees(30);
            c.Paint(petal, Across(petal.Bounds, Ivory, Rgb(i % 2 == 0 ? 0x58B8F0u : 0x9888F0u)));
            c.Paint(petal, Night, 3);
            c.Paint(Circle(72, 0, 9), Night, 2);
        }
        c.Grain(glass, .7f, .1f);
        c.Paint(Circle(0, 0, 24), Night, 4);
        c.Paint(Circle(0, 0, 50), Night, 1.5f);
        c.Rim(glass, 7, SteelMetal);
    });
}
