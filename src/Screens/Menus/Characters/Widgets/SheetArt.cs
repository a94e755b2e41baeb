/*
 * Paints the sprites for slots, choices, check marks and emblems, and bundles some of them into
 * image and button specs. Each is made once by the static initialisers and then shared.
 * Theme.Painted takes a painter that draws into the area it is given; Orb and Slot build such
 * painters for pieces that differ only in icon, colours or socket. Initialisers run from top to
 * bottom, so a member that reads another one during start-up must stand below it.
 */
using static VarnelApp.Painting.Brush;

namespace VarnelApp.Screens;

/// <summary>The painted pieces that the sheet and the wizard share. All are made to lie on parchment.</summary>
internal static class SheetArt
{
    public const float SlotTile = 76;
    public const float SlotInset = 6;

    private const float Chamfer = 9;

    /// <summary>
    /// Stands above the sprites because their painters read it; one that ran before this line would
    /// get the default, transparent colour.
    /// </summary>
    private static readonly SKColor Stain = Palette.Rgb(0x7A5426);

    public static ThemeableImageSpec Option { get; } = new() { imageSprite = Theme.Painted(PaintOption, 2) };

    public static ThemeableImageSpec ChosenOption { get; } = new() { imageSprite = Theme.Painted(PaintChosenOption, 16) };

    /// <summary>
    /// Slot copies this into both button specs during start-up; moved below EmptySlot, it would
    /// still be null there.
    /// </summary>
    public static Sprite Hover { get; } = Theme.Painted(PaintHover, 2);

    /// <summary>Lies over a slot that is waiting to be filled, and lets its socket show through.</summary>
    public static Sprite Beacon { get; } = Theme.Painted(PaintBeacon, 2);

    public static ThemeableButtonSpec EmptySlot { get; } = Slot(PaintEmptySocket);

    public static ThemeableButtonSpec FullSlot { get; } = Slot(PaintFullSocket);

    public static Sprite Plus { get; } =
        Theme.Painted((canvas, area) => ButtonPainter.Round(canvas, area.MidX, area.MidY, area.Width / 2, "+"), 12);

    public static Sprite Joiner { get; } = Theme.Painted((canvas, area) =>
    {
        // The points lie around the origin because At moves the origin to the middle of the area.
        // They span 8 by 16, which fits the sheet's joiner of 20.
        using var chevron = Svg("M-4-8L4 0L-4 8");
        canvas.At(area.MidX, area.MidY, 1, () => canvas.Paint(chevron, Palette.BrassDark, 2.4f));
    });

    public static Sprite Unchecked { get; } = Theme.Painted((canvas, area) => PaintRing(canvas, area), 2);

    public static Sprite Checked { get; } = Orb("check-mark", Palette.Rgb(0x9E2A24), Palette.Ivory);

    /// <summary>The emblems of a sheet's first and second tag. A tag has no picture of its own.</summary>
    public static Sprite FirstTag { get; } = Orb("swap-bag", Palette.Rgb(0x7A5218), Palette.Lantern);

    public static Sprite SecondTag { get; } = Orb("laurels", Palette.Rgb(0x2F6B3C), Palette.Boon);

    private static Sprite Vital { get; } = Orb("hearts", Palette.Rgb(0x6E1A18), Palette.Health);

    private static Sprite Protective { get; } = Orb("shield", Palette.Rgb(0x1D4670), Palette.Armour);

    private static Sprite OtherStatistic { get; } = Orb("round-star", Palette.Slate, Palette.BrassLight);

    /// <summary>
    /// The fatal statistic is tested first, so it gets the heart even if its type is Protective. A
    /// null statistic ends at the star, unless FatalStatId is null too.
    /// </summary>
    public static Sprite EmblemOf(StatisticData? statistic) =>
        statistic?.ID == AuthDataCache.FatalStatId ? Vital
        : statistic?.type == StatisticData.StatType.Protective ? Protective
        : OtherStatistic;

