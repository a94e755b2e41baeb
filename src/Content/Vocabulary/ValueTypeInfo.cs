using static VarnelAdv.DataType;

namespace VarnelAdv;

/// <summary>The form of what a value kind yields.</summary>
public enum ExplicitType
{
    None,
    Int,
    String,
    IntOrString,
    Reference,
    ArrayElement,
}

/// <summary>Questions about value kinds.</summary>
public static class ValueTypeInfo
{
    public static ExplicitType GetExplicitType(this DataType type) => type switch
    {
        (>= Value_StatisticCurrent and <= Value_Int) or Value_D100 or Value_CurrentNavigationWeight => ExplicitType.Int,
        None or Value_TagCategory or Value_String or Value_Image or Value_POGImage or Value_CurrentTextReplacement
            or Value_ToolName or Value_PortraitPath => ExplicitType.String,
        Value_Tag => ExplicitType.IntOrString,
        Value_ReferenceTag => ExplicitType.Reference,
        Value_ArrayTag => ExplicitType.ArrayElement,
        _ => ExplicitType.None,
    };

    /// <summary>False for literals and for values that name a record, which mean the same whoever is addressed.</summary>
    public static bool RequiresTarget(this DataType type) => type is not (
        (>= Value_Int and <= Value_MonsterCloset) or (>= Value_MonsterInstance and <= Value_CustomLayoutElement)
        or Value_NewCombat or Value_ExistingCombat or Value_Music or Value_SoundFX);
}
