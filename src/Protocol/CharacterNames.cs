using System.Globalization;

namespace VarnelApp.Protocol;

/// <summary>What a hero's name may be. The game and the server hold every name to the same rule, however it came.</summary>
public static class CharacterNames
{
    public const int Longest = 100;

    /// <summary>
    /// The game sets what a player typed between marks of the private-use range, so a name that held one could end or fake
    /// its own marking. No keyboard gives those characters.
    /// </summary>
    public static bool IsReserved(char character) => char.GetUnicodeCategory(character) == UnicodeCategory.PrivateUse;

    /// <summary>Why the name cannot be a hero's, or null when it can.</summary>
    public static string? Fault(string? name) =>
        name is null ? null
        : name.Length > Longest ? $"A character's name has at most {Longest} letters."
        : name.Any(IsReserved) ? "A character's name holds a character that no keyboard gives."
        : null;

    /// <summary>The name without reserved characters, as a record written before they were refused is read.</summary>
    public static string Clean(string name) =>
        name.Any(IsReserved) ? string.Concat(name.Where(letter => !IsReserved(letter))) : name;
}
