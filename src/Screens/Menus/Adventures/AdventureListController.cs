/*
 * Runs the adventure screen by polling the published game state. Browsing does not redraw anything
 * itself: Select publishes an ID, and LateUpdate draws it once AdventureId differs from
 * _currentAdventureId. The same poll leaves for the adventure or for party creation when the
 * published screen changes. TakesChoices guards the launch, back and browse handlers, so they act
 * just for the primary controller, on this screen, before a departure has begun.
 */
using VarnelApp.Online;
using static VarnelApp.Online.NetworkGameState;
using static VarnelApp.Screens.AdventureLaunch;

namespace VarnelApp;

/// <summary>
/// Shows one adventure of the catalogue at a time. The host turns the pages by publishing its choice, and every device,
/// the host's too, shows what was published.
/// </summary>
public sealed class AdventureListController : Component
{
    public QzLocText _adventureHeaderText = null!;
    public QzLocText _adventureTitleText = null!;
    public QzLocText _adventureDescriptionText = null!;
    public SetSpritesFromPath _adventureLogo = null!;
    public Button _adventureLaunchButton = null!;
    public QzLocText _adventureLaunchButtonText = null!;
    public Button _previousAdventureButton = null!;
    public Button _nextAdventureButton = null!;
    public DynamicSizingOfTitleBorder _adventureTitle = null!;
    public SceneObject _padlock = null!;
    public SceneObject _backButton = null!;
    public StatusLine _status = null!;

    /// <summary>
    /// The ID last taken over for display, compared with the published one to decide on a redraw.
    /// Null until the first.
    /// </summary>
    private string? _currentAdventureId;
    /// <summary>
    /// Set when a departure begins and not reset here, so later frames neither load nor push a
    /// second time, and choices are refused from then on.
    /// </summary>
    private bool transitioning;

    private static bool IsPrimary => RoomNetworkingManager.IsPrimaryController(onlineRequired: false);

    private static bool IsContinue => PartyManager.Required.isContinue;

    /// <summary>
    /// Counts from zero, and is -1 when the catalogue has no adventure with the current ID.
    /// </summary>
    private int ShownIndex => Catalogue.FindIndex(adventure => adventure.BaseInfo.ID == _currentAdventureId);

    private bool TakesChoices => !transitioning && SetupScreen == GameState.AdventureSelectionScreen && IsPrimary;

    public void Init() => UpdateCurrentAdventureShown(force: true);

    /// <summary>
    /// With force, the setup screen does not matter, but an unchanged ID is still not drawn again.
    /// </summary>
    public void UpdateCurrentAdventureShown(bool force)
    {
        if ((force || SetupScreen == GameState.AdventureSelectionScreen) && AdventureId != _currentAdventureId)
        {
            _currentAdventureId = AdventureId;
            DisplayCurrentAdventure();
        }
    }

    public void DisplayCurrentAdventure()
    {
        var adventure = Find(_currentAdventureId);
        if (adventure is null)
        {
            Log.Error(NothingToShow);
            _status.Show("ADVENTURE_SELECTION_NOTHING_TO_SHOW");
        }
        else
        {
            Display(adventure, IsOpen(adventure));
        }

        // Has to follow Display, which sets the title that the border surrounds.
        _adventureTitle.Resize();
        SetupButtons(adventure);
    }

    public void SetupButtons(AdvModel? adventure)
    {
        // Paging needs at least two adventures and a new game, since a continued one goes on with
        // its saved adventure.
        var canBrowse = Catalogue.Count >= 2 && !IsContinue && IsPrimary;
        _previousAdventureButton.Object.SetActive(canBrowse);
        _nextAdventureButton.Object.SetActive(canBrowse);
        _backButton.SetActive(IsPrimary);
        if (adventure is not null && IsPrimary)
        {
            ButtonUI.SetButtonInteractable(_adventureLaunchButton, IsOpen(adventure));
        }
        else
        {
            _adventureLaunchButton.Object.SetActive(false);
        }
    }

    /// <summary>
    /// Wraps at the end: with three adventures, index 2 leads to 0. An unknown adventure, at -1,
    /// also leads to 0.
    /// </summary>
    public void SelectNextAdventure() => Select(ShownIndex + 1 < Catalogue.Count ? ShownIndex + 1 : 0);

    /// <summary>
    /// Wraps at the start: with three adventures, index 0 leads to 2.
    /// </summary>
    public void SelectPreviousAdventure() => Select(ShownIndex > 0 ? ShownIndex - 1 : Catalogue.Count - 1);

