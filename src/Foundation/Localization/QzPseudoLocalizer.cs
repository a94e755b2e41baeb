using System.Text;

namespace VarnelAdv;

/// <summary>Makes a text longer and accented but still readable, to show which layouts would survive translation.</summary>
public static class QzPseudoLocalizer
{
    // Only letters that the game's own fonts can draw, or the test of a layout would be a row of empty boxes.
    private static readonly Dictionary<char, string> LookAlikes = new()
    {
        ['A'] = "ÀÁÂÃÄÅĀĂĄǺȀȂ",
        ['B'] = "ßΒ",
        ['C'] = "ĆĈĊČ",
        ['D'] = "ĎĐ",
        ['E'] = "ĒĔĖĘĚȄȆ",
        ['F'] = "₣",
        ['G'] = "ĜĞĠĢ",
        ['H'] = "ĤĦ",
        ['I'] = "ĨĪĬĮİ",
        ['J'] = "ĵ",
        ['K'] = "ĶЌ",
        ['L'] = "ĹĻĽĿŁ",
        ['N'] = "ŃŅŇŊ",
        ['O'] = "ŌŎŐƠ",
        ['P'] = "ÞΡ",
        ['Q'] = "Ǫ",
        ['R'] = "ŔŖŘ",
        ['S'] = "ŚŜŞŠ",
        ['T'] = "ŢŤŦ",
        ['U'] = "ŨŪŬŮŰŲ",
        ['W'] = "Ŵ",
        ['Y'] = "ŶŸȲ",
        ['Z'] = "ŹŻŽ",
        ['a'] = "àáâãäåāăąǻȁȃ",
        ['b'] = "þь",
        ['c'] = "ćĉċč",
        ['d'] = "ďđ",
        ['e'] = "ēĕėęěȅȇ",
        ['f'] = "ƒ",
        ['g'] = "ĝğġģ",
        ['h'] = "ĥħ",
        ['i'] = "ĩīĭįı",
        ['j'] = "Ĵ",
        ['k'] = "ķĸ",
        ['l'] = "ĺļľŀł",
        ['n'] = "ńņňŋ",
        ['o'] = "ōŏőơ",
        ['p'] = "ρр",
        ['q'] = "ǫ",
        ['r'] = "ŕŗř",
        ['s'] = "śŝşš",
        ['t'] = "ţťŧ",
        ['u'] = "ũūŭůűų",
        ['w'] = "ŵ",
        ['y'] = "ŷÿȳ",
        ['z'] = "źżž",
    };

    public static string Translate(string text, float padding)
    {
        var result = new StringBuilder("[[");
        var markupDepth = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // Screens fill in placeholders such as [actor] after the lookup, so they are kept as they are, like markup.
            markupDepth += c is '<' or '[' ? 1 : c is '>' or ']' ? -1 : 0;
            result.Append(c is '<' or '>' or '[' or ']' or '\\' || markupDepth > 0 ? c : GetReplacementChar(c));
            if (c == '\\' && i + 1 < text.Length)
            {
                result.Append(text[++i]);
            }
        }

        if (padding > 0)
        {
            // A padding above 1 needs more characters than there are, so the text goes round again.
            result.Append(' ');
            var hasOpened = false;
            for (var fromEnd = (int)MathF.Ceiling(text.Length * Math.Min(padding, 100)); fromEnd > 0; fromEnd--)
            {
                // The padding may begin inside a placeholder, and half of one could not be formatted.
                var c = text[^(((fromEnd - 1) % text.Length) + 1)];
                hasOpened |= c == '{';
                result.Append(c == '}' && !hasOpened ? '?' : GetReplacementChar(c));
            }
        }

        return result.Append("]]").ToString();
    }

    public static char GetReplacementChar(char c) => c is '/' or '<' or '>' or '[' or ']' or '\\'
        ? '?'
        : LookAlikes.TryGetValue(c, out var choices) ? GetRandomChar(choices) : c;

    public static char GetRandomChar(string values) => values[Random.Shared.Next(values.Length)];
}
