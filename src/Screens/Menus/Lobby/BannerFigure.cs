/*
 * Draws an emblem, a name and a value in a line of fixed height; Build makes the three widgets and
 * passes them to the component, whose Show refills them.
 */
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>One line of a hero's banner: an emblem, a name and a value.</summary>
public sealed class BannerFigure(Image _emblem, Label _name, Label _value) : Component
{
    public static SceneObject Build(string name) => Row(
            5,
            Picture().Size(24).As(out Image emblem),
            Body().Named("Name").FontSize(Theme.CaptionSize).OneLine().AlignText(Anchor.Left).FlexibleWidth().As(out Label label),
            Body().Named("Value").FontSize(Theme.CaptionSize).Bold().OneLine().AlignText(Anchor.Right).As(out Label value))
        .Named(name)
        .Height(29)
        .With(new BannerFigure(emblem, label, value));

    /// <param name="name">Null hides the line.</param>
    public void Show(Sprite emblem, string? name, string? value)
    {
        (_emblem.Sprite, _name.Text, _value.Text) = (emblem, name, value);
        // Set on every call, so a line hidden by a null name returns with the next real one. An
        // empty name keeps the line visible.
        Object.SetActive(name is not null);
    }
}
