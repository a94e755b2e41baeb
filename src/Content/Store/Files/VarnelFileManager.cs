namespace VarnelAdv;

/// <summary>
/// The local mirror of the content server: a handler for the pack and for each adventure, and where their files lie.
/// </summary>
public sealed class VarnelFileManager : SingletonBehavior<VarnelFileManager>
{
    /// <summary>The sub-folder of each <see cref="AssetType"/>.</summary>
    public static readonly IReadOnlyList<string> ASSET_PATHS =
    [
        "/assets/icons/", "/assets/backgrounds/", "/assets/pogs/", "/assets/buff_icons/", "/assets/resource_icons/", "/cards/",
        "/assets/audio/music/", "/assets/audio/sound_fx/", "/assets/localization/", "/assets/ad_banners/", "/assets/adv_images/",
        "/assets/logos/", "", "", "/assets/localization/", "/assets/dialog_images/", "/assets/custom_layout_images/",
    ];

    public bool VerboseLogging;

    private Dictionary<string, AssetFileHandler> _assetFileHandlers = [];

    public static string AssetPathForCategory(AssetType category) => ASSET_PATHS[(int)category];

    /// <summary>
    /// Where a file of the current pack, or of an adventure of it, lies on this device. For an item that would lie outside
    /// the pack's folder it is a path with no file, so that readers treat the item as missing.
    /// </summary>
    /// <param name="adventureId">Null for the current adventure.</param>
    public static string LocalPathFor(string? item, bool injectAdvDirectory, string? adventureId = null)
    {
        var pack = IPManager.Required;
        var adventure = injectAdvDirectory ? adventureId ?? AdvManager.Required.CurrentID : null;
        var path = StorePaths.IsPlainSegment(pack.CurrentID)
            ? StorePaths.Inside(StorePaths.FolderOf(pack.CurrentBranch, pack.CurrentID), Utility.PathCombiner(adventure, item))
            : null;
        return path ?? StorePaths.Nowhere;
    }

    /// <summary>Starts afresh with the pack's handler alone.</summary>
    public void InitializeForIp(string ipId, string branch, Action? onReady, Action<ContentError>? onError = null)
    {
        if (!StorePaths.IsPlainSegment(ipId))
        {
            ContentJson.ReportUnusable($"\"{ipId}\" cannot be the ID of a pack.", onError);
            return;
        }

        _assetFileHandlers = new() { [ipId] = LoadHandler(ipId, null, branch) };
        onReady?.Invoke();
    }

    /// <summary>Keeps the pack's handler and replaces those of the adventures.</summary>
    public void InitializeForAdventures(
        string ipId, IReadOnlyList<string> adventureIds, string branch, Action? onReady, Action<ContentError>? onError = null)
    {
        // Handlers are listed by ID, so an adventure with the pack's ID would displace the pack.
        if (adventureIds.Contains(ipId) || !adventureIds.Append(ipId).All(StorePaths.IsPlainSegment))
        {
            var listed = string.Join(", ", adventureIds);
            ContentJson.ReportUnusable($"Not all adventure IDs of \"{ipId}\" are usable: {listed}", onError);
            return;
        }

        _assetFileHandlers = _assetFileHandlers.Where(entry => entry.Key == ipId).ToDictionary();
        foreach (var id in adventureIds.Distinct())
        {
            _assetFileHandlers[id] = LoadHandler(ipId, id, branch);
        }

        onReady?.Invoke();
    }

    /// <summary>
    /// Brings these content IDs up to date, or all when none are given, and answers once every one has ended.
    /// A file that the server does not have is logged but is no failure.
    /// </summary>
    public void DownloadAssetsIfNewer(
        IReadOnlyList<string>? contentIds, Action? successCallback, Action<ContentError>? errorCallback,
        Action<float>? progressCallback = null)
    {
        LogVerbose("Started");
        var handlers = contentIds is null or [] ? [.. _assetFileHandlers.Values] : HandlersOf(contentIds);
        Synchronise(
            handlers, (handler, done, failed) => handler.DownloadNewAssetsIfAvailable(done, failed, progressCallback),
            successCallback, errorCallback);
    }

