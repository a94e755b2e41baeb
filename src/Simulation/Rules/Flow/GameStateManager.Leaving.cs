namespace VarnelApp.Simulation;

// The three ways out of an adventure: its end, quitting, and losing the room.
public sealed partial class GameStateManager
{
    // Real seconds. Long enough for several resends, short enough that a silent peer does not keep the others waiting.
    private const double DeliveryTimeout = 15;

    private CharacterUpload? _upload;
    private Routine? _catchingUp;

    /// <summary>Stores this device's characters, then returns to the title and deletes the save.</summary>
    public void EndOfAdventure()
    {
        if (_phase != Phase.Running)
        {
            return;
        }

        _phase = Phase.Ending;
        NetworkDataSync.Required.Set(EndedKey(Ports.Party.DeviceUserName), bool.TrueString);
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
        if (_phase == Phase.Ending)
        {
            return;
        }

        // A member that leaves because it reached the end first has not broken off the game: this device is only behind.
        if (_phase == Phase.Running
            && characters.Exists(character => NetworkDataSync.Required.Get(EndedKey(character.UserId)) is not null))
        {
            _catchingUp ??= StartRoutine(DisconnectIfStalled());
            return;
        }

        Disconnect();
    }

    private static string EndedKey(string userName) => $"{userName.ToLowerInvariant()}_ended";

    private static void Disconnect()
    {
        Ports.Party.LeaveRoom();
        Ports.Stage?.ShowDisconnected();
    }

    private IEnumerator<Wait> DisconnectIfStalled()
    {
        for (var lastProgress = Clock.Current.RealTime; Clock.Current.RealTime < lastProgress + DeliveryTimeout;)
        {
            yield return Wait.NextFrame;
            if (IsMovingOn || !CanChangeSceneOrElement() || NetworkIntentionQueue.Required.HasUnreadIntention)
            {
                lastProgress = Clock.Current.RealTime;
            }
        }

        Disconnect();
    }

    // Nobody else resends this device's last choices, or its word that the end was reached.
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
        (_phase, _upload, _catchingUp) = (Phase.Idle, null, null);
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
