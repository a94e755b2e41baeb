using static VarnelApp.Painting.Brush;
using static VarnelApp.Painting.Palette;
using static VarnelApp.World.Finish;

namespace VarnelApp.World;

/// <summary>How a person wears their hair.</summary>
public enum Hairstyle { Cropped, Swept, Bob, Long, Braids, Curls }

/// <summary>What a person wears on their head.</summary>
public enum Headwear { None, Hood, Helm, FurCap, Circlet, Crown, Candles }

/// <summary>What a person wears at the neck.</summary>
public enum Collar { Clasp, Fur, Scarf, Plate }

/// <summary>A head and shoulders, built up from lit layers. Shapes are given by their right halves.</summary>
public sealed record Person(uint Complexion, uint HairColour, Hairstyle Style, uint Cloak, Collar Collar, uint Ground)
{
    private const uint Gold = 0xE6B04A, Steel = 0xAEBBCB, Fleece = 0xDCD0BC;

    public Headwear Headwear { get; init; }

    /// <summary>The colour of a scarf, cap or jewel.</summary>
    public uint Accent { get; init; } = 0xC03C30;

    public uint EyeColour { get; init; } = 0x7A4C24;
    public uint RimLight { get; init; } = 0xFFD090;

    /// <summary>A square jaw, heavy brows and plain lips.</summary>
    public bool Rugged { get; init; }

    public bool Old { get; init; }
    public bool Freckled { get; init; }
    public bool PointedEars { get; init; }

    /// <summary>How far a beard hangs below the chin; zero for none.</summary>
    public int Beard { get; init; }

    /// <summary>From -1, grim, to 1, smiling.</summary>
    public float Cheer { get; init; } = .4f;

    public void Draw(SKCanvas c)
    {
        Portrait.Ground(c, Ground, Rgb(RimLight));
        Behind(c);
        Lay(c, "M256 330H298C296 385 306 405 334 420L256 500Z", (uint)Rgb(Complexion).Mix(Sepia, .15f), Skin);
        Lay(c, "M256 470L316 398C350 420 420 418 462 452C490 476 500 520 504 570H256Z", Cloak, Cloth);
        Neckwear(c);
        if (Headwear != Headwear.Hood)
        {
            Lay(c, PointedEars
                ? "M340 220L402 176C396 225 372 268 338 274Z"
                : "M340 222C364 202 374 228 364 254C358 268 350 274 338 272Z",
                Complexion, Skin);
        }
        Lay(c, Rugged
            ? "M256 100C320 100 352 140 352 215C352 270 346 310 324 338C304 362 284 370 256 370Z"
            : "M256 100C318 100 348 140 348 215C348 262 340 296 318 326C298 352 278 366 256 366Z", Complexion, Skin);
        Features.Draw(c, this);
        if (Beard > 0)
        {
            Lay(c, $"M256 346C282 346 300 336 306 312C330 304 344 284 352 258C364 320 330 {350 + Beard} 256 {370 + Beard}Z",
                HairColour, Hair);
            Lay(c, "M256 301C278 292 304 302 316 324C294 322 272 316 256 307Z", HairColour, Hair);
        }
        Fringe(c);
        Hat(c);
    }

    private void Behind(SKCanvas c)
    {
        if (Headwear == Headwear.Hood)
        {
            Lay(c, "M256 40C350 54 404 150 404 270C404 350 370 410 256 440Z", (uint)Rgb(Cloak).Mix(Ink, .7f), Cloth);
        }
        else if (Style == Hairstyle.Curls)
        {
            Lay(c, () => Beads(Enumerable.Range(0, 15).Select(i => (new SKPoint(256, 200) + Polar(150 + i * 17.1f, 108), 38f))),
                HairColour, Scales);
        }
        else if (Style is Hairstyle.Long or Hairstyle.Bob or Hairstyle.Braids)
        {
            Lay(c, Style == Hairstyle.Long
                ? "M256 70C346 70 380 130 380 220C380 300 410 370 400 440C360 456 330 430 256 420Z"
                : "M256 70C346 70 380 130 380 220C380 270 390 306 368 338C340 350 300 340 256 340Z", HairColour, Hair);
        }
    }

    private void Neckwear(SKCanvas c)
    {
        switch (Collar)
        {
            case Collar.Scarf:
                Lay(c, () => Svg("M280 440L340 424L372 560H296Z"), Accent, Cloth);
                Lay(c, "M256 384C290 384 308 374 320 358C350 376 356 406 344 426C318 452 285 460 256 460Z", Accent, Cloth);
                return;
            case Collar.Fur:
                Lay(c, () => Tufted("M256 474L314 380C370 368 430 392 456 440C420 476 340 500 256 516Z"), Fleece, Hair);
                break;
            case Collar.Plate:
                Lay(c, "M256 400C285 400 305 392 318 378L346 430C320 470 285 486 256 496Z", Steel, Metal);
                Lay(c, "M380 470C420 450 490 470 510 540L440 560Z", Steel, Metal);
                Lay(c, "M350 420C390 388 470 400 498 476C450 492 380 480 350 420Z", Steel, Metal);
                break;
        }
        Lay(c, () => Circle(256, 470, 21), Gold, Metal);
        PanelPainter.Jewel(c, 256, 470, 13, Rgb(Accent));
    }

