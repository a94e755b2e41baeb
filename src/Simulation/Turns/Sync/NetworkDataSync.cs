namespace VarnelApp.Simulation;

/// <summary>
/// The map of texts that every device of a room holds a copy of. A write counts here at once and is sent again and again until
/// every other member has acknowledged it. Each key should have one writer: the store does not choose between two.
/// </summary>
public sealed partial class NetworkDataSync : SingletonBehavior<NetworkDataSync>
{
    private const float _resendTime = 2;

    private readonly Dictionary<string, NetworkProfileEntry> _profile = [];

    // The entries that still hold a value. A long game leaves thousands of spent ones, which need no looking at each frame.
    private readonly Dictionary<string, NetworkProfileEntry> _unspent = [];
    private int _syncKey;

    /// <summary>The generation of the store; messages of any other are refused. Changing it empties the store.</summary>
    public int SyncKey
    {
        get => _syncKey;
        set
        {
            if (value != _syncKey)
            {
                _profile.Clear();
                _unspent.Clear();
                _syncKey = value;
                ResendsReliably = false;
            }
        }
    }

    public bool SendEnabled { get; set; }

    /// <summary>
    /// Resends go as reliable events: for a device that is about to leave, and so to take with it the only copy of what the
    /// others still lack. A new generation sends as before.
    /// </summary>
    public bool ResendsReliably { get; set; }

    /// <summary>Nothing written here is still on its way to a member, so leaving would strand nobody.</summary>
    public bool IsFullyAcknowledged
    {
        get
        {
            var members = Ports.Room.OtherMembers;
            return _unspent.Values.All(entry => entry.IsAcknowledgedBy(members));
        }
    }

    public void Set(string key, string value)
    {
        Trace($"DataSync: Set {key} to {value} at {Clock.Current.RealTime:F3}");
        _profile[key] = _unspent[key] = new NetworkProfileEntry(value, _syncKey, GetVersionForEntry(key) + 1, writtenHere: true);
    }

    public void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Null for a key that is absent or used.</summary>
    public string? Get(string key) => _profile.GetValueOrDefault(key) is { used: false } entry ? entry.value : null;

    public int GetInteger(string key, int defaultValue) =>
        int.TryParse(Get(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public bool IsUsed(string key) => _profile.GetValueOrDefault(key) is { used: true };

    public void MarkAsUsed(string key) => _profile.GetValueOrDefault(key)?.used = true;

    /// <summary>Forgets the key on this device only.</summary>
    public void Remove(string key)
    {
        _profile.Remove(key);
        _unspent.Remove(key);
    }

    /// <summary>For a member who has left: should the user come back, it is with an empty store.</summary>
    public void ForgetAcknowledgementsOf(string userId)
    {
        foreach (var entry in _profile.Values)
        {
            entry.acknowledgedby?.Remove(userId);
        }
    }

    public void Clear() => SyncKey++;

    public bool CheckVersionForEntry(string key, int version) => GetVersionForEntry(key) == version;

    public int GetVersionForEntry(string key) => _profile.GetValueOrDefault(key)?.version ?? 0;

    protected override void InitializeInternal() => _syncKey = Device.Current.Random.Range(1, 1000);

    protected override void Update()
    {
        if (!SendEnabled)
        {
            return;
        }

        var members = Ports.Room.OtherMembers;
        var now = Clock.Current.RealTime;
        foreach (var (key, entry) in _unspent)
        {
            if (entry.IsAcknowledgedBy(members))
            {
                if (entry.used)
                {
                    entry.value = null;
                    _unspent.Remove(key);
                }
            }
            else if (now > entry.lastSendTime + _resendTime)
            {
                SendToNetwork(key, _syncKey, entry.version, entry.value!, ResendsReliably);
                entry.lastSendTime = now;
            }
        }
    }

    private static void Trace(FormattableString line) => Log.Info(FormattableString.Invariant(line));
}
