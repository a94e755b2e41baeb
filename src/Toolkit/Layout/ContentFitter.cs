/*
 * Measures its own object in the horizontal and then the vertical pass, and sets the size on
 * whichever axis is switched on.
 */
namespace VarnelApp.Toolkit;

/// <summary>Gives a free-standing object its preferred size. Inside a layout group, the group decides.</summary>
public sealed class ContentFitter : UiComponent, ILayoutController
{
    public bool FitWidth { get; set => Set(ref field, value, Change.Layout); }

    public bool FitHeight { get; set => Set(ref field, value, Change.Layout); }

    public Vector2 MaxSize { get; set => Set(ref field, value, Change.Layout); } = Vector2.PositiveInfinity;

    public void SetLayoutHorizontal() => Fit(Axis.Horizontal, FitWidth);

    public void SetLayoutVertical() => Fit(Axis.Vertical, FitHeight);

    private void Fit(Axis axis, bool wanted)
    {
        // A negative preferred size means that no element has an opinion, so the current size
        // stays. A preferred 300 with a maximum of 200 gives 200.
        if (wanted && !Transform.IsPlacedByParent() && Transform.Measure(axis).Preferred is >= 0 and var preferred)
        {
            Transform.SetSize(axis, Math.Min(preferred, MaxSize.On(axis)));
        }
    }
}
