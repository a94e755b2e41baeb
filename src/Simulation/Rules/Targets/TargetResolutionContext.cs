namespace VarnelApp.Simulation;

/// <summary>
/// Whom the target kinds of one action are relative to. It remembers its random picks, so that the action's conditions and
/// outcomes agree on who "a random enemy" is.
/// </summary>
public sealed class TargetResolutionContext
{
    /// <summary>The actor on whose behalf the rule runs.</summary>
    public string? SourceID;

    /// <summary>The actor that the player chose for an ability.</summary>
    public string? SelectedID;

    /// <summary>The actor that used the ability or placed the buff.</summary>
    public string? CasterID;

    public string? TriggerActorID;
    public string? TriggerPropertyID;

    private Dictionary<(DataType Target, string? TargetValue), RandomTargetCache>? _cacheDictionary;
    private Dictionary<RandomRoll, int>? _randomRollDictionary;

    /// <summary>For reading a stored context into, which must not take anything from the running game.</summary>
    private TargetResolutionContext()
    {
    }

    /// <summary>The source defaults to the host character, and the caster to the source.</summary>
    public TargetResolutionContext(string? sourceID = null, string? selectedID = null, string? casterID = null)
    {
        SourceID = sourceID ?? GameStateManager.Instance?.hostCharacter?.ID ?? "";
        SelectedID = selectedID;
        CasterID = casterID ?? SourceID;
    }

    public bool InCombat => GameStateManager.Instance?.currentCombat is not null;

    public string? ActingID => InCombat ? GameStateManager.Required.currentActor?.ID ?? SourceID : SourceID;

    /// <summary>The same actors, with no trigger and nothing remembered.</summary>
    public TargetResolutionContext Clone() => new(SourceID, SelectedID, CasterID);

    public TargetResolutionContext With(TriggerWithId trigger)
    {
        (TriggerActorID, TriggerPropertyID) = (trigger.actorId, trigger.propertyId);
        return this;
    }

    public RandomTargetCache GetCache(DataType type, string? value)
    {
        _cacheDictionary ??= [];
        if (!_cacheDictionary.TryGetValue((type, value), out var cache))
        {
            _cacheDictionary[(type, value)] = cache = new RandomTargetCache();
        }

        return cache;
    }

    /// <summary>
    /// A shared draw below <paramref name="max"/>: a new one for the ID -1, and for any other the first one again.
    /// </summary>
    public int RandomRange(int id, int min, int max)
    {
        if (id == -1)
        {
            return NetworkRNG.Required.Range(min, max);
        }

        var rolls = _randomRollDictionary ??= [];
        var key = new RandomRoll(id, min, max);
        if (!rolls.TryGetValue(key, out var roll))
        {
            rolls[key] = roll = NetworkRNG.Required.Range(min, max);
            Inquiry.UndoAtEnd(() => rolls.Remove(key));
        }

        return roll;
    }

    private readonly record struct RandomRoll(int id, int min, int max);
}
