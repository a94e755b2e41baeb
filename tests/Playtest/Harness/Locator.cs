using VarnelApp.Engine;
using VarnelApp.Toolkit;

namespace VarnelApp.Playtest;

/// <summary>
/// Says which object is meant: the object itself, one of its components, or a string. A string is an object's name or the
/// whole text of a label, in any case. "Dialog/OK" is an "OK" anywhere below a "Dialog".
/// </summary>
public sealed class Locator(string description, Func<SceneObject, bool> matches)
{
    public static implicit operator Locator(SceneObject node) => new(node.Path, candidate => candidate == node);

    public static implicit operator Locator(Component component) => component.Object;

    public static implicit operator Locator(string query) => new($"\"{query}\"", node => Answers(node, query));

    /// <summary>A label whose text holds this fragment.</summary>
    public static Locator TextContaining(string fragment) =>
        new($"a text containing \"{fragment}\"",
            node => Sight.TextOf(node)?.Contains(fragment, StringComparison.OrdinalIgnoreCase) == true);

    /// <summary>An object with such a component.</summary>
    public static Locator Of<T>(Func<T, bool>? test = null) where T : class =>
        new($"a {typeof(T).Name}", node => node.Get<T>() is { } component && test?.Invoke(component) != false);

    /// <summary>Only the matches at or below a match of the other.</summary>
    public Locator Within(Locator outer) =>
        new($"{description} within {outer}", node => matches(node) && Sight.Lineage(node).Any(outer.Matches));

    public bool Matches(SceneObject node) => matches(node);

    public override string ToString() => description;

    private static bool Answers(SceneObject node, string query)
    {
        if (node.Name == query || string.Equals(Sight.TextOf(node), query, StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }

        var cut = query.LastIndexOf('/');
        return cut > 0 && Answers(node, query[(cut + 1)..])
            && Sight.Lineage(node.Parent).Any(outer => Answers(outer, query[..cut]));
    }
}
