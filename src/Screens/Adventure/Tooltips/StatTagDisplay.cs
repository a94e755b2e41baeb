using static VarnelApp.Screens.Widgets;

namespace VarnelApp.Screens;

/// <summary>A row of a list of statistics or tags: the name on the left, the value on the right.</summary>
public sealed class StatTagDisplay(Label _name, Label _value) : Component
{
    public static SceneObject Build() => Stripe(
            Body().Named("TextName").OneLine().AlignText(Anchor.Left).FlexibleWidth(5).As(out Label name),
            Body().Named("TextValue").Bold().OneLine().AlignText(Anchor.Right).FlexibleWidth(2).As(out Label value))
        .Height(42)
        .With(new StatTagDisplay(name, value));

    public void Init(string? tagNameId, string? defaultName, string? value) =>
        Show(QzLocalizationManager.GetStringByTag(tagNameId, defaultName), value);

    public void Show(string name, string? value) => (_name.Text, _value.Text) = (name, value);
}
