using VarnelAdv;
using VarnelApp.CardReader;
using VarnelApp.Content;
using VarnelApp.DevTools;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Screens;
using VarnelApp.Simulation;
using VarnelApp.Online;

namespace VarnelApp.Desktop;

/// <summary>Hands each layer its settings, its built-in resources and what it needs of the layers that come after it.</summary>
internal static class Wiring
{
    /// <summary>Raise this with any change that devices sharing a room must agree on.</summary>
    private const string BuildNumber = "5";

    public static void Supply(Device device, LaunchSettings settings)
    {
        ApplySettings(device.Services, settings);
        SupplyServices(device.Services);
        ConnectToServer(device, settings);
        RegisterResources(device.Resources);
        DeveloperTools.Supply(device);
    }

    private static void ApplySettings(ServiceRegistry services, LaunchSettings settings)
    {
        services.Set(settings);
        services.Set(new RecognitionClient(CameraSource.Parse(settings.Camera)));
        services.Set(new WebLinks(settings.AboutUrl, settings.PrivacyUrl));
        services.Set(new DefaultAdventure(settings.DefaultAdventure ?? ""));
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
        services.Set<IDownloadPrompt>(new DownloadPrompt());
    }

    private static void ConnectToServer(Device device, LaunchSettings settings)
    {
        device.Services.Set(new DownloadAccount(settings.ContentUser, settings.ContentPassword));
        if (settings.Server is { } address)
        {
            // Without the final slash, the last part of a path would be dropped from every request.
            var root = new Uri(address.GetLeftPart(UriPartial.Path).TrimEnd('/') + "/");
            OnlineSetup.SupplyServices(device.Services, Task.FromResult(root));
            return;
        }

        // Services are disposed in the order they were set, and the clients should hang up before the server stops.
        var server = new EmbeddedServer(settings, device.Work);
        OnlineSetup.SupplyServices(device.Services, server.Address);
        device.Services.Set(server);
    }

    private static void RegisterResources(BuiltInResources resources)
    {
        resources.Register(TimingTuning.ResourceName, () => new TimingTuningObject());
        WidgetManagers.RegisterResources(resources);
        resources.Register(AdminSettings.VersionResource, () => BuildNumber);
    }
}
