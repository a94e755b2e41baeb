namespace VarnelApp.Simulation;

/// <summary>
/// The map of texts that every device of a room holds a copy of. A write counts here at once and is sent again, less and less
/// often, until every other member has acknowledged it. Each member's entry of a key is kept apart, and a read gives the one
/// of the member whom <see cref="Writers"/> lets write the key, so a forged entry neither counts nor takes the honest one's
/// place.
/// </summary>
/// <param name="judge">Who may write each key: the rules of whatever keeps its state here.</param>
/// <param name="bound">How long a value that another member writes may be under each key; any length when none is given.</param>
public sealed partial class NetworkDataSync(EntryJudge judge, EntryBound? bound = null) : SingletonBehavior<NetworkDataSync>
{
    private const float _resendTime = 2;

    // Resends from this one on go reliably: by then the link is dropping what this entry needs, or its answers.
    private const int _firstReliableSend = 3;

    private const int _reportedRefusals = 20;

    private readonly Dictionary<(string Key, string? Writer), NetworkProfileEntry> _profile = [];

    // The members that have written each key, in the order they first did; null for this device.
    private readonly Dictionary<string, List<string?>> _writers = [];

    // The entries that still hold a value. A long game leaves thousands of spent ones, which need no looking at each frame.
    private readonly Dictionary<(string Key, string? Writer), NetworkProfileEntry> _unspent = [];

    // What has been refused, so that a forgery that is sent again and again is reported once.
    private readonly HashSet<(string Key, string Writer)> _refused = [];
    private readonly Dictionary<string, int> _refusalsBy = [];
    private readonly PendingAnswers _answers = new();
    private readonly SendingPace _pace = new();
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
                _writers.Clear();
                _unspent.Clear();
                _refused.Clear();
                _refusalsBy.Clear();
                _waiting.Clear();
                _answers.Clear();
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

    /// <summary>Who may write a key: the writer's user ID, null for this device.</summary>
    public EntryJudge Judge { get; set; } = judge;

    public EntryBound? Bound { get; set; } = bound;

    /// <summary>Nothing written here is still on its way to a member, so leaving would strand nobody.</summary>
    public bool IsFullyAcknowledged
    {
        get
        {
            var members = Ports.Room.OtherMembers;
            return _unspent.Values.All(entry => entry.IsAcknowledgedBy(members));
        }
    }

    /// <summary>The characters of all the values held here: what the store costs this device's memory.</summary>
    public long CharactersKept => _profile.Values.Sum(entry => (long)(entry.value?.Length ?? 0));

    public void Set(string key, string value)
    {
        Trace($"DataSync: Set {key} to {value} at {Clock.Current.RealTime:F3}");
        var version = (_profile.GetValueOrDefault((key, null))?.version ?? 0) + 1;
        Keep(key, new NetworkProfileEntry(value, _syncKey, version, writer: null));
    }

    public void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Null for a key that is absent or used.</summary>
    public string? Get(string key) => Counted(key) is { used: false } entry ? entry.value : null;

    public int GetInteger(string key, int defaultValue) =>
        int.TryParse(Get(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public bool IsUsed(string key) => Counted(key) is { used: true };

    public void MarkAsUsed(string key) => Counted(key)?.used = true;

    /// <summary>Forgets the key, as every member wrote it, on this device only.</summary>
    public void Remove(string key)
    {
        foreach (var writer in _writers.GetValueOrDefault(key) ?? [])
        {
            _profile.Remove((key, writer));
            _unspent.Remove((key, writer));
        }

        _writers.Remove(key);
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

    /// <summary>The version of the entry that counts; 0 when none does.</summary>
    public int GetVersionForEntry(string key) => Counted(key)?.version ?? 0;

    protected override void InitializeInternal() => _syncKey = Device.Current.Random.Range(1, 1000);

    protected override void Update()
    {
        if (!SendEnabled)
        {
            return;
        }

        var members = Ports.Room.OtherMembers;
        var now = Clock.Current.RealTime;
        foreach (var (slot, entry) in _unspent)
        {
            var lacking = entry.CountLacking(members);
            if (lacking == 0)
            {
                if (entry.used)
                {
                    entry.value = null;
                    _unspent.Remove(slot);
                }
            }
            else
            {
                // Someone new to it, a member who has come, gets it as soon as a first write would go. A device that is leaving
                // has only the link's time-out left, and so no time to back off.
                entry.sends = lacking > entry.lacking ? 0 : ResendsReliably ? Math.Min(entry.sends, 1) : entry.sends;
                if (now > entry.NextSendTime(_resendTime) && _pace.CanSend)
                {
                    // One who lacks it alone, as a newcomer does, is sent it alone: the others need not read it again.
                    var reliably = ResendsReliably || entry.sends + 1 >= _firstReliableSend;
                    var target = lacking == 1 ? entry.FirstLacking(members) : null;
                    _pace.Spend(SendToNetwork(slot.Key, _syncKey, entry.version, entry.value!, reliably, target));
                    (entry.lastSendTime, entry.sends) = (now, entry.sends + 1);
                }
            }

            entry.lacking = lacking;
        }

        // What this device writes goes first: the others' resends wait for their answers, and only back off meanwhile.
        while (_pace.CanSend && _answers.TryTake(out var key, out var version, out var reliably))
        {
            _pace.Spend(SendAcknowledgementToNetwork(key, _syncKey, version, reliably));
        }
    }

    private void Keep(string key, NetworkProfileEntry entry)
    {
        var writers = _writers.TryGetValue(key, out var known) ? known : _writers[key] = [];
        if (!writers.Contains(entry.writer))
        {
            writers.Add(entry.writer);
        }

        _profile[(key, entry.writer)] = _unspent[(key, entry.writer)] = entry;
    }

    /// <summary>The entry of the key that the member allowed to write it wrote; null while there is none.</summary>
    private NetworkProfileEntry? Counted(string key)
    {
        foreach (var writer in _writers.GetValueOrDefault(key) ?? [])
        {
            switch (Judge(key, writer))
            {
                case EntryVerdict.Taken:
                    StopsWaiting(key, writer);
                    return _profile[(key, writer)];
                case EntryVerdict.Refused when writer is not null:
                    Refuse(key, writer, "it is not theirs to write");
                    break;
            }
        }

        return null;
    }

    private void Refuse(string key, string writer, string why)
    {
        // A member that forges key after key is not given the log, nor this list, to fill: past a few, it is not reported.
        var reported = _refusalsBy.GetValueOrDefault(writer);
        if (reported < _reportedRefusals && _refused.Add((key, writer)))
        {
            _refusalsBy[writer] = ++reported;
            var more = reported == _reportedRefusals ? " Any more of theirs go unreported." : "";
            Log.Warning($"Dropped {key} that came from {writer}: {why}.{more}");
        }
    }

    private static void Trace(FormattableString line) => Log.Info(FormattableString.Invariant(line));
}
