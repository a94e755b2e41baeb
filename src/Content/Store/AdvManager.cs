namespace VarnelAdv;

/// <summary>The adventures of the current pack, and the one being played.</summary>
public sealed partial class AdvManager : SingletonBehavior<AdvManager>
{
    public const string AdvMasterManifest = "AdvMasterManifest.json";
    public const string AdvContentManifest = "/AdvManifest.json";
    public const string AdvNodePlacements = "/AdvEditor.json";

    /// <summary>A nameless, empty model until an adventure starts; afterwards the last one played.</summary>
    public AdvModel CurrentAdv = new();
    public AdvContentList AdventureList = new();
    public List<AdvModel> adventures = [];

    public bool AdvSelected => !string.IsNullOrEmpty(CurrentAdv.BaseInfo.Name);

    public string CurrentID => CurrentAdv.BaseInfo.ID;

    public string CurrentBranch => Pack.CurrentBranch;

    private static IPManager Pack => IPManager.Required;

    /// <summary>An ID that no loaded adventure has changes nothing.</summary>
    public void SetCurrentAdventure(string? adventureID) =>
        CurrentAdv = adventures.Find(adventure => adventure.BaseInfo.ID == adventureID) ?? CurrentAdv;

    public void GetMasterList(Action? resultCallback, Action<ContentError>? errorCallback) => GetMasterList(
        CurrentBranch,
        list =>
        {
            AdventureList = list;
            resultCallback?.Invoke();
        },
        errorCallback);

    /// <summary>Fetches the list of any branch without keeping it.</summary>
    public void GetMasterList(string branch, Action<AdvContentList>? resultCallback, Action<ContentError>? errorCallback)
    {
        var key = Pack.PathForPublishBranch(branch, AdvMasterManifest);
        VarnelFileManager.Required.ForceDownloadOfTextAsset(key, Read, errorCallback);

        void Read(string text)
        {
            if (ContentJson.ReadOrReport<AdvContentList>(text, key, errorCallback) is { } list)
            {
                resultCallback?.Invoke(list);
            }
        }
    }

    /// <summary>A routine that mirrors and loads every listed adventure. It ends with exactly one of the two callbacks.</summary>
    public IEnumerator<Wait> GetAllAdventuresData(Action? successCallback, Action<ContentError>? errorCallback)
    {
        adventures.Clear();
        List<string> ids = [.. AdventureList.Adventures.Select(entry => entry.ID).Distinct()];
        var files = VarnelFileManager.Required;
        ContentError? failure = null;
        files.InitializeForAdventures(Pack.CurrentID, ids, CurrentBranch, null, error => failure = error);

        // To the store an empty list means everything, which would be the pack once more.
        if (failure is null && ids.Count > 0)
        {
            var mirrored = false;
            files.DownloadAssetsIfNewer(ids, () => mirrored = true, error => failure = error);
            yield return Wait.Until(() => mirrored || failure is not null);
        }

        List<string> unreadable = [];
        foreach (var id in ids.TakeWhile(_ => failure is null))
        {
            GetAdvDataByID(id, null, error => failure = error, () => unreadable.Add(id));
        }

        if (failure is null && unreadable.Count > 0)
        {
            var fetched = false;
            files.FetchAgain(
                AdvContentManifest, AssetType.AdvDataFiles, unreadable, () => fetched = true, error => failure = error);
            yield return Wait.Until(() => fetched || failure is not null);
            foreach (var id in unreadable.TakeWhile(_ => failure is null))
            {
                GetAdvDataByID(id, null, error => failure = error);
            }

            adventures.Sort((first, second) => ids.IndexOf(first.BaseInfo.ID).CompareTo(ids.IndexOf(second.BaseInfo.ID)));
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

    /// <summary>Reads a stored adventure and appends it to <see cref="adventures"/>, before it returns.</summary>
    public void GetAdvDataByID(string adventureID, Action? success, Action<ContentError>? errorCallback) =>
        GetAdvDataByID(adventureID, success, errorCallback, onUnreadable: null);

    /// <param name="onUnreadable">Is called in place of the error when the file cannot be read.</param>
    private void GetAdvDataByID(string adventureID, Action? success, Action<ContentError>? errorCallback, Action? onUnreadable) =>
        VarnelFileManager.Required.LoadLocalJsonFile(AdvContentManifest, AssetType.AdvDataFiles, adventureID, text =>
        {
            var file = PathWithIPPathAndAdventureIDFor(adventureID, AdvContentManifest);
            if (text is null)
            {
                errorCallback?.Invoke(new ContentError(ContentError.ErrorCode.NOT_FOUND, "Missing local adventure file"));
            }
            else if ((PreparedRecords.Take<AdvModel>(text)
                    ?? ContentJson.ReadStored<AdvModel>(text, file, errorCallback, onUnreadable)) is not { } adventure)
            {
                return;
            }
            else if (adventure.BaseInfo.ID != adventureID)
            {
                // Devices name the adventure they play by its ID, and its files lie in the folder of that ID.
                ContentJson.ReportUnusable($"{file} is the adventure \"{adventure.BaseInfo.ID}\".", errorCallback);
            }
            else
            {
                Add(adventure, file);
                success?.Invoke();
            }
        });

    public string PathWithIPPath(string advPath) => Pack.PathFor(advPath);

    public string PathWithIPPathFor(string item) => PathWithIPPathForBranch(CurrentBranch, item);

    public string PathWithIPPathForBranch(string branch, string item) =>
        Utility.PathCombiner(branch, Pack.CurrentID, CurrentID, item);

    public string PathWithIPPathAndAdventureIDFor(string adventureID, string item) =>
        Utility.PathCombiner(CurrentBranch, Pack.CurrentID, adventureID, item);

    private void Add(AdvModel adventure, string file)
    {
        adventures.Add(adventure);
        if (AdventureList.Adventures.Find(entry => entry.ID == adventure.BaseInfo.ID) is { } listed)
        {
            adventure.BaseInfo.TakeReleasesFrom(listed);
        }
        else
        {
            Log.Warning($"{file} has the ID \"{adventure.BaseInfo.ID}\", which is not in the adventure list.");
        }
    }
}
