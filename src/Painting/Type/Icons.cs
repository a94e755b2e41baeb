using System.Text;
using SkiaSharp;

namespace VarnelApp.Painting;

/// <summary>The built-in icons, by their game-icons.net names, such as "lantern-flame".</summary>
/// <remarks>They are embedded as sorted "name outline" lines, so finding one reads a dozen lines of several thousand.</remarks>
public static class Icons
{
    /// <summary>The side of the square in which every icon is drawn.</summary>
    public const float Size = 512;

    /// <summary>A new path, which the caller owns.</summary>
    public static SKPath Outline(string name) =>
        SKPath.ParseSvgPathData(Find(name) ?? throw new ArgumentException($"There is no icon named \"{name}\".", nameof(name)));

    /// <summary>Every name, in order. This reads the whole table.</summary>
    public static IEnumerable<string> Names()
    {
        using var table = new StreamReader(OpenTable());
        while (table.ReadLine() is { } line)
        {
            yield return line[..line.IndexOf(' ')];
        }
    }

    private static Stream OpenTable() => typeof(Icons).Assembly.GetManifestResourceStream("icons.txt")!;

    private static string? Find(string name)
    {
        using var table = OpenTable();

        // The wanted line, if there is one, starts in [low, high).
        long low = 0, high = table.Length;
        while (low < high)
        {
            long middle = (low + high) / 2;
            SeekLineFrom(table, middle);
            int order = table.Position < high ? string.CompareOrdinal(ReadUntil(table, ' '), name) : 1;
            if (order == 0)
            {
                return ReadUntil(table, '\n');
            }
            (low, high) = order < 0 ? (table.Position, high) : (low, middle);
        }
        return null;
    }

    /// <summary>Moves to the first line that starts at or after the position.</summary>
    private static void SeekLineFrom(Stream table, long position)
    {
        table.Position = Math.Max(0, position - 1);
        if (position > 0)
        {
            ReadUntil(table, '\n');
        }
    }

    private static string ReadUntil(Stream table, char end)
    {
        var text = new StringBuilder();
        for (int next = table.ReadByte(); next >= 0 && next != end; next = table.ReadByte())
        {
            text.Append((char)next);
        }
        return text.ToString();
    }
}
