namespace VarnelAdv.AuthModels;

/// <summary>What a reference tag points at.</summary>
public enum ReferenceTagType
{
    Player,
    Entity,
    Navigation,
    Enemy,
}

/// <summary>A tag that points at an actor, an entity or a place in the adventure.</summary>
public sealed class ReferenceTagData : BaseTagData
{
    public ReferenceTagType Type;

    public ReferenceTagData()
    {
    }

    public ReferenceTagData(TagLevel level, string name) : this(level, ReferenceTagType.Player, name)
    {
    }

    public ReferenceTagData(TagLevel level, ReferenceTagType type, string name) : base(level, name) => Type = type;

    private protected override object?[] Compared => [Name, Type, ToolOnlyDescription, Categories];

    /// <summary>Whether the tag may point at what a clause of this kind names.</summary>
    public bool IsMatchingDataType(DataType dataType) => Type switch
    {
        ReferenceTagType.Entity => dataType == DataType.Target_Entity,
        ReferenceTagType.Navigation => dataType.IsSceneElementType()
            || dataType is DataType.Value_Scene or DataType.Value_PreviousScene or DataType.Value_HighestWeightedScene,
        ReferenceTagType.Player => dataType.IsSingleActor() && dataType.GetSide() == TargetSide.Ally,
        ReferenceTagType.Enemy => dataType.IsSingleActor() && dataType.GetSide() == TargetSide.Enemy,
        _ => false,
    };
}

/// <summary>The reference tags of a pack or an adventure.</summary>
public sealed class ReferenceTagList : ContentRecord
{
    public List<ReferenceTagData> ReferenceTags = [];
}
