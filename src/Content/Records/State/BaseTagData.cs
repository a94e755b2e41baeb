namespace VarnelAdv.AuthModels;

/// <summary>Who declares a tag.</summary>
public enum TagLevel
{
    IP,
    Adventure,
}

/// <summary>The definition of a tag: a named value that actors, scenes, entities and the adventure can hold.</summary>
public class BaseTagData : IdentifiedData
{
    public string Name = "";
    public string? NameStringId;
    public string? ToolOnlyDescription;

    /// <summary>A character's value of this tag is saved with the character.</summary>
    public bool SaveToServer = true;
    public TagLevel Level;
    public List<string> Categories = [];

    public BaseTagData() : base("")
    {
    }

    protected BaseTagData(TagLevel level, string name) =>
        (Level, Name, NameStringId, ToolOnlyDescription) = (level, name, "", "");
}

/// <summary>A tag that holds a keyed collection of element tags.</summary>
public sealed class ArrayTagData : BaseTagData
{
    public List<BaseTagData> ElementData = [];

    public ArrayTagData()
    {
    }

    public ArrayTagData(TagLevel level, string name) : base(level, name)
    {
    }

    private protected override object?[] Compared => [Name, ToolOnlyDescription, Categories];

    public BaseTagData? GetElement(string? id) => ElementData.WithID(id);
}

/// <summary>The array tags of a pack or an adventure.</summary>
public sealed class ArrayTagList : ContentRecord
{
    public List<ArrayTagData> ArrayTags = [];
}
