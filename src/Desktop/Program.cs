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
        using var claim = DataFolderClaim.Take(settings.Data);
        HeadStart.Begin(settings.Data);
        using var log = new PlatformLog(Path.Combine(settings.Data, PlatformLog.FileName), Console.Out);
        using var window = new GameWindow();
        using var device = App.Create(
            settings, new DesktopPlatform(settings.Server), log.Write, adjust: _ => FrameLoop.FitDisplay(window));
        new FrameLoop(window, device).Run();
    }
}
