/*
 * Sorts kinds by two means: the attributes in DataTypeTable, and fixed lists for groupings made
 * here. Questions to the table go through GetData, which looks up the replacement of a replaced
 * kind, so both give the same answers. A number that names no kind has no data, which makes the
 * category tests false and the companion None. The fixed lists test the kind as given, without
 * replacement, and their ranges depend on the order of the members of DataType.
 */
using static VarnelAdv.DataType;

namespace VarnelAdv;

/// <summary>Classifies the kinds of the clause vocabulary, and puts kinds and clauses into words.</summary>
public static partial class SpecExtentions
{
    /// <summary>What is known of the kind, or of its replacement; null for a number that names no kind.</summary>
    public static DataTypeInfoAttribute? GetData(this DataType spec) => DataTypeTable.Find(spec.FindReplacementType());

    /// <summary>
    /// Takes one step only: if A is replaced with B and B with C, A gives B. An unknown kind comes
    /// back unchanged.
    /// </summary>
    public static DataType FindReplacementType(this DataType spec) =>
        DataTypeTable.Find(spec) is { ReplaceWith: not None } info ? info.ReplaceWith : spec;

    /// <summary>Also true for <c>None</c> and <c>NoData</c>.</summary>
    public static bool IsTarget(this DataType spec) => spec.GetData()?.Category == DataTypeCategory.Target;

    public static bool IsValue(this DataType spec) => spec.GetData()?.Category == DataTypeCategory.Value;

    public static bool IsExplicit(this DataType spec) => spec.GetData()?.Category == DataTypeCategory.Explicit;

    public static bool IsFakeValue(this DataType spec) => spec.GetData()?.Category == DataTypeCategory.Tag;

    public static bool IsOperator(this DataType spec) => spec.GetData()?.Category == DataTypeCategory.Operation;

    public static bool IsMath(this DataType spec) => spec.GetData()?.Category == DataTypeCategory.Math;

    public static bool IsMeta(this DataType spec) => spec.GetData()?.Category == DataTypeCategory.Meta;

    public static bool IsFakeTarget(this DataType spec) => spec.GetData()?.Category == DataTypeCategory.FakeTarget;

    /// <summary>
    /// Tells how the kind's data is to be read; None stands both for a kind without a companion and
    /// for an unknown one.
    /// </summary>
    public static DataType GetCompanionValue(this DataType spec) => spec.GetData()?.CompanionValue ?? None;

    public static bool IsCompanionValueOptional(this DataType spec) => spec.GetData() is { CompanionValueOptional: true };

    public static bool IsActorType(this DataType type) => type.GetData() is { IsActorType: true };

    public static bool IsSceneElementType(this DataType type) => type.GetData() is { IsSceneElementType: true };

    /// <summary>The plural "without" kinds are not among the groups; authored reference tags rely on that.</summary>
    public static bool IsActorGroup(this DataType type) => type
        is Target_AllAllies or Target_AnyAlly or Target_AllEnemies or Target_AllButSelectedAlly or Target_AllButSelectedEnemy
        or Target_SelectedAllyPlusAdjacents or Target_SelectedEnemyPlusAdjacents or Target_AlliesWithTag
        or Target_EnemiesWithTag or Target_AlliesWithTagFromCategory or Target_EnemiesWithTagFromCategory;

    /// <summary>
    /// Whatever is an actor type but not a listed group counts as single. The plural "without"
    /// kinds therefore do too, if the table marks them as actor types.
    /// </summary>
    public static bool IsSingleActor(this DataType type) => type.IsActorType() && !type.IsActorGroup();

    /// <summary>
    /// A kind declared between the two ends of the range becomes an action without any change here.
    /// </summary>
    public static bool IsActionType(this DataType type) =>
        type is Target_CustomAction or (>= Action_RecalculateAllWeights and <= Action_PrintDebugMessage);

    public static bool IsActionThatRequiresParameter(this DataType type) =>
        type is Action_PlayMusic or Action_PlayLoopedMusic or Action_PlaySoundFX or Action_PrintDebugMessage;

    /// <summary>
    /// Only fake targets are swapped. Other kinds are returned as given, even those for which the
    /// table has a replacement.
    /// </summary>
    public static DataType GetRealTarget(this DataType spec) => spec.IsFakeTarget() ? Target_Scene : spec;

    /// <summary>
    /// Fake values are the kinds of category Tag, and all of them become Value_Tag.
    /// </summary>
    public static DataType GetRealValue(this DataType spec) => spec.IsFakeValue() ? Value_Tag : spec;

    /// <summary>
    /// Value_Tag passes this test and IsString as well, because a tag can hold either form. A true
    /// answer here therefore does not rule out text.
    /// </summary>
    public static bool IsInteger(this DataType value) => value
        is Target_NavigationWeight or Value_Tag or (>= Value_StatisticCurrent and <= Value_Int) or Value_D100
        or Value_TriggerContextStatistic or Value_CurrentNavigationWeight or Tag_Integer;

    public static bool IsString(this DataType value) => value
        is Target_TextReplacement or Value_Tag or Value_String or Value_CurrentTextReplacement or Value_ToolName
        or Value_PortraitPath or Tag_String;

    /// <summary>The data may be a plain name instead of an ID.</summary>
    public static bool CanBeFoundByString(this DataType type) => type == ExplicitEntity;
}
