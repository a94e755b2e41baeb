/*
 * Finds entries of the current pack's lists by ID or by name. The lookups that hand out an entry
 * give null when none matches, while those for a name or an ID turn that null into an empty text,
 * so their callers need no null check but must treat "" as not found.
 */
namespace VarnelAdv;

// These search the pack alone, never the adventure.
public sealed partial class IPManager
{
    /// <summary>
    /// Read through CurrentIP on every call, because loading a pack replaces the whole model and a
    /// kept list would still belong to the previous one.
    /// </summary>
    private List<TagData> Tags => CurrentIP.TagData.Tags;

    private List<StatisticData> Statistics => CurrentIP.StatisticsInfo.Statistics;

    private List<ResourceData> Resources => CurrentIP.ResourceData.Resources;

    private List<AbilityData> Abilities => CurrentIP.AbilitiesInfo.Abilities;

    private List<SkillCheckData> SkillChecks => CurrentIP.SkillDataInfo.SkillCheck;

    public TagData? GetTag(string? id) => Tags.WithID(id);

    public TagCategoryData? GetTagCategory(string? id) => CurrentIP.TagCatData.TagCat.WithID(id);

    /// <summary>The initiative statistic comes back with the app's own tag for its name.</summary>
    public StatisticData? GetStatistic(string? id)
    {
        var statistic = Statistics.WithID(id);
        if (statistic is not null && StatisticData.IsDefaultStatistic(statistic))
        {
            // Set again at each lookup, on the very object that is returned.
            statistic.NameStringId = "INITIATIVE";
        }

        return statistic;
    }

    public AbilityData? GetAbility(string? id) => Abilities.WithID(id);

    /// <summary>
    /// Searches the list directly instead of calling GetStatistic, so asking for a name does not
    /// set NameStringId.
    /// </summary>
    public string GetStatisticsNameFromID(string? statID) => Statistics.WithID(statID)?.name ?? "";

    public string GetResourceNameFromID(string? resID) => Resources.WithID(resID)?.Name ?? "";

    public string GetTagNameFromID(string? tagID) => Tags.WithID(tagID)?.Name ?? "";

    public string GetAbiltyNameFromID(string? id) => Abilities.WithID(id)?.Name ?? "";

    public string GetSkillCheckNameFromID(string? id) => SkillChecks.WithID(id)?.Name ?? "";

    public string GetStatisticsIDFromName(string? statName) => Statistics.Named(statName)?.ID ?? "";

    public string GetResourceIDFromName(string? name) => Resources.Named(name)?.ID ?? "";

    public string GetTagsIDFromName(string? tagName) => Tags.Named(tagName)?.ID ?? "";

    public string GetAbiltyIDFromName(string? name) => Abilities.Named(name)?.ID ?? "";

    public string GetSkillCheckIDFromName(string? name) => SkillChecks.Named(name)?.ID ?? "";
}
