namespace VarnelApp.Simulation;

/// <summary>Places the simulation in a base scene. The ports are supplied separately, as the device's services.</summary>
public static class SimulationManagers
{
    public static void AddTo(Scene baseScene)
    {
        var services = Device.Current.Services;
        services.Set<ILogNameSource>(new LogNames());
        services.Set<IPathExpander>(new PathLinks());

        // Managers update in this order: take in what has arrived, let the rules settle, then run instructions.
        baseScene.Add(new SceneObject(
            "Simulation",
            new EventsManager(),
            new NetworkDataSync(Writers.Judge, Writers.Bound),
            new NetworkRNG(),
            new NetworkIntentionQueue(),
            new IntentionProcessor(),
            new CombatManager(),
            new LogicEngineManager(),
            new InstructionProcessor(),
            new GameStateManager()));
    }

    private sealed class LogNames : ILogNameSource
    {
        public string? FindName(string id) =>
            AuthDataCache.FindObjectByID<AuthData>(id)?.GetName() ?? GameStateManager.Instance?.GetActorById(id)?.NameInText;
    }

    private sealed class PathLinks : IPathExpander
    {
        public string Expand(string authoredPath) => TextLogicProcessor.Process(authoredPath);
    }
}
