/*
 * Describes the flow graph as nodes joined by arrows. A node keeps only the ID and kind of what it
 * stands for, and looks up the name through DataManager when asked, so renamed records show their
 * current name.
 */
namespace VarnelAdv.AuthModels;

/// <summary>What a node of the flow graph stands for.</summary>
public enum GraphElementType
{
    None,
    Logic,
    Scene,
    Dialog,
    SkillCheck,
    Combat,
    ExternalScene,
    AdventureFinished,
    CharacterSelection,
    CardScan,
    LogicOnlyElement,
    CustomLayoutElement,
    VisbilityGroup,
}

/// <summary>An arrow of the flow graph.</summary>
public struct Link(string? linkSourceID, string? linkTargetID, string? reason)
{
    public string? LinkSourceID = linkSourceID;
    public string? LinkTargetID = linkTargetID;
    public string? Reason = reason;

    /// <summary>
    /// Link is a struct, so calling this on an element read from a List changes only a copy; store
    /// the changed link back at its index.
    /// </summary>
    public void ChangeTarget(string? id) => LinkTargetID = id;

    public void ChangeSource(string? id) => LinkSourceID = id;
}

/// <summary>A node of the authoring tool's flow graph.</summary>
[RecordVersion("1")]
public sealed class GraphNodeData : AuthData
{
    public const string DeletedElement = "*** Deleted ***";

    /// <summary>
    /// ElementType decides which kind of record this ID is looked up as.
    /// </summary>
    public string? ElementID;
    public GraphElementType ElementType;
    public List<Link>? LinkTo;
    public List<Link>? LinkFrom;

    /// <summary>
    /// Leaves both link lists null, unlike the other constructor, which starts them empty.
    /// </summary>
    public GraphNodeData()
    {
    }

    public GraphNodeData(string elementID, GraphElementType elementType) =>
        (ElementID, ElementType, LinkTo, LinkFrom) = (elementID, elementType, [], []);

    /// <summary>
    /// A failed lookup, a null name or the kind None all end as DeletedElement. A Logic node shows
    /// its ElementID itself, and an empty name stays empty.
    /// </summary>
    public string GetName() => ElementType switch
    {
        GraphElementType.Logic => ElementID,
        GraphElementType.Scene or GraphElementType.ExternalScene => DataManager.GetSceneByID(ElementID)?.Name,
        GraphElementType.Dialog => DataManager.GetDialogByID(ElementID)?.Name,
        GraphElementType.SkillCheck => DataManager.GetSkillCheckByID(ElementID)?.ToolName,
        GraphElementType.Combat => DataManager.GetCombatByID(ElementID)?.Name,
        GraphElementType.AdventureFinished => "Adventure Finished",
        GraphElementType.CharacterSelection => DataManager.GetCharacterSelectByID(ElementID)?.ToolName,
        GraphElementType.CardScan => DataManager.GetCardScanByID(ElementID)?.ToolName,
        GraphElementType.LogicOnlyElement => DataManager.GetLogicElementByID(ElementID)?.ToolName,
        GraphElementType.CustomLayoutElement => DataManager.GetCustomLayoutElementByID(ElementID)?.ToolName,
        GraphElementType.VisbilityGroup => DataManager.GetVisibilityGroupByID(ElementID)?.ToolName,
        _ => null,
    } ?? DeletedElement;
}
