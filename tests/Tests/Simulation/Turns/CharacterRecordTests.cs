/*
 * Checks how a character is turned into the JSON text in which it is stored and back again. The
 * tests compare exact text, look at which tags survive the trip, and feed in old, marked or
 * damaged records to see what is accepted. A record read back is also put into a running fight, to
 * show that its buffs still act. xUnit creates the class anew for each test, so each gets its own
 * fight from the constructor and disposes of it afterwards.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Playtest;
using VarnelApp.Simulation;

namespace VarnelApp.Tests.Simulation;

public sealed class CharacterRecordTests : IDisposable
{
    // Her buff has its caster add 5 to the tag Count whenever a turn ends.
    private const string Stored = """
        {
          "ID": "Zoë", "Name": "Zoë",
          "Statistics": [{"_actorId": "Zoë", "_statisticId": "Health",
            "_currentValue": 3, "_maxValue": 4, "_startCurrentValue": 5, "_startMaxValue": 6}],
          "_buffs": [{
            "_actionQueue": [{"onTrigger": 6, "animation": 31, "effects": [{"EffectName": "Tithe", "Condition": [], "Outcome": [{
              "Target1": 38, "TargetData1": "", "Value1": 62, "ValueData1": "Count",
              "ReferenceValue1": 0, "ReferenceValueData1": "", "ArrayElementKeyData1": "",
              "Target2": 0, "TargetData2": "", "Value2": 73, "ValueData2": "5",
              "ReferenceValue2": 0, "ReferenceValueData2": "", "ArrayElementKeyData2": "",
              "Conjunction": 0, "Operator": 115}]}], "context": {}}],
            "_oneTime": false, "_buffDataId": "Oath", "_ownerId": "Zoë", "_casterId": "Bram", "_userInstanceId": 40,
            "_dropOffList": [{"activationCount": 2, "trigger": 8, "condition": []}]}],
          "UserId": "user1", "isDead": false, "OverrideTarget": "", "DeathAnimation": 72, "DatabaseID": "17", "IPID": "Pack",
          "CharacterClassId": "Knight", "CharacterPortraitFilePath": "zoe.png", "_version": 7,
          "ActionIds": ["Hit", ""], "ModIds": [], "PassiveIds": ["Charm"], "_passiveItems": [{"PassiveId": "Charm"}],
          "Tags": [{"ID": "Fame", "Value": "12"}]
        }
        """;

    private readonly Skirmish _skirmish = new("Rat");

    /// <summary>
    /// The tags must be declared and flagged before Start, which builds the table from the story.
    /// Mood alone is kept from the server, and the party is Ada and Bram, in that order.
    /// </summary>
    public CharacterRecordTests()
    {
        _skirmish.Story.Tags("Fame", "Mood");
        _skirmish.Story.Pack.TagData.Tags.ForEach(tag => tag.SaveToServer = tag.ID != "Mood");
        _skirmish.Start(characters: 2);
    }

    public void Dispose() => _skirmish.Dispose();

    [Fact]
    public void AStoredRecordIsWrittenBackToTheLetter()
    {
        // Both sides go through JsonNode, which evens out white space and the escaping of "ë". The
        // order of the keys and each value still have to match.
        var written = CharacterRecord.ToJson(CharacterRecord.FromJson(Stored));
        Assert.Equal(JsonNode.Parse(Stored)!.ToJsonString(), JsonNode.Parse(written)!.ToJsonString());
    }

    [Fact]
    public void ANewCharacterIsWrittenWithoutNullsOrTags()
    {
        // The line breaks are stripped before the comparison, so this pins the exact text, key
        // order included. A character without tags has no "Tags" key at all, whereas its other
        // empty lists are written as [].
        const string expected = """
            {"ID":"x","Name":"","Statistics":[],"_buffs":[],"UserId":"","isDead":false,"OverrideTarget":"","DeathAnimation":71,
            "DatabaseID":"","IPID":"Pack","CharacterClassId":"","CharacterPortraitFilePath":"","_version":7,
            "ActionIds":[],"ModIds":[],"PassiveIds":[],"_passiveItems":[]}
            """;
        Assert.Equal(expected.ReplaceLineEndings(""), CharacterRecord.ToJson(new CharacterModel { ID = "x" }));
    }

    [Fact]
    public void OnlyValueTagsMeantForTheServerAreStored()
    {
        var ada = _skirmish.Party[0];
        // Mood drops out because of its SaveToServer flag and PriorityTarget although no flag was
        // set for it here. Undefined has no definition in the story and is stored all the same.
        // The Friend tag holds a reference instead of a value, so it is left out too.
        Array.ForEach(["Fame", "Mood", "Undefined", nameof(DefaultTagType.PriorityTarget)], id => ada.SetTagValue(id, 3, false));
        ada.SetReferenceTagDestination("Friend", "Bram", false);

        var copy = CharacterRecord.FromJson(CharacterRecord.ToJson(ada));

        Assert.Equal(["Fame=3", "Undefined=3"], copy.Tags.Select(tag => $"{tag.ID}={tag.Value}"));
    }

    [Fact]
    public void ABuffReadBackAndSentToAnotherDeviceStillKnowsItsOwnerAndCaster()
    {
        // Duplicate plays the part of the journey to another device. Zoë has to join the party
        // before the event is sent, or her buff would not be among those that hear it.
        var zoe = Utility.Duplicate(CharacterRecord.FromJson(Stored))!;
        _skirmish.Party.Add(zoe);
        LogicEngineManager.Required.SendEventToLogicEngines(TriggerEvent.OnTurnEnd);

        // The order is Ada, Bram, Zoë. The buff sits on Zoë but pays its caster, so Bram gets the
        // 5.
        Assert.Equal([0, 5, 0], _skirmish.Party.Select(character => character.GetTagAsInt("Count")));
        Assert.Equal("Zoë", zoe.Buffs[0].ArmedItems[0].context.SourceID);
        Assert.Equal((3, 12), (Skirmish.Health(zoe), zoe.GetTagAsInt("Fame")));
        // A buff created later must get a higher id than one read from a record, or the two could
        // be confused.
        Assert.True(new BuffModel().UserInterfaceId > zoe.Buffs[0].UserInterfaceId);
    }

    [Fact]
    public void AbsentKeysKeepTheirDefaultsAndAnotherVersionIsToldApart()
    {
        // Reading ignores the unknown key and does not refuse version 6; the caller has to ask
        // IsCorrectVersion, which accepts the 7 that new records carry.
        var old = CharacterRecord.FromJson("""{"Name":"Old","_version":6,"Retired":true}""");
        Assert.Equal(("Old", "Pack", PogAnimationType.Death01), (old.Name, old.IPID, old.DeathAnimation));
        Assert.False(old.IsCorrectVersion());
    }

    [Fact]
    public void A_record_stored_with_the_marks_of_typed_text_reads_clean_and_one_with_too_long_a_name_is_refused()
    {
        var old = CharacterRecord.FromJson("""{"Name":"Br\uE000am\uE001","Tags":[{"ID":"Title","Value":"\uE000Ada\uE001"}]}""");

        Assert.Equal(("Bram", "Ada"), (old.Name, old.GetTagAsString("Title")));
        // 101 letters is one more than the limit.
        Assert.Contains(
            "at most 100 letters",
            Assert.Throws<JsonException>(() => CharacterRecord.FromJson($$"""{"Name":"{{new string('a', 101)}}"}""")).Message);
    }

    /// <summary>
    /// The rows are no JSON at all, a bare null, a value of the wrong type, null for a list, null
    /// inside a list, and a tag without its ID. ThrowsAny is needed because the JSON library throws
    /// a subclass of JsonException for malformed text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"Name":7}""")]
    [InlineData("""{"Statistics":null}""")]
    [InlineData("""{"_buffs":[null]}""")]
    [InlineData("""{"Tags":[{"Value":"1"}]}""")]
    public void ADamagedRecordIsRefused(string json) => Assert.ThrowsAny<JsonException>(() => CharacterRecord.FromJson(json));
}
