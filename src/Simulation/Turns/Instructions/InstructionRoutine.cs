namespace VarnelApp.Simulation;

/// <summary>An instruction that spans frames.</summary>
public abstract class InstructionRoutine : InstructionBase
{
    private IEnumerator<Delay?>? _executingOperation;

    public sealed override void InstructionExecute()
    {
        ExecutionStarted = true;
        _executingOperation = ExecuteOverTime();
        Step();
    }

    public sealed override void Update() => Step();

    /// <summary>The steps. Yield a delay to pause, or null to go on in the next frame.</summary>
    protected abstract IEnumerator<Delay?> ExecuteOverTime();

    private void Step()
    {
        if (_executingOperation is { Current: null or { Finished: true } } steps && !steps.MoveNext())
        {
            _executingOperation = null;
            ExecutionFinished = true;
        }
    }

    /// <summary>A pause on the game clock.</summary>
    protected readonly struct Delay(float delay)
    {
        private readonly double endTime = Clock.Current.Time + delay;

        public bool Finished => endTime <= Clock.Current.Time;
    }
}

/// <summary>Lets some game time pass.</summary>
public sealed class InstructionWait(float delay) : InstructionRoutine
{
    protected override IEnumerator<Delay?> ExecuteOverTime()
    {
        yield return new Delay(delay);
    }
}

/// <summary>Waits for the next choice of a player and has it applied.</summary>
public sealed class InstructionProcessNextIntention : InstructionRoutine
{
    public override bool IsBlocking => false;

    protected override IEnumerator<Delay?> ExecuteOverTime()
    {
        // Once the element is being left, the next intention is its successor's; a device that lags may already hold it.
        while (GameStateManager.Required.IsMovingOn || !IntentionProcessor.Required.ProcessNextIntention())
        {
            yield return null;
        }
    }
}
