using System.Text.Json.Nodes;

namespace VarnelApp.Simulation;

/// <summary>
/// Holds a device to its own copies of its accounts' heroes. Another device writes the start payload, and this one takes
/// nobody's word for what its heroes are: it plays a start only if each of them is as its own copy has it, and stores at the
/// end only those it has checked so, grown by nothing but the rules that every device ran.
/// </summary>
internal static class OwnCopies
{
    // Every device rebuilds the passive items, and the start resets statistics.
    private static readonly string[] SetByTheStart = ["_passiveItems"];
    private static readonly string[] SetOnEachStatistic = ["_currentValue", "_maxValue"];

    // The heroes of this device's accounts that the running adventure's start held as they should be.
    private static readonly DeviceLocal<List<CharacterModel>> _checked = new(() => []);

    /// <summary>Whether this device stores the character at the end: its account's, and checked at the start.</summary>
    public static bool IsStoredHere(CharacterModel character) => _checked.Value.Exists(own => IsSameHero(own, character));

    /// <summary>This device's own copy of the character, if it brought it; known by its ID and its owner.</summary>
    public static CharacterModel? Of(CharacterModel character) =>
        Ports.Party.OwnHeroes?.FirstOrDefault(own => IsSameHero(own, character));

    /// <summary>
    /// Checks the heroes of this device's accounts in a start payload, and gives what of them it holds otherwise than they
    /// should be; null when nothing. Honest devices never meet one, since every device makes the heroes ready only once it
    /// has read them. A device alone wrote the payload itself, and so did the host of a continued party.
    /// </summary>
    /// <remarks>
    /// A new party is held to the copies that this device brought, a continued one to a copy that it kept on the way there
    /// or else to the account's stored copy. A hero in an account's name that the account does not have is played, but never
    /// stored, since nothing here says what it should be.
    /// </remarks>
    public static string? Check(PartyAdventureData payload)
    {
        var (party, account) = (payload.charactersInParty, Ports.Party);
        var brought = account.OwnHeroes;
        _checked.Value = party.FindAll(hero => account.IsLocalUser(hero.UserId));

        // The host continues from its own save, which nobody else has written.
        if (!Ports.Room.IsInRoom || (brought is null && account.IsHost))
        {
            return null;
        }

        if (brought is not null && !payload.heroesAsBrought)
        {
            _checked.Value = [];
            return "the whole party";
        }

        var kept = brought is null ? OnTheWay.Read() : [];
        List<CharacterModel> found = [];
        foreach (var (index, hero) in party.Index().Where(pair => account.IsLocalUser(pair.Item.UserId)))
        {
            List<CharacterModel> copies = brought is not null ? [.. brought.Where(own => IsSameHero(own, hero))]
                : [.. kept.Where(own => IsSameHero(own, hero)), .. StoredCopy(hero)];
            if (copies.Count == 0)
            {
                Log.Warning($"The start holds {hero.Name}, which {hero.UserId} does not have, so it is not stored here.");
                continue;
            }

            if (!copies.Exists(own => IsMadeAlike(own, hero)))
            {
                _checked.Value = [];
                return $"{copies[0].Name} of {copies[0].UserId}";
            }

            // A hero that this device brought is its own to play, not another's.
            if (brought is not null && !IsSame(payload.playedBy?.ElementAtOrDefault(index), account.DeviceUserName))
            {
                _checked.Value = [];
                return $"who plays {copies[0].Name} of {copies[0].UserId}";
            }

            found.Add(hero);
        }

        _checked.Value = found;
        return null;
    }

    /// <summary>Keeps the checked heroes as a scene change leaves them, for a continued party to be held to.</summary>
    public static void KeepOnTheWay(List<CharacterModel> party)
    {
        if (Ports.Room.IsInRoom)
        {
            OnTheWay.Keep(party.FindAll(IsStoredHere));
        }
    }

    /// <summary>Forgets the copies kept on the way: the heroes have started afresh, or have been stored.</summary>
    public static void ForgetTheWay() => OnTheWay.Forget();

    private static CharacterModel[] StoredCopy(CharacterModel hero) =>
        Ports.CharacterStore.StoredCopy(hero.UserId ?? "", hero.ID) is { } stored && IsSameHero(stored, hero) ? [stored] : [];

    private static bool IsSameHero(CharacterModel one, CharacterModel other) =>
        one.ID == other.ID && IsSame(one.UserId, other.UserId);

    private static bool IsSame(string? user, string? other) =>
        !string.IsNullOrEmpty(user) && string.Equals(user, other, StringComparison.OrdinalIgnoreCase);

    /// <summary>Whether two copies differ in nothing but what the start of an adventure sets.</summary>
    private static bool IsMadeAlike(CharacterModel own, CharacterModel offered)
    {
        var (ownRecord, offeredRecord) = (Make(own, out var ownTags), Make(offered, out var offeredTags));

        // The launcher marks its hero as selected, which adds a tag to one that had none.
        return JsonNode.DeepEquals(ownRecord, offeredRecord) && offeredTags - ownTags is 0 or 1;
    }

    /// <param name="tagsCreated">How many tags the character has ever been given, which is left out of the record.</param>
    private static JsonObject Make(CharacterModel character, out int tagsCreated)
    {
        var record = JsonNode.Parse(Serialization.Serialize(character))!.AsObject();
        Array.ForEach(SetByTheStart, key => record.Remove(key));
        tagsCreated = record["_tagsCreated"]?.GetValue<int>() ?? 0;
        record.Remove("_tagsCreated");
        if (record[nameof(TargetWithTags.Tags)] is JsonArray tags)
        {
            var selected = AuthDataCache.GetDefaultTagId(DefaultTagType.SelectedCharacter);
            foreach (var tag in tags.OfType<JsonObject>().ToList())
            {
                // A stored copy's tags are given new instance IDs each time it is read.
                tag.Remove(nameof(Tag.InstanceID));
                if (!string.IsNullOrEmpty(selected) && (string?)tag[nameof(Tag.ID)] == selected)
                {
                    tags.Remove(tag);
                }
            }
        }

        // A list of buffs is made when it is first looked at, and a stored copy has no target of a fight, so an empty one and
        // none are the same.
        record["_buffs"] ??= new JsonArray();
        record[nameof(ActorModel.OverrideTarget)] ??= "";
        foreach (var statistic in record[nameof(ActorModel.Statistics)]?.AsArray().OfType<JsonObject>() ?? [])
        {
            Array.ForEach(SetOnEachStatistic, key => statistic.Remove(key));
        }

        return record;
    }
}
