/*
 * Keeps the roster that the player browses and sends saves, resets and deletions to the server.
 * FilterAvailableCharacters fills the roster, and Show makes one character current and takes the
 * snapshot against which unsaved picks are judged. The arrows pass through OnArrowPressed, which
 * asks MayGo before it calls Browse. Server calls run through Request, which shows the spinner;
 * IsBusy reads that spinner, so browsing, saving, resetting and deleting are held back until the
 * answer.
 */
using VarnelApp.Online;

namespace VarnelApp;

// Browsing an account's characters, and changing them on the server. Nothing counts as done before the server has answered.
public sealed partial class ManageCharacterController
{
    private const float ArrowPause = 0.25f;
    private const string NetworkError = "LOADING_ERROR_NETWORK_ERROR";
    private const string ConnectionLost = "DISCONNECT_SINGLE_PLAYER_TITLE";

    /// <summary>
    /// The account's own list while no party is being joined, so changes to one show in the other;
    /// a filtered copy when joining.
    /// </summary>
    private List<CharacterModel> _availableCharacters = [];
    private bool _disableArrowButtons;

    private bool IsBusy => _backPressed || _loadingSpinner.ActiveSelf;

    public void GetListOfCharactersAndDisplayFirstCharacterInTheList()
    {
        FilterAvailableCharacters();
        if (_availableCharacters.Count > 0)
        {
            // A character just created comes first, then that of the current actor; through
            // IndexOf a missing or unknown ID leads to the first in the roster. The created ID is
            // cleared next, so that it steers just one opening.
            var wanted = Party.newlyCreatedCharacterID is { Length: > 0 } created ? created : Game.currentActor?.ID;
            Party.newlyCreatedCharacterID = "";
            Show(_availableCharacters[IndexOf(wanted)]);
        }
        else if (Game.joiningParty)
        {
            ShowSheet(false);
            Popup(
                    "MANAGE_CHARACTER_JOIN_PARTY_NO_CHARACTERS_DIALOG_TITLE",
                    "MANAGE_CHARACTER_JOIN_PARTY_NO_CHARACTERS_DIALOG_BODY")
                .SetConfirmButton(action: OnExitButtonPressed)
                .Show(_canvas);
        }
        else
        {
            OnNewCharacterButtonPressed();
        }
    }

    public void FilterAvailableCharacters()
    {
        var owned = _user?.Characters ?? [];
        _availableCharacters = Game.joiningParty ? owned.FindAll(CanJoin) : owned;
        _previousCharacterButton.SetActive(_availableCharacters.Count > 1);
        _nextCharacterButton.SetActive(_availableCharacters.Count > 1);

        // A character without an IPID fits any pack, and one already in the party is left out.
        // Entries of the party may be null, hence member?.ID.
        static bool CanJoin(CharacterModel character) =>
            (string.IsNullOrEmpty(character.IPID) || character.IPID == Pack.IPInfo.ID)
            && !Party.charactersInParty.Exists(member => member?.ID == character.ID);
    }

    public void OnNextCharacterButtonPressed() => OnArrowPressed(NavButtonPressed.Right, 1);

    public void OnPreviousCharacterButtonPressed() => OnArrowPressed(NavButtonPressed.Left, -1);

    public IEnumerator<Wait> DisableArrows()
    {
        _disableArrowButtons = true;
        yield return Wait.Seconds(ArrowPause);
        _disableArrowButtons = false;
    }

    /// <summary>Uploads the shown character alone: the device's copies of the others may be older than the server's.</summary>
    public void OnSaveCharacterPressed()
    {
        if (!IsBusy && _currentCharacter is { } character)
        {
            Upload(character, OnSaveCharacterPressed, () =>
            {
                // The snapshot must be renewed before leaving: OnExitButtonPressed asks MayGo,
                // which would otherwise take the picks just saved for unsaved ones and offer to
                // discard them.
                _originalCharacterAbilityData = character.GetAbilitySnapshot();
                OnExitButtonPressed();
            });
        }
    }

    public void OnDeleteCharacterButtonPressed()
    {
        // Checked here and again in DeleteCharacter, as the connection may drop while the question
        // is open.
        if (!IsBusy && CheckConnection("LOADING_ERROR_TITLE"))
        {
            Popup("CHARACTER_SCREEN_CONFIRM_DELETION_TITLE", "CHARACTER_SCREEN_CONFIRM_DELETION_TEXT")
                .SetConfirmButton("CHARACTER_SCREEN_DELETE_CHAR_BUTTON_TEXT", DeleteCharacter, isDestructive: true)
                .SetCancelButton()
                .Show(_canvas);
        }
    }

    public void OnResetToTemplateButtonPressed()
    {
        if (!IsBusy && CheckConnection("LOADING_ERROR_TITLE"))
        {
            Popup("RESET_TO_TEMPLATE_CONFIRMATION_TITLE", "RESET_TO_TEMPLATE_CONFIRMATION_MESSAGE")
                .SetConfirmButton("RESET_TO_TEMPLATE_CONFIRMATION_BUTTON", ResetToTemplate, isDestructive: true)
                .SetCancelButton()
                .Show(_canvas);
        }
    }

    private static PremadeCharacterData? TemplateOf(ActorModel? actor) =>
        Pack.PreMadeCharacterInfo.PreMadeCharacters.Find(template => template.ID == actor?.ID);

