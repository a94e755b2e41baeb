namespace VarnelApp.Simulation;

/// <summary>Stores characters at the end of an adventure, offering to retry those that fail until the players give up.</summary>
/// <param name="onDone">Runs once, and is told whether all were stored.</param>
internal sealed class CharacterUpload(List<CharacterModel> characters, Action<bool> onDone)
{
    // Copies: a retry must send the characters as the adventure left them, whatever has become of the party since.
    private readonly List<CharacterModel> _unstored = Utility.DuplicateList(characters);
    private bool _isOver;

    public void SaveCharacterDataToServer()
    {
        if (_isOver)
        {
            return;
        }

        if (_unstored.Count == 0)
        {
            Finish(allStored: true);
            return;
        }

        Ports.Stage?.ShowPopup(new StagePopup("ENDING_ADVENTURE_TITLE", "ENDING_ADVENTURE_MESSAGE"));
        var outstanding = _unstored.Count;
        List<CharacterModel> stored = [];
        foreach (var character in _unstored.ToArray())
        {
            Ports.CharacterStore.Upload(character, () => Answered(character, null), error => Answered(character, error));
        }

        void Answered(CharacterModel character, string? error)
        {
            if (error is null)
            {
                stored.Add(character);
            }
            else
            {
                Log.Error(error);
            }

            if (--outstanding == 0)
            {
                EndPass(stored);
            }
        }
    }

    /// <summary>The adventure was left some other way; answers that are still to come show nothing and end nothing.</summary>
    public void Abandon() => _isOver = true;

    private void EndPass(List<CharacterModel> stored)
    {
        _unstored.RemoveAll(stored.Contains);
        foreach (var account in stored.Select(character => character.UserId).Distinct())
        {
            Ports.CharacterStore.Refresh(account);
        }

        if (_unstored.Count == 0)
        {
            Finish(allStored: true);
        }
        else if (!_isOver)
        {
            Ports.Stage?.ShowPopup(new StagePopup("ERROR", "SAVING_CHARACTER_DATA_ERROR_MESSAGE")
            {
                Confirm = "SAVING_CHARACTER_DATA_ERROR_BUTTON",
                OnConfirm = SaveCharacterDataToServer,
                Cancel = "CANCEL",
                OnCancel = () => Finish(allStored: false),
            });
        }
    }

    private void Finish(bool allStored)
    {
        if (!_isOver)
        {
            _isOver = true;
            onDone(allStored);
        }
    }
}
