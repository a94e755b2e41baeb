/*
 * Runs the title menu. Init ends any earlier party, shows the account and the pack's branding, and
 * then decides which buttons are offered; the click handlers lead on to the lobby, the heroes, the
 * collection or the sign-in screen. Starting or joining a party goes through AfterSaveWarning,
 * while continuing one goes straight to OpenLobby. PrepareForGame must run before a lobby or the
 * join popup opens, and both routes call it.
 */
using VarnelApp.Online;
using VarnelApp.Simulation;

namespace VarnelApp.Screens;

/// <summary>The hub of the menus. Each visit is built afresh from the account, the pack and the save.</summary>
public sealed partial class TitleController : Component
{
    public const string DeleteWarningPreferenceKey = "ShowSavedGameDeleteWarning";

    [QzLink("UserName")]
    public Label userNameText = null!;

    [QzLink("Continue")]
    public CanvasGroup _continue = null!;

    [QzLink("Ad")]
    public SceneObject _ad = null!;

    [QzLink("Logo")]
    public SetSpritesFromPath _titleLogoImage = null!;

    [QzLink("NewAdventure")]
    public Button _startAdventureButton = null!;

    [QzLink("JoinParty")]
    public RectTransform _joinGameButtonTransform = null!;

    [QzLink("Characters")]
    public RectTransform _manageCharactersButtonTransform = null!;

    [QzLink("CharactersText")]
    public QzLocText _manageCharactersText = null!;

    /// <summary>Says why a button cannot be pressed.</summary>
    [QzLink("Hint")]
    public QzLocText _hint = null!;

    private static QzSSceneManager Scenes => QzSSceneManager.Required;

    private static IPModel Pack => IPManager.Required.CurrentIP;

    /// <summary>
    /// Clears the network game state, sets the party up anew and empties the intention queue, so
    /// that nothing from an earlier game is carried into the next.
    /// </summary>
    public static void PrepareForGame()
    {
        NetworkGameState.Clear();
        PartyManager.Required.InitParty();
        NetworkIntentionQueue.Required.Clear();
    }

    /// <summary>
    /// The callback goes to the confirm button. Cancel gets no action of its own, so it leaves the
    /// player on the title screen with the save untouched.
    /// </summary>
    public static void ShowDeleteSaveDataWarningPopup(Action confirmationCallback) => GenericMessagePopup.Builder()
        .SetTitle("START_NEW_ADVENTURE_WITH_SAVED_DATA_PRESENT_DIALOG_TITLE")
        .SetMessage("START_NEW_ADVENTURE_WITH_SAVED_DATA_PRESENT_DIALOG_BODY")
        .SetTogglePref(DeleteWarningPreferenceKey)
        .SetConfirmButton(action: confirmationCallback)
        .SetCancelButton()
        .Show();

    public void Init()
    {
        PartyManager.Required.isContinue = false;
        PartyManager.Required.LeaveRoom();
        userNameText.Text = LoginManager.Required.GetHostUserName();
        // Works on one character at a time: 'a' becomes 'A', and a space becomes '\0', which
        // stands for no character.
        _joinPartyInviteCode.Validators += (_, _, character) => MyValidate(character);
        PackBranding.ShowLogo(_titleLogoImage);
        PackBranding.ShowBackground();
        SetAdImage();
        // Both of these may write the hint. With another host's save and no heroes on this
        // account, the second call wins and the player reads about the missing hero.
        OfferContinue();
        OfferParties();
        PackBranding.PlayMenuMusic();
    }

    public void SetAdImage() => PackBranding.ShowBanner(_ad, AdClicked);

    public void AdClicked(string url) => Device.Current.Platform.OpenUrl(url);

    public void OnPartyCreationButtonClicked() => AfterSaveWarning(OnPartyCreationConfirmationDialog);

    public void OnPartyCreationConfirmationDialog() => OpenLobby(isContinue: false);

    public void OnPartyContinueButtonClicked() => OpenLobby(isContinue: true);

