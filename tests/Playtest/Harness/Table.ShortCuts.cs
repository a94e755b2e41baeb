using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Content;
using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Simulation;

namespace VarnelApp.Playtest;

// These do through the managers what a player does through the menus, for tests that are about a later screen.
public sealed partial class Table
{
    /// <summary>
    /// Every device has the content and is signed in under its seat's name, at the given scene if there is one.
    /// </summary>
    /// <param name="story">Is played in place of the server's content, whose pictures and sounds it may use.</param>
    public static Table SignedIn(string? sceneName = SceneNames.Title, TableSetup? setup = null, Story? story = null)
    {
        var table = new Table(setup ?? new TableSetup(), skipLoading: true);
        foreach (var seat in table.Seats)
        {
            seat.WaitFor(SceneNames.Loading);
            seat.Do(() => table.ReadContent(story));
            table.Server.Register(seat.Name);
            seat.Await((done, failed) => LoginManager.Required.Login(0, seat.Name, TestServer.Password, false, done, failed));
            seat.Do(NetworkGameState.Clear);
        }

        if (sceneName is not null)
        {
            table._seats.ForEach(seat => seat.Do(() => QzSSceneManager.Required.SwitchScene(sceneName)));
            table.WaitFor(sceneName);
        }

        return table;
    }

    /// <summary>
    /// Starts an adventure of the server's content, by ID or name, with the pack's first ready-made characters.
    /// </summary>
    /// <param name="edit">Changes each device's copy of the pack and the adventure beforehand.</param>
    public static Table Start(string adventure, TableSetup? setup = null, Action<IPModel, AdvModel>? edit = null)
    {
        var table = SignedIn(null, setup);
        table._seats.ForEach(seat => seat.Do(() => edit?.Invoke(IPManager.Required.CurrentIP, Find())));
        table.Launch(Find().BaseInfo.ID, index => LoginManager.Required.HostCharacters[index]);
        return table;

        AdvModel Find() =>
            AdvManager.Required.adventures.First(model => model.BaseInfo.ID == adventure || model.BaseInfo.Name == adventure);
    }

    /// <summary>Starts a story with the same characters as a <see cref="RulesTable"/> has.</summary>
    /// <param name="dress">Changes each character, given with its number, before it is seated.</param>
    public static Table Start(Story story, TableSetup? setup = null, Action<CharacterModel, int>? dress = null)
    {
        var table = SignedIn(null, setup, story);
        table.Launch(Story.AdventureID, index =>
        {
            var hero = story.Hero(RulesTable.Heroes[index], NetworkGameState.PrimaryUserId);
            dress?.Invoke(hero, index);
            return hero;
        });
        return table;
    }

    /// <summary>
    /// Reads the models straight from the server's folder, and lets the store look into it instead of copying it.
    /// </summary>
    private void ReadContent(Story? story)
    {
        IPManager.Required.SetPathForClientApp();
        var folder = Path.Join(Setup.Content, IPManager.Required.PathFor(""));
        var pack = story?.Pack ?? Read<IPModel>(IPManager.IpContentManifest);
        ContentManagers.Use(pack, story is not null ? [story.Adventure] :
        [
            .. Read<AdvContentList>(AdvManager.AdvMasterManifest).Adventures
                .Select(header => Read<AdvModel>(header.ID + AdvManager.AdvContentManifest)),
        ]);
        var store = Path.GetDirectoryName(VarnelFileManager.LocalPathFor(IPManager.IpContentManifest, false))!;
        Directory.CreateDirectory(Path.GetDirectoryName(store)!);
        Directory.CreateSymbolicLink(store, Path.GetFullPath(folder));
        QzLocalizationManager.LoadIPLanguages();

        T Read<T>(string file) => Serialization.Deserialize<T>(File.ReadAllText(Path.Join(folder, file)))!;
    }

