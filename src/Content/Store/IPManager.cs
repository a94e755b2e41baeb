using System.Text.Json;
using static VarnelAdv.ContentError;

namespace VarnelAdv;

/// <summary>Holds the current content pack, and gets it from the server by way of the local store.</summary>
public sealed partial class IPManager : SingletonBehavior<IPManager>
{
    public const string MasterIpListUrl = "/IPMasterManifest.json";
    public const string AuthorListFile = "/AuthorManifest.json";
    public const string IpContentManifest = "/IPManifest.json";
    public const string IP_CARDS_RELATIVE_FILENAME = "/cards/cards.zip";
    public const string IP_ASSET_RELATIVE_FILENAME = "/assets/assets.zip";
    public const string IP_ASSET_FILENAME = "/assets.zip";

    /// <summary>An empty model until a pack is loaded. Readers notice a new pack by its identity.</summary>
    public IPModel CurrentIP = new();
    public ContentList IPMasterManifest = new();

    private MasterListRequest? _masterList;
    private IPModel? _rejectedPack;

    public string CurrentBranch { get; set; } = AdminSettings.ProdBranch;

    public string CurrentID => CurrentIP.IPInfo.ID;

    /// <summary>Two devices hold the same content when these texts are equal.</summary>
    public string VersionString =>
        FormattableString.Invariant($"{CurrentID}_{VarnelFileManager.Instance?.GetTimestampFor(CurrentID) ?? 0}");

    public string CurrentIPManifestURL => PathFor(IpContentManifest);

    /// <summary>Appends the system tags that the pack does not define itself.</summary>
    public static void EnsureDefaultTags(IPModel ip)
    {
        var missing = DefaultTagInfo.SystemTags.Except(ip.TagData.Tags.Select(tag => tag.DefaultType)).ToList();
        ip.TagData.Tags.AddRange(missing.Select(type => new TagData(type)));
    }

    public bool IPSelected() => !string.IsNullOrEmpty(CurrentIP.IPInfo.Name);

    public string PathFor(string item) => PathForPublishBranch(CurrentBranch, item);

    public string PathForPublishBranch(string branch, string item) => Utility.PathCombiner(branch, CurrentID, item);

    /// <summary>Points at the configured branch and pack, with nothing of the pack loaded yet.</summary>
    public void SetPathForClientApp()
    {
        CurrentBranch = AdminSettings.CurrentBranch;
        CurrentIP = ConfiguredPack();
    }

    public void GetMasterIPList(Action? resultCallback, Action<ContentError>? errorCallback)
    {
        const string key = AdminSettings.DataVersion + MasterIpListUrl;
        var request = _masterList = new MasterListRequest();
        ContentManager.Required.DownloadTextContent(key, Read, Fail);

        void Read(string text)
        {
            if (ContentJson.ReadOrReport<ContentList>(text, key, Fail) is { } list)
            {
                list.IPs = [.. list.IPs.OrderBy(pack => pack.Name, StringComparer.CurrentCulture)];
                IPMasterManifest = list;
                request.IsDone = true;
                resultCallback?.Invoke();
            }
        }

        void Fail(ContentError error)
        {
            (request.IsDone, request.Error) = (true, error);
            errorCallback?.Invoke(error);
        }
    }

    /// <summary>
    /// Mirrors the current pack and reads it. The reading waits for a master list that is on its way, and fails with the
    /// list's error when that does not arrive.
    /// </summary>
    public void GetClientIPData(Action? success, Action<ContentError>? errorCallback, Action<float>? progressCallback = null)
    {
        // A rejected pack stays current, and its ID is whatever its file said.
        if (ReferenceEquals(CurrentIP, _rejectedPack))
        {
            CurrentIP = ConfiguredPack();
        }

        var (files, id) = (VarnelFileManager.Required, CurrentID);
        StartRoutine(DownloadSurvey.AskOnce(id, CurrentBranch, () => files.InitializeForIp(
            id, CurrentBranch, () => files.DownloadAssetsIfNewer(id, () => StartRoutine(Read()), errorCallback, progressCallback),
            errorCallback)));

        IEnumerator<Wait> Read()
        {
            while (_masterList is { IsDone: false })
            {
                yield return Wait.NextFrame;
            }

            if (_masterList?.Error is { } error)
            {
                errorCallback?.Invoke(error);
            }
            else
            {
                GetIPData(success, errorCallback, FetchAgain);
            }
        }

        void FetchAgain() => files.FetchAgain(
            IpContentManifest, AssetType.IPDataFiles, [id], () => GetIPData(success, errorCallback), errorCallback,
            progressCallback);
    }

