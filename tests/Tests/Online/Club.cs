using VarnelAdv;
using VarnelApp.Content;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Simulation;

namespace VarnelApp.Tests.Online;

/// <summary>Devices without screens around one real server. An error in a log that no test expected fails the test.</summary>
public sealed class Club(int maxPlayers = 6) : IDisposable
{
    private readonly Lockstep _lockstep = new();
    private readonly List<Player> _players = [];
    private readonly HashSet<string> _accounts = [];

    public TestServer Server { get; } = new();

    public List<string> Errors { get; } = [];

    public List<string> Warnings { get; } = [];

    /// <summary>A new device, with the named accounts signed in from slot 0 on.</summary>
    public Player Sit(params string[] accounts) => Sit(dataFolder: null, accounts);

    /// <param name="server">Where the device finds the server, when that is not the server's own address.</param>
    public Player Sit(string? dataFolder, string[] accounts, Uri? server = null)
    {
        var player = new Player(this, dataFolder, seed: _players.Count + 1, maxPlayers, server ?? Server.Address);
        _players.Add(player);
        _lockstep.Add(player.Device);
        foreach (var (slot, name) in accounts.Index())
        {
            if (_accounts.Add(name))
            {
                Server.Register(name);
            }

            Assert.Null(player.SignIn(slot, name));
        }

        player.Do(NetworkGameState.Clear);
        return player;
    }

    /// <summary>A host and guests in one room, each seated with a character of their own.</summary>
    public Player[] Gather(params string[] names)
    {
        Player[] players = [.. names.Select(name => Sit(name))];
        players[0].Offer(names[0]);
        var code = players[0].Host();
        foreach (var (guest, name) in players.Zip(names).Skip(1))
        {
            Assert.Equal(SceneNames.ManageCharacter, guest.Join(code));
            guest.Offer(name);
        }

        RunUntil(() => players.All(player => player.Get(() => PartyManager.Required.charactersInParty.Count) == names.Length));
        return players;
    }

    public void Run(float seconds)
    {
        for (var frame = 0; frame < seconds * 30; frame++)
        {
            _lockstep.Tick(TestDevice.FrameTime);
        }
    }

    /// <summary>Runs the devices at a player's pace by the wall clock, by which the server counts its limits.</summary>
    public void RunInRealTime(float seconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var frame = 1; frame <= seconds * 30; frame++)
        {
            _lockstep.Tick(TestDevice.FrameTime);
            // Read the clock once: it moves on between two reads.
            var ahead = TimeSpan.FromSeconds(frame * TestDevice.FrameTime) - clock.Elapsed;
            if (ahead > TimeSpan.Zero)
            {
                Thread.Sleep(ahead);
            }
        }
    }

    public void RunUntil(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 3000, $"It never happened.\n{string.Join('\n', Errors)}");
            _lockstep.Tick(TestDevice.FrameTime);
        }
    }

    public void Settle() => _lockstep.Settle();

    public void ExpectError(string text) =>
        Assert.True(Errors.RemoveAll(error => error.Contains(text)) > 0, $"No error holds {text}.");

    public void Dispose()
    {
        _players.ForEach(player => player.Device.Dispose());
        Server.Dispose();
        Assert.True(Errors.Count == 0, string.Join('\n', Errors));
    }
}

/// <summary>One device of a club. It stands in for the lobby, and notes what the stage was asked to show.</summary>
public sealed class Player : Component, IStage
{
    public const string Adventure = Story.AdventureID;

    private readonly Club _club;

