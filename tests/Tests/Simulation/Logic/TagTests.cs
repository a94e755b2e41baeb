/*
 * Checks when tags on a character are announced as added or removed, how their instance identities
 * are assigned, and how they are stored. Scripted outcomes or direct calls change the tags in an
 * arena, and the tests then compare events, log lines, identities or serialized text. Identity
 * matters in two directions: the same play must produce the same ones on every run, yet a tag that
 * was removed and added again must not reuse its old one.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Foundation;
using VarnelApp.Simulation;

namespace VarnelApp.Tests.Simulation.Logic;

public sealed class TagTests
{
    /// <summary>
    /// Changing a value or adding a second array element is not a new arrival, and removing an
    /// absent tag is not a departure. Removal by category and setting ActiveMonsterCount stay
    /// silent too.
    /// </summary>
    [Theory]
    [InlineData("", "Self.Tag(Gold) = 1; Self.Tag(Gold) = 2", "+")]
    [InlineData("", "Self.ArrayTag(Bag)[coins] = 1; Self.ArrayTag(Bag)[note] = 'x'; Self Add ReferenceTag(Foe)", "++")]
    [InlineData("Self Add Tag(Gold)", "Self Remove Tag(Gold); Self Remove Tag(Gold)", "-")]
    [InlineData("Self Add Tag(Wet)", "Self Remove TagCategory(Ailment)", "")]
    [InlineData("", "Self.Tag(ActiveMonsterCount) = 1", "")]
    public void OnlyComingAndGoingIsAnnounced(string before, string outcomes, string expected)
    {
        using var arena = new Arena();
        arena.Run(before);
        var events = "";
        // Subscribing after the preparation keeps the starting tags out of the count. The events
        // and the logged triggers are then checked against the same string.
        arena["Ada"].OnTagAdded += _ => events += "+";
        arena["Ada"].OnTagRemoved += _ => events += "-";

        var triggers = arena.LogOf(() => arena.Run(outcomes)).Where(line => line.Contains("Trigger:OnTag"));

        Assert.Equal(expected, events);
        Assert.Equal(expected, string.Concat(triggers.Select(line => line.Contains("OnTagAdded") ? '+' : '-')));
    }

    [Fact]
    public void RemovingACategoryNamesEachTagAndSparesThoseWithoutADefinition()
    {
        using var arena = new Arena();
        var bram = arena["Bram"];
        bram.AddStartingTags(
            [new() { TagID = "Cursed" }, new() { TagID = "Stray", StartValue = "abc" }, new() { TagID = "Wet" }]);

        var log = arena.LogOf(() => bram.RemoveAllTagsWithCategory("Ailment"));

        // The removals are logged from the last tag to the first, so Wet comes before Cursed.
        // Stray belongs to no category and stays, and its text "abc" reads as the number 0.
        Assert.Equal(
            [
                "Remove Tag Category from Bram - Ailment",
                "Thus Removing Tag from Bram - Wet",
                "Thus Removing Tag from Bram - Cursed",
            ],
            log);
        Assert.Equal(("Stray", 0), (Assert.Single(bram.Tags).ID, bram.GetTagAsInt("Stray")));
    }

    [Fact]
    public void InstanceIDsAgreeBetweenDevicesButATagThatComesBackIsANewOne()
    {
        // Being static, the function captures nothing, so each play starts from its own fresh
        // arena. It returns four identities: one per hero, then the one Ada gets after losing the
        // tag and regaining it.
        static string[] Play()
        {
            using var arena = new Arena();
            arena.Run("AllAllies Add ReferenceTag(Foe)");
            var first = arena.Game.characters.ConvertAll(hero => hero.ReferenceTags[0].InstanceID);
            arena.Run("Self Remove ReferenceTag(Foe); Self Add ReferenceTag(Foe)");
            return [.. first, arena["Ada"].ReferenceTags[0].InstanceID];
        }

        var ids = Play();

        Assert.Equal(ids, Play());
        Assert.Distinct(ids);
    }

    [Fact]
    public void ATagThatComesBackInAContinuedGameIsStillANewOne()
    {
        using var arena = new Arena();
        arena.Run("Self Add ReferenceTag(Foe)");
        var first = arena["Ada"].ReferenceTags[0].InstanceID;
        arena.Run("Self Remove ReferenceTag(Foe)");

        // The copy is taken while the tag is absent, so it must itself carry whatever keeps the
        // old identity from being given out again.
        var saved = Utility.Duplicate((CharacterModel)arena["Ada"])!;
        saved.AddTag("Foe");

        Assert.NotEqual(first, saved.ReferenceTags[0].InstanceID);
    }

    /// <summary>
    /// A null value, nested elements and type names all have to survive a round trip unchanged,
    /// because existing saves contain them.
    /// </summary>
    [Fact]
    public void TagsKeepTheirStoredForm()
    {
        const string stored = """
            {"Tags":[{"$type":"VarnelApp.ValueTag","ID":"Gold","InstanceID":"a","_value":"3"},
            {"$type":"VarnelApp.ArrayTag","ID":"Bag","InstanceID":"b","_value":null,"Elements":[
            {"$type":"VarnelApp.ReferenceTag","ID":"owner","InstanceID":"c","_value":"Door"}]}]}
            """;
        using var arena = new Arena();

        var holder = Serialization.Deserialize<TargetWithTags>(stored)!;

        Assert.Equal((3, "Door"), (holder.GetTagAsInt("Gold"), holder.GetArrayTagValue("Bag", "owner")));
        Assert.Equal(stored.Replace("\n", ""), Serialization.Serialize(holder));
    }
}
