using SkiaSharp;
using VarnelApp.Painting;
using static VarnelApp.Screens.Widgets;

namespace VarnelApp.Screens;

/// <summary>What the tooltips and the actor sheet have in common: a parchment over the screen that is easy to put away.</summary>
internal static class ToolTipFrame
{
    private const float TallestContent = 560;

    /// <summary>Hidden at first. Escape, the cross and a click beside the sheet all dismiss it.</summary>
    public static SceneObject Around(SceneObject sheet, string name, Action dismiss)
    {
        var modal = Dialog(dismiss, sheet.Closable(dismiss)).Named(name).OnRightClick(dismiss).Hidden();
        modal.AddChild(new SceneObject("Outside", new Button { Navigable = false }).OnClick(dismiss)).SetSiblingIndex(0);
        return modal;
    }

    private const float CueHeight = 56;

    /// <summary>As high as its content while that fits, and scrolling beyond, the last lines fading while more follow.</summary>
    public static SceneObject Scrolling(SceneObject content)
    {
        var scroll = Ui.Scroll(content).With(new HeightMatcher { toMatch = content.Transform, maxHeight = TallestContent });
        var cue = Ui.Painted(PaintMoreBelow).Named("MoreBelow").Dock(Edge.Bottom, CueHeight).PassThrough();
        scroll.Find("Viewport")!.AddChild(cue);
        return scroll.With(new ScrollCue(cue));
    }

    /// <summary>A picture with a title and a description beside it.</summary>
    public static SceneObject Entry(SceneObject picture, int titleSize, out QzLocText title, out QzLocText description) => Ui.Row(
            Theme.WideGap,
            picture,
            Ui.Column(2, Heading().FontSize(titleSize).As(out title), Body().As(out description))
                .AlignChildren(Anchor.Left)
                .AlignText(Anchor.Left)
                .FlexibleWidth())
        .Padding(6, 6)
        .AlignChildren(Anchor.TopLeft)
        .OnParchment();

    private static void PaintMoreBelow(SKCanvas canvas, SKSize size)
    {
        using var fade = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(0, size.Height), [Palette.Parchment.Fade(0), Palette.Parchment.Fade(0.95f)],
                SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, size.Width, size.Height, fade);

        // A chevron under the middle, pointing the way that the rest lies.
        using var chevron = new SKPaint
        {
            Color = Palette.BrassDark,
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 4,
            StrokeCap = SKStrokeCap.Round,
        };
        var (x, y) = (size.Width / 2, size.Height - 18);
        canvas.DrawLine(x - 14, y - 7, x, y + 7, chevron);
        canvas.DrawLine(x + 14, y - 7, x, y + 7, chevron);
    }
}
