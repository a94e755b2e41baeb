/*
 * Builds dictionaries for one pack or one adventure, so that lookups by ID need not walk the
 * lists. The constructors do all the work and nothing is refreshed later; AuthDataCache makes a
 * new object when another model becomes current, which it detects by comparing the model reference
 * kept here. The dictionaries hold the records themselves, so an edited field shows through, but
 * an added record or a changed ID does not. A null model leaves the tables empty.
 */
namespace VarnelApp.Content;

/// <summary>Records by ID. Where an ID is repeated, the record that was registered last wins.</summary>
internal abstract class IdTables
{
    /// <summary>
    /// Records without an ID are left out: a null key would throw, and AuthDataCache turns a null
    /// ID into "", which must find nothing.
    /// </summary>
    protected static void Put<T>(Dictionary<string, T> table, string? id, T value)
    {
        if (!string.IsNullOrEmpty(id))
        {
            table[id] = value;
        }
    }

    /// <summary>
    /// All kinds share one table, so the order of the lists sets precedence. If an action and a
    /// later buff share an ID, the buff stays, and a typed search for the action gives null.
    /// </summary>
    protected static void Register(Dictionary<string, AuthData> table, params ReadOnlySpan<IEnumerable<IdentifiedData>> lists)
    {
        foreach (var list in lists)
        {
            foreach (var record in list)
            {
                Put(table, record.ID, record);
            }
        }
    }
}

/// <summary>The tables of one pack.</summary>
internal sealed class PackTables : IdTables
{
    public readonly IPModel? _CurrentLookupIP;
    public readonly string _initiativeStatId;
    public readonly Dictionary<string, AuthData> _IPLookupTable = [];
    public readonly Dictionary<string, string> _ProtectedByTable = [];
    public readonly Dictionary<DefaultTagType, string> _DefaultTagTable = [];
    public readonly Dictionary<string, DefaultTagType> _DefaultTagLookupTable = [];

    public PackTables(IPModel? pack)
    {
        // Must be set before the next line, because StatisticIdOf reads it.
        _CurrentLookupIP = pack;
        _initiativeStatId = StatisticIdOf(StatisticData.InitiativeStat);
        if (pack is null)
        {
            return;
        }

        Register(
            _IPLookupTable,
            pack.AbilitiesInfo.Abilities, pack.ActionInfo.Actions, pack.BuffInfo.buffs, pack.CharClassInfo.CharClasses,
            pack.CharCreateInfo.CharCreations, pack.MonsterInfo.Monsters, pack.ResourceData.Resources,
            pack.SkillDataInfo.SkillCheck, pack.StatisticsInfo.Statistics, pack.TagCatData.TagCat, pack.EntityInfo.Entities,
            pack.TagData.Tags, pack.ReferenceTagData.ReferenceTags, pack.ArrayTagData.ArrayTags);

        // If tags "a" and "b" have the same default type, in that order, the type leads to "b",
        // while both IDs lead back to the type.
        foreach (var tag in pack.TagData.Tags.Where(tag => tag is { DefaultType: not DefaultTagType.None, ID.Length: > 0 }))
        {
            _DefaultTagTable[tag.DefaultType] = tag.ID;
            _DefaultTagLookupTable[tag.ID] = tag.DefaultType;
        }

        foreach (var shield in pack.StatisticsInfo.Statistics)
        {
            // The shield's own ID is checked here because Put checks only the key, which is the ID
            // of the protected statistic.
            if (shield is { type: StatisticData.StatType.Protective, ID.Length: > 0 })
            {
                Put(_ProtectedByTable, shield.protectiveStat?.attrID, shield.ID);
            }
        }
    }

    public string StatisticIdOf(string? name) => _CurrentLookupIP?.StatisticsInfo.Statistics.Named(name)?.ID ?? "";
}

/// <summary>The tables of one adventure. Of its scene elements they hold the dialogs, skill checks and combats.</summary>
internal sealed class AdventureTables : IdTables
{
    public readonly AdvModel? _CurrentLookupAdv;
    public readonly Dictionary<string, AuthData> _AdvLookupTable = [];
    public readonly Dictionary<string, string> _AdvOwnedBy = [];

    public AdventureTables(AdvModel? adventure)
    {
        _CurrentLookupAdv = adventure;
        if (adventure is null)
        {
            return;
        }

        Register(
            _AdvLookupTable,
            adventure.StatisticsInfo.Statistics, adventure.AbilitiesInfo.Abilities, adventure.ActionInfo.Actions,
            adventure.BuffInfo.buffs, adventure.ClosetInfo.Closets, adventure.MonsterInfo.Monsters);
        // Scenes go in between the two groups, so their records replace a monster with the same ID
        // but yield to a tag.
        adventure.ScenesInfo.Scenes.ForEach(RegisterScene);
        Register(
            _AdvLookupTable,
            adventure.TagData.Tags, adventure.ReferenceTagData.ReferenceTags, adventure.ArrayTagData.ArrayTags,
            adventure.TagCatData.TagCat, adventure.EntityInfo.Entities);
    }

    private void RegisterScene(AdvSceneData scene)
    {
        Put(_AdvLookupTable, scene.ID, scene);
        foreach (var dialog in scene.Dialogs)
        {
            RegisterChild(dialog, scene);
            // A response is owned by its dialog, so reaching its scene takes two GetOwnedByID
            // steps.
            dialog.Responses.ForEach(response => RegisterChild(response, dialog));
        }

        scene.SkillChecks.ForEach(skillCheck => RegisterChild(skillCheck, scene));
        scene.Combats.ForEach(combat => RegisterChild(combat, scene));
    }

    private void RegisterChild(IdentifiedData child, IdentifiedData owner)
    {
        Put(_AdvLookupTable, child.ID, child);
        Put(_AdvOwnedBy, child.ID, owner.ID);
    }
}
