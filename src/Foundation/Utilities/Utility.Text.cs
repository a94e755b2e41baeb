using System.Text.RegularExpressions;

namespace VarnelAdv;

public static partial class Utility
{
    /// <summary>How error texts of the account backend's client name the service.</summary>
    public const string BackendServiceName = "Tolvaren server";

    /// <summary>A hash that is the same on every device, unlike the runtime's own.</summary>
    public static int ComputeDJB2Hash(string str)
    {
        var hash = GetStartDJB2Hash();
        foreach (var unit in str)
        {
            IncrementDJB2Hash(unit, ref hash);
        }

        return hash;
    }

    public static int GetStartDJB2Hash() => 5381;

    public static void IncrementDJB2Hash(int number, ref int currentHash) => currentHash = unchecked((currentHash * 33) + number);

    public static string FilterErrorMessage(string errMsg) =>
        errMsg.Contains(BackendServiceName, StringComparison.OrdinalIgnoreCase)
        || errMsg.Contains("could not resolve", StringComparison.OrdinalIgnoreCase)
            ? "Check your connection and try again."
            : errMsg;

    public static string SplitCamelCase(string? str) => InnerCapital().Replace(str ?? "", " $1");

    /// <summary>The tag that the text ends with, or else the closing tag that is already being kept.</summary>
    public static string GetCurrentEndTag(string str, string lastTag) =>
        str is [_, .., not ' ', '>'] && str.LastIndexOf('<') is >= 0 and var start ? str[start..]
        : lastTag.Contains('/') ? lastTag
        : "";

    [GeneratedRegex(@"(\B[A-Z0-9])")]
    private static partial Regex InnerCapital();
}
