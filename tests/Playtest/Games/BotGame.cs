/*
 * Plays a planned game with one bot per device and reports how it went in a GameResult. The static
 * Play builds the table and hands over to the instance, which slows the devices, forms the party,
 * plays the adventure and last compares the heroes on the server with those noted in _earned at
 * the story's end. A DriverException from any of these steps ends the game as a stall, and the
 * seats' logs are still gathered. The referee decides when all have ended and whether the devices
 * have drifted apart.
 */
using System.Text.Json.Nodes;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Screens;
using VarnelApp.Simulation;

namespace VarnelApp.Playtest;

/// <summary>One whole game, from the loading screen to the title screen after the adventure's end.</summary>
public sealed class BotGame
{
    // In seconds of the virtual clock.
    private const double LongestLull = 300;
    private const double LongestGame = 4 * 3600;
    private const float MenuPatience = 120;

    private static readonly int[] FrameRates = [6, 8, 10, 12, 20, 30];

    private readonly GamePlan _plan;
    private readonly Table _table;
    private readonly Referee _referee;

    // Each account's heroes as the story's end left them, in the form that the server keeps, by owner and ID.
    private readonly Dictionary<string, JsonNode?> _earned = [];

    private BotGame(GamePlan plan, Table table) => (_plan, _table, _referee) = (plan, table, new Referee(table.Seats));

    private Seat Host => _table.Host;

    /// <summary>
    /// The limits on lulls and on the whole game are measured on the host's clock alone, as each
    /// device has its own.
    /// </summary>
    private double Now => Host.Device.Clock.RealTime;

    /// <summary>
    /// Does not throw when a game breaks: the exception goes into the result, and a stall already
    /// noted there keeps its message. Player names are built from the seed, so plans that share a
    /// venue need different seeds.
    /// </summary>
    public static GameResult Play(GamePlan plan, Venue venue, Album? album, bool keepLog)
    {
        var result = new GameResult();
        try
        {
            // The server outlives the game, so the names must be new to it.
            var setup = venue.Setup with { Devices = plan.Devices, Seed = plan.Seed, Players = $"Bot{plan.Seed}_" };
            using var table = new Table(setup);
            album?.Watch(table);
            foreach (var seat in table.Seats.Skip(album is null ? 0 : 1))
            {
                venue.Media.Serve(seat.Device);
            }

            if (keepLog)
            {
                GameLog.Written += result.Log.Add;
            }

            new BotGame(plan, table).Play(result);
        }
        catch (Exception exception)
        {
            result.Exceptions.Add(exception.ToString());
            result.Stall ??= "An exception broke the game off.";
        }

        return result;
    }

    private void Play(GameResult result)
    {
        try
        {
            SetDevicesApart();
            FormParty();
            PlayAdventure();
            // Reached only when the adventure has ended and the title screen is back. Each hero
            // stored wrongly counts as an exception.
            result.Exceptions.AddRange(Unstored());
        }
        catch (DriverException exception)
        {
            result.Stall = exception.Message;
        }

        (result.Intentions, result.Desync, result.Length) = (_referee.Intentions, _referee.Desync, TimeSpan.FromSeconds(Now));
        foreach (var seat in _table.Seats)
        {
            seat.Errors.ForEach(entry =>
                (entry.Level == LogLevel.Exception ? result.Exceptions : result.LoggedFaults).Add(entry.Message));
            seat.Errors.Clear();
        }
    }

    private void SetDevicesApart()
    {
        // All draws come from the plan's seed, so the same plan gives the same frame rates. Each
        // seat's connection has a generator of its own, so traffic on one device does not shift
        // the losses of another.
        var dice = Dice.Of(_plan.Seed, "devices");
        foreach (var seat in _table.Seats)
        {
            seat.Patience = MenuPatience;
            _table.SetFrameRate(seat, dice.Any(FrameRates));
            seat.Do(() => PoorConnection.Install(Dice.Of(_plan.Seed, seat.Name), _plan.Loss));
        }
    }

