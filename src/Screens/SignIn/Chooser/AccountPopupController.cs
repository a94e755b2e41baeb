/*
 * Settles which account supplies a hero. ShowAccountChooser lists the accounts, and picking an
 * empty slot leads to the sign-in panel; ShowLoginPromptForUser goes straight to that panel for
 * one named account. Login then sends the request through the forms, and success either runs the
 * caller's callback or opens the character sheet. The target slot and the callbacks are kept in
 * fields between these steps, so each route has to set or clear those it depends on before the
 * panel opens.
 */
using VarnelApp.Online;

namespace VarnelApp.Screens;

/// <summary>The lobby's question whose hero takes a place: one of the device's four accounts, or one that signs in now.</summary>
public sealed class AccountPopupController(AccountLoginController forms) : Component
{
    public SceneObject _accountList = null!;
    public ChooseAccountButton[] buttonLoginList = [];
    public Button loginPanelLoginButton = null!;
    public Button _createAccountButton = null!;

    /// <summary>
    /// Null stands for an ordinary sign-in: success opens the heroes of the slot, and a refusal is
    /// shown in the panel.
    /// </summary>
    private Action? alternateLoginSuccessCallback;
    private Action<string>? alternateLoginErrorCallback;
    private Action<int>? onDismissedCallback;
    private int loginSlot;
    /// <summary>
    /// Stays -1 until the chooser has been opened for a party slot.
    /// </summary>
    private int slotDismissed = -1;

    /// <param name="forSlotNum">The party slot, which a dismissal reports.</param>
    public void ShowAccountChooser(int forSlotNum, Action<int>? onDismiss)
    {
        (slotDismissed, onDismissedCallback) = (forSlotNum, onDismiss);
        // With only one account to play from there is nothing to choose, so the sheet opens on
        // slot 0 without showing the popup.
        if (AdminSettings.LoginLockedToPreviewAccount || !IPManager.Required.CurrentIP.AllowMultiplePlayerLogins)
        {
            AccountLoginController.OpenCharactersOf(0);
            return;
        }

        // The names are read again at each opening, as accounts may have come or gone since. An
        // empty slot passes null, which the row shows as an invitation to choose.
        for (var index = 0; index < buttonLoginList.Length; index++)
        {
            buttonLoginList[index].SetUserName(LoginManager.Required.Users[index]?.Username, index);
        }

        Object.SetActive(true);
        forms.HideLoginPanel();
        _accountList.SetActive(true);
    }

    /// <summary>Opens the heroes of an account slot, or for an empty slot the sign-in panel.</summary>
    public void ShowCharactersForUser(int index)
    {
        if (forms.IsBusy)
        {
            return;
        }

        if (LoginManager.Required.LoggedIn(index))
        {
            AccountLoginController.OpenCharactersOf(index);
            return;
        }

        (alternateLoginSuccessCallback, alternateLoginErrorCallback) = (null, null);
        ShowLoginPanel(index, fixedName: null);
    }

    /// <summary>Asks for the password of one particular account.</summary>
    public void ShowLoginPromptForUser(
        int index, string username, Action? onSuccess, Action<string>? onError, Action<int>? onDismissed)
    {
        (alternateLoginSuccessCallback, alternateLoginErrorCallback, onDismissedCallback) = (onSuccess, onError, onDismissed);
        ShowLoginPanel(index, username);
    }

    public void ShowLoginError(string message) => forms.ShowLoginError(message);

    public void ToggleLoginButton() =>
        loginPanelLoginButton.Interactable = forms._loginUsername.Text != "" && forms._loginPassword.Text != "";

    public void Login()
    {
        // The button is enabled only when both fields are filled, so testing it here also turns
        // away an incomplete form.
        if (!forms.IsBusy && loginPanelLoginButton.Interactable)
        {
            forms.SignIn(loginSlot, SignedIn, Refused);
        }

        void SignedIn()
        {
            ClearLoginPanel();
            if (alternateLoginSuccessCallback is { } callback)
            {
                // Hidden before the callback runs, so that a callback which opens the popup again
                // is not undone.
                Hide();
                callback();
            }
            else
            {
                AccountLoginController.OpenCharactersOf(loginSlot);
            }
        }

        void Refused(string error)
        {
            // The name is kept and only the password has to be typed again.
            forms._loginPassword.Text = "";
            forms._loginPassword.Select();
            (alternateLoginErrorCallback ?? ShowLoginError)(error);
        }
    }

    public void DismissLoginPopup()
    {
        ClearLoginPanel();
        DismissAccountPopup();
    }

    public void DismissAccountPopup()
    {
        // Once an account has been picked, giving up the party slot would leave the character sheet without one.
        if (Object.ActiveSelf && !forms.IsBusy)
        {
            // Closed before the caller is told, for the same reason as after a sign-in.
            Hide();
            onDismissedCallback?.Invoke(slotDismissed);
        }
    }

    public void Hide() => Object.SetActive(false);

    protected override void Awake()
    {
        forms._loginUsername.ValueChanged += _ => ToggleLoginButton();
        forms._loginPassword.ValueChanged += _ => ToggleLoginButton();
    }

    /// <summary>
    /// A fixed name is filled in and locked, and creating an account is disabled, because only that
    /// account will do. With null the name starts empty and both are open to the player.
    /// </summary>
    private void ShowLoginPanel(int index, string? fixedName)
    {
        loginSlot = index;
        // Must come before ShowLoginScreen: the first activation wakes the forms, whose Init hides
        // the login panel and would otherwise undo the showing.
        Object.SetActive(true);
        _accountList.SetActive(false);
        ClearLoginPanel();
        forms._loginUsername.Text = fixedName ?? "";
        forms._loginUsername.Interactable = _createAccountButton.Interactable = fixedName is null;
        // A fixed name still leaves the password empty, so the sign-in button starts disabled in
        // either case.
        ToggleLoginButton();
        forms.ShowLoginScreen();
    }

    private void ClearLoginPanel()
    {
        AccountForms.ClearError(forms._loginError);
        forms._loginUsername.Text = forms._loginPassword.Text = "";
    }
}
