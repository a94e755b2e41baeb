namespace VarnelApp.Simulation;

/// <summary>How conditions and outcomes alike find what the two sides of a clause are about.</summary>
internal static class ClauseSides
{
    /// <summary>The targets of the right side for one left target. A literal has a single entry without a target.</summary>
    public static List<Target?> RightTargets(
        ConditionOutcomeRoot clause, AbstractProperty value, Target? leftTarget, TargetResolutionContext context)
    {
        if (clause.Target2 == DataType.None || !ValueTypeInfo.RequiresTarget(value.ValueType))
        {
            return [null];
        }

        var targets = TargetUtil.ResolveTargets(clause.Target2, clause.TargetData2, context);
        return targets is [SpecialTargetItself] ? [leftTarget] : targets;
    }

    /// <summary>
    /// The target that a holder's tag points at, or the element of it when a key is given; null when there is none.
    /// </summary>
    public static Target? Follow(Target? holder, string? tagID, string? elementKey)
    {
        var reference = string.IsNullOrWhiteSpace(elementKey)
            ? PropertyUtil.GetTagValueString(holder, tagID)
            : PropertyUtil.GetArrayTagValue(holder, tagID, elementKey);
        var id = AmbigiousExtensions.GetReferenceDestination(reference);
        return string.IsNullOrEmpty(id) ? null : GameStateManager.Instance?.GetTargetByID(id);
    }

    /// <summary>Expands the commands of an authored text, then its links.</summary>
    public static string? ExpandAll(string? text) =>
        TextLogicProcessor.ProcessInRules(TextSubstitutionPostProcessor.ProcessInRules(text));
}
