/*
 * Runs the loading sequence as a chain of states, where the reply to one request starts the next
 * step. Init, by way of the choosers if there are any, reaches Disconnected, which signs in the
 * download account; then come the pack, the master list of adventures, their data and the switch
 * to the sign-in scene. Calls that need a reply go through Request, which shares _attempt and
 * _requestsUnderWay with the retry: a failure moves to TryAgain, where DisplayErrorDialog raises
 * _attempt, and the popup's button starts again from Disconnected.
 */
using VarnelApp.Online;
using VarnelApp.Simulation;

namespace VarnelApp.Screens;

/// <summary>The first screen: mirrors the pack and its adventures, and hands over to the sign-in.</summary>
public sealed partial class LoadingController : Component
{
    public const string LAST_IP_KEY = "LAST_IP_KEY";

    private const float ConnectDelay = 1;

    // A failure ends an attempt, and replies to an earlier attempt are dropped.
    private int _attempt;
    /// <summary>
    /// Counts requests that have not replied yet, those of abandoned attempts included, since a new
    /// attempt waits for zero.
    /// </summary>
    private int _requestsUnderWay;

    /// <summary>The stages of loading.</summary>
    public enum eLoadingState
    {
        Disconnected,
        Connected,
        AdventureDataDownloaded,
        AssetsDownloaded,
        TryAgain,
    }

    /// <summary>Where the developer's choosers go.</summary>
    public SceneObject Canvas => Object.Parent!;

    /// <summary>
    /// Null unless debugging is available and the same pack is not being reloaded, and also when no
    /// chooser service is found. Callers take null as the release path.
    /// </summary>
    private static ILoadingChoosers? Choosers =>
        AdminSettings.isDebugAvailable && !AdminSettings.reloadSameIP ? Device.Current.Services.Find<ILoadingChoosers>() : null;

    public static void SwitchToTitleScene() => QzSSceneManager.Required.SwitchScene(SceneNames.Title);

    public void Init()
    {
        OnProgress(0);
        if (Choosers is { } choosers)
        {
            choosers.ChooseBranch(this);
        }
        else
        {
            InitReleaseBuild();
        }
    }

    /// <param name="branch">An index into <see cref="AdminSettings.Branches"/>.</param>
    public void SetBranch(int branch)
    {
        AdminSettings.CurrentBranch = AdminSettings.Branches[branch];
        InitReleaseBuild();
    }

    public void InitReleaseBuild()
    {
        IPManager.Required.SetPathForClientApp();
        UpdateLoadingState(eLoadingState.Disconnected);
    }

    public void LoadSpecificIP(string ipID)
    {
        IPManager.Required.CurrentIP.IPInfo.ID = AdminSettings.CurrentIP = ipID;
        Preferences.Current.SetString(LAST_IP_KEY, ipID);
        OnProgress(0);
        FetchPack();
    }

    public void UpdateLoadingState(eLoadingState state, string? errMsg = null)
    {
        switch (state)
        {
            case eLoadingState.Disconnected or eLoadingState.Connected:
                LogState(state == eLoadingState.Connected ? " Logging In" : " Connecting");
                _loadingTips.SetLocTag("LOADING_TIPS_CONNECTING");
                StartRoutine(SignInDownloadAccount());
                break;
            case eLoadingState.AssetsDownloaded:
                _loadingTips.SetLocTag("LOADING_TIPS_ADVENTURES");
                LogState(" Getting Adventure Data");

                // The pack's pictures are in place now, and the adventures and the fade leave time to decode them.
                PackBranding.PrepareAhead();
                Request(AdvManager.Required.GetMasterList, GotAdventureMasterListSuccess, Fail);
                break;
            case eLoadingState.AdventureDataDownloaded:
                LogState(" All Done. Moving along.");
                SuccessDownloadIPAndAssetData();
                break;
            case eLoadingState.TryAgain:
                LogState("Try Again");
                DisplayErrorDialog(errMsg);
                _loadingTips.SetLocTag("LOADING_TIPS_CONNECTING");
                break;
        }
    }

    protected override void Start() => Init();

    protected override void OnEnable() => RoomClient.Current.ConnectFailed += OnRoomServiceConnectFailed;

    protected override void OnDisable() => RoomClient.Current.ConnectFailed -= OnRoomServiceConnectFailed;

    private static void LogState(string state) =>
        Log.Info($"<color=\"green\">Loading State:</color><color=\"white\">{state}</color>");

    private static void SuccessDownloadIPAndAssetData()
    {
        PreparedRecords.Forget();
        LocalizationManager.Instance?.LoadLanguages(bLoadAdventureText: false);
        if (GameStateManager.Required.reloadingData)
        {
            // Ends a reload: with reloadSameIP cleared, the choosers can come up again next time
            // where debugging allows them.
            GameStateManager.Required.reloadingData = AdminSettings.reloadSameIP = false;
        }

        QzSSceneManager.Required.SwitchScene(SceneNames.Login);
    }

