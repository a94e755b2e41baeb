using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>The loading screen. It is shown before there is any content, so all of it is built in.</summary>
public static class LoadingLayout
{
    public static void Build(Scene scene)
    {
        var loading = new LoadingController();
        scene.Add(GameScreen(
            Wordmark().At(Anchor.Top, 0, -120),
            Spinner(64).Link("Spinner").At(Anchor.Top, 0, -490),
            Caption().FontSize(26).Link("Tip").Size(900, 36).At(Anchor.Top, 0, -568),
            ProgressBar().Link("ProgressBar").Width(460).At(Anchor.Top, 0, -622),
            Heading().FontSize(22).Link("Percentage").Size(200, 30).At(Anchor.Top, 0, -650),
            new SceneObject("LoadingController", loading)));
    }
}
