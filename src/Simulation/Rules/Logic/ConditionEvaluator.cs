/*
 * Tests authored conditions against the game state and gives one yes or no. The clauses are read
 * in order as groups joined by Or, and a group holds when all its clauses do. For each clause the
 * left side is resolved to targets, the two value types are checked against the operator, and each
 * left target is then compared with the right side. The context passed in goes through every step,
 * so target resolution and both properties work from the same one.
 */
using static VarnelAdv.DataType;

namespace VarnelApp.Simulation;

/// <summary>Decides whether a list of authored conditions holds.</summary>
public static class ConditionEvaluator
{
    /// <summary>
    /// Clause i takes two IDs from here, an even one for its left side and the next for its right:
    /// 1002 and 1003 for the first clause, 1004 and 1005 for the second.
    /// </summary>
    private const int _conditionIDStart = 1000;

    /// <summary>And binds tighter than Or. An empty list holds.</summary>
    public static bool EvaluateCondition(List<ConditionData>? conditions, TargetResolutionContext context)
    {
        var holds = true;
        for (var i = 0; i < conditions?.Count; i++)
        {
            var clause = conditions[i];
            // Must come before the clause's fields are read, so that the checks below see
            // converted types.
            clause.ConvertLegacyDataTypes();
            if (i > 0 && clause.Conjunction == Conjunction_Or)
            {
                // An Or closes the group before it. With false And true Or true, the first group
                // fails, holds is reset, and the third clause alone decides.
                if (holds)
                {
                    return true;
                }

                holds = true;
            }

            // Evaluated even after a clause that failed: its random picks are those that the outcomes will use.
            holds &= EvaluateClause(clause, _conditionIDStart + (2 * (i + 1)), context);
        }

        return holds;
    }

    private static bool EvaluateClause(ConditionData clause, int id, TargetResolutionContext context)
    {
        var targets = TargetUtil.ResolveTargets(clause.Target1, clause.TargetData1, context);
        var left = LeftValue(clause, context);
        var right = new AbstractProperty(clause.Value2, clause.ValueData2, clause.ArrayElementKeyData2, context);
        // A clause without left targets fails whatever its operator, even a negated one such as
        // Comparison_DoesNotHave.
        if (targets.Count == 0 || !TypesFit(clause.Operator, left, right))
        {
            return false;
        }

        var matches = 0;
        foreach (var target in targets)
        {
            // A tag that leads nowhere leaves the holder itself as the target, under the clause's
            // own ID instead of 0.
            var destination = clause.Value1 is Value_ReferenceTag or Value_ArrayTag
                ? ClauseSides.Follow(target, clause.ValueData1, clause.ArrayElementKeyData1)
                : null;
            var leftProperty = new Property(destination ?? target, left, destination is null ? id : 0, context);

            // With several right targets, the last one decides.
            var result = clause.Operator != Comparison_PointingTo;
            // Stands when there are no right targets: pointing to nothing fails, while other
            // operators count as a match.
            foreach (var rightTarget in ClauseSides.RightTargets(clause, right, target, context))
            {
                result = Compare(clause.Operator, leftProperty, new Property(rightTarget, right, id + 1, context));
            }

            matches += result ? 1 : 0;
        }

        return clause.RequiresOnlyOneMatch() ? matches > 0 : matches == targets.Count;
    }

    private static AbstractProperty LeftValue(ConditionData clause, TargetResolutionContext context)
    {
        if (clause.ReferenceValue1 != None)
        {
            return new AbstractProperty(clause.ReferenceValue1, clause.ReferenceValueData1, clause.ArrayElementKeyData1, context);
        }

        var element = string.IsNullOrWhiteSpace(clause.ReferenceValueData1)
            ? clause.ArrayElementKeyData1
            : clause.ReferenceValueData1;
        return new AbstractProperty(clause.Value1, clause.ValueData1, element, context);
    }

    /// <summary>
    /// The range pattern relies on the numeric order of DataType, so a member placed between those
    /// bounds would also demand two integers.
    /// </summary>
    private static bool TypesFit(DataType comparison, AbstractProperty left, AbstractProperty right) => comparison switch
    {
        Comparison_Has or Comparison_DoesNotHave => left.ValueType == None || left.Type == ExplicitType.Reference,
        Comparison_Equals or Comparison_NotEquals => left.Type == right.Type,
        >= Comparison_GreaterThan and <= Comparison_LessThanEqual =>
            (left.Type, right.Type) is (ExplicitType.Int, ExplicitType.Int),
        _ => true,
    };

    private static bool Compare(DataType comparison, Property left, Property right) => comparison switch
    {
        Comparison_Has => left.Has(right),
        Comparison_DoesNotHave => !left.Has(right),
        Comparison_Equals => left.EvalEquals(right),
        Comparison_NotEquals => !left.EvalEquals(right),
        Comparison_GreaterThan => left.Int > right.Int,
        Comparison_LessThan => left.Int < right.Int,
        Comparison_GreaterThanEqual => left.Int >= right.Int,
        Comparison_LessThanEqual => left.Int <= right.Int,
        Comparison_Contains => Contains(left.String, right.String),
        Comparison_DoesNotContain => !Contains(left.String, right.String),
        Comparison_PointingTo => left.IsPointingTo(right),
        _ => true,
    };

    /// <summary>A value without a text contains nothing and is contained in nothing.</summary>
    private static bool Contains(string? text, string? part) =>
        text is not null && part is not null
        && TypedText.Unmark(text).Contains(TypedText.Unmark(part), StringComparison.Ordinal);
}
