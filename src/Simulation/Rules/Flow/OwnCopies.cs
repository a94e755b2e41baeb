using System.Text.Json.Nodes;

namespace VarnelApp.Simulation;

/// <summary>
/// Holds a device to its own copies of the heroes that it brought into the party. Another device writes the start payload,
/// and this one takes nobody's word for what its own heroes are: it plays and stores only what it brought.
/// </summary>
internal static class OwnCopies
{
    // The launcher marks its own hero as the one selected, and resets statistics; every device rebuilds the passive items.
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
    /// What of this device's own heroes a new party's start payload holds otherwise than it brought them; null when nothing.
    /// Honest devices never meet one, since every device makes the heroes ready only once it has read them. A device alone
    /// wrote the payload itself.
    /// </summary>
    public static string? FindChanged(PartyAdventureData payload)
    {
        if (Ports.Party.OwnHeroes is null || !Ports.Room.IsInRoom)
        {
            return null;
        }

        if (!payload.heroesAsBrought)
        {
            return "the whole party";
        }

        var changed = payload.charactersInParty.Select(hero => (Own: Of(hero), Offered: hero))
            .FirstOrDefault(pair => pair.Own is not null && !IsMadeAlike(pair.Own, pair.Offered)).Own;
        return changed is null ? null : $"{changed.Name} of {changed.UserId}";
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
