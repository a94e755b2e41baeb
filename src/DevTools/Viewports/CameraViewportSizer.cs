namespace VarnelApp.DevTools;

/// <summary>Keeps the camera on its object inside the rectangle of its kind.</summary>
public sealed class CameraViewportSizer(CameraViewportManager.ViewportType viewportType) : Component
{
    private Camera? cameraComponent;

    public CameraViewportManager.ViewportType ViewportType => viewportType;

    public void SetViewport(Rect newViewport) => cameraComponent?.Viewport = newViewport;

    protected override void Awake()
    {
        cameraComponent = Object.Get<Camera>();
        CameraViewportManager.RegisterSizer(this);
        TakeStoredViewport();
    }

    // The letterbox claims the whole window again whenever that changes shape.
    protected override void LateUpdate() => TakeStoredViewport();

    protected override void OnDestroy() => CameraViewportManager.UnRegisterSizer(this);

    private void TakeStoredViewport() => SetViewport(CameraViewportManager.GetSizeForType(viewportType));
}
