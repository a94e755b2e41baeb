using System.Diagnostics.CodeAnalysis;

namespace VarnelApp.Server;

/// <summary>
/// A table of at most so many keys, in the order they were last touched. When it is full, the key left untouched longest gives
/// way to a new one, so a flood of keys costs only the table's room and never keeps out a key that is new.
/// </summary>
/// <remarks>Not safe for threads side by side: whoever owns one holds a lock around it.</remarks>
internal sealed class RecentKeys<T>(int capacity) where T : notnull
{
    private readonly Dictionary<string, LinkedListNode<(string Key, T Value)>> _nodes = [];

    // The least recently touched first.
    private readonly LinkedList<(string Key, T Value)> _order = [];

    /// <summary>Looks a key up without touching it.</summary>
    public bool TryGet(string key, [MaybeNullWhen(false)] out T value)
    {
        var found = _nodes.TryGetValue(key, out var node);
        value = found ? node!.Value.Value : default;
        return found;
    }

    /// <summary>The key's value, or a new one, now the most recently touched.</summary>
    public T Touch(string key, Func<T> create)
    {
        if (_nodes.TryGetValue(key, out var node))
        {
            _order.Remove(node);
            _order.AddLast(node);
            return node.Value.Value;
        }

        var value = create();
        Set(key, value);
        return value;
    }

    public void Set(string key, T value)
    {
        Remove(key);
        if (_nodes.Count >= capacity && _order.First is { } stalest)
        {
            Remove(stalest.Value.Key);
        }

        _nodes[key] = _order.AddLast((key, value));
    }

    public void Remove(string key)
    {
        if (_nodes.Remove(key, out var node))
        {
            _order.Remove(node);
        }
    }
}
