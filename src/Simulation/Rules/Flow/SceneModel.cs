namespace VarnelApp.Simulation;

/// <summary>One visit to a scene. Its tags and logic start afresh each time.</summary>
[RecordVersion("1")]
public sealed class SceneModel : TargetWithEngineAndTags
{
    public string? nextSceneElementID;
    public string? previousSceneElementID;

    /// <summary>The next element is built anew even when a suspended one has its ID.</summary>
    public bool nextSceneElementForceNew;

    public List<SceneElementModel> suspendedElements = [];
    public SceneElementModel? currentElement;

    [Serialized]
    private string _id = "";

    private AdvSceneData? _data;
    private Dictionary<string, SceneElementData>? _elements;
    private WeightedNavigationUtil.Candidate[]? _weightedElements;

    public SceneModel(string id)
    {
        _id = id;
        if (Data is { } data)
        {
            LoadLogic(data.Logic);
            AddStartingTags(data.Tags);
        }
    }

    private SceneModel()
    {
    }

    public string ID => _id;

    /// <summary>Null when the adventure has no such scene.</summary>
    public AdvSceneData? Data => _data ??= AuthDataCache.FindAdventureObjectByID<AdvSceneData>(_id);

    internal WeightedNavigationUtil.Candidate[] WeightedElements => _weightedElements ??=
    [
        .. from record in Data?.SceneElementNodes ?? []
           where record.WeightedNavigation is { Enabled: true }
           select new WeightedNavigationUtil.Candidate(record.ID, record, record.WeightedNavigation),
    ];

    public override string GetName() => Data?.Name ?? base.GetName();

    /// <summary>Builds the element with this ID without making it current; null when the scene has none.</summary>
    public SceneElementModel? CreateNewElement(string id) => FindElement(id) switch
    {
        DialogData dialog => new DialogModel(dialog),
        AdvSkillCheckData check => new SkillCheckModel(check),
        CombatData combat => new CombatModel(combat),
        AdvCharacterSelectData select => new CharacterSelectModel(select),
        AdvCardScanData scan => new CardScanModel(scan),
        LogicElementData logicElement => new LogicSceneElementModel(logicElement),
        CustomLayoutElementData layout => new CustomLayoutElementModel(layout),
        _ => null,
    };

    public string? GetHighestWeightedSceneElement(string? weightCategory) =>
        WeightedNavigationUtil.GetCurrentWeightedSceneElements(weightCategory).FirstOrDefault()?.ID;

    /// <summary>The record of one of this scene's elements. Of two with the same ID, the earlier kind wins.</summary>
    public SceneElementData? FindElement(string id)
    {
        _elements ??= (Data?.SceneElementNodes ?? []).Where(element => element.ID is not null)
            .DistinctBy(element => element.ID).ToDictionary(element => element.ID);
        return _elements.GetValueOrDefault(id);
    }
}
