namespace VarnelAdv.AuthModels;

/// <summary>A named holder of tags that is not an actor.</summary>
public sealed class EntityData : IdentifiedData
{
    public string Name = "";
    public string ToolDescription = "";
    public List<StartingTagData> StartTags = [];

    private protected override object?[] Compared => [Name, StartTags];
}

/// <summary>The entities of a pack or an adventure.</summary>
public sealed class EntityLst : ContentRecord
{
    public List<EntityData> Entities = [];
}
