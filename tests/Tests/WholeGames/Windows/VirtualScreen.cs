using System.Diagnostics;

namespace VarnelApp.Tests.WholeGames;

/// <summary>An X server of its own with no monitor behind it, so that the real game can open a real window.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process _server;

    private VirtualScreen(Process server, string display) => (_server, Display) = (server, display);

    /// <summary>The value of DISPLAY for programs that are to show on this screen.</summary>
    public string Display { get; }

    public static VirtualScreen Start()
    {
        var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1366x768x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Process server;
        try
        {
            server = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            throw new InvalidOperationException("These tests need Xvfb and xdotool; ./test installs them.", exception);
        }

        _ = server.StandardError.ReadToEndAsync();

        // The server names the display it found free once it is ready for clients.
        var number = server.StandardOutput.ReadLine();
        if (!int.TryParse(number, out _))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb did not start.");
        }

        return new VirtualScreen(server, $":{number}");
    }

    public void Dispose()
    {
        // Asked politely, the server takes its socket and lock file with it.
        Process.Start("kill", ["-TERM", $"{_server.Id}"])!.WaitForExit();
        if (!_server.WaitForExit(TimeSpan.FromSeconds(5)))
        {
            _server.Kill();
            _server.WaitForExit();
        }

        _server.Dispose();
    }
}
