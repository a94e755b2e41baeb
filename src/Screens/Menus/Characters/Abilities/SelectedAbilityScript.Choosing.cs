namespace VarnelApp.Screens;

public sealed partial class SelectedAbilityScript
{
    /// <summary>Puts the ability on show into the slot that the sheet is editing; with none on show, empties the slot.</summary>
    public void AddAbilityToCharacter()
    {
        var sheet = SceneHost.Current.FindObject(nameof(ManageCharacterController))?.Get<ManageCharacterController>();
        if (_data is null)
        {
            sheet?.DeselectCharacterAbility();
        }
        else
        {
            sheet?.SelectNewCharacterAbility(_data.ID);
        }
    }
}
