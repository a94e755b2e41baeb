namespace VarnelApp.Simulation;

/// <summary>Opens a new or resumed combat with a fresh round, once the players can see it.</summary>
public sealed class InstructionSetupCombat : InstructionRoutine
{
    protected override IEnumerator<Delay?> ExecuteOverTime()
    {
        while (Ports.Stage is { IsTransitioning: true })
        {
            yield return null;
        }

        CombatManager.Required.SetupCombat();
    }
}

/// <summary>Starts the turn of the actor that the party picked.</summary>
public sealed class InstructionStartTurn(string id) : InstructionInstant
{
    protected override void ExecuteInstantly() => GameStateManager.Required.StartTurnById(id);
}

/// <summary>Ends the current actor's action.</summary>
public sealed class InstructionEndSubTurn : InstructionInstant
{
    protected override void ExecuteInstantly() => GameStateManager.Required.currentCombat?.EndSubTurn();
}

/// <summary>Ends the current actor's turn.</summary>
public sealed class InstructionEndTurn : InstructionInstant
{
    protected override void ExecuteInstantly() => GameStateManager.Required.currentCombat?.EndTurn();
}

/// <summary>Decides what follows a turn: another turn, the party's pick, the next round or the end of the combat.</summary>
public sealed class InstructionEvaluateRoundFlow : InstructionInstant
{
    protected override void ExecuteInstantly() => GameStateManager.Required.currentCombat?.EvaluateRoundFlow();
}

/// <summary>Decides what follows an action: another one, or the end of the turn.</summary>
public sealed class InstructionEvaluateTurnFlow : InstructionInstant
{
    protected override void ExecuteInstantly() => GameStateManager.Required.currentCombat?.EvaluateTurnFlow();
}
