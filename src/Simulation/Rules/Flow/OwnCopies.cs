using System.Text.Json.Nodes;

namespace VarnelApp.Simulation;

/// <summary>
/// Holds a device to its own copies of the heroes that it brought into the party. Another device writes the start payload,
/// and this one takes nobody's word for what its own heroes are: it plays and stores only what it brought.
/// </summary>
internal static class OwnCopies
{
    // The start of an adventure sets these on every hero, and the party's passive items may change them as they are equipped.
    private static readonly string[] SetByTheStart = ["Tags", "_tagsCreated", "_passiveItems"];
    private static readonly string[] SetOnEachStatistic = ["_currentValue", "_maxValue"];

    /// <summary>Whether this device stores the character at the end: it brought it, for an account signed in here.</summary>
    public static bool IsStoredHere(CharacterModel character) =>
        Ports.Party.IsLocalUser(character.UserId) && (Ports.Party.OwnHeroes is null || Of(character) is not null);

    /// <summary>This device's own copy of the character, if it brought it; known by its ID and its owner.</summary>
    public static CharacterModel? Of(CharacterModel character) =>
        Ports.Party.OwnHeroes?.FirstOrDefault(own =>
            own.ID == character.ID && string.Equals(own.UserId, character.UserId, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Puts this device's own copy, made ready as the start makes every hero ready, in place of each of its heroes that the
    /// payload holds changed. Honest devices never meet one, so they all go on to run the same party.
    /// </summary>
    /// <returns>The copies put back, whose passive items are still to be equipped.</returns>
    public static List<CharacterModel> Restore(List<CharacterModel> party)
    {
        List<CharacterModel> restored = [];
        for (var i = 0; i < party.Count; i++)
        {
            if (Of(party[i]) is { } own && !IsMadeAlike(own, party[i]))
            {
                // Only a forged payload gets here, and then this device is no longer in step with the others.
                Log.Error($"The start payload holds a changed copy of {own.Name} of {own.UserId}, so this device plays its own.");
                party[i] = Utility.Duplicate(own)!;
                party[i].ResetForAdventure();
                restored.Add(party[i]);
            }
        }

        return restored;
    }

    /// <summary>Whether two copies differ in nothing but what the start of an adventure sets.</summary>
    private static bool IsMadeAlike(CharacterModel own, CharacterModel offered) =>
        JsonNode.DeepEquals(Make(own), Make(offered));

    private static JsonObject Make(CharacterModel character)
    {
        var record = JsonNode.Parse(Serialization.Serialize(character))!.AsObject();
        Array.ForEach(SetByTheStart, key => record.Remove(key));

        // A list of buffs is made when it is first looked at, so an empty one and none are the same.
        record["_buffs"] ??= new JsonArray();
        foreach (var statistic in record[nameof(ActorModel.Statistics)]?.AsArray().OfType<JsonObject>() ?? [])
        {
            Array.ForEach(SetOnEachStatistic, key => statistic.Remove(key));
        }

        return record;
    }
}
