using static VarnelApp.Painting.Brush;
using static VarnelApp.Painting.Noise;
using static VarnelApp.Painting.Palette;
using static VarnelApp.World.Air;
using static VarnelApp.World.Buildings;
using static VarnelApp.World.Terrain;
using static VarnelApp.World.Woodland;

namespace VarnelApp.World;

/// <summary>The abbey and what lies under it.</summary>
public static class Depths
{
    public static void RuinedHall(SKCanvas c)
    {
        Sky(c, 560, 0x16305A, 0x4A7CA4, 0xC8DCDC);
        Clouds(c, 0, 420, new(200, 100), 0xF0F4F0, 0x46668E, 2);
        Range(c, 600, 330, 300, new(100, 0, 0, 0xDCE8F0, 0x45668C), 0x8CB0C4, 3);
        var windows = Enumerable.Range(0, 4).Select(i => SKRect.Create(i * 436 + 14, 120, 80, 380)).ToArray();
        SKPath Pierced(SKPath shape, SKRect window) => shape.Op(Arch(window), SKPathOp.Difference);
        Masonry(c, windows.Aggregate(Rounded(View.Inset(-40), 0), Pierced), new(272, 200, 1300, 0xA8957C, 0x0C101A), 34, 7);
        foreach (var window in windows)
        {
            c.Inside(Arch(window), () =>
            {
                for (int i = -3; i < 14; i++)
                {
                    foreach (int slope in (int[])[-1, 1])
                    {
                        c.Line(new(window.Left, window.Top + i * 40), new(window.Right, window.Top + i * 40 + slope * 120), Night, 1.6f);
                    }
                }
            });
            Masonry(c, Pierced(Arch(window.Inset(-16)), window), new(window.MidX, 300, 700, 0xB0BCC4, 0x161C28), 22, 3);
            c.Glow(window.MidX, 330, 220, Rgb(0x9CC4E8), .3f);
            Foliage(c, SKRect.Create(window.Left - 50, 60, 170, 60), 7, 6, 0x0A1814, 0x4E7A48, (int)window.Left);
            Foliage(c, SKRect.Create(window.Left - 30, 520, 130, 130), 6, 6, 0x0A1814, 0x3E6A48, (int)window.Right);
        }
        Masonry(c, Rounded(new(-40, 660, 1400, 800), 0), new(272, 400, 1300, 0x6A6868, 0x080B12), 55, 4);
        Shafts(c, new(-160, -200), 36, 70, 1350, 0xFFE4B0, .5f);
        Haze(c, 660, 80, 0x6A88A4, .35f);
        Motes(c, new(0, 100, 600, 700), 50, Rgb(0xCFE4F4), 1);
        Varnish(c);
    }

    /// <summary>Kept cool and dim so that brass, health bars and the acting hero stand out.</summary>
    public static void DrownedCave(SKCanvas c)
    {
        const uint glow = 0x68CCCC, rock = 0x1A5874, dark = 0x050912;
        Lamp Layer(float nearness) => new(683, 340, 700 + nearness * 700,
            (uint)Rgb(glow).Mix(Rgb(rock), .35f + nearness * .65f), (uint)Rgb(rock).Mix(Rgb(dark), MathF.Pow(nearness, .6f)));
        Water(c, 470, dark, above =>
        {
            Sky(above, 440, dark, rock, (uint)Rgb(rock).Mix(Rgb(glow), .6f));
            above.Glow(740, 350, 330, Rgb(glow), .8f);
            Tower(above, 790, 470, 30, 122, Layer(.12f));
            Tower(above, 730, 470, 36, 146, Layer(.16f));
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
        Rock(c, "M-40 366L60 372L116 392L70 440L30 520L-40 560ZM1400 350L1310 362L1252 384L1300 430L1340 510L1400 540Z", new(683, 60, 1900, 0x5A5490, dark), 40);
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
            above.Inside(Arch(mouth), () => above.Pixels(mouth, (x, y) =>
            {
                float heat = .25f + y / 1100f - MathF.Abs(x - mouth.MidX) / 330 + .45f * Cloud(x / 22f, y / 150f, 4);
                return Raster.Colour(new(.7f + heat, .16f + heat * .9f, heat * heat * .6f));
            }));
            Masonry(above, Arch(mouth.Inset(-44)).Op(Arch(mouth), SKPathOp.Difference), new(683, 440, 520, 0xFFA848, Dark), 40, 6);
            above.Glow(683, 500, 480, Rgb(0xFF7018), .7f);
            foreach (int side in (int[])[-1, 1])
            {
                Pillar(above, 683 + side * 310, 560, 84, new(683, 500, 900, 0xF08030, Dark));
            }
        });
        foreach (var (x, y, size) in ((float, float, float)[])[(250, 250, 150), (480, 110, 96), (1090, 210, 190), (880, 90, 80)])
        {
            c.Dashed(Svg(FormattableString.Invariant($"M{x} 0V{y - size * .4f}")), Rgb(Dark), size / 16, size / 14, size / 14);
            Things.Bell.Draw(c, x, y, size, shade: .3f);
        }
        CaveMouth(c, new(-30, -90, 1396, 860), new(683, 520, 1100, 0xB8401A, Dark), 80, 9);
        Rock(c, "M-40 660L240 650L480 690L900 684L1120 646L1400 660V800H-40Z", new(683, 560, 800, 0xA03C14, Dark), 56);
        Motes(c, new(200, 100, 1166, 660), 130, Rgb(0xFF8020), 11);
        Varnish(c);
    }
}
