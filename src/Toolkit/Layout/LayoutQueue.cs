/*
 * Collects rectangles whose layout has changed and lays them out again in rounds. Add climbs from
 * a changed node past every parent that places it and lists the node it ends at once; Flush hands
 * the listed roots to Rebuild. Rebuild walks the tree twice through Pass, marking it in shared
 * fields so that Add can ignore the sizes it hands out itself.
 */
namespace VarnelApp.Toolkit;

/// <summary>The trees whose layout is out of date, rebuilt once at the end of the frame.</summary>
internal sealed class LayoutQueue
{
    // Rebuilding one tree may resize another; controllers that keep unsettling each other go on in the next frame.
    private const int MostRounds = 8;

    private readonly List<RectTransform> _dirty = [];
    private readonly HashSet<RectTransform> _listed = [];
    private RectTransform? _rebuilding;
    private bool _resizing;

    public void Add(RectTransform node, bool includeParent = false)
    {
        // The sizes that a rebuild hands out are not news to it; a changed opinion is.
        if (_resizing && !includeParent && node.IsWithin(_rebuilding!))
        {
            return;
        }

        if (includeParent && node.Parent is { } parent && parent.Object.Get<ILayoutGroup>() is not null)
        {
            node = parent;
        }

        while (node.IsPlacedByParent())
        {
            node = node.Parent!;
        }

        if (node.Object.Get<ILayoutController>() is not null && _listed.Add(node))
        {
            _dirty.Add(node);
        }
    }

    public void Flush()
    {
        for (var round = 0; round < MostRounds && _dirty.Count > 0; round++)
        {
            // The array is filled before the lists are cleared, because the filter reads _listed.
            // Inactive nodes are dropped, and a node below a listed one is reached from that
            // ancestor.
            RectTransform[] roots = [.. _dirty.Where(node => node.Object.ActiveInHierarchy && !HasListedAncestor(node))];
            // Emptied before rebuilding, so that whatever Add lists meanwhile waits for the next
            // round or, after the last, the next Flush.
            _dirty.Clear();
            _listed.Clear();
            foreach (var root in roots)
            {
                Guard.Run(Rebuild, root);
            }
        }
    }

    public void Rebuild(RectTransform root)
    {
        // A rebuild started inside another must give the outer one its marks back, even when it
        // throws.
        var outer = (_rebuilding, _resizing);
        (_rebuilding, _resizing) = (root, true);
        try
        {
            // Widths are set through the whole tree first, so that heights can depend on them.
            Pass(root, static controller => controller.SetLayoutHorizontal());
            Pass(root, static controller => controller.SetLayoutVertical());
        }
        finally
        {
            (_rebuilding, _resizing) = outer;
        }
    }

    private static void Pass(RectTransform node, Action<ILayoutController> run)
    {
        ILayoutGroup? group = null;
        var components = node.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Of several enabled groups only the last runs, after the node's other controllers and
            // before its children.
            if (components[i] is ILayoutGroup found and Component { Enabled: true })
            {
                group = found;
            }
            else if (components[i] is ILayoutController controller and Component { Enabled: true })
            {
                run(controller);
            }
        }

        if (group is not null)
        {
            run(group);
        }

        foreach (var child in node.Children)
        {
            if (child.Object.ActiveSelf)
            {
                Pass(child, run);
            }
        }
    }

    private bool HasListedAncestor(RectTransform node) =>
        node.Parent is { } parent && (_listed.Contains(parent) || HasListedAncestor(parent));
}
