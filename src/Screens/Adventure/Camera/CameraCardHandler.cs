/*
 * Runs one camera scan from start to shutdown and passes on the card it finds. ScanCard stores the
 * receivers and starts a routine that shows the panel and then starts recognition. While
 * mIsScanning is set, Update gives this object to the client's Dispatch as the handler of its
 * reports and draws the latest frame. A recognised card, a cancel and a confirmed error all go
 * through StopScanning, which clears the flag at once and leaves the rest to a routine: first the
 * callback, then the client's stop, then hiding the panel.
 */
using VarnelApp.CardReader;
using VarnelApp.Simulation;

namespace VarnelApp.Screens;

/// <summary>Starts and stops card recognition, shows the camera's picture, and turns a recognised card into its record.</summary>
public sealed class CameraCardHandler : Component, IRecognitionHandler
{
    /// <summary>What the log says when there is no camera: no fault, since the game is played without one.</summary>
    public const string NoCameraLine = "There is no camera, so no card can be scanned.";

    private const string Failed = "<color=red>Card Scan Failed:</color>";

    public Image CameraTarget = null!;

    /// <summary>The reader's visible part, shown while scanning.</summary>
    public SceneObject ParentHolder = null!;

    /// <summary>
    /// Set by StartScanning, and cleared by the first StopScanning or by OnDisable. It gates
    /// Update, search results and stopping itself, so a second stop has no effect.
    /// </summary>
    private bool mIsScanning;
    private Action<AbilityData>? OnAbilityScanned;
    private Action<CardScanActionData>? OnCardActionScanned;
    /// <summary>
    /// Unlike the two receivers above, this and OnError are replaced at each ScanCard, even by
    /// null.
    /// </summary>
    private Action? OnCancel;
    private Action? OnError;
    /// <summary>
    /// The frame that CameraTarget shows now, or null for none. Show compares against it.
    /// </summary>
    private CameraFrame? _shownFrame;

    internal static RecognitionClient Client => Device.Current.Services.Get<RecognitionClient>();

    /// <summary>The scan that ended last could not start because there is no camera.</summary>
    public bool FoundNoCamera { get; private set; }

    /// <summary>Scans for the kinds of card that have a receiver. One that is left out stays as it was.</summary>
    public void ScanCard(
        Action<AbilityData>? onAbilityScanned, Action<CardScanActionData>? onCardActionScanned, Action? onCancel, Action? onError)
    {
        OnAbilityScanned = onAbilityScanned ?? OnAbilityScanned;
        OnCardActionScanned = onCardActionScanned ?? OnCardActionScanned;
        (OnCancel, OnError, FoundNoCamera) = (onCancel, onError, false);
        StartRoutine(StartInSteps());
    }

    public void StartScanning()
    {
        // Must come before EnableRecognition: if that throws, the StopScanning in the catch block
        // would find no running scan and never report the error.
        mIsScanning = true;
        try
        {
            EnableRecognition();
        }
        catch (Exception exception)
        {
            Log.Error($"Error in CameraCardHandler.ScanCard: {exception.Message}");
            StopScanning(OnError);
        }
    }

    /// <summary>Does nothing unless a scan is running. The callback runs just before the camera is shut down.</summary>
    public void StopScanning(Action? callbackAfterStopping, Action? afterShutDown = null)
    {
        if (mIsScanning)
        {
            // Cleared before the routine begins, so that no result or second cancel gets through
            // during the steps it waits.
            mIsScanning = false;
            StartRoutine(StopInSteps(callbackAfterStopping, afterShutDown));
        }
    }

    public void ButtonCancelPressed() => StopScanning(OnCancel);

    public void Hide() => ParentHolder.SetActive(false);

    /// <summary>
    /// A card needs both a target ID and a picture path to become a target. Those that lack either
    /// are left out of the search.
    /// </summary>
    public void EnableRecognition() => Client.Start(
    [
        .. from card in IPManager.Required.CurrentIP.CameraCardInfo.Cards
           where card is { TargetID: not null, Path: not null }
           select new CardTarget(card.TargetID!, VarnelFileManager.LocalPathFor(card.Path, false)),
    ]);

    public void DisableRecognition()
    {
        Client.Stop();
        ResetMainCamera();
    }

    /// <summary>Takes the camera's picture off the screen.</summary>
    public void ResetMainCamera() => Show(null);

    public void OnInitialized() => Log.Info("Card recognition is initialised.");

