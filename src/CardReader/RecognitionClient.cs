namespace VarnelApp.CardReader;

/// <summary>Which way the camera is taken to face. Cameras do not say, so it alternates with every flip.</summary>
public enum CameraDirection
{
    Default,
    Back,
    Front,
}

/// <summary>Why a scan could not start.</summary>
public enum InitError
{
    NoCamera,
    LibraryUnavailable,
}

/// <summary>Why a running scan ended by itself.</summary>
public enum UpdateError
{
    CameraLost,
    RecognitionFailed,
}

/// <summary>Receives what a <see cref="RecognitionClient"/> has to tell, on the thread that calls its Dispatch.</summary>
public interface IRecognitionHandler
{
    void OnInitialized();

    void OnInitError(InitError error);

    void OnUpdateError(UpdateError error);

    void OnNewSearchResult(string targetID);

    /// <summary>A line for the log, such as a card that cannot be indexed.</summary>
    void OnWarning(string message);
}

/// <summary>
/// Runs the camera and the recogniser on threads of their own, and only between Start and Stop. No call blocks, and the
/// native library is not touched before the first Start. Use it from one thread.
/// </summary>
public sealed class RecognitionClient(CameraSource firstCamera) : IDisposable
{
    private readonly CameraSource _firstCamera = firstCamera;
    private Scan? _scan;
    private Task _shutDown = Task.CompletedTask;
    private bool _useNextCamera;
    private Deck? _deck;

    /// <summary>The camera in use, or the one that was last.</summary>
    public CameraSource Camera { get; private set; } = firstCamera;

    public CameraDirection Direction { get; private set; }

    /// <summary>The camera is open and delivering.</summary>
    public bool IsCameraActive => _scan is { IsRunning: true };

    /// <summary>The newest picture; a new object for each.</summary>
    public CameraFrame? LatestFrame => _scan?.LatestFrame;

    /// <summary>Switches the camera on and looks for the cards. Their index is kept while the targets stay the same.</summary>
    public void Start(IReadOnlyList<CardTarget> targets)
    {
        Stop();
        if (_deck is null || !_deck.Holds(targets))
        {
            _deck?.Dispose();
            _deck = new Deck(targets);
        }

        _scan = new Scan(Camera, _useNextCamera, _deck, after: _shutDown);
        _useNextCamera = false;
    }

    /// <summary>Switches the camera off. Results that were not yet dispatched are dropped.</summary>
    public void Stop()
    {
        if (_scan is not null)
        {
            Camera = _scan.Source;
            _shutDown = _scan.Stop();
            _scan = null;
        }
    }

    /// <summary>Makes the next Start move on to the following camera.</summary>
    public void SelectNextCamera() =>
        (Direction, _useNextCamera) = (Direction == CameraDirection.Front ? CameraDirection.Back : CameraDirection.Front, true);

    /// <summary>Goes back to the camera of the settings, stopping any scan.</summary>
    public void SelectFirstCamera()
    {
        Stop();
        (Camera, Direction, _useNextCamera) = (_firstCamera, CameraDirection.Default, false);
    }

    /// <summary>Hands over what has happened since the last call.</summary>
    public void Dispatch(IRecognitionHandler handler)
    {
        while (_deck?.Warnings.TryDequeue(out var warning) == true)
        {
            handler.OnWarning(warning!);
        }

        while (_scan?.Notices.TryDequeue(out var notice) == true)
        {
            notice!(handler);
        }
    }

    /// <summary>Waits briefly for the threads, so that the process does not end inside the native library.</summary>
    public void Dispose()
    {
        Stop();
        _deck?.Dispose();
        Task.WaitAny([Task.WhenAll(_shutDown, _deck?.Recognizer ?? Task.CompletedTask)], TimeSpan.FromSeconds(3));
    }
}
