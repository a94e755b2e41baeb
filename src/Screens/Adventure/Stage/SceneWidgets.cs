using static VarnelApp.Screens.Widgets;

namespace VarnelApp.Screens;

/// <summary>Pieces that several screens of an adventure have in common.</summary>
internal static class SceneWidgets
{
    private const float PromptWidth = 940;
    private const float TallestPrompt = 150;

    /// <summary>Says whom this device is waiting for.</summary>
    public static SceneObject WaitingBand() => Band(Spinner(34), Body().Verbatim().Italic().OneLine()).Named("Waiting");

    /// <summary>What the story asks of the party, on a strip of parchment as high as its text.</summary>
    public static SceneObject Prompt(out QzLocText text) => Ui.Row(
            Parchment(Story().Named("Description").FontSize(26).AlignText(Anchor.Center).Fitted().As(out text))
                .Padding(48, 22)
                .Width(PromptWidth))
        .Named("Prompt")
        .With(new HeightLimit(TallestPrompt));

    /// <summary>Fills a <see cref="Prompt"/>, or hides it when there is nothing to say.</summary>
    public static void ShowPrompt(QzLocText prompt, string text)
    {
        prompt.Text = text;
        prompt.Object.GetInParents<HeightLimit>()!.Object.SetActive(!string.IsNullOrWhiteSpace(text));
    }

    /// <summary>For the screens whose choices are not sent to the other devices; null when there are none.</summary>
    public static SceneObject? SameEverywhereHint() => Ports.Room.OtherMembers.Count == 0
        ? null
        : Caption("SCENE_SAME_ON_EVERY_DEVICE").TextColor(Theme.Ivory).FontSize(20).OneLine().Named("Hint");

    private sealed class HeightLimit(float limit) : UiComponent, ILayoutElement
    {
        public int LayoutPriority => 3;

        public LayoutSize Measure(Axis axis) => axis == Axis.Vertical
            ? new LayoutSize(Preferred: Math.Min(limit, Object.Require<LayoutGroup>().Measure(axis).Preferred))
            : LayoutSize.None;
    }
}
