using static VarnelApp.Simulation.SyncMessage;

namespace VarnelApp.Simulation;

public sealed partial class NetworkDataSync
{
    /// <summary>The key that a message is about; null when it names none.</summary>
    public static string? KeyOf(string payload)
    {
        var index = 0;
        return Cut(payload, ref index, finalPiece: false, out string key) ? key : null;
    }

    public void ReceiveFromNetwork(string payload)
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

        var isRepeat = _profile.TryGetValue(key, out var known) && known.version >= version;
        if (!isRepeat)
        {
            Log.Info($"Got Data Sync {key} : {value}");
            _profile[key] = _unspent[key] = new NetworkProfileEntry(value, syncKey, version, writtenHere: false);
        }

        // A repeat is answered too, and reliably: it usually means that the first answer was lost, and a writer who is leaving
        // waits for this one.
        SendAcknowledgementToNetwork(key, syncKey, version, reliable: isRepeat);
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
        if (!_profile.TryGetValue(key, out var entry))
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

    private static void SendToNetwork(string key, int syncKey, int version, string value, bool reliable)
    {
        Trace($"DataSync: SendToNetwork {key} to {value} [{Utility.ComputeDJB2Hash(value)}] at {Clock.Current.RealTime:F3}");
        EventsManager.RaiseEvent(
            NetworkEvents.SendProfileValue, Join(key, syncKey, version, value), reliable, default, runLocally: false);
    }

    private static void SendAcknowledgementToNetwork(string key, int syncKey, int version, bool reliable)
    {
        Trace($"DataSync: SendAcknowledgementToNetwork {key} to {version} at {Clock.Current.RealTime:F3}");
        EventsManager.RaiseEvent(
            NetworkEvents.AcknowledgeProfileValue, Join(key, syncKey, version), reliable, default, runLocally: false);
    }
}
