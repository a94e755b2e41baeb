using VarnelApp.Engine;

namespace VarnelApp.World;

/// <summary>Fills a content folder, touching only what changed, so that a running server never sees half a file.</summary>
public sealed class ContentWriter(string root)
{
    public const string PackFolder = AdminSettings.ProdBranch + AdminSettings.DefaultIP;

    private readonly Dictionary<string, long> _sizes = [];

    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>The bytes given to this writer so far.</summary>
    public long Size => _sizes.Values.Sum();

    /// <summary>Writes a file named as records name it, such as "/assets/logos/logo.png".</summary>
    public bool WriteInPack(string path, byte[] bytes) => Write($"{PackFolder}/{path}", bytes);

    /// <summary>Writes a file named from the root of the content folder, and tells whether that changed it.</summary>
    public bool Write(string path, byte[] bytes)
    {
        string file = Path.GetFullPath(Path.Join(Root, path));
        _sizes.Add(file, bytes.Length);
        if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes))
        {
            return false;
        }

        AtomicFile.Write(file, bytes);
        return true;
    }

    /// <summary>
    /// Offers the finished pack on the other branches too: by a link, or by a copy where links are not allowed.
    /// </summary>
    public void ShareWithOtherBranches()
    {
        string pack = Path.GetFullPath(Path.Join(Root, PackFolder));
        foreach (string branch in AdminSettings.Branches.Except([AdminSettings.ProdBranch]))
        {
            string folder = Directory.CreateDirectory(Path.Join(Root, branch)).FullName;
            var twin = new DirectoryInfo(Path.Join(folder, AdminSettings.DefaultIP));
            if (twin.LinkTarget is null && (twin.Exists || !TryLink(twin, Path.GetRelativePath(folder, pack))))
            {
                foreach (string file in Directory.GetFiles(pack, "*", SearchOption.AllDirectories))
                {
                    Write(Path.Join(branch, twin.Name, Path.GetRelativePath(pack, file)), File.ReadAllBytes(file));
                }
            }
        }
    }

    /// <summary>Deletes what earlier runs left in the pack's own folder. Other packs are not ours to tidy.</summary>
    public void RemoveLeftovers()
    {
        string pack = Path.GetFullPath(Path.Join(Root, PackFolder));
        foreach (string file in Directory.GetFiles(pack, "*", SearchOption.AllDirectories).Except(_sizes.Keys))
        {
            File.Delete(file);
        }
    }

    private static bool TryLink(DirectoryInfo link, string target)
    {
        try
        {
            link.CreateAsSymbolicLink(target);
            return true;
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
