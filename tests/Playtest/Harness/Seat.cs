using VarnelApp.Desktop;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Simulation;

namespace VarnelApp.Playtest;

/// <summary>One device of a <see cref="Table"/>, and the hands that play it.</summary>
public sealed class Seat : Driver
{
    internal Seat(string name, LaunchSettings settings, int seed, Action step, bool skipLoading)
        : this(name, settings, seed, step, skipLoading, new Journal())
    {
    }

    private Seat(string name, LaunchSettings settings, int seed, Action step, bool skipLoading, Journal journal)
        : base(App.Create(settings, new Platform(), journal.Record, seed, skipLoading ? EmptyLoadingScene : null), step) =>
        (Name, Settings, LogLines, Errors) = (name, settings, journal.Lines, journal.Errors);

    /// <summary>The user name that the short cuts register for this device.</summary>
    public string Name { get; }

    public LaunchSettings Settings { get; }

    public List<string> LogLines { get; }

    /// <summary>The errors and exceptions in the log that nobody has forgiven.</summary>
    public List<LogEntry> Errors { get; }

    public GameStateManager Game => Ask(() => GameStateManager.Required);

    /// <summary>The scene on show, or null while one gives way to another.</summary>
    public string? Scene => Ask(() => QzSSceneManager.Required.IsSettled ? Device.Scenes.Active.Name : null);

    public void WaitFor(string sceneName, float seconds = 60)
    {
        RunUntil(() => Scene == sceneName, seconds, sceneName);

        // The fade in goes on after the transition has ended.
        Run(Ask(() => TimingTuning.Tuner.screenFadeTime));
    }

    /// <summary>Runs an operation until it reports, and fails if it reports an error.</summary>
    public void Await(Action<Action, Action<object>> operation)
    {
        var (done, error) = (false, (object?)null);
        Do(() => operation(() => done = true, reason => error = reason));
        RunUntil(() => done || error is not null);
        if (error is not null)
        {
            throw new InvalidOperationException($"{Name} failed: {error}\n{string.Join('\n', LogLines.TakeLast(10))}");
        }
    }

    private static void EmptyLoadingScene(Device device) => device.Scenes.Register(SceneNames.Loading, _ => { });

    private sealed class Journal
    {
        public List<string> Lines { get; } = [];

        public List<LogEntry> Errors { get; } = [];

        public void Record(LogEntry entry)
        {
            Lines.Add(entry.Message);
            if (entry.Level >= LogLevel.Error)
            {
                Errors.Add(entry);
            }
        }
    }
}
