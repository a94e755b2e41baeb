namespace VarnelApp.Simulation;

/// <summary>
/// A party and its adventure between two scenes: both the continue save and what starts a game on every device.
/// </summary>
[RecordVersion("2")]
public sealed class PartyAdventureData
{
    public const string PreferenceKey = "ContinueAdventure";

    /// <summary>Kept beside the save once the party has made a choice after the save was written.</summary>
    public const string ChosenSinceKey = "ContinueAdventureChosenSince";

    public List<CharacterModel> charactersInParty = [];
    public AdventureModel? adventure;

    /// <summary>
    /// The heroes are as their devices offered them, and every device makes them ready for the adventure itself. False for a
    /// save, whose heroes are ready already.
    /// </summary>
    public bool heroesAsBrought;

    /// <summary>
    /// Only in the payload of a continued game: the party had made choices in the scene that it enters again, and must make
    /// them again, since a game is saved only as a scene begins.
    /// </summary>
    public bool repeatsChoices;

    /// <summary>
    /// The member whose device plays each hero, in the party's order, from the start until that device leaves. The launcher
    /// names them afresh for every start, so a save holds none.
    /// </summary>
    [Serialized(Optional = true)]
    public List<string>? playedBy;

    // Reading a save is too slow for a title screen that asks every frame.
    private static readonly DeviceLocal<bool> _hasValidContinueCached = new(() => false);
    private static readonly DeviceLocal<bool> _hasValidContinue = new(() => false);
    private static readonly DeviceLocal<string> _validForHostname = new(() => "");

    /// <summary>Replaces the save, on the one device of the party that keeps it.</summary>
    public static void SaveAdventureData()
    {
        var game = GameStateManager.Required;
        if (game.currentAdventure is not { } running || !Ports.Room.IsPrimaryController)
        {
            DeleteSave();
            return;
        }

        // A save that leads into a missing scene could never be played on from; the last good one is worth more.
        if (AuthDataCache.FindAdventureObjectByID<AdvSceneData>(running.nextSceneID) is not null)
        {
            var data = new PartyAdventureData { charactersInParty = game.characters, adventure = running };
            Preferences.Current.DeleteKey(ChosenSinceKey);
            data.Save();
            Remember(true, GetHostNameForSavedGame(data));
        }
    }

    public static void DeleteSave()
    {
        Preferences.Current.DeleteKey(PreferenceKey);
        Preferences.Current.DeleteKey(ChosenSinceKey);
        Remember(false, "");
    }

    /// <summary>Whether continuing from the save would take back choices that the party has made since it was written.</summary>
    public static bool HasChoicesSince => Preferences.Current.HasKey(ChosenSinceKey);

    /// <summary>
    /// Notes that the party has chosen since the save was written. Written once a scene, so that after a split or a crash the
    /// party can be told what continuing takes back.
    /// </summary>
    public static void NoteChoice()
    {
        if (Preferences.Current.HasKey(PreferenceKey) && !HasChoicesSince)
        {
            Preferences.Current.SetInt(ChosenSinceKey, 1);
        }
    }

    /// <summary>The party stands where the save is again, as it does when a game continues.</summary>
    public static void ForgetChoices() => Preferences.Current.DeleteKey(ChosenSinceKey);

    /// <summary>The save; null when there is none or it cannot be read.</summary>
    public static PartyAdventureData? GetAdventureData() => Read(ignoreWarnings: false);

    /// <summary>A copy of the saved party.</summary>
    public static List<CharacterModel> LoadPlayers() => Read(ignoreWarnings: true)?.charactersInParty ?? [];

    /// <param name="forHost">Also require that this device's account hosted the saved game.</param>
    public static bool HasValidContinue(bool forHost)
    {
        if (!_hasValidContinueCached.Value)
        {
            var saved = GetAdventureData();
            Remember(saved?.adventure?.Data is not null, GetHostNameForSavedGame(saved));
        }

        return _hasValidContinue.Value
            && (!forHost || _validForHostname.Value.Equals(Ports.Party.DeviceUserName, StringComparison.OrdinalIgnoreCase));
    }

    public static string GetAdventureDataSerialized() => Preferences.Current.GetString(PreferenceKey);

    private static void Remember(bool isValid, string hostName) =>
        (_hasValidContinueCached.Value, _hasValidContinue.Value, _validForHostname.Value) = (true, isValid, hostName);

    private static string GetHostNameForSavedGame(PartyAdventureData? advData) => advData?.adventure is { } saved
        ? advData.charactersInParty?.Find(character => character?.ID == saved.hostCharacterID)?.UserId ?? ""
        : "";

    private static PartyAdventureData? Read(bool ignoreWarnings)
    {
        if (!Preferences.Current.HasKey(PreferenceKey))
        {
            return null;
        }

        try
        {
            return Serialization.Deserialize<PartyAdventureData>(GetAdventureDataSerialized(), ignoreWarnings);
        }
        catch (Exception exception)
        {
            Log.Error($"Error loading adventure data: {exception}");
            return null;
        }
    }

    private void Save()
    {
        Preferences.Current.SetString(PreferenceKey, Serialization.Serialize(this));
        Preferences.Current.Save();
    }
}
