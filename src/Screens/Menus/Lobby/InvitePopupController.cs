/*
 * Shows the room code to share. On enabling, it displays the code of a room that is already open,
 * or else starts a routine that creates one and reports the code or an error through callbacks.
 * The OK button merely hides the popup, so the next opening makes the same choice again.
 */
using VarnelApp.Online;

namespace VarnelApp.Screens;

/// <summary>Shows the party's room code, and opens the room first if there is none.</summary>
public sealed class InvitePopupController : Component
{
    private const string NoCode = "- - - - - - - -";

    [QzLink("RoomCode")]
    public Label inviteCode = null!;

    [QzLink("InviteMessage")]
    public QzLocText text = null!;

    [QzLink("Spinner")]
    public SceneObject _loadingSpinner = null!;

    /// <summary>
    /// Not an iterator itself: the spinner is on as soon as this is called, before the returned
    /// routine takes its first step.
    /// </summary>
    public IEnumerator<Wait> WaitOnJoin()
    {
        Show("", isWaiting: true);
        return RoomCreation.Create(
            code => Show(string.Concat(code.Select(letter => $"{letter} ")), isWaiting: false),
            errorTag =>
            {
                text.SetLocalizedTextAndTag(errorTag);
                Show(NoCode, isWaiting: false);
            });
    }

    public void OnOkButtonPressed() => Object.SetActive(false);

    protected override void OnEnable()
    {
        // Puts the usual message back, since a failed attempt leaves its error in the same label.
        text.SetLocalizedTextAndTag("PARTY_CREATION_SHARE_CODE");
        // A stored code counts only while connected; without the connection a new room is
        // requested.
        if (PartyManager.Required.partyRoomId is { Length: > 0 } code && RoomNetworkingManager.IsConnectedToGame())
        {
            Show(code, isWaiting: false);
        }
        else
        {
            StartRoutine(WaitOnJoin());
        }
    }

    private void Show(string code, bool isWaiting)
    {
        inviteCode.Text = code;
        _loadingSpinner.SetActive(isWaiting);
    }
}
