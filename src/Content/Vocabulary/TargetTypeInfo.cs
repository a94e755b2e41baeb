/*
 * Tells which side of a combat a target kind picks from, using one switch over fixed lists and
 * without any state.
 */
using static VarnelAdv.DataType;

namespace VarnelAdv;

/// <summary>The side of a combat that a target kind picks from.</summary>
public enum TargetSide
{
    /// <summary>
    /// Also the answer for kinds that are not listed below, among them those that are no targets at
    /// all.
    /// </summary>
    None,
    Ally,
    Enemy,
}

/// <summary>Questions about target kinds.</summary>
public static class TargetTypeInfo
{
    /// <summary>
    /// A new kind for a side has to be added to its list, or it silently counts as None. The range
    /// from Target_Ally1 to Target_Ally6 depends on the enum keeping those members together.
    /// Target_AllButSelectedEnemy gives Enemy, while Target_TriggerContextActor is in neither list
    /// and gives None.
    /// </summary>
    public static TargetSide GetSide(this DataType specType) => specType switch
    {
        Target_AllAllies or Target_AnyAlly or Target_SelectedAlly or Target_AllButSelectedAlly or Target_RandomAlly
            or Target_SelectedAllyPlusAdjacents or Target_ActingAlly or Target_LastActingAlly or Target_NextActingAlly
            or Target_LastAllyWhoDealtMostStat or Target_AllyWithTag or Target_AllyWithoutTag or Target_AlliesWithTag
            or Target_AlliesWithoutTag or Target_AllyWithLowestStatistic or Target_AllyWithHighestStatistic
            or Target_AllyWithTagFromCategory or Target_AllyWithoutTagFromCategory or Target_AlliesWithTagFromCategory
            or Target_AlliesWithoutTagFromCategory or Target_CharacterSelect_Selected
            or (>= Target_Ally1 and <= Target_Ally6) => TargetSide.Ally,

        Target_AllEnemies or Target_SelectedEnemy or Target_AllButSelectedEnemy or Target_RandomEnemy
            or Target_SelectedEnemyPlusAdjacents or Target_LastActingEnemy or Target_NextActingEnemy
            or Target_LastEnemyWhoDealtMostStat or Target_EnemyWithTag or Target_EnemyWithoutTag or Target_EnemiesWithTag
            or Target_EnemiesWithoutTag or Target_EnemyWithLowestStatistic or Target_EnemyWithHighestStatistic
            or Target_EnemyWithTagFromCategory or Target_EnemyWithoutTagFromCategory or Target_EnemiesWithTagFromCategory
            or Target_EnemiesWithoutTagFromCategory => TargetSide.Enemy,

        _ => TargetSide.None,
    };
}
