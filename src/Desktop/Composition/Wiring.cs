using VarnelApp.Engine;
using VarnelApp.Foundation;

namespace VarnelApp.Desktop;

/// <summary>Hands each layer its settings, its built-in resources and what it needs of the layers that come after it.</summary>
internal static class Wiring
{
    public static void Supply(Device device, LaunchSettings settings)
    {
        ApplySettings(device.Services, settings);
        SupplyServices(device.Services);
        RegisterResources(device.Resources);
    }

    private static void ApplySettings(ServiceRegistry services, LaunchSettings settings)
    {
        services.Set(settings);
    }

    private static void SupplyServices(ServiceRegistry services)
    {
    }

    private static void RegisterResources(BuiltInResources resources)
    {
        resources.Register(TimingTuning.ResourceName, () => new TimingTuningObject());
    }
}
