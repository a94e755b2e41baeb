/*
 * Gathers an adventure's scenes, folders, rule records and text logic in one stored record.
 * Folders do not hold their contents; VisibilityGroupData finds them by filtering the combined
 * list from here on ParentGroupID.
 */
namespace VarnelAdv;

/// <summary>An adventure: its scenes and the records it adds to the pack's. Stored as "AdvManifest.json".</summary>
public sealed class AdvModel : ContentRecord
{
    public AdvBaseData BaseInfo = new();
    public AdvInfoData AdvInfo = new();
    public TagList TagData = new();
    public ReferenceTagList ReferenceTagData = new();
    public ArrayTagList ArrayTagData = new();
    public TagCategoryList TagCatData = new();
    public ActionDataList ActionInfo = new();
    public AbilityList AbilitiesInfo = new();
    public BuffDataList BuffInfo = new();
    public AdvSceneList ScenesInfo = new();
    public MonsterList MonsterInfo = new();
    public ClosetList ClosetInfo = new();
    public EntityLst EntityInfo = new();
    public List<VisibilityGroupData> AdventureVisibilityGroups = [];
    public List<TextLogicData> TextLogic = [];
    public ResourceList ResourceData = new();
    public StatisticList StatisticsInfo = new();

    /// <summary>
    /// Builds a new list on each call, scenes first. Adding to it leaves the adventure unchanged,
    /// but its entries are the adventure's own records.
    /// </summary>
    public List<AuthData> GetAllScenesAndGroups() => [.. ScenesInfo.Scenes, .. AdventureVisibilityGroups];
}