    public Player(Club club, string? dataFolder, int seed, int maxPlayers, Uri server)
    {
        _club = club;
        Device = new Device(dataFolder, Record, seed);
        using var scope = Device.Enter();
        OnlineSetup.SupplyServices(Device.Services, Task.FromResult(server));
        Device.Resources.Register(AdminSettings.VersionResource, () => "1");
        Device.Services.Set<IStage>(this);
        Device.Scenes.Register(SceneNames.Base, scene =>
        {
            ContentManagers.AddTo(scene);
            SimulationManagers.AddTo(scene);
            OnlineSetup.AddManagers(scene);
            scene.Add(this);
        });
        Device.Scenes.Load(SceneNames.Base);
        UseContent(maxPlayers);

        void Record(LogEntry entry)
        {
            if (entry.Level >= LogLevel.Error)
            {
                club.Errors.Add(entry.Message);
            }
            else if (entry.Level == LogLevel.Warning)
            {
                club.Warnings.Add(entry.Message);
            }
        }
    }

    public Device Device { get; }

    public bool FollowsLobby { get; set; } = true;

    public int Disconnects { get; private set; }

    public List<StagePopup> Popups { get; } = [];

    public string Screen { get; private set; } = "";

    public bool IsTransitioning => false;

    public bool IsInRoom => Get(RoomNetworkingManager.IsConnectedToGame);

    /// <summary>The slots as "player:character", with "-" for a free one.</summary>
    public string Slots => Get(() => string.Join(' ', NetworkGameState.GetCharacterArray()
        .Select(slot => slot.Player is null ? "-" : $"{slot.Player}:{slot.Character?.ID}")));

    public static CharacterModel Character(string id) => new() { ID = id, Name = id, UserId = NetworkGameState.PrimaryUserId };

    public T Get<T>(Func<T> read)
    {
        using var scope = Device.Enter();
        return read();
    }

    public void Do(Action action)
    {
        using (Device.Enter())
        {
            action();
        }

        _club.Settle();
    }

    /// <summary>Runs an operation to its end, checks that it reported once, and gives its error or null.</summary>
    public string? Await(Action<Action, Action<string>> operation)
    {
        List<string?> reports = [];
        Do(() => operation(() => reports.Add(null), reports.Add));
        _club.RunUntil(() => reports.Count > 0 && !Device.Work.IsBusy);
        return Assert.Single(reports);
    }

    public string? SignIn(int slot, string name, string password = TestServer.Password, bool remember = false) =>
        Await((done, failed) => LoginManager.Required.Login(slot, name, password, remember, done, failed));

    /// <summary>The room's code, or the error.</summary>
    public string Host() => Await((_, report) => StartRoutine(RoomCreation.Create(report, report)))!;

    /// <summary>The next scene, or the error.</summary>
    public string Join(string code) => Await((_, report) => StartRoutine(RoomJoining.Join(code, report, report)))!;

    public void Offer(string characterId) => Do(() => NetworkGameState.RequestCharacterAdd(Character(characterId)));

    public void ShowScreen(string sceneName) => Screen = sceneName;

    public void ShowBackground(string path)
    {
    }

    public void ShowPopup(StagePopup popup) => Popups.Add(popup);

    public void ShowDisconnectDialog() => Disconnects++;

    protected override void LateUpdate()
    {
        if (FollowsLobby && NetworkGameState.SetupScreen == NetworkGameState.GameState.InAdventure)
        {
            FollowsLobby = false;
            GameStateManager.Required.LoadAdventure(NetworkGameState.AdventureData);
        }
        else if (FollowsLobby)
        {
            NetworkGameState.UpdatePartyData();
        }
    }

    /// <summary>A pack with two ready-made characters, and an adventure that ends with its first answer.</summary>
    private static void UseContent(int maxPlayers)
    {
        var story = new Story { Pack = { MaxPlayers = maxPlayers } };
        story.Dialog("Gate", Story.Response("Farewell", Playtest.Do.End()));
        story.Pack.PreMadeCharacterInfo.PreMadeCharacters =
            [new() { ID = "knight", CharacterName = "Knight" }, new() { ID = "thief", CharacterName = "Thief" }];
        ContentManagers.Use(story.Pack, story.Adventure);
    }
}
