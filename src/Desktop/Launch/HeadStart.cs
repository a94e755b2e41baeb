using System.Runtime;
using VarnelApp.Screens;

namespace VarnelApp.Desktop;

/// <summary>Puts the idle cores to work on what the first screens will need, while the main thread opens the window.</summary>
internal static class HeadStart
{
    public static void Begin(string dataFolder)
    {
        // Most of starting is compiling. The runtime notes what each start needed, and the next compiles that ahead.
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile("startup.profile");

        // Both are made once for the process, so whoever asks later waits for these. A failure shows there too.
        _ = Task.Run(() => Theme.Leather);
        _ = Task.Run(() => Theme.DisplayFont);
    }
}
