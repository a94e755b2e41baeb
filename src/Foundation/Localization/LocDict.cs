/*
 * Loads string tables from comma-separated text and looks up a text by tag. LoadFromCSV reads the
 * file and Parse cuts it into lines, which SplitLine cuts into fields: the tag first, then one
 * text for each language in the order of LanguageIndex. Tables can be merged with AddAll, and
 * GetStringWithTag answers from the result.
 */
using System.Text;

namespace VarnelAdv;

/// <summary>A string table: for each tag, its text by language code.</summary>
public sealed class LocDict(Dictionary<string, Dictionary<string, string>> dict)
{
    public const string NEEDS_TRANSLATION_STR = "*****";

    public readonly Dictionary<string, Dictionary<string, string>> Dict = dict;

    public LocDict() : this([])
    {
    }

    /// <summary>The columns of a table file.</summary>
    public enum LanguageIndex
    {
        /// <summary>
        /// The order of the members is the order of the columns, and the names after ID serve as
        /// the language codes, so renaming or moving one changes how files are read.
        /// </summary>
        ID,
        en,
        fr,
        de,
    }

    /// <summary>A file that is missing or cannot be read gives an empty table.</summary>
    public static LocDict LoadFromCSV(string? localFilePath)
    {
        try
        {
            return File.Exists(localFilePath) ? Parse(File.ReadAllText(localFilePath), localFilePath) : new LocDict();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The string table {localFilePath} could not be read: {exception.Message}");
            return new LocDict();
        }
    }

    /// <summary>Reads a table from its text. A repeated tag keeps its first text.</summary>
    public static LocDict Parse(string csv, string sourceName)
    {
        var table = new LocDict();
        var codes = Enum.GetNames<LanguageIndex>()[1..];
        // Splitting at both characters leaves an empty piece inside each CR LF pair; it has no
        // fields and is filtered out. Lines are cut before quotes are looked at, so a quoted text
        // cannot span lines.
        foreach (var fields in csv.TrimStart('\uFEFF').Split(['\r', '\n']).Select(SplitLine).Where(fields => fields.Count > 0))
        {
            // Zip stops at the shorter side: "hi,Hello,Salut" stores en and fr but no de, and
            // surplus columns are ignored.
            if (!table.Dict.TryAdd(fields[0], codes.Zip(fields.Skip(1)).ToDictionary()))
            {
                Log.Warning($"The tag \"{fields[0]}\" is repeated in {sourceName}; its first text is kept.");
            }
        }

        return table;
    }

    /// <summary>Only English is ever shown, whatever the language.</summary>
    public static string GetLanguageCode(SystemLanguage lang) => nameof(LanguageIndex.en);

    /// <summary>
    /// Null for a null or unknown tag, and for a row that has no text in the language's column.
    /// </summary>
    public string? GetStringWithTag(string? tag, SystemLanguage curLanguage) =>
        tag is null ? null : Dict.GetValueOrDefault(tag)?.GetValueOrDefault(GetLanguageCode(curLanguage));

    public void AddAll(LocDict locDict)
    {
        foreach (var (tag, texts) in locDict.Dict)
        {
            // Here the later table wins, unlike in Parse, and it replaces all languages of the tag
            // at once. The inner dictionaries are shared with the other table, not copied.
            Dict[tag] = texts;
        }
    }

    /// <summary>
    /// Commas inside quotes are text, and a doubled quote there is one quote: a,"b ""c""" gives a
    /// and b "c".
    /// </summary>
    private static List<string> SplitLine(string line)
    {
        List<string> fields = [];
        var field = new StringBuilder();
        var quoted = false;
        var endsInField = false;
        for (var i = 0; i < line.Length; i++)
        {
            // Tells after the loop whether a last field is still open. A comma outside quotes has
            // already ended its field, so "a,b," gives two fields and not an empty third. A
            // closing quote counts as inside, so a final "" does give an empty field.
            endsInField = quoted || line[i] is not ('"' or ',');
            switch (line[i])
            {
                case '"' when quoted && i + 1 < line.Length && line[i + 1] == '"':
                    field.Append(line[i++]);
                    break;
                case '"':
                    quoted = !quoted;
                    break;
                case ',' when !quoted:
                    EndField();
                    break;
                default:
                    field.Append(line[i]);
                    break;
            }
        }

        if (endsInField)
        {
            EndField();
        }

        return fields;

        void EndField()
        {
            // A backslash followed by n in the file becomes a real line break.
            fields.Add(field.Replace("\\n", "\n").ToString());
            field.Clear();
        }
    }
}
