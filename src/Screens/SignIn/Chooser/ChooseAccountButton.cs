using VarnelApp.Online;

namespace VarnelApp.Screens;

/// <summary>One account: a row of the chooser, or in a continued party the button that signs an absent player in.</summary>
public sealed class ChooseAccountButton(AccountPopupController AccountController) : Component
{
    public QzLocText UserAccountName = null!;
    public SceneObject? ButtonLogout;
    public bool ShowLogoutButton = true;

    private Action? OnLoginSuccessCallback;
    private Action<string>? OnLoginErrorCallback;
    private Action<int>? OnDismissedCallback;
    private string? _name;

    public void SetUserName(string? name, int index)
    {
        _name = string.IsNullOrEmpty(name) ? null : name;
        UserAccountName.Text = _name ?? QzLocalizationManager.GetStringByTag("CHOOSE_ACCOUNT");

        // The display letters show every letter as a capital, and a name must read as its owner typed it.
        UserAccountName.Font = _name is null ? Theme.DisplayFont : Theme.BodyFont;
        SetLoginStyle(LoginManager.Required.LoggedIn(index));
    }

    public void SetLoginStyle(bool loggedIn) => ButtonLogout?.SetActive(loggedIn && ShowLogoutButton);

    public string GetUserName() => (_name ?? UserAccountName.Text ?? "").ToLowerInvariant();

    public void SetLoginCallbacks(Action? onSuccess, Action<string>? onError, Action<int>? onDismissed) =>
        (OnLoginSuccessCallback, OnLoginErrorCallback, OnDismissedCallback) = (onSuccess, onError, onDismissed);

    public void OnButtonLoginPressed(int index)
    {
        if (!PartyManager.Required.isContinue || _name is null)
        {
            AccountController.ShowCharactersForUser(index);
            return;
        }

        var freeSlot = Array.IndexOf(LoginManager.Required.Users, null);
        AccountController.ShowLoginPromptForUser(
            freeSlot, _name, () => OnLoginSuccessCallback?.Invoke(), OnLoginErrorCallback, OnDismissedCallback);
    }

    public void OnButtonLogoutPressed(int index)
    {
        // The party and its room stand under the name of the device's own account.
        if (index == 0)
        {
            return;
        }

        GenericMessagePopup.Builder()
            .SetTitle("LOGOUT_CONFIRMATION_DIALOG_TITLE")
            .SetMessage("LOGOUT_CONFIRMATION_DIALOG_MESSAGE")
            .SetConfirmButton("OPTIONS_DIALOG_LOGOUT_BUTTON_LABEL", SignOut, isDestructive: true)
            .SetCancelButton()
            .Show();

        void SignOut()
        {
            // Heroes whose owner has gone could be played, but never stored.
            if (LoginManager.Required.Users[index] is { } user)
            {
                NetworkGameState.RemovePlayer(user.Username);
            }

            LoginManager.Required.Logout(index);
            SetUserName(null, index);
        }
    }
}
