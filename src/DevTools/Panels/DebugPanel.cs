/*
 * Each attributed property or method here becomes an entry of the DebugTuningMenu on the same
 * object, grouped by the Group constants. The switches write straight through to static settings
 * elsewhere, the reports gather lines from the running game and show them in infoPanel, and the
 * content commands steer the game itself. Commands that change the screen hide this panel first,
 * since it pauses the game while it is active. Reload ties the sign-out and the quitting together
 * in a fixed order.
 */
using VarnelApp.Online;
using DescriptionAttribute = System.ComponentModel.DescriptionAttribute;

namespace VarnelApp.DevTools;

/// <summary>The tester's commands and switches. The tuning menu on the same object shows them, in the order given here.</summary>
public sealed class DebugPanel : Component
{
    public const string GroupContent = "Content";
    public const string GroupLocalization = "Localization";
    public const string GroupCheats = "Cheats";
    public const string GroupInfo = "Info";

    public InfoPanel infoPanel = null!;

    /// <summary>
    /// Only forwards to CombatCardScan, so the setting outlives this panel.
    /// </summary>
    [DebugMenuModifiableValue(GroupCheats)]
    [Description("A scan in combat takes the pack's next fitting card, with no camera.")]
    public static bool scanRandomCard
    {
        get => CombatCardScan.ScanRandomCard;
        set => CombatCardScan.ScanRandomCard = value;
    }

    [DebugMenuModifiableProperty(GroupLocalization)]
    [Description("Texts shown from now on are accented and padded; missing ones turn red.")]
    public bool UsePseudoTranslations
    {
        get => QzLocalizationManager.m_usePseudoTranslations;
        set => QzLocalizationManager.m_usePseudoTranslations = value;
    }

    [DebugMenuModifiableProperty(GroupLocalization)]
    [Description("How much longer a pseudo-translated text becomes.")]
    public float PseudoTranslationPadding
    {
        get => QzLocalizationManager.m_pseudoTranslationPadding;
        set => QzLocalizationManager.m_pseudoTranslationPadding = value;
    }

    private static GameStateManager Game => GameStateManager.Required;

    private DebugTuningMenu Menu => Object.Require<DebugTuningMenu>();

    /// <summary>
    /// Besides signing out, this clears the flags for joining and continuing a party, so that
    /// neither carries over into the next session.
    /// </summary>
    public static void Logout()
    {
        LoginManager.Required.Logout();
        Game.joiningParty = false;
        PartyManager.Required.isContinue = false;
    }

    public void Dismiss() => Object.SetActive(false);

    [DebugMenuAction(GroupContent)]
    [Description("Leave the running adventure for the title screen.")]
    public void QuitAdventure()
    {
        // Without a running adventure nothing happens, not even the dismissal, which is why Reload
        // dismisses the panel itself.
        if (Game.inAdventure)
        {
            // The screen cannot change while the panel holds the clock.
            Dismiss();
            Game.QuitAdventure();
        }
    }

    [DebugMenuAction(GroupContent)]
    [Description("Sign out, choose a branch and a pack, and load them.")]
    public void ReloadIP() => Reload(samePack: false);

    [DebugMenuAction(GroupContent)]
    [Description("Sign out and load the same pack again, with whatever has changed in it.")]
    public void ReloadGame() => Reload(samePack: true);

    [DebugMenuAction(GroupContent)]
    [Description("Delete the downloaded files, so that the next reload fetches them all.")]
    public void ClearAllAssets()
    {
        // Deletes only the files. What is already loaded is not reloaded here, hence the message.
        VarnelFileManager.Required.ClearLocalAssets();
        Menu.ShowStatus("The downloaded files are deleted. Run ReloadGame to fetch them again.");
    }

    [DebugMenuAction(GroupCheats)]
    [Description("Go to any scene, or to a dialog, skill check or combat of this one.")]
    public void ShowNavPanel()
    {
        // The navigation panel goes under this panel's parent and not under the panel itself, so
        // it stays visible when this one is hidden on the next line. If the resource is not
        // registered, the panel is merely dismissed.
        Device.Current.Resources.Load<SceneObject>(NavPanel.Resource)?.SetParent(Object.Parent);
        Dismiss();
    }

    [DebugMenuAction(GroupInfo)]
    [Description("The latest game events.")]
    public void ShowLog() => infoPanel.Display(GameLog.GetLog());

    [DebugMenuAction(GroupInfo)]
    [Description("The running adventure and its tags.")]
    public void ShowAdventureInfo() => ShowPanel("Adventure", Game.GetAdventureReportLog());

    [DebugMenuAction(GroupInfo)]
    [Description("The current scene and its tags.")]
    public void ShowSceneInfo() => ShowPanel("Scene", Game.GetSceneReportLog());

    /// <summary>
    /// With no current combat the engine's part, heading included, falls away and only the game's
    /// own combat report remains.
    /// </summary>
    [DebugMenuAction(GroupInfo)]
    [Description("The logic of the current combat.")]
    public void ShowCombatInfo() => ShowPanel("Combat",
    [
        .. Game.GetCombatReportLog(),
        .. Game.currentCombat?.combatLogicEngine.GetReportLog().Prepend("COMBAT LOGIC ENGINE") ?? [],
    ]);

    /// <summary>
    /// Entries of the character list may be null, and those add no lines.
    /// </summary>
    [DebugMenuAction(GroupInfo)]
    [Description("Every character of the party.")]
    public void ShowCharacterInfo() => ShowPanel("Characters", Game.characters.SelectMany(hero => hero?.GetReportLog() ?? []));

    [DebugMenuAction(GroupInfo)]
    [Description("Every monster of the current combat.")]
    public void ShowEnemyInfo() => ShowPanel("Enemies", Game.monsters.SelectMany(monster => monster.GetReportLog()));

    [DebugMenuAction(GroupInfo)]
    [Description("The choices that the players have made, in order.")]
    public void ShowIntentions() => ShowPanel("Intentions",
        NetworkIntentionQueue.Required.IntentionEnumerator.OfType<IntentionBase>().Select(choice => choice.ToReportString("")));

    protected override void Awake()
    {
        // The menu's title label is used to show the game version.
        Menu.title.Text = $"Version: {AdminSettings.GameVersion}";
        infoPanel.Close();
    }

    // A popup over the panel can end the adventure too.
    protected override void OnEnable() => Game.OnAdventureEnded += Dismiss;

    /// <summary>
    /// Instance may already be gone when the game shuts down, and then there is nothing to
    /// unsubscribe from. Required is not used here for that reason.
    /// </summary>
    protected override void OnDisable() => GameStateManager.Instance?.OnAdventureEnded -= Dismiss;

    /// <summary>
    /// The lines are copied into a list at once, so the report shows the state at the time of
    /// asking.
    /// </summary>
    private void ShowPanel(string title, IEnumerable<string> lines) => infoPanel.DisplayReport(title, [.. lines]);

    /// <summary>
    /// Both reload commands end on the loading screen and differ only in reloadSameIP. That flag is
    /// set before the scenes are replaced, so that the loading screen can find it.
    /// </summary>
    private void Reload(bool samePack)
    {
        Dismiss();

        // Set first, so that quitting leaves the choice of the next screen to us.
        Game.reloadingData = true;
        // Does nothing when no adventure is running, so a reload also works from the title screen.
        QuitAdventure();
        PartyManager.Required.LeaveRoom();
        Logout();
        Game.overrideCurrentCharacter = null;
        AdminSettings.reloadSameIP = samePack;
        QzSSceneManager.Required.ReplaceAllScenes(SceneNames.Loading, 0);
    }
}
