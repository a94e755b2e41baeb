namespace VarnelApp.Toolkit;

/// <summary>Sizes and places its active children, and asks for the room they need.</summary>
public abstract class LayoutGroup : UiComponent, ILayoutElement, ILayoutGroup
{
    public Insets Padding { get; set => Set(ref field, value, Change.Layout); }

    /// <summary>Where the children go when they do not fill the group; see <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Set(ref field, value, Change.Layout); } = Anchor.TopLeft;

    public int LayoutPriority => 1;

    public abstract LayoutSize Measure(Axis axis);

    public void SetLayoutHorizontal() => Arrange(Axis.Horizontal);

    public void SetLayoutVertical() => Arrange(Axis.Vertical);

    protected abstract void Arrange(Axis axis);

    protected List<RectTransform> Items()
    {
        List<RectTransform> items = [];
        foreach (var child in Transform.Children)
        {
            if (child.Object.ActiveSelf && !child.IgnoresLayout())
            {
                items.Add(child);
            }
        }

        return items;
    }

    protected float InnerLength(Axis axis) => Transform.Size.On(axis) - Padding.Total.On(axis);

    /// <summary>Where something of this length starts when aligned, from the left or the top edge.</summary>
    protected float AlignedStart(Axis axis, float length) => axis == Axis.Horizontal
        ? Padding.Left + ((InnerLength(axis) - length) * Alignment.X)
        : Padding.Top + ((InnerLength(axis) - length) * (1 - Alignment.Y));

    /// <summary>Puts a child at a distance from the left or the top edge.</summary>
    protected static void Place(RectTransform child, Axis axis, float start, float length)
    {
        var edge = Anchor.TopLeft.On(axis);
        child.AnchorMin = child.AnchorMin.With(axis, edge);
        child.AnchorMax = child.AnchorMax.With(axis, edge);
        child.SizeDelta = child.SizeDelta.With(axis, length);
        child.AnchoredPosition = child.AnchoredPosition.With(
            axis, axis == Axis.Horizontal ? start + (length * child.Pivot.X) : -start - (length * (1 - child.Pivot.Y)));
    }
}
