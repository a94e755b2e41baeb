namespace VarnelApp.Simulation;

// What a member sends for a moment that this device has not reached cannot be judged yet, so it is kept until then: the choice
// of a slot ahead, the counts of a check to come. Each member may have only a little of it kept at a time. Whatever more it
// sends is neither kept nor acknowledged, so an honest writer sends it again later, and a forger only spends its own budget.
public sealed partial class NetworkDataSync
{
    // Far more than an honest member ever has waiting: the choices of a device far ahead, and the cards of a check for each of
    // its heroes. With every member of a full room at the most, it is still a few megabytes.
    private const int MaxWaitingEntries = 64;
    private const int MaxWaitingCharacters = 1 << 19;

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
            // One that is refused now stays: it has been acknowledged, and while a fight changes hands its writer may yet count.
            var entry = _profile.GetValueOrDefault((waiting, writer));
            if (entry is null or { used: true } || Judge(waiting, writer) == EntryVerdict.Taken)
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
}
