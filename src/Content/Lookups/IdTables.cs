namespace VarnelApp.Content;

/// <summary>Records by ID. Where an ID is repeated, the record that was registered last wins.</summary>
internal abstract class IdTables
{
    public Dictionary<string, AuthData> Records { get; } = [];

    public AuthData? Find(string? id) => id is not null && Records.TryGetValue(id, out var record) ? record : null;

    protected static void Put<T>(Dictionary<string, T> table, string? id, T value)
    {
        if (!string.IsNullOrEmpty(id))
        {
            table[id] = value;
        }
    }

    protected void Register(params ReadOnlySpan<IEnumerable<IdentifiedData>> lists)
    {
        foreach (var list in lists)
        {
            foreach (var record in list)
            {
                Put(Records, record.ID, record);
            }
        }
    }
}

/// <summary>The tables of one pack.</summary>
internal sealed class PackTables : IdTables
{
    public PackTables(IPModel? pack)
    {
        Source = pack;
        InitiativeStatId = StatisticIdOf(StatisticData.InitiativeStat);
        if (pack is null)
        {
            return;
        }

        Register(
            pack.AbilitiesInfo.Abilities, pack.ActionInfo.Actions, pack.BuffInfo.buffs, pack.CharClassInfo.CharClasses,
            pack.CharCreateInfo.CharCreations, pack.MonsterInfo.Monsters, pack.ResourceData.Resources,
            pack.SkillDataInfo.SkillCheck, pack.StatisticsInfo.Statistics, pack.TagCatData.TagCat, pack.EntityInfo.Entities,
            pack.TagData.Tags, pack.ReferenceTagData.ReferenceTags, pack.ArrayTagData.ArrayTags);

        foreach (var tag in pack.TagData.Tags.Where(tag => tag is { DefaultType: not DefaultTagType.None, ID.Length: > 0 }))
        {
            DefaultTagIds[tag.DefaultType] = tag.ID;
            DefaultTagTypes[tag.ID] = tag.DefaultType;
        }

        foreach (var shield in pack.StatisticsInfo.Statistics)
        {
            if (shield is { type: StatisticData.StatType.Protective, ID.Length: > 0 })
            {
                Put(ProtectedBy, shield.protectiveStat?.attrID, shield.ID);
            }
        }
    }

    public IPModel? Source { get; }

    public string InitiativeStatId { get; }

    public Dictionary<string, string> ProtectedBy { get; } = [];

    public Dictionary<DefaultTagType, string> DefaultTagIds { get; } = [];

    public Dictionary<string, DefaultTagType> DefaultTagTypes { get; } = [];

    public string StatisticIdOf(string? name) => Source?.StatisticsInfo.Statistics.Named(name)?.ID ?? "";
}

/// <summary>The tables of one adventure. Of its scene elements they hold the dialogs, skill checks and combats.</summary>
internal sealed class AdventureTables : IdTables
{
    public AdventureTables(AdvModel? adventure)
    {
        Source = adventure;
        if (adventure is null)
        {
            return;
        }

        Register(
            adventure.StatisticsInfo.Statistics, adventure.AbilitiesInfo.Abilities, adventure.ActionInfo.Actions,
            adventure.BuffInfo.buffs, adventure.ClosetInfo.Closets, adventure.MonsterInfo.Monsters);
        adventure.ScenesInfo.Scenes.ForEach(RegisterScene);
        Register(
            adventure.TagData.Tags, adventure.ReferenceTagData.ReferenceTags, adventure.ArrayTagData.ArrayTags,
            adventure.TagCatData.TagCat, adventure.EntityInfo.Entities);
    }

    public AdvModel? Source { get; }

    public Dictionary<string, string> OwnedBy { get; } = [];

    private void RegisterScene(AdvSceneData scene)
    {
        Put(Records, scene.ID, scene);
        foreach (var dialog in scene.Dialogs)
        {
            RegisterChild(dialog, scene);
            dialog.Responses.ForEach(response => RegisterChild(response, dialog));
        }

        scene.SkillChecks.ForEach(skillCheck => RegisterChild(skillCheck, scene));
        scene.Combats.ForEach(combat => RegisterChild(combat, scene));
    }

    private void RegisterChild(IdentifiedData child, IdentifiedData owner)
    {
        Put(Records, child.ID, child);
        Put(OwnedBy, child.ID, owner.ID);
    }
}