    public void LaunchButtonClicked()
    {
        // The lock is tested here as well as for the button's state, because loadDefaultAdventure
        // comes this way without a press.
        if (TakesChoices && Find(_currentAdventureId) is { } adventure && IsOpen(adventure))
        {
            // Disabled before publishing, so that a second press cannot publish again while the
            // new state is on its way.
            ButtonUI.SetButtonInteractable(_adventureLaunchButton, false);
            _previousAdventureButton.Interactable = _nextAdventureButton.Interactable = false;
            // Does not leave the screen. LateUpdate does that when it sees InAdventure, on the
            // host as on the other devices.
            Publish(adventure.BaseInfo.ID);
        }
    }

    public void OnMenuBarControllerBackButtonClicked()
    {
        if (TakesChoices)
        {
            SwitchToPartyCreation();
        }
    }

    /// <summary>
    /// Puts the preferred ID where LaunchButtonClicked looks for it, so the usual tests of role,
    /// screen and lock still apply. An empty preference launches nothing.
    /// </summary>
    public void loadDefaultAdventure()
    {
        _currentAdventureId = PreferredAdventureId();
        if (_currentAdventureId.Length > 0)
        {
            LaunchButtonClicked();
        }
    }

    protected override void Start() => Init();

    protected override void LateUpdate()
    {
        // While this screen is still arriving, the scene stack would drop a push.
        if (transitioning || !QzSSceneManager.Required.IsSettled)
        {
            return;
        }

        switch (SetupScreen)
        {
            case GameState.InAdventure:
                // Set before the call, so the next frame's poll stops at the test above.
                transitioning = true;
                GameStateManager.Required.LoadAdventure(AdventureData);
                break;
            case GameState.PartyCreationScreen:
                transitioning = true;
                QzSSceneManager.Required.PushScene(SceneNames.PartyCreation, shouldUnloadScene: true);
                break;
            default:
                UpdateCurrentAdventureShown(force: false);
                break;
        }
    }

    // A saved party got past the lock once, and the story may since have taken away what opened it.
    private static bool IsOpen(AdvModel adventure) => IsContinue || IsAdventureUnlocked(adventure);

    private void Select(int index)
    {
        // The count is tested before the index is used: in an empty catalogue
        // SelectPreviousAdventure passes -1. With two or more adventures both callers stay in
        // range.
        if (TakesChoices && Catalogue.Count >= 2)
        {
            SwitchToAdventureSelect(Catalogue[index].BaseInfo.ID);
        }
    }

    /// <summary>
    /// Relies on _currentAdventureId being set already, since the page number comes from
    /// ShownIndex.
    /// </summary>
    private void Display(AdvModel adventure, bool isOpen)
    {
        var (info, header) = (adventure.AdvInfo, adventure.BaseInfo);
        _adventureTitleText.Text =
            QzLocalizationManager.GetStringByTag(header.NameStringId, header.Name, TextSubstitutionPostProcessor.Process);
        _adventureDescriptionText.SetLocalizedTextAndTag(info.DescriptionStringId, TextSubstitutionPostProcessor.Process);
        // Sends the scroll view back, so a new description does not open where the last one was
        // left.
        _adventureDescriptionText.Object.GetInParents<ScrollView>()?.NormalizedPosition = 1;
        // The first of five adventures has index 0 and reads 1/5.
        _adventureHeaderText.Text = $"Adventure {ShownIndex + 1}/{Catalogue.Count}";
        _adventureLogo.SelectedImagePath = info.Image;
        _adventureLogo.Object.Require<Image>().Saturation = isOpen ? 1 : 0.15f;
        _padlock.SetActive(!isOpen);
        _adventureLaunchButtonText.SetLocTag(
            isOpen ? "ADVENTURE_SELECTION_SCREEN_BUTTON_LABEL_UNLOCKED" : "ADVENTURE_SELECTION_SCREEN_BUTTON_LABEL_LOCKED");
        if (!IsPrimary)
        {
            var waitTag = IsContinue ? "ADVENTURE_SELECTION_WAITING_FOR_CONTINUE" : "ADVENTURE_SELECTION_WAITING_FOR_HOST";
            _status.ShowWait(waitTag, HostUserId);
        }
        else
        {
            // The lock hint and the continue hint cannot compete, since IsOpen is true for each
            // continued game. An open adventure in a new game has no hint.
            _status.Show(!isOpen ? "ADVENTURE_SELECTION_LOCKED_HINT" : IsContinue ? "ADVENTURE_SELECTION_CONTINUE_HINT" : null);
        }
    }
}
