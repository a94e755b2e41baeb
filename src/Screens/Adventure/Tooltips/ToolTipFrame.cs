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

    /// <summary>As high as its content while that fits, and scrolling beyond.</summary>
    public static SceneObject Scrolling(SceneObject content) =>
        Ui.Scroll(content).With(new HeightMatcher { toMatch = content.Transform, maxHeight = TallestContent });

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
}
