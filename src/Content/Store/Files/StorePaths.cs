using System.Diagnostics.CodeAnalysis;

namespace VarnelApp.Content;

/// <summary>IDs and file names come from the server. This is where they are checked before they become paths.</summary>
internal static class StorePaths
{
    /// <summary>A path at which no file ever lies.</summary>
    public static string Nowhere => Path.GetFullPath(Path.Join(Device.Current.DataFolder, "no-such-content"));

    /// <summary>Whether the ID can only name a folder directly inside another, on any system.</summary>
    public static bool IsPlainSegment([NotNullWhen(true)] string? id) =>
        // Some systems drop trailing dots and spaces; refusing those also refuses "." and "..".
        id is [.., not ('.' or ' ')] && !id.Any(letter => letter is '/' or '\\' or ':' || char.IsControl(letter));

    /// <summary>The local folder of a pack or of one of its adventures. The IDs must be plain segments.</summary>
    public static string FolderOf(string branch, string ipId, string? advId = null) =>
        Path.GetFullPath(Path.Join(Device.Current.DataFolder, Utility.PathCombiner(branch, ipId, advId)));

    /// <summary>
    /// The full path of an item of the folder, or null when it is not inside. A leading slash means the folder.
    /// </summary>
    public static string? Inside(string folder, string? item)
    {
        if (item is null || item.Contains('\0'))
        {
            return null;
        }

        var path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Path.Join(folder, Utility.PathCombiner(item))));
        return path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? path : null;
    }

    /// <summary>Whether the exception is one that a file operation raises for a bad disk or a bad name.</summary>
    public static bool IsFileFault(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or InvalidDataException;
}