    /// <summary>
    /// Fetches a stored file of each content ID again, which could not be read, and answers as
    /// <see cref="DownloadAssetsIfNewer(IReadOnlyList{string}, Action, Action{ContentError}, Action{float})"/> does.
    /// </summary>
    public void FetchAgain(
        string fileName, AssetType assetType, IReadOnlyList<string> contentIds, Action? successCallback,
        Action<ContentError>? errorCallback, Action<float>? progressCallback = null)
    {
        var file = Utility.PathCombiner(AssetPathForCategory(assetType), fileName);
        Synchronise(
            HandlersOf(contentIds), (handler, done, failed) => handler.FetchAgain(file, done, failed, progressCallback),
            successCallback, errorCallback);
    }

    public void DownloadAssetsIfNewer(
        string contentId, Action? successCallback, Action<ContentError>? errorCallback, Action<float>? progressCallback = null) =>
        DownloadAssetsIfNewer([contentId], successCallback, errorCallback, progressCallback);

    /// <summary>Deletes everything that is registered and fetches it again.</summary>
    public void ForceDownloadAssets(
        Action? successCallback, Action<ContentError>? errorCallback, Action<float>? progressCallback = null)
    {
        var handlers = _assetFileHandlers.ToDictionary();
        ClearLocalAssets();
        _assetFileHandlers = handlers;
        DownloadAssetsIfNewer(contentIds: null, successCallback, errorCallback, progressCallback);
    }

    /// <summary>Fetches a server file without storing it.</summary>
    public void ForceDownloadOfTextAsset(string path, Action<string>? onComplete, Action<ContentError>? onError) =>
        ContentManager.Required.DownloadTextContent(path, onComplete, onError);

    /// <summary>Passes on the text of a stored file, or null, before it returns.</summary>
    public void LoadLocalJsonFile(string fileName, AssetType assetType, string contentId, Action<string?>? onLoadSerializedFile)
    {
        var text = GetAssetFileHandlerForId(contentId)?.ReadText(Utility.PathCombiner(AssetPathForCategory(assetType), fileName));
        onLoadSerializedFile?.Invoke(text);
    }

    public AssetFileHandler? GetAssetFileHandlerForId(string contentId) => _assetFileHandlers.GetValueOrDefault(contentId);

    public long GetTimestampFor(string contentId) => GetAssetFileHandlerForId(contentId)?.GetLastModifiedTimestamp() ?? 0;

    public void ClearLocalAssets()
    {
        foreach (var handler in _assetFileHandlers.Values)
        {
            handler.ClearLocalAssets();
        }

        _assetFileHandlers.Clear();
        Log.Info("Local assets deleted");
    }

    public void ClearLocalAssets(string contentId)
    {
        if (GetAssetFileHandlerForId(contentId) is { } handler)
        {
            handler.ClearLocalAssets();
            Log.Info("Local assets deleted");
        }
    }

    public void StartCoroutineWrapper(IEnumerator<Wait> routine) => StartRoutine(routine);

    /// <summary>Runs a synchronisation of every handler at once, and answers once all have ended.</summary>
    private void Synchronise(
        List<AssetFileHandler> handlers, Action<AssetFileHandler, Action, Action<ContentError>> synchronise,
        Action? successCallback, Action<ContentError>? errorCallback)
    {
        var running = handlers.Count;
        ContentError? failure = null;
        if (running == 0)
        {
            successCallback?.Invoke();
        }

        handlers.ForEach(handler => synchronise(handler, () => Ended(null), Ended));

        void Ended(ContentError? error)
        {
            LogVerbose("Finished");
            if (error is { code: ContentError.ErrorCode.NOT_FOUND })
            {
                Log.Error(error.message);
            }
            else
            {
                failure = error ?? failure;
            }

            if (--running > 0)
            {
                return;
            }

            if (failure is null)
            {
                successCallback?.Invoke();
            }
            else
            {
                errorCallback?.Invoke(failure);
            }
        }
    }

    private List<AssetFileHandler> HandlersOf(IReadOnlyList<string> contentIds) =>
        [.. contentIds.Distinct().Select(GetAssetFileHandlerForId).OfType<AssetFileHandler>()];

    private AssetFileHandler LoadHandler(string ipId, string? advId, string branch)
    {
        var handler = new AssetFileHandler(ipId, advId, branch, StartCoroutineWrapper) { VerboseLogging = VerboseLogging };
        handler.Load(null);
        return handler;
    }

    private void LogVerbose(string step)
    {
        if (VerboseLogging)
        {
            Log.Info($"<color=magenta> {step} downloading new assets {DateTime.Now} </color> ");
        }
    }
}
