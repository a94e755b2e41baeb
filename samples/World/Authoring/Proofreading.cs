using System.Text.RegularExpressions;

namespace VarnelApp.World;

/// <summary>
/// Reads every text of the world in each of the ways the game can show it, and stops the build at the first that shows
/// a gap: markup that reads as nothing, between two spaces, leaves a run of them in the middle of a sentence.
/// </summary>
internal static partial class Proofreading
{
    // Stands for a picture, a name or a number: something that shows, whatever it turns out to be.
    private const string Something = "▣";

    /// <param name="owner">Who wrote the texts, for the message.</param>
    /// <param name="phrases">What each phrase that the texts link to can read, by its ID.</param>
    public static void Check(string owner, IEnumerable<string> texts, IReadOnlyDictionary<string, string[]> phrases)
    {
        foreach (var text in texts)
        {
            if (Readings(text, phrases).FirstOrDefault(HasAGap) is { } gap)
            {
                throw new InvalidOperationException($"{owner}: \"{text}\" can read \"{gap}\", with a gap in it.");
            }
        }
    }

    /// <summary>Each way the text can read, with its markup played out as the game plays it.</summary>
    public static IEnumerable<string> Readings(string text, IReadOnlyDictionary<string, string[]> phrases)
    {
        text = LinkedPhrase().Replace(text, link => $"<Phrase({link.Groups[1].Value})>");
        text = Formatting().Replace(Shown().Replace(text, Something), "");
        return Expand(text, phrases);
    }

    private static IEnumerable<string> Expand(string text, IReadOnlyDictionary<string, string[]> phrases)
    {
        var choice = Choice().Match(text);
        if (!choice.Success)
        {
            return Unknown().IsMatch(text)
                ? throw new InvalidOperationException($"The markup of \"{text}\" is not one that can be proofread.")
                : [text];
        }

        var parameters = Parameters(choice.Groups[2].Value);
        string[] options = choice.Groups[1].Value switch
        {
            "Phrase" => phrases.GetValueOrDefault(parameters[0]) ?? [Something],
            "Random" => parameters,
            _ => parameters[^2..],
        };
        var (before, after) = (text[..choice.Index], text[(choice.Index + choice.Length)..]);
        return options.SelectMany(option => Expand(before + option + after, phrases));
    }

    // As the game splits them: at the commas outside quotes, with the quotes dropped and the spaces before each trimmed.
    private static string[] Parameters(string list) =>
        [.. Parameter().Matches(list).Select(parameter => parameter.Value.Replace("\"", "").TrimStart())];

    private static bool HasAGap(string reading) => Gap().IsMatch(reading) || reading != reading.Trim();

    [GeneratedRegex("<link='([^']*)'>.*?</link>")]
    private static partial Regex LinkedPhrase();

    [GeneratedRegex(@"<(Image|InsertImage|TagToString|TTS|EntityTagToString|ETTS|CharacterTagToString|CTTS)\([^()<>]*\)>")]
    private static partial Regex Shown();

    [GeneratedRegex("</?(i|b|u|s|color|size)(=[^>]*)?>")]
    private static partial Regex Formatting();

    [GeneratedRegex(@"<(DoesTagExist|Random|Phrase)\(([^<>]*)\)>")]
    private static partial Regex Choice();

    [GeneratedRegex(@"<\w+\(")]
    private static partial Regex Unknown();

    [GeneratedRegex("(\"[^\"]*\"|[^,])+")]
    private static partial Regex Parameter();

    [GeneratedRegex(@"\s{2}")]
    private static partial Regex Gap();
}
