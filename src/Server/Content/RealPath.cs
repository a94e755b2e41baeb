namespace VarnelApp.Server;

/// <summary>Finds where a path really leads once every link on the way is followed.</summary>
internal static class RealPath
{
    // As many as an operating system follows before it gives up.
    private const int MaxLinks = 40;

    private static readonly char[] Separators = [Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar];

    /// <summary>Null for links that go round in a circle.</summary>
    public static string? Of(string path)
    {
        var links = 0;
        return Follow(Path.GetFullPath(path), ref links);
    }

    public static bool IsWithin(string path, string folder) =>
        path.StartsWith(Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar,
            OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);

    // Each step starts from a folder without links, so a link's own ".." means what it would to the operating system.
    private static string? Follow(string path, ref int links)
    {
        var root = Path.GetPathRoot(path)!;
        var current = root;
        foreach (var name in path[root.Length..].Split(Separators, StringSplitOptions.RemoveEmptyEntries))
        {
            current = Path.Join(current, name);
            if (new FileInfo(current).LinkTarget is not { } target)
            {
                continue;
            }

            if (++links > MaxLinks)
            {
                return null;
            }

            if (Follow(Path.GetFullPath(target, Path.GetDirectoryName(current)!), ref links) is not { } real)
            {
                return null;
            }

            current = real;
        }

        return current;
    }
}
