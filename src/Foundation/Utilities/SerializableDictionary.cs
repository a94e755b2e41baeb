namespace VarnelApp.Foundation;

/// <summary>A dictionary that an asset can keep as two parallel lists.</summary>
public sealed class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    public readonly List<TKey> _keys = [];
    public readonly List<TValue> _values = [];

    /// <summary>Copies the pairs into the two lists.</summary>
    public void BeforeStore()
    {
        _keys.Clear();
        _values.Clear();
        _keys.AddRange(Keys);
        _values.AddRange(Values);
    }

    /// <summary>Rebuilds the pairs from the two lists.</summary>
    public void AfterLoad()
    {
        Clear();
        if (_keys.Count != _values.Count)
        {
            throw new InvalidDataException($"SerializableDictionary has {_keys.Count} keys and {_values.Count} values!.");
        }

        foreach (var (key, value) in _keys.Zip(_values))
        {
            Add(key, value);
        }
    }
}
