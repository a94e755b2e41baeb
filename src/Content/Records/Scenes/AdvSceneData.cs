namespace VarnelAdv.AuthModels;

/// <summary>A scene: its own logic and tags, and its elements in one list for each kind.</summary>
public sealed class AdvSceneData : IdentifiedData
{
    public string Name = "";
    public string ToolDescription = "";

    /// <summary>Empty keeps the background that is showing.</summary>
    public string BGImage = "";
    public List<ActionData> Logic = [];
    public List<StartingTagData> Tags = [];
    public List<DialogData> Dialogs = [];
    public List<AdvSkillCheckData> SkillChecks = [];
    public List<CombatData> Combats = [];
    public List<AdvCharacterSelectData> CharacterSelections = [];
    public List<AdvCardScanData> CardScans = [];
    public List<LogicElementData> LogicElements = [];
    public List<CustomLayoutElementData> CustomLayoutElements = [];
    public WeightedNavigationData WeightedNavigation = new();

    /// <summary>A new list of all elements. Lookups and weighted navigation depend on this order.</summary>
    public List<SceneElementData> SceneElementNodes =>
        [.. Dialogs, .. SkillChecks, .. Combats, .. CharacterSelections, .. CardScans, .. LogicElements, .. CustomLayoutElements];

    private protected override object?[] Compared =>
    [
        Name, ToolDescription, BGImage, WeightedNavigation, Dialogs, Combats, SkillChecks, CharacterSelections, CardScans,
        Logic, Tags,
    ];

    /// <summary>The name with the path of its folders before it.</summary>
    public string GetFullName()
    {
        var name = Name;
        HashSet<string> visited = [];
        for (AuthData inner = this; DataManager.GetVisibilityGroupByID(inner.ParentGroupID) is { } folder; inner = folder)
        {
            if (!visited.Add(folder.ID))
            {
                break;
            }

            name = $"{folder.ToolName} <b>/</b> {name}";
        }

        return name;
    }
}

/// <summary>The scenes of an adventure.</summary>
public sealed class AdvSceneList : ContentRecord
{
    private static readonly DeviceLocal<AdvSceneData?> CurrentScene = new(() => new AdvSceneData());

    public List<AdvSceneData> Scenes = [];

    /// <summary>The scene open for editing, which the scene-scoped lookups search. Playing leaves it empty.</summary>
    public static AdvSceneData? curSceneData
    {
        get => CurrentScene.Value;
        set => CurrentScene.Value = value;
    }

    public AdvSceneData? GetSceneWithID(string? id) => Scenes.WithID(id);
}
