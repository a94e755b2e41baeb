using System.Text;
using System.Text.RegularExpressions;

namespace VarnelApp.World;

/// <summary>The string table of the pack or of one adventure.</summary>
internal sealed partial class Wording
{
    private readonly Dictionary<string, string> _texts = [];

    /// <summary>Joins the lines of a text as it is typed in a script, and curls its apostrophes.</summary>
    public static string Typeset(string text) => Apostrophe().Replace(Blanks().Replace(text.Trim(), " "), "’");

    /// <summary>Lists a text under a tag made of its first words and a checksum.</summary>
    public (string Text, string Tag) Add(string text)
    {
        text = Typeset(text);
        var words = Word().Matches(Markup().Replace(text, "")).Take(3).Select(word => word.Value);
        var tag = string.Join('_', [.. words, Id.Of(text)[..6]]).ToUpperInvariant();
        _texts[tag] = text;
        return (text, tag);
    }

    /// <summary>Lists a speaker's name, which is its own tag.</summary>
    public string AddName(string name) => _texts[name] = name;

    public IEnumerable<string> Texts => _texts.Values;

    public byte[] ToCsv() => Encoding.UTF8.GetBytes(
        string.Concat(_texts.Select(row => $"{row.Key},\"{row.Value.Replace("\"", "\"\"")}\",,\n").Prepend("ID,en,fr,de\n")));

    [GeneratedRegex(@"\s+")]
    private static partial Regex Blanks();

    [GeneratedRegex(@"(?<=\w)'(?!>)")]
    private static partial Regex Apostrophe();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Markup();

    [GeneratedRegex("[A-Za-z]+")]
    private static partial Regex Word();
}
