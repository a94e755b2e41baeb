/*
 * Shows the logout button only if someone is signed in when Init runs. Logout merely asks;
 * ConfirmLogout does the work once the user agrees, and leaves the party's room as well as the
 * accounts.
 */
using VarnelApp.Online;
using VarnelApp.Simulation;

namespace VarnelApp.Screens;

/// <summary>The options of the menus, which can sign everyone out.</summary>
public sealed class OutsideOfAdventureOptionsDialog : OptionsDialog
{
    public SceneObject _logoutButton = null!;

    public override void Init()
    {
        base.Init();
        _logoutButton.SetActive(LoginManager.Required.SignedIn.Any());
    }

    public void Logout() => GenericMessagePopup.Builder()
        .SetTitle("LOGOUT_CONFIRMATION_DIALOG_TITLE")
        .SetMessage("LOGOUT_CONFIRMATION_DIALOG_MESSAGE")
        .SetConfirmButton("OPTIONS_DIALOG_LOGOUT_BUTTON_LABEL", ConfirmLogout)
        .SetCancelButton()
        .Show(Object.Parent);

    public void ConfirmLogout()
    {
        LoginManager.Required.Logout();
        // Both marks are cleared, so that the next sign-in does not carry on with joining or with
        // a saved party.
        GameStateManager.Required.joiningParty = false;
        PartyManager.Required.isContinue = false;
        PartyManager.Required.LeaveRoom();
        QzSSceneManager.Required.SwitchScene(SceneNames.Login);
        Dismiss();
    }
}
