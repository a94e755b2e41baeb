namespace VarnelApp.Simulation;

/// <summary>One step of a scene as it is being played: a dialog, a fight, a skill check.</summary>
public abstract class SceneElementModel : TargetWithEngineAndTags
{
    /// <summary>The same on every device, because all build their elements in the same order.</summary>
    public string InstanceID = NetworkRNG.Required.GetObjectInstanceID("Element");

    public InstructionQueue Instructions = new();
    public InstructionBase? currentInstruction;

    private Dictionary<string, string>? _settledCommands;
    private Dictionary<(string ID, string? Display), string>? _settledLinks;

    public abstract string ID { get; }

    /// <summary>An element that is left before it has finished is suspended, and can be come back to.</summary>
    public virtual bool IsFinished => true;

    protected static List<CharacterModel> characters => GameStateManager.Required.characters;

    /// <summary>The element's own texts that hold links, as their commands left them before those links ran.</summary>
    internal Dictionary<string, string> SettledCommands => _settledCommands ??= [];

    /// <summary>What the links in the element's own texts resolved to when it opened.</summary>
    internal Dictionary<(string ID, string? Display), string> SettledLinks => _settledLinks ??= [];

    public abstract void Start();

    public virtual void End()
    {
    }

    public virtual void Suspend()
    {
        Instructions.Clear();
        currentInstruction = null;
    }

    public virtual void Resume()
    {
    }

    /// <summary>Writes the start line, unless the element was only built to be looked at.</summary>
    protected static void LogStart(string kind)
    {
        if (!Inquiry.IsActive)
        {
            GameLog.Log($"<color=\"cyan\">Start {kind}</color>");
        }
    }
}
