/*
 * Finds content by ID or name for the adventure in CurrentAdv. Tags, categories and closets come
 * from that adventure alone, abilities and monsters from the current pack as well. Object lookups
 * answer null on a miss, name and ID conversions an empty string.
 */
namespace VarnelAdv;

public sealed partial class AdvManager
{
    public TagData? GetTag(string? id) => CurrentAdv.TagData.Tags.WithID(id);

    public TagCategoryData? GetTagCategory(string? id) => CurrentAdv.TagCatData.TagCat.WithID(id);

    public string GetTagNameFromID(string? id) => GetTag(id)?.Name ?? "";

    public string GetTagIDFromName(string? name) => CurrentAdv.TagData.Tags.Named(name)?.ID ?? "";

    public string GetTagsIDFromName(string? tagName) => GetTagIDFromName(tagName);

    /// <summary>A new list: the pack's abilities, then those of the selected adventure.</summary>
    public List<AbilityData> GetAbilityList() =>
        [.. Pack.CurrentIP.AbilitiesInfo.Abilities, .. AdvSelected ? CurrentAdv.AbilitiesInfo.Abilities : []];

    public AbilityData? GetAbility(string? id) => GetAbilityList().WithID(id);

    public string GetAbilityNameFromID(string? id) => GetAbility(id)?.Name ?? "";

    public string GetAbiltyIDFromName(string? name) => GetAbilityList().Named(name)?.ID ?? "";

    /// <summary>
    /// The pack is searched first, so its monster wins when both hold the same ID.
    /// </summary>
    public MonsterData? GetMonster(string? monsterID) =>
        Pack.CurrentIP.MonsterInfo.Monsters.WithID(monsterID) ?? CurrentAdv.MonsterInfo.Monsters.WithID(monsterID);

    public ClosetData? GetMonsterCloset(string? monsterClosetID)
    {
        var closet = CurrentAdv.ClosetInfo.Closets.WithID(monsterClosetID);
        // A miss is logged but still returned as null, so the caller has to check.
        if (closet is null)
        {
            Log.Error("No Monster Closet");
        }

        return closet;
    }
}
