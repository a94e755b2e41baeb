namespace VarnelApp.Toolkit;

/// <summary>The room something wants on one axis. A negative value is no opinion.</summary>
/// <param name="Min">It is never given less.</param>
/// <param name="Preferred">It is given this when there is room.</param>
/// <param name="Flexible">Its share of the room left over; exactly 0 also refuses to be stretched across a group.</param>
public readonly record struct LayoutSize(float Min = -1, float Preferred = -1, float Flexible = -1)
{
    public static LayoutSize None => new(-1);
}

/// <summary>A component with an opinion on its object's size.</summary>
public interface ILayoutElement
{
    /// <summary>Where two on one object both have an opinion, the higher priority holds.</summary>
    int LayoutPriority => 0;

    /// <summary>Widths are settled first, so a height may depend on the object's current width.</summary>
    LayoutSize Measure(Axis axis);
}

/// <summary>A component that sizes its own object. All horizontal passes of a tree come before its vertical ones.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}

/// <summary>A controller that places its object's children. It runs after the controllers of the object itself.</summary>
public interface ILayoutGroup : ILayoutController;

/// <summary>Combines the opinions of an object's layout elements.</summary>
public static class LayoutMeasure
{
    public static LayoutSize Measure(this RectTransform node, Axis axis)
    {
        Opinion min = new(), preferred = new(), flexible = new();
        var components = node.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement element and Component { Enabled: true })
            {
                var size = element.Measure(axis);
                min.Offer(size.Min, element.LayoutPriority);
                preferred.Offer(size.Preferred, element.LayoutPriority);
                flexible.Offer(size.Flexible, element.LayoutPriority);
            }
        }

        // A preferred size that was set outright also bounds the minimum that the content asks for.
        var least = preferred.Priority > min.Priority ? Math.Min(min.Value, preferred.Value) : min.Value;
        return new LayoutSize(least, Math.Max(least, preferred.Value), flexible.Value);
    }

    /// <summary>Whether a layout group of the parent places this object.</summary>
    public static bool IsPlacedByParent(this RectTransform node) =>
        node.Parent?.Object.Get<ILayoutGroup>() is Component { Enabled: true } && !node.IgnoresLayout();

    internal static bool IgnoresLayout(this RectTransform node) =>
        node.Object.Get<LayoutElement>() is { Enabled: true, IgnoreLayout: true };

    private struct Opinion()
    {
        public float Value = -1;
        public int Priority = int.MinValue;

        public void Offer(float value, int priority)
        {
            if (value >= 0 && (priority > Priority || (priority == Priority && value > Value)))
            {
                (Value, Priority) = (value, priority);
            }
        }
    }
}