    private static Sprite Orb(string icon, SKColor ground, SKColor mark) => Theme.Painted(
        (canvas, area) =>
        {
            // The width alone sets the size: at 54 the disc has a radius of 25.4, and the dark
            // copy of the icon lies 1.6 below the mark as its shade. Each layer covers the one
            // before, so the order matters.
            var (x, y, size) = (area.MidX, area.MidY, area.Width);
            using var disc = Circle(x, y, size * 0.47f);
            canvas.Shadow(disc, 2, 3, 0.5f);
            canvas.Paint(disc, Radial(x, y - (size * 0.12f), size * 0.6f, ground, ground.Mix(Palette.Ink, 0.75f)));
            canvas.Glyph(icon, x, y + (size * 0.03f), size * 0.62f, Palette.Ink.Fade(0.7f));
            canvas.Glyph(icon, x, y, size * 0.6f, mark);
            canvas.Glow(x - (size * 0.12f), y - (size * 0.18f), size * 0.26f, Palette.Ivory, 0.35f);
            canvas.Rim(disc, size * 0.045f);
        },
        10);

    private static ThemeableButtonSpec Slot(Action<SKCanvas, SKPath> paintSocket)
    {
        var socket = Theme.Painted(
            (canvas, area) =>
            {
                // The tile stays at the left however wide the slot is: its centre is at 6 + 76 / 2
                // = 44, so it spans 6 to 82. The path is disposed when the painter returns, so
                // paintSocket must not keep it.
                using var shape = TokenPainter.TileShape(Square(SlotInset + (SlotTile / 2), area.MidY, SlotTile));
                paintSocket(canvas, shape);
            },
            10);
        // The disabled colour is read during start-up, so Theme must have its onParchment set by
        // then.
        return new ThemeableButtonSpec
        {
            normalButtonSprite = socket,
            hoverButtonSprite = Hover,
            normalFontColor = Theme.Sepia,
            pressedFontColor = Theme.Oxblood,
            disabledFontColor = Theme.DisabledText.onParchment!.color,
            textShadow = false,
            textOutline = false,
            textMinScaling = 0.7f,
            clickAudio = Sounds.Click,
        };
    }

    private static void PaintEmptySocket(SKCanvas canvas, SKPath shape)
    {
        canvas.Paint(shape, Stain.Fade(0.24f));
        canvas.Dashed(shape, Palette.BrassDark, 1.8f, 7, 5);
    }

    private static void PaintFullSocket(SKCanvas canvas, SKPath shape)
    {
        canvas.Shadow(shape, 2, 3, 0.5f);
        canvas.Paint(shape, Palette.Slate);
        TokenPainter.TileFrame(canvas, shape.Bounds);
    }

    private static void PaintOption(SKCanvas canvas, SKRect area)
    {
        using var shape = Chamfered(area, Chamfer);
        canvas.Paint(shape, Stain.Fade(0.13f));
        canvas.Paint(shape, Stain.Fade(0.45f), 1.2f);
    }

    private static void PaintChosenOption(SKCanvas canvas, SKRect area)
    {
        using var shape = Chamfered(area, Chamfer);
        // The shadow goes first, or it would darken the fill, and the edge last, or the fill would
        // cover the inner half of its stroke.
        canvas.Shadow(shape, 2, 3, 0.4f);
        canvas.Paint(shape, Down(area, Palette.Rgb(0xFFF3CE), Palette.Rgb(0xF5CF7E)));
        canvas.Paint(shape, Palette.Oxblood, 2.6f);
    }

    private static void PaintHover(SKCanvas canvas, SKRect area)
    {
        using var shape = Chamfered(area, Chamfer);
        // Faint, because Choosable lays this over the ground, and a solid fill would hide whether
        // the option is chosen.
        canvas.Paint(shape, Palette.Lantern.Fade(0.2f));
        canvas.Paint(shape, Palette.Oxblood.Fade(0.6f), 1.6f);
    }

    private static void PaintBeacon(SKCanvas canvas, SKRect area)
    {
        // Inflating by -1 trims one unit at the top and one at the bottom, so a slot 88 high gets
        // a shape 86 high.
        using var shape = Chamfered(SKRect.Inflate(area, 0, -1), Chamfer);
        canvas.Paint(shape, Down(area, Palette.BrassLight.Fade(0.55f), Palette.Lantern.Fade(0.55f)));
        canvas.Paint(shape, Palette.Oxblood, 2.4f);
    }

    private static void PaintRing(SKCanvas canvas, SKRect area)
    {
        // Slightly smaller than the disc of Orb: at a width of 54 the radius is 23.8 against 25.4.
        using var disc = Circle(area.MidX, area.MidY, area.Width * 0.44f);
        canvas.Paint(disc, Stain.Fade(0.2f));
        canvas.Paint(disc, Palette.BrassDark, 1.8f);
    }
}
