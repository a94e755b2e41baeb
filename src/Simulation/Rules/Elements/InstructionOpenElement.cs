namespace VarnelApp.Simulation;

/// <summary>Opens an element and, once its screen has been up for a moment, starts waiting for the players' choice.</summary>
internal sealed class InstructionOpenElement(ShownElementModel element) : InstructionRoutine
{
    public override bool IsBlocking => false;

    protected override IEnumerator<Delay?> ExecuteOverTime()
    {
        element.Open();
        if (element.IntentionDelay is not { } delay)
        {
            yield break;
        }

        if (Ports.Stage is { } stage)
        {
            while (stage.IsTransitioning)
            {
                yield return null;
            }

            yield return new Delay(delay);
        }

        element.Instructions.Enqueue(new InstructionProcessNextIntention());
    }
}
