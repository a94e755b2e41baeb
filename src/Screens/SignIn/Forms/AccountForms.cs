using VarnelApp.Online;

namespace VarnelApp.Screens;

/// <summary>A sign-in panel with registration and password recovery behind it: what the two sign-in controllers share.</summary>
public abstract class AccountForms : Component
{
    [QzLink("Login")]
    public SceneObject _loginPanel = null!;

    [QzLink("Username")]
    public InputField _loginUsername = null!;

    [QzLink("Password")]
    public InputField _loginPassword = null!;

    [QzLink("RegistrationDialogs")]
    public SceneObject _registrationDialog = null!;

    [QzLink("Registration")]
    public SceneObject _internalRegistrationDialog = null!;

    [QzLink("Welcome")]
    public SceneObject _registrationCompleteDialog = null!;

    [QzLink("NewUsername")]
    public InputField _registrationUsername = null!;

    [QzLink("NewEmail")]
    public InputField _registrationEmail = null!;

    [QzLink("NewPassword")]
    public InputField _registrationPassword = null!;

    [QzLink("ConfirmPassword")]
    public InputField _registrationConfirmPassword = null!;

    [QzLink("RegistrationError")]
    public QzLocText _errorMessage = null!;

    [QzLink("Recovery")]
    public SceneObject _forgotPasswordDialog = null!;

    [QzLink("RecoveryEmail")]
    public InputField _forgotPasswordEmail = null!;

    [QzLink("Busy")]
    public SceneObject _loadingSpinner = null!;

    /// <summary>What may be wrong with a registration besides its name, in the order in which it is reported.</summary>
    private static readonly string[] FormObjections =
        ["LOGIN_EMAIL_ADDRESS_MISSING", "LOGIN_PASSWORD_MISMATCH", "LOGIN_PASSWORD_MISSING"];

    /// <summary>The objection or the server's answer that the registration form shows, if any.</summary>
    private string? _registrationError;

    /// <summary>A request is under way, or the screen is on its way out.</summary>
    public bool IsBusy => _loadingSpinner.ActiveSelf || !QzSSceneManager.Required.IsSettled;

    public static void ClearError(QzLocText errorText)
    {
        errorText.Text = "";
        errorText.Object.SetActive(false);
    }

    public static void ShowError(QzLocText errorText, string message)
    {
        errorText.Text = LoginManager.ShowError(message);
        errorText.Object.SetActive(true);
    }

    /// <summary>Tells the player, after a sign-in, of the heroes that were left out because they cannot be read.</summary>
    public static void TellOfUnreadableHeroes(int index)
    {
        if (LoginManager.Required.Users[index]?.Unreadable.Count is not (> 0 and var count))
        {
            return;
        }

        var message = count == 1
            ? QzLocalizationManager.GetStringByTag("LOGIN_HERO_UNREADABLE")
            : string.Format(QzLocalizationManager.GetStringByTag("LOGIN_HEROES_UNREADABLE"), count);
        GenericMessagePopup.Builder().SetTitle("LOGIN_HEROES_UNREADABLE_TITLE").SetMessage(message).SetConfirmButton().Show();
    }

    public virtual void ShowLoginScreen() => _loginPanel.SetActive(true);

    public virtual void HideLoginPanel() => _loginPanel.SetActive(false);

    public void ShowRegistrationScreen()
    {
        _registrationUsername.Text = _registrationEmail.Text = "";
        _registrationPassword.Text = _registrationConfirmPassword.Text = "";
        ClearError(_errorMessage);
        HideRegistrationCompleteDialog();
        ShowRegistrationDialogContent();
        _registrationDialog.SetActive(true);
    }

    public void HideRegistrationScreen() => _registrationDialog.SetActive(false);

    public void ShowRegistrationDialogContent() => _internalRegistrationDialog.SetActive(true);

    public void HideRegistrationDialogContent() => _internalRegistrationDialog.SetActive(false);

