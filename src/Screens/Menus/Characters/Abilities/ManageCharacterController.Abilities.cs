/*
 * Shows an actor's abilities in the sheet's slots and swaps the sheet for a list when the player
 * fills one. DisplayAbilies gives each slot its content and click action; on an editable sheet a
 * click goes to OnCharacterActionButtonPressed, which records the slot in the editing fields and
 * builds the entries. SelectNewCharacterAbility writes the choice to the current character, closes
 * the list and redraws the sheet. While the list is open, LateUpdate matches the button to the
 * entry on show.
 */
using static VarnelAdv.AuthModels.AbilityData;

namespace VarnelApp;

// The ability slots, and the list from which one is filled.
public sealed partial class ManageCharacterController
{
    /// <summary>
    /// Doubles as the open flag of the list: -1 means closed, and a Position from 0 up means that
    /// this slot is being filled.
    /// </summary>
    private int _editingAbilityPosition = -1;
    private AbilityType _editingAbilityType;

    private bool IsListOpen => _editingAbilityPosition >= 0;

    /// <summary>
    /// Searched anew at each use. Inactive slots count, because NoCharacterToDisplay hides their
    /// container and then still has to reach their plus buttons.
    /// </summary>
    private List<CharacterAbilityController> Slots =>
        _actionsContent.GetAllInChildren<CharacterAbilityController>(includeInactive: true);

    public SceneObject? GetAbilityImage(int slot, AbilityType type) =>
        Slots.Find(widget => widget.Position == slot && widget.AbilityType == type)?.Object;

    public void DisplayAbilies(ActorModel actor, bool readOnly)
    {
        var noItems = CharacterAbilityController.NoItems;
        var isEditable = IsManaging && !readOnly;
        // When a character is picked for a party, this can be true while isEditable is false: the
        // notice then shows the ELSEWHERE text and no slot is marked urgent.
        var isUnready = !readOnly && actor is CharacterModel hero && HasAbilitiesLeftToChoose(hero);
        _actionsContent.SetActive(true);
        _modsText.SetLocalizedTextAndTag(noItems ? "CHARACTER_SCREEN_ITEMS_HEADER_TEXT" : "CHARACTER_SCREEN_MODS_HEADER_TEXT");
        _armorText.Object.SetActive(!noItems);
        foreach (var slot in Slots)
        {
            var ability = AbilityIn(slot, actor);
            // An editable slot opens the list, filled or not; a filled slot on another sheet opens
            // the popup; an empty one there gets no click action.
            Action? onClick = isEditable ? () => OnCharacterActionButtonPressed(slot.Object)
                : ability is not null ? () => DisplayAbilityPopup(ability, null)
                : null;
            var isUrgent = isUnready && isEditable && ability is null && slot.AbilityType == AbilityType.ClassAbility;
            slot.Show(ability, isEditable, isUrgent, onClick);
        }

        _unreadyNotice.SetActive(isUnready);
        _unreadyText.SetLocTag(isEditable ? "CHARACTER_SCREEN_UNREADY_HERE" : "CHARACTER_SCREEN_UNREADY_ELSEWHERE");
        _saveButton.Recommend(!isUnready);
        SetActionModArmorButtonsState(isEditable);
        DrawLinksBetweenAbilities();
    }

    public void SetActionModArmorButtonsState(bool shown) => Slots.ForEach(slot => slot.plusButton.SetActive(shown));

    /// <summary>An item strengthens the ability in its row; a passive item has nothing to do with it.</summary>
    public void DrawLinksBetweenAbilities()
    {
        foreach (var row in new[] { _actionMod1, _actionMod2, _actionMod3 })
        {
            row.Find("Joiner")?.SetActive(!CharacterAbilityController.NoItems);
        }
    }

    public void ClearAbilities() => Slots.ForEach(slot => slot.Show(null, isEditable: false, isUrgent: false, onClick: null));

    public void DisplayAbilityPopup(AbilityData ability, IReadOnlyList<AbilityData>? boosts) =>
        _abilityPopup.Init(ability, boosts);

    public bool IsAbilitySelected(string abilityId, AbilityType type, int position) =>
        _currentCharacter?.GetAbilityBySlot(position, type) == abilityId;

