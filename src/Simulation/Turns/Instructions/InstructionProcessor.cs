namespace VarnelApp.Simulation;

/// <summary>
/// Advances the current element's instructions each frame. A step is taken only while the rules are idle, so each one sees all
/// that the earlier ones caused, however long that took to show on this device.
/// </summary>
public sealed class InstructionProcessor : SingletonBehavior<InstructionProcessor>
{
    private const int _maxInstructionsPerTurn = 200;

    public InstructionQueue? CurrentQueue => CurrentElement?.Instructions;

    public InstructionBase? CurrentInstruction
    {
        get => CurrentElement?.currentInstruction;
        set => CurrentElement?.currentInstruction = value;
    }

    /// <summary>
    /// The game stands still until a choice is made, and none has been. Only now may an intention be enqueued: at any other
    /// moment the next slot of the log could belong to a different choice, and to another device.
    /// </summary>
    public bool IsAwaitingChoice =>
        CurrentInstruction is InstructionProcessNextIntention { ExecutionFinished: false }
        && AreRulesIdle
        && !GameStateManager.Required.IsMovingOn
        && !NetworkIntentionQueue.Required.HasUnreadIntention;

    private static SceneElementModel? CurrentElement => GameStateManager.Instance?.currentElement;

    private static bool AreRulesIdle => LogicEngineManager.Instance?.IsBusy() == false;

    public InstructionBase? FetchNextInstruction() => CurrentQueue?.Dequeue();

    public bool CanExecuteNextInstruction() => CurrentInstruction is null or { ExecutionFinished: true } && AreRulesIdle;

    public void UpdateCurrentInstruction()
    {
        if (CurrentInstruction is { } instruction && AreRulesIdle)
        {
            instruction.Update();
        }
    }

    public bool NoInstructionsPending() =>
        CurrentQueue is null or { Count: 0 }
        && CurrentInstruction is null or { ExecutionFinished: true } or { IsBlocking: false };

    protected override void Update()
    {
        if (CurrentElement is null)
        {
            return;
        }

        using var rules = GameStateManager.Required.SetOverrideAside();
        UpdateCurrentInstruction();
        for (var allowance = _maxInstructionsPerTurn; allowance >= 0 && CanExecuteNextInstruction(); allowance--)
        {
            if ((CurrentInstruction = FetchNextInstruction()) is not { } instruction)
            {
                return;
            }

            GameLog.Log("Instruction : " + instruction.ToReportString(""));
            instruction.InstructionExecute();
        }
    }
}
