/*
 * Paints two contrasting full-view scenes, a calm sunrise and a snowstorm, by stacking calls to
 * the shared scenery helpers from sky to foreground. Each takes only a canvas, which lets Backdrop
 * use it as a paint action. Positions are fixed numbers that must agree between calls, such as the
 * sun's centre or the drift that hides a tree's root.
 */
using static VarnelApp.Painting.Brush;
using static VarnelApp.Painting.Palette;
using static VarnelApp.World.Air;
using static VarnelApp.World.Buildings;
using static VarnelApp.World.Terrain;
using static VarnelApp.World.Winter;
using static VarnelApp.World.Woodland;

namespace VarnelApp.World;

/// <summary>The two ways the evening can end.</summary>
public static class Endings
{
    public static void Sunrise(SKCanvas c)
    {
        Water(c, 520, 0x3C5080, above =>
        {
            Sky(above, 460, 0x3C70B8, 0x84A8D0, 0xF8C8A0, 0xFFD878);
            Clouds(above, 0, 360, new(683, 330), 0xFFF0C8, 0xC08898, 41);
            above.Glow(683, 320, 620, Rgb(0xFFC860));
            above.Paint(Circle(683, 320, 66), Rgb(0xFFFCE8), blur: 5);
            Range(above, 500, 150, 320, new(683, 0, 0, 0xFFE0B0, 0xA07898), 0xF4C090, 29);
            PineRidge(above, 506, 12, 40, 0x84607C, 5);
            Haze(above, 505, 34, 0xFFE0B0, .7f);
        });
        // Two fans leave the sun's centre: this one downwards, from 10 to 170 degrees, the next
        // upwards, leaving gaps near the horizontal.
        Shafts(c, new(683, 320), 10, 170, 900, 0xFFE0A0, .4f);
        Shafts(c, new(683, 320), 185, 355, 700, 0xFFF0C0, .3f);
        Snowfield(c, 676, 40, 0xFFE4C4, 0x7878AC, 6);
        Grass(c, new(0, 735, 1366, 780), 34, 0x4C6C34, 4);
        // The second row is lower, taller and darker, so it reads as nearer.
        Grass(c, new(0, 765, 1366, 785), 44, 0x203820, 7);
        Motes(c, new(0, 710, 1366, 760), 90, Rgb(0xFFE060), 9);
        LampPost(c, 1030, 724, 290, -1, lit: false);
        foreach (var (x, height) in ((float, float)[])[(150, 360), (30, 600), (1340, 520)])
        {
            // An orange in place of the snow colour turns the offset copy behind each pine into a
            // sunlit edge.
            SnowyPine(c, x, 770, height, 0x1C2030, 0xE8A868);
        }
        foreach (var (x, y, size) in ((float, float, float)[])[(420, 190, 1.3f), (470, 160, 1), (505, 205, .8f), (900, 130, .9f)])
        {
            c.At(x, y, size, () => c.Paint(Svg("M-14-3Q-6-8 0 1Q6-9 15-5"), Rgb(0x483850), 2));
        }
        Varnish(c, .3f);
    }

    public static void Blizzard(SKCanvas c)
    {
        Sky(c, 560, 0x141C2C, 0x34445C, 0x687C94);
        Clouds(c, 0, 520, new(400, 120), 0x90A4BC, 0x1C2638, 51);
        PineRidge(c, 520, 50, 120, 0x46586E, 15);
        Haze(c, 480, 170, 0x8498B0, .8f);
        Snowfield(c, 570, 50, 0x8CA0BC, 0x1C283E, 12);
        // Lamp, ember glow and icicles share one tilted frame with its origin at the post's foot,
        // so they lean together; negative y is up the post.
        c.At(1010, 690, 1, () =>
        {
            c.RotateDegrees(-9);
            LampPost(c, 0, 0, 470, -1, lit: false);
            c.Glow(-89, -338, 30, Rgb(0xFF6020), .9f);
            Icicles(c, -124, -54, -383, 44, 0x90A8C4);
        });
        BareTree(c, new(190, 700), 160, -78, 0x101826, new Random(6));
        // This nearer drift follows the lamp and tree because its crest, around 668, must bury
        // their feet at 690 and 700.
        Snowfield(c, 668, 30, 0x7488A8, 0x182238, 2);
        Haze(c, 640, 110, 0xA8B8D0, .5f);
        // A wind of 5 drives flakes almost sideways: each streak runs 5 sizes across and 1.8 down.
        Snowfall(c, 2600, 5, 4);
        Varnish(c, .85f);
    }
}