    public void OnCharacterActionButtonPressed(SceneObject slotObject)
    {
        if (_currentCharacter is not { } character)
        {
            return;
        }

        var slot = slotObject.Require<CharacterAbilityController>();
        (_editingAbilityPosition, _editingAbilityType) = (slot.Position, slot.AbilityType);
        ShowList(true, slot.AbilityType switch
        {
            AbilityType.ClassAbility => "CHARACTER_SCREEN_ACTIONS_TITLE_TEXT",
            AbilityType.Item => "CHARACTER_SCREEN_MODS_TITLE_TEXT",
            _ => "CHARACTER_SCREEN_ITEM_TITLE_TEXT",
        });

        // Drops what sits in another slot of the same type. With X in slot 0 and slot 1 being
        // filled, X is left out; with slot 0 itself being filled, X stays and is preselected
        // below.
        var abilities = AbilitiesOpenTo(character, slot.AbilityType)
            .FindAll(ability => !FillsAnotherSlot(character, ability.ID, slot));
        _noAbilitesMessage.SetActive(abilities.Count == 0);
        _abilitiesContent.GetInParents<ScrollView>()?.Offset = 0;
        _selectedAbilityScript.ClearAbility();
        CharacterAbilityListEntry? current = null;
        foreach (var ability in abilities)
        {
            var entry = _abilitiesContent.AddChild(CharacterAbilityListEntry.Build()).Require<CharacterAbilityListEntry>();
            entry.SetSelectedABilityScript(_selectedAbilityScript);
            entry.SetAbility(ability.ID, wasAdded: false);
            current = IsAbilitySelected(ability.ID, slot.AbilityType, slot.Position) ? entry : current;
        }

        // Selecting waits until the loop is done, since each SetAbility above empties the shared
        // detail. For an empty slot there is no current entry, and the detail stays empty.
        current?.SelectAbility();
    }

    /// <summary>
    /// The slot must be written before AbilitiesExitButtonPressed, which sets the editing position
    /// back to -1. Null and an empty ID both mean an empty slot, so exchanging one for the other
    /// writes nothing.
    /// </summary>
    public void SelectNewCharacterAbility(string? abilityId)
    {
        // Emptying an empty slot would lengthen the list, and so count as a change to save.
        var held = _currentCharacter?.GetAbilityBySlot(_editingAbilityPosition, _editingAbilityType);
        if ((held ?? "") != (abilityId ?? ""))
        {
            _currentCharacter?.SetAbilitySlot(_editingAbilityPosition, _editingAbilityType, abilityId);
        }

        AbilitiesExitButtonPressed();
        UpdateCharacterDisplay(_currentCharacter, readOnly: false);
    }

    public void DeselectCharacterAbility() => SelectNewCharacterAbility(null);

    public void AbilitiesExitButtonPressed()
    {
        _editingAbilityPosition = -1;
        _abilitiesContent.DestroyChildren();
        ShowList(false, "MANAGE_CHARACTERS_TITLE");
    }

    protected override void LateUpdate()
    {
        if (IsListOpen)
        {
            var isEmpty = _selectedAbilityScript._data is null;
            var label = isEmpty ? "CHARACTER_SCREEN_LEAVE_EMPTY_BUTTON" : "CHARACTER_SCREEN_CHOOSE_BUTTON";
            _nothingSelectedHint.SetActive(isEmpty && !_noAbilitesMessage.ActiveSelf);
            // The tag last set tells whether the state has changed, so the text and the
            // recommendation are touched just when it flips between empty and chosen.
            if (_chooseButtonText.m_localizationTag != label)
            {
                _chooseButtonText.SetLocTag(label);
                _chooseButton.Recommend(!isEmpty);
            }
        }
    }

    private static AbilityData? AbilityIn(CharacterAbilityController slot, ActorModel actor) =>
        AuthDataCache.FindObjectByID<AbilityData>(actor.GetAbilityBySlot(slot.Position, slot.AbilityType));

    // The rules know an ability by its ID, so a copy in a second slot would be spent with the first and never take that slot's
    // item: each fills one slot at most. A slot keeps offering what it holds itself, even if a hero was stored with a copy.
    private static bool FillsAnotherSlot(CharacterModel hero, string abilityID, CharacterAbilityController slot) =>
        hero.GetAbilityBySlot(slot.Position, slot.AbilityType) != abilityID
        && hero.GetAbilitySlotById(abilityID, slot.AbilityType) >= 0;

    private static List<AbilityData> AbilitiesOpenTo(CharacterModel character, AbilityType type)
    {
        using var inquiry = Inquiry.Begin();
        // Conditions are evaluated with this character as the current one. FindAll runs them at
        // once, inside the try; a lazy query would run after the override is gone. The finally
        // clears it even if a condition throws.
        Game.overrideCurrentCharacter = character;
        try
        {
            return Pack.AbilitiesInfo.Abilities.FindAll(ability =>
                ability.type == type && ConditionEvaluator.EvaluateCondition(ability.Condition, new(character.ID)));
        }
        finally
        {
            Game.overrideCurrentCharacter = null;
        }
    }

    // Items can wait, but a hero leaves the wizard with nothing to do in a fight.
    private bool HasAbilitiesLeftToChoose(CharacterModel hero)
    {
        // Empty slots appear in held as null. With A held and one slot free, the hero is unready
        // if A and B are open to it, but not if A is the sole one open.
        var held = Slots.FindAll(slot => slot.AbilityType == AbilityType.ClassAbility).ConvertAll(slot => AbilityIn(slot, hero));
        return ClassOf(hero) is { AbilitySlotsEnabled: true }
            && held.Contains(null)
            && AbilitiesOpenTo(hero, AbilityType.ClassAbility).Except(held).Any();
    }

    private void ShowList(bool shown, string titleTag)
    {
        _abilitiesContentPanel.SetActive(shown);
        ShowSheet(!shown);
        SetTitle(titleTag);
    }
}
