using VarnelApp.Online;

namespace VarnelApp;

/// <summary>
/// The character sheet. It manages an account's characters, picks one for a party, or shows a member of the running adventure;
/// which of these is settled when it opens. This part holds the modes and the ways out.
/// </summary>
public sealed partial class ManageCharacterController : Component
{
    private static readonly DeviceLocal<int> _currentUserIndex = new(() => 0);

    private NavButtonPressed _navButtonPressed;
    private ManageCharacterScreenType _currentScreenType;
    private UserAccountInfo? _user;

    /// <summary>The roster's or the party's own object, so picks change it until they are saved or discarded.</summary>
    private CharacterModel? _currentCharacter;

    /// <summary>The picks of the shown character as they were last saved.</summary>
    private CharacterAbilityData? _originalCharacterAbilityData;

    private bool _backPressed;

    public enum ManageCharacterScreenType
    {
        AccountManagement,
        PartyCreationSelection,
        AdventureContinueSelection,
        DuringAdventurePartyDisplay,
    }

    /// <summary>Where the player was going when asked to discard changes; <see cref="None"/> is the way back.</summary>
    public enum NavButtonPressed
    {
        None,
        Left,
        Right,
        NewCharacter,
    }

    /// <summary>
    /// The account slot whose characters the next sheet shows. That sheet sets it back to the device's own account, so that a
    /// later one cannot open on an account which was chosen for something else.
    /// </summary>
    public static int CurrentUserIndex { get => _currentUserIndex.Value; set => _currentUserIndex.Value = value; }

    private static GameStateManager Game => GameStateManager.Required;

    private static PartyManager Party => PartyManager.Required;

    private static IPModel Pack => IPManager.Required.CurrentIP;

    private static QzSSceneManager Scenes => QzSSceneManager.Required;

    private static bool _clientInNetworkedGame =>
        RoomNetworkingManager.IsConnectedToGame() && !RoomNetworkingManager.IsPrimaryController(onlineRequired: true);

    private bool IsManaging => _currentScreenType == ManageCharacterScreenType.AccountManagement;

    private bool IsInAdventure => _currentScreenType == ManageCharacterScreenType.DuringAdventurePartyDisplay;

    public void Init()
    {
        CheckIfContinuingAdventure();
        _saveButton.Object.SetActive(IsManaging);
        _createNewCharacterButton.SetActive(IsManaging && Pack.AllowCustomPlayerCharacters);
        _selectButton.Object.SetActive(false);
        SetTitle(IsManaging ? "MANAGE_CHARACTERS_TITLE"
            : IsInAdventure ? "MANAGE_CHARACTERS_CHARACTER_SHEET_SCREEN_TITLE"
            : "MANAGE_CHARACTERS_PARTY_CREATION_SCREEN_TITLE");
        NoCharacterToDisplay();
        switch (_currentScreenType)
        {
            case ManageCharacterScreenType.PartyCreationSelection:
                NewPartyCreationInit();
                break;
            case ManageCharacterScreenType.AdventureContinueSelection:
                ContinuePartyCreationInit();
                break;
            case ManageCharacterScreenType.DuringAdventurePartyDisplay:
                PartyProfileInit();
                break;
            default:
                GetListOfCharactersAndDisplayFirstCharacterInTheList();
                break;
        }

        Scenes.OnNavAwayCallback += OnNavAway;
    }

    /// <summary>A guest learns from the room whether the party continues a saved adventure.</summary>
    public void CheckIfContinuingAdventure()
    {
        if (_clientInNetworkedGame)
        {
            Party.isContinue = RoomNetworkingManager.GetRoomProperty(PartyManager.RoomContinueKey, false);
        }
    }

    public void NewPartyCreationInit()
    {
        _selectButton.Object.SetActive(true);
        GetListOfCharactersAndDisplayFirstCharacterInTheList();
    }

    public void ContinuePartyCreationInit()
    {
        _selectButton.Object.SetActive(true);
        if (Party.charactersInParty.FindLast(member => LoginManager.Required.IsCharacterLocal(member?.ID)) is { } character)
        {
            Show(character, readOnly: true);
        }
        else
        {
            Log.Error("Could not find Player to Continue with");
        }
    }

    public void PartyProfileInit()
    {
        _currentCharacter = Game.GetCharacterById(Game.partyProfileActorID);
        UpdateCharacterDisplay(Game.GetActorById(Game.partyProfileActorID), readOnly: true);
    }

    public bool HaveAbilitiesChanged() => _originalCharacterAbilityData is { } saved && _currentCharacter?.IsSame(saved) == false;

