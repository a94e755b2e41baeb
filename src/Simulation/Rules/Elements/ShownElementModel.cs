namespace VarnelApp.Simulation;

/// <summary>
/// An element that puts something before the players. What it offers is worked out here, once, as soon as the rules have come to
/// rest: conditions and links can draw numbers and change tags, so that must not wait on how fast a screen loads.
/// </summary>
public abstract class ShownElementModel : SceneElementModel
{
    private Action? _opened;
    private bool _isOpen;

    public bool IsOpen => _isOpen;

    /// <summary>The element is open, the rules are at rest, and it is not on its way out with its screen still showing.</summary>
    public bool TakesInput =>
        _isOpen
        && GameStateManager.Required is { IsMovingOn: false } game
        && game.currentElement == this
        && !LogicEngineManager.Required.IsBusy();

    /// <summary>How long the screen is up before a choice is applied; null for an element that takes no intention.</summary>
    internal virtual float? IntentionDelay => null;

    /// <summary>Runs the action once the element has worked out what it offers; at once when it already has.</summary>
    public void WhenOpen(Action action)
    {
        if (_isOpen)
        {
            action();
        }
        else
        {
            _opened += action;
        }
    }

    internal void Open()
    {
        Prepare();
        _isOpen = true;
        Guard.Run(_opened);
        _opened = null;
    }

    /// <summary>Runs every frame while the element takes input. Nothing shared may change here.</summary>
    internal virtual void Poll()
    {
    }

    protected static bool Holds(List<ConditionData> conditions) =>
        ConditionEvaluator.EvaluateCondition(conditions, new TargetResolutionContext());

    protected static void Send(TriggerEvent trigger, string? actorId = null) =>
        LogicEngineManager.Required.SendEventToLogicEngines(trigger, actorId, null, true);

    protected void QueueOpening() => Instructions.Enqueue(new InstructionOpenElement(this));

    protected virtual void Prepare()
    {
    }

    /// <summary>Runs the links of authored texts. The translations are left alone: devices differ in language.</summary>
    protected void Settle(params ReadOnlySpan<string?> texts)
    {
        foreach (var text in texts)
        {
            TextLogicProcessor.Settle(text, this);
        }
    }
}
