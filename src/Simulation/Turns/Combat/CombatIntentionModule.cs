/*
 * Checks a player's choice against the state of the combat and, if it is allowed, queues the
 * instructions that carry it out. Each handler is a chain of conditions ending in Queue, so a
 * refused choice returns false and leaves the queue untouched. The combat itself changes only when
 * the instructions run.
 */
namespace VarnelApp.Simulation;

/// <summary>Turns the three choices of a combat into its instructions. A choice that is out of turn is refused.</summary>
public sealed class CombatIntentionModule(CombatModel combat) : IIntentionModule
{
    public bool ProcessIntention(IntentionBase intention) => intention switch
    {
        IntentionSelectActiveCharacter select => DoSelect(select),
        IntentionUseAbility use => UseAbility(use),
        IntentionEndTurn => DoEndTurn(),
        _ => false,
    };

    /// <summary>
    /// Null between turns and while a monster acts, which is what refuses an end of turn at those
    /// times.
    /// </summary>
    private CharacterModel? ActingCharacter =>
        combat.CurrentState == CombatModel.State.SubTurn ? combat.currentActor as CharacterModel : null;

    private bool DoSelect(IntentionSelectActiveCharacter intention) =>
        combat.CurrentState == CombatModel.State.Round
        && Ports.Party.Characters.Find(character => character.ID == intention.TargetID) is { } picked
        && combat.CanAct(picked, ignoreHasGone: false, canBeDead: false)
        && Queue(new InstructionStartTurn(intention.TargetID));

    private bool UseAbility(IntentionUseAbility intention) =>
        ActingCharacter?.ID == intention.ActorID
        && Queue(
            new InstructionExecuteAbility(intention.ActorID, intention.SelectedTargetID, intention.AbilityID, intention.ModIDs),
            new InstructionWait(TimingTuning.Tuner.combatTimeAfterPlayerAbility),
            new InstructionEndSubTurn(),
            new InstructionEvaluateTurnFlow());

    /// <summary>
    /// The open action is closed before the turn. InstructionEvaluateTurnFlow is left out, since it
    /// could grant another action.
    /// </summary>
    private bool DoEndTurn() => ActingCharacter is not null && Queue(new InstructionEndSubTurn(), new InstructionEndTurn());

    /// <summary>
    /// Returns true in every case, so that it can close the handlers' conditions.
    /// </summary>
    private bool Queue(params ReadOnlySpan<InstructionBase> instructions)
    {
        foreach (var instruction in instructions)
        {
            combat.Instructions.Enqueue(instruction);
        }

        return true;
    }
}
