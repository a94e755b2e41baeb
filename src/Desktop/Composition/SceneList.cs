using VarnelApp.Engine;
using VarnelApp.Foundation;

namespace VarnelApp.Desktop;

/// <summary>Every scene of the app, by name.</summary>
internal static class SceneList
{
    public static void Register(SceneHost scenes)
    {
        scenes.Register(SceneNames.Base, BaseScene.Build);
    }
}
