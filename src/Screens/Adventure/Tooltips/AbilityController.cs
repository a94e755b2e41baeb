/*
 * Puts an ability's icon and name on its button, and separately keeps a name and description for
 * other code to read; neither setter fills in the other's part.
 */
namespace VarnelApp.Screens;

/// <summary>Holds the name and the icon of an ability's button.</summary>
public sealed class AbilityController(SetSpritesFromPath _icon, QzLocText _abilityName) : Component
{
    public string? abilityID;

    public string? Name { get; private set; }

    public string? Description { get; private set; }

    public void SetAbilityButtonNameAndIcon(string? iconPath, string? name)
    {
        _icon.SelectedImagePath = iconPath;
        // A null or empty name falls back to the tag for no ability.
        _abilityName.SetLocalizedTextAndTag(string.IsNullOrEmpty(name) ? "COMBAT_MONSTER_ABILITY_NONE_TEXT" : name);
    }

    public void SetAbilityInfo(string name, string description) => (Name, Description) = (name, description);
}
