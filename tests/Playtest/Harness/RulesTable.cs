using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Engine;
using VarnelApp.Simulation;

namespace VarnelApp.Playtest;

/// <summary>What the devices of a <see cref="RulesTable"/> have. Only a table of one device may be given a folder.</summary>
public sealed record TableOptions(bool KeepLog = true, bool ShowScreens = true, string? DataFolder = null);

/// <summary>
/// Devices that play a <see cref="Story"/> with no screens and no sockets, on one virtual clock. The host's device is current
/// from construction to disposal, and disposal fails when a log holds an error that was not expected.
/// </summary>
public sealed class RulesTable : IDisposable
{
    /// <summary>The IDs and names of the characters. Character i belongs to the account of device i, counting round.</summary>
    public static readonly IReadOnlyList<string> Heroes = ["Ada", "Bram", "Cora", "Dov", "Elin", "Finn"];

    private readonly Device.Scope _scope;
    private readonly List<CharacterModel> _stored = [];

    /// <summary>Seats the party, each character with 10 health and the story's hero abilities, without starting.</summary>
    /// <param name="characters">By default one for each device.</param>
    public RulesTable(Story story, int devices = 1, int? characters = null, int seed = 1, TableOptions? options = null)
    {
        Room = new SimulatedRoom(seed);
        Seats = [.. Enumerable.Range(0, devices).Select(index =>
        {
            var member = devices > 1 ? Room.Join(UserName(index)) : null;
            var account = new SimulatedAccount(UserName(index), UserName(0), member, _stored);
            return new RulesSeat(story, account, member, (seed * 10) + index, options ?? new TableOptions());
        })];
        _scope = Host.Device.Enter();
        foreach (var (index, name) in Heroes.Take(characters ?? devices).Index())
        {
            Host.Account.Characters.Add(story.Hero(name, UserName(index % devices)));
        }
    }

    public SimulatedRoom Room { get; }

    public IReadOnlyList<RulesSeat> Seats { get; }

    public RulesSeat Host => Seats[0];

    public GameStateManager Game => Host.Game;

    public AdventureModel Adventure => Game.currentAdventure ?? throw new InvalidOperationException("No adventure is running.");

    /// <summary>The IDs of the responses that the host's dialog offers.</summary>
    public IEnumerable<string> Offered => Game.currentDialog?.OfferedResponses.Select(response => response.ID) ?? [];

    /// <summary>Starts the adventure and runs until it waits for the players.</summary>
    public static RulesTable Start(Story story, int devices = 1, int? characters = null, int seed = 1) =>
        new RulesTable(story, devices, characters, seed).Launch();

    public RulesTable Launch()
    {
        Game.StartAdventure(AdvManager.Required.adventures[0].BaseInfo.ID);
        RunUntil(() => Seats.All(seat => seat.Game.inAdventure || seat.Stage.Screens.Count > 0));
        Settle();
        return this;
    }

    /// <summary>The value of one of the adventure's tags.</summary>
    public int Tag(string id) => Adventure.GetTagAsInt(id);

    /// <summary>Chooses responses one after the other, each time running until the game waits again.</summary>
    public void Choose(params string[] responseIDs)
    {
        foreach (var id in responseIDs)
        {
            Require(Game.currentDialog?.Choose(id) == true, $"\"{id}\" cannot be chosen in {Game.currentElement?.ID}.");
            Settle();
        }
    }

    /// <summary>Runs one frame of the device whose clock is furthest behind.</summary>
    public void Tick()
    {
        var next = Seats.Count == 1 ? Host : Seats.MinBy(seat => seat.Device.Clock.RealTime)!;
        Room.Now = next.Device.Clock.RealTime;
        next.Tick();
    }

    public void Run(double seconds)
    {
        var end = Room.Now + seconds;
        RunUntil(() => Room.Now >= end, seconds + 1);
    }

    public void RunUntil(Func<bool> condition, double seconds = 120)
    {
        for (var end = Room.Now + seconds; !condition(); Tick())
        {
            Require(Room.Now < end, "Still waiting.");
        }
    }

    /// <summary>Runs until every device waits for the players, with nothing left on its way.</summary>
    public void Settle()
    {
        var calmFrames = 0;
        RunUntil(() => (calmFrames = Seats.All(seat => seat.Ask(IsCalm)) ? calmFrames + 1 : 0) > 3 * Seats.Count);
    }

    /// <summary>Fails unless every device has the same state summary.</summary>
    public void AssertInStep()
    {
        var summaries = Seats.Select(seat => seat.Ask(game => $"{game.currentElement?.InstanceID}\n{GameStateSummary.Build()}"))
            .Distinct().ToList();
        Require(summaries.Count == 1, $"The devices differ:\n{string.Join("\n---\n", summaries)}");
    }

    /// <summary>Fails unless an error holding the text was logged, and forgives all such.</summary>
    public void ExpectError(string text) => Require(
        Seats.Sum(seat => seat.Errors.RemoveAll(error => error.Contains(text, StringComparison.Ordinal))) > 0,
        $"No error holds \"{text}\".");

    public void Dispose()
    {
        foreach (var seat in Seats)
        {
            seat.Device.Dispose();
        }

        _scope.Dispose();
        if (Seats.SelectMany(seat => seat.Errors).Take(10).ToList() is [_, ..] errors)
        {
            throw new InvalidOperationException($"Unexpected errors in the log:\n{string.Join('\n', errors)}");
        }
    }

    private static string UserName(int device) => $"user{device + 1}";

    private static bool IsCalm(GameStateManager game) =>
        game.CanChangeSceneOrElement()
        && !game.SceneOrSceneElementChangeUpcoming
        && (NetworkDataSync.Required.IsFullyAcknowledged || !Ports.Room.IsInRoom)
        && (game.currentElement is not (DialogModel or SkillCheckModel or CombatModel)
            || game.waitingForAdventureEnd
            || game.currentElement.currentInstruction is null
            || InstructionProcessor.Required.IsAwaitingChoice);

    private void Require(bool holds, string complaint)
    {
        if (!holds)
        {
            throw new InvalidOperationException($"{complaint}\n{string.Join('\n', Host.LogLines.TakeLast(25))}");
        }
    }
}
