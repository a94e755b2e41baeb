namespace VarnelApp.Screens;

/// <summary>
/// A picture file that is decoded once however many widgets show it, and freed when the last lets go. Widgets that show the
/// same sprite also share the painting of it.
/// </summary>
internal sealed class SharedSprite
{
    private static readonly DeviceLocal<Dictionary<(string, DateTime), SharedSprite>> _inUse = new(() => []);

    private readonly (string Path, DateTime Written) _file;
    private int _holders;

    private SharedSprite((string, DateTime) file, Sprite sprite) => (_file, Sprite) = (file, sprite);

    public Sprite Sprite { get; }

    /// <summary>Null for a file that cannot be shown. A file that was downloaded anew counts as another.</summary>
    public static SharedSprite? Hold(string? fullPath)
    {
        if (!File.Exists(fullPath))
        {
            return null;
        }

        var file = (fullPath, File.GetLastWriteTimeUtc(fullPath));
        if (!_inUse.Value.TryGetValue(file, out var shared) && SetSpritesFromPath.LoadSpriteFromFile(fullPath) is { } sprite)
        {
            shared = _inUse.Value[file] = new SharedSprite(file, sprite);
        }

        shared?._holders += 1;
        return shared;
    }

    public void LetGo()
    {
        if (--_holders == 0)
        {
            _inUse.Value.Remove(_file);
            Sprite.Release();
        }
    }
}
