namespace VarnelApp.DevTools;

/// <summary>An element of the current scene, on the colour of its kind.</summary>
public sealed class SceneElementSidebarElement : SidebarElement
{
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

        base.Init(model, parentModel);
    }

    public override void Refresh() => location.Refresh(Game.currentElement is { } current && current.ID == sceneElementData?.ID);

    public void JumpToSceneElement()
    {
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
        location.Unbind();
        GameStateManager.Instance?.OnNewSceneElementStarted -= Refresh;
    }

    private static (string Kind, uint Rgb) LookOf(SceneElementData element) => element switch
    {
        DialogData => ("Dialog", 0x1F3F5Cu),
        CombatData => ("Combat", 0x5E2220u),
        AdvSkillCheckData => ("Skill check", 0x1F4D39u),
        AdvCharacterSelectData => ("Character select", 0x5A431Au),
        AdvCardScanData => ("Card scan", 0x4C2650u),
        LogicElementData => ("Logic", 0x353A45u),
        _ => ("Custom layout", 0x1A4B52u),
    };
}
