/*
 * Puts kinds, clauses and formulas into short and long texts. TextsOf supplies the templates, from
 * the kind's attribute or, for two kinds, from the current trigger, and CompanionName supplies the
 * record name that fills them. DescribeSide joins a target and a value into one side of a clause,
 * and the overloads for a root join two sides around the operator. Because of the trigger and the
 * contextual lookups, the same data can read differently depending on the context stack.
 */
using System.Globalization;
using static VarnelAdv.AuthModels.TriggerEvent;
using static VarnelAdv.DataType;

namespace VarnelAdv;

public static partial class SpecExtentions
{
    /// <summary>
    /// Without a display name, the enum member's own name is shown.
    /// </summary>
    public static string GetDisplayName(this DataType spec) =>
        TextsOf(spec).Name is { Length: > 0 } name ? name : spec.ToString();

    /// <summary>
    /// A template without a placeholder ignores the name. With "{0} changed" and a companion named
    /// Health the result is "Health changed".
    /// </summary>
    public static string GetShortInfoText(this DataType spec, string? value) =>
        Fill(TextsOf(spec).ShortInfoString, CompanionName(spec, value));

    /// <summary>For an operator, and for a kind with no long text, this is a template for the two sides of a clause.</summary>
    public static string GetLongInfoText(this DataType spec, string? value)
    {
        // Stays null when the kind has no explicit companion, and formatting then leaves the
        // placeholder's place empty.
        var argument = CompanionName(spec, value) is { } name ? $"<b>{name}</b>" : null;
        if (TextsOf(spec) is { LongInfoString.Length: > 0 } texts)
        {
            // A text that is not to be formatted keeps its placeholders, so that a caller such as
            // the overload for a root can fill them later.
            return texts.FormatLongInfoString ? Fill(texts.LongInfoString, argument) : texts.LongInfoString;
        }

        // This text is not used as a format template, so doubled braces are made single by hand:
        // "{{x}}" is shown as "{x}". Blank data leaves the category out altogether.
        var category = string.IsNullOrWhiteSpace(value) ? "" : $" with Category {argument}".Replace("{{", "{").Replace("}}", "}");
        return spec switch
        {
            Value_HighestWeightedScene => "Highest Weighted" + category,
            Value_HighestWeightedSceneElement => "Highest Weighted Element" + category,
            _ => "{0} {1}",
        };
    }

    /// <summary>One side of a clause.</summary>
    public static string GetShortInfoText(DataType targetType, string? targetValue, DataType valueType, string? valueValue) =>
        DescribeSide("{0} {1}", GetShortInfoText, new Spec(targetType, targetValue), new Spec(valueType, valueValue));

    /// <summary>
    /// The long form puts the value first. A target "ally" and a value "Strength" give "Strength
    /// for ally", where the short form gives "ally Strength".
    /// </summary>
    public static string GetLongInfoText(DataType targetType, string? targetValue, DataType valueType, string? valueValue) =>
        DescribeSide("{1} for {0}", GetLongInfoText, new Spec(targetType, targetValue), new Spec(valueType, valueValue));

    /// <summary>
    /// The operator's text simply stands between the sides here; it is not used as a template for
    /// them as in the long form.
    /// </summary>
    public static string GetShortInfoText(this ConditionOutcomeRoot root) => string.Join(
        ' ',
        GetShortInfoText(root.Target1, root.TargetData1, root.Value1, root.ValueData1),
        root.Operator.GetShortInfoText(null),
        GetShortInfoText(root.Target2, root.TargetData2, root.Value2, root.ValueData2));

    /// <summary>
    /// The operator's long text is the template that takes both sides. An operator without one
    /// yields "{0} {1}", which sets the sides next to each other.
    /// </summary>
    public static string GetLongInfoText(this ConditionOutcomeRoot root) => Fill(
        root.Operator.GetLongInfoText(null),
        GetLongInfoText(root.Target1, root.TargetData1, root.Value1, root.ValueData1),
        GetLongInfoText(root.Target2, root.TargetData2, root.Value2, root.ValueData2));

