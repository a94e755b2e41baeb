/*
 * Paints three full-view scenes, each a method that takes a canvas and so can serve as the paint
 * action of a Backdrop. Every scene works from far to near with fixed coordinates, so the order of
 * calls decides what hides what. The cave and the forge hand Water a callback for their distant
 * part, which must paint on the canvas it receives, and then add nearer layers on the outer one.
 * Varnish comes last, over the finished picture.
 */
using static VarnelApp.Painting.Brush;
using static VarnelApp.Painting.Noise;
using static VarnelApp.Painting.Palette;
using static VarnelApp.World.Air;
using static VarnelApp.World.Buildings;
using static VarnelApp.World.Terrain;
using static VarnelApp.World.Winter;
using static VarnelApp.World.Woodland;

namespace VarnelApp.World;

/// <summary>The abbey and what lies under it.</summary>
public static class Depths
{
    public static void Abbey(SKCanvas c)
    {
        Sky(c, 600, 0x0C1834, 0x24487C, 0x6C98BC, 0xC8D8D8);
        Stars(c, 300);
        // The point (716, 270) is repeated for the clouds and the light shafts, so moving the moon
        // means changing those too.
        Moon(c, 716, 270, 46, 0xA8D0F0);
        Clouds(c, 0, 480, new(716, 270), 0xE0ECF4, 0x2C4870, 2);
        Range(c, 610, 200, 300, new(700, 0, 0, 0xDCE8F0, 0x45668C), 0x8CB0C4, 3);
        PineRidge(c, 590, 20, 70, 0x3C5C7C, 31);

        SKRect east = new(568, 150, 798, 520);
        // One list both cuts the openings and builds their frames, which keeps the two aligned.
        SKRect[] windows = [east, new(400, 330, 480, 520), new(886, 330, 966, 520), new(150, 370, 290, 660),
            new(1076, 370, 1216, 660)];
        var gable = Svg("M-40 640V330H40V300H130V270H250V310H330V250L683 30L850 134"
            + "V190H900V240H1000V290H1090V260H1200V320H1290V380H1400V640Z");
        // Each arch is subtracted from the wall in turn, leaving holes through which the sky and
        // hills already painted stay visible.
        Masonry(c, windows.Aggregate(gable, (wall, window) => wall.Op(Arch(window), SKPathOp.Difference)),
            new(683, 560, 820, 0xB89C7C, 0x101828), 22, 5);
        // Retraces the level and sloping tops of the gable as a pale edge but skips the vertical
        // steps. A change to the gable's skyline has to be repeated here.
        c.Paint(Svg("M-40 330H40M40 300H130M130 270H250M250 310H330M330 250L683 30L850 134M850 190H900M900 240H1000M1000 290H1090"
            + "M1090 260H1200M1200 320H1290M1290 380H1400"), Rgb(0xA8C4E0), 8);
        c.Paint(Svg("M645 520V360Q645 320 606 296Q568 320 568 360M721 520V360Q721 320 760 296Q798 320 798 360"
            + "M645 360Q645 320 683 296Q721 320 721 360M683 296A52 52 0 1 1 684 296"), Rgb(0x1C2030), 9);
        foreach (var window in windows)
        {
            // The negative inset grows the window by 14, and subtracting the window itself leaves
            // a stone ring that covers the raw edge of the opening.
            Masonry(c, Arch(window.Inset(-14)).Op(Arch(window), SKPathOp.Difference), new(683, 480, 800, 0xD0C4B0, 0x182034), 22,
                3);
        }
        Snowfield(c, 618, 14, 0x94B0D4, 0x142040, 14);
        Masonry(c, Chamfered(new(593, 580, 773, 650), 5), new(683, 540, 260, 0xE8B878, 0x1C1820), 34, 4);
        Pool(c, 683, 670, 420, .8f);
        // Nine candles stand from x 607 to 759, within the block that spans 593 to 773. Their
        // heights come from a hash of the index, so they vary without a generator.
        for (int i = 0; i < 9; i++)
        {
            float x = 607 + i * 19, top = 568 - 26 * Hash(i, 4);
            c.Line(new(x, 580), new(x, top), Parchment, 6);
            c.Glow(x, top - 9, 70, Rgb(0xFF9A30), .45f);
            c.Line(new(x, top - 7), new(x, top - 13), Rgb(0xFFF0B8), 4);
        }
        Shafts(c, new(716, 270), 60, 125, 640, 0xA8C8F0, .22f);
        // This pillar and the next stand 643 units either side of the centre at 683.
        Pillar(c, 40, 760, 130, new(683, 500, 1200, 0x7C8498, 0x080C18));
        Pillar(c, 1326, 760, 130, new(683, 500, 1200, 0x7C8498, 0x080C18));
        Snowfall(c, 420, .2f, 6);
        Varnish(c, .6f);
    }

