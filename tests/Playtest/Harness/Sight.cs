using System.Numerics;
using VarnelApp.Engine;
using VarnelApp.Toolkit;

namespace VarnelApp.Playtest;

/// <summary>What a player can see and reach on the current device.</summary>
internal static class Sight
{
    // The middle first, then towards the edges, for things that are partly covered.
    private static readonly float[] Fractions = [0.5f, 0.2f, 0.8f];

    /// <summary>The objects that are not faded out, back to front. Those scrolled away or covered up count.</summary>
    public static List<SceneObject> Visible()
    {
        Display.Current.LayOutNow();
        return [.. Display.Current.ShownObjects().Where(node => CanvasGroup.AllAbove(node, static group => group.Alpha > 0))];
    }

    public static string? TextOf(SceneObject node) =>
        node.Get<Label>() is { Enabled: true, Opacity: > 0 } label ? label.PlainText.Trim() : null;

    public static IEnumerable<SceneObject> Lineage(SceneObject? node)
    {
        for (; node is not null; node = node.Parent)
        {
            yield return node;
        }
    }

    /// <summary>A screen point at which the pointer reaches the object, or the control that it is a part of.</summary>
    public static Vector2? PointOn(SceneObject node)
    {
        var (rect, toScreen, control) = (node.Transform.Rect, node.Transform.LocalToScreen, ControlOf(node));
        foreach (var fraction in Fractions.SelectMany(_ => Fractions, (x, y) => new Vector2(x, y)))
        {
            var point = Vector2.Transform(rect.Min + (rect.Size * fraction), toScreen);
            if (Display.Current.HitTest(point) is { } hit
                && (hit.Transform.IsWithin(node.Transform)
                    || (ControlOf(hit) == control && (control is not null || IsAround(hit)))))
            {
                return point;
            }
        }

        return null;

        bool IsAround(SceneObject hit) => node.Transform.IsWithin(hit.Transform);
    }

    public static bool IsDisabled(SceneObject node) => ControlOf(node)?.Get<Selectable>() is { IsInteractable: false };

    public static string WhyUnreachable(SceneObject node) => Display.Current.HitTest(node.Transform.ScreenRect.Center) switch
    {
        _ when !CanvasGroup.AllAbove(node, group => group.ReceivesPointer) => $"{node.Path} is in a group that takes no input",
        _ when node.Transform.ScreenRect.IsEmpty => $"{node.Path} has no size",
        { } hit => $"at {node.Path} the pointer meets {hit.Path}",
        null => $"{node.Path} is off the screen or takes no input",
    };

    private static SceneObject? ControlOf(SceneObject node) => Lineage(node).FirstOrDefault(candidate =>
        candidate.Components.Any(
            component => component is IClickHandler or IPressHandler or IRightClickHandler or IHoverHandler));
}