    /// <summary>
    /// Both outcomes lead to the same popup. Only NoCamera sets FoundNoCamera, which keeps its
    /// value until the next ScanCard.
    /// </summary>
    public void OnInitError(InitError error)
    {
        FoundNoCamera = error == InitError.NoCamera;
        if (FoundNoCamera)
        {
            Log.Notice(NoCameraLine);
        }
        else
        {
            Log.Warning($"Card recognition could not start: {error}");
        }

        ReportNoCamera();
    }

    public void OnUpdateError(UpdateError error)
    {
        Log.Warning($"Card recognition stopped: {error}");
        ReportNoCamera();
    }

    public void OnWarning(string message) => Log.Warning(message);

    public void OnNewSearchResult(string targetID)
    {
        // After one result has stopped the scan, later ones are dropped, so a scan delivers one
        // card at most.
        if (!mIsScanning)
        {
            return;
        }

        Log.Info($"Found a search result. ID = {targetID}");
        var ability = AbilityUtil.GetAbilityByCardTargetID(targetID);
        var action = CardScanActionUtil.GetCardScanActionDataByCardTargetID(targetID);
        // An ability with a receiver wins over a card action with the same target ID. An ability
        // without a receiver still lets the action through.
        if (ability is not null && OnAbilityScanned is { } receiveAbility)
        {
            StopScanning(() => receiveAbility(ability));
        }
        else if (action is not null && OnCardActionScanned is { } receiveAction)
        {
            StopScanning(() => receiveAction(action));
        }
        else
        {
            // The scan is not stopped here, so the players can go on and show another card.
            Log.Info($"{Failed} No matching ability or card scan action found for {targetID}");
        }

        if (ability is not null && OnAbilityScanned is null)
        {
            Log.Info($"{Failed} Attempted to scan an ability card while not in combat.");
        }

        if (action is not null && OnCardActionScanned is null)
        {
            Log.Info($"{Failed} Attempted to scan a scan action card while not in a card scan element.");
        }
    }

    protected override void Update()
    {
        if (mIsScanning)
        {
            // A result handled in Dispatch may end the scan, yet the frame below is still shown.
            // It stays until DisableRecognition clears it.
            Client.Dispatch(this);
            Show(Client.LatestFrame);
        }
    }

    // There are no further frames in which to stop by steps, and the camera must not stay on.
    protected override void OnDisable()
    {
        // With the flag down, a later StopScanning does nothing, so a scan cut off here calls no
        // receiver.
        mIsScanning = false;
        DisableRecognition();
        Hide();
    }

    /// <summary>
    /// The pixels are copied, so the sprite does not depend on the frame's buffer. They must be
    /// packed at four bytes each: a frame of 640 by 480 takes 2,560 bytes a row and 1,228,800 in
    /// all.
    /// </summary>
    private static Sprite SpriteOf(CameraFrame frame) => new(SKImage.FromPixelCopy(
        new SKImageInfo(frame.Width, frame.Height, SKColorType.Bgra8888, SKAlphaType.Opaque), frame.Pixels));

    private IEnumerator<Wait> StartInSteps()
    {
        yield return Wait.FixedStep;
        ParentHolder.SetActive(true);
        yield return Wait.FixedStep;
        StartScanning();
    }

    private IEnumerator<Wait> StopInSteps(Action? callback, Action? afterShutDown)
    {
        Log.Info("Stopping the card scan.");
        for (var step = 0; step < 3; step++)
        {
            yield return Wait.FixedStep;
        }

        Guard.Run(callback);
        DisableRecognition();
        Hide();
        // Runs last because a flip selects the next camera here and scans again, which needs the
        // client to have stopped.
        afterShutDown?.Invoke();
    }

    private void ReportNoCamera()
    {
        Hide();
        // The scan still counts as running while the popup is open. The confirm button relies on
        // that, since StopScanning would otherwise skip the callback that selects the first camera
        // and calls OnError.
        GenericMessagePopup.Builder()
            .SetTitle("CARD_CAMERA_INIT_ERROR_TITLE")
            .SetMessage("CARD_CAMERA_INIT_ERROR_DESC")
            .SetConfirmButton(action: () => StopScanning(() =>
            {
                Client.SelectFirstCamera();
                OnError?.Invoke();
            }))
            .Show();
    }

    private void Show(CameraFrame? frame)
    {
        // Update calls this each time it runs during a scan, so an unchanged frame must not cost a
        // new image.
        if (ReferenceEquals(frame, _shownFrame))
        {
            return;
        }

        _shownFrame = frame;
        // Each new frame makes a new SKImage, so the sprite it replaces is released first.
        CameraTarget.Sprite?.Release();
        CameraTarget.Sprite = frame is null ? null : SpriteOf(frame);
    }
}
