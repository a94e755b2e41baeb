namespace VarnelAdv.AuthModels;

/// <summary>What a value tag holds.</summary>
public enum TagType
{
    Int,
    String,
}

/// <summary>Where the character sheet shows a value.</summary>
public enum CharSheetLoc
{
    Hidden,
    LocationOne,
    LocationTwo,
    Listed,
}

/// <summary>A tag that holds an integer or a text.</summary>
public sealed class TagData : BaseTagData
{
    public TagType Type;
    public CharSheetLoc LocCharSheet;

    /// <summary>Set only on system tags.</summary>
    public DefaultTagType DefaultType;

    public TagData()
    {
    }

    public TagData(TagLevel level, string name) : this(level, TagType.Int, name)
    {
    }

    public TagData(TagLevel level, TagType type, string name) : base(level, name) =>
        (Type, SaveToServer) = (type, level == TagLevel.IP);

    /// <summary>Makes a system tag. Its ID is the same on every device.</summary>
    public TagData(DefaultTagType defaultType) : base(TagLevel.IP, defaultType.ToString())
    {
        ID = "DefaultTag" + Name;
        DefaultType = defaultType;
        Type = defaultType
            is DefaultTagType.PriorityTarget or DefaultTagType.SelectedCharacter or DefaultTagType.PreviouslySelectedCharacter
            ? TagType.String
            : TagType.Int;
    }

    private protected override object?[] Compared => [Name, Type, LocCharSheet, ToolOnlyDescription, DefaultType, Categories];

    public static bool IsDefaultTagName(string? name) =>
        DefaultTagInfo.SystemTags.Any(type => type.ToString().Equals(name, StringComparison.OrdinalIgnoreCase));
}

/// <summary>The value tags of a pack or an adventure.</summary>
public sealed class TagList : ContentRecord
{
    public List<TagData> Tags = [];
}
