/*
 * Checks the lookups and reports that other code asks of a running game: actors by id, their
 * neighbours, the order of deaths, readable names for ids and colours from text. The tests share
 * Fight, a combat with a Rat and an Ooze and a Trace tag for recording order.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Engine;
using VarnelApp.Playtest;
using VarnelApp.Simulation;

namespace VarnelApp.Tests.Simulation;

public sealed class QueryTests
{
    [Fact]
    public void ActorsAreFoundInThePartyTheCombatAndOnlyOutsideAnAdventureInTheRoster()
    {
        // Not yet launched, so that the roster lookup can be seen outside an adventure first.
        using var table = new RulesTable(Fight(), characters: 3);
        var game = table.Game;
        var spare = new CharacterModel { ID = "Spare" };
        table.Host.Account.Roster.Add(spare);
        Assert.Same(spare, game.GetActorById("Spare"));

        table.Launch();

        Assert.Null(game.GetActorById("Spare"));
        // Neighbours stay within their own row and do not wrap: Ada has nobody on the left, and
        // the second monster has the first beside it but no hero.
        Assert.Equal(
            [(null, "Bram"), ("Ada", "Cora"), (game.monsters[0].ID, null), (null, null)],
            ((string[])["Ada", "Bram", game.monsters[1].ID, "Spare"]).Select(Beside));
        // Overriding the current character makes Spare findable again, although it belongs to
        // neither the party nor the combat.
        game.overrideCurrentCharacter = spare;
        Assert.Equal(("Spare", spare), (game.currentActorId, game.GetActorById("Spare")));

        (string?, string?) Beside(string id)
        {
            game.GetActorsAdjacentByID(id, out var left, out var right);
            return (left?.ID, right?.ID);
        }
    }

    [Fact]
    public void MonstersThatDieTogetherAreMournedLastFirstAndOnlyOnce()
    {
        var name = new Side(DataType.Target_TriggerContextActor, DataType.Value_ToolName);
        using var table = RulesTable.Start(Fight().Logic(On.Trigger(TriggerEvent.OnDeath, Do.Add("Trace", name))));
        Assert.Equal((1, 2), (table.Tag("CombatRoundCount"), table.Tag("ActiveMonsterCount")));

        // Inside a trigger, so that the deaths are found by one check.
        table.Adventure.logic!.AddToActionQueue(
            "Quake",
            On.Trigger(TriggerEvent.OnTagRemoved, Do.Damage(DataType.Target_AllEnemies, 9)),
            "Ada",
            null);
        // The action added above waits for this event. Its 9 damage kills both monsters, with 2
        // and 5 health, in one go.
        LogicEngineManager.Required.SendEventToLogicEngines(TriggerEvent.OnTagRemoved, null, null, false);
        table.Settle();

        // "OozeRat" shows both the order, last monster first, and that each death fired once; a
        // repeated trigger would lengthen the text.
        Assert.Equal(("OozeRat", 0), (table.Adventure.GetTagAsString("Trace"), table.Game.monsters.Count));
    }

    [Fact]
    public void ReportsNameRecordsActorsAndUnknownIds()
    {
        var story = Fight();
        story.Pack.ReferenceTagData.ReferenceTags.Add(new() { ID = "Pointer" });
        using var table = RulesTable.Start(story);
        // A fixed long id makes the shortened form predictable: the first three and last three
        // characters remain, as in "mon...042".
        table.Game.monsters[0].ID = "monster-0042";

        Assert.Equal(
            ["#Trace", "[Health]", "[Start]", TypedText.Mark("Ada"), "Rat(mon...042)", "?Pointer", "?Moon", ""],
            ((string[])["Trace", "Health", "Start", "Ada", "monster-0042", "Pointer", "Moon", ""]).Select(
                id => ReportUtil.ToName(id)));
        Assert.Contains($"#SelectedCharacter : {TypedText.Mark("Ada")}", table.Game.GetAdventureReportLog());
        table.Game.QuitAdventure();
        Assert.Equal(["Error: Not currently in a scene."], table.Game.GetSceneReportLog());
    }

    /// <summary>
    /// Eight digits are read, in either case, and written back in capitals. Six digits are not
    /// accepted as a short form and fall back to white, just like nonsense.
    /// </summary>
    [Theory]
    [InlineData("#ff800080", "#FF800080")]
    [InlineData("#FF8000", "#FFFFFFFF")]
    [InlineData("#nonsense", "#FFFFFFFF")]
    public void AuthoredColoursAreReadOrLeftWhite(string text, string expected) =>
        Assert.Equal(expected, Util.HexColor(Util.GetColorFromHexString(text)));

    /// <summary>
    /// The order matters to the callers: Rat is monsters[0] and Ooze is monsters[1].
    /// </summary>
    private static Story Fight()
    {
        var story = new Story().Tags(TagType.String, "Trace");
        story.Monster("Rat", 2);
        story.Monster("Ooze", 5);
        story.Combat("Fight", ["Rat", "Ooze"]);
        return story;
    }
}
