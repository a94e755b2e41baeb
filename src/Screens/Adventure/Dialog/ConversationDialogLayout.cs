/*
 * Builds the dialog screen: two portraits, a scrolling column with page and responses, two scroll
 * arrows and the waiting band. The pieces are tied to ConversationDialogController by link names
 * rather than by out fields. The body starts hidden and the controller shows it in Init.
 */
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>A passage on parchment between its speakers, with the responses below. The scenery keeps the room above.</summary>
public static class ConversationDialogLayout
{
    private const float PortraitInset = 44;

    public static void Build(Scene scene)
    {
        // Made first, because the arrows take its scroll methods as their actions.
        var dialog = new ConversationDialogController();
        var page = Parchment(Story().Link("DialogText")).Padding(48, 36).Link("Page");
        // This column is what the ScrollView moves inside the clipped viewport, so page and
        // responses scroll together.
        var content = Column(
                Gap(26).Link("TitleSpacer"),
                page.Titled(NamePlate().Link("NamePlate").LinkText("SpeakerName")),
                Gap(28).Link("DialogSpacer"),
                Column(Theme.Gap,
                    Grid(0, 0, Theme.Gap).Link("PictureResponses"),
                    Column(12).Link("TextResponses")))
            .Link("Content")
            .AlignChildren(Anchor.Bottom)
            .Dock(Edge.Top);

        scene.Add(GameScreen(
            Stack(
                    Speaker("LeftPortrait", Anchor.BottomLeft, PortraitInset),
                    Speaker("RightPortrait", Anchor.BottomRight, -PortraitInset),
                    Stack(Stack(content).Named("Viewport").Clipped())
                        .Link("Passage")
                        .With(new ScrollView(content.Transform)),
                    Arrow("ScrollUp", "<", 616, dialog.ScrollPageUp, dialog.StopScrolling),
                    Arrow("ScrollDown", ">", 678, dialog.ScrollPageDown, dialog.StopScrolling),
                    SceneWidgets.WaitingBand().Link("Waiting").LinkText("WaitingText").Width(760).At(Anchor.Top, 0, -14))
                .Link("DialogBody")
                .Hidden(),
            MenuBarWithoutBack()).Named(nameof(ConversationDialogController)).With(dialog));
    }

    /// <summary>
    /// The inset is positive from the left corner and negative from the right, so both portraits
    /// move inwards.
    /// </summary>
    private static SceneObject Speaker(string name, Vector2 corner, float x) => ArchPortrait().Link(name).At(corner, x);

    /// <summary>
    /// Holding the button scrolls and letting go stops it. The quarter turn makes the sideways
    /// marks point up and down.
    /// </summary>
    private static SceneObject Arrow(string name, string mark, float top, Action onPress, Action onRelease) =>
        RoundButton(mark)
            .Link(name)
            .Place(1287, top, Theme.RoundButtonSize, Theme.RoundButtonSize)
            .Rotated(-90)
            .OnPress(isDown => (isDown ? onPress : onRelease)());
}
