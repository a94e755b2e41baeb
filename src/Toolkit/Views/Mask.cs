namespace VarnelApp.Toolkit;

/// <summary>Hides whatever of the object's children lies outside its rectangle, from the eye and from the pointer.</summary>
public sealed class Mask : UiComponent
{
    /// <summary>Cuts to the oval inside the rectangle.</summary>
    public bool IsOval { get; set => Set(ref field, value); }

    public float CornerRadius { get; set => Set(ref field, value); }

    internal Vector2 Radii => IsOval ? Transform.Size / 2 : new Vector2(CornerRadius);
}
