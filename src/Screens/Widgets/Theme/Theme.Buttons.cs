/*
 * Builds the specs that themed buttons take their looks from. The ready-made specs and the round
 * ones go through ButtonSpec, which turns one paint function into four sprites, one for each look,
 * and adds the label colours, text effects and click sound that depend on the kind. The painter
 * receives the look as an argument, so a single function draws the button in all its states.
 */
namespace VarnelApp.Screens;

public static partial class Theme
{
    private const float ButtonGlow = 28;

    public static ThemeableButtonSpec PlainButton { get; } = Bar(ButtonKind.Plain);

    public static ThemeableButtonSpec PrimaryButton { get; } = Bar(ButtonKind.Primary);

    public static ThemeableButtonSpec DestructiveButton { get; } = Bar(ButtonKind.Destructive);

    /// <summary>A sentence to choose, with a jewel before it.</summary>
    public static ThemeableButtonSpec ResponseButton { get; } = ButtonSpec(ButtonKind.Plain, ButtonPainter.Response);

    /// <param name="mark">"+", "-", "x", "&lt;", "&gt;" or the name of an icon.</param>
    public static ThemeableButtonSpec RoundButtonSpec(string mark, ButtonKind kind = ButtonKind.Plain) =>
        ButtonSpec(kind, (canvas, area, look) =>
        {
            // The mark is painted as part of the sprite, so the painter sinks the whole button
            // itself, by the same distance that the spec gives for a separate label.
            var drop = look == ButtonLook.Pressed ? ButtonPainter.PressedDrop : 0;
            ButtonPainter.Round(canvas, area.MidX, area.MidY + drop, area.Height / 2, mark, kind, look);
        });

    /// <summary>The looks of a button of any shape, with the label colours and the sound of its kind.</summary>
    public static ThemeableButtonSpec ButtonSpec(ButtonKind kind, Action<SKCanvas, SKRect, ButtonLook> paint)
    {
        // Each sprite captures its own look, and the painter may reach 28 units beyond the
        // button's area.
        Sprite Look(ButtonLook look) => Painted((canvas, area) => paint(canvas, area, look), ButtonGlow);

        return new ThemeableButtonSpec
        {
            buttonTransitionStyle = ButtonTransitionStyle.SpriteSwap,
            normalFontColor = ButtonPainter.LabelColour(kind, ButtonLook.Normal).ToColor(),
            pressedFontColor = ButtonPainter.LabelColour(kind, ButtonLook.Pressed).ToColor(),
            disabledFontColor = ButtonPainter.LabelColour(kind, ButtonLook.Disabled).ToColor(),
            normalButtonSprite = Look(ButtonLook.Normal),
            hoverButtonSprite = Look(ButtonLook.Hover),
            pressedButtonSprite = Look(ButtonLook.Pressed),
            disabledButtonSprite = Look(ButtonLook.Disabled),
            textShadow = kind != ButtonKind.Primary,
            textOutline = kind != ButtonKind.Primary,
            textMinScaling = 0.7f,
            pressedDrop = ButtonPainter.PressedDrop,
            clickAudio = kind == ButtonKind.Primary ? Sounds.Confirm : Sounds.Click,
        };
    }

    private static ThemeableButtonSpec Bar(ButtonKind kind) =>
        ButtonSpec(kind, (canvas, area, look) => ButtonPainter.Bar(canvas, area, kind, look));
}
