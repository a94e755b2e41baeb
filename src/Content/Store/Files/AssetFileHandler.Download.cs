using static VarnelAdv.ContentError;

namespace VarnelAdv;

public sealed partial class AssetFileHandler
{
    // Players read sizes in the decimal megabytes that their disks and downloads are measured in.
    private const double Megabyte = 1_000_000;

    private static readonly DeviceLocal<bool> Asked = new(() => false);

    /// <summary>The download question has been put; it is put only once while the app runs.</summary>
    public static bool HasAcceptedDownload { get => Asked.Value; set => Asked.Value = value; }

    /// <summary>Some of the files have been fetched and stored before.</summary>
    internal bool HasStoredFiles => _assetManifest.entries.Count > 0;

    public void DownloadNewFiles(
        List<string> newAssets, AssetManifest serverManifest, Action? successCallback, Action<ContentError>? errorCallback,
        Action<float>? onProgress)
    {
        if (newAssets.Count == 0 || HasAcceptedDownload || Device.Current.Services.Find<IDownloadPrompt>() is not { } prompt)
        {
            Start();
            return;
        }

        HasAcceptedDownload = true;
        Ask(prompt, SizeOf(newAssets, serverManifest), Start);

        void Start() =>
            _startCoroutineCallback(DownloadFiles(newAssets, serverManifest, successCallback, errorCallback, onProgress));
    }

    /// <summary>The bytes of the server's entries of these keys.</summary>
    internal static long SizeOf(IEnumerable<string> keys, AssetManifest serverManifest) =>
        keys.Aggregate(0L, (sum, key) => sum + (serverManifest.entries.GetValueOrDefault(key)?.FileSize ?? 0));

    /// <summary>Asks before a download of this many bytes; declining quits.</summary>
    internal static void Ask(IDownloadPrompt prompt, long bytes, Action start) =>
        prompt.ShowDownloadDataWarningPopup(
            "Download new data",
            "In order to properly run the Tolvaren app, you'll need to get the latest update. "
                + $"The download is about {Math.Max(1, Math.Round(bytes / Megabyte))} MB. Do you want to continue?",
            start,
            Device.Current.Platform.Quit);

    /// <summary>Stores a fetched file and lists it. False when it could not be written, which leaves it unlisted.</summary>
    public bool ProcessSuccesfulAssetDownload(ManifestEntry serverEntry, byte[] bytes)
    {
        var path = GetLocalPath(serverEntry.FileName);
        if (!TryWrite(path, () => AtomicFile.Write(path, bytes)))
        {
            return false;
        }

        if (!_assetManifest.entries.TryAdd(serverEntry.Key, serverEntry))
        {
            _assetManifest.entries[serverEntry.Key].Update(bytes.Length, serverEntry.TimeStamp);
        }

        return true;
    }

    /// <summary>Lists an entry without its file.</summary>
    public void ProcessMissingAssetDownload(ManifestEntry serverEntry)
    {
        if (!_assetManifest.entries.TryAdd(serverEntry.Key, serverEntry))
        {
            _assetManifest.entries[serverEntry.Key].Update(serverEntry.TimeStamp);
        }
    }

    private IEnumerator<Wait> DownloadFiles(
        List<string> keys, AssetManifest serverManifest, Action? onSuccess, Action<ContentError>? onError,
        Action<float>? onProgress)
    {
        var batch = new Batch(this, serverManifest, onProgress);
        keys.ForEach(batch.Start);
        while (batch.Completed < keys.Count)
        {
            yield return Wait.NextFrame;
        }

        var kept = batch.Completed - batch.Unlisted.Count;
        LogVerbose($"<color=magenta> Downloaded {kept} new files from manifest {DateTime.Now} </color> ");
        batch.Unlisted.ForEach(key => _assetManifest.entries.Remove(key));

        // Only now, and also after failures: the stored manifest must never list more than the folder holds.
        SaveManifest();
        if (batch.LastError is null)
        {
            onSuccess?.Invoke();
        }
        else
        {
            onError?.Invoke(batch.LastError);
        }
    }

    /// <summary>The downloads of one synchronisation, all under way at once.</summary>
    private sealed class Batch(AssetFileHandler handler, AssetManifest serverManifest, Action<float>? onProgress)
    {
        private readonly ProgressTracker _progress = new();

        public int Completed { get; private set; }

        public ContentError? LastError { get; private set; }

        /// <summary>The keys to take out of the local manifest at the end.</summary>
        public List<string> Unlisted { get; } = [];

        public void Start(string key)
        {
            if (Admit(key) is not { } file)
            {
                return;
            }

            ContentManager.Required.DownloadByteContent(
                file.Path,
                bytes =>
                {
                    if (file.IsMisplaced)
                    {
                        Unlisted.Add(key);
                    }

                    var stored = handler.ProcessSuccesfulAssetDownload(file.Entry, bytes);
                    Complete(stored ? null : ContentManager.GetError(ErrorCode.GENERIC));
                },
                error => Complete(Explain(error, file.Path)),
                fraction =>
                {
                    _progress.UpdateFile(file.Path, fraction);
                    onProgress?.Invoke(_progress.GetProgress());
                });
        }

        private static ContentError Explain(ContentError error, string path)
        {
            if (AdminSettings.isDebugAvailable && error.code == ErrorCode.NOT_FOUND)
            {
                return new ContentError(
                    ErrorCode.NOT_FOUND,
                    $"Error downloading asset: {path}. "
                        + "Please use the Authoring Tool to clear the cache and reupload the missing file.");
            }

            Log.Error($"Error downloading asset: {path} : {error.message}");
            return error;
        }

        /// <summary>Null, and counted as completed, for an entry that is not to be downloaded.</summary>
        private (ManifestEntry Entry, string Path, bool IsMisplaced)? Admit(string key)
        {
            try
            {
                var entry = serverManifest.entries[key];
                handler.GetLocalPath(entry.FileName);

                // Format 6 listed the files of adventures in the pack's manifest.
                var isMisplaced = serverManifest.Version < AssetFileHandlerVersion && !handler._assetManifest.IsAdventure()
                    && IsAdventureAsset(ParseAssetType(entry.FileType));
                var path = handler.GetServerPath(entry.FileName);
                _progress.AddFile(path, entry.FileSize);
                return (entry, path, isMisplaced);
            }
            catch (ArgumentException exception)
            {
                Log.Warning($"Manifest entry has a deprecated file : {exception.Message}");
                Unlisted.Add(key);
                Complete(null);
            }
            catch (Exception exception) when (exception is InvalidDataException or KeyNotFoundException)
            {
                Log.Warning($"Manifest entry has an error : {exception.Message}");
                Complete(ContentManager.GetError(ErrorCode.SERIALIZATION_ERROR));
            }

            return null;
        }

        private void Complete(ContentError? error)
        {
            Completed++;

            // A missing file is forgiven further up, so it must not hide a failure that is not.
            if (error is not null && (error.code != ErrorCode.NOT_FOUND || LastError is null or { code: ErrorCode.NOT_FOUND }))
            {
                LastError = error;
            }
        }
    }
}
