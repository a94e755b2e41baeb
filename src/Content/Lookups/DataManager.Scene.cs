// These search the scene that is open for editing, not the one being played.
public static partial class DataManager
{
    /// <summary>
    /// Null unless an adventure is selected, even if curSceneData still holds a scene, so every
    /// lookup here then finds nothing.
    /// </summary>
    internal static AdvSceneData? OpenScene => Adventure is null ? null : AdvSceneList.curSceneData;

    /// <summary>
    /// With a scene open, this hands out the list the scene returns, with no copy made here. With
    /// none, each call makes a new empty list, so whatever a caller adds to it is lost. The other
    /// list getters work alike.
    /// </summary>
    public static List<DialogData> GetAdvDialogs() => OpenScene?.Dialogs ?? [];

    public static List<AdvSkillCheckData> GetAdvSkillChecks() => OpenScene?.SkillChecks ?? [];

    public static List<CombatData> GetAdvCombats() => OpenScene?.Combats ?? [];

    public static List<AdvCharacterSelectData> GetAdvCharacterSelections() => OpenScene?.CharacterSelections ?? [];

    public static List<AdvCardScanData> GetAdvCardScans() => OpenScene?.CardScans ?? [];

    public static List<LogicElementData> GetLogicElements() => OpenScene?.LogicElements ?? [];

    public static List<CustomLayoutElementData> GetCustomLayoutElements() => OpenScene?.CustomLayoutElements ?? [];

    public static DialogData? GetDialogByID(string? id) => GetAdvDialogs().WithID(id);

    public static ResponseData? GetDialogResponseByID(string? id) => ResponseIn(OpenScene, id);

    public static AdvSkillCheckData? GetSkillCheckByID(string? id) => GetAdvSkillChecks().WithID(id);

    public static CombatData? GetCombatByID(string? id) => GetAdvCombats().WithID(id);

    public static AdvCharacterSelectData? GetCharacterSelectByID(string? id) => GetAdvCharacterSelections().WithID(id);

    public static AdvCardScanData? GetCardScanByID(string? id) => GetAdvCardScans().WithID(id);

    public static LogicElementData? GetLogicElementByID(string? id) => GetLogicElements().WithID(id);

    public static CustomLayoutElementData? GetCustomLayoutElementByID(string? id) => GetCustomLayoutElements().WithID(id);

    public static SceneElementData? GetSceneElementDataByID(string? id) => OpenScene?.SceneElementNodes.WithID(id);

    /// <summary>
    /// Takes the scene as a parameter, so it can search one that is not open. Select is lazy: if
    /// the second of three dialogs has the response, the third is not searched, and a repeated ID
    /// yields the earliest dialog's response.
    /// </summary>
    internal static ResponseData? ResponseIn(AdvSceneData? scene, string? id) =>
        scene?.Dialogs.Select(dialog => dialog.Responses.WithID(id)).FirstOrDefault(response => response is not null);
}
