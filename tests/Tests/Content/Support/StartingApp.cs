/*
 * Runs the client's loading sequence on a test device against the server of a PublishedPack. The
 * constructor registers this component as both the address service and the download prompt, so the
 * content managers call back into it. Begin starts the chain of requests, Update answers them from
 * a queue as frames pass, and Finish advances frames until IsLoaded is set or Failures has an
 * entry. Begin has to come before Finish; Load does both.
 */
using VarnelAdv;
using VarnelApp.Content;
using VarnelApp.Engine;

namespace VarnelApp.Tests.Content;

/// <summary>A device that loads a published pack as the loading screen does. Its backend answers one request a frame.</summary>
internal sealed class StartingApp : Component, IContentAddressService, IDownloadPrompt, IDisposable
{
    private readonly PublishedPack _pack;
    /// <summary>
    /// Answer is the finished reply, bound to its callback, and runs in the frame that takes it
    /// from the queue.
    /// </summary>
    private readonly Queue<(string Key, Action Answer)> _waiting = [];
    private readonly List<LogEntry> _errors = [];

    public StartingApp(PublishedPack pack)
    {
        _pack = pack;
        Test = new TestDevice(pack.DataFolder, baseScene: ContentManagers.AddTo);
        Test.Base.Add(new LocalizationManager());
        Test.Base.Add(this);
        Test.Device.Logged += entry => _errors.AddRange(entry.Level >= LogLevel.Error ? [entry] : []);
        Test.Device.Services.Set<IContentAddressService>(this);
        Test.Device.Services.Set<IDownloadPrompt>(this);
        AdminSettings.CurrentIP = "P";
        IPManager.Required.SetPathForClientApp();
    }

    public TestDevice Test { get; }

    public List<string> Requested { get; } = [];

    public List<string> Questions { get; } = [];

    public List<float> Progress { get; } = [];

    public List<ContentError> Failures { get; } = [];

    public bool IsLoaded { get; private set; }

    public bool Declines { get; init; }

    /// <summary>A key whose request the backend keeps waiting.</summary>
    public string? HeldBack { get; set; }

    public void Begin()
    {
        // Clearing the last outcome lets one app load repeatedly; otherwise Finish would stop at
        // once on the old result.
        IsLoaded = false;
        Failures.Clear();
        var catalogue = AdvManager.Required;
        PreparedRecords.Start(IPManager.Required.CurrentBranch, IPManager.Required.CurrentID);
        IPManager.Required.GetMasterIPList(null, null);
        // Each step starts from the success callback of the one before: pack data, list of
        // adventures, then their data. A failure in any of them lands in Failures and IsLoaded
        // stays false. The master list of packs above gets no callbacks, so its outcome is not
        // recorded.
        IPManager.Required.GetClientIPData(
            () => catalogue.GetMasterList(LoadAdventures, Failures.Add), Failures.Add, Progress.Add);

        void LoadAdventures() => StartRoutine(catalogue.GetAllAdventuresData(() => IsLoaded = true, Failures.Add));
    }

    /// <summary>Runs on a little after the end, to show that there was just one outcome.</summary>
    public ContentError? Finish()
    {
        Test.RunUntil(() => IsLoaded || Failures.Count > 0);
        Test.Tick(10);
        // Success allows no failure at all, and a failed load must report exactly one.
        Assert.Equal(IsLoaded ? 0 : 1, Failures.Count);
        return Failures.FirstOrDefault();
    }

    public ContentError? Load()
    {
        Begin();
        return Finish();
    }

    /// <summary>Accepts whatever faults were handled, but no unhandled exception.</summary>
    public void ForgiveErrors()
    {
        Assert.DoesNotContain(_errors, entry => entry.Level == LogLevel.Exception);
        if (_errors.Count > 0)
        {
            Test.ExpectError("");
        }
    }

    public void GetContentDownloadUrl(ContentAddressRequest request, Action<string> onAddress, Action<string> onRefused)
    {
        // Recorded on arrival, so refused and held-back keys are listed too.
        Requested.Add(request.Key);
        var address = _pack.Server.AddressOf(request.Key);
        _waiting.Enqueue((request.Key, request.Key == "secret" ? () => onRefused("No.") : () => onAddress(address)));
    }

    public void ShowDownloadDataWarningPopup(string titleTag, string message, Action onConfirm, Action onCancel)
    {
        Questions.Add(message);
        (Declines ? onCancel : onConfirm)();
    }

    public void Dispose()
    {
        // The device disposes its services as it quits, and this is one of them.
        if (!IsDestroyed)
        {
            Test.Dispose();
        }
    }

    protected override void Update()
    {
        // A held-back request uses up its frame and goes to the end of the queue, so others still
        // get through. Changing HeldBack releases it.
        if (_waiting.TryDequeue(out var request))
        {
            (request.Key == HeldBack ? () => _waiting.Enqueue(request) : request.Answer)();
        }
    }
}
