using static VarnelApp.Painting.Brush;
using Children = System.Collections.Generic.IEnumerable<VarnelApp.Engine.SceneObject?>;

namespace VarnelApp.Screens;

public static partial class Widgets
{
    private const float PlateHeight = 52;

    // A dialog leaves room above it for its plate, and a rim of the screen all round.
    private static readonly Vector2 LargestDialog = new(1286, 680);

    private static readonly Sprite TitleShade = Theme.Painted((canvas, area) =>
        canvas.Paint(Rounded(area, 0), Down(area, Palette.Ink.Fade(0.85f), Palette.Ink.Fade(0.6f), Palette.Ink.Fade(0))));

    private static readonly Sprite TitleRule = Theme.Painted(PaintTitleRule, 10);

    /// <summary>
    /// The root of a screen: a canvas that fades with the scene stack and fills its controllers' linked fields.
    /// It is transparent; the scenery behind all screens is the base scene's.
    /// </summary>
    public static SceneObject GameScreen(params Children children) =>
        Ui.Screen(children).With(new CanvasGroup(), new SceneFader(), new QzLinkCollection(), new PointerBlocker());

    /// <summary>The screen's title over a brass rule, along the top edge. The text is named "Title".</summary>
    public static SceneObject TitleBand(string? tag = null)
    {
        var title = Title(tag).Size(1100, Theme.TitleBandHeight).At(Anchor.Top);
        var rule = Ui.Picture(TitleRule, ImageMode.Simple).Named("Rule").Size(950, 2);
        return Ui.Picture(TitleShade, ImageMode.Simple)
            .Named("TitleBand")
            .Containing(rule.At(Anchor.Top, 0, 1 - Theme.TitleBandHeight), title)
            .Dock(Edge.Top, Theme.TitleBandHeight + 34)
            .With(new DynamicSizingOfTitleBorder(rule.Transform, title.Transform) { MaxTextWidth = 1100, _minTextWidth = 800 })
            .PassThrough();
    }

    /// <summary>A column on dark leather in a brass frame.</summary>
    public static SceneObject Panel(float spacing, params Children children) =>
        Ui.Column(spacing, children).Named("Panel").Padding(Theme.Padding).On(Theme.DarkPanel);

    public static SceneObject Panel(params Children children) => Panel(Theme.Gap, children);

    /// <summary>A column on parchment, with its texts in ink. Rows added later need <see cref="Styling.OnParchment"/>.</summary>
    public static SceneObject Parchment(float spacing, params Children children) =>
        Ui.Column(spacing, children).Named("Parchment").Padding(Theme.Padding).On(Theme.Paper).OnParchment();

    public static SceneObject Parchment(params Children children) => Parchment(Theme.Gap, children);

    /// <summary>A row on a dark strip that fades at both ends, for messages.</summary>
    public static SceneObject Band(params Children children) =>
        Ui.Row(Theme.Gap, children).Named("Band").Padding(120, 6).MinHeight(52).On(Theme.MessageBand);

    /// <summary>A sunken box for a value that is shown but not typed: a code, a count.</summary>
    public static SceneObject Well(params Children children) =>
        Ui.Row(Theme.SmallGap, children).Named("Well").Padding(18, 0).Height(Theme.FieldHeight).On(Theme.SunkenWell);

    /// <summary>A row of a list on a faint ground, which shows on leather and on parchment alike.</summary>
    public static SceneObject Stripe(params Children children) =>
        Ui.Row(Theme.Gap, children).Named("Stripe").Padding(12, 6).AlignChildren(Anchor.Left).On(Theme.Stripe)
            .Tint(Color.FromRgb(0x9A7B4A, 0.16f));

