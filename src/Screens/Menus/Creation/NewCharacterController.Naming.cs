/*
 * Runs the last stage, from choosing a portrait and typing a name to uploading the character and
 * leaving for the roster. PreviewClass loads the portrait paths when a class is picked, and the
 * name stage later reads that same list. On Done the character gets its name and portrait, a
 * routine starts to wait on saveSucceeded, and Upload reports back through the two save callbacks.
 * A failed upload offers another try or an exit, and the one waiting routine serves them all.
 */
using VarnelApp.Online;

namespace VarnelApp;

// The portrait and the name, and storing the finished character.
public sealed partial class NewCharacterController
{
    [QzLink("NameStage")]
    internal SceneObject _nameAndIconScreen = null!;

    [QzLink("NameInput")]
    internal InputField _nameInputField = null!;

    [QzLink("NameLimit")]
    internal Label _nameLimitText = null!;

    [QzLink("PortraitOptions")]
    internal SceneObject _portraitOptions = null!;

    [QzLink("PortraitArrows")]
    internal SceneObject _portraitArrows = null!;

    [QzLink("Portrait")]
    internal SetSpritesFromPath _iconImage = null!;

    [QzLink("HeroName")]
    internal Label _namePlateText = null!;

    [QzLink("Class")]
    internal QzLocText _classText = null!;

    [QzLink("Count")]
    internal Label _characterPortraitPositionText = null!;

    [QzLink("Busy")]
    internal SceneObject _loadingSpinner = null!;

    private List<string> _portraitsFilePaths = [];
    private int _iconIndex;
    /// <summary>
    /// Ends the wait in WaitUntilUpload. It is also set when the player gives up on the upload, so
    /// true does not prove that the character was stored online.
    /// </summary>
    private bool saveSucceeded;

    public void OnNextCharacterButtonPressed() => ShowPortrait(_iconIndex + 1);

    public void OnPreviousCharacterButtonPressed() => ShowPortrait(_iconIndex - 1);

    public void ValidateName(string text)
    {
        AllowDone(text.Length > 0);
        ShowName(text);

        // The field takes no more, so whoever goes on typing must be told why nothing appears.
        var isFull = text.Length >= NewCharacterLayout.LongestName;
        _nameLimitText.Text = isFull ? Format("CREATE_NEW_CHARACTER_NAME_TOO_LONG", NewCharacterLayout.LongestName) : "";
        _nameLimitText.Object.SetActive(isFull);
    }

    public void OnCharacterSaveSuccess() => saveSucceeded = true;

    public void OnCharacterSaveError(string message)
    {
        Log.Warning($"The new character could not be stored: {message}");
        if (this.IsAlive())
        {
            // Giving up keeps the character on this device, where the sheet can save it later.
            Popup("DISCONNECT_SINGLE_PLAYER_TITLE", "LOADING_ERROR_NETWORK_ERROR")
                .SetConfirmButton("CANCEL_NO_SAVE", () => saveSucceeded = true, isDestructive: true)
                .SetCancelButton("LOADING_ERROR_TRY_AGAIN_BUTTON_TEXT", Upload)
                .Show(_newCharacterCanvas);
        }
    }

    /// <summary>Until the character has a face of its own, the class's first portrait stands for it.</summary>
    private void PreviewClass(string? classId)
    {
        // An id that matches no class leaves an empty portrait list, no picture and an empty class
        // name, which is how DisplayClasses resets the preview.
        var record = Pack.CharClassInfo.CharClasses.Find(candidate => candidate.ID == classId);
        _portraitsFilePaths = record?.Portraits ?? [];
        _iconImage.SelectedImagePath = _portraitsFilePaths.FirstOrDefault();
        _classText.SetLocalizedTextAndTag(record?.NameStringId ?? "");
        ShowName("");
    }

    private void ShowName(string name) =>
        _namePlateText.Text = name.Length > 0 ? name : QzLocalizationManager.GetStringByTag("CREATE_NEW_CHARACTER_UNNAMED");

    /// <summary>
    /// Expects Initialize to have run just before, as DisplayQuestions sees to. The button's text
    /// has to be set after that, because Initialize puts it back to BUTTON_NEXT.
    /// </summary>
    private void DisplayNameAndIcon()
    {
        _navBarNameButton.SetNavBarOptionAsCurrent();
        _nameInputField.Text = "";
        Open(_nameAndIconScreen, "CREATE_NEW_CHARACTER_SELECT_NAME_ICON", ProcessNameAndIconInput);
        _doneButtonText.SetLocTag("BUTTON_DONE");
        _portraitArrows.SetActive(_portraitsFilePaths.Count > 1);
        foreach (var (index, path) in _portraitsFilePaths.Index())
        {
            var option = NewCharacterLayout.PortraitOption(index, path, ShowPortrait);
            _currentSelectableOptions.Add(_portraitOptions.AddChild(option));
        }

        // Comes after the rows are added, since it also restyles them to mark the first as chosen.
        ShowPortrait(0);
    }

    private void ShowPortrait(int index)
    {
        var count = _portraitsFilePaths.Count;
        // Wraps at both ends: with 4 portraits, -1 becomes 3 and 4 becomes 0. An empty list is
        // handled apart, as the remainder by zero would throw.
        _iconIndex = count == 0 ? 0 : (index + count) % count;
        _iconImage.SelectedImagePath = _portraitsFilePaths.ElementAtOrDefault(_iconIndex);
        _characterPortraitPositionText.Text =
            $"{_iconIndex + 1} {QzLocalizationManager.GetStringByTag(NavBarLabels.OfTag)} {count}";
        // Rows come back in the order they were added, so a row's position is also its index in
        // the portrait list.
        foreach (var (position, ground) in Rows<ThemeableImage>().Index())
        {
            ground.SetImageSpec(position == _iconIndex ? SheetArt.ChosenOption : SheetArt.Option);
        }
    }

    private void ProcessNameAndIconInput()
    {
        // A second press would store a second character.
        _onDone = null;
        character.CharacterPortraitFilePath = _portraitsFilePaths.ElementAtOrDefault(_iconIndex) ?? "";
        character.Name = _nameInputField.Text;
        _loadingSpinner.SetActive(true);
        StartRoutine(WaitUntilUpload());
        // Set before the upload begins, so the id is in place whenever the callback arrives.
        PartyManager.Required.newlyCreatedCharacterID = character.ID;
        Upload();
    }

    private void Upload() => CharacterManager.Required.SaveAndUploadCharacter(
        character, LoginManager.Required.HostUser, OnCharacterSaveSuccess, OnCharacterSaveError);

    /// <summary>
    /// Polls the flag rather than leaving from the callback, so success and giving up take the same
    /// way out.
    /// </summary>
    private IEnumerator<Wait> WaitUntilUpload()
    {
        yield return Wait.Until(() => saveSucceeded);
        _loadingSpinner.SetActive(false);
        Leave(SceneNames.ManageCharacter);
    }
}
