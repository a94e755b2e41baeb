/*
 * Holds the state of one running adventure: the scene it is in, the scenes before and after, its
 * entities and the choices made so far. The catalogue record is looked up by ID on first use, and
 * the ID sets and scene candidates are likewise built once and then kept. The public constructor
 * sets up a new adventure, while the private one leaves the fields at their defaults.
 */
namespace VarnelApp.Simulation;

/// <summary>A running adventure: its tags and logic, its entities, where it is and where it is going.</summary>
[RecordVersion("1")]
public sealed class AdventureModel : TargetWithEngineAndTags
{
    public string ID = "";
    public string hostCharacterID = "";
    /// <summary>
    /// A request rather than a state: GameStateManager takes it and sets it back to null when it
    /// changes scene. Null or empty means that no change is pending.
    /// </summary>
    public string? nextSceneID;
    public string? previousSceneID;
    public bool adventureEnding;
    public SceneModel? scene;
    public List<EntityModel> Entities = [];

    [Serialized(Optional = true)]
    private List<string>? PreviouslyChosenResponseIDs;

    [Serialized(Optional = true)]
    private List<string>? PreviouslyNavigatedToIDs;

    private AdvModel? _data;
    private IdSet? _chosenResponses;
    private IdSet? _navigatedTo;
    private WeightedNavigationUtil.Candidate[]? _weightedScenes;

    /// <summary>Builds an adventure of the catalogue, with the host as its selected character.</summary>
    public AdventureModel(string id, string hostCharacterID)
    {
        ID = id;
        this.hostCharacterID = hostCharacterID;
        // Data searches by ID, so ID must be set before this line.
        var data = Data ?? throw new ArgumentException($"The catalogue has no adventure {id}.", nameof(id));
        LoadLogic(data.AdvInfo.AdvLogic);
        AddStartingTags(data.AdvInfo.StartingTags);
        // The shared entities go in first, so a search by ID finds them before an adventure entity
        // with the same ID.
        foreach (var entity in IPManager.Required.CurrentIP.EntityInfo.Entities.Concat(data.EntityInfo.Entities))
        {
            Entities.Add(new EntityModel(entity));
        }

        if (GameStateManager.Required.GetActorById(hostCharacterID) is { } host)
        {
            CharacterSelectModel.MarkSelected(host, this);
        }
    }

    private AdventureModel()
    {
    }

    public AdvModel? Data => _data ??= FindRecord(ID);

    internal IdSet ChosenResponses => _chosenResponses ??= new IdSet(PreviouslyChosenResponseIDs ??= []);

    /// <summary>The scenes and elements that a weighted choice has led to.</summary>
    internal IdSet NavigatedTo => _navigatedTo ??= new IdSet(PreviouslyNavigatedToIDs ??= []);

    /// <summary>
    /// Filtered on first use and then kept, so a missing record leaves an empty array for good.
    /// </summary>
    internal WeightedNavigationUtil.Candidate[] WeightedScenes => _weightedScenes ??=
    [
        .. from record in Data?.ScenesInfo.Scenes ?? []
           where record.WeightedNavigation is { Enabled: true }
           select new WeightedNavigationUtil.Candidate(record.ID, record, record.WeightedNavigation),
    ];

    public string? GetHighestWeightedSceneInAdventure(string? weightCategory) =>
        WeightedNavigationUtil.GetCurrentWeightedScenes(weightCategory).FirstOrDefault()?.ID;

    internal static AdvModel? FindRecord(string? id) =>
        AdvManager.Required.adventures.Find(adventure => adventure.BaseInfo.ID == id);
}
