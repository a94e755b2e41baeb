/*
 * Fits the shared options to play: Init words the quit button and its hint by whether this device
 * is the primary controller, which keeps the save, and hides the party button while the profile is
 * open.
 */
using VarnelApp.Online;
using VarnelApp.Simulation;

namespace VarnelApp.Screens;

/// <summary>The options during play: a look at the party, and the way out.</summary>
public sealed class InsideOfAdventureOptionsDialog : OptionsDialog
{
    private const float ProfileFadeTime = 0.2f;

    public QzLocText saveAndQuitButtonLabel = null!;
    public QzLocText _quitHint = null!;
    public SceneObject _partyInfoOption = null!;

    public override void Init()
    {
        base.Init();
        var keepsTheSave = RoomNetworkingManager.IsPrimaryController(onlineRequired: false);
        saveAndQuitButtonLabel.SetLocTag(
            keepsTheSave ? "OPTIONS_DIALOG_SAVE_AND_QUIT_BUTTON_LABEL" : "OPTIONS_DIALOG_QUIT_BUTTON_LABEL");
        _quitHint.SetLocTag(keepsTheSave ? "OPTIONS_DIALOG_SAVE_AND_QUIT_HINT" : "OPTIONS_DIALOG_QUIT_HINT");
        _partyInfoOption.SetActive(!GameStateManager.Required.inPartyProfile);
    }

    public void PartyProfileButtonClicked()
    {
        QzSSceneManager.Required.PushScene(SceneNames.PartyProfile, ProfileFadeTime);
        Dismiss();
    }

    public void QuitToMainMenu()
    {
        // Closes the dialog first, which also gives the menu bar its button back, before the
        // adventure is quit.
        Dismiss();
        GameStateManager.Required.QuitAdventure();
    }
}
