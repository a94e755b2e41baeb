/*
 * Searches canvases and children from last to first, so that what is drawn on top is hit first.
 * From the object hit, the extension methods climb to the nearest one with a fitting enabled
 * handler and call the handlers there through Guard.
 */
namespace VarnelApp.Toolkit;

/// <summary>Finds what lies under a screen point, and who handles its events.</summary>
internal static class HitTester
{
    public static RectTransform? Find(IReadOnlyList<Canvas> canvases, Vector2 point)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].PixelRect.Contains(point) && Find(canvases[i].Transform, point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>The enabled handlers of a kind on one object.</summary>
    public static List<T> Handlers<T>(this SceneObject node) where T : class =>
        [.. node.Components.Where(component => component.IsActiveAndEnabled).OfType<T>()];

    /// <summary>The object and those above it, nearest first.</summary>
    public static IEnumerable<SceneObject> Lineage(this SceneObject? node)
    {
        for (; node is not null; node = node.Parent)
        {
            yield return node;
        }
    }

    /// <summary>
    /// The predicate picks the object; Send afterwards calls all enabled handlers of the kind on
    /// it, including any that refused.
    /// </summary>
    public static SceneObject? NearestWith<T>(this SceneObject? node, Predicate<T>? accepts = null) where T : class =>
        node.Lineage().FirstOrDefault(candidate => candidate.Handlers<T>().Exists(accepts ?? (_ => true)));

    /// <summary>
    /// Handlers returns a new list, so a handler may add or remove components while the calls go
    /// on.
    /// </summary>
    public static void Send<T>(this SceneObject? node, Action<T> message) where T : class =>
        node?.Handlers<T>().ForEach(handler => Guard.Run(message, handler));

    private static RectTransform? Find(RectTransform node, Vector2 pointInParent)
    {
        // A node scaled to zero has no inverse and covers no area, so it is passed over with its
        // children.
        if (!Matrix3x2.Invert(node.LocalToParent, out var inverse))
        {
            return null;
        }

        var point = Vector2.Transform(pointInParent, inverse);
        var inside = node.Rect.Contains(point);
        var stopsPointer = false;
        var components = node.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // A group that refuses the pointer, or a mask missed by it, rules out the whole
            // subtree. A missed hit area does not, so children that stick out of their parent can
            // still be hit.
            switch (components[i])
            {
                case { IsActiveAndEnabled: false }:
                    break;
                case CanvasGroup { ReceivesPointer: false }:
                case Mask when !inside:
                    return null;
                case var component when inside && component is IHitArea { ReceivesPointer: true }:
                    stopsPointer = true;
                    break;
            }
        }

        var children = node.Children;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (children[i].IsShownInParent && Find(children[i], point) is { } hit)
            {
                return hit;
            }
        }

        return stopsPointer ? node : null;
    }
}
