namespace VarnelApp.Toolkit;

/// <summary>Keeps its object as high as another, up to a limit: a scroll view that grows with its content, say.</summary>
public sealed class HeightMatcher : UiComponent, ILayoutController, ILayoutElement
{
    public RectTransform? toMatch
    {
        get;
        set
        {
            field?.Resized -= OnMatchResized;
            Set(ref field, value, Change.Layout);
            field?.Resized += OnMatchResized;
        }
    }

    public float maxHeight { get; set => Set(ref field, value, Change.Layout); } = 1000;

    // Above a layout element's, so that a group leaves the matched height alone.
    public int LayoutPriority => 3;

    private float? Wanted => toMatch.IsAlive() ? Math.Min(maxHeight, toMatch.Height) : null;

    public void SetHeight() => Transform.Height = Wanted ?? Transform.Height;

    public void SetLayoutHorizontal() => SetHeight();

    public void SetLayoutVertical() => SetHeight();

    public LayoutSize Measure(Axis axis) =>
        axis == Axis.Vertical && Wanted is { } height ? new LayoutSize(height, height, 0) : LayoutSize.None;

    protected override void OnDestroy() => toMatch = null;

    private void OnMatchResized() => Invalidate(Change.Layout);
}
