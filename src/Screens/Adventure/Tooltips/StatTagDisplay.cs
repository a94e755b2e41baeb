using static VarnelApp.Screens.Widgets;

namespace VarnelApp.Screens;

/// <summary>
/// A row of a list of statistics or tags: the name on the left, the value on the right. The value takes the width it needs, and
/// a name too long for the rest goes on over a second line, so the row grows rather than the text shrinks.
/// </summary>
public sealed class StatTagDisplay(Label _name, Label _value) : Component
{
    private const float RowHeight = 42;

    public static SceneObject Build() => Stripe(
            Body().Named("TextName").AlignText(Anchor.Left).FlexibleWidth().As(out Label name),
            Body().Named("TextValue").Bold().OneLine().AlignText(Anchor.Right).As(out Label value))
        .MinHeight(RowHeight)
        .With(new StatTagDisplay(name, value));

    public void Init(string? tagNameId, string? defaultName, string? value) =>
        Show(QzLocalizationManager.GetStringByTag(tagNameId, defaultName), value);

    public void Show(string name, string? value) => (_name.Text, _value.Text) = (name, value);
}
