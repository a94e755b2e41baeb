namespace VarnelApp.Screens;

/// <summary>
/// The themed vocabulary of the screens; import it with <c>using static</c>, beside the toolkit's <see cref="Ui"/>.
/// Every text is given by its tag. Without one it is empty until the controller, or <see cref="Styling.Literal"/>, fills it.
/// </summary>
public static partial class Widgets
{
    /// <summary>Large and gilded, on one line.</summary>
    public static SceneObject Title(string? tag = null) =>
        ThemedText("Title", tag, Theme.DisplayFont, Theme.TitleSize, Theme.GildedText, HeadingType.GenericTitle).OneLine();

    public static SceneObject Heading(string? tag = null) =>
        ThemedText("Heading", tag, Theme.DisplayFont, Theme.HeadingSize, Theme.HeadingText, HeadingType.GenericTitle).OneLine();

    public static SceneObject Body(string? tag = null) =>
        ThemedText("Text", tag, Theme.BodyFont, Theme.BodySize, Theme.BodyText, HeadingType.GenericBody);

    /// <summary>What a narrator or a speaker says: larger, and set from the left.</summary>
    public static SceneObject Story(string? tag = null) =>
        ThemedText("Text", tag, Theme.BodyFont, Theme.StorySize, Theme.BodyText, HeadingType.DialogBody).AlignText(Anchor.Left);

    /// <summary>A quiet remark in italics.</summary>
    public static SceneObject Caption(string? tag = null) =>
        ThemedText("Caption", tag, Theme.BodyFont, Theme.CaptionSize, Theme.CaptionText, HeadingType.GenericBody).Italic();

    public static SceneObject ErrorText(string? tag = null) =>
        ThemedText("Error", tag, Theme.BodyFont, Theme.CaptionSize, Theme.ErrorText, HeadingType.GenericBody);

    /// <summary>A small heading with a hairline running on to the right edge.</summary>
    public static SceneObject SectionHeading(string? tag = null) =>
        Ui.Row(12, Heading(tag).FontSize(22), Ui.Solid(Theme.Brass.WithAlpha(0.4f)).Height(1.5f).FlexibleWidth())
            .Named("Section")
            .Height(30);

    private static SceneObject ThemedText(
        string name, string? tag, Font font, int size, ThemeableTextSpec spec, HeadingType heading)
    {
        var label = new QzLocText { Font = font, FontSize = size, m_headingType = heading, ReceivesPointer = false };
        label.SetLocTag(tag, tag ?? "");
        return new SceneObject(name, label, new ThemeableText()).Styled(spec);
    }
}
