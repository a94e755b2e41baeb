using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>The card scanner's dialog: the camera's picture over a hint and two buttons.</summary>
public static class CardScanLayout
{
    /// <summary>An object with a <see cref="CardScanPopup"/>, to go last in a screen. It shows nothing until a scan.</summary>
    public static SceneObject Build()
    {
        var scanner = new CameraCardHandler();
        var popup = new CardScanPopup(scanner);
        var picture = new Image(null, ImageMode.Fit) { IsLive = true, HideWhenEmpty = true };
        return Stack(
            Dialog(popup.Hide,
                Panel(
                    Stack(
                        Spinner(64).At(Anchor.Center),
                        new SceneObject("CameraPicture", picture, new FlipFrontCam()).Stretch(6).As(out scanner.CameraTarget))
                        .On(Theme.SunkenWell)
                        .Height(440),
                    Body("CARD_CAMERA_HINT"),
                    Row(spacing: Theme.WideGap,
                        Button("CARD_CAMERA_FLIP", popup.FlipCamera, icon: "cycle").Named("FlipCamera"),
                        Button("CANCEL", popup.Hide).Named("CancelScan")))
                    .Titled("CARD_CAMERA_TITLE")
                    .Width(720))
                .As(out scanner.ParentHolder)
                .Hidden())
            .Named("CardScanPopup")
            .With(scanner, popup);
    }
}
