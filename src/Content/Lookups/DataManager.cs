/// <summary>
/// Queries that scan the selected adventure, then the pack, anew on every call. For work that is done every frame, use
/// <see cref="AuthDataCache"/>. Without the managers, or without a device, nothing is found.
/// </summary>
public static partial class DataManager
{
    public const string ErrorMissing = "(missing)";

    /// <summary>
    /// The device is checked first, so IPManager.Instance is not read without one. The fallback is
    /// a new model on each call: lookups need no null check, but two reads give different objects,
    /// and a change made to one is lost.
    /// </summary>
    internal static IPModel Pack => (Device.CurrentOrNull is null ? null : IPManager.Instance?.CurrentIP) ?? new IPModel();

    /// <summary>The current adventure, but only while one is selected.</summary>
    internal static AdvModel? Adventure =>
        Device.CurrentOrNull is not null && AdvManager.Instance is { AdvSelected: true } catalogue ? catalogue.CurrentAdv : null;

    /// <summary>
    /// The adventure's record hides a pack record with the same ID. AuthDataCache.FindObjectByID
    /// asks the pack first, so with "t1" in both, the two classes return different records. Without
    /// a selected adventure the left side is null and the pack answers.
    /// </summary>
    public static TagData? GetValueTagByID(string? id) => Adventure?.TagData.Tags.WithID(id) ?? Pack.TagData.Tags.WithID(id);

    public static ReferenceTagData? GetReferenceTagByID(string? id) =>
        Adventure?.ReferenceTagData.ReferenceTags.WithID(id) ?? Pack.ReferenceTagData.ReferenceTags.WithID(id);

    public static ArrayTagData? GetArrayTagByID(string? id) =>
        Adventure?.ArrayTagData.ArrayTags.WithID(id) ?? Pack.ArrayTagData.ArrayTags.WithID(id);

    /// <summary>
    /// The kind of tag outranks its source: a value tag of the pack is returned before a reference
    /// tag of the adventure with the same ID. The cast gives the ?? chain the base type as its
    /// common result type.
    /// </summary>
    public static BaseTagData? GetBaseTagByID(string? id) =>
        GetValueTagByID(id) ?? GetReferenceTagByID(id) ?? (BaseTagData?)GetArrayTagByID(id);

    /// <summary>
    /// Searches the pack only and returns the first tag of that type in list order, whereas
    /// PackTables keeps the last. Asking for None gives the first tag that has no default type.
    /// </summary>
    public static TagData? GetTagByDefaultTagType(DefaultTagType type) => Pack.TagData.Tags.Find(tag => tag.DefaultType == type);

    public static TagData? GetTagByName(string? name) => Adventure?.TagData.Tags.Named(name) ?? Pack.TagData.Tags.Named(name);

    /// <summary>
    /// Looks among value tags only, so the ID of a reference or array tag also gives ErrorMissing.
    /// </summary>
    public static string GetTagNameByID(string? id) => GetValueTagByID(id)?.Name ?? ErrorMissing;

    public static TagCategoryData? GetTagCategoryByID(string? id) =>
        Adventure?.TagCatData.TagCat.WithID(id) ?? Pack.TagCatData.TagCat.WithID(id);

    /// <summary>Does not fall back to the pack while an adventure is selected.</summary>
    public static TagCategoryData? GetTagCategoryByName(string? name) =>
        (Adventure?.TagCatData ?? Pack.TagCatData).TagCat.Named(name);

    public static ResourceData? GetResourceByID(string? id) =>
        Adventure?.ResourceData.Resources.WithID(id) ?? Pack.ResourceData.Resources.WithID(id);

    public static StatisticData? GetStatisticByID(string? id) =>
        Adventure?.StatisticsInfo.Statistics.WithID(id) ?? Pack.StatisticsInfo.Statistics.WithID(id);

    /// <summary>The localized name of a statistic of the pack.</summary>
    public static string GetStatisticNameByID(string? id) => Pack.StatisticsInfo.Statistics.WithID(id) is { } statistic
        ? QzLocalizationManager.GetStringByTag(statistic.NameStringId, statistic.name)
        : "";

    /// <summary>
    /// Reads the pack's skill checks only; those placed in a scene are found by GetSkillCheckByID,
    /// which needs an open scene.
    /// </summary>
    public static SkillCheckData? GetSkillCheckBaseByID(string? id) => Pack.SkillDataInfo.SkillCheck.WithID(id);

    /// <summary>
    /// Covers all scenes of the selected adventure, whether or not one is open for editing; without
    /// an adventure the result is null.
    /// </summary>
    public static AdvSceneData? GetSceneByID(string? id) => Adventure?.ScenesInfo.GetSceneWithID(id);

    public static VisibilityGroupData? GetVisibilityGroupByID(string? id) => Adventure?.AdventureVisibilityGroups.WithID(id);

    public static MonsterData? GetMonsterByID(string? id) =>
        Adventure?.MonsterInfo.Monsters.WithID(id) ?? Pack.MonsterInfo.Monsters.WithID(id);

    /// <summary>The monster's localized name.</summary>
    public static string GetMonsterNameByID(string? id) =>
        GetMonsterByID(id) is { } monster ? QzLocalizationManager.GetStringByTag(monster.NameStringId, monster.Name) : "";

    /// <summary>
    /// Closets are looked up in the adventure alone, so there is no fallback to the pack.
    /// </summary>
    public static ClosetData? GetMonsterClosetByID(string? id) => Adventure?.ClosetInfo.Closets.WithID(id);

    public static BuffData? GetBuffByID(string? id) => Adventure?.BuffInfo.buffs.WithID(id) ?? Pack.BuffInfo.buffs.WithID(id);

    public static AbilityData? GetAbilityByID(string? id) =>
        Adventure?.AbilitiesInfo.Abilities.WithID(id) ?? Pack.AbilitiesInfo.Abilities.WithID(id);

    /// <summary>By name it is the pack that wins.</summary>
    public static AbilityData? GetAbilityByName(string? name) => GetAvailableAbilities().Abilities.Named(name);

    public static ActionData? GetActionByID(string? id) =>
        Adventure?.ActionInfo.GetActionWithID(id) ?? Pack.ActionInfo.GetActionWithID(id);

    public static CharCreateData? GetQuestionByID(string? id) => Pack.CharCreateInfo.CharCreations.WithID(id);

    public static EntityData? GetEntityByID(string? id) =>
        Adventure?.EntityInfo.Entities.WithID(id) ?? Pack.EntityInfo.Entities.WithID(id);

    public static string GetTagName(TagData data) => data.Name;

    public static string GetTagID(TagData data) => data.ID;

    public static string GetStatisticName(StatisticData data) => data.name;

    public static string GetStatisticID(StatisticData data) => data.ID;

    /// <summary>
    /// Decides by the runtime type of the value, not by T. An IdentifiedData whose type is not
    /// listed skips the first arm even though it has an ID, and ends as "" unless a later arm
    /// matches; a null value does too. A new record type must therefore be added to the list before
    /// its ID comes out here.
    /// </summary>
    public static string GetID<T>(T data) => data switch
    {
        IdentifiedData record and (StatisticData or ActionData or TagData or AbilityData or TagCategoryData or MonsterData
            or ResourceData or CharCreateData or BuffData or CharClassData or AdvSceneData or DialogData or AdvSkillCheckData
            or ResponseData) => record.ID,
        CameraCardData card => card.TargetID,
        GraphNodeData node => node.ElementID ?? "",
        _ => "",
    };
}
