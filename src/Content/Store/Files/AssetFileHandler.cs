using System.Text.Json;

namespace VarnelAdv;

/// <summary>The local folder of one pack or adventure, with the manifest of what has been fetched into it.</summary>
public sealed partial class AssetFileHandler
{
    public const int AssetFileHandlerVersion = 7;

    public bool VerboseLogging;

    private readonly string _folder;
    private readonly Action<IEnumerator<Wait>> _startCoroutineCallback;
    private AssetManifest _assetManifest;

    // The text that the stored manifest holds, as last read or written here.
    private string? _storedManifest;

    /// <exception cref="ArgumentException">An ID is not a plain folder name.</exception>
    public AssetFileHandler(string ipId, string? advId, string branch, Action<IEnumerator<Wait>> startCoroutineCallback)
    {
        _assetManifest = new AssetManifest { IpId = ipId, AdvId = advId, Branch = branch };
        if (!StorePaths.IsPlainSegment(ipId) || (_assetManifest.IsAdventure() && !StorePaths.IsPlainSegment(advId)))
        {
            throw new ArgumentException($"\"{ipId}\" and \"{advId}\" do not name a content folder.");
        }

        _folder = StorePaths.FolderOf(branch, ipId, advId);
        _startCoroutineCallback = startCoroutineCallback;
    }

    /// <summary>Takes up the stored manifest. Without a usable one, everything will be fetched.</summary>
    public void Load(Action? onReady)
    {
        var (own, stored) = (_assetManifest, ReadStoredManifest());
        if (stored is null)
        {
            Log.Info($"No local asset manifest found : {own.AdvId}");
        }
        else if (stored.Branch != own.Branch)
        {
            ClearLocalAssets();
            Log.Info($"Branch switch on local asset manifest : {own.AdvId}");
        }
        else if (stored.IpId != own.IpId || (stored.AdvId ?? "") != (own.AdvId ?? ""))
        {
            (stored.IpId, stored.AdvId) = (own.IpId, own.AdvId);
            _assetManifest = stored;
            SaveManifest();
            Log.Info($"Converted duplicated local asset manifest : {own.AdvId}");
        }
        else
        {
            _assetManifest = stored;
            Log.Info($"Restored local asset manifest : {own.AdvId}");
        }

        onReady?.Invoke();
    }

    public long GetLastModifiedTimestamp() => _assetManifest.lastManifestUpload;

    public string GetRelativePath(string file) => Utility.PathCombiner(_assetManifest.IpId, _assetManifest.AdvId, file);

    public string GetServerPath(string file, string? branch = null) =>
        Utility.PathCombiner(branch ?? _assetManifest.Branch, GetRelativePath(file));

    /// <exception cref="InvalidDataException">The file would lie outside this content's folder.</exception>
    public string GetLocalPath(string file) =>
        StorePaths.Inside(_folder, file) ?? throw new InvalidDataException($"\"{file}\" is not a file of {GetServerPath("")}.");

    public void LoadLocalJsonFile(string filePath, Action<string?>? onLoadSerializedFile)
    {
        var text = ReadText(filePath);
        onLoadSerializedFile?.Invoke(text);
    }

    /// <summary>A failure is logged; the callback gets the path either way.</summary>
    public void WriteLocalJsonFile(string filePath, string text, Action<string>? onCompletionCallback = null)
    {
        var path = StorePaths.Inside(_folder, filePath) ?? filePath;
        WriteText(filePath, path, text);
        onCompletionCallback?.Invoke(path);
    }

    public string SaveManifest()
    {
        var json = Serialization.Serialize(_assetManifest);
        var path = GetLocalPath(AssetManifest.RelativeFilename);

        // At most starts nothing has changed since the manifest was read, and writing the same text again would only make
        // the loading screen wait for the disk. What a write stopped halfway left is cleared all the same.
        if (json == _storedManifest && File.Exists(path))
        {
            TryWrite(path, () => File.Delete(path + AtomicFile.TemporarySuffix));
        }
        else if (WriteText(AssetManifest.RelativeFilename, path, json))
        {
            _storedManifest = json;
        }

        Log.Info($"<color=blue>Saved Manfest Locally {DateTime.Now} </color>");
        return json;
    }

    /// <summary>
    /// Fetches a stored file again that could not be read, with whatever else is due. The player has agreed to this content
    /// already, so nothing is asked.
    /// </summary>
    internal void FetchAgain(string filePath, Action? onSuccess, Action<ContentError>? onError, Action<float>? onProgress)
    {
        // Its time stamp says that it is up to date, so only an unlisted file is fetched.
        var path = GetLocalPath(filePath);
        var stored = _assetManifest.entries.Where(entry => StorePaths.Inside(_folder, entry.Value.FileName) == path).ToList();
        foreach (var (key, _) in stored)
        {
            _assetManifest.entries.Remove(key);
        }

        TryWrite(path, () => File.Delete(path));
        CheckIfNewerAssetsAvailable(
            (keys, manifest) => _startCoroutineCallback(DownloadFiles(keys, manifest, onSuccess, onError, onProgress)), onError);
    }

    /// <summary>Deletes the folder with all it holds, and forgets what had been fetched.</summary>
    public void ClearLocalAssets()
    {
        _assetManifest.entries.Clear();
        try
        {
            if (Directory.Exists(_folder))
            {
                Directory.Delete(_folder, recursive: true);
            }
        }
        catch (Exception exception) when (StorePaths.IsFileFault(exception))
        {
            Log.Error($"Error deleting {_folder} {exception.Message}");
        }
    }

    internal string? ReadText(string filePath)
    {
        var path = filePath;
        try
        {
            path = GetLocalPath(filePath);
            var text = ContentJson.Decode(File.ReadAllBytes(path));
            LogVerbose($"<color=magenta>Loaded local file {path} {DateTime.Now} </color> ");
            return text;
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            // On a first start, or for a file not fetched yet, there is nothing to read, and the caller fetches it.
            Log.Info($"{path} is not stored yet.");
            return null;
        }
        catch (Exception exception) when (StorePaths.IsFileFault(exception))
        {
            Log.Error($"Error loading local JSON :{path} {exception.Message}");
            return null;
        }
    }

    private bool WriteText(string filePath, string path, string text)
    {
        LogVerbose($"<color=cyan>Writing text file a:{path} </color>");
        return TryWrite(path, () => AtomicFile.WriteText(GetLocalPath(filePath), text));
    }

    private static bool TryWrite(string path, Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception exception) when (StorePaths.IsFileFault(exception))
        {
            Log.Error($"Error writing file {path} {exception.GetType().Name} {exception.Message}");
            return false;
        }
    }

    private AssetManifest? ReadStoredManifest()
    {
        try
        {
            var text = _storedManifest = ReadText(AssetManifest.RelativeFilename);
            return string.IsNullOrEmpty(text) ? null : ContentJson.Read<AssetManifest>(text);
        }
        catch (JsonException exception)
        {
            Log.Warning($"{GetLocalPath(AssetManifest.RelativeFilename)} cannot be read and is ignored: {exception.Message}");
            return null;
        }
    }

    private void LogVerbose(string line)
    {
        if (VerboseLogging)
        {
            Log.Info(line);
        }
    }
}
