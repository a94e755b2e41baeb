using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>A passage on parchment between its speakers, with the responses below. The scenery keeps the room above.</summary>
public static class ConversationDialogLayout
{
    private const float PortraitInset = 44;

    public static void Build(Scene scene)
    {
        var dialog = new ConversationDialogController();
        var content = Column(
                Gap(26).As(out dialog._titleSpacer),
                Parchment(Story().Named("DialogText").As(out dialog._dialogText)).Padding(48, 36).As(out dialog._page),
                Gap(28).As(out dialog._dialogSpacer),
                Column(Theme.Gap,
                    Grid(0, 0, Theme.Gap).Named("PictureResponses").As(out dialog._imageResponseLayoutGroup),
                    Column(12).Named("TextResponses").As(out dialog._textResponseGroup)))
            .Named("Content")
            .AlignChildren(Anchor.Bottom)
            .Dock(Edge.Top)
            .As(out dialog._contentLayoutGroup);
        dialog._page.Titled(NamePlate().As(out dialog._namePlate).As(out dialog._dialogTitle));
        dialog._scrollRect = new ScrollView(content.Transform);

        scene.Add(GameScreen(
            Stack(
                    Speaker("LeftPortrait", Anchor.BottomLeft, PortraitInset).As(out dialog._leftNpcPogImagePath),
                    Speaker("RightPortrait", Anchor.BottomRight, -PortraitInset).As(out dialog._rightNpcPogImagePath),
                    Stack(Stack(content).Named("Viewport").Clipped())
                        .Named("Passage")
                        .With(dialog._scrollRect)
                        .As(out dialog._dialogTransform),
                    Arrow("ScrollUp", "<", 616, dialog.ScrollPageUp, dialog.StopScrolling).As(out dialog._scrollUpArrow),
                    Arrow("ScrollDown", ">", 678, dialog.ScrollPageDown, dialog.StopScrolling).As(out dialog._scrollDownArrow),
                    SceneWidgets.WaitingBand(out dialog._waitingText).Width(760).At(Anchor.Top, 0, -14)
                        .As(out dialog._waiting))
                .As(out dialog._body)
                .Hidden(),
            MenuBarWithoutBack()).Named(nameof(ConversationDialogController)).With(dialog));
    }

    private static SceneObject Speaker(string name, Vector2 corner, float x) => ArchPortrait().Named(name).At(corner, x);

    private static SceneObject Arrow(string name, string mark, float top, Action onPress, Action onRelease) =>
        RoundButton(mark)
            .Named(name)
            .Place(1287, top, Theme.RoundButtonSize, Theme.RoundButtonSize)
            .Rotated(-90)
            .OnPress(isDown => (isDown ? onPress : onRelease)());
}
