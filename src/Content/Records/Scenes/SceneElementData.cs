namespace VarnelAdv.AuthModels;

/// <summary>One step of a scene.</summary>
public abstract class SceneElementData : IdentifiedData
{
    public string? ParentSceneID;
    public WeightedNavigationData WeightedNavigation = new();
}

/// <summary>How strongly a scene or an element asks to be chosen next.</summary>
public sealed class WeightedNavigationData : IdentifiedData
{
    public bool Enabled;

    /// <summary>The text of a weighted response that leads to the owner.</summary>
    public string Label = "";
    public string LabelID = "";
    public string Category = "";
    public List<ConditionData> Prerequisites = [];

    /// <summary>Executing these actions yields the weight.</summary>
    public List<ActionData> Logic = [];
    public bool DebuggingEnabled;
    public bool OnlyTriggerOnce;

    private protected override object?[] Compared => [Enabled, Category, Prerequisites, Logic, DebuggingEnabled, OnlyTriggerOnce];
}

/// <summary>An element that only runs actions and has no screen.</summary>
public sealed class LogicElementData : SceneElementData
{
    public string ToolName = "";
    public List<ActionData> Logic = [];

    private protected override object?[] Compared => [ToolName, WeightedNavigation, Logic];
}
