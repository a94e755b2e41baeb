using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>One of a hero's headline figures: an emblem, the value and its name. It takes no room while it is empty.</summary>
public sealed class Medallion(Image _emblem, Label _name, Label _value) : Component
{
    // A medallion is as wide as its longer text and shares what is left of the row, so a long name gets the room first and
    // shrinks only when the row cannot hold all four.
    public static SceneObject Build(string name) => Row(
            Theme.SmallGap,
            Picture().Size(54).As(out Image emblem),
            Column(
                    -6,
                    Body().Named("Value").Bold().FontSize(30).OneLine().Height(38).As(out Label value),
                    Body().Named("Name").FontSize(Theme.CaptionSize).OneLine().Height(28).As(out Label label))
                .AlignChildren(Anchor.Left)
                .AlignText(Anchor.Left)
                .Ensure<LayoutElement>(element => element.FlexibleWidth = 1))
        .Named(name)
        .Ensure<LayoutElement>(element => element.FlexibleWidth = 1)
        .With(new Medallion(emblem, label, value));

    public void Show(Sprite? emblem, string name, string? value)
    {
        (_emblem.Sprite, _name.Text, _value.Text) = (emblem, name, value);
        Object.SetActive(name.Length > 0 || !string.IsNullOrEmpty(value));
    }

    public void Clear() => Show(null, "", "");
}
