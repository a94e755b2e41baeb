/*
 * Finds the name behind the ID in an explicit kind's data, and lists the IDs that such a kind can
 * take. Names of scene elements and responses are sought in the current context first and in wider
 * sources after that, while most other kinds go straight to DataManager. ContextualElement and
 * ElementsOf supply the current element and a scene's elements to both tasks. The array tag being
 * edited is device-local state that has to be set before its elements can be named or listed.
 */
using static VarnelAdv.DataType;

namespace VarnelAdv;

public static partial class SpecExtentions
{
    /// <summary>
    /// Returned when no record is found or its name is null; a name that is empty is passed on as
    /// it is. Entities and literals fall back to their own data instead, so they do not end here.
    /// </summary>
    public const string MISSING_STRING = "[missing]";

    /// <summary>
    /// Device-local, so that editing on one device does not change what another one names or lists.
    /// </summary>
    private static readonly DeviceLocal<ArrayTagData?> OpenArrayTag = new(() => null);

    /// <summary>The array tag whose elements an editor is choosing from. Playing leaves it empty.</summary>
    public static ArrayTagData? currentArrayTagData
    {
        // Content can be described with no device running, and then there is no open tag, so array
        // tag elements are named as missing.
        get => Device.CurrentOrNull is null ? null : OpenArrayTag.Value;
        // Setting has no such fallback and needs a current device.
        set => OpenArrayTag.Value = value;
    }

    /// <summary>The name of the record that the data of an explicit kind refers to; a literal is its own name.</summary>
    public static string GetExplicitName(this DataType type, string? value) => type switch
    {
        ExplicitResource => DataManager.GetResourceByID(value)?.Name,
        ExplicitStatistic => DataManager.GetStatisticByID(value)?.name,
        ExplicitTag or ExplicitIntegerTag or ExplicitStringTag => DataManager.GetValueTagByID(value)?.Name,
        ExplicitTagCategory => DataManager.GetTagCategoryByID(value)?.Name,
        >= ExplicitDialog and <= ExplicitCustomLayoutElement when string.IsNullOrEmpty(value) => null,
        >= ExplicitDialog and <= ExplicitCustomLayoutElement => FindElement(type, value)?.GetName(),
        ExplicitScene => (IfID(GetContextualScene(), value) ?? DataManager.GetSceneByID(value))?.GetFullName(),
        ExplicitMonster => DataManager.GetMonsterByID(value)?.Name,
        ExplicitMonsterCloset => DataManager.GetMonsterClosetByID(value)?.Name,
        ExplicitDialogResponse => FindResponse(value)?.Text,
        ExplicitBuff => DataManager.GetBuffByID(value)?.name,
        ExplicitEntity => DataManager.GetEntityByID(value)?.Name ?? value ?? "",
        ExplicitAction => DataManager.GetActionByID(value)?.Name,
        ExplicitReferenceTag => DataManager.GetReferenceTagByID(value)?.Name,
        ExplicitArrayTag => DataManager.GetArrayTagByID(value)?.Name,
        ExplicitArrayTagElement => currentArrayTagData?.GetElement(value)?.Name,
        _ => value ?? "",
    } ?? MISSING_STRING;

    /// <summary>The IDs that an author may choose from for an explicit kind.</summary>
    public static List<string> GetIDsForExplicit(this DataType explicitType)
    {
        // With no adventure loaded, a new model takes its place, so the lists below can be joined
        // without null checks.
        var (pack, adventure) = (DataManager.Pack, DataManager.Adventure ?? new AdvModel());
        // Shared by three kinds: ExplicitTag offers the whole sequence, while the integer and
        // string kinds filter it by type.
        var tags = pack.TagData.Tags.Concat(adventure.TagData.Tags);
        IEnumerable<IdentifiedData> records = explicitType switch
        {
            ExplicitResource => pack.ResourceData.Resources,
            ExplicitStatistic => pack.StatisticsInfo.Statistics,
            ExplicitTag => tags,
            ExplicitIntegerTag => tags.Where(tag => tag.Type == TagType.Int),
            ExplicitStringTag => tags.Where(tag => tag.Type == TagType.String),
            ExplicitTagCategory => [.. pack.TagCatData.TagCat, .. adventure.TagCatData.TagCat],
            ExplicitReferenceTag => [.. pack.ReferenceTagData.ReferenceTags, .. adventure.ReferenceTagData.ReferenceTags],
            ExplicitArrayTag => [.. pack.ArrayTagData.ArrayTags, .. adventure.ArrayTagData.ArrayTags],
            ExplicitMonster => [.. pack.MonsterInfo.Monsters, .. adventure.MonsterInfo.Monsters],
            ExplicitBuff => [.. pack.BuffInfo.buffs, .. adventure.BuffInfo.buffs],
            ExplicitEntity => [.. adventure.EntityInfo.Entities, .. pack.EntityInfo.Entities],
            ExplicitAction => [.. adventure.ActionInfo.Actions, .. pack.ActionInfo.Actions],
            ExplicitMonsterCloset => adventure.ClosetInfo.Closets,
            ExplicitScene => adventure.ScenesInfo.Scenes,
            ExplicitArrayTagElement => currentArrayTagData?.ElementData ?? [],
            _ => ElementsOf(GetContextualScene(), explicitType),
        };

        // Order follows the sources above: entities and actions list the adventure's records
        // first, the other joined kinds the pack's.
        List<string> ids = [.. records.Select(record => record.ID)];
        // The current element may be absent from the scene's list, and it must still be a choice.
        // With IDs a and b and current element c the result is a, b, c; with current element b it
        // stays a, b. Kinds without a contextual element are returned unchanged.
        return ContextualElement(explicitType) is { } element && !ids.Contains(element.ID) ? [.. ids, element.ID] : ids;
    }

