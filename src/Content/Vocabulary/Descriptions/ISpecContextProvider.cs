namespace VarnelAdv;

/// <summary>
/// Says which records are current, so that descriptions can name what an ID refers to. Any answer may be empty.
/// </summary>
public interface ISpecContextProvider
{
    AdvSceneData? GetContextualScene() => null;

    DialogData? GetContextualDialog() => null;

    ResponseData? GetContextualDialogResponse() => null;

    AdvSkillCheckData? GetContextualSkillCheck() => null;

    AdvCharacterSelectData? GetContextualCharacterSelect() => null;

    AdvCardScanData? GetContextualCardScan() => null;

    LogicElementData? GetContextualLogicElement() => null;

    CustomLayoutElementData? GetContextualCustomLayoutElement() => null;

    WeightedNavigationData? GetContextualWeightedNavigation() => null;

    TextLogicData? GetContextualTextLogic() => null;

    CombatData? GetContextualCombat() => null;

    ActionData? GetContextualAction() => null;

    TriggerEvent? GetContextualTrigger() => null;

    bool HasContextualsCaster() => false;
}

/// <summary>
/// A component that is on the context stack while it is active. A subclass lists <see cref="ISpecContextProvider"/> again and
/// implements the answers it has.
/// </summary>
public class SpecContextComponent : Component, ISpecContextProvider
{
    protected override void OnEnable() => SpecExtentions.PushContext(this);

    protected override void OnDisable() => SpecExtentions.RemoveContext(this);
}
