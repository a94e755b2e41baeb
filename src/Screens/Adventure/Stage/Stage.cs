/*
 * Carries out what the simulation asks to have shown, after registering itself as the device's
 * IStage in Awake. Screens go through the scene manager, scenery through the backdrop and messages
 * through popups. It remembers the popups it may have to close itself: the progress popup, which
 * the next screen or popup replaces, and the two that offer to leave the adventure, which close
 * when the adventure ends.
 */
namespace VarnelApp.Screens;

/// <summary>Shows the adventure for the simulation: its screens, its scenery, and popups over any screen.</summary>
public sealed class Stage : SingletonBehavior<Stage>, IStage
{
    [QzLink(WidgetManagers.BackgroundParentLink)]
    internal Backdrop _backdrop = null!;

    /// <summary>
    /// Only a popup marked as progress is kept here. Others are not closed by a later screen or
    /// popup.
    /// </summary>
    private SceneObject? _progress;
    private SceneObject? _disconnectPopup;
    private SceneObject? _desyncPopup;

    public bool IsTransitioning => !QzSSceneManager.Required.IsSettled;

    private static GameStateManager Game => GameStateManager.Required;

    public void ShowScreen(string sceneName)
    {
        _progress?.Destroy();

        // The story does not wait for a player who is reading the party profile or a sheet: those close with the old screen.
        Game.inPartyProfile = false;
        Game.overrideCurrentCharacter = null;
        QzSSceneManager.Required.ReplaceAllScenes(sceneName);
    }

    public void ShowBackground(string path) => _backdrop.Show(path);

    public void ShowPopup(StagePopup popup)
    {
        _progress?.Destroy();
        var builder = GenericMessagePopup.Builder().SetTitle(popup.Title).SetMessage(popup.Message);
        // A button appears only when the popup brings a label for it.
        if (popup.Confirm is not null)
        {
            builder.SetConfirmButton(popup.Confirm, popup.OnConfirm);
        }

        if (popup.Cancel is not null)
        {
            builder.SetCancelButton(popup.Cancel, popup.OnCancel);
        }

        var shown = builder.Show();
        _progress = popup.IsProgress ? shown : null;
    }

    public void ShowDisconnectDialog()
    {
        // Further calls while the dialog is open do nothing, so repeated reports do not pile up.
        if (!_disconnectPopup.IsAlive())
        {
            _disconnectPopup = LeavingPopup("PLAYER_DISCONNECT_DIALOG_TITLE", "PLAYER_DISCONNECT_DIALOG_BODY").Show();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Device.Current.Services.Set<IStage>(this);
        Game.OnAdventureEnded += CloseLeavingPopups;
    }

    protected override void Update()
    {
        if (Game.HashCheckFailed)
        {
            // Cleared before the dialog opens, or every following frame would ask for it again.
            Game.HashCheckFailed = false;
            ShowDesyncDialog();
        }
    }

    /// <summary>
    /// Confirming quits the adventure in both dialogs.
    /// </summary>
    private static GenericPopup.Builder LeavingPopup(string title, string message) =>
        GenericMessagePopup.Builder().SetTitle(title).SetMessage(message).SetConfirmButton(action: Game.QuitAdventure);

    private void ShowDesyncDialog()
    {
        if (_desyncPopup.IsAlive())
        {
            return;
        }

        var popup = LeavingPopup("PLAYER_DESYNC_DIALOG_TITLE", "PLAYER_DESYNC_DIALOG_BODY");
        if (AdminSettings.isDebugAvailable)
        {
            popup.SetCancelButton("PLAYER_DESYNC_SHOW_LOG", GameLog.Show);
        }

        _desyncPopup = popup.Show();
    }

    private void CloseLeavingPopups()
    {
        _disconnectPopup?.Destroy();
        _desyncPopup?.Destroy();
    }
}
