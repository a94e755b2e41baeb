/*
 * Paints four outdoor scenes, each in one method that works from the far background to the near
 * foreground and finishes with varnish. Each method makes its own Random from a constant seed and
 * hands it to the trees it draws, so those draws repeat on every call. They form one sequence:
 * adding, removing or reordering a tree can change the ones drawn after it from the same
 * generator.
 */
using static VarnelApp.Painting.Brush;
using static VarnelApp.Painting.Palette;
using static VarnelApp.World.Air;
using static VarnelApp.World.Terrain;
using static VarnelApp.World.Winter;
using static VarnelApp.World.Woodland;

namespace VarnelApp.World;

/// <summary>The country beyond the last lamp.</summary>
public static class Wilds
{
    public static void DuskCamp(SKCanvas c)
    {
        Sky(c, 520, 0x14122E, 0x3C2650, 0x9A4658, 0xF09A58);
        Stars(c, 260);
        Clouds(c, 0, 400, new(760, 430), 0xFFAA78, 0x32204A, 9);
        Range(c, 620, 240, 420, new(800, 0, 0, 0xD8847A, 0x3C2A54), 0x84486A, 5);
        PineRidge(c, 600, 40, 70, 0x3C2644, 6);
        Haze(c, 610, 50, 0xB06A78, .5f);
        PineRidge(c, 664, 20, 110, 0x1A1428, 9);
        c.Paint(Rounded(View with { Top = 680 }, 0), Radial(683, 716, 460, Rgb(0x8A4A22), Rgb(0x2E1A18), Rgb(0x0C0A14)), blur: 3);
        Grass(c, new(0, 678, 1366, 694), 16, 0x1C1218, 1);
        Grass(c, new(0, 700, 1366, 760), 12, 0x2A1812, 3);
        var random = new Random(2);
        foreach (var (x, height) in ((float, float)[])[(10, 720), (120, 460), (1356, 740), (1250, 480)])
        {
            Pine(c, x, 750, height, Rgb(0x0A0914), random);
        }
        Tent(c, 520, 704, 104, 1);
        Tent(c, 846, 698, 88, -1);
        Campfire(c, 683, 722, 104);
        // Seven stones, 22 wide at steps of 19, overlap by 3. The square lifts the outer ones,
        // from y 726 in the middle to 726 - 9 * 1.2 = 715.2 at the ends, which bends the row into
        // the near side of a ring. They come after the fire so that they lie in front of it.
        for (int i = -3; i <= 3; i++)
        {
            Rock(c, Rounded(SKRect.Create(672 + i * 19, 726 - i * i * 1.2f, 22, 15), 7), new(683, 690, 200, 0xF0A050, 0x140C0C),
                14);
        }
        Grass(c, new(0, 762, 1366, 780), 30, 0x07060C, 5);
        Varnish(c, .55f);
    }

    public static void OldForest(SKCanvas c)
    {
        Sky(c, 640, 0x2C5A44, 0x86B078, 0x4E8468);
        c.Glow(760, 60, 720, Rgb(0xFFEFA8));
        var random = new Random(12);
        (uint Lit, uint Shade, float Girth, int Trees)[] layers = [(0xA4C48C, 0x5E9070, 15, 17), (0x84AC74, 0x33604E, 30, 9),
            (0x7C9C58, 0x14302A, 54, 5)];
        // Layers go from far to near, with feet at 540, 602 and 664. The canopy's lower edge rises
        // from 130 to 82 to 34, so farther leaves can still show beneath nearer ones. A fifth
        // layer would not fit: at depth 4 that edge is -62, above the canopy's top at -20.
        for (int depth = 0; depth < layers.Length; depth++)
        {
            var (lit, shade, girth, trees) = layers[depth];
            float foot = 540 + depth * 62;
            for (int i = 0; i < trees; i++)
            {
                // Each tree keeps to its own slot, which prevents clumps. With 17 trees a slot is
                // about 80 wide, and the tree lands 12 to 68 into it.
                Oak(c, (i + random.Between(.15f, .85f)) * 1366 / trees, foot, girth * random.Between(.7f, 1.3f),
                    new(760, 120, 1400, lit, shade), random);
            }
            c.Paint(Rounded(View with { Top = foot - 6 }, 0), Rgb(shade));
            Foliage(c, new(0, foot - 18, 1366, foot + 20), 60, 4 + depth * 2, shade, lit, depth);
            Foliage(c, new(0, -20, 1366, 130 - depth * 48), 64 - depth * 14, 5 + depth * 2, shade, lit, depth + 5);
            // Haze at the end of each layer veils it and those behind it but not the nearer ones,
            // so the farthest layer is veiled three times.
            Haze(c, foot - 20, 120, 0x9CC498, .42f - depth * .1f);
        }
        Shafts(c, new(900, -320), 78, 128, 1350, 0xE4F890, .58f);
        foreach (float x in (float[])[20, 1350])
        {
            Oak(c, x, 790, 130, new(760, 200, 1300, 0x587838, 0x050D0C), random);
        }
        Foliage(c, new(0, 730, 1366, 790), 44, 11, 0x050D0C, 0x2A4C2A, 20);
        Foliage(c, new(0, -30, 380, 40), 14, 11, 0x06100E, 0x24422A, 21);
        Foliage(c, new(1020, -30, 1366, 40), 14, 11, 0x06100E, 0x24422A, 22);
        Motes(c, new(0, 60, 1366, 720), 80, Rgb(0xE8F090), 2);
        Varnish(c);
    }

