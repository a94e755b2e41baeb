namespace VarnelApp.Screens;

/// <summary>Modifiers for links and texts. Those for a text apply to the first one on the object or below it.</summary>
public static class Styling
{
    /// <summary>Names the object and tags it, for a controller's field of the same link tag.</summary>
    public static SceneObject Link(this SceneObject node, string linkTag) => node.Named(linkTag).With(new QzLinkTag(linkTag));

    /// <summary>Tags the text inside a button, a plate or a band.</summary>
    public static SceneObject LinkText(this SceneObject node, string linkTag) =>
        node.Configure<Label>(label => label.Object.Add(new QzLinkTag(linkTag)));

    /// <summary>Shows these very words, in place of a tag's.</summary>
    public static SceneObject Literal(this SceneObject node, string? text) => node.Configure<Label>(label => label.Text = text);

    public static SceneObject FontSize(this SceneObject node, int size) => node.Configure<Label>(label =>
        (label.FontSize, label.MinFontSize) = (size, Math.Min(size, Theme.SmallestSize)));

    public static SceneObject Bold(this SceneObject node) => node.Configure<Label>(label => label.FontStyle |= FontStyle.Bold);

    public static SceneObject Italic(this SceneObject node) =>
        node.Configure<Label>(label => label.FontStyle |= FontStyle.Italic);

    /// <summary>Aligns all texts on the object and below it. They are centred otherwise.</summary>
    public static SceneObject AlignText(this SceneObject node, Vector2 anchor)
    {
        node.GetAllInChildren<Label>(includeInactive: true).ForEach(label => label.Alignment = anchor);
        return node;
    }

    /// <summary>A text too long for its room shrinks, and as a last resort ends in an ellipsis.</summary>
    public static SceneObject Fitted(this SceneObject node, int smallest = Theme.SmallestSize) =>
        node.Configure<Label>(text => (text.BestFit, text.MinFontSize, text.Overflow) = (true, smallest, TextOverflow.Ellipsis));

    /// <summary>Fitted, and never wrapped: for names.</summary>
    public static SceneObject OneLine(this SceneObject node) =>
        node.Fitted().Configure<QzLocText>(label => (label.Wrap, label.m_stripNewLines) = (false, true));

    /// <summary>
    /// For a name on a plate of one fixed height: one too long for a line takes a second at the plate's own size, and the
    /// plate grows to hold both, away from the point it is pinned at (pin it afterwards, or see GrowingUpwards). Only a name
    /// too long for two lines shrinks. A name is the text every player reads about themselves, so it is not made small to
    /// keep a plate thin.
    /// </summary>
    public static SceneObject SecondLineIfLong(this SceneObject plate)
    {
        var oneLine = plate.Transform.SizeDelta.Y;
        var label = plate.GetInChildren<Label>(includeInactive: true)!;
        var line = label.FontSize * label.LineSpacing;
        var element = plate.GetOrAdd<LayoutElement>();
        (element.MinHeight, element.PreferredHeight, element.FlexibleHeight) = (oneLine, -1, -1);
        var margin = (oneLine - line) / 2;
        plate.Configure<LayoutGroup>(group => group.Padding = group.Padding with { Top = margin, Bottom = margin });
        plate.GetOrAdd<ContentFitter>().MaxSize = new Vector2(float.PositiveInfinity, oneLine + line);
        return plate.Configure<QzLocText>(text => text.Wrap = true).ShrinksBeforeWrapping();
    }

    /// <summary>A name that is a little too long for its line is set a little smaller, rather than broken in two.</summary>
    public static SceneObject ShrinksBeforeWrapping(this SceneObject node) =>
        node.Configure<Label>(label => label.OneLineDownTo = Math.Max(Theme.SmallestSize, (int)(label.FontSize * 0.85f)));

    /// <summary>Keeps the bottom edge where it was pinned, so that a plate given a second line grows upwards.</summary>
    public static SceneObject GrowingUpwards(this SceneObject node)
    {
        var rect = node.Transform;
        rect.AnchoredPosition -= new Vector2(0, (rect.Pivot.Y - Anchor.Bottom.Y) * rect.SizeDelta.Y);
        rect.Pivot = rect.Pivot with { Y = Anchor.Bottom.Y };
        return node;
    }

    /// <summary>Lets a heading run over several lines.</summary>
    public static SceneObject Wrapped(this SceneObject node) =>
        node.Configure<QzLocText>(label => (label.Wrap, label.m_stripNewLines) = (true, false));

    /// <summary>For what a player typed: tags in it show as written.</summary>
    public static SceneObject Verbatim(this SceneObject node) => node.Configure<Label>(label => label.IsRichText = false);

    /// <summary>Which of the pack's heading styles applies.</summary>
    public static SceneObject Styled(this SceneObject node, HeadingType heading) =>
        node.Configure<QzLocText>(label => label.m_headingType = heading);

    public static SceneObject Styled(this SceneObject node, ThemeableTextSpec spec) => node.Configure<ThemeableText>(text =>
    {
        text.SetTextSpec(spec);
        text.SetTextStyle();
    });

    /// <summary>A colour of its own, which it keeps on parchment too.</summary>
    public static SceneObject TextColor(this SceneObject node, Color color) => node.Styled(Theme.TextSpec(color, color));

    /// <summary>Sets all texts below in ink. Those on buttons, plates, fields and wells stay light.</summary>
    public static SceneObject OnParchment(this SceneObject node)
    {
        if (node.Get<Image>()?.Sprite is { } ground && (ground == Theme.SunkenWell || ground == Theme.DarkPanel))
        {
            return node;
        }

        if (node.Get<ThemeableText>()?._textSpec?.onParchment is { } spec)
        {
            node.Styled(spec);
        }

        foreach (var child in node.Children)
        {
            child.OnParchment();
        }

        return node;
    }

    /// <summary>The first field below takes the focus, and Enter runs the action or else presses the primary button.</summary>
    public static SceneObject Form(this SceneObject node, Action? submit = null) => node.With(new Form(submit));
}
