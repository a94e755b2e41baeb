namespace VarnelApp.Simulation;

// The three ways out of an adventure: its end, quitting, and losing the room.
public sealed partial class GameStateManager
{
    // Real seconds. Long enough for several resends, short enough that a silent peer does not keep the others waiting.
    private const double DeliveryTimeout = 15;
    private const double CatchUpTimeout = 60;

    private CharacterUpload? _upload;
    private double? _disconnectedAt;

    /// <summary>Stores this device's characters, then returns to the title and deletes the save.</summary>
    public void EndOfAdventure()
    {
        if (_phase != Phase.Running)
        {
            return;
        }

        _phase = Phase.Ending;
        _disconnectedAt = null;
        currentAdventure!.adventureEnding = false;
        var own = characters.FindAll(character => Ports.Party.IsLocalUser(character.UserId));
        _upload = new CharacterUpload(own, allStored => StartRoutine(LeaveOnceDelivered(deleteSave: allStored)));
        _upload.Start();
    }

    /// <summary>Leaves without storing anything. The host keeps its save, so that the party can go on another day.</summary>
    public void QuitAdventure()
    {
        if (!Ports.Party.IsHost)
        {
            PartyAdventureData.DeleteSave();
        }

        ReturnToTitle();
    }

    /// <summary>The room is lost, or another member has left it.</summary>
    public void DisconnectAdventure()
    {
        Ports.Party.LeaveRoom();
        if (_phase == Phase.Idle)
        {
            Ports.Stage?.ShowDisconnected();
        }
        else if (_phase == Phase.Running)
        {
            _disconnectedAt ??= Clock.Current.RealTime;
        }
    }

    // A member may have left only because it reached the end first. This device then holds all it needs to get there too.
    private void ReportDisconnectWhenStalled()
    {
        if (_disconnectedAt is { } since && (IsWaitingForPlayers() || Clock.Current.RealTime - since > CatchUpTimeout))
        {
            _disconnectedAt = null;
            Ports.Stage?.ShowDisconnected();
        }
    }

    private bool IsWaitingForPlayers() => !IsMovingOn && CanChangeSceneOrElement() && !NetworkIntentionQueue.Required.HasUnreadIntention;

    // Nobody else resends this device's last choices, and the others need them to reach the end.
    private IEnumerator<Wait> LeaveOnceDelivered(bool deleteSave)
    {
        if (deleteSave)
        {
            PartyAdventureData.DeleteSave();
        }

        var deadline = Clock.Current.RealTime + DeliveryTimeout;
        while (!NetworkDataSync.Required.IsFullyAcknowledged && Clock.Current.RealTime < deadline)
        {
            yield return Wait.NextFrame;
        }

        ReturnToTitle();
    }

    private void ReturnToTitle()
    {
        Ports.Party.LeaveRoom();
        Ports.Stage?.ShowScreen(SceneNames.Title);
        CleanupAdventure();
    }

    private void CleanupAdventure()
    {
        StopAllRoutines();
        _upload?.Abandon();
        (_phase, _upload, _disconnectedAt) = (Phase.Idle, null, null);
        ForgetEarlierRules();
        characters.Clear();
        Device.Current.Platform.KeepScreenAwake = false;
        NetworkDataSync.Required.Clear();
        inPartyProfile = waitingForAdventureEnd = HashCheckFailed = false;
        currentAdventure = null;
        Ports.Sound?.StopMusic(instantly: false);
        OnAdventureEnded?.Invoke();
    }
}