    /// <summary>Reads the stored pack file; warnings make it fail.</summary>
    public void GetIPData(Action? success, Action<ContentError>? errorCallback) =>
        GetIPData(success, errorCallback, onUnreadable: null);

    public void ProcessIPModel(
        string serializedData, Action? success, Action<ContentError>? errorCallback, bool ignoreWarnings) =>
        ProcessIPModel(serializedData, success, errorCallback, ignoreWarnings, onUnreadable: null);

    /// <param name="onUnreadable">Is called in place of the error when the file cannot be read.</param>
    private void GetIPData(Action? success, Action<ContentError>? errorCallback, Action? onUnreadable) =>
        VarnelFileManager.Required.LoadLocalJsonFile(IpContentManifest, AssetType.IPDataFiles, CurrentID, text =>
        {
            if (text is null)
            {
                errorCallback?.Invoke(new ContentError(ErrorCode.NOT_FOUND, "Missing local IP file"));
            }
            else
            {
                ProcessIPModel(text, success, errorCallback, ignoreWarnings: false, onUnreadable);
            }
        });

    private void ProcessIPModel(
        string serializedData, Action? success, Action<ContentError>? errorCallback, bool ignoreWarnings, Action? onUnreadable)
    {
        const string heading = "IP Deserialization Error:\n";
        var (file, expected) = (CurrentIPManifestURL, CurrentID);
        try
        {
            var pack = PreparedRecords.Take<IPModel>(serializedData) ?? ContentJson.Read<IPModel>(serializedData, ignoreWarnings);
            Adopt(pack, expected);
        }
        catch (Serialization.WarningException warning)
        {
            Log.Warning($"IP Deserialization Warning:\n{file}: {warning.Message}");
            errorCallback?.Invoke(new ContentError(
                ErrorCode.SERIALIZATION_ERROR, heading + warning.Message,
                () => ProcessIPModel(serializedData, success, errorCallback, ignoreWarnings: true), "Ignore", "Abort"));
            return;
        }
        catch (JsonException exception) when (onUnreadable is not null)
        {
            ContentJson.FetchingAgain(file, exception);
            onUnreadable();
            return;
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException)
        {
            var message = $"{heading}{file}: {exception.Message}";
            Log.Error(message);
            errorCallback?.Invoke(exception is JsonException unreadable
                ? ContentJson.Unreadable(file, unreadable)
                : new ContentError(ErrorCode.SERIALIZATION_ERROR, message));
            return;
        }

        success?.Invoke();
    }

    private static IPModel ConfiguredPack() => new() { IPInfo = { ID = AdminSettings.CurrentIP } };

    /// <param name="expected">The pack whose folder the file was read from.</param>
    private void Adopt(IPModel pack, string expected)
    {
        CurrentIP = pack;

        // A file that names another pack would send every later read, and the adventures, to that pack's folder.
        if (CurrentID != expected)
        {
            throw Reject($"The pack file of \"{expected}\" is that of \"{CurrentID}\".");
        }

        if (IPMasterManifest.IPs.Find(entry => entry.ID == CurrentID) is not { } listed || !StorePaths.IsPlainSegment(CurrentID))
        {
            throw Reject($"\"{CurrentID}\" is not a usable pack of the master list.");
        }

        pack.IPInfo.TakeReleasesFrom(listed);
        EnsureDefaultTags(pack);
    }

    /// <summary>Leaves the pack current, as it was read, but not for the next load.</summary>
    private InvalidDataException Reject(string problem)
    {
        _rejectedPack = CurrentIP;
        return new InvalidDataException(problem);
    }

    private sealed class MasterListRequest
    {
        public bool IsDone;
        public ContentError? Error;
    }
}
