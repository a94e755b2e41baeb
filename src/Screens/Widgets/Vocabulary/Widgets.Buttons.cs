namespace VarnelApp.Screens;

public static partial class Widgets
{
    private const float NarrowestButton = 200;

    /// <summary>A pointed bar, as wide as its label needs. Its object is named by the tag, and its label "Text".</summary>
    /// <param name="icon">The name of a built-in icon, shown before the label.</param>
    public static SceneObject Button(string? tag, Action? onClick = null, string? icon = null)
    {
        var glyph = icon is null ? null : Icon(icon, 34);
        var label = ThemedText("Text", tag, Theme.DisplayFont, Theme.ButtonSize, Theme.PlateText, HeadingType.GenericButton);
        return Ui.Row(10, glyph, label.OneLine())
            .Named(tag ?? "Button")
            .Padding(30, 0)
            .MinWidth(NarrowestButton)
            .Height(Theme.ButtonHeight)
            .Dressed(Theme.PlainButton, onClick, glyph);
    }

    /// <param name="mark">"+", "-", "x", "&lt;", "&gt;" or the name of a built-in icon, such as "cog".</param>
    public static SceneObject RoundButton(
        string mark, Action? onClick = null, float size = Theme.RoundButtonSize, ButtonKind kind = ButtonKind.Plain) =>
        new SceneObject(mark).Size(size).Dressed(Theme.RoundButtonSpec(mark, kind), onClick);

    /// <summary>In the top left corner. Escape presses it, so put it before the screen's dialogs.</summary>
    public static SceneObject BackButton(Action onClick) =>
        RoundButton("<", onClick).Named("BackButton").At(Anchor.TopLeft, 25, -15).With(new BackButtonKeyPressESC());

    /// <summary>A sentence to choose. It grows taller with a long text.</summary>
    public static SceneObject ResponseButton(string? tag = null, Action? onClick = null) =>
        Ui.Row(Story(tag).FontSize(27).Styled(Theme.PlateText).FlexibleWidth())
            .Named("Response")
            .Padding(new Insets(74, 8, 40, 8))
            .MinHeight(Theme.PrimaryButtonHeight)
            .Dressed(Theme.ResponseButton, onClick);

    /// <summary>The one button of a screen that leads on. Enter presses it in a <see cref="Styling.Form"/>.</summary>
    public static SceneObject Primary(this SceneObject button) =>
        button.Height(Theme.PrimaryButtonHeight).FontSize(26).Styled(Theme.PrimaryButton);

    public static SceneObject Destructive(this SceneObject button) => button.Styled(Theme.DestructiveButton);

    public static SceneObject Small(this SceneObject button) =>
        button.Height(Theme.SmallButtonHeight).MinWidth(140).Padding(26, 0).FontSize(20);

    public static SceneObject Styled(this SceneObject button, ThemeableButtonSpec spec) =>
        button.Configure<ThemeableButton>(themed =>
        {
            themed.SetButtonSpec(spec);
            themed.SetButtonStyle();
        });

    public static SceneObject Disabled(this SceneObject control) =>
        control.Configure<Selectable>(found => found.Interactable = false);

    /// <summary>Escape presses the button, unless something drawn later claims the key.</summary>
    public static SceneObject PressedByEscape(this SceneObject button) =>
        button.With(new EscapeHandler(button.Require<Button>().Click));

    /// <summary>Makes a button of a card, a row or a portrait: its first picture lights up under the pointer.</summary>
    public static SceneObject Pressable(this SceneObject node, Action? onClick = null) =>
        node.With(new Button { Navigable = false, TargetGraphic = node.GetInChildren<Graphic>() })
            .OnClick(PlayClick)
            .OnClick(() => onClick?.Invoke());

    private static void PlayClick() => AudioManager.Instance?.PlayUISound(Sounds.Click);

    private static SceneObject Dressed(this SceneObject node, ThemeableButtonSpec spec, Action? onClick, SceneObject? icon = null)
    {
        var button = node.Add(new ThemeableButton { _imageComponent = node.Add(new Image()), _icon = icon?.Get<Graphic>() });
        button.Clicked += onClick;
        return node.Styled(spec);
    }
}
