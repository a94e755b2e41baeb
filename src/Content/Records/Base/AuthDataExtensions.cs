/*
 * Finds a record's name or ID by matching its runtime type, since AuthData itself declares
 * neither. Both methods accept null and answer with a placeholder text. A type missing from a
 * switch falls through to the last arm, even if it has such a field, so a new record type needs
 * its own entry.
 */
namespace VarnelAdv.AuthModels;

/// <summary>Names and identifies any record, for display and for log lines.</summary>
public static class AuthDataExtensions
{
    private const string None = "[none]";

    public static string GetName(this AuthData? record) => record switch
    {
        null => None,
        AdvSceneData scene => scene.Name,
        ResourceData resource => resource.Name,
        BaseTagData tag => tag.Name,
        TagCategoryData category => category.Name,
        StatisticData statistic => statistic.name,
        BuffData buff => buff.name,
        AbilityData ability => ability.Name,
        DialogData dialog => dialog.Name,
        CombatData combat => combat.Name,
        SkillCheckData table => table.Name,
        AdvSkillCheckData skillCheck => skillCheck.ToolName,
        AdvCharacterSelectData selection => selection.ToolName,
        AdvCardScanData scan => scan.ToolName,
        LogicElementData logic => logic.ToolName,
        CustomLayoutElementData layout => layout.ToolName,
        ActionData action => action.Name,
        VisibilityGroupData folder => folder.ToolName,
        EntityData entity => entity.Name,
        _ => "[unknown]",
    };

    /// <summary>
    /// Null gives the text "[none]", whereas an unlisted type gives null. A CharClassData, for
    /// example, has an ID but yields null here.
    /// </summary>
    public static string? GetID(this AuthData? record) => record switch
    {
        null => None,
        AdvSceneData or ResourceData or TagData or TagCategoryData or StatisticData or BuffData or AbilityData
            or SceneElementData or ActionData or VisibilityGroupData => ((IdentifiedData)record).ID,
        _ => null,
    };
}
