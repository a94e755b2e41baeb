using SkiaSharp;
using VarnelApp.Painting;
using static VarnelApp.Painting.Brush;
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.DevTools;

/// <summary>
/// What the tools add to the game's vocabulary. Their texts are English and take neither the pack's fonts nor the
/// pseudo-translation, so that they stay readable while those are being tested.
/// </summary>
internal static class ToolWidgets
{
    public const int CompactSize = 19;
    public const float CompactHeight = 38;

    private const float MarkSize = 30;
    private const float ScrollbarGutter = 18;

    private static readonly Sprite ChevronSprite = Theme.Painted((canvas, area) =>
    {
        using var pen = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeWidth = 2.4f };
        pen.StrokeCap = SKStrokeCap.Round;
        var (tip, reach) = (new SKPoint(area.MidX + (area.Width * 0.2f), area.MidY), area.Height * 0.38f);
        canvas.DrawLine(tip, tip + new SKPoint(-reach, -reach), pen);
        canvas.DrawLine(tip, tip + new SKPoint(-reach, reach), pen);
    });

    private static readonly Sprite HeaderGround = Theme.Painted((canvas, area) =>
    {
        using var shape = Chamfered(SKRect.Inflate(area, -1, -1), 8);
        canvas.Paint(shape, Down(area, Palette.Rgb(0x27506A), Palette.Rgb(0x0F2133)));
        canvas.Rim(shape, 1, Palette.BrassMetal);
    }, overflow: 2);

    public static Color RowColor => Color.FromRgb(0x33476A, 0.42f);

    public static Color SelectedColor => Color.FromRgb(0x27506A, 0.85f);

    /// <summary>Shown exactly as given, from the left, and wrapped.</summary>
    public static SceneObject Plain(string text = "", int size = CompactSize, Color? color = null) => new(
        "Text",
        new Label(Theme.BodyFont)
        {
            Text = text,
            FontSize = size,
            Color = color ?? Theme.Ivory,
            Alignment = Anchor.Left,
            LineSpacing = 1.15f,
            IsRichText = false,
            ReceivesPointer = false,
        });

    public static SceneObject Remark(string text = "", int size = Theme.SmallestSize) => Plain(text, size, Theme.Mist).Italic();

    public static SceneObject Capitals(string text = "", int size = CompactSize) =>
        Plain(text, size, Theme.BrassLight).Configure<Label>(label => label.Font = Theme.DisplayFont);

    /// <summary>Points to the right; see <see cref="ShowOpen"/>.</summary>
    public static SceneObject Chevron(float size = 14) => Picture(ChevronSprite).Named("Chevron").Size(size).Tint(Theme.Brass);

    public static void ShowOpen(this SceneObject chevron, bool open) => chevron.Rotated(open ? -90 : 0);

    /// <summary>A row on a coloured ground, which grows taller with its text.</summary>
    public static SceneObject Strip(Color ground, params IEnumerable<SceneObject?> children) =>
        Row(Theme.SmallGap, children).Named("Row").Padding(10, 4).MinHeight(CompactHeight).On(Theme.Stripe).Tint(ground);

    /// <summary>A strip in enamel and brass, for the top level of a list.</summary>
    public static SceneObject AsHeader(this SceneObject strip) =>
        strip.Configure<Image>(ground => (ground.Sprite, ground.Color) = (HeaderGround, Color.White));

    public static SceneObject TextButton(string text, Action? onClick) => Button(null, onClick).Literal(text).Named(text);

    public static SceneObject MarkButton(string name, string mark, Action onClick, ButtonKind kind = ButtonKind.Plain) =>
        RoundButton(mark, onClick, MarkSize, kind).Named(name);

    public static SceneObject CompactInput(string hint = "")
    {
        var field = Input().Height(CompactHeight).FlexibleWidth().Configure<QzLocText>(placeholder => placeholder.Text = hint);
        field.GetAllInChildren<Label>().ForEach(label => label.FontSize = CompactSize);
        return field;
    }

    /// <summary>A list that is as tall as its rows, and scrolls once its dialog can grow no more.</summary>
    public static SceneObject FittedList(out SceneObject rows, float spacing = Theme.SmallGap)
    {
        var list = ScrollList(out rows, spacing);

        // As much room on the left as the scroll bar takes on the right, so that the rows are centred.
        rows.Padding(new Insets(Theme.SmallGap + ScrollbarGutter, Theme.SmallGap, Theme.SmallGap, Theme.SmallGap));
        var (room, content) = (list.Require<LayoutElement>(), rows.Transform);
        content.Resized += () => room.PreferredHeight = content.Height;
        return list;
    }

    public static SceneObject TitledAs(this SceneObject panel, string title) => panel.Titled(NamePlate().Literal(title));

    /// <summary>Asks in the app-wide popup before doing something.</summary>
    public static void Confirm(string title, string message, string confirm, Action action)
    {
        var popup = GenericMessagePopup.Builder()
            .SetTitle(title)
            .SetMessage(message)
            .SetCancelButton()
            .SetConfirmButton(confirm, action)
            .Show()!
            .Require<GenericPopup>();

        // The popup looks its texts up, and while pseudo-translation is on it would mark these as missing from the tables.
        (popup.Title!.Text, popup.Message!.Text) = (title, message);
        popup.ButtonOK!.Object.GetInChildren<QzLocText>()!.Text = confirm;
        popup.ButtonCancel!.Object.GetInChildren<QzLocText>()!.Text = "Cancel";
    }
}
