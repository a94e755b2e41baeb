namespace VarnelApp.Simulation;

/// <summary>
/// The acknowledgements still to send, by member. Each key of a member waits once however often it arrives, and the members
/// take turns, so what a member sends costs it at most its share of what this device answers, and no other member's answers.
/// </summary>
internal sealed class PendingAnswers
{
    private readonly Dictionary<string, Dictionary<string, (int Version, bool Reliably)>> _byWriter = [];
    private readonly Queue<string> _turns = [];

    public void Add(string writer, string key, int version, bool reliably)
    {
        if (!_byWriter.TryGetValue(writer, out var keys))
        {
            _byWriter[writer] = keys = [];
            _turns.Enqueue(writer);
        }

        keys[key] = keys.TryGetValue(key, out var waiting)
            ? (Math.Max(waiting.Version, version), waiting.Reliably || reliably)
            : (version, reliably);
    }

    /// <summary>The next answer, taking the members in turn; false when none waits.</summary>
    public bool TryTake(out string key, out int version, out bool reliably)
    {
        while (_turns.TryDequeue(out var writer))
        {
            if (_byWriter.GetValueOrDefault(writer) is not { Count: > 0 } keys)
            {
                _byWriter.Remove(writer);
                continue;
            }

            (key, (version, reliably)) = keys.First();
            keys.Remove(key);
            if (keys.Count > 0)
            {
                _turns.Enqueue(writer);
            }
            else
            {
                _byWriter.Remove(writer);
            }

            return true;
        }

        (key, version, reliably) = ("", 0, false);
        return false;
    }

    public void Clear()
    {
        _byWriter.Clear();
        _turns.Clear();
    }
}
