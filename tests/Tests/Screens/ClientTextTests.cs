/*
 * Compares the text tags written in the source with those in the client's text table, in both
 * directions. A regular expression collects the tags from the C# files of the listed projects;
 * each needs an English text, and each row of the table needs a use.
 */
using System.Text.RegularExpressions;
using VarnelAdv;
using VarnelApp.Screens;

namespace VarnelApp.Tests.Screens;

public sealed partial class ClientTextTests
{
    /// <summary>
    /// A tag used only in a project outside this list would be reported as unused.
    /// </summary>
    private static readonly string[] ProjectsWithTexts = ["Screens", "DevTools", "Online", "Simulation", "Content"];

    // Spelled like tags, but never shown.
    private static readonly string[] NotTags =
    [
        "LAST_IP_KEY", "MASTER_VOLUME", "INVALID_DURATION",
        "SELECTED_CHARACTER", "SELECTED_CHAR", "PREVIOUSLY_SELECTED_CHARACTER", "PREV_SELECTED_CHAR",
    ];

    [Fact]
    public void The_source_and_the_table_have_the_same_tags_each_with_one_text()
    {
        // Reading the table logs a repeated tag.
        using var test = new TestDevice();
        var table = LocDict.Parse(WidgetManagers.ClientTexts(), "client");
        Assert.Empty(test.LogLines);

        var uses = (
            from project in ProjectsWithTexts
            from file in Directory.EnumerateFiles(Path.Join(SourceFolder(), project), "*.cs", SearchOption.AllDirectories)
            from Match match in Tag().Matches(File.ReadAllText(file))
            select (Tag: match.Groups["tag"].Value, File: Path.GetFileName(file))).ToList();
        // One file may use a tag several times; Distinct then reports it once.
        var missing = uses
            .Where(use => !NotTags.Contains(use.Tag))
            .Where(use => string.IsNullOrEmpty(table.GetStringWithTag(use.Tag, SystemLanguage.English)))
            .Select(use => $"{use.Tag} ({use.File})")
            .Distinct()
            .ToList();

        Assert.True(missing.Count == 0, $"No text in locstrings.csv:\n{string.Join('\n', missing)}");

        // Skips the heading row and takes what stands before the first comma as the tag. Except
        // leaves the rows that no source file mentions.
        var tags = WidgetManagers.ClientTexts().Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(1);
        Assert.Empty(tags.Select(line => line.Split(',')[0]).Except(uses.Select(use => use.Tag)));
    }

    private static string SourceFolder() => Path.Join(Checkout.Root, "src");

    // Capitals with an underscore anywhere; a single word only where a text is asked for.
    [GeneratedRegex("""
        "(?<tag>[A-Z][A-Z0-9]*(_[A-Z0-9]+)+)"
        | (Button|Titled?|Heading|Body|Caption|Text|Band|Plate|Toggle|Input|Message|Tag|Popup)\(\s*"(?<tag>[A-Z]{2,})"
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Tag();
}
