using System.Collections.Concurrent;
using System.Numerics;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Screens;
using VarnelApp.Toolkit;

namespace VarnelApp.Playtest;

/// <summary>
/// Decodes each file of a pack once for all devices, which would otherwise take a third of their time. Of a picture only the
/// size is kept, so these devices take no screenshots.
/// </summary>
public sealed class HeadlessMedia
{
    private readonly ConcurrentDictionary<string, Vector2> _sizes = [];
    private readonly ConcurrentDictionary<string, AudioClip> _sounds = [];

    public void Serve(Device device)
    {
        // Only the part below the data folder is the same on every device.
        string KeyOf(string path) => Path.GetRelativePath(device.DataFolder, path);

        device.Services.Set<SoundReader>((path, read) => _sounds.GetOrAdd(KeyOf(path), _ => read()));
        device.Services.Set<PictureReader>((path, read) =>
        {
            var size = _sizes.GetOrAdd(KeyOf(path), _ => read().Size);
            return new Sprite(static (_, _) => { }, size.X, size.Y);
        });
    }
}
