/*
 * Draws an actor onto the sheet's widgets, and lists its statistics and tags on a separate screen.
 * UpdateCharacterDisplay is the way in: it clears the medallions, fills in identity, figures,
 * count, ability slots and, during an adventure, buffs, and then sets which buttons and panels are
 * visible. Without a character it hands over to NoCharacterToDisplay, which also serves as the
 * starting state. The linked fields are shared with the rest of the controller, which reads some
 * of them as state, such as the spinner.
 */
namespace VarnelApp;

// What the sheet shows of an actor, and the parts of the layout that it shows it in.
public sealed partial class ManageCharacterController
{
    private const float BuffSize = 48;
    private const float RoomForBuffs = 720;

    [QzLink("ManageCharacterCanvas")]
    internal SceneObject _canvas = null!;

    [QzLink("SheetTitle")]
    internal QzLocText _menuBarTitle = null!;

    [QzLink("Sheet")]
    internal SceneObject _characterContentScreen = null!;

    [QzLink("Portrait")]
    internal SetSpritesFromPath _characterPortrait = null!;

    [QzLink("HeroName")]
    internal Label _characterName = null!;

    [QzLink("Class")]
    internal QzLocText _characterClass = null!;

    [QzLink("Count")]
    internal Label _charCountText = null!;

    [QzLink("StatOne")]
    internal Medallion _statLocationOne = null!;

    [QzLink("StatTwo")]
    internal Medallion _statLocationTwo = null!;

    [QzLink("TagOne")]
    internal Medallion _tagLocationOne = null!;

    [QzLink("TagTwo")]
    internal Medallion _tagLocationTwo = null!;

    [QzLink("Slots")]
    internal SceneObject _actionsPanel = null!;

    /// <summary>
    /// Slots are looked up below this object, so a slot placed elsewhere in the layout would be
    /// neither filled nor cleared.
    /// </summary>
    [QzLink("SlotRows")]
    internal SceneObject _actionsContent = null!;

    [QzLink("NoSlots")]
    internal SceneObject _noSlotsMessage = null!;

    /// <summary>
    /// This row and the next two are searched for a child named Joiner, which is hidden while
    /// NoItems is true.
    /// </summary>
    [QzLink("ActionMod1")]
    internal SceneObject _actionMod1 = null!;

    [QzLink("ActionMod2")]
    internal SceneObject _actionMod2 = null!;

    [QzLink("ActionMod3")]
    internal SceneObject _actionMod3 = null!;

    [QzLink("ModsHeading")]
    internal QzLocText _modsText = null!;

    [QzLink("ArmorHeading")]
    internal QzLocText _armorText = null!;

    [QzLink("Unready")]
    internal SceneObject _unreadyNotice = null!;

    [QzLink("UnreadyText")]
    internal QzLocText _unreadyText = null!;

    [QzLink("AbilityToolTip")]
    internal AbilityToolTip _abilityPopup = null!;

    [QzLink("AbilityList")]
    internal SceneObject _abilitiesContentPanel = null!;

    [QzLink("Entries")]
    internal SceneObject _abilitiesContent = null!;

    [QzLink("NoAbilities")]
    internal SceneObject _noAbilitesMessage = null!;

    [QzLink("NothingSelected")]
    internal SceneObject _nothingSelectedHint = null!;

    /// <summary>
    /// Its _data is the choice itself: LateUpdate and AddAbilityToCharacter both take null there to
    /// mean leaving the slot empty.
    /// </summary>
    [QzLink("Detail")]
    internal SelectedAbilityScript _selectedAbilityScript = null!;

    [QzLink("ChooseAbility")]
    internal Button _chooseButton = null!;

    [QzLink("ChooseAbilityText")]
    internal QzLocText _chooseButtonText = null!;

    [QzLink("Buttons")]
    internal SceneObject _buttonContainer = null!;

    [QzLink("PreviousCharacter")]
    internal SceneObject _previousCharacterButton = null!;

    [QzLink("NextCharacter")]
    internal SceneObject _nextCharacterButton = null!;

    [QzLink("DeleteCharacter")]
    internal SceneObject _deleteCharacterButton = null!;

    [QzLink("NewCharacter")]
    internal SceneObject _createNewCharacterButton = null!;

    [QzLink("ResetCharacter")]
    internal SceneObject _resetToTemplateButton = null!;

    [QzLink("SaveCharacter")]
    internal Button _saveButton = null!;

    [QzLink("SelectCharacter")]
    internal Button _selectButton = null!;

    [QzLink("AllStats")]
    internal Button _viewAllStatsButton = null!;

