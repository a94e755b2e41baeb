/*
 * Fills the base scene with the camera, the managers of each layer and finally the bootstrap. App
 * loads this scene after the services and the scene list are in place, so what is added here can
 * rely on both.
 */
using VarnelAdv;
using VarnelApp.Content;
using VarnelApp.DevTools;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Simulation;
using VarnelApp.Screens;
using VarnelApp.Online;
using VarnelApp.Toolkit;

namespace VarnelApp.Desktop;

/// <summary>The scene that is never unloaded. Its managers wake and update in the order they are added.</summary>
internal static class BaseScene
{
    public static void Build(Scene scene)
    {
        scene.Add(new SceneObject("Main Camera", new Camera(), new ForceAspectRatioCamera()));
        scene.Add(new QzSSceneManager());
        ContentManagers.AddTo(scene);
        scene.Add(new AudioManager());
        scene.Add(new LocalizationManager());
        SimulationManagers.AddTo(scene);
        WidgetManagers.AddTo(scene);
        scene.Add(new Stage());
        OnlineSetup.AddManagers(scene);
        DeveloperTools.AddTo(scene);
        // Comes last so that the managers above are awake before the bootstrap, which is given the
        // loading scene as the first to load.
        scene.Add(new QzBootstrap { sceneToLoadAtStart = SceneNames.Loading });
    }
}
