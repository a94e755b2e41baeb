namespace VarnelApp.Simulation;

/// <summary>Keeps a stored list of IDs free of repeats, and answers for it without a search.</summary>
internal sealed class IdSet(List<string> stored)
{
    private readonly HashSet<string> _known = [.. stored];

    public IReadOnlyList<string> InOrder => stored;

    public bool Contains(string id) => _known.Contains(id);

    public void Add(string id)
    {
        if (_known.Add(id))
        {
            stored.Add(id);
        }
    }
}
