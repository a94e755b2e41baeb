namespace VarnelApp.Simulation;

// What the players at this device are asked, and how their answers become intentions.
public sealed partial class CombatManager
{
    private CombatPrompt? _shownPrompt;

    /// <summary>The choice that the combat now waits for, as this device sees it; null while it waits for none.</summary>
    public CombatPrompt? Prompt => Combat switch
    {
        null => null,
        _ when !InstructionProcessor.Required.IsAwaitingChoice => null,
        { CurrentState: CombatModel.State.SubTurn, currentActor: CharacterModel character } =>
            character.IsLocal() ? CombatPrompt.ChooseAbility : CombatPrompt.WaitForPlayer,
        _ => Ports.Room.IsPrimaryController ? CombatPrompt.SelectCharacter : CombatPrompt.Neutral,
    };

    /// <summary>Picks who acts next. Like the other senders, it refuses unless this device is being asked.</summary>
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

    /// <summary>A character is about to act; the device that plays it will be asked how.</summary>
    internal void OnPlayerSubTurnStart(CombatModel combat) => AwaitChoice(combat);

    /// <summary>Has the combat wait for a player's choice. The screen is prompted afresh, even if with the same prompt.</summary>
    internal void AwaitChoice(CombatModel combat)
    {
        combat.Instructions.Enqueue(new InstructionProcessNextIntention());
        _shownPrompt = null;
    }

    // Following the prompt, rather than announcing it once, also serves a screen that comes late and a choice that is refused.
    protected override void LateUpdate()
    {
        if (combatController is { } view && Prompt is { } prompt && prompt != _shownPrompt)
        {
            _shownPrompt = prompt;
            view.ShowPrompt(prompt);
        }
    }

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
