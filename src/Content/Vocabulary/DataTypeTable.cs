/*
 * Builds the information of every kind once, so that a later lookup is little more than an array
 * access. Describe runs for each number from 0 to Action_PrintDebugMessage, takes the texts from
 * DataTypeTexts and adds the category, companion and flags. Find answers from that array first and
 * turns to the markers for other numbers. Much of this rests on the order of DataType, so moving
 * or inserting a member there can change these results without any error.
 */
using System.Collections.Frozen;
using static VarnelAdv.DataType;

namespace VarnelAdv;

/// <summary>The constant information of every kind, put together from its texts and from its place in the enumeration.</summary>
internal static class DataTypeTable
{
    /// <summary>
    /// Each record sets only ReplaceWith, so its Category stays at the enumeration's zero value,
    /// Target, even for a marker such as Value_First. Check ReplaceWith before relying on the
    /// category.
    /// </summary>
    private static readonly FrozenDictionary<DataType, DataTypeInfoAttribute> Markers = new Dictionary<DataType, DataType>
    {
        [Target_First] = Target_Self,
        [Value_First] = Value_Tag,
        [Tag_First] = Tag_Integer,
        [Operation_First] = Operation_Add,
        [Comparison_First] = Comparison_Has,
        [Conjunction_First] = Conjunction_And,
        [Explicit_First] = ExplicitString,
        [Meta_First] = Meta_Ally,
        [FakeTarget_First] = FakeTarget_SceneElement,
        [Math_First] = Math_Plus,
    }.ToFrozenDictionary(pair => pair.Key, pair => new DataTypeInfoAttribute { ReplaceWith = pair.Value });

    // An array, because the rules ask about every kind of every clause they run.
    private static readonly DataTypeInfoAttribute[] Kinds =
        [.. Enumerable.Range(0, (int)Action_PrintDebugMessage + 1).Select(number => Describe((DataType)number))];

    /// <summary>
    /// The cast to uint lets one comparison reject both ends: -1 becomes 4294967295, fails the test
    /// and goes to Markers. A number found in neither place gives null.
    /// </summary>
    public static DataTypeInfoAttribute? Find(DataType kind) =>
        (uint)kind < Kinds.Length ? Kinds[(int)kind] : Markers.GetValueOrDefault(kind);

    /// <summary>
    /// The ranges include both bounds, so a kind inserted between Target_Ally1 and Target_Ally6
    /// would count as an actor type without a change here.
    /// </summary>
    private static DataTypeInfoAttribute Describe(DataType kind) => DataTypeTexts.Of(kind) with
    {
        Category = CategoryOf(kind),
        CompanionValue = CompanionOf(kind),
        CompanionValueOptional = kind is Value_HighestWeightedScene or Value_HighestWeightedSceneElement,
        IsActorType = kind
            is (>= Target_Self and <= Target_HostAccount) or (>= Target_Itself and <= Target_CharacterSelect_Selected)
            or (>= Target_Ally1 and <= Target_Ally6),
        IsSceneElementType = kind
            is Value_Dialog or (>= Value_SkillCheck and <= Value_CustomLayoutElement) or Value_NewCombat or Value_ExistingCombat
            or Value_PreviousSceneElement or Value_HighestWeightedSceneElement,
    };

    /// <summary>
    /// Each arm gives only an upper bound, the first kind of the next family, so the arms must stay
    /// in ascending order. Tag_Integer, for example, is not below itself, passes the first two arms
    /// and becomes Tag at the third. The order is that of DataType, not that of DataTypeCategory.
    /// </summary>
    private static DataTypeCategory CategoryOf(DataType kind) => kind switch
    {
        < Value_Tag => DataTypeCategory.Target,
        < Tag_Integer => DataTypeCategory.Value,
        < Operation_Add => DataTypeCategory.Tag,
        < Math_Plus => DataTypeCategory.Operation,
        < Comparison_Has => DataTypeCategory.Math,
        < Conjunction_And => DataTypeCategory.Comparison,
        < ExplicitString => DataTypeCategory.Conjunction,
        < Meta_Ally => DataTypeCategory.Explicit,
        < FakeTarget_SceneElement => DataTypeCategory.Meta,
        < Action_RecalculateAllWeights => DataTypeCategory.FakeTarget,
        _ => DataTypeCategory.Action,
    };

    /// <summary>
    /// A kind without an arm gets None, so a new kind that needs accompanying data must be added
    /// here unless it falls inside one of the ranges.
    /// </summary>
    private static DataType CompanionOf(DataType kind) => kind switch
    {
        Target_LastAllyWhoDealtMostStat or Target_LastEnemyWhoDealtMostStat
            or (>= Target_AllyWithLowestStatistic and <= Target_EnemyWithHighestStatistic)
            or (>= Value_StatisticCurrent and <= Value_StatisticBypass)
            or Value_StatisticPending or Value_Statistic => ExplicitStatistic,
        (>= Target_AllyWithTag and <= Target_EnemiesWithoutTag)
            or Value_Tag or Value_BuffDurationByTag or Value_BuffWithTag or Value_BuffsWithTag => ExplicitTag,
        (>= Target_AllyWithTagFromCategory and <= Target_EnemiesWithoutTagFromCategory)
            or Value_TagCategory => ExplicitTagCategory,
        Target_Entity => ExplicitEntity,
        Target_CustomAction => ExplicitAction,
        Value_Resource => ExplicitResource,
        Value_Int or Value_CurrentNavigationWeight => ExplicitInteger,
        Value_String or Value_CurrentTextReplacement => ExplicitString,
        Value_Buff => ExplicitBuff,
        Value_Monster => ExplicitMonster,
        Value_Dialog => ExplicitDialog,
        Value_DialogResponse => ExplicitDialogResponse,
        Value_Scene => ExplicitScene,
        Value_MonsterCloset => ExplicitMonsterCloset,
        Value_Image => ExplicitImage,
        Value_POGImage => ExplicitPOGImage,
        Value_SkillCheck => ExplicitSkillCheck,
        Value_CharacterSelect => ExplicitCharacterSelection,
        Value_CardScan => ExplicitCardScan,
        Value_LogicElement => ExplicitLogicElement,
        Value_CustomLayoutElement => ExplicitCustomLayoutElement,
        Value_NewCombat or Value_ExistingCombat => ExplicitCombat,
        Value_HighestWeightedScene or Value_HighestWeightedSceneElement => ExplicitWeightCategory,
        Value_Music => ExplicitMusic,
        Value_SoundFX => ExplicitSoundFX,
        Value_ReferenceTag => ExplicitReferenceTag,
        Value_ArrayTag => ExplicitArrayTag,
        Tag_Integer => ExplicitIntegerTag,
        Tag_String => ExplicitStringTag,
        _ => None,
    };
}
