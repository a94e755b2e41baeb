namespace VarnelApp.Simulation;

/// <summary>
/// This device's own heroes as the last two scene changes of its adventure left them. The continue save is kept on one
/// device only, so that a party that gathers again can be held to what the others kept. Two, because the device that saved
/// may have been a scene behind this one when the party split.
/// </summary>
internal static class OnTheWay
{
    private const string LatestKey = "OwnHeroesOnTheWay";
    private const string BeforeKey = "OwnHeroesOnTheWayBefore";

    public static void Keep(List<CharacterModel> heroes)
    {
        var preferences = Preferences.Current;
        preferences.SetString(BeforeKey, preferences.GetString(LatestKey));
        preferences.SetString(LatestKey, Serialization.Serialize(heroes));
        preferences.Save();
    }

    public static void Forget()
    {
        var preferences = Preferences.Current;
        if (preferences.HasKey(LatestKey) || preferences.HasKey(BeforeKey))
        {
            preferences.DeleteKey(LatestKey);
            preferences.DeleteKey(BeforeKey);
            preferences.Save();
        }
    }

    /// <summary>The heroes kept, the latest first; none where they cannot be read.</summary>
    public static List<CharacterModel> Read() => [.. ReadOne(LatestKey), .. ReadOne(BeforeKey)];

    private static List<CharacterModel> ReadOne(string key)
    {
        if (Preferences.Current.GetString(key) is not { Length: > 0 } json)
        {
            return [];
        }

        try
        {
            return Serialization.Deserialize<List<CharacterModel>>(json)?.FindAll(hero => hero is not null) ?? [];
        }
        catch (Exception exception)
        {
            Log.Warning($"The heroes kept on the way cannot be read, so the stored ones stand for them: {exception.Message}");
            return [];
        }
    }
}
