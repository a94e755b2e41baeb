/*
 * Runs the one benchmark named on the command line, looked up in a sorted table that also supplies
 * the names for the usage message.
 */
namespace VarnelApp.Benchmarks;

internal static class Program
{
    private static readonly SortedDictionary<string, Action> Benchmarks = new()
    {
        ["frames"] = FramesBenchmark.Run,
        ["content"] = ContentBenchmark.Run,
        ["cards"] = CardsBenchmark.Run,
        ["json"] = JsonBenchmark.Run,
        ["recovery"] = RecoveryBenchmark.Run,
        ["rooms"] = RoomsBenchmark.Run,
        ["rules"] = RulesBenchmark.Run,
        ["startup"] = StartupBenchmark.Run,
    };

    private static int Main(string[] args)
    {
        // No argument, several or an unknown name end here with exit code 2.
        if (args is not [var name] || !Benchmarks.TryGetValue(name, out var run))
        {
            Console.Error.WriteLine($"Name one benchmark: {string.Join(", ", Benchmarks.Keys)}.");
            return 2;
        }

        run();
        return 0;
    }
}
