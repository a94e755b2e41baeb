/*
 * Turns the command line into PlaytestOptions, has PlaytestRun.Play play the games, and makes its
 * verdict the exit code. Run declares the options, sets an action that reads them back from the
 * parse result, and only then parses and invokes, which is when the action runs. What is left out
 * stays null where each game is to settle it from its seed, while the content folder, the number
 * of games and the first seed get their defaults here.
 */
using System.CommandLine;
using VarnelApp.Server;

namespace VarnelApp.Playtest;

/// <summary>The playtest's command line.</summary>
public static class PlaytestCommand
{
    /// <summary>
    /// Differs from the 1 that the action returns when the games were played but not all were
    /// faultless.
    /// </summary>
    private const int CannotRun = 2;

    /// <summary>Returns 0 only if every game reached its end, in step and without an unhandled exception.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        var content = Option<string?>("--content", "DIR", "The content folder (default: the sample world).");
        var pack = Option<string?>("--pack", "ID", "The pack to play (default: the folder's first).");
        var adventure = Option<string?>("--adventure", "ID", "The adventure, by ID or name (default: any, by the game's seed).");
        var devices = Option<int?>("--devices", "N", "Devices in each game (default: 1 to 6, by the game's seed).");
        var characters = Option<int?>("--characters", "N", "Characters in each party (default: at least one a device).");
        var games = Option<int?>("--games", "N", "How many games to play (default: 1).");
        var seed = Option<int?>("--seed", "S", "The first game's seed; the others count up from it (default: 1).");
        var loss = Option<double>("--loss", "P", "The share of unreliable room events that is dropped, from 0 to below 1.");
        var log = new Option<bool>("--log") { Description = "Print the first device's game log." };
        var shots = Option<string?>("--shots", "DIR", "Save a picture of each screen that is met.");
        var command = new RootCommand("Bots play whole games of Tolvaren through its screens, against the real server.")
        {
            content, pack, adventure, devices, characters, games, seed, loss, log, shots,
        };
        command.SetAction(parsed =>
        {
            try
            {
                // The number options are nullable so that one left out reads as null and not as 0,
                // which Play and GamePlan.Draw would refuse. Loss needs no such care, because its
                // default of 0 drops nothing.
                var options = new PlaytestOptions
                {
                    Content = Path.GetFullPath(parsed.GetValue(content) ?? SampleContent.Folder),
                    Pack = parsed.GetValue(pack),
                    Adventure = parsed.GetValue(adventure),
                    Devices = parsed.GetValue(devices),
                    Characters = parsed.GetValue(characters),
                    Games = parsed.GetValue(games) ?? 1,
                    Seed = parsed.GetValue(seed) ?? 1,
                    Loss = parsed.GetValue(loss),
                    Log = parsed.GetValue(log),
                    Shots = parsed.GetValue(shots),
                };
                return PlaytestRun.Play(options, output) ? 0 : 1;
            }
            catch (PlaytestException exception)
            {
                // The message alone is enough, since this exception stands for a request that
                // cannot be met and says why.
                errors.WriteLine(exception.Message);
                return CannotRun;
            }
        });
        // Passing the writers on sends help and parse errors to the caller's writers instead of
        // the console.
        return command.Parse(args).Invoke(new InvocationConfiguration { Output = output, Error = errors });
    }

    /// <summary>
    /// A flag such as --log takes no value that help could name, so it is built without this.
    /// </summary>
    private static Option<T> Option<T>(string name, string value, string description) =>
        new(name) { HelpName = value, Description = description };
}