    public void OnManageCharacterButtonClicked()
    {
        // Asked before any state is changed, so a press without a connection alters nothing.
        if (!RoomNetworkingManager.HasInternetConnection())
        {
            GenericMessagePopup.Builder()
                .SetTitle("LOADING_ERROR_TITLE")
                .SetMessage("LOADING_ERROR_NETWORK_ERROR")
                .SetConfirmButton()
                .Show();
            return;
        }

        PartyManager.Required.isContinue = GameStateManager.Required.joiningParty = false;
        // Slot 0 is the device's own account. Its heroes decide below whether the character sheet
        // opens or a first hero has to be made.
        ManageCharacterController.CurrentUserIndex = 0;
        if (LoginManager.Required.HostCharacters.Count == 0)
        {
            Scenes.SwitchScene(SceneNames.NewCharacter);
        }
        else
        {
            Scenes.PushScene(SceneNames.ManageCharacter, shouldUnloadScene: true);
        }
    }

    public void OnViewCollectionButtonClicked() => Scenes.SwitchScene(SceneNames.ViewCollection);

    public void OnSwitchAccountButtonClicked()
    {
        // While its saved id is kept, the sign-in screen would bring the same account straight back.
        LoginManager.Required.Logout();
        GameStateManager.Required.joiningParty = false;
        Preferences.Current.DeleteKey("refreshToken");
        Scenes.SwitchScene(SceneNames.Login);
    }

    protected override void Start() => Init();

    /// <summary>
    /// Passing forHost: false also counts a save that this account may not continue, since a new
    /// party would endanger that one too. Without a save the next step runs at once; otherwise it
    /// is handed to the warning.
    /// </summary>
    private static void AfterSaveWarning(Action next)
    {
        if (PartyAdventureData.HasValidContinue(forHost: false))
        {
            ShowDeleteSaveDataWarningPopup(next);
        }
        else
        {
            next();
        }
    }

    /// <summary>
    /// Serves new and continued parties alike. The old room is left first, and the flag is set
    /// before the push so that the lobby opens already knowing which kind it is.
    /// </summary>
    private static void OpenLobby(bool isContinue)
    {
        PartyManager.Required.LeaveRoom();
        PartyManager.Required.isContinue = isContinue;
        PrepareForGame();
        Scenes.PushScene(SceneNames.PartyCreation, shouldUnloadScene: true);
    }

    /// <summary>
    /// There are three outcomes. Without a save the button is transparent, disabled and inactive.
    /// With a save this account may host it is visible and can be pressed. With any other save it
    /// is visible but disabled, and the hint says why.
    /// </summary>
    private void OfferContinue()
    {
        var hasSave = PartyAdventureData.HasValidContinue(forHost: false);
        _continue.Alpha = hasSave ? 1 : 0;
        _continue.Interactable = hasSave && PartyAdventureData.HasValidContinue(forHost: true);
        _continue.Object.SetActive(hasSave);
        if (hasSave && !_continue.Interactable)
        {
            _hint.SetLocTag("TITLE_SCREEN_FOREIGN_SAVE_HINT");
        }
    }

    /// <summary>
    /// The pack decides whether joining and managing heroes are shown. Where several logins are
    /// allowed and this account has no heroes, starting and joining are disabled and the heroes
    /// button becomes the prominent one. In a pack without several logins, a lack of heroes blocks
    /// nothing here.
    /// </summary>
    private void OfferParties()
    {
        var (join, manage) = (_joinGameButtonTransform.Object, _manageCharactersButtonTransform.Object);
        join.SetActive(Pack.AllowMultiplePlayerLogins);
        manage.SetActive(Pack.AllowCustomPlayerCharacters);
        if (Pack.AllowMultiplePlayerLogins && LoginManager.Required.HostCharacters.Count == 0)
        {
            _startAdventureButton.Interactable = join.Require<Button>().Interactable = false;
            _manageCharactersText.SetLocTag("TITLE_SCREEN_MANAGE_CHARACTER_BUTTON_ALTERNATE_TEXT");
            _hint.SetLocTag("TITLE_SCREEN_NO_CHARACTER_HINT");
            manage.Styled(Theme.PrimaryButton);
        }
    }
}
