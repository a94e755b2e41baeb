/*
 * Copies theme colours into the fields of a shared instance at construction, so changing a field
 * alters what its readers get and leaves the theme untouched.
 */
namespace VarnelApp.Screens;

/// <summary>The colours that widgets look up by purpose.</summary>
public sealed class GameSettings : SingletonBehavior<GameSettings>
{
    public Color TagColor = Theme.Armour;
    public Color StatColor = Theme.Boon;
    public Color DisabledTextColor = Theme.Disabled;
    public Color AccentYellowColor = Theme.Lantern;
    public Color WhiteColor = Theme.Ivory;
    public Color Transparent = Color.Clear;
    public Color BlackColor = Theme.Ink;
}
