namespace VarnelApp.Screens;

public static partial class Theme
{
    public static ThemeableTextSpec BodyText { get; } = TextSpec(Ivory, onParchment: Sepia);

    public static ThemeableTextSpec CaptionText { get; } = TextSpec(Mist, onParchment: Color.FromRgb(0x594128));

    public static ThemeableTextSpec HeadingText { get; } = TextSpec(BrassLight, onParchment: Oxblood);

    public static ThemeableTextSpec ErrorText { get; } = TextSpec(Alarm, onParchment: Color.FromRgb(0xA82E26));

    public static ThemeableTextSpec DisabledText { get; } = TextSpec(Disabled, onParchment: Color.FromRgb(0x85735A));

    /// <summary>Stays light wherever its plate lies.</summary>
    public static ThemeableTextSpec PlateText { get; } = new() { color = Ivory };

    public static ThemeableTextSpec GildedText { get; } = TextSpec(Color.White, onParchment: Oxblood) with
    {
        gradient = [Ivory, BrassLight, Brass],
    };

    public static ThemeableInputFieldSpec Field { get; } = new() { inputFontColor = Ivory, placeholderFontColor = Mist };

    /// <summary>Together these two make the ink halo that lifts light text off any scenery.</summary>
    public static TextEffect TextShadow { get; } = new(Ink.WithAlpha(0.75f), new Vector2(1, -1), Blur: 1.4f);

    public static TextEffect TextOutline { get; } = new(Ink.WithAlpha(0.3f), new Vector2(2, -2), Blur: 1.2f);

    /// <summary>A text with a halo on dark, and without one on parchment.</summary>
    public static ThemeableTextSpec TextSpec(Color color, Color onParchment) =>
        new() { color = color, onParchment = new ThemeableTextSpec { color = onParchment, shadow = false, outline = false } };
}
