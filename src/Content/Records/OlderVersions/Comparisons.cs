/*
 * Translates the operators of older conditions and outcomes between text and enum. Each class
 * pairs a string list with an enum whose members stand at the same positions, so a cast of the
 * index is the whole conversion. Both directions rely on that order, and both parsers share one
 * lookup.
 */
namespace VarnelAdv.AuthModels;

/// <summary>A condition's operator in its older text form.</summary>
public sealed class Comparison : ContentRecord
{
    public static readonly IReadOnlyList<string> ComparisonStrings = ["HAS", "DOESNOTHAVE", "==", "!=", ">", "<", ">=", "<="];

    public ComparisonType Type;

    /// <summary>The operators, in the order of their texts.</summary>
    public enum ComparisonType
    {
        Has,
        DoesNotHave,
        Equals,
        NotEquals,
        GreaterThan,
        LessThan,
        GreaterThanEqual,
        LessThanEqual,
        /// <summary>
        /// Its value, 8, lies one past the last text, so Name gives "" for it and GetType never
        /// returns it.
        /// </summary>
        NotDefined,
    }

    public string Name => ComparisonStrings.ElementAtOrDefault((int)Type) ?? "";

    public static ComparisonType GetType(string text) => (ComparisonType)IndexIn(ComparisonStrings, text);

    /// <summary>
    /// The match is exact and case-sensitive: "&gt;=" gives 6, while "has" or null is not found
    /// (-1) and throws.
    /// </summary>
    internal static int IndexIn(IReadOnlyList<string> texts, string text) => texts.ToList().IndexOf(text) is >= 0 and var index
        ? index
        : throw new FormatException("Conditional Operation: Invalid Comparison");
}

/// <summary>An outcome's operator in its older text form.</summary>
public sealed class OutcomeComparison : ContentRecord
{
    public static readonly IReadOnlyList<string> OutcomeComparisonStrings = ["ADD", "REMOVE", "=", "+", "-", "*", "/"];

    public OutcomeComparisonType Type;

    /// <summary>The operators, in the order of their texts.</summary>
    public enum OutcomeComparisonType
    {
        Add,
        Remove,
        Equals,
        Plus,
        Minus,
        Multi,
        Divide,
        /// <summary>
        /// Keep this last: the seven texts fill positions 0 to 6.
        /// </summary>
        NotDefined,
    }

    public string Name => OutcomeComparisonStrings.ElementAtOrDefault((int)Type) ?? "";

    public static OutcomeComparisonType GetType(string text) =>
        (OutcomeComparisonType)Comparison.IndexIn(OutcomeComparisonStrings, text);
}
