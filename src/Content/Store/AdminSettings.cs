using System.Globalization;

namespace VarnelAdv;

/// <summary>The build and content settings of this device.</summary>
public static class AdminSettings
{
    public const int MajorVersion = 1;
    public const int MinorVersion = 1;
    public const string DataVersion = "V2";
    public const string DevBranch = "V2/Development/";
    public const string QABranch = "V2/QA/";
    public const string ProdBranch = "V2/Production/";

    /// <summary>The ID of the pack that comes with the game.</summary>
    public const string DefaultIP = "7a1c0de5-3b64-4f0e-9d52-8c1e6b2f4a90";
    public const string DefaultTitleId = "tolvaren";

    /// <summary>The built-in text that holds the build number.</summary>
    public const string VersionResource = "VersionNumber";

    public static readonly IReadOnlyList<string> Branches = [DevBranch, QABranch, ProdBranch];

    private static readonly DeviceLocal<Values> Local = new(() => new Values());

    public static string CurrentBranch { get => Local.Value.Branch; set => Local.Value.Branch = value; }

    /// <summary>The ID of the pack to load at start.</summary>
    public static string CurrentIP { get => Local.Value.Pack; set => Local.Value.Pack = value; }

    public static string TitleId { get => Local.Value.Title; set => Local.Value.Title = value; }

    /// <summary>Set by the developer tools' reload, and cleared after the next successful load.</summary>
    public static bool reloadSameIP { get => Local.Value.Reload; set => Local.Value.Reload = value; }

    public static bool LoginLockedToPreviewAccount { get => Local.Value.Locked; set => Local.Value.Locked = value; }

    public static string? PreviewAccountName { get => Local.Value.PreviewName; set => Local.Value.PreviewName = value; }

    public static string? PreviewAccountPassword
    {
        get => Local.Value.PreviewPassword;
        set => Local.Value.PreviewPassword = value;
    }

    /// <summary>Switches the developer tools on. Set once, as the app is put together.</summary>
    public static bool isDebugAvailable { get => Local.Value.Debug; set => Local.Value.Debug = value; }

    /// <summary>The built-in number; a build without one goes by today's date.</summary>
    public static int BuildNumber
    {
        get
        {
            var text = Device.Current.Resources.Load<string>(VersionResource);
            var culture = CultureInfo.InvariantCulture;
            return int.Parse(string.IsNullOrWhiteSpace(text) ? DateTime.UtcNow.ToString("yyyyMMdd", culture) : text, culture);
        }
    }

    /// <summary>Only devices with the same version can share a room.</summary>
    public static string GameVersion => FormattableString.Invariant($"{MajorVersion}.{MinorVersion}.{BuildNumber}");

    private sealed class Values
    {
        public string Branch = ProdBranch;
        public string Pack = DefaultIP;
        public string Title = DefaultTitleId;
        public bool Reload;
        public bool Locked;
        public string? PreviewName;
        public string? PreviewPassword;
        public bool Debug;
    }
}
