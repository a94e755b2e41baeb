/*
 * Checks how content records are read from JSON, written back and compared. Most theories hand a
 * type, an input and an expected text to AssertReadsAs, which sends the input through Read,
 * serializes the record again and lets AssertHolds walk the expected tree over the result. The
 * expected text is therefore a partial description: keys it leaves out go unchecked, but list
 * lengths, list order and type annotations must match. The other tests look directly at generated
 * IDs, list updates, heading fonts, refused input and equality.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Foundation;

namespace VarnelApp.Tests.Content;

public sealed class RecordFormatTests
{
    /// <summary>
    /// The same text serves as input and expectation, so a key that a record drops, renames or
    /// resets to its default fails here. Defaults that the record adds on writing are ignored.
    /// </summary>
    [Theory]
    [InlineData(typeof(IPModel), HandWritten.Pack)]
    [InlineData(typeof(AdvModel), HandWritten.Adventure)]
    public void EveryKeyOfAHandWrittenFileIsKept(Type type, string json) => AssertReadsAs(type, json, json);

    /// <summary>
    /// The input is an empty object, so every expected value must come from the record itself. In
    /// SkillCheckData the three empty objects only demand that playerData has four entries; the
    /// fourth pins the numbers, such as a BaseDifficulty of 51. An expected null, as for
    /// NpcImagePath2, still requires the key to be written.
    /// </summary>
    [Theory]
    [InlineData(typeof(IPModel), """
        {"IPInfo":{"Name":null,"NameStringId":"","MajorVersion":1},"AllowCustomPlayerCharacters":true,"MaxPlayers":6,
         "AllowMultiplePlayerLogins":false,"ScanningEnabled":true,"CombatRuleInfo":{"interleaveOrder":"Team","teamOrder":"Choice",
         "enemyOrder":"Initiative","abilityConfiguration":"ItemsAllowed","resourceDrawRule":"StartOfTurn","DeathStatId":""}}
        """)]
    [InlineData(typeof(DialogData), """{"Name":"New Dialog","NpcImagePath2":null,"WeightedNavigation":{"Enabled":false}}""")]
    [InlineData(typeof(WeightedResponseData),
        """{"WeightIndex":1,"UseTargetNameForResponseText":true,"TargetType":"SceneElement"}""")]
    [InlineData(typeof(AdvSkillCheckData), """{"Name":"New Skill Check","BaseModifiers":[0,0,0,0]}""")]
    [InlineData(typeof(SkillCheckData), """
        {"playerData":[{},{},{},{"BaseDifficulty":51,"ResourceBonus":5,"TagBonus":10,"CriticalFail":10,"CriticalPass":91}]}
        """)]
    [InlineData(typeof(CombatData), """{"WhoGoesFirst":"DefaultInitiative"}""")]
    [InlineData(typeof(AdvCardScanData), """{"Name":"Scan a card","AllowDirectCardSelection":true,"AttemptLimit":10}""")]
    [InlineData(typeof(CustomLayoutTextData), """
        {"Scale":{"x":1,"y":1},"InterceptTaps":true,"TextColor":{"r":1,"g":0,"b":0,"a":1},"Font":{"FontSizeMultiplier":1},
          "FontSize":64}
        """)]
    [InlineData(typeof(MonsterData), """{"TurnsPerRound":1,"DrawsPerRound":1,"DeathAnimation":"Death01","DeathStatId":""}""")]
    [InlineData(typeof(BuffData), """{"shouldDisplay":true,"abilitiesForbiddenType":"None"}""")]
    [InlineData(typeof(TagData), """{"SaveToServer":true,"DefaultType":"None","Categories":[]}""")]
    [InlineData(typeof(StatisticData), """
        {"max":100,"protectiveStat":{"dataType":"Statistics","attrID":null},"derivedResultType":"IntegerType",
         "statDerived":[{"Type":"ExplicitInteger","Value":"0"}],"displayColor":"#FFFFFFFF"}
        """)]
    public void MissingKeysLeaveTheDefaults(Type type, string expected) => AssertReadsAs(type, "{}", expected);

    /// <summary>
    /// In the StatisticData case, firstAttr "S" turns into Value_Statistic plus ExplicitStatistic
    /// "S", firstOper "+" into Math_Plus, the NotSet entry with value 3 into Value_Int plus
    /// ExplicitInteger "3", and the last entry into Value_Resource plus ExplicitResource "R". That
    /// makes seven items, and as list lengths are compared, neither "?" nor "*" may leave one of
    /// its own. Old keys that linger in the output would not be noticed, because AssertHolds
    /// accepts further keys.
    /// </summary>
    [Theory]
    [InlineData(typeof(AbilityData),
        """{"$version":"2","ID":"a","ParentGroupID":"f","Trigger":"OnEquip","actionGroups":[{"animation":"Heal01"}]}""",
        """
        {"$version":"3","ID":"a","ParentGroupID":"f","actionGroups":[{"animation":"Heal01","actionIDs":[]}],
          "Condition":[]}
        """)]
    [InlineData(typeof(BuffData),
        """{"$version":"1","ID":"b","icon":"i","actionIDs":["x","y"],"shouldDisplay":true,"tagValues":null}""",
        """
        {"$version":"2","ID":"b","icon":"i","actionGroups":[{"animation":"None","actionIDs":["x","y"]}],"shouldDisplay":true,
          "tagValues":[]}
        """)]
    [InlineData(typeof(ActionData),
        """{"$version":"1","ID":"c","DisplayText":"x","Trigger":"OnPendingStaticChange","pogAnimationType":"Buff03"}""",
        """{"$version":"2","ID":"c","ToolDescription":"x","Trigger":"OnPendingStatisticChange","Outcome":[]}""")]
    [InlineData(typeof(StartingStatisticData),
        """{"$version":"1","StartValue":7,"StatisticsID":"s"}""", """{"$version":"2","Current":7,"Max":7,"StatisticsID":"s"}""")]
    [InlineData(typeof(StatisticData),
        """
        {"$version":"1","ID":"d","max":9,"statDerived":{"firstAttr":{"dataType":"Statistics","attrID":"S"},"firstOper":"+",
          "derivedStat":[
          {"operatorType":"?","value":3,"attrInfo":{"dataType":"NotSet"}},
            {"operatorType":"*","attrInfo":{"dataType":"Resource","attrID":"R"}}]}}
        """,
        """
        {"$version":"2","ID":"d","max":9,"statDerived":[{"Type":"Value_Statistic"},{"Type":"ExplicitStatistic","Value":"S"},
          {"Type":"Math_Plus"},
          {"Type":"Value_Int"},{"Type":"ExplicitInteger","Value":"3"},{"Type":"Value_Resource"},
            {"Type":"ExplicitResource","Value":"R"}]}
        """)]
    [InlineData(typeof(ConditionData),
        """{"Value1":"Value_StatisticStarting","Value2":"Value_Combat"}""",
        """{"Value1":"Value_StatisticStartingMax","Value2":"Value_NewCombat"}""")]
    public void OlderFormsAreConverted(Type type, string json, string expected) => AssertReadsAs(type, json, expected);

    /// <summary>
    /// What a null turns into depends on where it stands. A null scene drops out of its list, and a
    /// heading without a font drops out of the map. A null in playerData becomes a default entry
    /// with TagBonus 10, so the entry after it keeps its index. Only the layout text stays null.
    /// </summary>
    [Theory]
    [InlineData(typeof(AdvModel), """{"BaseInfo":null,"ScenesInfo":{"Scenes":[null,{"Name":null,"Dialogs":null}]}}""",
        """{"BaseInfo":{"MajorVersion":1},"ScenesInfo":{"Scenes":[{"Name":"","Dialogs":[]}]}}""")]
    [InlineData(typeof(SkillCheckData),
        """{"playerData":[null,{"TagBonus":1}]}""", """{"playerData":[{"TagBonus":10},{"TagBonus":1}]}""")]
    [InlineData(typeof(FontOverrideInfo), """{"GenericHeadings":{"DialogBody":null}}""", """{"GenericHeadings":[]}""")]
    [InlineData(typeof(CustomLayoutTextData), """{"Text":null}""", """{"Text":null}""")]
    public void NullCountsAsEmptyUnlessItHasAMeaning(Type type, string json, string expected) =>
        AssertReadsAs(type, json, expected);

    [Fact]
    public void RecordsWithoutAnIdEachGetAGuid()
    {
        // Both scenes come from one read, so an ID shared through a common default would show up
        // as equal.
        var scenes = Serialization.Deserialize<AdvSceneList>("""{"Scenes":[{},{}]}""")!.Scenes;
        Assert.NotEqual(scenes[0].ID, scenes[1].ID);
        // The fixed 4 and the [89ab] are the version and variant digits of a random (version 4)
        // GUID, here in lower case with dashes.
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[89ab][0-9a-f]{3}-[0-9a-f]{12}$", scenes[0].ID);
    }

    /// <summary>
    /// Version 2 is the oldest form of an ability that OlderFormsAreConverted covers. Assert.Throws
    /// wants exactly JsonException, so a derived type would fail as well.
    /// </summary>
    [Fact]
    public void AnAbilityOfTheFirstVersionCannotBeRead() =>
        Assert.Throws<JsonException>(() => Serialization.Deserialize<AbilityData>("""{"$version":"1"}"""));

    [Fact]
    public void ListsUpdateOrRefuseWhatTheyAlreadyHold()
    {
        // The second action has the same "a" but no description, so it must update the name and
        // leave the description that is already held.
        var actions = new ActionDataList { Actions = [new ActionData("a") { ToolDescription = "kept" }] };
        actions.AddAction(new ActionData("a") { Name = "renamed" });
        // The list pattern matches exactly one element, which also shows that the second action
        // was not appended.
        Assert.True(actions.Actions is [{ Name: "renamed", ToolDescription: "kept" }]);

        // A card is refused if either its path or its target is taken: axe.png with "2" repeats
        // the path, bow.png with "1" repeats the target, and only bow.png with "3" is new on both
        // counts.
        var cards = new CameraCardList { Cards = [new CameraCardData("axe.png", "1")] };
        cards.AddCard(new CameraCardData("axe.png", "2"));
        cards.AddCard(new CameraCardData("bow.png", "1"));
        cards.AddCard(new CameraCardData("bow.png", "3"));
        Assert.Equal(["1", "3"], cards.Cards.Select(card => card.TargetID));

        // AddTag links both ways, the tag's ID into the category and the category's ID into the
        // tag. Assert.Single fails if the second call adds either link again.
        var (category, tag) = (new TagCategoryData(), new TagData(TagLevel.IP, "Oath"));
        category.AddTag(tag);
        category.AddTag(tag);
        Assert.Equal((tag.ID, category.ID), (Assert.Single(category.TagsIDs), Assert.Single(tag.Categories)));
    }

    /// <summary>
    /// The headings may be an object keyed by heading or a list of Key and Value pairs; both must
    /// end up under the same HeadingType.
    /// </summary>
    [Theory]
    [InlineData("""{"DialogBody":{"FontName":"Cinzel"}}""")]
    [InlineData("""[{"Key":"DialogBody","Value":{"FontName":"Cinzel"}}]""")]
    public void HeadingFontsReadInBothForms(string headings)
    {
        var pack =
            Serialization.Deserialize<IPModel>("""{"FontInfo":{"GenericHeadings":""" + headings + "}}", ignoreWarnings: false)!;
        Assert.Equal("Cinzel", pack.FontInfo.GenericHeadings[HeadingType.DialogBody].FontName);
    }

    /// <summary>
    /// The cases show what equality takes into account. ID, IconPath and the weighted subtype do
    /// not count for a response, nor does ReferenceValueData1 for an outcome, while Condition and
    /// ValueData1 do. Order is ignored in TagsIDs but matters in Portraits. The two spellings of
    /// the TagData type name lead to equal records.
    /// </summary>
    [Theory]
    [InlineData(typeof(ResponseData),
        """{"ID":"1","IconPath":"a"}""", """{"$type":"VarnelAdv.AuthModels.WeightedResponseData"}""", true)]
    [InlineData(typeof(ResponseData), """{"Condition":[{}]}""", "{}", false)]
    [InlineData(typeof(ActionData), """{"Outcome":[{"ReferenceValueData1":"a"}]}""", """{"Outcome":[{}]}""", true)]
    [InlineData(typeof(ActionData), """{"Outcome":[{"ValueData1":"a"}]}""", """{"Outcome":[{}]}""", false)]
    [InlineData(typeof(TagCategoryData), """{"TagsIDs":["a","b"]}""", """{"TagsIDs":["b","a"]}""", true)]
    [InlineData(typeof(CharClassData), """{"Portraits":["a","b"]}""", """{"Portraits":["b","a"]}""", false)]
    [InlineData(typeof(BaseTagData),
        """{"$type":"VarnelAdv.AuthModels.TagData"}""", """{"$type":"VarnelAdv.AuthModels.ArrayTagData"}""", false)]
    [InlineData(typeof(BaseTagData), """{"$type":"VarnelAdv.AuthModels.TagData"}""", """{"$type":"VarnelAdv.TagData"}""", true)]
    [InlineData(typeof(DialogData), "{}", "{}", false)]
    public void RecordsCompareByContent(Type type, string left, string right, bool areEqual) =>
        Assert.Equal(areEqual, Read(type, left) == Read(type, right));

    /// <summary>
    /// The cast matters to RecordsCompareByContent: on plain objects, == would compare references
    /// and no two reads would ever be equal.
    /// </summary>
    private static ContentRecord Read(Type type, string json) => (ContentRecord)Serialization.Deserialize(type, json, false)!;

    /// <summary>
    /// Both sides are compared as parsed trees, so spacing and the order of keys in the expected
    /// text are free.
    /// </summary>
    private static void AssertReadsAs(Type type, string json, string expected) =>
        AssertHolds(JsonNode.Parse(expected), JsonNode.Parse(Serialization.Serialize(type, Read(type, json))));

    /// <summary>The actual value may have further keys, but no further annotations of type.</summary>
    private static void AssertHolds(JsonNode? expected, JsonNode? actual)
    {
        switch (expected)
        {
            case JsonObject members:
                // Compared even when the expected object has no "$type": both sides are then null,
                // and an annotation that appears only in the output fails.
                Assert.Equal((string?)members["$type"], (string?)actual!["$type"]);
                foreach (var (key, value) in members)
                {
                    // Indexing a missing key gives null, which would pass for an expected null, so
                    // presence is checked first.
                    Assert.True(actual.AsObject().ContainsKey(key), $"{members.GetPath()} lost \"{key}\".");
                    AssertHolds(value, actual[key]);
                }

                break;
            case JsonArray items:
                // Unlike further keys, further items are an error. The count also guards the
                // indexing below.
                Assert.Equal(items.Count, actual!.AsArray().Count);
                Assert.All(items, (item, i) => AssertHolds(item, actual[i]));
                break;
            default:
                // Strings, numbers, booleans and null end up here. A JSON null is a C# null
                // without a path, hence the conditional call in the message.
                Assert.True(
                    JsonNode.DeepEquals(expected, actual), $"{expected?.GetPath()}: expected {expected}, found {actual}.");
                break;
        }
    }
}
