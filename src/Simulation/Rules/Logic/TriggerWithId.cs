namespace VarnelApp.Simulation;

/// <summary>Something that happened, with the actor and the statistic it happened to, where there are any.</summary>
public readonly record struct TriggerWithId(TriggerEvent trigger, string? actorId = null, string? propertyId = null);

/// <summary>Something that is offered every trigger.</summary>
public interface ILogicListener
{
    void EvaluateTrigger(TriggerWithId trigger);
}
