namespace VarnelApp.Toolkit;

/// <summary>Puts its canvas on the main camera at a fixed sorting order: for popups and overlays above the screens.</summary>
public sealed class AttachCameraToCanvas(int _sortOrder) : Component
{
    protected override void Awake()
    {
        var canvas = Object.Require<Canvas>();
        (canvas.Camera, canvas.SortingOrder) = (Camera.Main, _sortOrder);
    }
}
