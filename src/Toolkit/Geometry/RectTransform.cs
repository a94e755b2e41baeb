namespace VarnelApp.Toolkit;

/// <summary>
/// An object's rectangle within its parent's. Local coordinates have their origin at the pivot, and y runs up.
/// A new one fills its parent. Every object has one on demand: <c>sceneObject.Transform</c>.
/// </summary>
public sealed class RectTransform : Component
{
    private Display? _display;
    private RectTransform[]? _children;
    private Vector2? _size;
    private (Vector2 Size, Matrix3x2 ToScreen)? _root;

    /// <summary>Raised when the width or the height has changed.</summary>
    public event Action? Resized;

    /// <summary>The anchors are fractions of the parent's rectangle; apart, they stretch this one with it.</summary>
    public Vector2 AnchorMin { get; set => Set(ref field, value); }

    public Vector2 AnchorMax { get; set => Set(ref field, value); } = Vector2.One;

    /// <summary>The point, in fractions of the own rectangle, that is placed, and about which it scales and turns.</summary>
    public Vector2 Pivot { get; set => Set(ref field, value); } = Anchor.Center;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition { get; set => Set(ref field, value); }

    /// <summary>The size less the span of the anchors: the size itself when they meet.</summary>
    public Vector2 SizeDelta { get; set => Set(ref field, value); }

    /// <summary>A displacement on top of the position that layout never touches: for shakes, lifts and presses.</summary>
    public Vector2 Offset { get; set => Set(ref field, value); }

    public Vector2 Scale
    {
        get;
        set
        {
            ScaleHeading = null;
            Set(ref field, value);
        }
    } = Vector2.One;

    /// <summary>
    /// The scale that a tween is taking the object to, so that the pictures it will show there can be painted before it
    /// arrives; none once the scale is set otherwise.
    /// </summary>
    public Vector2? ScaleHeading { get; internal set; }

    /// <summary>In degrees, counter-clockwise.</summary>
    public float Rotation { get; set => Set(ref field, value); }

    public RectTransform? Parent => _root is null ? Object.Parent?.Transform : null;

    /// <summary>The rectangles of all children, active or not.</summary>
    public ReadOnlySpan<RectTransform> Children => _children ??= [.. Object.Children.Select(child => child.Transform)];

    /// <summary>Setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => _size ??= ComputeSize();
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => SetSize(Axis.Horizontal, value);
    }

    public float Height
    {
        get => Size.Y;
        set => SetSize(Axis.Vertical, value);
    }

    /// <summary>The rectangle in its own coordinates.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    /// <summary>From the parent's pivot to this one's.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>Where the pivot is, in pixels from the bottom left corner of the screen.</summary>
    public Vector2 ScreenPosition
    {
        get => LocalToScreen.Translation;
        set => LocalPosition = (Parent?.ScreenToLocal(value) ?? value) - Offset;
    }

    public Rect ScreenRect => Rect.Transformed(LocalToScreen);

    public Matrix3x2 LocalToScreen => Parent is { } parent ? LocalToParent * parent.LocalToScreen : LocalToParent;

    internal Matrix3x2 LocalToParent
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
            {
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            }

            matrix.Translation = Offset + (_root is null ? LocalPosition : Vector2.Zero);
            return _root is { } root ? matrix * root.ToScreen : matrix;
        }
    }

    /// <summary>The renderer's notes on this object and all below it.</summary>
    internal DrawRecord Drawn;

    /// <summary>Active, and not the root of a canvas of its own.</summary>
    internal bool IsShownInParent => Object.ActiveInHierarchy && _root is null;

    private Vector2 AnchorSpan => (Parent?.Size ?? Vector2.Zero) * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint =>
        Parent is { } parent ? (Vector2.Lerp(AnchorMin, AnchorMax, Pivot) - parent.Pivot) * parent.Size : Vector2.Zero;

    public void SetSize(Axis axis, float length) => SizeDelta = SizeDelta.With(axis, length - AnchorSpan.On(axis));

    /// <summary>Puts both anchors and the pivot at one point.</summary>
    public void SetAnchorsAndPivot(Vector2 point) => AnchorMin = AnchorMax = Pivot = point;

    /// <summary>Fills the parent but for the insets.</summary>
    public void Stretch(Insets insets = default)
    {
        (AnchorMin, AnchorMax, SizeDelta) = (Vector2.Zero, Vector2.One, -insets.Total);
        AnchoredPosition = new Vector2(insets.Left, insets.Bottom) - (insets.Total * Pivot);
    }

    public Vector2 ScreenToLocal(Vector2 point) =>
        Matrix3x2.Invert(LocalToScreen, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    /// <summary>A screen point as a painter sees it: from the top left corner, y running down.</summary>
    public SKPoint ScreenToPaint(Vector2 point) => LocalToPaint(ScreenToLocal(point));

    public bool IsWithin(RectTransform ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Has the object, and the layout groups around it, laid out again before the frame is drawn.</summary>
    public void InvalidateLayout() => _display?.Layout.Add(this);

    /// <summary>Lays out this object and all below it at once, for code that needs the sizes in this frame.</summary>
    public void LayOutNow() => Display.Current.Layout.Rebuild(this);

    internal SKPoint LocalToPaint(Vector2 point) => new(point.X - Rect.X, Rect.Max.Y - point.Y);

    internal void MakeRoot(Vector2 size, Matrix3x2 toScreen) => Set(ref _root, (size, toScreen));

    protected override void OnEnable()
    {
        _display = Display.Current;
        _size ??= ComputeSize();
        OnPresenceChanged();
    }

    protected override void OnDisable()
    {
        OnPresenceChanged();
        _display = null;
    }

    protected override void OnHierarchyChanged()
    {
        _children = null;
        RefreshSize();
        OnPresenceChanged();
    }

    private void OnPresenceChanged()
    {
        _display?.Touch(this);
        InvalidateLayout();
    }

    private Vector2 ComputeSize() => _root?.Size ?? AnchorSpan + SizeDelta;

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _display?.Touch(this);
            RefreshSize();
        }
    }

    private void RefreshSize()
    {
        // A size that nobody has read has nothing depending on it.
        if (_size is not { } old || (_size = ComputeSize()).Equals(old))
        {
            return;
        }

        foreach (var child in Children)
        {
            child.RefreshSize();
        }

        InvalidateLayout();
        Guard.Run(Resized);
    }
}

/// <summary>Gives every object and component its rectangle.</summary>
public static class TransformAccess
{
    extension(SceneObject sceneObject)
    {
        public RectTransform Transform => sceneObject.GetOrAdd<RectTransform>();
    }

    extension(Component component)
    {
        public RectTransform Transform => component.Object.Transform;
    }
}