    /// <summary>Seats the party of devices that are signed in, and starts the adventure.</summary>
    /// <param name="character">Makes the character of that number, with its owner's device current.</param>
    /// <param name="beforeStart">
    /// Runs on the host once the party is seated, just before the host writes the start payload.
    /// </param>
    /// <param name="members">How many of the devices, from the first, set out; the others may join later.</param>
    public void Launch(string adventureID, Func<int, CharacterModel> character, Action? beforeStart = null, int? members = null)
    {
        var party = _seats.Take(members ?? _seats.Count).ToList();

        // The host sits down first, since a guest reserves the first free slot on joining.
        Host.Do(() => NetworkGameState.RequestCharacterAdd(character(0)));
        Meet(party.Skip(1));
        for (var index = 1; index < (Setup.Characters ?? party.Count); index++)
        {
            party[index % party.Count].Do(() => NetworkGameState.RequestCharacterAdd(character(index)));
            RunUntil(_ =>
            {
                party.ForEach(seat => seat.Do(NetworkGameState.UpdatePartyData));
                return !party.Contains(_) || PartyManager.Required.charactersInParty.Count > index;
            });
        }

        Host.Do(NetworkGameState.UpdatePartyData);
        Host.Do(() => NetworkGameState.SwitchToAdventureSelect(adventureID));
        Host.Do(() => beforeStart?.Invoke());
        Host.Do(() => Host.Game.StartAdventure(adventureID));
        party.ForEach(LoadStarted);
    }

    /// <summary>Takes a device into the host's room mid-adventure, as typing its code does, and into the adventure.</summary>
    public void JoinLate(Seat latecomer)
    {
        Meet([latecomer]);
        LoadStarted(latecomer);
    }

    /// <summary>Gathers the devices again for the host's saved party, seats it as the lobby does, and continues it.</summary>
    /// <param name="guests">The devices that come to the host; by default all the others.</param>
    /// <param name="beforeStart">Runs on the host once the party is seated, just before the host publishes the save.</param>
    public void Continue(IReadOnlyList<Seat>? guests = null, Action? beforeStart = null)
    {
        guests ??= [.. _seats.Skip(1)];
        Host.Do(() =>
        {
            PartyManager.Required.isContinue = true;
            NetworkGameState.SetContinuePlayers(PartyAdventureData.LoadPlayers());
        });
        Meet(guests);
        List<Seat> party = [Host, .. guests];
        RunUntil(_ =>
        {
            party.ForEach(seat => seat.Do(NetworkGameState.UpdatePartyData));
            return guests.All(seat => Host.Ask(() => NetworkGameState.HasSeated(seat.Name)));
        });

        Host.Do(() => beforeStart?.Invoke());
        Host.Do(() => Host.Game.ContinueAdventure());
        party.ForEach(LoadStarted);
    }

    /// <summary>Loads the adventure on the seat, as its lobby does once it has read the start payload.</summary>
    private static void LoadStarted(Seat seat)
    {
        seat.RunUntil(() => NetworkGameState.SetupScreen == NetworkGameState.GameState.InAdventure, 60, "the start");
        seat.Do(() => seat.Game.LoadAdventure(NetworkGameState.AdventureData));
    }

    /// <summary>Opens the host's room, unless it is open, and takes the guests into it.</summary>
    private void Meet(IEnumerable<Seat> guests)
    {
        var code = Host.Ask(() => RoomNetworkingManager.IsConnectedToGame() ? PartyManager.Required.partyRoomId : null) ?? "";
        if (code.Length == 0 && _seats.Count > 1)
        {
            Host.Await((done, failed) => PartyManager.Required.StartRoutine(RoomCreation.Create(
                made =>
                {
                    code = made;
                    done();
                },
                failed)));
        }

        foreach (var guest in guests)
        {
            guest.Await((done, failed) => PartyManager.Required.StartRoutine(RoomJoining.Join(code, _ => done(), failed)));
        }
    }
}
