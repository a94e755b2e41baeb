namespace VarnelApp.Screens;

/// <summary>The colours, measures, fonts and looks of every screen. Measures are units of the 1366 x 768 view.</summary>
public static partial class Theme
{
    public const float Margin = 40;
    public const float TitleBandHeight = 66;
    public const float Padding = 32;
    public const float Gap = 16;
    public const float SmallGap = 8;
    public const float WideGap = 24;

    public const float ButtonHeight = 56;
    public const float PrimaryButtonHeight = 62;
    public const float SmallButtonHeight = 48;
    public const float RoundButtonSize = 54;
    public const float FieldHeight = 52;

    public const int TitleSize = 36;
    public const int HeadingSize = 26;
    public const int ButtonSize = 24;
    public const int StorySize = 28;
    public const int BodySize = 24;
    public const int CaptionSize = 22;
    public const int SmallestSize = 16;

    public const float HoverTime = 0.12f;
    public const float PopupTime = 0.18f;

    public static Color Ink => Palette.Ink.ToColor();

    public static Color Night => Palette.Night.ToColor();

    public static Color Ivory => Palette.Ivory.ToColor();

    /// <summary>Secondary text on dark.</summary>
    public static Color Mist => Palette.Mist.ToColor();

    public static Color Disabled => Color.FromRgb(0x9BA0A9);

    public static Color Brass => Palette.Brass.ToColor();

    public static Color BrassLight => Palette.BrassLight.ToColor();

    public static Color BrassDark => Palette.BrassDark.ToColor();

    /// <summary>Text on parchment.</summary>
    public static Color Sepia => Palette.Sepia.ToColor();

    /// <summary>Headings on parchment.</summary>
    public static Color Oxblood => Palette.Oxblood.ToColor();

    /// <summary>Focus and whatever is lit.</summary>
    public static Color Lantern => Palette.Lantern.ToColor();

    public static Color Health => Palette.Health.ToColor();

    public static Color Armour => Palette.Armour.ToColor();

    public static Color Boon => Palette.Boon.ToColor();

    /// <summary>Errors on dark, where the red of health would be hard to read.</summary>
    public static Color Alarm => Color.FromRgb(0xFF9C8A);

    /// <summary>Dims the screen behind a dialog.</summary>
    public static Color Scrim => Ink.WithAlpha(0.72f);

    public static Font BodyFont => Lettering.Body;

    /// <summary>Capitals and small capitals, for titles, names and buttons.</summary>
    public static Font DisplayFont => Lettering.Display;

    // Nested, so that the fonts are loaded only by a device that shows text.
    private static class Lettering
    {
        public static readonly Font Body = new("Alegreya", Load(Face.Body))
        {
            Bold = Load(Face.Bold),
            Italic = Load(Face.Italic),
            BoldItalic = Load(Face.BoldItalic),
            WordSpacing = 0.05f,
        };

        private static readonly FontFace Capitals = Load(Face.Display);

        public static readonly Font Display = new("Cinzel", Capitals)
        {
            Bold = Capitals,
            Fallback = Body with { Regular = Body.Bold! },
            LetterSpacing = 0.025f,
            WordSpacing = 0.05f,
        };

        private static FontFace Load(Face face) => new(Fonts.Get(face));
    }
}
