namespace VarnelApp.Simulation;

// The three ways out of an adventure: its end, quitting, and losing the room.
public sealed partial class GameStateManager
{
    // Real seconds. Long enough for several resends, short enough that a silent peer does not keep the others waiting.
    private const double DeliveryTimeout = 15;

    private CharacterUpload? _upload;

    /// <summary>Stores this device's characters, then returns to the title and deletes the save.</summary>
    public void EndOfAdventure()
    {
        if (_phase != Phase.Running)
        {
            return;
        }

        _phase = Phase.Ending;
        currentAdventure!.adventureEnding = false;
        OnAdventureEnding?.Invoke();
        var own = characters.FindAll(OwnCopies.IsStoredHere);
        _upload = new CharacterUpload(own, allStored => StartRoutine(LeaveOnceDelivered(deleteSave: allStored)));
        _upload.SaveCharacterDataToServer();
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

    /// <summary>The room is lost, or a member has left it without having reached the end.</summary>
    public void DisconnectAdventure()
    {
        // Once the story is over there is nothing to break off, and the others may still need this device's last choice.
        if (!IsEnding)
        {
            Ports.Party.LeaveRoom();
            Ports.Stage?.ShowDisconnectDialog();
        }
    }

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

        // A reload signs everybody out, and goes straight to the loading screen by itself.
        if (!reloadingData)
        {
            Ports.Stage?.ShowScreen(SceneNames.Title);
        }

        CleanupAdventure();
    }

    private void CleanupAdventure()
    {
        StopAllRoutines();
        _upload?.Abandon();
        (_phase, _upload) = (Phase.Idle, null);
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
