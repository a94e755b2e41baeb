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
        var device = Open(settings.DeviceFolder, platform, log, seed);
        using var scope = device.Enter();
        Wiring.Supply(device, settings);
        SceneList.Register(device.Scenes);
        adjust?.Invoke(device);
        device.Scenes.Load(SceneNames.Base);
        return device;
    }

    private static Device Open(string folder, Platform platform, Action<LogEntry> log, int? seed)
    {
        try
        {
            return new Device(folder, log, seed) { Platform = platform };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Starting without them would overwrite the saved game that they may hold.
            throw new LaunchException($"The preferences in {folder} cannot be read: {exception.Message}", exception);
        }
    }
}