    private void Fringe(SKCanvas c)
    {
        if (Style == Hairstyle.Braids)
        {
            Lay(c, () => Beads(from side in (int[])[-1, 1]
                               from i in Enumerable.Range(0, 7)
                               select (new SKPoint(256 + side * (100 - i * 2 + i % 2 * 9), 296 + i * 30), 21f - i)), HairColour,
                                   Hair);
        }
        Lay(c, () => Style switch
        {
            Hairstyle.Cropped => Tufted("M256 78C330 76 368 120 356 210C346 196 342 170 330 148C306 138 280 146 256 148Z"),
            Hairstyle.Curls => Beads(Enumerable.Range(0, 9).Select(i => (new SKPoint(256, 200) + Polar(198 + i * 18, 88), 25f))),
            Hairstyle.Swept or Hairstyle.Bob =>
                Svg("M156 236C130 150 160 76 246 70C330 58 384 120 358 236C350 200 340 172 320 144"
                + "C290 176 226 182 184 176C170 190 162 210 156 236Z"),
            _ => Figure.Mirrored("M256 76C340 66 374 130 360 250C346 196 300 180 256 120Z"),
        }, HairColour, Style == Hairstyle.Curls ? Scales : Hair);
    }

    private void Hat(SKCanvas c)
    {
        const string Band = "M256 138C300 138 336 146 360 160V172C330 160 300 154 256 158Z";
        switch (Headwear)
        {
            case Headwear.Hood:
                Lay(c, "M256 30C350 44 412 150 412 270C412 350 370 410 262 446"
                    + "L260 430C330 386 368 330 368 262C368 190 324 124 256 112Z", Cloak, Cloth);
                break;
            case Headwear.Helm:
                Lay(c, "M256 34C330 56 370 110 366 176H256Z", Steel, Metal);
                Lay(c, "M256 30L264 40L266 152C305 152 345 158 370 168V190C340 180 300 176 268 178L256 214Z", Gold, Metal);
                break;
            case Headwear.FurCap:
                Lay(c, "M256 38C320 38 356 80 358 140H256Z", Accent, Cloth);
                Lay(c, () => Tufted("M256 110C300 110 350 116 376 136L380 190C340 172 300 166 256 166Z"), Fleece, Hair);
                break;
            case Headwear.Circlet:
                Lay(c, Band, Gold, Metal);
                PanelPainter.Jewel(c, 256, 150, 19, Rgb(Accent));
                break;
            case Headwear.Crown:
                Lay(c, "M256 30L284 100L320 52L336 112L376 76L358 166C330 154 300 148 256 148Z", Gold, Metal);
                PanelPainter.Jewel(c, 256, 116, 18, Rgb(Accent));
                break;
            case Headwear.Candles:
                Lay(c, "M256 80H264V146H256ZM314 98H328V152H314Z", 0xF0D078, Skin);
                Lay(c, Band, Gold, Metal);
                foreach (var (x, y) in ((float, float)[])[(191, 88), (256, 70), (321, 88)])
                {
                    c.Glow(x, y - 16, 80, Lantern, .9f);
                    c.At(x, y, 1, () => c.Paint(Svg("M0 0C-20-6-6-26 1-42C6-26 20-6 0 0Z"),
                        Radial(0, -10, 30, SKColors.White, Lantern, Health)));
                }
                break;
        }
    }

    private void Lay(SKCanvas c, string half, uint colour, Finish finish) => Lay(c, () => Figure.Mirrored(half), colour, finish);

    private void Lay(SKCanvas c, Func<SKPath> outline, uint colour, Finish finish) =>
        new Figure(outline, RimLight, new Coat(colour, finish)) { Openwork = true }.Draw(c, 256, 256, 512);

    private static SKPath Beads(IEnumerable<(SKPoint At, float Radius)> beads) =>
        beads.Select(bead => Circle(bead.At.X, bead.At.Y, bead.Radius)).Aggregate((all, next) => all.Op(next, SKPathOp.Union));

    private static SKPath Tufted(string half)
    {
        using var tufts = SKPathEffect.CreateDiscrete(9, 6);
        using var paint = new SKPaint { PathEffect = tufts };
        return paint.GetFillPath(Figure.Mirrored(half));
    }
}
