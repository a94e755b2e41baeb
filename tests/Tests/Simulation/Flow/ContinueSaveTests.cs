/*
 * Tests saving and continuing an adventure, on simulated tables with one or two devices. Most of
 * them play the small story from Journey, whose choices move between two scenes, and then inspect
 * the stored save or load it again. Others write the save's text by hand, to cover fields that may
 * be absent and text that cannot be read. Saves live in a device's preferences, so a second device
 * is asked through its own seat.
 */
using System.Text.Json.Nodes;
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using static VarnelApp.Playtest.Story;

namespace VarnelApp.Tests.Simulation;

public sealed class ContinueSaveTests
{
    /// <summary>
    /// Evaluated at each use, so inside a seat's Ask it reads that seat's save.
    /// </summary>
    private static string Save => PartyAdventureData.GetAdventureDataSerialized();

    [Fact]
    public void AContinuedGameEntersTheSavedSceneWithThePartyAndItsMemoriesAsTheyWere()
    {
        using var table = RulesTable.Start(Journey(), characters: 2);
        // Loot gives 5 gold and a wound of 3, Leave and Back re-enter Start, and Dig then adds a
        // sixth coin. The save dates from entering the scene, so the continued game below has 5
        // gold and not 6.
        table.Choose("Loot", "Leave", "Back", "Dig");
        table.Game.QuitAdventure();
        var saved = Save;
        Assert.Equal(["Ada", "Bram"], PartyAdventureData.LoadPlayers().Select(character => character.Name));

        table.Game.LoadAdventure(PartyAdventureData.GetAdventureData());
        Assert.True(PartyAdventureData.HasValidContinue(forHost: true));
        table.Settle();

        // Loot hides itself once chosen, so its absence shows that the earlier choices were
        // restored too.
        Assert.Equal(["Dig", "Leave"], table.Offered);
        Assert.Equal((5, 7), (table.Tag("Gold"), table.Game.hostCharacter!.GetStatValue(Health, StatisticPartType.Current)));
        var json = JsonNode.Parse(saved)!;
        var adventure = json["adventure"]!;
        Assert.Equal(
            ("2", "1", "Start", "Loot"),
            ((string?)json["$version"], (string?)adventure["$version"], (string?)adventure["nextSceneID"],
                (string?)adventure["PreviouslyChosenResponseIDs"]![0]));
        Assert.Null(adventure["scene"]);
    }

    [Theory]
    [InlineData("", "Loot Dig Leave")]
    [InlineData(""","PreviouslyChosenResponseIDs":["Loot"],"PreviouslyNavigatedToIDs":[]""", "Dig Leave")]
    public void ASaveIsReadWithOrWithoutTheChoicesMadeSoFar(string memories, string offered)
    {
        using var table = new RulesTable(Journey());
        // The memories are spliced in right after Entities and bring their own leading comma, so
        // the case without them is still valid JSON.
        Preferences.Current.SetString(PartyAdventureData.PreferenceKey, $$$"""
            {"$version":"2","charactersInParty":[{"$version":"1","ID":"Ada","Name":"Ada","UserId":"user1"}],
             "adventure":{"$version":"1","ID":"Adventure","hostCharacterID":"Ada","nextSceneID":"Start",
                          "scene":null,"Entities":[]{{{memories}}}}}
            """);
        Assert.True(PartyAdventureData.HasValidContinue(forHost: true));
        // The save names user1 as the player. Under another name the device can no longer continue
        // as host, while the check for a non-host still passes.
        table.Host.Account.DeviceUserName = "stranger";
        Assert.Equal((false, true), (PartyAdventureData.HasValidContinue(true), PartyAdventureData.HasValidContinue(false)));

        table.Game.ContinueAdventure();
        table.Settle();

        Assert.Equal(offered, string.Join(' ', table.Offered));
    }

    [Fact]
    public void OnlyThePrimaryDeviceSavesAndNeverOverAGoodSaveWithOneThatLeadsNowhere()
    {
        using var table = RulesTable.Start(Journey(), devices: 2);
        table.Choose("Leave");
        var good = Save;
        Assert.Equal("", table.Seats[1].Ask(_ => Save));

        // Stray leads to Moon, a scene that Journey does not have. The save made on the way to
        // Road must survive that.
        table.Choose("Stray");

        table.ExpectError("No scene found for ID Moon - cannot proceed!");
        Assert.Contains("\"nextSceneID\":\"Road\"", good);
        Assert.Equal(good, Save);
    }

    [Fact]
    public void WhatTheExitLogicDoesAfterAWoundIsInTheSave()
    {
        // Both run on leaving the scene, the wound first. Finding 100 gold in the save shows that
        // it was written after the whole exit logic, and that the wound did not cut it short.
        var story = Journey().Logic(
            On.Trigger(TriggerEvent.OnSceneExit, Do.Damage(DataType.Target_Self, 1)),
            On.Trigger(TriggerEvent.OnSceneExit, Do.Add("Gold", 100)));
        using var table = RulesTable.Start(story);

        table.Choose("Leave");

        Assert.Equal(100, PartyAdventureData.GetAdventureData()!.adventure!.GetTagAsInt("Gold"));
    }

    [Theory]
    [InlineData("damaged save")]
    [InlineData("unknown adventure")]
    [InlineData("unreadable payload")]
    [InlineData("payload of an unknown adventure")]
    public void AGameThatCannotStartSaysSoAndKeepsTheSave(string fault)
    {
        using var table = new RulesTable(Journey(), devices: 2);
        var guest = table.Seats[1];
        // This text is the fault itself in the first case. In the other three it is the existing
        // save, which a failed start must leave alone.
        guest.Device.Preferences.SetString(PartyAdventureData.PreferenceKey, "{ torn");

        var started = guest.Ask(game => fault switch
        {
            "damaged save" => game.ContinueAdventure(),
            "unknown adventure" => game.StartAdventure("Moon"),
            "unreadable payload" => game.LoadAdventure(null),
            _ => game.LoadAdventure(Serialization.Deserialize<PartyAdventureData>(
                """{"$version":"2","adventure":{"$version":"1","ID":"Moon"}}""")),
        });
        // Exactly one popup must be up, and confirming it must lead to the title screen and
        // nowhere else.
        guest.Do(_ => Assert.Single(guest.Stage.Popups).OnConfirm!());

        Assert.False(started);
        Assert.Equal([SceneNames.Title], guest.Stage.Screens);
        Assert.Equal("{ torn", guest.Ask(_ => Save));
        table.ExpectError("The adventure cannot start");
        // Not each case need log this. RemoveAll accepts finding none, so one line serves all
        // four.
        guest.Errors.RemoveAll(error => error.StartsWith("Error loading adventure data: "));
    }

    /// <summary>
    /// Start holds Camp, where Loot can be taken once and Leave goes to Road. Road holds Fork,
    /// where Back returns to Start and Stray points to a scene that is deliberately absent.
    /// </summary>
    private static Story Journey()
    {
        var story = new Story().Tags("Gold");
        var loot = Response("Loot", Do.Add("Gold", 5), Do.Damage(DataType.Target_Self, 3));
        loot.PostSelectionBehaviour = PostSelectionBehaviourType.Hide;
        story.Dialog("Camp", loot, Response("Dig", Do.Add("Gold", 1)), Response("Leave", Do.GoToScene("Road")));
        story.Scene("Road");
        story.Dialog("Fork", Response("Back", Do.GoToScene("Start")), Response("Stray", Do.GoToScene("Moon")));
        return story;
    }
}
