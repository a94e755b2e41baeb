namespace VarnelApp.Simulation;

/// <summary>A scene element's instructions in order. Those that have run stay listed, for the developer tools.</summary>
public sealed class InstructionQueue
{
    private readonly List<InstructionBase> instructionQueue = [];
    private int currentIndex;

    /// <summary>How many have not been handed out yet.</summary>
    public int Count => instructionQueue.Count - currentIndex;

    public IEnumerable<InstructionBase> InstructionEnumerator => instructionQueue;

    public void Enqueue(InstructionBase instruction)
    {
        var position = instructionQueue.Count;
        while (position > currentIndex
            && instructionQueue[position - 1] is { ExecutionStarted: false } before
            && before.Priority < instruction.Priority)
        {
            position--;
        }

        instructionQueue.Insert(position, instruction);
    }

    public InstructionBase? Dequeue() => Count > 0 ? instructionQueue[currentIndex++] : null;

    public void Clear()
    {
        instructionQueue.Clear();
        currentIndex = 0;
    }

    /// <summary>Drops the instructions that have not started.</summary>
    public void ClearPending()
    {
        var first = instructionQueue.FindIndex(currentIndex, instruction => !instruction.ExecutionStarted);
        if (first >= 0)
        {
            instructionQueue.RemoveRange(first, instructionQueue.Count - first);
        }
    }
}
