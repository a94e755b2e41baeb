namespace VarnelApp.Toolkit;

/// <summary>Sets the room that an object gets in a layout group, over what its content asks for. Negative is unset.</summary>
public sealed class LayoutElement : UiComponent, ILayoutElement
{
    /// <summary>The parent's group leaves the object to its own anchors.</summary>
    public bool IgnoreLayout { get; set => Set(ref field, value, Change.Layout); }

    public float MinWidth { get; set => Set(ref field, value, Change.Layout); } = -1;

    public float MinHeight { get; set => Set(ref field, value, Change.Layout); } = -1;

    public float PreferredWidth { get; set => Set(ref field, value, Change.Layout); } = -1;

    public float PreferredHeight { get; set => Set(ref field, value, Change.Layout); } = -1;

    public float FlexibleWidth { get; set => Set(ref field, value, Change.Layout); } = -1;

    public float FlexibleHeight { get; set => Set(ref field, value, Change.Layout); } = -1;

    public int LayoutPriority => 2;

    public LayoutSize Measure(Axis axis) => axis == Axis.Horizontal
        ? new LayoutSize(MinWidth, PreferredWidth, FlexibleWidth)
        : new LayoutSize(MinHeight, PreferredHeight, FlexibleHeight);
}
