namespace VarnelApp.Simulation;

// The check as the devices play it together: counts and done flags travel through the store, the result as an intention.
public sealed partial class SkillCheckModel : IIntentionModule
{
    public const int MaxCards = 5;

    private const string CountSuffix = "count";
    private const string ReadySuffix = "ready";

    private bool _isDone;

    /// <summary>This device's players have put down their cards.</summary>
    public bool IsDone => _isDone;

    internal override float? IntentionDelay => 0;

    private static NetworkDataSync Store => NetworkDataSync.Required;

    /// <summary>Whether this device may still change the character's count.</summary>
    public bool CanCommitCards(CharacterModel character) => !_isDone && character.IsLocal() && !character.IsDead();

    public void PostNetworkCardCount(string id, int count)
    {
        Store.Set(Key(id, CountSuffix), Math.Clamp(count, 0, MaxCards));
        SetCardCount(id, GetNetworkCardCount(id));
    }

    public int GetNetworkCardCount(string id) => Math.Clamp(Store.GetInteger(Key(id, CountSuffix), 0), 0, MaxCards);

    public void PostNetworkReady(string id) => Store.Set(Key(id, ReadySuffix), bool.TrueString);

    public bool GetNetworkReady(string id) => bool.TryParse(Store.Get(Key(id, ReadySuffix)), out var isReady) && isReady;

    /// <summary>Marks this device's characters as done. The die is rolled when every character is.</summary>
    public void Complete()
    {
        _isDone = true;
        PostReadyFlags();
    }

    public bool ProcessIntention(IntentionBase? intention)
    {
        if (intention is not IntentionSkillCheckComplete rolled)
        {
            return false;
        }

        DoResult(rolled.result);
        return true;
    }

    internal override void Poll()
    {
        foreach (var character in characters)
        {
            SetCardCount(character.ID, GetNetworkCardCount(character.ID));
        }

        if (_isDone)
        {
            PostReadyFlags();
        }

        // A device that lags can become the primary one while the result of its predecessor is still unread.
        if (_state == State.AllocatingCards
            && Ports.Room.IsPrimaryController
            && InstructionProcessor.Required.IsAwaitingChoice
            && characters.TrueForAll(member => GetNetworkReady(member.ID)))
        {
            NetworkIntentionQueue.Required.Enqueue(new IntentionSkillCheckComplete(RollDie()));
        }
    }

    private void PostReadyFlags()
    {
        // Entries can overtake each other; a flag that arrived before its count would have the die rolled without the cards.
        var unflagged = characters.FindAll(character => character.IsLocal() && !GetNetworkReady(character.ID));
        if (unflagged.Count > 0 && Store.IsFullyAcknowledged)
        {
            unflagged.ForEach(character => PostNetworkReady(character.ID));
        }
    }

    /// <summary>Whether the key is that of a count or a done flag of some check.</summary>
    public static bool IsTableKey(string key) =>
        key.EndsWith($"_{CountSuffix}", StringComparison.Ordinal) || key.EndsWith($"_{ReadySuffix}", StringComparison.Ordinal);

    /// <summary>The hero of this check whose count or done flag the key is; null for any other key.</summary>
    public CharacterModel? HeroOfKey(string key) =>
        characters.Find(hero => key == Key(hero.ID, CountSuffix) || key == Key(hero.ID, ReadySuffix));

    private string Key(string characterId, string suffix) => $"{characterId}_{InstanceID}_{suffix}";
}
