/*
 * Turns short text into the clause objects that the simulation runs, so that tests can state rules
 * in table rows. Outcomes and conditions are first cut into clauses, and each clause goes through
 * one reader that splits it into left side, operator and right side. A side is then broken into
 * terms by a regular expression, and the names found are matched to enum members by trying
 * prefixes. Since clauses are cut at single spaces, no side may contain one, not even inside
 * quotes.
 */
using System.Text.RegularExpressions;
using VarnelAdv;
using VarnelAdv.AuthModels;

namespace VarnelApp.Tests.Simulation.Logic;

/// <summary>
/// Clauses written as text, so that they fit in a table: <c>AllEnemies.StatisticCurrent(Health) - Self.Tag(Gold)</c>. A side is
/// a target, a value and the value behind a reference, each optional and with its data in brackets, or a number or 'text'.
/// </summary>
internal static partial class Clause
{
    private static readonly Dictionary<string, string> Symbols = new()
    {
        ["="] = "Operation_Equals",
        ["+"] = "Operation_Plus",
        ["-"] = "Operation_Minus",
        ["*"] = "Operation_Multi",
        ["/"] = "Operation_Divide",
        ["=="] = "Comparison_Equals",
        ["!="] = "Comparison_NotEquals",
        [">"] = "Comparison_GreaterThan",
        ["<"] = "Comparison_LessThan",
        [">="] = "Comparison_GreaterThanEqual",
        ["<="] = "Comparison_LessThanEqual",
    };

    /// <summary>Outcomes separated by semicolons. One without sides is an action, such as <c>PlayMusic(march)</c>.</summary>
    public static ActionsOutcomeData[] Outcomes(string text) =>
        [.. text.Split("; ", StringSplitOptions.RemoveEmptyEntries).Select(Read<ActionsOutcomeData>)];

    /// <summary>Conditions joined by "and" and "or".</summary>
    public static List<ConditionData> Conditions(string text) =>
    [
        .. text.Split(" ", StringSplitOptions.RemoveEmptyEntries).Prepend("and").Chunk(4).Where(words => words.Length == 4)
            .Select(words =>
            {
                // The joining word is put before the first condition too, so that words come in
                // fours: "A == B or C == D" gives "and A == B" and "or C == D". Empty text leaves
                // a lone "and", which the length filter drops, and so yields no conditions.
                var condition = Read<ConditionData>(string.Join(' ', words[1..]));
                condition.Conjunction = words[0] == "or" ? DataType.Conjunction_Or : DataType.Conjunction_And;
                return condition;
            }),
    ];

    /// <summary>
    /// The outcome text doubles as the first constructor argument. An empty condition text gives an
    /// empty list.
    /// </summary>
    public static ActionData On(TriggerEvent trigger, string outcomes, string when = "") =>
        new(outcomes, trigger) { Outcome = [.. Outcomes(outcomes)], Condition = Conditions(when) };

    public static (DataType Kind, string? Data) Target(string text)
    {
        var term = Terms(text)[0];
        return (Kind(term.Name, "Target_"), term.Data);
    }

    /// <summary>
    /// Without exactly three words the text is an action. Its data goes into both the target and
    /// the value field, so PlayMusic(march) carries "march" in each.
    /// </summary>
    private static T Read<T>(string text) where T : ConditionOutcomeRoot, new()
    {
        if (text.Split(' ') is not [var left, var operation, var right])
        {
            var (name, data, _) = Terms(text)[0];
            return new T { Target1 = Kind(name, "Action_", "Target_"), TargetData1 = data, ValueData2 = data };
        }

        // A symbol is translated first; a word such as Add passes unchanged and finds its member
        // through a prefix, here Operation_Add.
        var clause = new T { Operator = Kind(Symbols.GetValueOrDefault(operation, operation), "", "Operation_", "Comparison_") };
        var side = Side(left);
        (clause.Target1, clause.TargetData1, clause.ArrayElementKeyData1) = (side[0].Kind, side[0].Data, side[1].Key);
        (clause.Value1, clause.ValueData1) = (side[1].Kind, side[1].Data);
        (clause.ReferenceValue1, clause.ReferenceValueData1) = (side[2].Kind, side[2].Data);
        side = Side(right);
        (clause.Target2, clause.TargetData2, clause.ArrayElementKeyData2) = (side[0].Kind, side[0].Data, side[1].Key);
        (clause.Value2, clause.ValueData2) = (side[1].Kind, side[1].Data);
        (clause.ReferenceValue2, clause.ReferenceValueData2) = (side[2].Kind, side[2].Data);
        return clause;
    }

    /// <summary>
    /// Gives three places: target, value, value behind a reference. Places not named keep the
    /// default of the enum and null.
    /// </summary>
    private static (DataType Kind, string? Data, string? Key)[] Side(string text)
    {
        var side = new (DataType, string?, string?)[3];
        if (text is ['\'', .. var literal, '\''])
        {
            side[1] = (DataType.Value_String, literal, null);
            return side;
        }

        // A number is wrapped because a bare one would be read as a name, and the minus of -7
        // would be lost.
        var terms = Terms(int.TryParse(text, out _) ? $"Int({text})" : text);

        // "Scene" is the current scene, a target; "Scene(Cave)" is a value that names one.
        var hasTarget = Enum.TryParse<DataType>($"Target_{terms[0].Name}", out _) && terms[0] is not ("Scene", not null, _);
        foreach (var (index, term) in terms.Index())
        {
            // Without a target the terms move up one place: Tag(Wet) fills place 1, while
            // Self.Tag(Wet) fills 0 and 1.
            var place = hasTarget ? index : index + 1;
            side[place] = (Kind(term.Name, place == 0 ? "Target_" : "Value_"), term.Data, term.Key);
        }

        return side;
    }

    /// <summary>
    /// The data ends at the first bracket that a key, a dot or the end follows, so
    /// Tag(&lt;ATTS(Gold)&gt;) keeps its inner brackets.
    /// </summary>
    private static List<(string Name, string? Data, string? Key)> Terms(string text) =>
        [.. Term().Matches(text).Select(match => (match.Groups[1].Value, Optional(match.Groups[2]), Optional(match.Groups[3])))];

    private static string? Optional(Group group) => group.Success ? group.Value : null;

    /// <summary>
    /// The first prefix that gives a defined name wins, so their order matters; a name that fits
    /// none throws.
    /// </summary>
    private static DataType Kind(string name, params string[] prefixes) =>
        Enum.Parse<DataType>(prefixes.Select(prefix => prefix + name).First(full => Enum.TryParse<DataType>(full, out _)));

    [GeneratedRegex(@"(\w+)(?:\((.*?)\))?(?:\[(\w+)\])?(?:\.|$)")]
    private static partial Regex Term();
}