    /// <summary>A character that is not in the roster counts as its first.</summary>
    private int IndexOf(string? characterId) => Math.Max(_availableCharacters.FindIndex(listed => listed.ID == characterId), 0);

    /// <summary>
    /// Character and snapshot change together, because HaveAbilitiesChanged compares the two. With
    /// null for both it reports no change, so leaving an empty sheet raises no question.
    /// </summary>
    private void Show(CharacterModel? character, bool readOnly = false)
    {
        (_currentCharacter, _originalCharacterAbilityData) = (character, character?.GetAbilitySnapshot());
        UpdateCharacterDisplay(character, readOnly);
    }

    private void OnArrowPressed(NavButtonPressed arrow, int step)
    {
        // MayGo comes last because a refusal records the arrow and opens the discard popup.
        // Confirming there goes straight to Browse, which relies on the check for a roster that is
        // not empty.
        if (!IsBusy && !_disableArrowButtons && _availableCharacters.Count > 0 && MayGo(arrow))
        {
            Browse(step);
        }
    }

    private void Browse(int step)
    {
        StartRoutine(DisableArrows());
        var count = _availableCharacters.Count;
        // Adding count keeps the left operand from going negative: at index 0 of 5, step -1 gives
        // (0 - 1 + 5) % 5 = 4, the last one. An empty roster would make this divide by zero.
        Show(_availableCharacters[(IndexOf(_currentCharacter?.ID) + step + count) % count]);
    }

    private void DeleteCharacter()
    {
        if (_currentCharacter is { } character && CheckConnection(ConnectionLost))
        {
            Request(
                (done, failed) => CharacterManager.Required.DeleteCharacter(character, _user, done, failed),
                OnDeleted,
                _ => Popup(ConnectionLost, "DELETE_CHARACTER_FAILED").SetConfirmButton().Show(_canvas));
        }
    }

    private void OnDeleted()
    {
        FilterAvailableCharacters();
        Show(_availableCharacters.FirstOrDefault());
        if (_currentCharacter is null)
        {
            ClearAbilities();
            ShowSheet(false);
            Popup("MANAGE_CHARACTER_NO_CHARACTERS_DIALOG_TITLE", "MANAGE_CHARACTER_NO_CHARACTERS_DIALOG_MESSAGE")
                .SetConfirmButton(
                    "MANAGE_CHARACTER_NO_CHARACTERS_DIALOG_CREATE_CHARACTER_BUTTON_TEXT", OnNewCharacterButtonPressed)
                .SetCancelButton("MANAGE_CHARACTER_NO_CHARACTERS_DIALOG_RETURN_TO_MAIN_MENU_BUTTON_TEXT", OnExitButtonPressed)
                .Show(_canvas);
        }
    }

    private void ResetToTemplate()
    {
        if (_user is null || TemplateOf(_currentCharacter) is not { } template)
        {
            return;
        }

        // The shown character stays until the upload has succeeded, so a failure changes nothing
        // on the sheet. Each retry builds a new object from the template.
        var fresh = CharacterManager.Required.CreatePremadeCharacter(_user, template);
        fresh.DatabaseID = _currentCharacter?.DatabaseID;
        Upload(fresh, ResetToTemplate, () =>
        {
            FilterAvailableCharacters();
            Show(fresh);
            Popup("RESET_TO_TEMPLATE_SUCCESS_TITLE", "RESET_TO_TEMPLATE_SUCCESS_MESSAGE")
                .SetConfirmButton("CHAR_SELECT_CONTINE_BUTTON_TEXT")
                .Show(_canvas);
        });
    }

    private void Upload(CharacterModel character, Action retry, Action onSaved) => Request(
        (done, failed) => CharacterManager.Required.UploadSingleCharacterData(character, _user, done, failed),
        () =>
        {
            // Done before onSaved, because the callback of ResetToTemplate filters the roster
            // again and counts on finding the fresh character in it.
            CharacterManager.Required.AddOrUpdateCharacter(character, _user);
            onSaved();
        },
        message =>
        {
            Log.Error(message);
            Popup(ConnectionLost, NetworkError)
                .SetConfirmButton("LOADING_ERROR_TRY_AGAIN_BUTTON_TEXT", retry, isDestructive: true)
                .SetCancelButton("CANCEL_NO_SAVE")
                .Show(_canvas);
        });

    /// <summary>Shows the spinner until the server answers. An answer that comes after the sheet has closed is dropped.</summary>
    private void Request(Action<Action, Action<string>> send, Action onSuccess, Action<string> onError)
    {
        // Goes on before sending: were the answer to come within the call itself, turning the
        // spinner on afterwards would leave the sheet busy for good.
        _loadingSpinner.SetActive(true);
        send(() => Answered(onSuccess), message => Answered(() => onError(message)));

        void Answered(Action then)
        {
            if (this.IsAlive())
            {
                // Goes off before the follow-up runs, so that a follow-up which starts another
                // request keeps its spinner.
                _loadingSpinner.SetActive(false);
                then();
            }
        }
    }

    /// <summary>
    /// On false the player has already been told by a popup, so callers just stop.
    /// </summary>
    private bool CheckConnection(string errorTitle)
    {
        var isConnected = RoomNetworkingManager.HasInternetConnection();
        if (!isConnected)
        {
            Popup(errorTitle, NetworkError).SetConfirmButton().Show(_canvas);
        }

        return isConnected;
    }
}
