using System.Text.Json;

namespace VarnelApp.Online;

/// <summary>
/// What the devices of a party agree on before an adventure: the screen they are on, the adventure, and who sits where. It
/// lives in the replicated store, so the same code serves a device that plays alone.
/// </summary>
public static partial class NetworkGameState
{
    public const string StateKey = Writers.SetupKey;
    public const string Joiner = "#@@#";
    public const string RequestCharacterKey = Writers.CharacterRequest;
    public const string RequestSlotKey = Writers.SlotRequest;
    public const string RequestRemoveSlotKey = Writers.RemoveSlotRequest;
    public const string PartyKey = Writers.PartyKey;

    private static readonly DeviceLocal<Cache> Local = new(() => new Cache());

    public enum GameState
    {
        PartyCreationScreen,
        AdventureSelectionScreen,
        InAdventure,
    }

    public static GameState SetupScreen => UpdateCachedState()._cachedGameState;

    public static string? AdventureId => UpdateCachedState()._cachedAdventureId;

    /// <summary>The payload to run; null when none was published, or it cannot be read.</summary>
    public static PartyAdventureData? AdventureData => UpdateCachedState()._cachedAdventureData;

    /// <summary>This device's user ID.</summary>
    public static string PrimaryUserId => LoginManager.Required.GetHostUserName();

    public static string HostUserId
    {
        get => Local.Value._cachedHostId ?? PrimaryUserId;
        set => Local.Value._cachedHostId = value;
    }

    public static bool IsHost => HostUserId == PrimaryUserId;

    private static NetworkDataSync Store => NetworkDataSync.Required;

    /// <summary>Starts a new party: an empty store, free slots, and this device as the host.</summary>
    public static void Clear()
    {
        Store.Clear();
        Local.Value = new Cache { _cachedAdventureId = null };
    }

    public static void SwitchToPartyCreation() => Store.Set(StateKey, nameof(GameState.PartyCreationScreen));

    public static void SwitchToAdventureSelect(string adventureId)
    {
        Store.Set(StateKey, nameof(GameState.AdventureSelectionScreen) + Joiner + adventureId);
        UpdateCachedState();
    }

    public static void SetAdventureToRun(PartyAdventureData advData) =>
        Store.Set(StateKey, nameof(GameState.InAdventure) + Joiner + Serialization.Serialize(advData));

    public static void MarkAdventureSaveAsRead()
    {
        Store.MarkAsUsed(StateKey);
        (Local.Value._cachedAdventureId, Local.Value._cachedAdventureData) = (null, null);
    }

    public static string GetGameStateSummary() => GameStateSummary.Build();

    /// <summary>Reads what another device wrote; null, and a line in the log, when that cannot be done.</summary>
    internal static T? Read<T>(string json, string what) where T : class
    {
        try
        {
            return Serialization.Deserialize<T>(json, ignoreWarnings: true);
        }
        catch (JsonException exception)
        {
            Log.Error($"Could not read {what}: {exception.Message}");
            return null;
        }
    }

    private static Cache UpdateCachedState()
    {
        // Versions start again in each generation of the store.
        var (cache, version) = (Local.Value, (Store.SyncKey, Store.GetVersionForEntry(StateKey)));
        if (version == cache._cachedVersion)
        {
            return cache;
        }

        cache._cachedVersion = version;
        var value = Store.Get(StateKey) ?? nameof(GameState.PartyCreationScreen);
        var argument = value.Split(Joiner, 2).ElementAtOrDefault(1);
        if (Names(GameState.PartyCreationScreen))
        {
            cache._cachedGameState = GameState.PartyCreationScreen;
        }
        else if (Names(GameState.AdventureSelectionScreen))
        {
            (cache._cachedGameState, cache._cachedAdventureId) = (GameState.AdventureSelectionScreen, argument ?? "");
            LoadTexts(cache._cachedAdventureId);
        }
        else if (Names(GameState.InAdventure))
        {
            cache._cachedGameState = GameState.InAdventure;
            if (argument is not null)
            {
                cache._cachedAdventureData = Read<PartyAdventureData>(argument, "the adventure to run");
            }

            LoadTexts(cache._cachedAdventureData?.adventure?.ID);
        }

        return cache;

        bool Names(GameState screen) => value.StartsWith(screen.ToString(), StringComparison.Ordinal);
    }

    // Done on reading rather than on writing, so that guests get the adventure's texts too.
    private static void LoadTexts(string? adventureId)
    {
        if (AdvManager.Required.adventures.Exists(adventure => adventure.BaseInfo.ID == adventureId))
        {
            LocalizationManager.Instance?.LoadLanguages(true, adventureId);
        }
    }

    private sealed class Cache
    {
        public GameState _cachedGameState;
        public (int SyncKey, int Entry) _cachedVersion;
        public string? _cachedAdventureId = "";
        public PartyAdventureData? _cachedAdventureData;
        public List<JoiningSlot> _joiningSlots = PartySlots.AllFree();
        public string? _cachedHostId;
        public List<CharacterModel>? _continuePlayers;
        public List<CharacterModel> _ownHeroes = [];
    }
}
