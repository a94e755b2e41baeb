/*
 * Shows one slot of the character sheet, with its ability or with a hint to fill it. Build makes
 * the row and its button, and Show sets the content, style and click handler anew each time.
 * AbilityType and Position adapt the fixed constructor values to the current pack, so code that
 * needs a slot's kind or place should read these properties.
 */
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;
using Kind = VarnelAdv.AuthModels.AbilityData.AbilityType;

namespace VarnelApp.Screens;

/// <summary>One ability slot of the sheet. In a pack without items, the places of the items hold passive ones.</summary>
public sealed class CharacterAbilityController(Kind _abilityType, int _position) : Component
{
    /// <summary>
    /// How far the passive slots move on when item slots take the first passive places.
    /// </summary>
    private const int Rows = 3;

    public SceneObject plusButton = null!;

    private ThemeableButton _button = null!;
    private SceneObject _beacon = null!;
    private SetSpritesFromPath _icon = null!;
    private QzLocText _name = null!;
    private QzLocText _description = null!;

    /// <summary>
    /// Read from the current pack at each call, so kind and position follow a change of pack.
    /// </summary>
    public static bool NoItems =>
        IPManager.Required.CurrentIP.CombatRuleInfo.abilityConfiguration == AbilityConfiguration.PassiveItemsOnly;

    public Kind AbilityType => _abilityType == Kind.Item && NoItems ? Kind.PassiveItem : _abilityType;

    /// <summary>
    /// Without items, item slot 0 becomes passive place 0, and passive slot 0 moves on to place 3.
    /// The test uses the constructor's kind on purpose: with AbilityType the converted item slots
    /// would move too, and both would claim place 3.
    /// </summary>
    public int Position => _abilityType == Kind.PassiveItem && NoItems ? _position + Rows : _position;

    public static SceneObject Build(string name, Kind kind, int position)
    {
        var slot = new CharacterAbilityController(kind, position);
        var socket = Stack(
            Tile(SheetArt.SlotTile).Named("Icon").As(out slot._icon),
            Picture(SheetArt.Plus).Named("Plus").Size(30).At(Anchor.BottomRight, 9, -2).As(out slot.plusButton));
        var row = Row(
                Theme.Gap,
                Picture(SheetArt.Beacon, ImageMode.Simple).Named("Beacon").Floating().Hidden().As(out slot._beacon),
                socket.Size(SheetArt.SlotTile),
                SheetWidgets.Blurb(out slot._name, out slot._description))
            .Named(name)
            .Padding(SheetArt.SlotInset, 0)
            .FlexibleWidth();
        slot._button = row.Add(new ThemeableButton { _imageComponent = row.Add(new Image()), _textComponent = slot._name });
        return row.With(slot);
    }

    /// <param name="isUrgent">The slot is empty and should be filled before anything else is done.</param>
    /// <param name="onClick">Null for a slot that cannot be pressed.</param>
    public void Show(AbilityData? ability, bool isEditable, bool isUrgent, Action? onClick)
    {
        _beacon.SetActive(isUrgent);
        _icon.Object.SetActive(!string.IsNullOrEmpty(ability?.icon));
        _icon.SelectedImagePath = ability?.icon;
        _name.SetLocalizedTextAndTag(ability?.NameStringId ?? "CHARACTER_SCREEN_EMPTY_SLOT");
        _description.SetLocalizedTextAndTag(ability?.displayTextStringId ?? Invitation());
        // The hint for an empty slot appears only where the slot can be filled.
        _description.Object.SetActive(ability is not null || isEditable);
        _description.FontStyle = ability is null ? FontStyle.Italic : FontStyle.Normal;
        _description.Object.Styled(isUrgent ? Theme.ErrorText : Theme.CaptionText).OnParchment();

        // The row outlives a single Show, so without this the handlers would pile up and one press
        // would run the old ones too.
        _button.RemoveClickListeners();
        // Adding null leaves the button without a handler, and the next line makes it inert.
        _button.Clicked += onClick;
        _button.Interactable = onClick is not null;
        Object.Styled(ability is null ? SheetArt.EmptySlot : SheetArt.FullSlot);
    }

    /// <summary>
    /// Goes by the adapted kind, and each kind but ClassAbility gets the item hint, passive ones
    /// included.
    /// </summary>
    private string Invitation() =>
        AbilityType == Kind.ClassAbility ? "CHARACTER_SCREEN_EMPTY_ABILITY_HINT" : "CHARACTER_SCREEN_EMPTY_ITEM_HINT";
}
