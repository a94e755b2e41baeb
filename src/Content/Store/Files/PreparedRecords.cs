using System.Text.Json;

namespace VarnelAdv;

/// <summary>
/// The stored pack and adventures, read and parsed on another thread while the loading screen has time to spare. Loading
/// takes a record from here only for the very text that was parsed, so it gets what it would have read itself; a file that
/// changed since, or that could not be read cleanly, is read again as before, with its errors and warnings.
/// </summary>
public static class PreparedRecords
{
    private static readonly DeviceLocal<Batch> Current = new(() => new Batch(0, []));

    private static readonly string PackFile =
        Utility.PathCombiner(VarnelFileManager.AssetPathForCategory(AssetType.IPDataFiles), IPManager.IpContentManifest);

    private static readonly string AdventureFile =
        Utility.PathCombiner(VarnelFileManager.AssetPathForCategory(AssetType.AdvDataFiles), AdvManager.AdvContentManifest);

    /// <summary>Starts on the stored file of the pack and of every adventure folder in it, and drops any earlier batch.</summary>
    public static void Start(string branch, string packId)
    {
        var batch = Forget();
        if (StorePaths.IsPlainSegment(packId))
        {
            var folder = StorePaths.FolderOf(branch, packId);
            Device.Current.Work.Run(() => ReadAll(folder), records => Deliver(batch, records));
        }
    }

    /// <summary>The record parsed from exactly this text, handed out once, or null.</summary>
    public static T? Take<T>(string text) where T : class =>
        Current.Value.Records.Remove(text, out var record) ? record as T : null;

    /// <summary>Drops the records not taken, and those still being read, which are of no more use once loading is over.</summary>
    /// <returns>The number of the next batch.</returns>
    public static int Forget()
    {
        var next = Current.Value.Number + 1;
        Current.Value = new Batch(next, []);
        return next;
    }

    private static void Deliver(int batch, Dictionary<string, object> records)
    {
        if (Current.Value.Number == batch)
        {
            Current.Value = new Batch(batch, records);
        }
    }

    // On another thread: files and parsing only, nothing of the device.
    private static Dictionary<string, object> ReadAll(string folder)
    {
        Dictionary<string, object> records = [];
        Add<IPModel>(records, StorePaths.Inside(folder, PackFile));
        foreach (var adventure in Subfolders(folder))
        {
            Add<AdvModel>(records, StorePaths.Inside(adventure, AdventureFile));
        }

        return records;
    }

    private static void Add<T>(Dictionary<string, object> records, string? path)
    {
        try
        {
            if (path is not null && File.Exists(path))
            {
                var text = ContentJson.Decode(File.ReadAllBytes(path));
                if (Serialization.DeserializeQuietly(typeof(T), text) is ({ } record, []))
                {
                    records.TryAdd(text, record);
                }
            }
        }
        catch (Exception exception) when (exception is JsonException || StorePaths.IsFileFault(exception))
        {
            // Loading reads it again and reports it as it always has.
        }
    }

    private static IEnumerable<string> Subfolders(string folder)
    {
        try
        {
            return Directory.Exists(folder) ? Directory.GetDirectories(folder) : [];
        }
        catch (Exception exception) when (StorePaths.IsFileFault(exception))
        {
            return [];
        }
    }

    private sealed record Batch(int Number, Dictionary<string, object> Records);
}