    /// <summary>Kept cool and dim so that brass, health bars and the acting hero stand out.</summary>
    public static void DrownedCave(SKCanvas c)
    {
        const uint glow = 0x68CCCC, rock = 0x1A5874, dark = 0x050912;
        // Turns nearness, from 0 to 1, into light for one layer of rock. At 1 the lit side is pure
        // rock colour and the shaded side pure dark; at .12 the shade is only about .28 of the way
        // to dark, so distant layers look pale. A negative value would make the power NaN.
        Lamp Layer(float nearness) => new(683, 340, 700 + nearness * 700,
            (uint)Rgb(glow).Mix(Rgb(rock), .35f + nearness * .65f), (uint)Rgb(rock).Mix(Rgb(dark), MathF.Pow(nearness, .6f)));
        Water(c, 470, dark, above =>
        {
            Sky(above, 440, dark, rock, (uint)Rgb(rock).Mix(Rgb(glow), .6f));
            above.Glow(740, 350, 330, Rgb(glow), .8f);
            Tower(above, 790, 470, 30, 122, Layer(.12f));
            Tower(above, 730, 470, 36, 146, Layer(.16f));
            // Openings widen with nearness, from 600 here through 940 and 1226 to 1506, so each
            // nearer wall frames the ones behind it. They must be painted in that order.
            CaveMouth(above, new(400, 190, 1000, 560), Layer(.12f), 34, 1);
            Haze(above, 450, 60, glow, .35f);
            CaveMouth(above, new(220, 100, 1160, 600), Layer(.42f), 50, 2);
        });
        Shafts(c, new(820, -120), 92, 118, 760, glow, .22f);
        Haze(c, 480, 70, rock, .5f);
        CaveMouth(c, new(70, 20, 1296, 760), Layer(.75f), 66, 3);
        CaveMouth(c, new(-70, -80, 1436, 860), Layer(1), 90, 6);
        Crystals(c, 46, 388, 100, 0xA070F0);
        Crystals(c, 1322, 376, 112, 0xA070F0);
        // Ledges at both edges go over the crystals, which then seem to grow out of the rock.
        Rock(c, "M-40 366L60 372L116 392L70 440L30 520L-40 560ZM1400 350L1310 362L1252 384L1300 430L1340 510L1400 540Z",
            new(683, 60, 1900, 0x5A5490, dark), 40);
        Motes(c, new(100, 60, 1266, 620), 60, Rgb(glow), 7);
        Varnish(c, .5f);
    }

    public static void Forge(SKCanvas c)
    {
        const uint Dark = 0x10060A;
        Water(c, 560, 0x701804, above =>
        {
            Sky(above, 560, Dark, 0x4A120C, 0xC8480E);
            Masonry(above, Rounded(View, 0), new(683, 470, 760, 0xD8601C, Dark), 30, 4);
            SKRect mouth = new(553, 190, 813, 600);
            // The mouth reaches down to 600, past the 560 given to Water, so the fire leaves no
            // gap at that line.
            above.Inside(Arch(mouth), () => above.Pixels(mouth, (x, y) =>
            {
                // Hottest low down and in the middle: without noise, the bottom centre gets about
                // .8 and the bottom corners about .4. Noise stretched along y breaks this into
                // flames.
                float heat = .25f + y / 1100f - MathF.Abs(x - mouth.MidX) / 330 + .45f * Cloud(x / 22f, y / 150f, 4);
                return Raster.Colour(new(.7f + heat, .16f + heat * .9f, heat * heat * .6f));
            }));
            // Painted after the fire, so that this ring, 44 units wide, borders the clipped
            // flames.
            Masonry(above, Arch(mouth.Inset(-44)).Op(Arch(mouth), SKPathOp.Difference), new(683, 440, 520, 0xFFA848, Dark), 40,
                6);
            above.Glow(683, 500, 480, Rgb(0xFF7018), .7f);
            foreach (int side in (int[])[-1, 1])
            {
                Pillar(above, 683 + side * 310, 560, 84, new(683, 500, 900, 0xF08030, Dark));
            }
        });
        foreach (var (x, y, size) in ((float, float, float)[])[(250, 250, 150), (480, 110, 96), (1090, 210, 190), (880, 90, 80)])
        {
            // Invariant formatting matters because a culture with decimal commas would corrupt the
            // path: the bell of size 96 needs 71.6, not 71,6. The chain stops .4 of the size above
            // the bell's position.
            c.Dashed(Svg(FormattableString.Invariant($"M{x} 0V{y - size * .4f}")), Rgb(Dark), size / 16, size / 14, size / 14);
            Things.Bell.Draw(c, x, y, size, shade: .3f);
        }
        CaveMouth(c, new(-30, -90, 1396, 860), new(683, 520, 1100, 0xB8401A, Dark), 80, 9);
        Rock(c, "M-40 660L240 650L480 690L900 684L1120 646L1400 660V800H-40Z", new(683, 560, 800, 0xA03C14, Dark), 56);
        Motes(c, new(200, 100, 1166, 660), 130, Rgb(0xFF8020), 11);
        Varnish(c);
    }
}
