using System.Diagnostics.CodeAnalysis;

public static partial class DataManager
{
    // The models' own lists: a change to one is a change to the model.
    public static List<SkillCheckData> GetBaseSkillChecks() => Pack.SkillDataInfo.SkillCheck;

    public static List<ResourceData> GetAvailableResources() => Pack.ResourceData.Resources;

    public static StatisticList GetStatistics() => Pack.StatisticsInfo;

    public static CharCreateList GetQuestions() => Pack.CharCreateInfo;

    public static AbilityList GetAbilitiesForCurrentEditor() => Adventure?.AbilitiesInfo ?? Pack.AbilitiesInfo;

    // New lists.
    public static TagCategoryList GetTagCategories() => new()
    {
        TagCat = [.. (Adventure?.TagCatData ?? Pack.TagCatData).TagCat.OrderBy(item => item.Name, StringComparer.CurrentCulture)],
    };

    public static ActionDataList GetAvailableActions() =>
        new() { Actions = [.. Pack.ActionInfo.Actions, .. Adventure?.ActionInfo.Actions ?? []] };

    public static AbilityList GetAvailableAbilities() =>
        new() { Abilities = [.. Pack.AbilitiesInfo.Abilities, .. Adventure?.AbilitiesInfo.Abilities ?? []] };

    /// <summary>The adventure's value tags, then the pack's.</summary>
    /// <param name="onlyOneSource">Leaves out the pack's while an adventure is selected.</param>
    /// <param name="tagTypesFilter">Has one bit for each <see cref="TagType"/> to keep.</param>
    public static TagList GetAvailableTags(bool onlyOneSource, int tagTypesFilter, bool includeSystemTags)
    {
        List<TagData> tags =
            [.. Adventure?.TagData.Tags ?? [], .. onlyOneSource && Adventure is not null ? [] : Pack.TagData.Tags];
        tags.RemoveAll(tag => (tagTypesFilter & (1 << (int)tag.Type)) == 0);
        tags.RemoveAll(tag => !includeSystemTags && TagData.IsDefaultTagName(tag.Name));
        return new TagList { Tags = tags };
    }

    /// <summary>
    /// Adds a tag, in memory, to the selected adventure or else the pack. False when its name is empty or taken.
    /// </summary>
    public static bool AddNewTag(TagData newTag)
    {
        var tags = (Adventure?.TagData ?? Pack.TagData).Tags;
        if (string.IsNullOrEmpty(newTag.Name) || tags.Named(newTag.Name) is not null)
        {
            return false;
        }

        newTag.Level = Adventure is null ? TagLevel.IP : TagLevel.Adventure;
        tags.Add(newTag);
        return true;
    }

    [return: NotNullIfNotNull(nameof(monsters))]
    public static List<string>? FilterRemovedMonsters(List<string>? monsters) =>
        monsters?.FindAll(id => GetMonsterByID(id) is not null);
}
