/*
 * Paints three winter scenes onto the canvas passed in, each by one method that stands alone and
 * keeps nothing between calls. Within a scene the order of calls is the depth: sky and stars
 * first, then mountains and ground, then whatever stands nearer, with snowfall and varnish over
 * the whole. Moving a call changes what it covers. Positions are mostly literal canvas units, so
 * shapes that belong together have to be moved together.
 */
using static VarnelApp.Painting.Brush;
using static VarnelApp.Painting.Palette;
using static VarnelApp.World.Air;
using static VarnelApp.World.Buildings;
using static VarnelApp.World.Terrain;
using static VarnelApp.World.Winter;
using static VarnelApp.World.Woodland;

namespace VarnelApp.World;

/// <summary>Wickhaven and the road out of it, where the lamps still burn.</summary>
public static class Lowlands
{
    public static void Village(SKCanvas c)
    {
        Sky(c, 480, 0x0A0E2A, 0x1E2860, 0x4C4E8E, 0xB884A0);
        Stars(c, 360);
        Clouds(c, 20, 380, new(683, 460), 0xD8A0B4, 0x1C2452, 21);
        Range(c, 530, 250, 380, new(200, 0, 0, 0xA8B0E0, 0x28346C), 0x5A5C98, 17);
        PineRidge(c, 510, 30, 56, 0x222A58, 12);
        Tower(c, 720, 540, 54, 230, new(500, 500, 700, 0x9A8CA8, 0x10142C), roofed: true);
        Haze(c, 520, 50, 0x8A84B8, .5f);
        Snowfield(c, 528, 14, 0x8C9CD0, 0x1A2450, 3);
        (float X, float Foot, float Scale, uint Plaster)[] street =
        [
            (620, 546, .5f, 0x8A7488), (812, 548, .55f, 0x8A7080), (500, 568, .8f, 0xA07C70), (930, 576, .9f, 0x94808C),
            (340, 610, 1.3f, 0xB08A68), (1096, 622, 1.45f, 0xA87460), (110, 690, 2.2f, 0x9A7860), (1326, 704, 2.3f, 0x987C68),
        ];
        // The entries run from the farthest to the nearest: foot goes from 546 to 704 while scale
        // goes from .5 to 2.3. Each cottage can therefore cover those behind it, and a new one
        // belongs where its foot falls in that order.
        foreach (var (x, foot, scale, plaster) in street)
        {
            Cottage(c, x, foot, scale, x < View.MidX ? -1 : 1, plaster);
        }
        LampPost(c, 770, 590, 96, -1);
        LampPost(c, 560, 640, 170);
        LampPost(c, 950, 730, 300, -1);
        Snowfall(c, 700, .3f, 1);
        Varnish(c, .6f);
    }

