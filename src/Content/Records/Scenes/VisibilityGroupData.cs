namespace VarnelAdv.AuthModels;

/// <summary>A folder of scenes and of other folders.</summary>
public sealed class VisibilityGroupData : IdentifiedData
{
    public string ToolName = "Unnamed Folder";

    public VisibilityGroupData()
    {
    }

    public VisibilityGroupData(string toolName, string id) : base(id) => ToolName = toolName;

    public override string ToString() => ToolName;
}
