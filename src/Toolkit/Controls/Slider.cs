namespace VarnelApp.Toolkit;

/// <summary>Picks a number by a press, a drag or the arrow keys. It runs from left to right.</summary>
public class Slider : Selectable, IDragHandler, IKeyHandler
{
    private const float KeySteps = 20;

    private float _value;

    public event Action<float>? ValueChanged;

    public float MinValue { get; set => Configure(ref field, value); }

    public float MaxValue { get; set => Configure(ref field, value); } = 1;

    public bool WholeNumbers { get; set => Configure(ref field, value); }

    /// <summary>Filled up to the value.</summary>
    public Graphic? Fill { get; set => Configure(ref field, value); }

    /// <summary>Slides across its parent, which is also what the pointer is measured against.</summary>
    public RectTransform? Handle { get; set => Configure(ref field, value); }

    public float Value
    {
        get => Math.Clamp(WholeNumbers ? MathF.Round(_value) : _value, MinValue, Math.Max(MinValue, MaxValue));
        set
        {
            var old = Value;
            SetSilently(value);
            if (Value != old)
            {
                ValueChanged?.Invoke(Value);
            }
        }
    }

    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0;
        set => Value = float.Lerp(MinValue, MaxValue, Math.Clamp(value, 0, 1));
    }

    /// <summary>The rectangle whose width spans the range.</summary>
    public RectTransform Track => Handle?.Parent ?? Transform;

    public bool CanDrag => IsInteractable;

    public void SetSilently(float value) => Configure(ref _value, float.IsNaN(value) ? MinValue : value);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            NormalizedValue = Track.ScreenToPaint(pointer.Position).X / Track.Width;
        }
    }

    public bool OnKey(KeyEvent key)
    {
        var step = WholeNumbers ? 1 : (MaxValue - MinValue) / KeySteps;
        float? target = key.Key switch
        {
            Key.Left or Key.Down => Value - step,
            Key.Right or Key.Up => Value + step,
            Key.Home => MinValue,
            Key.End => MaxValue,
            _ => null,
        };
        Value = target ?? Value;
        return target is not null;
    }

    private void Configure<T>(ref T field, T value)
    {
        field = value;
        Fill?.FillAmount = NormalizedValue;
        if (Handle is { } handle)
        {
            handle.AnchorMin = handle.AnchorMin with { X = NormalizedValue };
            handle.AnchorMax = handle.AnchorMax with { X = NormalizedValue };
        }
    }
}
