namespace VarnelApp.Simulation;

/// <summary>What dialog responses say and lead to, and which the party has chosen in this adventure.</summary>
public static class ResponseUtil
{
    public static IReadOnlyList<string> PreviouslyChosenResponseIDs => Chosen?.InOrder ?? [];

    private static IdSet? Chosen => GameStateManager.Instance?.currentAdventure?.ChosenResponses;

    public static void RegisterChosenResponse(string id) => Chosen?.Add(id);

    public static bool WasChosen(this ResponseData responseData) => Chosen?.Contains(responseData.ID) ?? false;

    public static bool LeadsToCardScan(this ResponseData responseData) =>
        responseData.Outcomes.Exists(outcome => outcome.Value2 == DataType.Value_CardScan);

    /// <summary>The response's text, or its destination's label, with commands expanded and links left in.</summary>
    public static string GetResponseText(this ResponseData responseData)
    {
        using var inquiry = Inquiry.Begin();
        return responseData.GetAuthoredText() is var (tag, text)
            ? DisplayText.Localized(tag, text)
            : "ERROR: WEIGHT INDEX OUT OF BOUNDS";
    }

    /// <summary>Null for a response that is named after a destination and has none.</summary>
    internal static (string Tag, string Text)? GetAuthoredText(this ResponseData response)
    {
        if (response is not WeightedResponseData { UseTargetNameForResponseText: true } weighted)
        {
            return (response.TextID, response.Text);
        }

        var navigation = weighted.GetDestination() is not { } id ? null
            : weighted.TargetType == WeightResponseTargetType.Scene
                ? AuthDataCache.FindAdventureObjectByID<AdvSceneData>(id)?.WeightedNavigation
                : GameStateManager.Required.currentScene?.FindElement(id)?.WeightedNavigation;
        return navigation is null ? null : (navigation.LabelID, navigation.Label);
    }

    /// <summary>The scene or element that holds the response's place in the ranking now, or null.</summary>
    internal static string? GetDestination(this WeightedResponseData response)
    {
        var ranking = response.TargetType switch
        {
            WeightResponseTargetType.Scene => WeightedNavigationUtil.GetCurrentWeightedScenes(response.Category),
            WeightResponseTargetType.SceneElement => WeightedNavigationUtil.GetCurrentWeightedSceneElements(response.Category),
            _ => [],
        };
        return ranking.ElementAtOrDefault(response.WeightIndex - 1)?.ID;
    }
}
