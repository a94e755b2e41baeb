using System.Text;

namespace VarnelAdv;

/// <summary>Makes a text longer and accented but still readable, to show which layouts would survive translation.</summary>
public static class QzPseudoLocalizer
{
    private static readonly Dictionary<char, string> LookAlikes = new()
    {
        ['A'] = "ÀÁÂÃÄÅĀĂĄǺȀȂ",
        ['B'] = "ßƁɃʙ",
        ['C'] = "ĆĈĊČ",
        ['D'] = "ĎĐƉƊ",
        ['E'] = "ĒĔĖĘĚȄȆ",
        ['F'] = "Ƒ",
        ['G'] = "ĜĞĠĢ",
        ['H'] = "ĤĦ",
        ['I'] = "ĨĪĬĮİ",
        ['J'] = "ĵ",
        ['K'] = "ĶƘ",
        ['L'] = "ĹĻĽĿŁ",
        ['N'] = "ŃŅŇŊƝ",
        ['O'] = "ŌŎŐƠ",
        ['P'] = "Ƥ",
        ['Q'] = "ǪǬ",
        ['R'] = "ŔŖŘƦ",
        ['S'] = "ŚŜŞŠ",
        ['T'] = "ŢŤŦ",
        ['U'] = "ŨŪŬŮŰŲ",
        ['W'] = "Ŵ",
        ['Y'] = "ŶŸƳȲɎ",
        ['Z'] = "ŹŻŽƵ",
        ['a'] = "àáâãäåāăąǻȁȃ",
        ['b'] = "ƀƂƃƄƅɓ",
        ['c'] = "ćĉċč",
        ['d'] = "ďđ",
        ['e'] = "ēĕėęěȅȇ",
        ['f'] = "ƒ",
        ['g'] = "ĝğġģ",
        ['h'] = "ĥħ",
        ['i'] = "ĩīĭįı",
        ['j'] = "Ĵ",
        ['k'] = "ķĸƙ",
        ['l'] = "ĺļľŀł",
        ['n'] = "ńņňŉŋƞ",
        ['o'] = "ōŏőơ",
        ['p'] = "ƥƿ",
        ['q'] = "ǫǭɋ",
        ['r'] = "ŕŗř",
        ['s'] = "śŝşš",
        ['t'] = "ţťŧ",
        ['u'] = "ũūŭůűų",
        ['w'] = "ŵ",
        ['y'] = "ŷƴȳɏ",
        ['z'] = "źżžƶ",
    };

    public static string Translate(string text, float padding)
    {
        var result = new StringBuilder("[[");
        var markupDepth = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            markupDepth += c == '<' ? 1 : c == '>' ? -1 : 0;
            result.Append(c is '<' or '>' or '\\' || markupDepth > 0 ? c : GetReplacementChar(c));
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

    public static char GetReplacementChar(char c) =>
        c is '/' or '<' or '>' or '\\' ? '?' : LookAlikes.TryGetValue(c, out var choices) ? GetRandomChar(choices) : c;

    public static char GetRandomChar(string values) => values[Random.Shared.Next(values.Length)];
}
