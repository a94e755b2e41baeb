namespace VarnelApp.Toolkit;

/// <summary>Turns its object steadily, counter-clockwise for a positive rate.</summary>
public sealed class ConstantRotation(float _deltaAnglePerSecond = 15) : UiComponent
{
    protected override void Update() =>
        Transform.Rotation = (Transform.Rotation + (Clock.Current.DeltaTime * _deltaAnglePerSecond)) % 360;
}
