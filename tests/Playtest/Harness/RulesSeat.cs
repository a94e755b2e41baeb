/*
 * Sets up one device by registering its services, loading a base scene that holds the content and
 * simulation managers, and handing them the story. After that the seat is driven from outside:
 * Tick advances one frame, while Ask and Do reach the game between frames. All of these enter the
 * device first, because the managers are looked up through whichever device is current.
 */
using VarnelAdv;
using VarnelApp.Content;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Simulation;

namespace VarnelApp.Playtest;

/// <summary>One device that runs the simulation and nothing else.</summary>
public sealed class RulesSeat
{
    internal RulesSeat(Story story, SimulatedAccount account, SimulatedRoom.Member? room, int seed, TableOptions options)
    {
        (Account, Room) = (account, room);
        Device = new Device(options.DataFolder, entry => Record(entry, options.KeepLog), seed);
        using var scope = Device.Enter();
        Device.Services.Set<IParty>(account);
        Device.Services.Set<ICharacterStore>(account);
        Device.Services.Set<ISound>(Stage);
        // Without screens the device gets no IStage, though Stage itself still exists and is
        // updated.
        if (options.ShowScreens)
        {
            Device.Services.Set<IStage>(Stage);
        }

        if (room is not null)
        {
            Device.Services.Set<IRoomLink>(room);
        }

        Device.Resources.Register(TimingTuning.ResourceName, () => new TimingTuningObject());
        Device.Scenes.Register(SceneNames.Base, scene =>
        {
            ContentManagers.AddTo(scene);
            SimulationManagers.AddTo(scene);
        });
        // The managers come into being with this scene, so the Required lookups below have to
        // follow it.
        Device.Scenes.Load(SceneNames.Base);
        IPManager.Required.CurrentIP = story.Pack;
        AdvManager.Required.adventures.Add(story.Adventure);
        Game = GameStateManager.Required;
        if (room is not null)
        {
            // Only a seat in a room sends; a lone device has neither a room link nor this setup.
            NetworkDataSync.Required.SyncKey = 1;
            NetworkDataSync.Required.SendEnabled = true;
            room.MemberLeft += Game.DisconnectAdventure;
        }
    }

    public Device Device { get; }

    public GameStateManager Game { get; }

    public SimulatedAccount Account { get; }

    public SimulatedRoom.Member? Room { get; }

    public SimulatedStage Stage { get; } = new();

    public float FrameTime { get; set; } = 1f / 30;

    /// <summary>Runs before each frame with the device entered: where a bot makes its choices.</summary>
    public Action? Player { get; set; }

    public List<string> LogLines { get; } = [];

    /// <summary>The errors that no test has owned up to.</summary>
    public List<string> Errors { get; } = [];

    public T Ask<T>(Func<GameStateManager, T> question)
    {
        using var scope = Device.Enter();
        return question(Game);
    }

    public void Do(Action<GameStateManager> action)
    {
        using var scope = Device.Enter();
        action(Game);
    }

    /// <summary>
    /// Room events come first, so a start payload that arrives can be loaded by the account in the
    /// same frame. Player acts before the device ticks, so its choices count in this frame too.
    /// </summary>
    public void Tick()
    {
        using var scope = Device.Enter();
        Room?.Deliver();
        Account.Update();
        Stage.Update();
        Player?.Invoke();
        Device.Tick(FrameTime);
    }

    private void Record(LogEntry entry, bool keepLog)
    {
        if (keepLog)
        {
            LogLines.Add(entry.Message);
        }

        // Errors are kept even when the log is not, since the table checks them on disposal.
        if (entry.Level >= LogLevel.Error)
        {
            Errors.Add(entry.Message);
        }
    }
}