    private void FormParty()
    {
        foreach (var seat in _table.Seats)
        {
            seat.FinishLoading();
            seat.Register();

            // New accounts have earned nothing, and a locked adventure needs playing as much as any.
            seat.Do(() => AdventureLaunch.Find(_plan.AdventureID)?.AdvInfo.PreReq.Condition.Clear());
        }

        Host.OpenLobby();
        var code = "";
        for (var index = 0; index < _plan.Characters; index++)
        {
            // Characters are dealt to the seats in turn. With 2 devices and 4 characters, the host
            // adds its heroes 0 and 2, while the second seat joins with its hero 1 and later adds
            // its hero 3. Each account therefore needs a hero at every index it is dealt, and a
            // plan needs at least as many characters as devices, or some seats never join.
            var seat = _table.Seats[index % _plan.Devices];
            var name = seat.Ask(() => LoginManager.Required.HostCharacters[index].Name);
            if (seat != Host && index < _plan.Devices)
            {
                // The host is asked for an invitation once, for the second seat; later seats reuse
                // the code.
                seat.Join(code = index == 1 ? Host.Invite() : code);
                seat.SelectCharacter(name);
            }
            else
            {
                seat.AddCharacter(name);
            }

            // Each chooses from what its own screen says is free.
            _table.RunUntil(
                member => member.Scene != SceneNames.PartyCreation || PartyManager.Required.charactersInParty.Count > index,
                MenuPatience);
        }

        Host.SetForth(_plan.AdventureID);
    }

    private void PlayAdventure()
    {
        var bots = _table.Seats.Select(seat => new Bot(seat, _plan.Seed)).ToList();
        foreach (var seat in _table.Seats)
        {
            // Each device records only the heroes of its own user, so an entry in _earned comes
            // from the owner's copy and not from another player's view of it.
            seat.Do(() => seat.Game.OnAdventureEnding += () => seat.Game.characters
                .FindAll(hero => LoginManager.Required.IsLocalUser(hero.UserId))
                .ForEach(hero => _earned[$"{hero.UserId}/{hero.ID}"] = Record(hero)));
        }

        var lastChoice = Now;
        while (!_referee.HaveAllEnded)
        {
            _table.Tick();
            foreach (var bot in bots)
            {
                // A choice by any one bot counts for the whole table, since the others may rightly
                // be waiting for that player.
                lastChoice = bot.Play() ? Now : lastChoice;
            }

            // If the last choice fell at 1000 seconds, the game is given up once the clock passes
            // 1300.
            if (_referee.Desync is not null || Now - lastChoice > LongestLull || Now > LongestGame)
            {
                // A desync gets no wording of its own here; its details reach the result through
                // the referee.
                var problem = Now > LongestGame ? "The adventure goes on and on."
                    : _referee.LeftBehind is [_, ..] left ? $"The others reached the end without {string.Join(", ", left)}."
                    : "The game cannot go on.";
                throw new DriverException(string.Join('\n', [problem, .. _table.Seats.Select(Describe)]));
            }
        }

        _table.WaitFor(SceneNames.Title);
    }

    /// <summary>What the server holds of each account's heroes otherwise than the adventure left them.</summary>
    private IEnumerable<string> Unstored()
    {
        Dictionary<string, JsonNode?> stored = [];
        foreach (var seat in _table.Seats)
        {
            seat.Await((done, failed) => CharacterManager.Required.DownloadCharacterData(
                LoginManager.Required.HostUser!, hero => stored[$"{hero.UserId}/{hero.ID}"] = Record(hero), done, failed));
        }

        // Only heroes from the adventure are checked, so others on the account are ignored. One
        // that the server lacks reads as null and is reported as "nothing".
        return from earned in _earned
               where !JsonNode.DeepEquals(earned.Value, stored.GetValueOrDefault(earned.Key))
               select $"{earned.Key} is stored as {stored.GetValueOrDefault(earned.Key)?.ToJsonString() ?? "nothing"}, "
                   + $"but the adventure left it as {earned.Value?.ToJsonString()}";
    }

    // The server gives a hero its record's ID on the first upload, and keeps no target of a fight.
    private static JsonNode? Record(CharacterModel hero)
    {
        // Both sides of the comparison pass through here, so a property removed from the record
        // can never count as a difference.
        var record = JsonNode.Parse(CharacterRecord.ToJson(hero))!.AsObject();
        record.Remove(nameof(CharacterModel.DatabaseID));
        record.Remove(nameof(ActorModel.OverrideTarget));
        return record;
    }

    /// <summary>
    /// Asked on the seat's own device, so that a stall message shows where each player stood and
    /// what the screen said.
    /// </summary>
    private static string Describe(Seat seat) => seat.Ask(() =>
        $"{seat.Name} is in {seat.Game.currentScene?.Data?.Name}/{seat.Game.currentElement?.GetName()} on {seat.Scene}: "
        + string.Join(" | ", seat.Texts));
}
