namespace VarnelApp.Screens;

/// <summary>A text of a custom layout, in a box of the author's colours that is as large as the text needs.</summary>
public sealed class CustomLayoutTextItem : CustomLayoutItem<CustomLayoutTextData>
{
    private const float CornerCut = 8;
    private const float BorderWidth = 3;

    private static readonly Vector2 LargestBox = new(1286, float.PositiveInfinity);

    private static readonly Sprite Border =
        Theme.Painted((canvas, area) => canvas.Paint(Brush.Chamfered(area, CornerCut), SKColors.White, BorderWidth), BorderWidth);

    private Label text = null!;
    private Image backgroundFillImage = null!;
    private Image borderImage = null!;

    public static SceneObject Build()
    {
        var item = new CustomLayoutTextItem();

        // The author has chosen the font and the size, so the pack's heading styles do not apply.
        var label = new SceneObject("Text", new QzLocText { m_overrideFont = false, ReceivesPointer = false }).As(out item.text);
        var box = Ui.Column(Ui.Picture(Border, ImageMode.Simple).Named("Border").Floating().As(out item.borderImage), label)
            .Padding(Theme.WideGap, 10)
            .On(Theme.Stripe)
            .At(Anchor.Center)
            .As(out item.backgroundFillImage);
        box.Require<ContentFitter>().MaxSize = LargestBox;
        return box.With(item);
    }

    public override void Set(CustomLayoutTextData record)
    {
        text.Font = FontManager.Instance?.GetFont(record.Font?.FontName) ?? text.Font;
        text.FontSize = record.FontSize;
        text.Text = record.Text is null ? "Not Set" : DisplayText.Of(record.TextID, record.Text);
        text.Color = ToColor(record.TextColor);
        text.Outline = record.ShowOutline ? Theme.TextOutline : null;
        text.Shadow = record.ShowShadow ? Theme.TextShadow : null;
        backgroundFillImage.Color = ToColor(record.BackgroundFillColor);
        borderImage.Color = ToColor(record.BorderColor);
        base.Set(record);

        // A bare text has no box to light up under the pointer.
        Object.Get<Button>()?.TargetGraphic = record.BackgroundFillColor.a > 0 ? backgroundFillImage : text;
    }

    private static Color ToColor(LayoutColor color) => new(color.r, color.g, color.b, color.a);
}
