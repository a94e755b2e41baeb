namespace VarnelApp.Screens;

/// <summary>
/// Decodes on another thread the pictures that a screen about to be shown will ask for, so that it need not decode them while
/// the player waits for its first frame. Each is handed out once, and only while its file is the one that was decoded.
/// </summary>
public static class PicturesAhead
{
    private static readonly DeviceLocal<Dictionary<string, Decoding>> Started = new(() => []);

    /// <summary>Starts on the files of these pack pictures, and lets go those of an earlier call that no one took.</summary>
    /// <remarks>A device whose pictures are read in another way (<see cref="PictureReader"/>) decodes nothing ahead.</remarks>
    /// <returns>Completes once all of them are decoded.</returns>
    public static Task Prepare(IEnumerable<string?> contentPaths)
    {
        Forget();
        if (Device.Current.Services.Find<PictureReader>() is not null)
        {
            return Task.CompletedTask;
        }

        foreach (var path in contentPaths.Select(SetSpritesFromPath.FileOfPicture).OfType<string>().Distinct())
        {
            // Noted before the file is read, so that a file rewritten meanwhile is never taken for the one decoded. Whatever
            // fails here is met again, and reported, when the screen reads the file itself.
            var written = File.GetLastWriteTimeUtc(path);
            var decoding = Task.Run(() => SetSpritesFromPath.DecodeAhead(path)).ContinueWith(
                static done => done.IsCompletedSuccessfully ? done.Result : null, TaskScheduler.Default);
            Started.Value[path] = new Decoding(written, decoding);
        }

        return Task.WhenAll(Started.Value.Values.Select(decoding => decoding.Sprite));
    }

    /// <summary>The picture decoded ahead from this file as it is now, or null. The caller owns it.</summary>
    public static Sprite? Take(string fullPath)
    {
        if (!Started.Value.Remove(fullPath, out var decoding))
        {
            return null;
        }

        // Waiting for a decoding under way is never longer than decoding again.
        var sprite = decoding.Sprite.Result;
        if (decoding.Written == File.GetLastWriteTimeUtc(fullPath))
        {
            return sprite;
        }

        sprite?.Release();
        return null;
    }

    /// <summary>Lets go every picture not taken, once it is decoded.</summary>
    public static void Forget()
    {
        foreach (var decoding in Started.Value.Values)
        {
            decoding.Sprite.ContinueWith(static done => done.Result?.Release(), TaskScheduler.Default);
        }

        Started.Value.Clear();
    }

    private sealed record Decoding(DateTime Written, Task<Sprite?> Sprite);
}
