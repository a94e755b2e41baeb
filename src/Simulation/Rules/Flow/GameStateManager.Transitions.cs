/*
 * Carries out pending changes of scene and element, and the end of the adventure.
 * UpdateGameStateTransitions waits until the game is running and logic and instructions are idle,
 * then makes at most one change, a scene before an element, and ends the adventure if that is
 * asked for. A scene change ends the old scene, saves and enters the next. An element change ends
 * or suspends the old element, then resumes or creates the next.
 */
namespace VarnelApp.Simulation;

// Rules only ask for a change of scene or element. It is made here, late in a frame in which nothing else is under way.
public sealed partial class GameStateManager
{
    /// <summary>A change or the end is pending, so what is current takes no more choices.</summary>
    public bool IsMovingOn => SceneOrSceneElementChangeUpcoming || waitingForAdventureEnd || _phase == Phase.Ending;

    public bool CanChangeSceneOrElement() =>
        CanExecuteLogic() && !LogicEngineManager.Required.IsBusy() && InstructionProcessor.Required.NoInstructionsPending();

    private static void Send(TriggerEvent trigger, string? actorId = null) =>
        LogicEngineManager.Required.SendEventToLogicEngines(trigger, actorId, null, true);

    private static void EndElement(SceneModel scene, SceneElementModel? element)
    {
        // Made current while it ends, because a suspended element is not current by itself and the
        // current-element queries would miss it.
        scene.currentElement = element;
        element?.End();
        scene.currentElement = null;
    }

    private void UpdateGameStateTransitions()
    {
        if (_phase != Phase.Running || currentAdventure is not { } adventure
            || !(SceneOrSceneElementChangeUpcoming || adventure.adventureEnding) || !CanChangeSceneOrElement())
        {
            return;
        }

        using var rules = SetOverrideAside();
        // If both are pending the scene wins, and the element request goes away with the old scene
        // that held it.
        if (!string.IsNullOrEmpty(adventure.nextSceneID))
        {
            ChangeScene(adventure);
        }
        else if (adventure.scene is { nextSceneElementID.Length: > 0 } scene)
        {
            ChangeElement(scene);
        }

        // Looked at after the change, so an end that the change's own logic asked for is handled
        // in this same call.
        if (adventure.adventureEnding)
        {
            EndOfAdventure();
        }
    }

    private void ChangeScene(AdventureModel adventure)
    {
        if (adventure.scene is { } scene)
        {
            adventure.previousSceneID = scene.ID;
            EndCurrentScene(adventure, scene);
        }

        // The save holds no scene and still names the next one, so a continued game enters that scene from its start.
        PartyAdventureData.SaveAdventureData();
        // Comes after the exit logic and before the next scene's, so the characters are passed on
        // as they stand between scenes.
        OwnCopies.KeepOnTheWay(characters);
        (var sceneId, adventure.nextSceneID) = (adventure.nextSceneID, null);
        // While the end is awaited the request is used up but no scene is entered, which leaves
        // the adventure without one.
        if (!waitingForAdventureEnd)
        {
            StartNewScene(adventure, sceneId ?? "");
        }
    }

    private static void EndCurrentScene(AdventureModel adventure, SceneModel scene)
    {
        // The current element ends first, then the suspended ones in the order they were set
        // aside, and only then does the exit event go out.
        EndElement(scene, scene.currentElement);
        scene.suspendedElements.ForEach(suspended => EndElement(scene, suspended));
        scene.suspendedElements.Clear();
        Send(TriggerEvent.OnSceneExit);

        // What the exit logic has left waiting would otherwise be missing from the save.
        LogicEngineManager.Required.RunQueuedActionsNow();
        // Cleared last, since the elements and the exit logic above may still ask for the current
        // scene.
        adventure.scene = null;
    }

    private void StartNewScene(AdventureModel adventure, string sceneId)
    {
        // Set before any logic runs, so that the rules triggered below already find the new scene
        // as current.
        var scene = adventure.scene = new SceneModel(sceneId);
        if (scene.Data is not { } data)
        {
            Log.Error($"No scene found for ID {sceneId} - cannot proceed!");
            return;
        }

        Send(TriggerEvent.OnSceneOrElementChange);
        WeightedNavigationUtil.RecalculateAllWeights();
        if (!string.IsNullOrEmpty(data.BGImage))
        {
            PropertyUtil.SetImage(scene, data.BGImage);
        }

        // The scene's own immediate logic runs before the enter event, and with the weights
        // already recalculated.
        scene.logic?.Evaluate(TriggerEvent.Immediate);
        Send(TriggerEvent.OnSceneEnter);
        OnNewSceneStarted?.Invoke();
    }

    private void ChangeElement(SceneModel scene)
    {
        if (scene.currentElement is { } element)
        {
            scene.previousSceneElementID = element.ID;
            EndCurrentSceneElement(scene, element);
        }

        // Taken and cleared before the next element starts, so that a request made by that
        // element's own logic is not wiped out.
        var (elementId, forceNew) = (scene.nextSceneElementID, scene.nextSceneElementForceNew);
        (scene.nextSceneElementID, scene.nextSceneElementForceNew) = (null, false);
        if (!waitingForAdventureEnd)
        {
            StartNextSceneElement(scene, elementId ?? "", forceNew);
        }
    }

    private static void EndCurrentSceneElement(SceneModel scene, SceneElementModel element)
    {
        // An unfinished element is kept with its state and can be resumed by ID later; a finished
        // one is ended for good.
        if (element.IsFinished)
        {
            element.End();
        }
        else
        {
            element.Suspend();
            scene.suspendedElements.Add(element);
        }

        scene.currentElement = null;
    }

    private void StartNextSceneElement(SceneModel scene, string elementId, bool forceNew)
    {
        var suspended = scene.suspendedElements.Find(element => element.ID == elementId);
        // Leaves the list whether it is resumed or replaced; removing null does nothing.
        scene.suspendedElements.Remove(suspended!);
        if (suspended is not null && !forceNew)
        {
            scene.currentElement = suspended;
            suspended.Resume();
        }
        else
        {
            // With forceNew the suspended copy is ended before a fresh one takes its place. If
            // there was none, this only clears the current element.
            EndElement(scene, suspended);
            // Made current before its logic is evaluated and before it starts, so both can find it
            // through currentElement.
            if ((scene.currentElement = scene.CreateNewElement(elementId)) is { } element)
            {
                element.logic?.Evaluate(TriggerEvent.Immediate);
                element.Start();
            }
            else
            {
                Log.Error("Unable to find element");
            }
        }

        // Reached by resumed and new elements alike, and also when none could be created.
        Send(TriggerEvent.OnSceneOrElementChange);
        WeightedNavigationUtil.RecalculateAllWeights();
        OnNewSceneElementStarted?.Invoke();
    }
}
