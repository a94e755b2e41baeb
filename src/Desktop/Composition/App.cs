using VarnelApp.Engine;
using VarnelApp.Foundation;

namespace VarnelApp.Desktop;

/// <summary>Puts the whole game together on a device. The window and the headless devices of the tests both start here.</summary>
public static class App
{
    /// <param name="adjust">A last say over services and scenes before the base scene loads.</param>
    public static Device Create(
        LaunchSettings settings, Platform platform, Action<LogEntry> log, int? seed = null, Action<Device>? adjust = null)
    {
        var device = new Device(settings.DeviceFolder, log, seed) { Platform = platform };
        using var scope = device.Enter();
        Wiring.Supply(device, settings);
        SceneList.Register(device.Scenes);
        adjust?.Invoke(device);
        device.Scenes.Load(SceneNames.Base);
        return device;
    }
}
