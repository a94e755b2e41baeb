/*
 * Fills one entry with an ability's icon, name and description, and keeps the ability in _data.
 * AbilityToolTip builds an entry for each ability and calls SetSelectedAbility straight after
 * Build.
 */
namespace VarnelApp.Screens;

/// <summary>An ability's icon, name and description.</summary>
public sealed partial class SelectedAbilityScript : Component
{
    public QzLocText _titleText = null!;
    public QzLocText _descriptionText = null!;
    public SetSpritesFromPath _icon = null!;

    public AbilityData? _data { get; private set; }

    /// <summary>In ink, for a parchment.</summary>
    public static SceneObject Build()
    {
        var entry = new SelectedAbilityScript();
        return ToolTipFrame.Entry(Widgets.Tile(96).As(out entry._icon), 28, out entry._titleText, out entry._descriptionText)
            .Named("Ability")
            .With(entry);
    }

    public void SetSelectedAbility(AbilityData ability)
    {
        _data = ability;
        _titleText.SetLocalizedTextAndTag(ability.NameStringId);
        _descriptionText.SetLocalizedTextAndTag(ability.displayTextStringId);
        // ClearAbility hides the icon, so an entry that is used again has to turn it back on.
        _icon.Object.SetActive(true);
        _icon.SelectedImagePath = ability.icon;
    }

    /// <summary>
    /// Hides the icon but keeps its last path, which the next SetSelectedAbility replaces.
    /// </summary>
    public void ClearAbility()
    {
        (_data, _titleText.Text, _descriptionText.Text) = (null, "", "");
        _icon.Object.SetActive(false);
    }
}
