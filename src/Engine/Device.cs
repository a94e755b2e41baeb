namespace VarnelApp.Engine;

/// <summary>One running copy of the app. Everything the app owns hangs here, so several can share a process.</summary>
public sealed class Device : IDisposable
{
    [ThreadStatic]
    private static Device? _current;

    private bool _disposed;

    /// <param name="dataFolder">Where the device keeps its files; without one, preferences live in memory only.</param>
    /// <param name="log">Receives every line of the platform log; without it the lines are discarded.</param>
    /// <param name="seed">Seeds the local generator, to make a run repeatable.</param>
    public Device(string? dataFolder = null, Action<LogEntry>? log = null, int? seed = null)
    {
        DataFolder = dataFolder ?? "";
        Logged = log;
        Random = seed is { } value ? new LocalRandom(value) : new LocalRandom();
        Scenes = new SceneHost(this);
        using var scope = Enter();
        Preferences = new Preferences(dataFolder is null ? null : Path.Combine(dataFolder, "preferences.json"));
    }

    public event Action<LogEntry>? Logged;

    /// <summary>Raised each frame before the updates: the moment to hand out pointer and key input.</summary>
    public event Action? InputPhase;

    /// <summary>Raised each frame after the late updates: the moment to lay out what has changed.</summary>
    public event Action? LayoutPhase;

    /// <summary>The device that is ticking, or was entered, on this thread.</summary>
    public static Device Current => _current ?? throw new InvalidOperationException("No device is running on this thread.");

    public static Device? CurrentOrNull => _current;

    public string DataFolder { get; }

    public Clock Clock { get; } = new();

    public SceneHost Scenes { get; }

    public Preferences Preferences { get; }

    public LocalRandom Random { get; }

    public ServiceRegistry Services { get; } = new();

    public BuiltInResources Resources { get; } = new();

    public BackgroundWork Work { get; } = new();

    public Mixer Mixer { get; } = new();

    public Platform Platform { get; init; } = new();

    internal Scheduler Scheduler { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal object?[] Locals { get; set; } = [];

    /// <summary>Makes this the current device until the scope is disposed. Never hold a scope across an await.</summary>
    public Scope Enter() => new(this);

    /// <summary>Runs one frame that lasted <paramref name="realSeconds"/>.</summary>
    public void Tick(float realSeconds)
    {
        using var scope = Enter();
        Clock.Advance(realSeconds);
        Work.Deliver();
        Scenes.FinishOperations();
        Scheduler.RunStarts();
        while (Clock.TakeFixedStep())
        {
            Scheduler.RunFixedStep();
        }

        Guard.Run(InputPhase);
        Scheduler.RunUpdates();
        Tweens.Advance(Clock);
        Scheduler.RunLateUpdates();
        Guard.Run(LayoutPhase);
        Scheduler.RunEndOfFrame();
        Mixer.AdvanceUnheard(realSeconds);
        Preferences.SaveChanges();
    }

    /// <summary>
    /// Hands finished background work to its callbacks between two frames, as a frame's start would, so that a chain of
    /// requests need not wait a frame for each of its links. Nothing is updated or drawn.
    /// </summary>
    public void DeliverWork()
    {
        using var scope = Enter();
        Work.Deliver();
    }

    /// <summary>
    /// The real time, counted from the start of the last frame, at which a routine's wait for time runs out; null when no
    /// routine waits for time or game time stands still. A loop that sleeps between frames can wake for it.
    /// </summary>
    public TimeSpan? UntilTimedResume()
    {
        var game = Scheduler.NextTimedResume() - Clock.Time;
        return double.IsFinite(game) && Clock.TimeScale > 0 ? TimeSpan.FromSeconds(game / Clock.TimeScale) : null;
    }

    /// <summary>Tells every enabled component that the window gained or lost the focus.</summary>
    public void SetFocus(bool hasFocus)
    {
        using var scope = Enter();
        Broadcast(component => component.OnApplicationFocus(hasFocus));
    }

    /// <summary>Quits: components are told, scenes unloaded, work cancelled and preferences written.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        using var scope = Enter();
        Broadcast(component => component.OnApplicationQuit());
        Scenes.UnloadAll();
        Work.Cancel();
        Preferences.SaveChanges(isLastChance: true);
        Services.DisposeAll();
    }

    internal void Write(LogEntry entry) => Logged?.Invoke(entry);

    private void Broadcast(Action<Component> notice)
    {
        foreach (var component in Scenes.FindAll<Component>().Where(component => component.IsActiveAndEnabled))
        {
            Guard.Run(notice, component);
        }
    }

    /// <summary>Restores the previous current device when disposed.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly Device? _previous;

        internal Scope(Device device) => (_previous, _current) = (_current, device);

        public void Dispose() => _current = _previous;
    }
}
