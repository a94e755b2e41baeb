/*
 * Drives the sign-in screen through three ways in: a saved ID that Init finds, a name and password
 * typed in, and an account just registered. They meet in SignIn, which sends the request and then
 * either switches the scene or reports the refusal. Under the preview lock, registration is closed
 * and this class leaves the text of the two login fields alone, since PreviewModeController fills
 * them.
 */
using VarnelApp.Online;

namespace VarnelApp.Screens;

/// <summary>Signs the device's own account in: by itself when one is remembered, else by password or after registering.</summary>
public sealed class LoginController : AccountForms
{
    private const int ShortestName = 3;
    private const int LongestName = 20;

    [QzLink("SignIn")]
    public Button _loginButton = null!;

    [QzLink("LogoPanel")]
    public SceneObject _logoPanel = null!;

    [QzLink("Logo")]
    public SetSpritesFromPath _logoImage = null!;

    [QzLink("Ad")]
    public SceneObject _ad = null!;

    private static bool IsLocked => AdminSettings.LoginLockedToPreviewAccount;

    public void Init()
    {
        PartyManager.Required.isContinue = false;
        PackBranding.ShowBackground();
        PackBranding.ShowLogo(_logoImage);
        SetAdImage();
        // Attached before the name is filled in. The direct call to ToggleLoginButton further down
        // sets the button for whatever the fields then hold, even if nothing has changed.
        _loginUsername.ValueChanged += _ => ToggleLoginButton();
        _loginPassword.ValueChanged += _ => ToggleLoginButton();

        // Under the lock, the name of an earlier player would displace the preview account's with no way to put it back.
        if (!IsLocked)
        {
            _loginUsername.Text = Preferences.Current.GetString(LoginManager.PREFERENCE_PREVIOUS_USERNAME_KEY);
        }

        // A returning player has only the password left to type.
        if (_loginUsername.Text.Length > 0)
        {
            _loginPassword.Select();
        }

        ToggleLoginButton();
        if (SavedSignIn.Id is { Length: > 0 } id)
        {
            Login(0, id, SceneNames.Title);
        }

        PackBranding.PlayMenuMusic();
    }

    public void SetAdImage() => PackBranding.ShowBanner(_ad, AdClicked);

    public void AdClicked(string url) => Device.Current.Platform.OpenUrl(url);

    public void ToggleLoginButton() => _loginButton.Interactable = _loginUsername.Text != "" && _loginPassword.Text != "";

    public override void ShowLoginScreen()
    {
        base.ShowLoginScreen();
        _logoPanel.SetActive(true);
    }

    /// <summary>
    /// Hides the logo along with the panel; ShowLoginScreen brings both back.
    /// </summary>
    public override void HideLoginPanel()
    {
        base.HideLoginPanel();
        _logoPanel.SetActive(false);
    }

    public void Login(int index, string id, string sceneToSwitchTo) => SignIn(
        index, (done, failed) => LoginManager.Required.Login(index, id, saveCredentials: true, done, failed), sceneToSwitchTo);

    public void Login(int index, string username, string password, string sceneToSwitchTo) => SignIn(
        index,
        (done, failed) => LoginManager.Required.Login(index, username, password, saveCredentials: true, done, failed),
        sceneToSwitchTo);

    public void LoginButtonClicked(int index)
    {
        // A click is ignored while IsBusy is set, so it sends no second sign-in.
        if (!IsBusy)
        {
            Login(index, _loginUsername.Text, _loginPassword.Text, SceneNames.Title);
        }
    }

    public void CreateAccountButtonClicked()
    {
        if (!IsLocked)
        {
            HideLoginPanel();
            ShowRegistrationScreen();
        }
    }

    public override void RegistrationCompleteDialogButtonPressed()
    {
        // The panel comes back, so that a sign-in that fails now can be tried again.
        Register_Cancel();
        var next = IPManager.Required.CurrentIP.AllowCustomPlayerCharacters ? SceneNames.NewCharacter : SceneNames.Title;
        // Reads the registration fields after Register_Cancel, so that method has to leave their
        // text in place.
        Login(0, _registrationUsername.Text, _registrationPassword.Text, next);
    }

    protected override void Start() => Init();

    /// <summary>
    /// The base rules go first, and null means that the name passes. Of the lengths, 2 is too
    /// short, 3 and 20 are accepted, and 21 is too long.
    /// </summary>
    protected override string? CheckName(string name) => base.CheckName(name) ?? name.Length switch
    {
        < ShortestName => "LOGIN_USERNAME_TOO_SHORT",
        > LongestName => "LOGIN_USERNAME_TOO_LONG",
        _ => null,
    };

    protected override void OnRegistered(string name)
    {
        base.OnRegistered(name);
        // Init puts this name in the username field the next time the screen opens, unless the
        // preview lock is on.
        Preferences.Current.SetString(LoginManager.PREFERENCE_PREVIOUS_USERNAME_KEY, name);
    }

    /// <summary>
    /// The two Login overloads differ only in the request they pass. The index is used here just
    /// for TellOfUnreadableHeroes, after a success.
    /// </summary>
    private void SignIn(int index, Action<Action, Action<string>> request, string nextScene)
    {
        Request(request, SignedIn, Refused);

        void SignedIn()
        {
            LocalizationManager.Instance?.LoadLanguages(bLoadAdventureText: false);
            QzSSceneManager.Required.SwitchScene(nextScene);
            TellOfUnreadableHeroes(index);
            if (!IsLocked)
            {
                _loginUsername.Text = _loginPassword.Text = "";
            }
        }

        void Refused(string error)
        {
            // The name stays, so only the password has to be typed again. Under the lock the
            // password is the preview account's, and PreviewModeController fills it in only at
            // Start, so clearing it would leave nothing to retry with.
            if (!IsLocked)
            {
                _loginPassword.Text = "";
                _loginPassword.Select();
            }

            GenericMessagePopup.Builder().SetTitle("LOGIN_FAILED_TITLE").SetMessage(error).SetConfirmButton().Show();
        }
    }
}
