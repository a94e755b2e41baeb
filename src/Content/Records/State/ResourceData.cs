namespace VarnelAdv.AuthModels;

/// <summary>Something that actors hold in their hand and spend.</summary>
[RecordVersion("1")]
public sealed class ResourceData : IdentifiedData
{
    public const string KeyResourceData = "Resources";

    public string Name = "";
    public string? NameStringId;
    public string? Icon;
    public string? InToolDesc;

    public ResourceData() : base("")
    {
    }

    public ResourceData(string name, string icon) => (Name, Icon, NameStringId, InToolDesc) = (name, icon, "", "");

    private protected override object?[] Compared => [Name, Icon, InToolDesc];
}

/// <summary>The resources of a pack or an adventure.</summary>
[RecordVersion("1")]
public sealed class ResourceList : ContentRecord
{
    public List<ResourceData> Resources = [];
}
