using System.Net.NetworkInformation;
using VarnelApp.Engine;
using static SDL.SDL3;

namespace VarnelApp.Desktop;

/// <summary>The machine's clipboard, browser and screen saver. It needs an open window.</summary>
/// <param name="server">The server that is played on; none for the game's own, which needs no network.</param>
internal sealed class DesktopPlatform(Uri? server) : Platform
{
    public override bool KeepScreenAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public override bool IsNetworkReachable => server is null or { IsLoopback: true } || NetworkInterface.GetIsNetworkAvailable();

    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    protected override void OpenInBrowser(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
        {
            Log.Warning($"No browser opened {address.AbsoluteUri}: {SDL_GetError()}");
        }
    }
}
