/*
 * Works out from an ability's data whether a player must first pick an ally, an enemy or nobody.
 * The question passes down from ability to action to outcome to the outcome's two target types,
 * and the first answer other than NotTargeted comes back up.
 */
namespace VarnelApp.Simulation;

/// <summary>What has to be chosen before an ability can be used.</summary>
public enum TargetingStyle
{
    /// <summary>
    /// Has to stay the zero value, since FirstTargeted gets it from FirstOrDefault when nothing
    /// matches.
    /// </summary>
    NotTargeted,
    TargetAlly,
    TargetEnemy,
}

// The first outcome that speaks of a selected actor decides an ability's style.
public sealed partial class CombatManager
{
    public static TargetingStyle GetAbilityTargetingStyle(string? abilityID) => FirstTargeted(
        AbilityUtil.GetAbilityData(abilityID)?.actionGroups
            .SelectMany(group => group.actionIDs ?? [])
            .Select(GetActionTargetingStyle));

    public static TargetingStyle GetActionTargetingStyle(string? actionID) =>
        FirstTargeted(ActionUtil.GetAction(actionID)?.Outcome.Select(GetOutcomeTargetingStyle));

    /// <summary>
    /// Target2 outranks Target1: Target_SelectedEnemy in Target2 with Target_SelectedAlly in
    /// Target1 gives TargetEnemy.
    /// </summary>
    public static TargetingStyle GetOutcomeTargetingStyle(ActionsOutcomeData outcome) =>
        Combine(GetTargetTypesTargetingStyle(outcome.Target2), GetTargetTypesTargetingStyle(outcome.Target1));

    public static TargetingStyle GetTargetTypesTargetingStyle(DataType targetType) => targetType switch
    {
        DataType.Target_SelectedAlly or DataType.Target_AllButSelectedAlly or DataType.Target_SelectedAllyPlusAdjacents =>
            TargetingStyle.TargetAlly,
        DataType.Target_SelectedEnemy or DataType.Target_AllButSelectedEnemy or DataType.Target_SelectedEnemyPlusAdjacents =>
            TargetingStyle.TargetEnemy,
        _ => TargetingStyle.NotTargeted,
    };

    public static TargetingStyle Combine(TargetingStyle style1, TargetingStyle style2) =>
        style1 == TargetingStyle.NotTargeted ? style2 : style1;

    /// <summary>
    /// A missing record arrives as null and gives NotTargeted.
    /// </summary>
    private static TargetingStyle FirstTargeted(IEnumerable<TargetingStyle>? styles) =>
        styles?.FirstOrDefault(style => style != TargetingStyle.NotTargeted) ?? TargetingStyle.NotTargeted;
}