    public static void Gate(SKCanvas c)
    {
        Sky(c, 600, 0x060C1E, 0x12304E, 0x3C7890, 0x8CC0C8);
        Stars(c, 300);
        Clouds(c, 0, 260, new(683, 300), 0x9CC8D8, 0x0E1E38, 31);
        Range(c, 620, 190, 240, new(300, 0, 0, 0xB0D8E4, 0x2C5474), 0x6098AC, 8);
        PineRidge(c, 606, 16, 60, 0x1C3C54, 2);
        Snowfield(c, 610, 6, 0x84A8C8, 0x101C34, 9);
        SKRect opening = new(558, 330, 808, 700);
        // Twenty merlons, 44 wide, start at every 72 units, from -24 to 1388. Each reaches down to
        // 236, 20 past the wall's top at 216, so the union leaves one outline with no seam for the
        // masonry to follow.
        var wall = Enumerable.Range(0, 20).Select(i => Rounded(SKRect.Create(i * 72 - 24, 176, 44, 60), 2))
            .Aggregate(Rounded(new(-40, 216, 1400, 650), 0), (shape, merlon) => shape.Op(merlon, SKPathOp.Union));
        Masonry(c, wall.Op(Arch(opening), SKPathOp.Difference), new(683, 420, 720, 0xB08860, 0x0A1020), 24, 5);
        // The snow caps repeat the merlons' count and step: for i = 1 the merlon spans 48 to 92
        // and its cap 51 to 89. Change both together.
        for (int i = 0; i < 20; i++)
        {
            c.Line(new(i * 72 - 21, 176), new(i * 72 + 17, 176), Rgb(0x88A8C8), 8);
        }
        // The bars overshoot the opening and rely on being confined to the arch. The horizontal
        // ones climb from 430 by 26, so the fifth, at 326, is already above the rectangle's top at
        // 330.
        c.Inside(Arch(opening), () =>
        {
            for (int i = 0; i < 10; i++)
            {
                c.Line(new(568 + i * 25.5f, 320), new(568 + i * 25.5f, 452), Night, 5);
                c.Line(new(550, 430 - i * 26), new(820, 430 - i * 26), Night, 4);
            }
        });
        var surround = Arch(opening.Inset(-34) with { Bottom = 654 }).Op(Arch(opening), SKPathOp.Difference);
        Masonry(c, surround, new(683, 420, 560, 0xE0B078, 0x141828), 34, 4);
        foreach (int side in (int[])[-1, 1])
        {
            float x = View.MidX + side * 370;
            Masonry(c, Rounded(new(x - 95, 90, x + 95, 664), 0), new(683, 440, 760, 0xC09468, 0x0A1224), 22, 28);
            Masonry(c, Chamfered(new(x - 114, 40, x + 114, 124), 12), new(683, 200, 900, 0x6C88A4, 0x0A1224), 22, 12);
            c.Line(new(x - 102, 42), new(x + 102, 42), Rgb(0x88A8C8), 12);
            Icicles(c, x - 104, x + 104, 123, 70, 0x6C98BC);
            PanelPainter.Banner(c, SKRect.Create(x - 44, 230, 88, 220), Oxblood);
            c.Glyph("lantern-flame", x, 320, 70, Brass);
            c.Line(new(View.MidX + side * 205, 384), new(View.MidX + side * 205, 410), Ink, 4);
            HangingLamp(c, View.MidX + side * 205, 406, 66);
        }
        Snowfield(c, 650, 14, 0x7890B8, 0x0C142C, 5);
        // With the middle at 683, the hanging lamps are at 683 - 205 = 478 and 683 + 205 = 888.
        // These literals have to follow if that offset changes.
        Pool(c, 478, 684, 330, .75f);
        Pool(c, 888, 684, 330, .75f);
        SnowyPine(c, 20, 790, 560, 0x050A14, 0x3C5878);
        SnowyPine(c, 1350, 790, 500, 0x050A14, 0x3C5878);
        Snowfall(c, 500, .8f, 2);
        Varnish(c);
    }

    public static void Road(SKCanvas c)
    {
        Sky(c, 520, 0x040818, 0x081C34, 0x124850, 0x2C7C74);
        Stars(c, 480);
        Aurora(c, 200, .1f, 0x48C8C0, 0x5040B0, 8);
        Aurora(c, 290, -.14f, 0x78FFB8, 0x8050C8, 3);
        Range(c, 540, 190, 340, new(600, 0, 0, 0x88D0C8, 0x14344C), 0x245C68, 23);
        PineRidge(c, 522, 22, 40, 0x0E2C3C, 7);
        Snowfield(c, 526, 16, 0x6CACB8, 0x0C2038, 1);
        using var track = Svg("M806 530C690 548 900 580 700 626C560 660 440 700 380 780"
            + "H860C800 720 800 680 850 632C930 570 720 552 814 530Z");
        c.Paint(track, Down(track.Bounds, Rgb(0x1C4458).Fade(.6f), Rgb(0x081426).Fade(.75f)), blur: 3);
        // Feet go from 540 to 750, again far to near. The posts on either side of 800 are
        // mirrored, close to where the track narrows to its far end between 806 and 814.
        foreach (var (x, foot, height) in
            ((float, float, float)[])[(760, 540, 30), (752, 566, 52), (884, 606, 100), (560, 656, 180), (960, 750, 350)])
        {
            LampPost(c, x, foot, height, x < 800 ? 1 : -1);
        }
        foreach (var (x, foot, height) in ((float, float, float)[])[(290, 590, 150), (1130, 600, 170), (190, 660, 300),
            (1240, 690, 340), (40, 790, 620), (1360, 800, 580)])
        {
            SnowyPine(c, x, foot, height, 0x040E18, 0x38707C);
        }
        Snowfall(c, 160, .2f, 3);
        Varnish(c, .55f);
    }
}
