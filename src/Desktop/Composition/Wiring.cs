using VarnelAdv;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Screens;
using VarnelApp.Simulation;

namespace VarnelApp.Desktop;

/// <summary>Hands each layer its settings, its built-in resources and what it needs of the layers that come after it.</summary>
internal static class Wiring
{
    /// <summary>Raise this with any change that devices sharing a room must agree on.</summary>
    private const string BuildNumber = "1";

    public static void Supply(Device device, LaunchSettings settings)
    {
        ApplySettings(device.Services, settings);
        SupplyServices(device.Services);
        RegisterResources(device.Resources);
    }

    private static void ApplySettings(ServiceRegistry services, LaunchSettings settings)
    {
        services.Set(settings);
        AdminSettings.isDebugAvailable = settings.Dev;
        AdminSettings.CurrentBranch = settings.Branch ?? AdminSettings.ProdBranch;
        AdminSettings.CurrentIP = settings.Pack ?? AdminSettings.DefaultIP;
        AdminSettings.TitleId = settings.TitleId ?? AdminSettings.DefaultTitleId;
        AdminSettings.LoginLockedToPreviewAccount = !string.IsNullOrEmpty(settings.PreviewAccountName);
        AdminSettings.PreviewAccountName = settings.PreviewAccountName;
        AdminSettings.PreviewAccountPassword = settings.PreviewAccountPassword;
    }

    private static void SupplyServices(ServiceRegistry services)
    {
        services.Set<ISound>(new AudioManagerSound());
    }

    private static void RegisterResources(BuiltInResources resources)
    {
        resources.Register(TimingTuning.ResourceName, () => new TimingTuningObject());
        WidgetManagers.RegisterResources(resources);
        resources.Register(AdminSettings.VersionResource, () => BuildNumber);
    }
}
