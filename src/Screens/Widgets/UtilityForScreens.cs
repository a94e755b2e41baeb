namespace VarnelAdv;

/// <summary>The functions of <see cref="Utility"/> that need widgets, which its own layer knows nothing of.</summary>
public static class UtilityForScreens
{
    private const string Ellipsis = "...";

    extension(Utility)
    {
        /// <summary>Makes a column as high as all its children would be if each were as high as the given one.</summary>
        public static void ResizeContainerVert(SceneObject container, SceneObject newObjectInContainer) =>
            container.Transform.Height =
                (container.Require<LinearLayout>().Spacing + newObjectInContainer.Transform.Height) * container.Children.Count;

        public static void ScrollToTop(SceneObject scrollView) => ScrollVertically(scrollView, 1);

        public static void ScrollToBottom(SceneObject scrollView) => ScrollVertically(scrollView, 0);

        public static Canvas? FindTopCanvas() =>
            SceneHost.Current.Active.Roots.Select(root => root.Get<Canvas>()).FirstOrDefault(canvas => canvas is not null);

        /// <summary>Once the label has a width, shows as much of a rich text as fits in it, ending in dots.</summary>
        public static IEnumerator<Wait> TruncateTextCoroutine(Label text, string str)
        {
            do
            {
                yield return Wait.EndOfFrame;
            }
            while (text.Transform.Width < 0);

            if (text.Transform.Width > 0)
            {
                Truncate(text, str);
            }
        }
    }

    private static void ScrollVertically(SceneObject scrollView, float position) =>
        scrollView.GetAllInChildren<ScrollView>().FindAll(view => view.Direction == Axis.Vertical)
            .ForEach(view => view.NormalizedPosition = position);

    private static void Truncate(Label label, string text)
    {
        label.Text = text;
        var endTags = "";
        while (label.PreferredWidth > label.Transform.Width && RichText.Parse(text).Text.Length > 1)
        {
            // Tags leave whole. End tags move behind the dots, until the tag that they end is cut off too.
            while (Utility.GetCurrentEndTag(text, "") is { Length: > 0 } tag
                && RichText.Parse(text).Text == RichText.Parse(text[..^tag.Length]).Text)
            {
                text = text[..^tag.Length];
                endTags = tag[1] == '/' ? tag + endTags : endTags[(endTags.IndexOf('>') + 1)..];
            }

            text = text[..^(char.IsLowSurrogate(text[^1]) ? 2 : 1)];
            label.Text = text + Ellipsis + endTags;
        }
    }
}
