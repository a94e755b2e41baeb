using System.Text;

namespace VarnelAdv;

public static partial class Utility
{
    /// <summary>Joins with forward slashes. An item with a leading slash continues the path instead of restarting it.</summary>
    public static string PathCombiner(params string?[] pathItems)
    {
        var result = new StringBuilder();
        var separator = "";
        foreach (var item in pathItems)
        {
            if (string.IsNullOrEmpty(item))
            {
                continue;
            }

            var part = item[^1] is '/' or '\\' ? item[..^1] : item;
            if (part.Length > 0)
            {
                result.Append(part[0] is '/' or '\\' ? "" : separator).Append(part);
            }

            separator = "/";
        }

        return FormatAssetPath(result.ToString());
    }

    public static string FormatAssetPath(string? path) => path?.Replace('\\', '/').Replace("//", "/") ?? "";

    public static string FileWithoutPath(string fileWithPath) =>
        fileWithPath.EndsWith('/') ? fileWithPath : fileWithPath[(fileWithPath.LastIndexOf('/') + 1)..];

    /// <summary>The folder of a file. A last name without a dot is taken to be a folder already.</summary>
    public static string PathWithoutFile(string filePath)
    {
        var nameStart = filePath.LastIndexOf('/') + 1;
        var folder = filePath.IndexOf('.', nameStart) >= 0 ? filePath[..nameStart] : filePath;
        return folder.EndsWith('/') ? folder[..^1] : folder;
    }
}
