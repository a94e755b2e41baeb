namespace VarnelApp.Simulation;

/// <summary>Hands each intention of the log to the first module that takes it.</summary>
public sealed class IntentionProcessor : SingletonBehavior<IntentionProcessor>
{
    private readonly List<IIntentionModule> modules = [];

    /// <summary>Adds a module ahead of the current scene element, which is always asked last and needs no registering.</summary>
    public void Register(IIntentionModule module) => modules.Add(module);

    public void Unregister(IIntentionModule module) => modules.Remove(module);

    /// <summary>
    /// True when an intention was read and taken. One that nobody takes is used up without effect, and the caller goes on
    /// waiting, as it would otherwise never get the choice it needs.
    /// </summary>
    public bool ProcessNextIntention()
    {
        if (NetworkIntentionQueue.Required.GetNextIntention() is not { } intention)
        {
            return false;
        }

        GameLog.Log("Intention : " + intention.ToReportString(""));
        intention.IntentionProcessed = true;
        if (modules.Exists(module => module.ProcessIntention(intention))
            || (GameStateManager.Required.currentElement is IIntentionModule element && element.ProcessIntention(intention)))
        {
            return true;
        }

        Log.Warning($"{intention.Name} is not a choice that can be made now, and was ignored: {intention.ToJson()}");
        return false;
    }
}
