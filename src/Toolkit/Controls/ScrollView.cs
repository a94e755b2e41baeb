namespace VarnelApp.Toolkit;

/// <summary>Moves content that is longer than its viewport, by wheel, drag, bar and keys. See <see cref="Ui.Scroll"/>.</summary>
/// <param name="content">A child of the viewport, anchored and pivoted at its top or left edge.</param>
/// <param name="bar">Hidden while everything is in view.</param>
public sealed class ScrollView(RectTransform content, Axis direction = Axis.Vertical, Scrollbar? bar = null)
    : UiComponent, IHitArea, IDragHandler, IWheelHandler, IKeyHandler
{
    private const float RevealMargin = 8;

    private float _offset;
    private float _offsetAtPress;

    /// <summary>Raised when the position, or how far it can go, has changed.</summary>
    public event Action? Scrolled;

    public RectTransform Content => content;

    public RectTransform Viewport => content.Parent!;

    public Axis Direction => direction;

    /// <summary>Units for a notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 60;

    public float MaxOffset => Math.Max(0, (content.Size - Viewport.Size).On(direction));

    /// <summary>How far the content has moved from its start, in units.</summary>
    public float Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            Apply();
        }
    }

    /// <summary>As y and x run: 1 is the top and 0 the bottom; 0 is the left and 1 the right.</summary>
    public float NormalizedPosition
    {
        get => Flipped(Progress);
        set
        {
            // The end of a list that has just been filled lies where its layout will put it.
            if (IsActiveAndEnabled)
            {
                Display.Current.LayOutNow();
            }

            Offset = Flipped(value) * MaxOffset;
        }
    }

    public bool CanScroll => MaxOffset >= 1;

    public bool CanDrag => CanScroll;

    public bool ReceivesPointer => true;

    private float Progress => CanScroll ? _offset / MaxOffset : 0;

    /// <summary>Scrolls every view around an object just far enough to show it.</summary>
    public static void Reveal(SceneObject item)
    {
        Display.Current.LayOutNow();
        foreach (var view in item.Parent.Lineage().SelectMany(node => node.Handlers<ScrollView>()))
        {
            view.ScrollTo(item.Transform);
        }
    }

    public void OnWheel(PointerEvent pointer) =>
        Offset += ScrollSensitivity * ((direction == Axis.Horizontal ? pointer.Wheel.X : 0) - pointer.Wheel.Y);

    public void OnBeginDrag(PointerEvent pointer) => _offsetAtPress = _offset;

    public void OnDrag(PointerEvent pointer) => Offset = _offsetAtPress + Along(pointer.PressPosition) - Along(pointer.Position);

    public bool OnKey(KeyEvent key)
    {
        var pages = key.Key switch { Key.PageUp => -1, Key.PageDown => 1, _ => 0 };
        Offset += pages * Viewport.Size.On(direction);
        return pages != 0;
    }

    protected override void Awake()
    {
        content.Resized += Apply;
        Viewport.Resized += Apply;
        bar?.Direction = direction;
        bar?.Moved += progress => Offset = progress * MaxOffset;
        Apply();
    }

    private float Flipped(float fraction) => direction == Axis.Vertical ? 1 - fraction : fraction;

    private float Along(Vector2 screenPoint) => ((Vector2)Viewport.ScreenToPaint(screenPoint)).On(direction);

    private void ScrollTo(RectTransform item)
    {
        if (item.IsWithin(content))
        {
            var (a, b) = (Along(item.ScreenRect.Min), Along(item.ScreenRect.Max));
            var past = Math.Max(a, b) + RevealMargin - Viewport.Size.On(direction);
            Offset += Math.Min(Math.Max(past, 0), Math.Min(a, b) - RevealMargin);
        }
    }

    private void Apply()
    {
        _offset = Math.Clamp(_offset, 0, MaxOffset);
        content.AnchoredPosition = content.AnchoredPosition.With(direction, direction == Axis.Vertical ? _offset : -_offset);
        if (bar is not null)
        {
            bar.Object.SetActive(CanScroll);
            bar.Size = CanScroll ? (Viewport.Size / content.Size).On(direction) : 1;
            bar.Value = Progress;
        }

        Scrolled?.Invoke();
    }
}
