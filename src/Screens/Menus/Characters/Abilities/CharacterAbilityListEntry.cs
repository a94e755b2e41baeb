/*
 * Builds one clickable row of the ability list and keeps at most one of its siblings selected. A
 * caller builds the row, hands it the detail widget with SetSelectedABilityScript and then fills
 * it with SetAbility. A click runs SelectAbility, which first clears the rows under the same
 * parent and then marks this one. The rows share one detail widget, so clearing a row also empties
 * that widget.
 */
using static VarnelApp.Screens.SheetWidgets;
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>An ability on offer for a slot. At most one of a list is selected, and the detail widget shows it.</summary>
public sealed class CharacterAbilityListEntry : Component
{
    private readonly ThemeableImageSpec _border = SheetArt.Option;
    private readonly ThemeableImageSpec _highlightedBorder = SheetArt.ChosenOption;

    private AbilityData? _ability;
    private SetSpritesFromPath _icon = null!;
    private Image _iconBackground = null!;
    private QzLocText _name = null!;
    private QzLocText _description = null!;
    private SelectedAbilityScript? _selectedAbilityScript;

    public bool isSelected { get; private set; }

    public static SceneObject Build()
    {
        var entry = new CharacterAbilityListEntry();
        var row = Row(
                Theme.Gap,
                Ground(entry._border).Named("IconBackground").As(out entry._iconBackground),
                Tile(SheetArt.SlotTile).Named("Icon").As(out entry._icon),
                Blurb(out entry._name, out entry._description))
            .Padding(10, 0)
            .Choosable(out _)
            .OnClick(entry.SelectAbility)
            .With(entry);

        // The cell has a fixed height; what does not fit in it is read whole in the detail below.
        entry._description.Overflow = TextOverflow.Ellipsis;
        return row;
    }

    public void SetSelectedABilityScript(SelectedAbilityScript widget) => _selectedAbilityScript = widget;

    /// <summary>
    /// SetSelectedABilityScript must come first, or the selecting and clearing done here does not
    /// reach the detail. With wasAdded false the shared detail is emptied, so a list selects its
    /// current entry after filling its last row.
    /// </summary>
    public void SetAbility(string abilityId, bool wasAdded)
    {
        // An unknown ID leaves _ability null and the row's texts as they were; SelectAbility can
        // then clear the list but selects nothing.
        if ((_ability = IPManager.Required.GetAbility(abilityId)) is not { } ability)
        {
            return;
        }

        Object.Name = $"Ability {abilityId}";
        _name.SetLocalizedTextAndTag(ability.NameStringId);
        _description.SetLocalizedTextAndTag(ability.displayTextStringId);
        _icon.Object.SetActive(ability.icon.Length > 0);
        _icon.SelectedImagePath = ability.icon;
        if (wasAdded)
        {
            SelectAbility();
        }
        else
        {
            ClearAbility();
        }
    }

    /// <summary>Selects the entry, or lets go of it when it is selected already.</summary>
    public void SelectAbility()
    {
        // Read before ClearAllAbilities, which resets isSelected on this row too; read afterwards,
        // a second click would select the row again instead of letting it go.
        var wasSelected = isSelected;
        ClearAllAbilities();
        if (!wasSelected && _ability is not null)
        {
            isSelected = true;
            _selectedAbilityScript?.SetSelectedAbility(_ability);
            SetImageToSelected();
        }
    }

    public void ClearAbility()
    {
        isSelected = false;
        _selectedAbilityScript?.ClearAbility();
    }

    public void ClearAllAbilities()
    {
        // A row without a parent clears just itself.
        foreach (var entry in Object.Parent?.GetAllInChildren<CharacterAbilityListEntry>() ?? [this])
        {
            entry.SetImageToNotSelected();
            entry.ClearAbility();
        }
    }

    public void SetImageToSelected() => _iconBackground.Sprite = _highlightedBorder.imageSprite;

    public void SetImageToNotSelected() => _iconBackground.Sprite = _border.imageSprite;
}
