/*
 * Paints a row by the type of its element and marks it when that element is the one being played.
 * Init binds the row to its record and to the game's event for a new element, so marker and jump
 * button swap without the row being rebuilt. A jump goes through a confirmation and then
 * PropertyUtil.
 */
namespace VarnelApp.DevTools;

/// <summary>An element of the current scene, on the colour of its kind.</summary>
public sealed class SceneElementSidebarElement : SidebarElement
{
    private const uint dialogBackgroundColor = 0x1F3F5C;
    private const uint combatBackgroundColor = 0x5E2220;
    private const uint skillCheckBackgroundColor = 0x1F4D39;
    private const uint characterSelectBackgroundColor = 0x5A431A;
    private const uint cardScanBackgroundColor = 0x4C2650;
    private const uint logicOnlyBackgroundColor = 0x353A45;
    private const uint customLayoutBackgroundColor = 0x1A4B52;

    public readonly LocationView location = new(typeof(SceneElementData));
    public Image backgroundImage = null!;
    public Label kindText = null!;

    private SceneElementData? sceneElementData;

    public override void Init(object model, object? parentModel)
    {
        if (Accept(model, out sceneElementData))
        {
            var (kind, rgb) = LookOf(sceneElementData);
            (elementNameText.Text, kindText.Text, backgroundImage.Color) = (sceneElementData.GetName(), kind, Color.FromRgb(rgb));
            location.Bind(sceneElementData.ID, sceneElementData.WeightedNavigation);
            Game.OnNewSceneElementStarted += Refresh;
        }

        // This comes last because the base calls Refresh and then names the object after the label
        // filled in above.
        base.Init(model, parentModel);
    }

    public override void Refresh() => location.Refresh(Game.currentElement is { } current && current.ID == sceneElementData?.ID);

    public void JumpToSceneElement()
    {
        // The element is sought in the current scene by ID, so no question is asked if the scene
        // does not hold it.
        if (sceneElementData is { ID: var id } && Game.currentScene?.FindElement(id) is { } record)
        {
            LocationView.AskToJump("Scene Element", record.GetName(), () =>
            {
                // The story may have moved to another scene while the question stood.
                if (Game.currentScene?.FindElement(id) is not null)
                {
                    PropertyUtil.SetSceneElement(Game.currentAdventure, id);
                }
            });
        }
    }

    protected override void OnDestroy()
    {
        // Also runs for a node whose model was refused and which never subscribed; removing a
        // handler that was not added does nothing. Instance is read with a null check, so teardown
        // still works once the manager is gone.
        location.Unbind();
        GameStateManager.Instance?.OnNewSceneElementStarted -= Refresh;
    }

    /// <summary>
    /// An element that matches none of the named types falls to the last arm and is labelled
    /// "Custom layout".
    /// </summary>
    private static (string Kind, uint Rgb) LookOf(SceneElementData element) => element switch
    {
        DialogData => ("Dialog", dialogBackgroundColor),
        CombatData => ("Combat", combatBackgroundColor),
        AdvSkillCheckData => ("Skill check", skillCheckBackgroundColor),
        AdvCharacterSelectData => ("Character select", characterSelectBackgroundColor),
        AdvCardScanData => ("Card scan", cardScanBackgroundColor),
        LogicElementData => ("Logic", logicOnlyBackgroundColor),
        _ => ("Custom layout", customLayoutBackgroundColor),
    };
}
