namespace VarnelApp.Simulation;

// The ways out of an adventure: its end, quitting, losing the room, and missing the end that the others reached.
public sealed partial class GameStateManager
{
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

        // Whatever the others still lack of this device's choices, they can now only get from this device.
        NetworkDataSync.Required.ResendsReliably = true;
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

    /// <summary>
    /// The others have reached the end, but this device never heard the last choices, so its characters could not be given
    /// what they earned. Its save, if it has one, is all that is left of the adventure, so leaving keeps it.
    /// </summary>
    public void MissedTheEnd()
    {
        if (_phase == Phase.Running)
        {
            Ports.Party.LeaveRoom();
            Ports.Stage?.ShowPopup(
                new StagePopup("PLAYER_LEFT_BEHIND_TITLE", "PLAYER_LEFT_BEHIND_BODY")
                {
                    Confirm = "OK",
                    OnConfirm = ReturnToTitle,
                });
        }
    }

    // Nobody else resends this device's last choices, and the others need them to reach the end. Sent reliably, they reach
    // every member whose link is alive well within the link's time-out, and one whose link is dead leaves the room by then.
    private IEnumerator<Wait> LeaveOnceDelivered(bool deleteSave)
    {
        if (deleteSave)
        {
            PartyAdventureData.DeleteSave();
            OwnCopies.ForgetTheWay();
        }

        var deadline = Clock.Current.RealTime + Ports.Room.Timeout.TotalSeconds;
        while (!NetworkDataSync.Required.IsFullyAcknowledged && Clock.Current.RealTime < deadline)
        {
            yield return Wait.NextFrame;
        }

        if (!NetworkDataSync.Required.IsFullyAcknowledged)
        {
            Log.Warning("A member never acknowledged the end of the adventure, and is left behind.");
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
        (_phase, _upload, _players) = (Phase.Idle, null, []);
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
