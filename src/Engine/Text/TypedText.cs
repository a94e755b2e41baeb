using System.Globalization;
using System.Text.RegularExpressions;

namespace VarnelApp.Engine;

/// <summary>
/// What a player typed, set into a text between two marks that no keyboard gives, so that whatever reads the text for
/// markup, tags, commands, links or pictures, takes it as it was typed. The marks themselves are never drawn.
/// </summary>
public static partial class TypedText
{
    public const char Start = '\uE000';
    public const char End = '\uE001';

    private const char HiddenStart = '\uE002';
    private const char HiddenEnd = '\uE003';

    /// <summary>The typed text, marked. Marks inside it are dropped, or it could end its own marking early.</summary>
    public static string Mark(string? typed) =>
        string.IsNullOrEmpty(typed) ? "" : string.Concat(Start.ToString(), Unmark(typed), End.ToString());

    /// <summary>
    /// The text without any marks, as it is shown, for comparing, looking up and keeping: marks only travel with a text on
    /// its way to the screen or the log, never into a stored value.
    /// </summary>
    public static string Unmark(string text) => text.AsSpan().IndexOfAnyInRange(Start, HiddenEnd) < 0
        ? text
        : string.Concat(text.Split([Start, End, HiddenStart, HiddenEnd]));

    /// <summary>
    /// Sets every marked text aside, leaving in its place a stand-in of digits between two further marks, which reads as
    /// no markup at all. <see cref="Reveal"/> with the same list puts them back.
    /// </summary>
    public static string Hide(string text, List<string> hidden)
    {
        if (text.IndexOf(Start, StringComparison.Ordinal) < 0)
        {
            return text;
        }

        return MarkedSpan().Replace(text, span =>
        {
            hidden.Add(span.Value);
            return string.Create(CultureInfo.InvariantCulture, $"{HiddenStart}{hidden.Count - 1}{HiddenEnd}");
        });
    }

    public static string Reveal(string text, IReadOnlyList<string> hidden) =>
        hidden.Count == 0 || text.IndexOf(HiddenStart, StringComparison.Ordinal) < 0
            ? text
            : StandIn().Replace(text, standIn =>
                int.TryParse(standIn.Groups[1].ValueSpan, CultureInfo.InvariantCulture, out var index) && index < hidden.Count
                    ? hidden[index]
                    : "");

    /// <summary>Runs a change over the text with its marked parts set aside, so the change cannot reach into them.</summary>
    public static string Around(string text, Func<string, string> change)
    {
        List<string> hidden = [];
        return Reveal(change(Hide(text, hidden)), hidden);
    }

    [GeneratedRegex("\uE000[^\uE000\uE001]*\uE001")]
    private static partial Regex MarkedSpan();

    [GeneratedRegex("\uE002([0-9]+)\uE003")]
    private static partial Regex StandIn();
}
