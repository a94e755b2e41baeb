/*
 * Plays the planned games on several threads and reports them in seed order. Play checks the
 * options, opens a first venue to learn what the pack allows, and draws every plan before any game
 * starts. The players then share _lastTaken, from which each takes the next index, and put each
 * result into the completion source at that index. Report waits for those sources in order on the
 * calling thread, so a slow early game delays the output but not the games after it.
 */
using static VarnelApp.Playtest.PlaytestException;

namespace VarnelApp.Playtest;

/// <summary>Plays many games side by side, and reports them in the order of their seeds.</summary>
public sealed class PlaytestRun
{
    private readonly PlaytestOptions _options;
    private readonly List<GamePlan> _plans;
    private readonly List<TaskCompletionSource<GameResult>> _results;
    private readonly Album? _album;
    /// <summary>
    /// Index of the plan taken last, or -1 before the first. It changes only through
    /// Interlocked.Increment, so no two players get the same game.
    /// </summary>
    private int _lastTaken = -1;

    private PlaytestRun(PlaytestOptions options, PackOutline pack)
    {
        _options = options;
        // Draw may throw for a request that the pack cannot meet, which ends the run here, before
        // a player has started.
        _plans = [.. Enumerable.Range(options.Seed, options.Games).Select(seed => GamePlan.Draw(seed, options, pack))];
        _results = _plans.ConvertAll(_ => new TaskCompletionSource<GameResult>());
        _album = options.Shots is { } folder ? new Album(folder) : null;
    }

    /// <summary>Whether every game was faultless. The last line written holds the totals.</summary>
    /// <exception cref="PlaytestException">The options or the content allow no game.</exception>
    public static bool Play(PlaytestOptions options, TextWriter output)
    {
        Require(options.Games > 0, "--games must be at least 1.");
        // Games is known to be positive by now, so the subtraction cannot overflow. With 10 games
        // the highest first seed is int.MaxValue - 10, and the last game's seed is still in range.
        Require(options.Seed >= 0 && options.Seed <= int.MaxValue - options.Games, "--seed is negative or too large.");
        Require(options.Loss is >= 0 and < 1, "--loss must be from 0 to below 1.");
        Require(Directory.Exists(options.Content), $"There is no folder {options.Content}.");

        // Serves twice: it tells what the pack offers, and the first player then uses it for its
        // games instead of opening another.
        using var first = new Venue(options);
        var run = new PlaytestRun(options, first.Pack);

        // Threads of their own: a game blocks while the server, which runs on the pool, answers it.
        var players = Enumerable.Range(0, Math.Min(options.Games, Environment.ProcessorCount))
            .Select(index => Task.Factory.StartNew(() => run.PlayAt(index == 0 ? first : null), TaskCreationOptions.LongRunning))
            .ToArray();
        var faultless = run.Report(output);
        // Report returns once the last result is in, but players may still be closing their own
        // venues.
        Task.WaitAll(players);
        return faultless;
    }

    private void PlayAt(Venue? ready)
    {
        // Opened on the player's own thread, so that venues load side by side. Exactly one of
        // ready and own is set.
        using var own = ready is null ? new Venue(_options) : null;
        // Each player ends by drawing an index past the last plan. With 3 plans, 0 to 2 are played
        // and a player that draws 3 or more stops.
        for (int index; (index = Interlocked.Increment(ref _lastTaken)) < _plans.Count;)
        {
            _results[index].SetResult(BotGame.Play(_plans[index], ready ?? own!, _album, _options.Log));
        }
    }

    private bool Report(TextWriter output)
    {
        var (finished, desyncs, errors) = (0, 0, 0);
        HashSet<string> noted = [];
        foreach (var (plan, pending) in _plans.Zip(_results))
        {
            var game = pending.Task.GetAwaiter().GetResult();
            game.Log.ForEach(output.WriteLine);
            output.WriteLine($"{plan}: {game}");
            // OfType drops the nulls of a game without desync or stall. Repeated exceptions are
            // printed once here but all counted in the totals.
            foreach (var problem in game.Exceptions.Distinct().Append(game.Desync).Append(game.Stall).OfType<string>())
            {
                output.WriteLine($"  {problem.ReplaceLineEndings("\n  ")}");
            }

            // The set lasts for the whole report, so a fault that many games log is printed only
            // under the first of them.
            foreach (var fault in game.LoggedFaults.Where(noted.Add))
            {
                output.WriteLine($"  logged: {fault.ReplaceLineEndings("\n  ")}");
            }

            finished += game.Stall is null ? 1 : 0;
            desyncs += game.Desync is null ? 0 : 1;
            errors += game.Exceptions.Count;
        }

        output.WriteLine($"games={_plans.Count} finished={finished} desyncs={desyncs} errors={errors}");
        return finished == _plans.Count && desyncs == 0 && errors == 0;
    }
}
