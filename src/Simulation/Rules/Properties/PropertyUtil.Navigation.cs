/*
 * Stores the next scene, scene element or combat in the running adventure. The setters reach it
 * through ChangeableAdventure and ChangeableScene, which are null during an inquiry or when
 * nothing is running, and the assignment is then skipped. SetNavigationWeight differs: it writes
 * during an inquiry as well and registers an undo.
 */
namespace VarnelApp.Simulation;

// These only record where the story goes next, whatever the target is; the game-state manager goes there when all is quiet.
public static partial class PropertyUtil
{
    private static AdventureModel? ChangeableAdventure => ChangeableGame?.currentAdventure;

    private static SceneModel? ChangeableScene => ChangeableAdventure?.scene;

    public static void SetScene(Target? target, string? sceneID) => ChangeableAdventure?.nextSceneID = sceneID;

    public static void SetSceneElement(Target? target, string? sceneElementID) =>
        ChangeableScene?.nextSceneElementID = sceneElementID;

    /// <param name="combatId">The combat to go to.</param>
    /// <param name="forceNew">Whether a suspended combat of this ID starts anew instead of going on.</param>
    public static void StartCombat(string? combatId, bool forceNew)
    {
        if (ChangeableScene is { } scene)
        {
            (scene.nextSceneElementID, scene.nextSceneElementForceNew) = (combatId, forceNew);
        }
    }

    /// <summary>
    /// Goes through the ordinary setter, so a missing previous scene stores null as the next one.
    /// </summary>
    public static void SetPreviousScene(Target? target) => SetScene(target, ChangeableAdventure?.previousSceneID);

    public static void SetPreviousSceneElement(Target? target) =>
        SetSceneElement(target, ChangeableScene?.previousSceneElementID);

    public static void SetHighestWeightedScene(Target? target, string? category) =>
        SetScene(target, Visit(ChangeableAdventure?.GetHighestWeightedSceneInAdventure(category)));

    public static void SetHighestWeightedSceneElement(Target? target, string? category) =>
        SetSceneElement(target, Visit(ChangeableScene?.GetHighestWeightedSceneElement(category)));

    internal static void EndAdventure()
    {
        // Both flags are set together, and only while an adventure is running.
        if (ChangeableGame is { currentAdventure: { } adventure } game)
        {
            adventure.adventureEnding = game.waitingForAdventureEnd = true;
        }
    }

    internal static void SetNavigationWeight(int value)
    {
        if (Inquiry.IsActive)
        {
            // Read before the write below, so a weight of 10 changed to 25 in an inquiry returns
            // to 10 at its end.
            var before = WeightedNavigationUtil.CurrentWeightValue;
            Inquiry.UndoAtEnd(() => WeightedNavigationUtil.CurrentWeightValue = before);
        }

        WeightedNavigationUtil.CurrentWeightValue = value;
    }

    /// <summary>
    /// Records the pick at once, so that the next ranking leaves it out if it may trigger only
    /// once. It does not check for an inquiry itself: its callers pass null then, and nothing is
    /// recorded.
    /// </summary>
    private static string? Visit(string? id)
    {
        if (id is not null)
        {
            WeightedNavigationUtil.AddToListOfPreviouslyNavigatedToIDs(id);
        }

        return id;
    }
}