    public void ResetCurrentCharacter()
    {
        if (_originalCharacterAbilityData is { } saved)
        {
            _currentCharacter?.ResetAbilityData(saved);
        }
    }

    public void OnSelectCharacterButtonPressed()
    {
        if (!_backPressed && _currentCharacter is { } character)
        {
            NetworkGameState.RequestCharacterAdd(character);
            SwitchTo(SceneNames.PartyCreation);
        }
    }

    public void OnNewCharacterButtonPressed()
    {
        if (!_backPressed && CheckConnection("LOADING_ERROR_TITLE") && MayGo(NavButtonPressed.NewCharacter))
        {
            SwitchTo(SceneNames.NewCharacter);
        }
    }

    public void OnBackButtonPressed()
    {
        if (IsListOpen)
        {
            AbilitiesExitButtonPressed();
        }
        else
        {
            OnExitButtonPressed();
        }
    }

    public void OnExitButtonPressed()
    {
        if (_backPressed || !MayGo(NavButtonPressed.None))
        {
            return;
        }

        if (!IsInAdventure)
        {
            NetworkGameState.ReserveSlot(-1);
        }

        if (!IsInAdventure && Game.joiningParty)
        {
            SwitchTo(SceneNames.PartyCreation);
        }
        else
        {
            BeginLeaving();
            Scenes.PopScene();
        }
    }

    public void ShowExitConfirmationPopup() => Popup("CHARACTER_SCREEN_CONFIRM_EXIT_TITLE", "CHARACTER_SCREEN_CONFIRM_EXIT_TEXT")
        .SetConfirmButton("CHARACTER_SCREEN_CONFIRM_EXIT_BUTTON", OnExitConfirmPressed, isDestructive: true)
        .SetCancelButton(action: OnExitCancelPressed)
        .Show(_canvas);

    public void OnExitConfirmPressed()
    {
        ResetCurrentCharacter();
        UpdateCharacterDisplay(_currentCharacter, readOnly: false);
        Action goOn = _navButtonPressed switch
        {
            NavButtonPressed.Left => () => Browse(-1),
            NavButtonPressed.Right => () => Browse(1),
            NavButtonPressed.NewCharacter => OnNewCharacterButtonPressed,
            _ => OnExitButtonPressed,
        };
        _navButtonPressed = NavButtonPressed.None;
        goOn();
    }

    public void OnExitCancelPressed() => _navButtonPressed = NavButtonPressed.None;

    /// <summary>Someone else is changing the screen. The sheet steps aside, so that the one below is replaced.</summary>
    public void OnNavAway()
    {
        BeginLeaving();
        if (IsInAdventure)
        {
            _canvas.SetActive(false);
        }

        // With nothing below, popping would only detour through the title screen.
        if (Scenes.SceneHierarchy.Count > 2)
        {
            Scenes.PopScene();
        }
    }

    protected override void Awake()
    {
        _user = LoginManager.Required.Users.ElementAtOrDefault(CurrentUserIndex) ?? LoginManager.Required.HostUser;
        CurrentUserIndex = 0;
        _currentScreenType = Game.inPartyProfile ? ManageCharacterScreenType.DuringAdventurePartyDisplay
            : Party.isContinue ? ManageCharacterScreenType.AdventureContinueSelection
            : Game.joiningParty ? ManageCharacterScreenType.PartyCreationSelection
            : ManageCharacterScreenType.AccountManagement;
    }

    protected override void Start() => Init();

    protected override void OnDestroy()
    {
        QzSSceneManager.Instance?.OnNavAwayCallback -= OnNavAway;

        // A sheet opened straight from a combat has no profile below it that would clear the flag.
        if (IsInAdventure && SceneHost.Current.GetLoaded(SceneNames.PartyProfile) is null)
        {
            GameStateManager.Instance?.inPartyProfile = false;
        }
    }

    private static GenericPopup.Builder Popup(string title, string message) =>
        GenericMessagePopup.Builder().SetTitle(title).SetMessage(message);

    /// <summary>With unsaved picks the answer is no, and the player is asked whether to discard them and go on.</summary>
    private bool MayGo(NavButtonPressed where)
    {
        if (!HaveAbilitiesChanged())
        {
            return true;
        }

        _navButtonPressed = where;
        ShowExitConfirmationPopup();
        return false;
    }

    private void SwitchTo(string sceneName)
    {
        BeginLeaving();
        Scenes.SwitchScene(sceneName);
    }

    private void BeginLeaving()
    {
        _backPressed = true;
        Scenes.OnNavAwayCallback -= OnNavAway;
    }
}
