/*
 * Checks that a guest's device guards the heroes it brought to a party. One group of tests has the
 * host alter the start payload or the saved party, and expects the guest to refuse the start;
 * others play to the end and look at what the guest's account stores. The continued-party tests
 * share SplitInTheHall, which plays Road up to a split, and then alter the save through EditSave.
 * Titled gives a hero Title 1 and training adds 1, so a stored 2 means the rules' growth was kept.
 * The last test equips passive items and compares the devices.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using VarnelApp.Tests.Screens;

using static VarnelAdv.DataType;
using static VarnelAdv.AuthModels.TriggerEvent;

namespace VarnelApp.Tests.Simulation;

public sealed class OwnCopiesTests
{
    // Each change that the host makes to the guest's hero, and what shows it.
    private static readonly Dictionary<string, (Action<CharacterModel> Change, Func<CharacterModel, string> Read)> Changes = new()
    {
        ["name"] = (hero => hero.Name = "Changed", hero => hero.Name),
        ["abilities"] = (hero => hero.ResetAbilityData(new CharacterAbilityData(hero.ID, ["Smite"], [], [])),
            hero => string.Join(' ', hero.GetAbilitySnapshot().ActionIds)),
        ["starting health"] = (hero => hero.UpdateOrAddStat(Story.Health, 99, StatisticPartType.StartingMax),
            hero => $"{hero.GetStatValue(Story.Health, StatisticPartType.StartingMax)}"),
        ["title taken away"] = (hero => hero.SetTagValue("Title", 0), hero => hero.GetTagAsString("Title")),
        ["a tag given"] = (hero => hero.SetTagValue("Gold", 999), hero => hero.GetTagAsString("Gold")),
        ["an item given"] = (hero => hero.ResetAbilityData(hero.GetAbilitySnapshot() with { ModIds = ["Whetstone"] }),
            hero => string.Join(' ', hero.GetAbilitySnapshot().ModIds)),
    };

    /// <summary>
    /// The strings are keys into Changes, since an attribute cannot hold delegates.
    /// </summary>
    [Theory]
    [InlineData("name")]
    [InlineData("abilities")]
    [InlineData("starting health")]
    [InlineData("title taken away")]
    [InlineData("a tag given")]
    [InlineData("an item given")]
    public void A_hero_changed_in_the_payload_stops_its_owners_start_and_is_stored_as_it_was(string change)
    {
        var story = new Story().Tags("Title", "Gold");
        story.Dialog("Gate", Story.Response("Farewell", Do.End()));
        using var table = Table.SignedIn(null, new TableSetup { Devices = 2 }, story);
        var (host, guest) = (table.Host, table.Seats[1]);
        var alter = Changes[change].Change;

        // Each device builds its own hero, and beforeStart then alters the guest's hero in the
        // host's party. Single makes the test fail at once if the party does not hold exactly one
        // hero of the guest.
        table.Launch(
            Story.AdventureID,
            index => Titled(story.Hero(RulesTable.Heroes[index], NetworkGameState.PrimaryUserId)),
            beforeStart: () => alter(PartyManager.Required.charactersInParty.Single(hero => hero.UserId == guest.Name)));
        guest.Find(Locator.TextContaining("otherwise than you brought it"));
        table.ExpectError("The adventure cannot start: the start payload holds Bram of Player2 otherwise");
        // The refusal has to come before the guest's game begins, so nothing of the altered hero
        // reaches its account, as the empty store confirms below.
        Assert.False(guest.Game.inAdventure);

        // The guest has left, and the host cannot play on without the hero that it brought.
        host.Find("The Party Has Split Up");
        guest.Click("OK");
        guest.WaitFor(SceneNames.Title);
        Assert.Empty(guest.Stored());
    }

    [Theory]
    [InlineData("name")]
    [InlineData("starting health")]
    [InlineData("title taken away")]
    [InlineData("an item given")]
    public void A_hero_changed_in_a_continued_partys_save_stops_its_owners_start(string change)
    {
        using var table = SplitInTheHall();
        var (host, guest) = (table.Host, table.Seats[1]);

        // The altered hero keeps the id Bram, so the guest can hold it against the copy it kept
        // from the first session.
        table.Continue(beforeStart: () => EditSave(party => Changes[change].Change(party.Single(hero => hero.ID == "Bram"))));

        guest.Find(Locator.TextContaining("otherwise than you brought it"));
        table.ExpectError("The adventure cannot start: the start payload holds Bram of Player2 otherwise");
        Assert.False(guest.Game.inAdventure);
        host.Find("The Party Has Split Up");
        Assert.Empty(guest.Stored());
    }

    /// <summary>
    /// With 0 the save is written back unaltered and Bram returns with Title 2: 1 at the start and
    /// 1 from training. With 5 the guest plays Forged1 to Forged5, which it never brought, so the
    /// start is allowed but nothing is stored.
    /// </summary>
    [Theory]
    [InlineData(0, "Bram Title=2")]
    [InlineData(5, "")]
    public void A_continued_party_stores_the_guests_own_hero_grown_by_the_rules_and_no_other(int madeUp, string stored)
    {
        using var table = SplitInTheHall();
        var (host, guest) = (table.Host, table.Seats[1]);

        // Made-up heroes in the guest's name come in place of the one that it has.
        host.Do(() => EditSave(party =>
        {
            // Bram is taken out as well, so no hero in the save matches one that the guest owns.
            if (madeUp > 0)
            {
                var bram = party.Single(hero => hero.ID == "Bram");
                party.Remove(bram);
                party.AddRange(Enumerable.Range(1, madeUp).Select(number => Forged(bram, $"Forged{number}")));
            }
        }));
        table.Continue();
        table.WaitFor(SceneNames.ConversationDialog);

        // The guest plays what the save holds in its name, on its own machine as before.
        var guestsHeroes = host.Ask(() => host.Game.characters.FindAll(hero => hero.UserId == guest.Name));
        // Ownership by UserId also decides which device plays the hero, and this holds for the
        // made-up ones too.
        Assert.All(guestsHeroes, hero => Assert.Equal(guest.Name, host.Ask(hero.PlayedBy)));
        host.Click("Farewell");
        table.WaitFor(SceneNames.Title);

        Assert.Equal(stored, Titles(guest.Stored()));
    }

    [Fact]
    public void A_guest_on_another_machine_is_held_to_the_stored_copy_that_it_reads_again()
    {
        var story = Road();
        using var table = Table.SignedIn(null, new TableSetup { Devices = 3 }, story);
        var (host, guest, elsewhere) = (table.Host, table.Seats[1], table.Seats[2]);
        // Bram is stored in the guest's account before the party forms; the third device has no
        // other source for him later.
        guest.Await((done, failed) => CharacterManager.Required.SaveAndUploadCharacter(
            Titled(story.Hero("Bram", guest.Name)), LoginManager.Required.HostUser, done, failed));
        // The guest brings the copy read from its account, not a newly built hero. With two
        // members the third device stays out of the party.
        table.Launch(
            Story.AdventureID,
            index => index == 0 ? Titled(story.Hero("Ada", host.Name)) : CharacterManager.Required.GetCharacterById("Bram")!,
            members: 2);
        guest.WaitFor(SceneNames.ConversationDialog);
        // Quits before training, so the account and the save both hold Bram with Title 1 when the
        // party continues.
        guest.Do(guest.Game.QuitAdventure);
        host.Find("The Party Has Split Up");
        host.Click("OK");
        host.WaitFor(SceneNames.Title);

        // The guest's account comes back on a device that never played the party.
        elsewhere.Await((done, failed) => LoginManager.Required.Login(1, guest.Name, TestServer.Password, false, done, failed));
        // The save is on the host; the device that joins knows the guest's hero only through the
        // login above.
        table.Continue(guests: [elsewhere]);
        host.WaitFor(SceneNames.ConversationDialog);
        elsewhere.WaitFor(SceneNames.ConversationDialog);
        host.Click("Train");
        // Waits for the Road dialog in the next scene, so that Farewell is not clicked before
        // training has been carried out.
        host.Find("Farewell");
        host.Click("Farewell");
        elsewhere.WaitFor(SceneNames.Title);

        // Title 2 was earned on the other device but is read through the first one, so it must
        // have reached the shared account.
        Assert.Equal("Bram Title=2", Titles(guest.Stored()));
    }

    // A party that set out, trained once and split on the road. The host keeps the save; each device kept its own heroes.
    private static Table SplitInTheHall()
    {
        // The table is returned open; the caller owns it and has to dispose of it.
        var story = Road();
        var table = Table.SignedIn(null, new TableSetup { Devices = 2 }, story);
        table.Launch(Story.AdventureID, index => Titled(story.Hero(RulesTable.Heroes[index], NetworkGameState.PrimaryUserId)));
        table.WaitFor(SceneNames.ConversationDialog);
        table.Host.Click("Train");
        // All seats must have reached Road before the guest quits, otherwise it could leave
        // without the Title that training gave.
        table.RunUntil(seat => seat.Ask(() => seat.Game.currentElement?.ID) == "Road");

        var guest = table.Seats[1];
        guest.Do(guest.Game.QuitAdventure);
        table.Host.Find("The Party Has Split Up");
        table.Host.Click("OK");
        table.WaitFor(SceneNames.Title);
        return table;
    }

    /// <summary>
    /// An empty list gives "", which is what the case with made-up heroes expects.
    /// </summary>
    private static string Titles(List<CharacterModel> heroes) =>
        string.Join(' ', heroes.Select(hero => $"{hero.Name} Title={hero.GetTagAsString("Title")}"));

    private static Story Road()
    {
        var story = new Story().Tags("Title", "Gold");
        // Training raises Title for all allies, so the host's click makes the guest's hero grow
        // too. It also changes the scene, which puts the split in Hall.
        story.Dialog("Gate", Story.Response("Train", Do.Add("Title", 1, Target_AllAllies), Do.GoToScene("Hall")));
        story.Scene("Hall");
        story.Dialog("Road", Story.Response("Farewell", Do.End()));
        return story;
    }

    /// <summary>
    /// Works on the preferences of the device that is current, so it must be called within the
    /// host's context. The callback edits the list in place, and the save is then written back
    /// under the same key; without a save it throws.
    /// </summary>
    private static void EditSave(Action<List<CharacterModel>> edit)
    {
        var save = PartyAdventureData.GetAdventureData()!;
        edit(save.charactersInParty);
        Preferences.Current.SetString(PartyAdventureData.PreferenceKey, Serialization.Serialize(save));
    }

    private static CharacterModel Forged(CharacterModel hero, string id)
    {
        // Works on a duplicate so that the five forgeries do not share one object. UserId is not
        // touched, which leaves them in the guest's name.
        var forged = Utility.Duplicate(hero)!;
        (forged.ID, forged.Name) = (id, id);
        return forged;
    }

    private static CharacterModel Titled(CharacterModel hero)
    {
        // Changes the hero that was passed in and returns it, so that the call can stand inside an
        // expression.
        hero.SetTagValue("Title", 1, log: false);
        return hero;
    }

    // Passive items of every reach that the rules give one: the wearer, all allies, a maximum, a tag of the adventure.
    private static Story Armoury()
    {
        var story = new Story().Tags("Count");
        story.Dialog("Gate", Story.Response("Farewell", Do.End()));
        story.Pack.BuffInfo.buffs.AddRange([new() { ID = "Glow", name = "Glow" }, new() { ID = "Rally", name = "Rally" }]);
        Passive("Lantern", Do.That(new(Target_Self, None), Operation_Add, new(None, Value_Buff, "Glow")));
        Passive("Banner", Do.That(new(Target_AllAllies, None), Operation_Add, new(None, Value_Buff, "Rally")));
        Passive("Girdle", Do.That(new(Target_Self, Value_StatisticMax, Story.Health), Operation_Plus, 5));
        Passive("Tally", Do.Add("Count", 1));
        return story;

        // Wraps one outcome in a passive item whose action fires on OnEquip. The item refers to
        // the action by ID, so the action is added to the story as part of building the item.
        void Passive(string name, ActionsOutcomeData outcome) => story.Pack.AbilitiesInfo.Abilities.Add(new()
        {
            ID = name,
            Name = name,
            type = AbilityData.AbilityType.PassiveItem,
            actionGroups = [new(PogAnimationType.None, [story.Action($"{name} action", On.Trigger(OnEquip, outcome)).ID])],
        });
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Passive_items_that_act_on_equipping_start_every_device_alike(int devices)
    {
        // Every hero wears all four items, so effects on allies or the adventure are multiplied by
        // the number of heroes.
        using var table = Table.Start(Armoury(), new TableSetup { Devices = devices }, (hero, _) =>
            hero.ResetAbilityData(new CharacterAbilityData(hero.ID, [], [], ["Lantern", "Banner", "Girdle", "Tally"])));
        table.WaitFor(SceneNames.ConversationDialog);

        foreach (var seat in table.Seats)
        {
            var heroes = seat.Ask(() => seat.Game.characters.ConvertAll(hero => (
                Glow: hero.Buffs.Count(buff => buff.Data?.ID == "Glow"),
                Rally: hero.Buffs.Count(buff => buff.Data?.ID == "Rally"),
                Max: hero.GetStatValue(Story.Health, StatisticPartType.Max))));
            // With 3 devices a hero has one Glow from its own Lantern, three Rally from the three
            // Banners and a maximum of 10 + 5. A Girdle applied twice would show 20.
            Assert.All(heroes, hero => Assert.Equal((1, devices, 15), hero));
            // One Tally per hero adds 1 to the adventure, so Count equals the number of devices on
            // each of them.
            Assert.Equal(devices, seat.Ask(() => seat.Game.currentAdventure!.GetTagAsInt("Count")));
        }

        table.AssertInStep();
    }
}