    /// <summary>
    /// A conjunction belongs to the clause that it stands in front of, so the first clause's is
    /// ignored. Clauses A, B with Or, and C with any other conjunction read "A or B and C".
    /// </summary>
    public static string GetShortInfoText(this IEnumerable<ConditionOutcomeRoot> rootList) => string.Concat(
        rootList.Select((root, i) =>
            (i == 0 ? "" : root.Conjunction == Conjunction_Or ? " or " : " and ") + root.GetShortInfoText()));

    /// <summary>A list is always told in short texts.</summary>
    public static string GetLongInfoText(this IEnumerable<ConditionOutcomeRoot> rootList) => rootList.GetShortInfoText();

    /// <summary>A formula, in which each entry finds its data in the one after it.</summary>
    public static string GetLongInfoText(this IReadOnlyList<Spec> specList) => string.Concat(
        specList.Select((spec, i) => spec.Type.IsExplicit()
            ? ""
            : (i == 0 ? "" : " ") + spec.Type.GetLongInfoText(specList[Math.Min(i + 1, specList.Count - 1)].Value)));

    /// <summary>
    /// Only the template is searched for placeholders, so braces inside a name do no harm. The
    /// template's own literal braces must be doubled. A null argument is written as nothing.
    /// </summary>
    private static string Fill(string template, string? first, string? second = null) =>
        string.Format(CultureInfo.InvariantCulture, template, first, second);

    /// <summary>
    /// Null means that the kind's companion is not explicit, so there is nothing to name. A record
    /// that cannot be found gives the missing text instead, which keeps the gap visible to the
    /// reader.
    /// </summary>
    private static string? CompanionName(DataType spec, string? value) =>
        spec.GetCompanionValue() is var companion && companion.IsExplicit() ? companion.GetExplicitName(value) : null;

    /// <summary>
    /// Takes the short or the long describing method, so both forms treat None alike. A side with
    /// only a target or only a value skips the template, which keeps a stray "for" out of the long
    /// text.
    /// </summary>
    private static string DescribeSide(string template, Func<DataType, string?, string> describe, Spec target, Spec value) =>
        (target.Type, value.Type) switch
        {
            (None, None) => "",
            (_, None) => describe(target.Type, target.Value),
            (None, _) => describe(value.Type, value.Value),
            _ => Fill(template, describe(target.Type, target.Value), describe(value.Type, value.Value)),
        };

    // Two kinds mean something different for each trigger, and so have no texts of their own.
    private static DataTypeInfoAttribute TextsOf(DataType spec) => spec switch
    {
        Target_TriggerContextActor => GetContextualTrigger() switch
        {
            OnAbility or OnAbilityEnd => new("Ability User", "ability user", "Ability <b>User</b>"),
            OnTurnStart or OnTurnEnd => new("Current Turn Actor", "current turn actor", "Current Turn <b>Actor</b>"),
            OnEquip => new("Equipped Actor", "equipped actor", "Equipped <b>Actor</b>"),
            OnUnequip => new("Equipped Actor", "unequipped actor", "Equipped <b>Actor</b>"),
            OnPCAction => new("Action User", "action user", "Action <b>User</b>"),
            OnCardScanned => new("Contextual Actor", "scanned card", "Scanned <b>Card</b>"),
            OnWounded => new("Wounded Actor", "wounded actor", "Wounded <b>Actor</b>"),
            OnDeath => new("Dying Actor", "dying actor", "Dying <b>Actor</b>"),
            >= OnStatisticChanged and <= OnTagRemoved => new("Changed Actor", "changed actor", "Changed <b>Actor</b>"),
            _ => new("Contextual Actor", "contextual actor", "Contextual <b>Actor</b>"),
        },
        Value_TriggerContextStatistic => GetContextualTrigger() switch
        {
            OnStatisticChanged => new("Statistic Changed", "{0} changed", "Statistic Changed ({0})"),
            OnPendingStatisticChange => new("Pending Statistic Change", "pending {0} change ", "Pending Statistic Change ({0})"),
            _ => new("Trigger Stat", "trigger stat ({0})", "Statistic Changed ({0})"),
        },
        _ => spec.GetData() ?? new(),
    };
}
