namespace VarnelApp.Simulation;

// What a member sends for a moment that this device has not reached cannot be judged yet, so it is kept until then: the choice
// of a slot ahead, the counts of a check to come. Each member may have only a little of it kept at a time. Whatever more it
// sends is neither kept nor acknowledged, so an honest writer sends it again later, and a forger only spends its own budget.
public sealed partial class NetworkDataSync
{
    // Far more than an honest member ever has waiting: a few choices ahead, and the cards of a check for each of its heroes.
    private const int MaxWaitingEntries = 32;
    private const int MaxWaitingCharacters = 1 << 18;

    // The keys of the entries that each member had kept while they could not be judged.
    private readonly Dictionary<string, List<string>> _waiting = [];

    /// <summary>Whether the member's entry, not judged yet, may be kept; if so, it counts against its allowance.</summary>
    private bool MayWait(string key, string writer, int characters)
    {
        var keys = _waiting.TryGetValue(writer, out var known) ? known : _waiting[writer] = [];
        var total = characters;
        for (var i = keys.Count - 1; i >= 0; i--)
        {
            var waiting = keys[i];
            var entry = _profile.GetValueOrDefault((waiting, writer));
            var verdict = entry is null or { used: true } ? EntryVerdict.Taken : Judge(waiting, writer);
            if (verdict == EntryVerdict.Refused)
            {
                // Its moment has come, and it was a forgery: nothing needs it any more.
                Refuse(waiting, writer, "it is not theirs to write");
                Forget(waiting, writer);
            }

            if (verdict != EntryVerdict.NotYet)
            {
                keys.RemoveAt(i);
            }
            else if (waiting != key)
            {
                total += entry!.value?.Length ?? 0;
            }
        }

        var isNew = !keys.Contains(key);
        if ((isNew && keys.Count >= MaxWaitingEntries) || total > MaxWaitingCharacters)
        {
            return false;
        }

        if (isNew)
        {
            keys.Add(key);
        }

        return true;
    }

    /// <summary>The entry has been judged to count: it no longer takes up its writer's allowance, whatever comes after.</summary>
    private void StopsWaiting(string key, string? writer)
    {
        if (writer is not null && _waiting.GetValueOrDefault(writer) is { Count: > 0 } keys)
        {
            keys.Remove(key);
        }
    }

    private void Forget(string key, string? writer)
    {
        _profile.Remove((key, writer));
        _unspent.Remove((key, writer));
        if (_writers.GetValueOrDefault(key) is { } writers && writers.Remove(writer) && writers.Count == 0)
        {
            _writers.Remove(key);
        }
    }
}
