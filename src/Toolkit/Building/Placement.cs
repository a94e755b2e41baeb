namespace VarnelApp.Toolkit;

public enum Edge
{
    Left,
    Top,
    Right,
    Bottom,
}

/// <summary>Modifiers that size and place an object. They can be given in any order, and each returns the object.</summary>
public static class Placement
{
    /// <summary>A fixed size, in a group or out of one. An object that filled its parent is now centred in it.</summary>
    public static SceneObject Size(this SceneObject node, float width, float height) => node.Width(width).Height(height);

    public static SceneObject Size(this SceneObject node, float side) => node.Size(side, side);

    public static SceneObject Width(this SceneObject node, float width) => node.Fix(Axis.Horizontal, width);

    public static SceneObject Height(this SceneObject node, float height) => node.Fix(Axis.Vertical, height);

    public static SceneObject MinWidth(this SceneObject node, float width) => node.Ensure<LayoutElement>(e => e.MinWidth = width);

    public static SceneObject MinHeight(this SceneObject node, float height) =>
        node.Ensure<LayoutElement>(e => e.MinHeight = height);

    /// <summary>Shares a row's spare width by weight, whatever the content would like.</summary>
    public static SceneObject FlexibleWidth(this SceneObject node, float weight = 1) =>
        node.Ensure<LayoutElement>(element => (element.PreferredWidth, element.FlexibleWidth) = (0, weight));

    /// <summary>Shares a column's spare height by weight, whatever the content would like.</summary>
    public static SceneObject FlexibleHeight(this SceneObject node, float weight = 1) =>
        node.Ensure<LayoutElement>(element => (element.PreferredHeight, element.FlexibleHeight) = (0, weight));

    /// <summary>
    /// Pins the object's own point of that name to the parent's, moved by x to the right and y upwards.
    /// Where it has no fixed size, it takes the size of its content.
    /// </summary>
    public static SceneObject At(this SceneObject node, Vector2 anchor, float x = 0, float y = 0)
    {
        node.Transform.SetAnchorsAndPivot(anchor);
        node.Transform.AnchoredPosition = new Vector2(x, y);
        return node.FitContent(Axis.Horizontal).FitContent(Axis.Vertical);
    }

    /// <summary>Places the object as measured on a picture: from the parent's top left corner, y running down.</summary>
    public static SceneObject Place(this SceneObject node, float left, float top, float width, float height)
    {
        node.Size(width, height).Transform.AnchorMin = node.Transform.AnchorMax = Anchor.TopLeft;
        node.Transform.Pivot = Anchor.Center;
        node.Transform.AnchoredPosition = new Vector2(left + (width / 2), -top - (height / 2));
        return node;
    }

    /// <summary>Fills the parent but for the insets.</summary>
    public static SceneObject Stretch(this SceneObject node, Insets insets = default)
    {
        node.Transform.Stretch(insets);
        return node;
    }

    public static SceneObject Stretch(this SceneObject node, float left, float top, float right, float bottom) =>
        node.Stretch(new Insets(left, top, right, bottom));

    /// <summary>Lies along one edge of the parent, inside the margin. Without a thickness it takes that of its content.</summary>
    public static SceneObject Dock(this SceneObject node, Edge edge, float? thickness = null, Insets margin = default)
    {
        var (axis, side, distance) = edge switch
        {
            Edge.Left => (Axis.Horizontal, 0, margin.Left),
            Edge.Right => (Axis.Horizontal, 1, -margin.Right),
            Edge.Top => (Axis.Vertical, 1, -margin.Top),
            _ => (Axis.Vertical, 0, margin.Bottom),
        };
        var rect = node.Transform;
        var length = rect.SizeDelta.On(axis);
        rect.Pivot = rect.Pivot.With(axis, side);
        rect.Stretch(margin);
        (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin.With(axis, side), rect.AnchorMax.With(axis, side));
        (rect.AnchoredPosition, rect.SizeDelta) = (rect.AnchoredPosition.With(axis, distance), rect.SizeDelta.With(axis, length));
        return thickness is { } fixedLength ? node.Fix(axis, fixedLength) : node.FitContent(axis);
    }

    /// <summary>Takes the object out of its parent's group: for a background, a badge or a close button.</summary>
    public static SceneObject Floating(this SceneObject node) =>
        node.Ensure<LayoutElement>(element => element.IgnoreLayout = true);

    /// <summary>Room inside the edges of a row, a column or a grid.</summary>
    public static SceneObject Padding(this SceneObject node, Insets padding) =>
        node.Configure<LayoutGroup>(group => group.Padding = padding);

    public static SceneObject Padding(this SceneObject node, float horizontal, float vertical) =>
        node.Padding(new Insets(horizontal, vertical));

    /// <summary>Where a group puts children that do not fill it.</summary>
    public static SceneObject AlignChildren(this SceneObject node, Vector2 anchor) =>
        node.Configure<LayoutGroup>(group => group.Alignment = anchor);

    /// <summary>Gives the children of a row or a column their own breadth instead of the group's.</summary>
    public static SceneObject Unstretched(this SceneObject node) =>
        node.Configure<LinearLayout>(group => group.StretchChildren = false);

    private static SceneObject Fix(this SceneObject node, Axis axis, float length)
    {
        var rect = node.Transform;
        var point = Vector2.Lerp(rect.AnchorMin, rect.AnchorMax, rect.Pivot).On(axis);
        (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin.With(axis, point), rect.AnchorMax.With(axis, point));
        rect.SizeDelta = rect.SizeDelta.With(axis, length);
        var (element, fitter) = (node.GetOrAdd<LayoutElement>(), node.Get<ContentFitter>());
        if (axis == Axis.Horizontal)
        {
            (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (length, length, 0);
            fitter?.FitWidth = false;
        }
        else
        {
            (element.MinHeight, element.PreferredHeight, element.FlexibleHeight) = (length, length, 0);
            fitter?.FitHeight = false;
        }

        return node;
    }

    private static SceneObject FitContent(this SceneObject node, Axis axis)
    {
        if (node.Get<LayoutElement>()?.Measure(axis).Flexible != 0)
        {
            var fitter = node.GetOrAdd<ContentFitter>();
            fitter.FitWidth |= axis == Axis.Horizontal;
            fitter.FitHeight |= axis == Axis.Vertical;
        }

        return node;
    }
}
