using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>Puts what all screens share on a device: texts, managers, the scenery behind and the popups above.</summary>
public static class WidgetManagers
{
    public const string BackgroundParentLink = "MainBackgroundParent";
    public const string BackgroundImageLink = "MainBackgroundImage";

    private const int OverlaySortOrder = 1000;

    /// <summary>The client's string table, as it is built into the app.</summary>
    public static string ClientTexts()
    {
        using var reader = new StreamReader(typeof(WidgetManagers).Assembly.GetManifestResourceStream("locstrings.csv")!);
        return reader.ReadToEnd();
    }

    public static void RegisterResources(BuiltInResources resources)
    {
        resources.Register(QzLocalizationManager.ClientResource, ClientTexts);
        resources.Register(QzLocText.ImageReplacementPrefabPath, () => Picture().Named("InlineImage").PassThrough());
    }

    /// <summary>Adds to the base scene, which needs its camera and its scene stack as well.</summary>
    public static void AddTo(Scene scene)
    {
        scene.Add(new GameSettings());
        scene.Add(new FontManager());
        scene.Add(new SceneFaderManager());
        var scenery = PackPicture(ImageMode.Cover, Theme.Leather).Link(BackgroundImageLink);

        // The base scene fills its own links, so that the stage has the scenery before any screen has started.
        scene.Add(Screen(Stack(scenery).Link(BackgroundParentLink).With(new Backdrop()))
            .Named("Background")
            .With(new QzLinkCollection()));
        scene.Add(Screen(new SceneObject("PopupHost", new GenericMessagePopup()))
            .Named("Overlay")
            .With(new AttachCameraToCanvas(OverlaySortOrder)));
    }
}
