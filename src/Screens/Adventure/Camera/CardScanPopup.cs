namespace VarnelApp.Screens;

/// <summary>Hosts the camera card reader, and keeps a scan's receivers so that a flip can start the same scan again.</summary>
public sealed class CardScanPopup(CameraCardHandler scanner) : Component
{
    public readonly CameraCardHandler CardScanner = scanner;

    private Action<AbilityData>? OnAbilityScannedCallback;
    private Action<CardScanActionData>? OnCardActionScannedCallback;
    private Action? OnCancelCallback;
    private Action? OnErrorCallback;

    public void ScanCard(Action<AbilityData> onAbilityScanned, Action? onCancel, Action? onError)
    {
        (OnAbilityScannedCallback, OnCancelCallback, OnErrorCallback) = (onAbilityScanned, onCancel, onError);
        Open();
    }

    public void ScanCard(Action<CardScanActionData> onCardScanned, Action? onCancel, Action? onError)
    {
        (OnCardActionScannedCallback, OnCancelCallback, OnErrorCallback) = (onCardScanned, onCancel, onError);
        Open();
    }

    /// <summary>Stops the scan and starts it again on the next camera, once this one has been let go.</summary>
    public void FlipCamera() => CardScanner.StopScanning(null, afterShutDown: () =>
    {
        CameraCardHandler.Client.SelectNextCamera();
        Open();
    });

    /// <summary>Cancels a running scan. After a recognised card there is none, and no receiver is called.</summary>
    public void Hide() => CardScanner.ButtonCancelPressed();

    public void HideWithoutCancelCallback() => Object.SetActive(false);

    private void Open()
    {
        try
        {
            Object.SetActive(true);
            CardScanner.ScanCard(OnAbilityScannedCallback, OnCardActionScannedCallback, OnCancelCallback, OnErrorCallback);
        }
        catch (Exception exception)
        {
            Log.Error($"Exception in CardScanPopup.ScanCard: {exception.Message}");
            OnErrorCallback?.Invoke();
        }
    }
}