    /// <summary>
    /// More than decoration: IsBusy reads its active state, so showing it blocks browsing, saving,
    /// resetting and deleting.
    /// </summary>
    [QzLink("Busy")]
    internal SceneObject _loadingSpinner = null!;

    [QzLink("StatScreen")]
    internal SceneObject _statScreen = null!;

    [QzLink("StatRows")]
    internal SceneObject _statContent = null!;

    [QzLink("TagRows")]
    internal SceneObject _tagContent = null!;

    [QzLink("Buffs")]
    internal SceneObject _buffArea = null!;

    [QzLink("BuffIcons")]
    internal SceneObject _buffContainer = null!;

    [QzLink("BuffToolTip")]
    internal BuffToolTip _buffToolTip = null!;

    public void UpdateCharacterDisplay(ActorModel? character, bool readOnly)
    {
        if (character is null)
        {
            NoCharacterToDisplay();
            return;
        }

        var characterClass = ClassOf(character);
        // Needed before the fill steps, which touch just the medallions for which the actor has a
        // statistic or tag; the others would keep the previous character's figures.
        ClearStatDisplay();
        DisplayIdentity(character.Name, characterClass?.NameStringId, character.PortraitPath);
        DisplayStatValue(character.Statistics);
        DisplayTagValue(character.ValueTags);
        DisplayCharCount(character, readOnly);
        DisplayAbilies(character, readOnly);
        if (IsInAdventure)
        {
            DisplayBuffs(character);
        }

        // A character whose ID matches a template of the pack counts as premade: it may be reset
        // but not deleted. For any other it is the reverse, and both buttons have further
        // conditions.
        var isPremade = TemplateOf(character) is not null;
        _deleteCharacterButton.SetActive(!isPremade && IsManaging && Pack.AllowCustomPlayerCharacters);
        _resetToTemplateButton.SetActive(isPremade && AdminSettings.isDebugAvailable && !readOnly);
        EnableCharacterButtons(true);

        // A class that the pack does not know is null here, which fails the pattern and brings up
        // the no-slots message instead of the slots.
        var hasSlots = characterClass is { AbilitySlotsEnabled: true };
        _actionsPanel.SetActive(hasSlots);
        _noSlotsMessage.SetActive(!hasSlots);
    }

    /// <summary>
    /// Hides the slots but leaves their content as it was, which is why OnDeleted calls
    /// ClearAbilities as well.
    /// </summary>
    public void NoCharacterToDisplay()
    {
        ClearStatDisplay();
        DisplayIdentity(QzLocalizationManager.GetStringByTag("MANAGE_CHARACTER_NAME"), classTag: null, portrait: "");
        _charCountText.Text = "";
        _actionsContent.SetActive(false);
        _unreadyNotice.SetActive(false);
        _deleteCharacterButton.SetActive(false);
        SetActionModArmorButtonsState(false);
        EnableCharacterButtons(false);
    }

    public void ClearStatDisplay() =>
        Array.ForEach([_statLocationOne, _statLocationTwo, _tagLocationOne, _tagLocationTwo], medallion => medallion.Clear());

    public void DisplayStatValue(List<Statistic> statistics)
    {
        foreach (var statistic in statistics)
        {
            // AtLocation gives null for a statistic without data or with any other place; the
            // null-conditional call then skips it, arguments included.
            AtLocation(statistic.Data?.locCharSheet, _statLocationOne, _statLocationTwo)
                ?.Show(SheetArt.EmblemOf(statistic.Data), statistic.FormatStatName(), statistic.FormatStatValues());
        }
    }

    public void DisplayTagValue(List<ValueTag> tags)
    {
        foreach (var tag in tags)
        {
            var emblem = AtLocation(tag.Data?.LocCharSheet, SheetArt.FirstTag, SheetArt.SecondTag);
            AtLocation(tag.Data?.LocCharSheet, _tagLocationOne, _tagLocationTwo)
                ?.Show(emblem, QzLocalizationManager.GetStringByTag(tag.Data?.NameStringId), tag.Value);
        }
    }

    /// <summary>
    /// The position counts from one: index 2 of 5 reads 3/5. Sheets that open read-only do so
    /// without filling the roster, where the count would read 1/0, so they show none.
    /// </summary>
    public void DisplayCharCount(ActorModel character, bool readOnly) =>
        _charCountText.Text = readOnly ? "" : $"{IndexOf(character.ID) + 1}/{_availableCharacters.Count}";

