namespace VarnelAdv.AuthModels;

/// <summary>What the adventure list shows of an adventure, and the logic that runs throughout it.</summary>
public sealed class AdvInfoData : ContentRecord
{
    public string ID = NewID();
    public string Description = "";
    public string DescriptionStringId = "";
    public string Image = "";
    public List<StartingTagData> StartingTags = [];

    /// <summary>The adventure is unlocked while these conditions hold.</summary>
    public PrerequisiteData PreReq = new();
    public List<ActionData> AdvLogic = [];

    private protected override object?[] Compared => [Description, Image, PreReq, AdvLogic, StartingTags];
}

/// <summary>Actions that resolve a linked passage of authored text to its replacement.</summary>
public sealed class TextLogicData : IdentifiedData
{
    public List<ActionData> Logic = [];

    private protected override object?[] Compared => [ID, Logic];
}
