/*
 * Remembers a random pick by actor ID, so that a later resolution can find the same actor among
 * its new candidates.
 */
namespace VarnelApp.Simulation;

/// <summary>The actor that one random target kind picked.</summary>
public sealed class RandomTargetCache
{
    private string? _cachedTargetID;

    public bool HasCachedTarget => _cachedTargetID is not null;

    public void Cache(Target? toCache)
    {
        if (toCache is ActorModel actor)
        {
            var before = _cachedTargetID;
            // Registered before the write, with the earlier pick to put back.
            Inquiry.UndoAtEnd(() => _cachedTargetID = before);
            _cachedTargetID = actor.ID;
        }
    }

    public bool IsCached(Target? checkMe) => HasCachedTarget && checkMe is ActorModel actor && actor.ID == _cachedTargetID;
}
