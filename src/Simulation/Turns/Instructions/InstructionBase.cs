namespace VarnelApp.Simulation;

/// <summary>An instruction is queued ahead of the waiting ones of a lower priority.</summary>
public enum InstructionPriority
{
    Normal,
    High,
    Immediate,
}

/// <summary>One step of what a scene element does in order.</summary>
public abstract class InstructionBase
{
    private const string NamePrefix = "Instruction";

    public bool ExecutionStarted { get; protected set; }

    public bool ExecutionFinished { get; protected set; }

    public InstructionPriority Priority { get; private set; }

    /// <summary>Whether a change of scene or element has to wait for this instruction to finish.</summary>
    public virtual bool IsBlocking => true;

    public InstructionBase SetPriority(InstructionPriority priority)
    {
        Priority = priority;
        return this;
    }

    public abstract void InstructionExecute();

    /// <summary>Runs once a frame after the start, while the rules are idle.</summary>
    public virtual void Update()
    {
    }

    public virtual string ToReportString(string details)
    {
        var colour = ExecutionFinished ? "#008000ff" : ExecutionStarted ? "#00ff00ff" : "#ff0000ff";
        var name = GetType().Name.AsSpan();
        return $"<color={colour}>{(name.StartsWith(NamePrefix) ? name[NamePrefix.Length..] : name)}</color>: {details}";
    }
}

/// <summary>An instruction that is done in one call.</summary>
public abstract class InstructionInstant : InstructionBase
{
    public sealed override void InstructionExecute()
    {
        ExecutionStarted = true;
        ExecuteInstantly();
        ExecutionFinished = true;
    }

    protected abstract void ExecuteInstantly();
}