    /// <summary>An oxblood plate that is as wide as its name needs. The text is named "Title".</summary>
    public static SceneObject NamePlate(string? tag = null, int fontSize = 28) =>
        Ui.Row(ThemedText("Title", tag, Theme.DisplayFont, fontSize, Theme.PlateText, HeadingType.GenericTitle).OneLine())
            .Named("NamePlate")
            .Padding(fontSize * 1.1f, 0)
            .MinWidth(fontSize * 4)
            .Height((fontSize * 1.3f) + 14)
            .With(new Image(), new ThemeableImage())
            .Configure<ThemeableImage>(plate => plate.SetImageSpec(Theme.NamePlateSpec));

    /// <summary>A name plate that is sized by <see cref="DynamicSizingOfTitleBorder.Resize"/>; keep it out of groups.</summary>
    public static SceneObject TitlePlate(string? tag = null, float minTextWidth = 200, float maxTextWidth = 500)
    {
        var plate = NamePlate(tag).Width(minTextWidth + DynamicSizingOfTitleBorder.BorderPixels);
        var text = plate.Children[0].Floating().Width(maxTextWidth).Transform;
        return plate.With(
            new DynamicSizingOfTitleBorder(plate.Transform, text) { MaxTextWidth = maxTextWidth, _minTextWidth = minTextWidth });
    }

    /// <summary>A tapering ornamental line between two parts of a column.</summary>
    public static SceneObject Rule(Color? color = null) =>
        Ui.Picture(Theme.Ornament, ImageMode.Simple).Named("Rule").Tint(color ?? Theme.Brass).Height(12);

    /// <summary>
    /// Dims the screen, keeps input from it and grows a panel into its middle each time it is shown. Give the panel a width.
    /// It lies at "Dialog/Body".
    /// </summary>
    /// <param name="onEscape">Null for a dialog that Escape cannot close.</param>
    public static SceneObject Dialog(Action? onEscape, SceneObject body)
    {
        var dialog = Ui.Column(body.Named("Body")).Named("Dialog").At(Anchor.Center, 0, -8);
        dialog.Require<ContentFitter>().MaxSize = LargestDialog;
        return OverScrim(dialog, onEscape).Named("Modal");
    }

    /// <summary>Sets a name plate astride the top edge of a panel.</summary>
    public static SceneObject Titled(this SceneObject panel, string? tag) => panel.Titled(NamePlate(tag));

    public static SceneObject Titled(this SceneObject panel, SceneObject plate)
    {
        var fitter = plate.MinWidth(300).Floating().At(Anchor.Top, 0, PlateHeight / 2).Get<ContentFitter>();
        panel.Transform.Resized += () => fitter?.MaxSize = new Vector2(panel.Transform.Width - 110, PlateHeight);
        return panel.Configure<LayoutGroup>(group => group.Padding = group.Padding with { Top = 50 }).Containing(plate);
    }

    /// <summary>Puts a round close button, named "Dismiss", on the top right corner of a panel.</summary>
    public static SceneObject Closable(this SceneObject panel, Action? onClose) => panel.Containing(
        RoundButton("x", onClose, 46, ButtonKind.Destructive).Named("Dismiss").Floating().At(Anchor.TopRight, 16, 16));

    /// <summary>Paints a surface of the theme behind a group.</summary>
    public static SceneObject On(this SceneObject group, Sprite surface) => group.With(new Image(surface));

    /// <summary>Dims the scenery, for a screen whose own pictures and texts stand directly in front of it.</summary>
    public static SceneObject Dusk() => Ui.Solid(Theme.Ink.WithAlpha(0.55f)).Named("Dusk").PassThrough();

    private static SceneObject OverScrim(SceneObject content, Action? onEscape) =>
        Ui.Solid(Theme.Scrim).Containing(content).Floating().Modal(onEscape).With(new PopupMotion(content.Transform));

    private static void PaintTitleRule(SKCanvas canvas, SKRect area)
    {
        canvas.Paint(Rounded(area, 0), Across(area, Palette.Brass.Fade(0), Palette.Brass, Palette.Brass, Palette.Brass.Fade(0)));
        PanelPainter.Jewel(canvas, area.MidX, area.MidY, 6, Palette.Lantern);
    }
}
