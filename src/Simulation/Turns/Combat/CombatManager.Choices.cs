namespace VarnelApp.Simulation;

// What the players at this device are asked, and how their answers become intentions.
public sealed partial class CombatManager
{
    private CombatPrompt? _shownPrompt;

    /// <summary>The choice that the combat now waits for, as this device sees it; null while it waits for none.</summary>
    public CombatPrompt? Prompt => Combat is not { } combat || !InstructionProcessor.Required.IsAwaitingChoice ? null : combat switch
    {
        { CurrentState: CombatModel.State.SubTurn, currentActor: CharacterModel character } =>
            character.IsLocal() ? CombatPrompt.ChooseAbility : CombatPrompt.WaitForPlayer,
        _ => Ports.Room.IsPrimaryController ? CombatPrompt.SelectCharacter : CombatPrompt.Neutral,
    };

    /// <summary>Picks who acts next. Like the other senders, it does nothing unless this device is being asked just that.</summary>
    public bool SendChooseActiveCharacter(string targetID) =>
        Send(CombatPrompt.SelectCharacter, new IntentionSelectActiveCharacter(targetID));

    /// <summary>Uses an ability of the acting character. A forced target replaces the chosen one, if one was chosen.</summary>
    public bool SendExecuteAbility(string abilityID, IEnumerable<string> modIDs, string? targetID)
    {
        var actor = Combat?.currentActor;
        if (!string.IsNullOrEmpty(targetID) && !string.IsNullOrEmpty(actor?.OverrideTarget))
        {
            targetID = actor.OverrideTarget;
        }

        return Send(CombatPrompt.ChooseAbility, new IntentionUseAbility(actor?.ID, abilityID, [.. modIDs], targetID));
    }

    public bool SendEndTurn() => Send(CombatPrompt.ChooseAbility, new IntentionEndTurn());

    // Following the prompt, rather than announcing it once, also serves a screen that comes late and a choice that is refused.
    protected override void LateUpdate()
    {
        var prompt = combatController is null ? null : Prompt;
        if (prompt != _shownPrompt && (_shownPrompt = prompt) is { } changed)
        {
            Show(view => view.ShowPrompt(changed));
        }
    }

    /// <summary>A character is about to act: the screen is prompted afresh, even if the last prompt was the same.</summary>
    internal void OnPlayerSubTurnStart() => _shownPrompt = null;

    private bool Send(CombatPrompt asked, IntentionBase intention)
    {
        // The screen stops asking when it sends, so it needs the next prompt whatever that is.
        _shownPrompt = null;
        if (Prompt != asked)
        {
            return false;
        }

        NetworkIntentionQueue.Required.Enqueue(intention);
        return true;
    }
}
