using VarnelApp.Online;

namespace VarnelApp.Screens;

/// <summary>Signs in, registers or recovers a further account beside the device's own. It is not remembered.</summary>
public sealed class AccountLoginController : AccountForms
{
    [QzLink("LoginError")]
    public QzLocText _loginError = null!;

    /// <summary>Opens the character sheet on the heroes of an account slot.</summary>
    public static void OpenCharactersOf(int index)
    {
        ManageCharacterController.CurrentUserIndex = index;
        QzSSceneManager.Required.PushScene(SceneNames.ManageCharacter, shouldUnloadScene: true);
    }

    public void Init()
    {
        PackBranding.ShowBackground();
        HideLoginPanel();
        HideRegistrationScreen();
    }

    public void Login_Ok(int index)
    {
        SignIn(index, SignedIn, Refused);

        void SignedIn()
        {
            LocalizationManager.Instance?.LoadLanguages(bLoadAdventureText: false);
            if (!PartyManager.Required.isContinue)
            {
                OpenCharactersOf(index);
            }

            TellOfUnreadableHeroes(index);
        }

        void Refused(string error)
        {
            if (error.Length > 0)
            {
                Log.Error(error);
                ShowLoginError(error);
            }
        }
    }

    public void ShowLoginError(string errMsg) => ShowError(_loginError, errMsg);

    public void Login_Create()
    {
        HideLoginPanel();
        ShowRegistrationScreen();
    }

    public override void RegistrationCompleteDialogButtonPressed()
    {
        HideRegistrationCompleteDialog();
        ClearError(_loginError);
        Register_Cancel();
        _loginPassword.Select();
    }

    internal void SignIn(int index, Action onDone, Action<string> onFailed) => Request(
        (done, failed) =>
            LoginManager.Required.Login(index, _loginUsername.Text, _loginPassword.Text, saveCredentials: false, done, failed),
        onDone,
        onFailed);

    // Not in Start, which would hide a panel that was asked for in the frame of waking.
    protected override void Awake() => Init();
}
