/*
 * Follows the story from scene to scene: each OnNewSceneStarted leads to Refresh, which compares
 * IDs, swaps marker and jump button, and rebuilds the children.
 */
namespace VarnelApp.DevTools;

/// <summary>A scene of the adventure. Only the current one opens, into its tags and its elements.</summary>
public sealed class SceneSidebarElement : ExpandableSidebarElement
{
    public readonly LocationView location = new(typeof(AdvSceneData));
    public Button baseButton = null!;

    private AdvSceneData? sceneModel;

    private bool IsCurrent => sceneModel is not null && Game.currentScene?.ID == sceneModel.ID;

    public override void Init(object model, object? parentModel)
    {
        if (Accept(model, out sceneModel))
        {
            elementNameText.Text = sceneModel.GetName();
            location.Bind(sceneModel.ID, sceneModel.WeightedNavigation);
            Game.OnNewSceneStarted += Refresh;
        }

        base.Init(model, parentModel);
    }

    public override void Refresh()
    {
        location.Refresh(IsCurrent);
        expandCollapseSign.SetActive(IsCurrent);
        baseButton.Interactable = IsCurrent;
        // The open state outlives the scene's turn. A scene left open loses its children here,
        // because CreateChildren adds none while it is not current, and gets them back without a
        // click when the story returns to it.
        RefreshChildren();
    }

    public override void ToggleExpandCollapse()
    {
        if (IsCurrent)
        {
            base.ToggleExpandCollapse();
        }
    }

    public void JumpToScene()
    {
        if (Game.currentAdventure?.Data?.ScenesInfo.Scenes.Find(scene => scene.ID == sceneModel?.ID) is { } record)
        {
            LocationView.AskToJump("Scene", record.GetName(), () => PropertyUtil.SetScene(Game.currentAdventure, record.ID));
        }
    }

    protected override void CreateChildren()
    {
        if (IsCurrent)
        {
            // IsCurrent has shown both objects to be non-null. Tags come from the running scene,
            // elements from the scene's record.
            CreateChild<TargetWithTags>(Game.currentScene!);
            sceneModel!.SceneElementNodes.ForEach(element => CreateChild(element));
        }
    }

    protected override void OnDestroy()
    {
        location.Unbind();
        GameStateManager.Instance?.OnNewSceneStarted -= Refresh;
    }
}
