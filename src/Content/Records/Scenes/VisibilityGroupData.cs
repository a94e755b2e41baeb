namespace VarnelAdv.AuthModels;

/// <summary>A folder of scenes and of other folders.</summary>
public sealed class VisibilityGroupData : IdentifiedData
{
    public string ToolName = "Unnamed Folder";

    public VisibilityGroupData()
    {
    }

    public VisibilityGroupData(string toolName, string id) : base(id) => ToolName = toolName;

    /// <summary>The scenes and folders of the current adventure that lie directly in this folder.</summary>
    public List<AuthData> Contents =>
        AdvManager.Required.CurrentAdv.GetAllScenesAndGroups().FindAll(record => record.ParentGroupID == ID);

    public override string ToString() => ToolName;
}