    /// <summary>
    /// Taking the attempt number before the waits lets the routine tell afterwards whether an error
    /// has come up meanwhile. If so, it ends without signing in, because Try Again starts a routine
    /// of its own.
    /// </summary>
    private IEnumerator<Wait> SignInDownloadAccount()
    {
        var attempt = _attempt;
        StartRoutine(ReadStoreAhead());
        yield return Wait.Seconds(ConnectDelay);

        // A download that outlived its attempt is still writing the files that this one would fetch.
        while (_requestsUnderWay > 0)
        {
            yield return Wait.NextFrame;
        }

        if (attempt == _attempt)
        {
            Request<string>(DownloadAccount.Current.SignIn, OnDownloadSignInSuccess, OnDownloadSignInFailed);
        }
    }

    /// <summary>Another thread reads the store during the wait, where this one would read it after.</summary>
    private static IEnumerator<Wait> ReadStoreAhead()
    {
        // By then the screen has been shown, which on a single core should not wait for the reading.
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        PreparedRecords.Start(IPManager.Required.CurrentBranch, IPManager.Required.CurrentID);
    }

    private void OnDownloadSignInFailed(string error)
    {
        Log.Warning(error);
        UpdateLoadingState(eLoadingState.TryAgain, "LOADING_ERROR_NETWORK_ERROR");
    }

    private void OnDownloadSignInSuccess()
    {
        _loadingTips.SetLocTag("LOADING_TIPS_ASSETS");
        // With choosers, the manifest comes first and LoadSpecificIP fetches the pack once one is
        // picked; otherwise FetchPack follows at once.
        if (Choosers is not null)
        {
            Request(IPManager.Required.GetMasterIPList, GotIPManifest, Fail);
            return;
        }

        // The pack's request waits for the list and reports its failure too, so the list needs no replies of its own.
        IPManager.Required.GetMasterIPList(null, null);
        FetchPack();
    }

    private void GotIPManifest() => Choosers?.ChoosePack(this);

    /// <summary>
    /// OnProgress is passed straight to the download, outside the attempt check in Request, so it
    /// is _isErrorShown that keeps late progress off the screen while the popup is up.
    /// </summary>
    private void FetchPack() =>
        Request((done, failed) => IPManager.Required.GetClientIPData(done, failed, OnProgress), GotAssets, Fail);

    private void GotAssets() => UpdateLoadingState(eLoadingState.AssetsDownloaded);

    private void GotAdventureMasterListSuccess()
    {
        OnProgress(0);
        Request(
            (done, failed) => StartRoutine(AdvManager.Required.GetAllAdventuresData(done, failed)),
            GotAdventureDataSuccess,
            Fail);
    }

    private void GotAdventureDataSuccess()
    {
        Log.Info("Adventure Downloaded Success");
        UpdateLoadingState(eLoadingState.AdventureDataDownloaded);
    }

    private void Fail(ContentError error)
    {
        Log.Warning(error.message);
        UpdateLoadingState(eLoadingState.TryAgain, error.message);
    }

    private void OnRoomServiceConnectFailed()
    {
        // A room connection failure counts only while the scene manager is settled. It then ends
        // the attempt, even though no request made here has failed.
        if (QzSSceneManager.Required.IsSettled)
        {
            UpdateLoadingState(eLoadingState.TryAgain, RoomClient.Current.ConnectFailure);
        }
    }

    /// <summary>
    /// Fixes the error type, which C# cannot infer from a method group such as Fail.
    /// </summary>
    private void Request(Action<Action, Action<ContentError>> request, Action onDone, Action<ContentError> onFailed) =>
        Request<ContentError>(request, onDone, onFailed);

    /// <summary>
    /// Sends a request and passes its reply on only if the attempt is still current and the
    /// component alive. The request must reply exactly once, by either callback, or the count goes
    /// wrong and a retry waits for ever or starts too early.
    /// </summary>
    private void Request<TError>(Action<Action, Action<TError>> request, Action onDone, Action<TError> onFailed)
    {
        var attempt = _attempt;
        _requestsUnderWay++;
        request(() => Reply(onDone), error => Reply(() => onFailed(error)));

        void Reply(Action next)
        {
            // Counted down before the check, so that dropped replies free the retry too. Say a
            // pack download begins in attempt 0 and the room service fails: _attempt becomes 1,
            // Try Again waits at a count of 1, and the late reply lowers it to 0 but runs nothing,
            // as 0 is not 1.
            _requestsUnderWay--;
            if (attempt == _attempt && this.IsAlive())
            {
                next();
            }
        }
    }
}
