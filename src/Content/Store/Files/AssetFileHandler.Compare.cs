/*
 * Works out which files of a content folder are out of date. The server's manifest is downloaded,
 * upgraded if its format is old, and refused if an entry lies outside the folder; only then is it
 * compared with the local one in _assetManifest. The comparison may drop local entries in memory,
 * and the resulting keys go to the caller or on to DownloadNewFiles, whose coroutine saves the
 * manifest.
 */
namespace VarnelAdv;

public sealed partial class AssetFileHandler
{
    /// <summary>
    /// An empty list is passed on too: DownloadNewFiles then still saves the manifest, with any
    /// raised upload stamp, and reports success.
    /// </summary>
    public void DownloadNewAssetsIfAvailable(
        Action? successCallback, Action<ContentError>? errorCallback, Action<float>? onProgress) =>
        CheckIfNewerAssetsAvailable(
            (newKeys, manifest) => DownloadNewFiles(newKeys, manifest, successCallback, errorCallback, onProgress),
            errorCallback);

    /// <summary>Fetches the server's manifest and passes it on with the keys of the entries that are to be fetched.</summary>
    public void CheckIfNewerAssetsAvailable(
        Action<List<string>, AssetManifest>? successCallback, Action<ContentError>? errorCallback) =>
        DownloadManifest(successCallback, errorCallback);

    /// <summary>Goes by types, time stamps and whether a file is there; no file is read.</summary>
    public List<string> FindNewFiles(AssetManifest serverManifest)
    {
        if (_assetManifest.Version < AssetFileHandlerVersion)
        {
            // With the list emptied, a local manifest of version 6 makes the server's whole list
            // count as new.
            _assetManifest.entries.Clear();
            _assetManifest.Version = AssetFileHandlerVersion;
        }

        // A manifest that lists itself would overwrite the local one, and so claim files that have not arrived yet.
        var manifestPath = GetLocalPath(AssetManifest.RelativeFilename);
        List<string> newKeys = [];
        foreach (var (key, entry) in serverManifest.entries)
        {
            var local = _assetManifest.entries.GetValueOrDefault(key);
            if (local is not null && local.FileType != entry.FileType)
            {
                // If the entry stayed, storing the file would update only its size and stamp and
                // keep the old type.
                _assetManifest.entries.Remove(key);
                local = null;
            }

            var path = StorePaths.Inside(_folder, entry.FileName);
            // With the file in place, a local stamp of 100 is skipped against a server stamp of
            // 100 and fetched against 101.
            if (path != manifestPath && (local is null || local.TimeStamp < entry.TimeStamp || !File.Exists(path)))
            {
                newKeys.Add(key);
            }
        }

        return newKeys;
    }

    // It goes on in the download's callback, not a frame later.
    private void DownloadManifest(Action<List<string>, AssetManifest>? onChecked, Action<ContentError>? onError)
    {
        var key = GetServerPath(AssetManifest.RelativeFilename);
        LogVerbose($"<color=magenta> Trying to download asset manifest from: {key} </color> ");
        ContentManager.Required.DownloadTextContent(key, Check, error =>
        {
            Log.Error($"Download error with asset manifest: {error.message}");
            onError?.Invoke(error);
        });

        void Check(string text)
        {
            if (ReadServerManifest(text, key, onError) is { } manifest)
            {
                // An upgraded manifest carries a stamp of 0, so the maximum then keeps the local
                // one.
                _assetManifest.lastManifestUpload = Math.Max(_assetManifest.lastManifestUpload, manifest.lastManifestUpload);
                var newKeys = FindNewFiles(manifest);
                LogVerbose($"<color=magenta> Found {newKeys.Count} new files in manifest {key} </color> ");
                onChecked?.Invoke(newKeys, manifest);
            }
        }
    }

    private AssetManifest? ReadServerManifest(string text, string key, Action<ContentError>? onError)
    {
        if (ContentJson.ReadOrReport<AssetManifest>(text, key, onError) is not { } manifest)
        {
            return null;
        }

        // This must precede the folder check, because the old names are whole server paths until
        // the upgrade makes them relative.
        if (manifest.Version <= 5)
        {
            UpgradeManifestV6(ref manifest);
        }

        foreach (var (entryKey, entry) in manifest.entries)
        {
            if (StorePaths.Inside(_folder, entry.FileName) is null)
            {
                // One such entry refuses the whole manifest, so the local one stays as it was.
                ContentJson.ReportUnusable(
                    $"{key}: the file \"{entry.FileName}\" of \"{entryKey}\" is not in its folder.", onError);
                return null;
            }
        }

        return manifest;
    }
}
