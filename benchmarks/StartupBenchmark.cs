using System.Diagnostics;
using VarnelApp.Desktop;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Playtest;

namespace VarnelApp.Benchmarks;

/// <summary>
/// Starts the real game, with its own server and a filled store, on a virtual X display. Times run from starting the
/// process to the log line that follows a presented frame; each figure is the median of several starts.
/// </summary>
internal static class StartupBenchmark
{
    private const int Starts = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    // Long enough for the fade to end, the music to be decoded and the server to have opened its database.
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);

    public static void Run()
    {
        var data = Directory.CreateTempSubdirectory("tolvaren-startup-");
        using var display = Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1920x1080x24 -nolisten tcp"));
        try
        {
            var number = display.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.");
            FillStore(data.FullName);

            // A player's store is filled by an earlier start, which also leaves the runtime its profile of what to compile.
            Report.Line("unprofiled_signin_screen_ms", Measure(data.FullName, $":{number}").SignInScreen);
            var samples = Enumerable.Range(0, Starts).Select(_ => Measure(data.FullName, $":{number}")).ToList();
            Report.Line("first_frame_ms", Report.Percentile(samples.Select(sample => sample.FirstFrame), 50));
            Report.Line("signin_screen_ms", Report.Percentile(samples.Select(sample => sample.SignInScreen), 50));
            Report.Line("rss_mb", Report.Percentile(samples.Select(sample => sample.PeakMegabytes), 50));
        }
        finally
        {
            Stop(display);
            data.Delete(recursive: true);
        }
    }

    /// <summary>The game's own build output, which is compiled ahead as the copy beside the benchmarks is not.</summary>
    private static string Game
    {
        get
        {
            // Each program's output is artifacts/bin/PROJECT/CONFIGURATION.
            var here = Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);
            var programs = Path.GetDirectoryName(Path.GetDirectoryName(here))!;
            return Path.Combine(programs, "Desktop", Path.GetFileName(here), "tolvaren.dll");
        }
    }

    private static void FillStore(string data)
    {
        using var device = App.Create(new LaunchSettings { Data = data }, new Platform(), _ => { });
        var player = new Driver(device);
        player.Click("OK");
        player.Find("SignIn", seconds: 60);
    }

    private static Sample Measure(string data, string display)
    {
        var executable = Game;
        var clock = Stopwatch.StartNew();
        // The screens are followed on the terminal, which shows the lines that name them only when asked to.
        using var game = Start(new ProcessStartInfo("dotnet", [executable, "--data", data, "--verbose"])
        {
            Environment = { ["DISPLAY"] = display, ["SDL_VIDEO_DRIVER"] = "x11", ["SDL_AUDIO_DRIVER"] = "dummy" },
        });
        try
        {
            var firstFrame = TimeOfShowing(SceneNames.Loading);
            var signIn = TimeOfShowing(SceneNames.Login);
            Thread.Sleep(Settling);
            game.Refresh();
            return new Sample(firstFrame, signIn, game.PeakWorkingSet64 / (1024.0 * 1024));
        }
        finally
        {
            Stop(game);
        }

        double TimeOfShowing(string scene)
        {
            using var timeout = new CancellationTokenSource(Patience);
            while (game.StandardOutput.ReadLineAsync(timeout.Token).AsTask().Result is { } line)
            {
                if (line.Contains($"Showing {scene}", StringComparison.Ordinal))
                {
                    return clock.Elapsed.TotalMilliseconds;
                }
            }

            throw new InvalidOperationException("The game ended before its sign-in screen.");
        }
    }

    private static Process Start(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        return Process.Start(start)!;
    }

    /// <summary>Asks first, so that the process can tidy up as it would for a player.</summary>
    private static void Stop(Process process)
    {
        using var signal = Process.Start("sh", ["-c", $"kill {process.Id}"]);
        if (!process.WaitForExit(Patience))
        {
            process.Kill();
        }
    }

    private sealed record Sample(double FirstFrame, double SignInScreen, double PeakMegabytes);
}