    public static void DawnGorge(SKCanvas c)
    {
        Sky(c, 420, 0x1C2A58, 0x5A5C94, 0xE09A8C, 0xFFD090);
        c.Glow(683, 390, 560, Rgb(0xFFD890));
        Clouds(c, 0, 400, new(683, 380), 0xFFD8B0, 0x4A4678, 14);
        Range(c, 590, 220, 380, new(1100, 0, 0, 0xFFE2CC, 0x5E64A0), 0xC8A0B0, 11);
        Range(c, 710, 230, 340, new(1100, 0, 0, 0xE0B0B0, 0x323C70), 0x767AA8, 4);
        Haze(c, 600, 120, 0xD8C0CC, .55f);
        PineRidge(c, 730, 60, 70, 0x2C3460, 4);
        Haze(c, 740, 90, 0x8088B8, .6f);
        Lamp sunrise = new(760, 200, 1300, 0xD89C80, 0x0E1024);
        // The bridge goes in before the cliffs so that they bury its ends: at its height the left
        // cliff reaches x 216 and the right one begins near 1156, about 20 past each end.
        RopeBridge(c, new(196, 330), new(1176, 318), 46, 0x1A1220);
        Rock(c, "M-40 300L110 310L216 326L226 380L176 450L196 540L140 640L170 800H-40Z", sunrise, 64);
        Rock(c, "M1400 280L1250 296L1156 310L1150 370L1204 450L1184 560L1236 660L1210 800H1400Z", sunrise, 64);
        var random = new Random(3);
        foreach (var (x, height) in ((float, float)[])[(24, 270), (92, 180), (140, 110), (1346, 250), (1280, 170), (1236, 96)])
        {
            Pine(c, x, 322, height, Rgb(0x12122A), random);
        }
        Motes(c, View, 70, Rgb(0xC8C8F0), 6);
        Varnish(c, .6f);
    }

    public static void Mere(SKCanvas c)
    {
        var random = new Random(9);
        // The callback has to paint on the canvas it is given, not on c. It draws from the same
        // random as the two large trees further down, so their shapes depend on when and how often
        // Water runs it.
        Water(c, 500, 0x0C1216, above =>
        {
            Sky(above, 480, 0x10121E, 0x2C3040, 0x5C6C64, 0xA4B088);
            Moon(above, 400, 250, 54, 0xB8C890);
            Clouds(above, 30, 440, new(400, 250), 0xD4DCB0, 0x20242E, 61);
            PineRidge(above, 486, 14, 36, 0x4C5C54, 21);
            for (int i = 0; i < 9; i++)
            {
                BareTree(above, new(i * 160 + random.Between(0, 90), 500), random.Between(30, 56), -90, 0x303C3C, random);
            }
            Haze(above, 476, 60, 0xA4B494, .7f);
            Lamp wisps = new(640, 380, 700, 0x94B098, 0x0E1418);
            Rock(above, "M770 510L782 330L826 326L836 510ZM900 510L904 322L950 326L966 510ZM760 332L764 292L968 284L974 326Z",
                wisps, 34, .06f);
            Rock(above, "M660 510L672 404L700 392L712 510ZM1030 510L1050 372L1084 384L1080 510Z"
                + "M570 510L574 456L600 450L610 510Z", wisps, 28, .06f);
            Rock(above, "M520 510L600 490L860 478L1100 488L1170 510Z", wisps, 24);
        });
        Haze(c, 520, 50, 0x94A890, .5f);
        // These lights come after Water, so they lie over its picture, even the one at y 420,
        // above the waterline of 500.
        foreach (var (x, y) in ((float, float)[])[(868, 420), (520, 540), (1040, 560), (300, 590), (730, 620)])
        {
            c.Glow(x, y, 90, Rgb(0x70F0C0), .7f);
            c.Paint(Circle(x, y, 5), Rgb(0xE0FFF0), blur: 2);
            Buildings.Pool(c, x, y + 50, 80, .5f, 0x70F0C0);
        }
        BareTree(c, new(60, 790), 220, -80, 0x06090C, random);
        BareTree(c, new(1340, 790), 200, -102, 0x06090C, random);
        Grass(c, new(0, 750, 420, 790), 130, 0x080D0E, 3);
        Grass(c, new(980, 750, 1366, 790), 150, 0x080D0E, 8);
        Motes(c, new(100, 380, 1266, 720), 40, Rgb(0x70F0C0), 5);
        Varnish(c);
    }
}
