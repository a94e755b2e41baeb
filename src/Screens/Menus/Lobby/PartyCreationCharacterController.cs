/*
 * Draws one place of the party lobby. UpdateDisplay in PartyCreationController calls one of the
 * Show methods for it on each redraw, and ShowPanel then turns on at most one child of this object
 * and turns off the others. ShowCharacter and ShowCharacterJoining also fill their panel, but
 * leave early when the fields hold what they showed last. Which buttons are offered depends on
 * whether the party is a saved one and on who is signed in.
 */
using VarnelApp.Online;

namespace VarnelApp.Screens;

/// <summary>One place in the lobby: a hero's banner, a player who is awaited, or room for one more.</summary>
public sealed class PartyCreationCharacterController(int slot) : Component
{
    public SceneObject _heroPanel = null!;
    public SceneObject _waitingPanel = null!;
    public Button _addCharacterButton = null!;
    public Button _changeCharacterButton = null!;
    public SceneObject _removeCharacterButton = null!;
    public QzLocText _characterNameText = null!;
    public QzLocText _characterClassText = null!;
    public Label _usernameText = null!;
    public SetSpritesFromPath _characterPortrait = null!;
    public BannerFigure _statOne = null!;
    public BannerFigure _statTwo = null!;
    public BannerFigure _tagOne = null!;
    public BannerFigure _tagTwo = null!;
    public Label _awaitedName = null!;
    public QzLocText _awaitedText = null!;
    public SceneObject _hourglass = null!;
    public SceneObject _loginButton = null!;
    public ChooseAccountButton _characterJoiningLoginButton = null!;

    // The lobby shows every place anew each frame. These keep that from setting any text again.
    private CharacterModel? _character;
    /// <summary>
    /// Kept beside the character because the name line carries the host mark, which can change
    /// while the character stays the same object.
    /// </summary>
    private bool _isHostCharacter;
    private string? _awaited;

    /// <summary>The party slot, counted from 0.</summary>
    public int position => slot;

    public string userName => _characterJoiningLoginButton.GetUserName();

    private static bool IsContinue => PartyManager.Required.isContinue;

    public void SetLoginCallbacks(Action? onSuccess, Action<string>? onError, Action<int>? onDismiss) =>
        _characterJoiningLoginButton.SetLoginCallbacks(onSuccess, onError, onDismiss);

    /// <summary>
    /// The panel and the buttons are set on every call, since who is signed in can change while the
    /// character stays. The rest is filled only for another object or a changed host mark, so a
    /// character altered in place is not drawn again until one of these differs.
    /// </summary>
    public void ShowCharacter(CharacterModel character)
    {
        ShowPanel(_heroPanel);
        var isOwn = !IsContinue && LoginManager.Required.IsLocalUser(character.UserId);
        _removeCharacterButton.SetActive(isOwn);
        _changeCharacterButton.Object.SetActive(isOwn);
        var isHostCharacter = PartyManager.Required.GetHostCharacter()?.ID == character.ID;
        if (ReferenceEquals(character, _character) && isHostCharacter == _isHostCharacter)
        {
            return;
        }

        (_character, _isHostCharacter) = (character, isHostCharacter);
        // A class id that the current pack lacks gives null here, and the class line then gets an
        // empty tag.
        var calling = IPManager.Required.CurrentIP.CharClassInfo.CharClasses
            .Find(record => record.ID == character.CharacterClassId);
        _characterNameText.Text = character.Name;
        _characterClassText.SetLocTag(calling?.NameStringId ?? "", calling is null ? "" : null);
        _characterPortrait.SelectedImagePath = character.CharacterPortraitFilePath;
        _usernameText.Text = isHostCharacter
            ? $"{character.UserId} ({QzLocalizationManager.GetStringByTag("PARTY_CREATION_HOST")})"
            : character.UserId;
        DisplayTagsAndStats(character);
    }

    /// <summary>
    /// Keeps the name in _awaited, so the same user on the next frame gets no further than the
    /// panel. Another name, say "bo" after "ada", renews the text, the hourglass and the login
    /// button.
    /// </summary>
    public void ShowCharacterJoining(string userId)
    {
        ShowPanel(_waitingPanel);
        if (userId == _awaited)
        {
            return;
        }

        // Only the host of a saved party gets the login button; in other cases the hourglass shows
        // instead.
        var canSignInHere = IsContinue && NetworkGameState.IsHost;
        _awaitedName.Text = _awaited = userId;
        _awaitedText.SetLocTag(IsContinue ? "PARTY_CREATION_PLAYER_ABSENT" : "PARTY_CREATION_PLAYER_CHOOSING");
        _hourglass.SetActive(!canSignInHere);
        _loginButton.SetActive(canSignInHere);
        _characterJoiningLoginButton.SetUserName(userId, 0);
    }

    public void ShowVacantSlot() => ShowPanel(_addCharacterButton.Object);

    /// <summary>A saved party takes nobody new, so its empty places offer nothing.</summary>
    public void ShowInvalidSlot() => ShowPanel(null);

    /// <summary>Of several figures that claim one place, the last has it.</summary>
    public void DisplayTagsAndStats(CharacterModel character)
    {
        ShowStatistic(_statOne, CharSheetLoc.LocationOne);
        ShowStatistic(_statTwo, CharSheetLoc.LocationTwo);
        ShowTag(_tagOne, CharSheetLoc.LocationOne, SheetArt.FirstTag);
        ShowTag(_tagTwo, CharSheetLoc.LocationTwo, SheetArt.SecondTag);

        void ShowStatistic(BannerFigure figure, CharSheetLoc place)
        {
            // An entry without Data never matches, as null differs from every place. With two
            // entries for LocationOne the second is shown; with none, the figure gets nulls for
            // name and values.
            var statistic = character.Statistics.LastOrDefault(candidate => candidate.Data?.locCharSheet == place);
            figure.Show(SheetArt.EmblemOf(statistic?.Data), statistic?.FormatStatName(), statistic?.FormatStatValues());
        }

        void ShowTag(BannerFigure figure, CharSheetLoc place, Sprite emblem)
        {
            var tag = character.ValueTags.FindLast(candidate => candidate.Data?.LocCharSheet == place);
            var name = tag?.Data is { } record
                ? QzLocalizationManager.GetStringByTag(record.NameStringId, record.GetName())
                : null;
            figure.Show(emblem, name, tag?.Value);
        }
    }

    private void ShowPanel(SceneObject? shown)
    {
        // Compares direct children only, so the panels must sit right below this object. Null
        // equals none of them and hides all.
        foreach (var panel in Object.Children)
        {
            panel.SetActive(panel == shown);
        }
    }
}