    public void ShowRegistrationCompleteDialog() => _registrationCompleteDialog.SetActive(true);

    public void HideRegistrationCompleteDialog() => _registrationCompleteDialog.SetActive(false);

    public abstract void RegistrationCompleteDialogButtonPressed();

    public void Register_Create()
    {
        if (IsBusy)
        {
            return;
        }

        ClearError(_errorMessage);
        var (name, email, password) = (_registrationUsername.Text, _registrationEmail.Text, _registrationPassword.Text);
        if (RegistrationObjection() is { } objection)
        {
            ShowRegistrationError(objection);
            return;
        }

        Request(
            (done, failed) => LoginManager.Required.CreateAccount(name, password, email, done, failed),
            () => OnRegistered(name),
            ShowRegistrationError);
    }

    /// <summary>Takes the error away once what it says no longer holds of the form.</summary>
    public void OnRegistrationEdited()
    {
        if (_registrationError is { } shown && !Holds(shown))
        {
            ClearError(_errorMessage);
            _registrationError = null;
        }
    }

    public void Register_Cancel()
    {
        HideRegistrationScreen();
        ShowLoginScreen();
    }

    public void ShowForgotPasswordDialog()
    {
        _forgotPasswordEmail.Text = "";
        _forgotPasswordDialog.SetActive(true);
    }

    public void HideForgotPasswordDialog() => _forgotPasswordDialog.SetActive(false);

    public void SendForgotPasswordReset()
    {
        Request(Send, Sent, Tell);

        void Send(Action done, Action<string> failed) =>
            BackendClient.Current.SendRecoveryEmail(_forgotPasswordEmail.Text, done, error => failed(error.Message));

        void Sent()
        {
            HideForgotPasswordDialog();
            Tell("FORGOT_PASSWORD_CONFIRMATION_MESSAGE");
        }

        static void Tell(string message) => GenericMessagePopup.Builder()
            .SetTitle("FORGOT_PASSWORD_CONFIRMATION_TITLE")
            .SetMessage(message)
            .SetConfirmButton()
            .Show();
    }

    /// <summary>Runs one request at a time under the spinner. A reply that outlives the screen is dropped.</summary>
    internal void Request(Action<Action, Action<string>> request, Action onDone, Action<string> onFailed)
    {
        if (_loadingSpinner.ActiveSelf)
        {
            return;
        }

        _loadingSpinner.SetActive(true);
        request(() => Reply(onDone), error => Reply(() => onFailed(error)));

        void Reply(Action next)
        {
            if (this.IsAlive())
            {
                _loadingSpinner.SetActive(false);
                next();
            }
        }
    }

    /// <summary>The tag of the first thing that is wrong with the registration form, if anything is.</summary>
    private string? RegistrationObjection() =>
        CheckName(_registrationUsername.Text) ?? Array.Find(FormObjections, Holds);

    /// <summary>Whether an error that the form shows is still true of it. The server's are true only until an edit.</summary>
    private bool Holds(string objection) => objection switch
    {
        "LOGIN_EMAIL_ADDRESS_MISSING" => _registrationEmail.Text.Length == 0,
        "LOGIN_PASSWORD_MISMATCH" => _registrationPassword.Text != _registrationConfirmPassword.Text,
        "LOGIN_PASSWORD_MISSING" => _registrationPassword.Text.Length == 0,
        _ => CheckName(_registrationUsername.Text) == objection,
    };

    private void ShowRegistrationError(string message)
    {
        ShowError(_errorMessage, message);
        _registrationError = message;
    }

    /// <summary>The tag of what is wrong with a new account's name, if anything is.</summary>
    protected virtual string? CheckName(string name) => name.Length == 0 ? "LOGIN_USERNAME_MISSING" : null;

    protected virtual void OnRegistered(string name)
    {
        _loginUsername.Text = name;
        HideRegistrationDialogContent();
        ShowRegistrationCompleteDialog();
    }
}
