/*
 * Runs the lobby from entry to exit. Start calls Init, and from then on LateUpdate reads the
 * shared SetupScreen each frame and either moves this device to another scene or redraws the
 * slots. A click on launch loads no scene itself, so the host's own device also leaves through
 * LateUpdate. The flags transitioning and disconnecting feed IsLeaving, which holds off further
 * frames and clicks once a way out is taken.
 */
using VarnelApp.Online;
using static VarnelApp.Online.NetworkGameState;
using static VarnelApp.Screens.AdventureLaunch;

namespace VarnelApp;

/// <summary>
/// The party lobby. It decides nothing itself: it asks the shared set-up for changes and follows it, so that all devices move
/// on together. This part holds the ways in and out.
/// </summary>
public sealed partial class PartyCreationController : Component
{
    [QzLink("LobbyTitle")]
    public QzLocText menuBarTitle = null!;

    [QzLink("InvitePopup")]
    public SceneObject invitePopup = null!;

    [QzLink("Invite")]
    public Button inviteButton = null!;

    [QzLink("SetForth")]
    public Button partyLaunchButton = null!;

    [QzLink("AccountChooser")]
    public AccountPopupController accountPopup = null!;

    /// <summary>
    /// Filled by PartyCreationLayout so that the index equals the banner's position;
    /// UpdateCharacterDisplay relies on that order.
    /// </summary>
    public PartyCreationCharacterController[] addCharacterButtons = [];

    [QzLink("Status")]
    public StatusLine _status = null!;

    /// <summary>Launching starts the device's preferred adventure, without the list.</summary>
    public bool _shouldStartAuto;

    private bool disconnecting;
    private bool transitioning;

    private static GameStateManager Game => GameStateManager.Required;

    private static PartyManager Party => PartyManager.Required;

    private static QzSSceneManager Scenes => QzSSceneManager.Required;

    private static IPModel Pack => IPManager.Required.CurrentIP;

    private static bool IsPrimary => RoomNetworkingManager.IsPrimaryController(onlineRequired: false);

    /// <summary>The screen takes clicks for a moment after it has asked for the next one.</summary>
    private bool IsLeaving => transitioning || disconnecting || !Scenes.IsSettled;

    public void Init()
    {
        menuBarTitle.SetLocalizedTextAndTag(Party.isContinue ? "CONTINUE_YOUR_ADVENTURE" : "PARTY_CREATION_TITLE");
        menuBarTitle.Object.GetInParents<DynamicSizingOfTitleBorder>()?.Resize();
        if (Party.isContinue)
        {
            InitContinue();
        }

        UpdateDisplay();
    }

    /// <summary>
    /// Only the primary device loads the saved players; others follow the shared slots. A login on
    /// a banner redraws the lobby on success and shows the chooser's error on failure.
    /// </summary>
    public void InitContinue()
    {
        if (IsPrimary)
        {
            SetContinuePlayers(PartyAdventureData.LoadPlayers());
            Array.ForEach(addCharacterButtons, slot => slot.SetLoginCallbacks(UpdateDisplay, accountPopup.ShowLoginError, null));
        }
    }

    public void OnReadyButtonClicked()
    {
        if (IsLeaving || SetupScreen != GameState.PartyCreationScreen || !CanLaunch(GetCharacterArray()))
        {
            return;
        }

        // An empty preferred id falls through to the list. A set one ends the method here, and is
        // published only if it is found and unlocked.
        if (_shouldStartAuto && PreferredAdventureId() is { Length: > 0 } preferred)
        {
            if (Find(preferred) is { } adventure && IsAdventureUnlocked(adventure))
            {
                Publish(preferred);
            }

            return;
        }

        // A saved party starts at its saved adventure, a new one at the first of the catalogue; if
        // that is missing, the id passed on is empty.
        var first = Party.isContinue
            ? PartyAdventureData.GetAdventureData()?.adventure?.ID
            : Catalogue.FirstOrDefault()?.BaseInfo.ID;
        SwitchToAdventureSelect(first ?? "");
    }

    public void OnInviteButtonClicked() => invitePopup.SetActive(true);

    /// <summary>
    /// With the account chooser open, back closes that and the lobby stays.
    /// </summary>
    public void OnMenuBarBackButtonClicked()
    {
        if (accountPopup.IsActiveAndEnabled)
        {
            accountPopup.DismissLoginPopup();
        }
        else if (!IsLeaving)
        {
            // Keeps LateUpdate from acting on the emptied party until the title scene has replaced
            // this one.
            transitioning = true;
            Game.joiningParty = false;
            Party.LeaveRoom();
            Party.InitParty();
            Scenes.SwitchScene(SceneNames.Title);
        }
    }

    protected override void Start() => Init();

    protected override void LateUpdate()
    {
        if (IsLeaving)
        {
            return;
        }

        // Tested first, as an adventure that runs without this device could otherwise be taken for
        // InAdventure below and loaded.
        if (Game.IsAdventureRunningWithoutMe())
        {
            LeaveRunningAdventure();
        }
        else if (SetupScreen == GameState.InAdventure)
        {
            // Without the flag the next frame could load the adventure again.
            transitioning = true;
            Game.LoadAdventure(AdventureData);
        }
        else if (SetupScreen == GameState.AdventureSelectionScreen)
        {
            GoToAdventure();
        }
        else
        {
            UpdateDisplay();
        }
    }

    private void LeaveRunningAdventure()
    {
        // Stops LateUpdate, which could otherwise open another message each frame until the user
        // confirms.
        disconnecting = true;
        Party.LeaveRoom();
        GenericMessagePopup.Builder()
            .SetTitle("PLAYER_DISCONNECT_DIALOG_TITLE")
            .SetMessage("PLAYER_DISCONNECT_DIALOG_BODY")
            .SetConfirmButton(action: () => Scenes.SwitchScene(SceneNames.Title))
            .Show();
    }

    private void GoToAdventure()
    {
        // True for every catalogue that does not have exactly one entry: with none or three the
        // list opens, with one it is skipped and the host publishes that entry. Guests stay here
        // until SetupScreen says InAdventure.
        if (Catalogue is not [var only])
        {
            transitioning = true;
            Scenes.PushScene(SceneNames.AdventureList, shouldUnloadScene: true);
        }
        else if (IsHost)
        {
            // The guests wait for this payload. Each would make a different one, and none of them has the save.
            transitioning = true;
            if (Publish(only.BaseInfo.ID))
            {
                Game.LoadAdventure(AdventureData);
            }
        }
    }
}
