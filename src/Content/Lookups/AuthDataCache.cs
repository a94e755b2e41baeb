namespace VarnelAdv;

/// <summary>
/// Finds records by ID in constant time. The tables are rebuilt on the first access after another pack or adventure object
/// has become current; a change inside the same object goes unnoticed.
/// </summary>
public static class AuthDataCache
{
    private static readonly DeviceLocal<PackTables> Pack = new(() => new PackTables(null));
    private static readonly DeviceLocal<AdventureTables> Adventure = new(() => new AdventureTables(null));

    public static IReadOnlyDictionary<string, AuthData> IPLookupTable => CurrentPack._IPLookupTable;

    public static IReadOnlyDictionary<string, AuthData> AdvLookupTable => CurrentAdventure._AdvLookupTable;

    /// <summary>Empty when the pack has no statistic named exactly "Initiative".</summary>
    public static string InitiativeStatId => CurrentPack._initiativeStatId;

    public static string FatalStatId => IPManager.Instance?.CurrentIP.CombatRuleInfo.DeathStatId ?? "";

    private static PackTables CurrentPack
    {
        get
        {
            var pack = IPManager.Instance?.CurrentIP;
            ref var tables = ref Pack.Value;
            return ReferenceEquals(tables._CurrentLookupIP, pack) ? tables : tables = new PackTables(pack);
        }
    }

    private static AdventureTables CurrentAdventure
    {
        get
        {
            var adventure = AdvManager.Instance?.CurrentAdv;
            ref var tables = ref Adventure.Value;
            return ReferenceEquals(tables._CurrentLookupAdv, adventure) ? tables : tables = new AdventureTables(adventure);
        }
    }

    /// <summary>The pack's record of that type and ID, else the adventure's.</summary>
    public static T? FindObjectByID<T>(string? id) where T : AuthData =>
        FindPropertyObjectByID<T>(id) ?? FindAdventureObjectByID<T>(id);

    public static T? FindPropertyObjectByID<T>(string? id) where T : AuthData => IPLookupTable.GetValueOrDefault(id ?? "") as T;

    public static T? FindAdventureObjectByID<T>(string? id) where T : AuthData =>
        AdvLookupTable.GetValueOrDefault(id ?? "") as T;

    public static void CheckData() => _ = CurrentPack;

    public static string GetDefaultTagId(DefaultTagType type) => CurrentPack._DefaultTagTable.GetValueOrDefault(type, "");

    public static DefaultTagType GetDefaultTagType(string? id) => CurrentPack._DefaultTagLookupTable.GetValueOrDefault(id ?? "");

    public static string GetStatisticsIDFromName(string? statName) => CurrentPack.StatisticIdOf(statName);

    /// <summary>The ID of the statistic that shields the given one.</summary>
    public static string? GetProtectedById(string? statId) => CurrentPack._ProtectedByTable.GetValueOrDefault(statId ?? "");

    /// <summary>The scene of a dialog, skill check or combat, or the dialog of a response.</summary>
    public static string? GetOwnedByID(string? itemID) => CurrentAdventure._AdvOwnedBy.GetValueOrDefault(itemID ?? "");
}
