using System.Globalization;

namespace VarnelApp.Engine;

/// <summary>What the app asks of the machine. This base serves a device without a window; the desktop overrides it.</summary>
public class Platform
{
    public int TargetFrameRate { get; set; } = 60;

    public int VSyncCount { get; set; } = 1;

    public bool QuitRequested { get; private set; }

    public virtual bool KeepScreenAwake { get; set; }

    public virtual bool IsNetworkReachable => true;

    public virtual string Clipboard { get; set; } = "";

    /// <summary>The user's language as a two-letter code.</summary>
    public virtual string SystemLanguage => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    public string? LastOpenedUrl { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Opens a web address. Addresses can come from content, so any scheme but http and https is refused.</summary>
    public bool OpenUrl(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Not opening \"{address}\": it is not a web address.");
            return false;
        }

        LastOpenedUrl = uri.AbsoluteUri;
        OpenInBrowser(uri);
        return true;
    }

    protected virtual void OpenInBrowser(Uri address)
    {
    }
}
