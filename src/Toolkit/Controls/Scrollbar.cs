namespace VarnelApp.Toolkit;

/// <summary>A track with a handle that shows, and sets, which part of something long is in view.</summary>
public class Scrollbar : Selectable, IDragHandler
{
    private const float ShortestHandle = 32;

    private float _grip;

    public Scrollbar() => Navigable = false;

    /// <summary>Raised when the user moves the handle.</summary>
    public event Action<float>? Moved;

    public Axis Direction { get; set => Configure(ref field, value); } = Axis.Vertical;

    /// <summary>A child of the bar's object.</summary>
    public RectTransform? Handle { get; set => Configure(ref field, value); }

    /// <summary>From 0 at the top or the left to 1.</summary>
    public float Value { get; set => Configure(ref field, Math.Clamp(value, 0, 1)); }

    /// <summary>The fraction that is in view.</summary>
    public float Size { get; set => Configure(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public override PointerCursor Cursor => PointerCursor.Arrow;

    private float HandleLength => Math.Min(1, Math.Max(Size, ShortestHandle / Transform.Size.On(Direction)));

    private float HandleStart => Value * (1 - HandleLength);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);

        // A press beside the handle brings its middle there; a press on it holds it where it was taken.
        var grip = Along(pointer) - HandleStart;
        _grip = grip >= 0 && grip <= HandleLength ? grip : HandleLength / 2;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsInteractable && HandleLength < 1)
        {
            Value = (Along(pointer) - _grip) / (1 - HandleLength);
            Moved?.Invoke(Value);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PlaceHandle();
    }

    protected override void OnResized() => PlaceHandle();

    private float Along(PointerEvent pointer) =>
        ((Vector2)Transform.ScreenToPaint(pointer.Position) / Transform.Size).On(Direction);

    private void Configure<T>(ref T field, T value)
    {
        field = value;
        PlaceHandle();
    }

    private void PlaceHandle()
    {
        if (Handle is { } handle && IsActiveAndEnabled)
        {
            // Sized by a length rather than by the anchors, so that moving it never makes it a hair longer.
            var place = Direction == Axis.Horizontal ? Value : 1 - Value;
            handle.AnchorMin = handle.AnchorMin.With(Direction, place);
            handle.AnchorMax = handle.AnchorMax.With(Direction, place);
            handle.Pivot = handle.Pivot.With(Direction, place);
            handle.SetSize(Direction, HandleLength * Transform.Size.On(Direction));
        }
    }
}
