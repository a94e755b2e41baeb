using VarnelAdv;
using VarnelApp.Desktop;
using VarnelApp.Engine;
using VarnelApp.Server;
using VarnelApp.Simulation;

namespace VarnelApp.Playtest;

/// <summary>What a <see cref="Table"/> is laid with.</summary>
public sealed record TableSetup
{
    public int Devices { get; init; } = 1;

    /// <summary>How many characters the short cuts seat, dealt round the devices; by default one for each.</summary>
    public int? Characters { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>The content folder that the server offers.</summary>
    public string Content { get; init; } = SampleContent.Folder;

    /// <summary>Every device's settings, but for the data folder and the server.</summary>
    public LaunchSettings Settings { get; init; } = new();

    /// <summary>What the players' names begin with; their numbers follow.</summary>
    public string Players { get; init; } = "Player";

    /// <summary>A server that outlives the table. Without one, the table runs its own.</summary>
    public TestServer? Server { get; init; }

    /// <summary>A folder in which all the devices keep their downloads, so that only the first to use it fetches any.</summary>
    public string? Store { get; init; }
}

/// <summary>
/// The whole game on headless devices round a real server, on one virtual clock. A new table's devices are at the loading
/// screen; the static members skip ahead. The host's device is current from construction to disposal, and disposal fails
/// when a log holds an error that was not expected.
/// </summary>
public sealed partial class Table : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tolvaren-table-");
    private readonly Lockstep _lockstep = new();
    private readonly List<Seat> _seats = [];
    private readonly List<Seat> _closed = [];
    private Device.Scope _scope;

    public Table(TableSetup? setup = null) : this(setup ?? new TableSetup(), skipLoading: false)
    {
    }

    private Table(TableSetup setup, bool skipLoading)
    {
        Setup = setup;
        // A server of this one game, so that every request of the game must name it.
        Server = setup.Server ?? new TestServer(setup.Content, options =>
        {
            options.TitleId = AdminSettings.DefaultTitleId;
            AllowFastClocks(options);
        });
        for (var index = 0; index < setup.Devices; index++)
        {
            var settings = setup.Settings with { Data = Path.Combine(_folder.FullName, $"{index}"), Server = Server.Address };
            if (setup.Store is { } store)
            {
                Directory.CreateDirectory(settings.DeviceFolder);
                Directory.CreateSymbolicLink(Path.Join(settings.DeviceFolder, AdminSettings.DataVersion), store);
            }

            _seats.Add(new Seat($"{setup.Players}{index + 1}", settings, (setup.Seed * 10) + index, Tick, skipLoading));
            _lockstep.Add(_seats[index].Device);
        }

        _scope = Host.Device.Enter();
    }

    public event Action? Ticked;

    public TableSetup Setup { get; }

    public TestServer Server { get; }

    public IReadOnlyList<Seat> Seats => _seats;

    public Seat Host => _seats[0];

    /// <summary>
    /// A table's clock runs as fast as the machine allows, up to a hundred times as fast as a player's, and its devices send
    /// that much more often each real second. The server's limits on sending are per real second: twenty times them stays
    /// well above what a table sends, and bursts do not depend on the clock.
    /// </summary>
    public static void AllowFastClocks(ServerOptions options)
    {
        const int Speed = 20;
        options.RoomCommandsPerSecond *= Speed;
        options.RoomBytesPerSecond *= Speed;
    }

    /// <summary>Runs one frame on every device, or as many as are due on one with a frame rate of its own.</summary>
    public void Tick()
    {
        _lockstep.Tick(Driver.FrameTime);
        Ticked?.Invoke();
    }

    public void SetFrameRate(Seat seat, float framesPerSecond) => _lockstep.SetFrameTime(seat.Device, 1 / framesPerSecond);

    /// <summary>Runs until the condition holds for every device, each current in its turn.</summary>
    public void RunUntil(Func<Seat, bool> condition, float seconds = 60) =>
        _seats.ForEach(seat => seat.RunUntil(() => condition(seat), seconds, $"{seat.Name} to get there"));

    /// <summary>Runs until every device shows the scene and takes input.</summary>
    public void WaitFor(string sceneName, float seconds = 60) => _seats.ForEach(seat => seat.WaitFor(sceneName, seconds));

    /// <summary>Quits a device's game, as closing its window would.</summary>
    public void Close(Seat seat)
    {
        _lockstep.Remove(seat.Device);
        _seats.Remove(seat);
        seat.Device.Dispose();
        _closed.Add(seat);
    }

    /// <summary>Quits a device's game if it runs, and starts it again on the same data folder, at the loading screen.</summary>
    public Seat Restart(Seat seat)
    {
        var place = _seats.IndexOf(seat);
        if (place >= 0)
        {
            Close(seat);
        }

        var again = new Seat(seat.Name, seat.Settings, seat.Device.Random.Range(0, int.MaxValue), Tick, skipLoading: false);
        _seats.Insert(place >= 0 ? place : _seats.Count, again);
        _lockstep.Add(again.Device);
        _scope.Dispose();
        _scope = Host.Device.Enter();
        return again;
    }

    /// <summary>Runs until all devices have the same state summary, and fails if they never do.</summary>
    public void AssertInStep(float seconds = 20)
    {
        for (var end = Host.Device.Clock.RealTime + seconds; Summaries() is { Count: > 1 } summaries; Tick())
        {
            if (Host.Device.Clock.RealTime > end)
            {
                throw new InvalidOperationException($"The devices differ:\n{string.Join("\n---\n", summaries)}");
            }
        }

        List<string> Summaries() =>
        [
            .. _seats.Select(seat => seat.Ask(() => $"{seat.Game.currentElement?.InstanceID}\n{GameStateSummary.Build()}"))
                .Distinct(),
        ];
    }

    /// <summary>Fails unless an error holding the text was logged, and forgives all such.</summary>
    public void ExpectError(string text)
    {
        var removed = _seats.Concat(_closed)
            .Sum(seat => seat.Errors.RemoveAll(error => error.Message.Contains(text, StringComparison.Ordinal)));
        if (removed == 0)
        {
            throw new InvalidOperationException($"No error holds \"{text}\".");
        }
    }

    public void Dispose()
    {
        _seats.ForEach(seat => seat.Device.Dispose());
        _scope.Dispose();
        if (Setup.Server is null)
        {
            Server.Dispose();
        }

        _folder.Delete(recursive: true);
        if (_seats.Concat(_closed).SelectMany(seat => seat.Errors).Take(10).ToList() is [_, ..] errors)
        {
            throw new InvalidOperationException(
                $"Unexpected errors in the log:\n{string.Join('\n', errors.Select(error => error.Message))}");
        }
    }
}