    /// <summary>
    /// Gives null on a mismatch, so that callers can chain the next source with the ?? operator.
    /// </summary>
    private static T? IfID<T>(T? record, string? id) where T : IdentifiedData => record?.ID == id ? record : null;

    /// <summary>
    /// The first match wins, from the narrowest source to the widest: the current element, the
    /// index for dialogs, the contextual scene, then the open scene. The current element comes
    /// first so that it is named even when no scene lists it. The index only answers for dialogs
    /// owned by the contextual scene, and everything else falls through to the list searches.
    /// </summary>
    private static SceneElementData? FindElement(DataType type, string? id) =>
        IfID(ContextualElement(type), id)
        ?? IndexedDialog(type, id)
        ?? ElementsOf(GetContextualScene(), type).WithID(id)
        ?? ElementsOf(DataManager.OpenScene, type).WithID(id);

    // Nearly every choice logs the dialog it leads to, and that must not cost more in a long scene than in a short one.
    private static DialogData? IndexedDialog(DataType type, string? id) =>
        type == ExplicitDialog && GetContextualScene() is { } scene && AuthDataCache.GetOwnedByID(id) == scene.ID
            ? AuthDataCache.FindAdventureObjectByID<DialogData>(id)
            : null;

    /// <summary>
    /// Goes outwards from the current response to the current dialog, the contextual scene and
    /// finally DataManager, so that a response close to the context is preferred.
    /// </summary>
    private static ResponseData? FindResponse(string? id) =>
        IfID(GetContextualDialogResponse(), id)
        ?? GetContextualDialog()?.Responses.WithID(id)
        ?? DataManager.ResponseIn(GetContextualScene(), id)
        ?? DataManager.GetDialogResponseByID(id);

    /// <summary>
    /// Scenes and responses give null here because their own lookups consult the context. A new
    /// kind of scene element needs a case here and in ElementsOf, and must lie within the enum
    /// range that GetExplicitName tests, or its name is never looked up.
    /// </summary>
    private static SceneElementData? ContextualElement(DataType type) => type switch
    {
        ExplicitDialog => GetContextualDialog(),
        ExplicitCombat => GetContextualCombat(),
        ExplicitSkillCheck => GetContextualSkillCheck(),
        ExplicitCharacterSelection => GetContextualCharacterSelect(),
        ExplicitCardScan => GetContextualCardScan(),
        ExplicitLogicElement => GetContextualLogicElement(),
        ExplicitCustomLayoutElement => GetContextualCustomLayoutElement(),
        _ => null,
    };

    /// <summary>
    /// Each case copies the scene's elements into a new list of the base type, so changing the
    /// result leaves the scene's own list alone. No scene, or a kind that is not listed, gives an
    /// empty list, which is how GetIDsForExplicit ends up with no IDs for literals.
    /// </summary>
    private static List<SceneElementData> ElementsOf(AdvSceneData? scene, DataType type) => scene is null ? [] : type switch
    {
        ExplicitDialog => [.. scene.Dialogs],
        ExplicitCombat => [.. scene.Combats],
        ExplicitSkillCheck => [.. scene.SkillChecks],
        ExplicitCharacterSelection => [.. scene.CharacterSelections],
        ExplicitCardScan => [.. scene.CardScans],
        ExplicitLogicElement => [.. scene.LogicElements],
        ExplicitCustomLayoutElement => [.. scene.CustomLayoutElements],
        _ => [],
    };
}
