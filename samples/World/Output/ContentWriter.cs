using VarnelAdv;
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
    public void WriteInPack(string path, byte[] bytes) => Write($"{PackFolder}/{path}", bytes);

    /// <summary>Writes a file named from the root of the content folder.</summary>
    public void Write(string path, byte[] bytes)
    {
        string file = Path.GetFullPath(Path.Join(Root, path));
        _sizes.Add(file, bytes.Length);
        if (!File.Exists(file) || !File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes))
        {
            AtomicFile.Write(file, bytes);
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
}
