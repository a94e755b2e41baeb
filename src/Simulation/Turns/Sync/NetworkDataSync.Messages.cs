using static VarnelApp.Simulation.SyncMessage;

namespace VarnelApp.Simulation;

public sealed partial class NetworkDataSync
{
    // A writer counts up by one for each write, and a member misses at most what was written while it was away: far fewer.
    private const int MaxVersionStep = 1 << 16;

    /// <param name="payload">The message.</param>
    /// <param name="writer">The user ID of the member that the server names as its sender.</param>
    public void ReceiveFromNetwork(string payload, string writer)
    {
        var index = 0;
        if (!Cut(payload, ref index, finalPiece: false, out string key)
            || !Cut(payload, ref index, finalPiece: false, out int syncKey)
            || !Cut(payload, ref index, finalPiece: false, out int version)
            || !Cut(payload, ref index, finalPiece: true, out string value))
        {
            Log.Error($"Bad Data Sync {payload}");
            return;
        }

        if (syncKey != _syncKey)
        {
            Log.Info("Got data for wrong synckey");
            return;
        }

        // Neither is acknowledged: an honest writer, wrongly judged, sends again, and a forger goes on spending its own budget.
        var known = _profile.GetValueOrDefault((key, writer));
        var verdict = Judge(key, writer);
        if (verdict == EntryVerdict.Refused)
        {
            Refuse(key, writer, "it is not theirs to write");
            return;
        }

        // A key that a member may write again and again is kept on every device, so its value must stay small where the game
        // needs no more.
        if (Bound is { } bound && value.Length > bound(key))
        {
            Refuse(key, writer, FormattableString.Invariant($"{value.Length} characters are too many"));
            return;
        }

        if (version < 1 || version - (known?.version ?? 0) > MaxVersionStep)
        {
            Refuse(key, writer, FormattableString.Invariant($"version {version} jumps"));
            return;
        }

        var isRepeat = known is not null && known.version >= version;
        // Not even a line of the log: that too would grow with what the member sends.
        if (!isRepeat && verdict == EntryVerdict.NotYet && !MayWait(key, writer, value.Length))
        {
            return;
        }

        if (!isRepeat)
        {
            Log.Info($"Got Data Sync {key} : {value}");
            Keep(key, new NetworkProfileEntry(value, syncKey, version, writer));
        }

        // A repeat is answered too, and reliably: it usually means that the first answer was lost, and a writer who is leaving
        // waits for this one.
        _answers.Add(writer, key, version, reliably: isRepeat);
    }

    public void ReceiveAcknowledgementFromNetwork(string userId, string payload)
    {
        var index = 0;
        if (!Cut(payload, ref index, finalPiece: false, out string key)
            || !Cut(payload, ref index, finalPiece: false, out int syncKey)
            || !Cut(payload, ref index, finalPiece: true, out int version))
        {
            Log.Error($"Bad Data Sync Ack {payload}");
            return;
        }

        if (syncKey != _syncKey)
        {
            Log.Info("Got Ack for wrong synckey");
            return;
        }

        Trace($"Got Data Sync Acknowledge from {userId} | {key} : {version}");
        if (!_profile.TryGetValue((key, null), out var entry))
        {
            Log.Info("Got Ack for message that doesn't exist.");
        }
        else if (entry.version > version)
        {
            Log.Info("Hashcode mismatch.  Ack ignored.");
        }
        else
        {
            Log.Info($"Ack from {userId} is received.");
            if (entry.acknowledgedby?.Add(userId) == true)
            {
                Log.Info($"Ack from {userId} is used.");
            }
        }
    }

    /// <returns>The length of what went out.</returns>
    private static int SendToNetwork(string key, int syncKey, int version, string value, bool reliable, int? target)
    {
        Trace($"DataSync: SendToNetwork {key} to {value} [{Utility.ComputeDJB2Hash(value)}] at {Clock.Current.RealTime:F3}");
        var message = Join(key, syncKey, version, value);
        EventsManager.RaiseEvent(NetworkEvents.SendProfileValue, message, reliable, new(target), runLocally: false);
        return message.Length;
    }

    private static int SendAcknowledgementToNetwork(string key, int syncKey, int version, bool reliable)
    {
        Trace($"DataSync: SendAcknowledgementToNetwork {key} to {version} at {Clock.Current.RealTime:F3}");
        var message = Join(key, syncKey, version);
        EventsManager.RaiseEvent(NetworkEvents.AcknowledgeProfileValue, message, reliable, default, runLocally: false);
        return message.Length;
    }
}
