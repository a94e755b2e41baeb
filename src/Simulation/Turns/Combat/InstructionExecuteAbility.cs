/*
 * Puts a logic unit for each action group into the combat's engine and shows the use on screen,
 * then after a pause fires the triggers that set the units off. A second pause holds back the next
 * instruction. An unknown ability finishes at once, with no trigger fired.
 */
namespace VarnelApp.Simulation;

/// <summary>One use of an ability: arms its actions and those of its mods, then sets them off between two pauses.</summary>
public sealed class InstructionExecuteAbility(
    string _actorID, string? _selectedTargetID, string _abilityID, IReadOnlyList<string>? _modIDs) : InstructionRoutine
{
    public override string ToReportString(string details) =>
        base.ToReportString(AbilityUtil.DescribeUse(_actorID, _abilityID, _selectedTargetID));

    protected override IEnumerator<Delay?> ExecuteOverTime()
    {
        if (AbilityUtil.GetAbilityData(_abilityID) is not { } ability)
        {
            yield break;
        }

        Fire(TriggerEvent.OnPCAction);
        // Mods with unknown IDs drop out here, and the ability's own groups are added ahead of its
        // mods'.
        var mods = (_modIDs ?? []).Select(AbilityUtil.GetAbilityData).OfType<AbilityData>();
        foreach (var group in mods.Prepend(ability).SelectMany(record => record.actionGroups))
        {
            var use = new AbilityUse(group, new TargetResolutionContext(_actorID, _selectedTargetID, null));
            use.SetLastAttacker();
            CombatManager.Required.AddAbilityActionToQueue(use);
        }

        CombatManager.Required.OnExecuteAbility(_actorID, _abilityID);
        // The routine resumes only when this time has passed and the rules are idle.
        yield return new Delay(TimingTuning.Tuner.abilityUseDelayTime);

        Fire(TriggerEvent.OnAbility);
        Fire(TriggerEvent.Immediate);
        Fire(TriggerEvent.OnAbilityEnd);
        yield return new Delay(TimingTuning.Tuner.abilityUseMinimumPostUseTime);
    }

    private void Fire(TriggerEvent trigger) => LogicEngineManager.Required.SendEventToLogicEngines(trigger, _actorID, null, true);
}
