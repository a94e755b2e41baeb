/*
 * Turns the command line into settings, plays the game with them and gives the process its exit
 * code: 0 after a normal end or when parsing yields no settings, 1 when a LaunchException reaches
 * Main, whose message goes to the error stream.
 */
using VarnelApp.Engine;

namespace VarnelApp.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        try
        {
            if (CommandLine.Parse(args, Console.Out) is { } settings)
            {
                Play(settings);
            }

            return 0;
        }
        catch (LaunchException exception)
        {
            Console.Error.WriteLine($"tolvaren: {exception.Message}");
            return 1;
        }
    }

    private static void Play(LaunchSettings settings)
    {
        // Taken before anything else writes to the folder, and released last, since the using
        // declarations are disposed in reverse: device, window, log, claim.
        using var claim = DataFolderClaim.Take(settings.Data);
        HeadStart.Begin(settings.Data);
        var file = Path.Combine(settings.Data, PlatformLog.FileName);
        using var log = new PlatformLog(file, Console.Out, settings.Verbose);
        if (!settings.Verbose)
        {
            log.Write(new LogEntry(LogLevel.Notice, $"The whole log is kept in {file}, and --verbose shows it here too."));
        }

        using var window = new GameWindow();
        using var device = App.Create(
            settings, new DesktopPlatform(settings.Server), log.Write, adjust: _ => FrameLoop.FitDisplay(window));
        new FrameLoop(window, device).Run();
    }
}
