using VarnelApp.Online;

namespace VarnelApp.Screens;

// The popup that joins a party by its room code.
public sealed partial class TitleController
{
    [QzLink("JoinPopup")]
    public SceneObject _titleJoinPartyPopup = null!;

    [QzLink("JoinCode")]
    public InputField _joinPartyInviteCode = null!;

    [QzLink("JoinError")]
    public QzLocText _joinPartyInviteError = null!;

    [QzLink("Spinner")]
    public SceneObject _loadingSpinner = null!;

    [QzLink("JoinHint")]
    public SceneObject _joinHint = null!;

    private Routine? _joining;

    /// <summary>Codes are in capitals. The spaces that come along with a pasted one are dropped.</summary>
    public static char MyValidate(char character) => char.IsWhiteSpace(character) ? '\0' : char.ToUpperInvariant(character);

    public void OnJoinGamePopupButtonClicked() => AfterSaveWarning(OnJoinWarningPopupConfirmation);

    public void OnJoinWarningPopupConfirmation()
    {
        PrepareForGame();
        PartyManager.Required.isContinue = false;
        _joinPartyInviteError.Text = "";
        _joinHint.SetActive(true);
        _titleJoinPartyPopup.SetActive(true);
    }

    public void OnJoinGameButtonClicked()
    {
        if (_loadingSpinner.ActiveSelf)
        {
            return;
        }

        _joinPartyInviteError.Text = "";
        _joinHint.SetActive(false);
        _loadingSpinner.SetActive(true);
        _joining = StartRoutine(RoomJoining.Join(_joinPartyInviteCode.Text, next => Scenes.SwitchScene(next), OnJoinRoomFailed));
    }

    /// <summary>A refusal is about the code that was tried, so it goes once the code is no longer that one.</summary>
    public void OnJoinCodeEdited()
    {
        if (!_loadingSpinner.ActiveSelf && _joinPartyInviteError.Text is { Length: > 0 })
        {
            _joinPartyInviteError.Text = "";
            _joinHint.SetActive(true);
        }
    }

    public void OnCancelJoinGameButtonClicked()
    {
        // A join that is left running would pull the player into the party from behind the closed popup.
        _joining?.Stop();
        PartyManager.Required.LeaveRoom();
        _loadingSpinner.SetActive(false);
        _titleJoinPartyPopup.SetActive(false);
    }

    private void OnJoinRoomFailed(string errorTag)
    {
        _joinPartyInviteError.SetLocTag(errorTag);
        _loadingSpinner.SetActive(false);
    }
}
