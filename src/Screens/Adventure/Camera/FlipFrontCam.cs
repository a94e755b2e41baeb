using VarnelApp.CardReader;

namespace VarnelApp.Screens;

/// <summary>Mirrors the picture of a camera that faces the player, so that the card moves the way the hand does.</summary>
public sealed class FlipFrontCam : Component
{
    private Vector2 planeRearCam;
    private Vector2 planeFrontCam;

    private RectTransform backgroundPlane => Object.Transform;

    protected override void Start() =>
        (planeRearCam, planeFrontCam) = (backgroundPlane.Scale, backgroundPlane.Scale * new Vector2(-1, 1));

    protected override void LateUpdate() =>
        backgroundPlane.Scale = CameraCardHandler.Client.Direction == CameraDirection.Front ? planeFrontCam : planeRearCam;
}
