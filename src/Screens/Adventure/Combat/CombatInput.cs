using static VarnelAdv.AuthModels.AbilityData;
using static VarnelApp.Screens.CombatControllerState;

namespace VarnelApp.Screens;

/// <summary>
/// Turns taps into the combat's choices. Each counts only in the state that offers it, and leaves that state before it is
/// sent, so that a decision is sent once.
/// </summary>
public sealed class CombatInput(CombatController view) : Component
{
    /// <summary>The item that the acting character carries in the same slot as a class ability.</summary>
    public static string? ItemFor(string abilityID) => GameStateManager.Required.currentCharacter is { } character
        ? character.GetAbilityBySlot(character.GetAbilitySlotById(abilityID, AbilityType.ClassAbility), AbilityType.Item)
        : null;

    public void OnPogSelect(string targetID) => UseAbility(targetID);

    public void DoConfirmAbility()
    {
        if (!view.AreAnyPogsSelectable())
        {
            UseAbility(null);
        }
    }

    public void OnPogSelectTurn(string targetID)
    {
        if (view.State == SelectCharacter)
        {
            view.SetStateWait();
            CombatManager.Required.SendChooseActiveCharacter(targetID);
        }
    }

    public void DoEndTurn()
    {
        if (view.State == ChooseAbility)
        {
            view.SetStateNeutral();
            CombatManager.Required.SendEndTurn();
        }
    }

    /// <summary>Configures the ability, or puts it back if it is the one being configured.</summary>
    public void SelectAbility(string abilityID)
    {
        if (view.State == ConfiguringAbility && abilityID == view.GetCurrentAbilityId())
        {
            CancelConfigureAbility();
        }
        else if (view.State is ChooseAbility or ConfiguringAbility)
        {
            SetupConfigureAbility(abilityID);
        }
    }

    public void SetupConfigureAbility(string abilityId) => view.SetStateConfiguringAbility(abilityId, ItemFor(abilityId));

    public void CancelConfigureAbility() => view.SetStateStateChooseAbility();

    public void OnPogClickAndHold(string actorID) => view.OnActorPogQueried(actorID, scouted: true);

    public void OnBuffHeld(string actorID, int buff) => view.OnBuffQueried(actorID, buff);

    private void UseAbility(string? targetID)
    {
        if (view.State == ConfiguringAbility && view.GetCurrentAbilityId() is { } abilityID)
        {
            view.SetStateWait();
            CombatManager.Required.SendExecuteAbility(abilityID, view.GetCurrentModIds(), targetID);
        }
    }
}
