using System.Runtime.InteropServices;

namespace VarnelApp.Simulation;

/// <summary>Ranks the scenes of the adventure and the elements of the scene by how strongly each asks to come next.</summary>
public static class WeightedNavigationUtil
{
    private static readonly DeviceLocal<Rankings> State = new(() => new Rankings());

    public static event Action? OnWeightsRecalculated
    {
        add => State.Value.Recalculated += value;
        remove => State.Value.Recalculated -= value;
    }

    /// <summary>The weight that the running weight logic is computing.</summary>
    public static int CurrentWeightValue
    {
        get => State.Value.Weight;
        set => State.Value.Weight = value;
    }

    private static List<WeightedID> CurrentWeightedScenes => State.Value.Scenes;

    private static List<WeightedID> CurrentWeightedSceneElements => State.Value.Elements;

    public static void RecalculateAllWeights()
    {
        var state = State.Value;
        if (GameStateManager.Instance?.currentAdventure is { } adventure)
        {
            // Weight logic may itself ask for a recalculation, and goes on with its own weight afterwards.
            var outerWeight = state.Weight;
            state.Scenes = Rank("Scene", adventure.WeightedScenes, adventure);
            if (adventure.scene is { } scene)
            {
                state.Elements = Rank("Element", scene.WeightedElements, adventure);
            }

            state.Weight = outerWeight;
        }

        state.Recalculated?.Invoke();
    }

    /// <summary>The scenes of a category, best first; all of them for a blank category.</summary>
    public static List<WeightedID> GetCurrentWeightedScenes(string? category) => InCategory(CurrentWeightedScenes, category);

    public static List<WeightedID> GetCurrentWeightedSceneElements(string? category) =>
        InCategory(CurrentWeightedSceneElements, category);

    public static int? GetWeightOfItemWithID(string ID) =>
        CurrentWeightedScenes.Concat(CurrentWeightedSceneElements).FirstOrDefault(entry => entry.ID == ID)?.Weight;

    /// <summary>Overrides a weight on this device until the next recalculation.</summary>
    public static void SetWeightOfItemWithID(string ID, int weight, Type typeOfParent)
    {
        var list = CurrentWeightedScenes.Exists(Matches) ? CurrentWeightedScenes
            : CurrentWeightedSceneElements.Exists(Matches) ? CurrentWeightedSceneElements
            : typeOfParent == typeof(AdvSceneData) ? CurrentWeightedScenes
            : typeOfParent == typeof(SceneElementData) ? CurrentWeightedSceneElements
            : null;
        if (list is null)
        {
            return;
        }

        if (!list.Exists(Matches))
        {
            list.Add(new WeightedID(ID, null));
        }

        list.Find(Matches)!.Weight = weight;
        SortByWeight(list);

        bool Matches(WeightedID entry) => entry.ID == ID;
    }

    public static void AddToListOfPreviouslyNavigatedToIDs(string id) =>
        GameStateManager.Instance?.currentAdventure?.NavigatedTo.Add(id);

    internal static void Clear() => (State.Value.Scenes, State.Value.Elements, CurrentWeightValue) = ([], [], 0);

    private static List<WeightedID> InCategory(List<WeightedID> ranking, string? category)
    {
        var name = TextLogicProcessor.ProcessInRules(category);
        return string.IsNullOrWhiteSpace(name) ? [.. ranking] : ranking.FindAll(entry => entry.Category == name);
    }

    private static List<WeightedID> Rank(string kind, Candidate[] candidates, AdventureModel adventure)
    {
        List<WeightedID> ranking = [];
        foreach (var (id, record, navigation) in candidates)
        {
            if (navigation.OnlyTriggerOnce && adventure.NavigatedTo.Contains(id))
            {
                continue;
            }

            var verdict = "did not meet Weighted Navigation prerequisites";
            if (ConditionEvaluator.EvaluateCondition(navigation.Prerequisites, new TargetResolutionContext()))
            {
                var weight =
                    LogicEngineManager.Required.ExecuteWeightNavigationActions(navigation.Logic, navigation.DebuggingEnabled);
                ranking.Add(new WeightedID(id, navigation.Category) { Weight = weight });
                verdict = string.Create(CultureInfo.InvariantCulture, $"evaluated to Weight {weight}");
            }

            if (navigation.DebuggingEnabled)
            {
                GameLog.Log($"<color=magenta>{kind} '{record.GetName()}' {verdict}</color>");
            }
        }

        SortByWeight(ranking);
        ShuffleTies(CollectionsMarshal.AsSpan(ranking));
        return ranking;
    }

    // The sort must be stable: the order of ties is what the shared draws are applied to.
    private static void SortByWeight(List<WeightedID> ranking)
    {
        if (ranking.Count > 1)
        {
            ranking.Order().ToArray().CopyTo(CollectionsMarshal.AsSpan(ranking));
        }
    }

    private static void ShuffleTies(Span<WeightedID> sorted)
    {
        for (int i = 1, firstTied = 0; i < sorted.Length; i++)
        {
            if (sorted[i].Weight != sorted[firstTied].Weight)
            {
                firstTied = i;
                continue;
            }

            var other = NetworkRNG.Required.Range(firstTied, i + 1);
            (sorted[i], sorted[other]) = (sorted[other], sorted[i]);
        }
    }

    /// <summary>A scene or element in a ranking.</summary>
    public sealed class WeightedID(string id, string? category) : IComparable<WeightedID>
    {
        public int Weight { get; set; }

        public string ID => id;

        public string? Category => category;

        /// <summary>The heavier comes first. Ties are left for a shared draw, so that every device breaks them alike.</summary>
        public int CompareTo(WeightedID? other) => other?.Weight.CompareTo(Weight) ?? 1;
    }

    /// <summary>A scene or element whose weighted navigation is enabled.</summary>
    internal readonly record struct Candidate(string ID, AuthData Record, WeightedNavigationData Navigation);

    private sealed class Rankings
    {
        public List<WeightedID> Scenes = [];
        public List<WeightedID> Elements = [];
        public Action? Recalculated;
        public int Weight;
    }
}
