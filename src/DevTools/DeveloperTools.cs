namespace VarnelApp.DevTools;

/// <summary>Hands the tools to the layers that open them. With the developer switch off it hands over nothing.</summary>
public static class DeveloperTools
{
    public static void Supply(Device device)
    {
        if (AdminSettings.isDebugAvailable)
        {
            device.Resources.Register(OptionsDialog.DebugPanelResource, DebugPanelLayout.Build);
            device.Resources.Register(NavPanel.Resource, NavPanelLayout.Build);
            device.Resources.Register(GameLog.ViewerResource, InfoPanelLayout.LogViewer);
            device.Services.Set<ILoadingChoosers>(new LoadingChoosers());
        }
    }

    /// <summary>Adds to the base scene, once that has its camera.</summary>
    public static void AddTo(Scene scene)
    {
        if (AdminSettings.isDebugAvailable)
        {
            var camera = scene.Roots.First(root => root.Get<Camera>() is not null);
            camera.Add(new CameraViewportSizer(CameraViewportManager.ViewportType.MainGame));
            scene.Add(new SidebarOpener());
        }
    }

    private sealed class SidebarOpener : Component
    {
        protected override void Awake() => GameStateManager.Required.OnAdventureStarted += SidebarDebugController.Open;
    }
}
