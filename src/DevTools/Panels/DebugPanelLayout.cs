/*
 * Assembles the tuning menu with a DebugPanel and its info panel on one root object, and registers
 * that root as the object whose attributed members the menu shows.
 */
namespace VarnelApp.DevTools;

internal static class DebugPanelLayout
{
    public static SceneObject Build()
    {
        var (panel, menu) = (new DebugPanel(), new DebugTuningMenu { _pauseWhenActive = true });
        var root = TuningMenuLayout.Build(menu)
            .Named(nameof(DebugPanel))
            .Containing(InfoPanelLayout.Build().As(out panel.infoPanel))
            .With(panel);
        menu._objectData.Add(new DebugMenuObjectData(nameof(DebugPanel)) { objectToTune = root });
        return root;
    }
}