    public void DisplayBuffs(ActorModel character)
    {
        // Packs keep their books in buffs that have neither a picture nor words.
        var buffs = character.Buffs.Select(buff => buff.Data).OfType<BuffData>().Where(buff => buff.shouldDisplay).ToList();
        _buffArea.SetActive(buffs.Count > 0);
        _buffContainer.DestroyChildren();
        foreach (var buff in buffs)
        {
            // Up to 15 icons keep the full size of 48, as 720 / 15 = 48; 20 icons shrink to 36
            // each, so that together they still take up 720.
            var size = Math.Min(BuffSize, RoomForBuffs / buffs.Count);
            var icon = _buffContainer.AddChild(ActorBuffUI.Build(size)).Require<ActorBuffUI>();
            icon.ImagePath = buff.isSecret ? null : buff.icon;
            icon.Text = buff.isSecret ? QzLocalizationManager.GetStringByTag("COMBAT_ACTOR_SHEET_RESOURCES_VALUE_HIDDEN") : "";
            icon.ButtonOnClick(() => DisplayBuffToolTip(buff));
        }
    }

    public void DisplayBuffToolTip(BuffData buff) => _buffToolTip.Init(buff);

    public void OnViewAllStatsButtonPressed()
    {
        // The party profile can be about an actor that is not a CharacterModel, which
        // _currentCharacter cannot hold, so during an adventure the actor is looked up by its ID.
        if ((IsInAdventure ? Game.GetActorById(Game.partyProfileActorID) : _currentCharacter) is not { } actor)
        {
            return;
        }

        _statScreen.SetActive(true);
        // Statistics are matched to the pack's records by ID, whereas tags bring their own record.
        // Either is left out when it has none.
        List(_statContent,
            from statistic in actor.Statistics
            let record = Pack.StatisticsInfo.Statistics.Find(record => record.ID == statistic.StatisticsID)
            where record is not null
            select new Figure(record.locCharSheet, record.NameStringId, record.GetName(), statistic.FormatStatValues()));
        List(_tagContent,
            from tag in actor.ValueTags
            let record = tag.Data
            where record is not null
            select new Figure(record.LocCharSheet, record.NameStringId, record.GetName(), tag.Value));

        static void List(SceneObject column, IEnumerable<Figure> figures)
        {
            // Hidden figures drop out, and the rest follow the order of the CharSheetLoc values.
            // OrderBy is stable, so figures of equal place keep the actor's order.
            foreach (var figure in figures.Where(figure => figure.Place != CharSheetLoc.Hidden).OrderBy(figure => figure.Place))
            {
                column.AddChild(StatTagDisplay.Build().OnParchment())
                    .Require<StatTagDisplay>()
                    .Init(figure.NameTag, figure.Name, figure.Value);
            }

            // A column without rows hides its parent, and the next opening that yields rows shows
            // it again.
            column.Parent?.SetActive(column.Children.Count > 0);
        }
    }

    /// <summary>
    /// The rows are removed on closing because opening just adds to them; left in place, they would
    /// be listed twice the next time.
    /// </summary>
    public void OnStatsScreenExitButtonPressed()
    {
        _statScreen.SetActive(false);
        _statContent.DestroyChildren();
        _tagContent.DestroyChildren();
    }

    private static CharClassData? ClassOf(ActorModel actor) =>
        Pack.CharClassInfo.CharClasses.Find(record => record.ID == actor.BaseID);

    private static T? AtLocation<T>(CharSheetLoc? location, T one, T two) where T : class =>
        location switch { CharSheetLoc.LocationOne => one, CharSheetLoc.LocationTwo => two, _ => null };

    private void DisplayIdentity(string name, string? classTag, string portrait)
    {
        _characterName.Text = name;
        _characterClass.SetLocTag(classTag, string.IsNullOrEmpty(classTag) ? "" : null);
        _characterPortrait.SelectedImagePath = portrait;
    }

    private void EnableCharacterButtons(bool enabled) =>
        _viewAllStatsButton.Interactable = _selectButton.Interactable = _saveButton.Interactable = enabled;

    private void SetTitle(string tag) => _menuBarTitle.SetLocalizedTextAndTag(tag);

    /// <summary>
    /// Sheet and button bar go together, both while the ability list is open and when no character
    /// is left to show.
    /// </summary>
    private void ShowSheet(bool shown)
    {
        _characterContentScreen.SetActive(shown);
        _buttonContainer.SetActive(shown);
    }

    /// <summary>
    /// Gives statistics and tags one shape, so that the local List can sort and draw both.
    /// </summary>
    private sealed record Figure(CharSheetLoc Place, string? NameTag, string Name, string? Value);
}
