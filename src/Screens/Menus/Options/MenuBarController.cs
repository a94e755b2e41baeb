using VarnelApp.Simulation;

namespace VarnelApp.Screens;

/// <summary>The buttons along the top of a screen. It keeps at most one options dialog open.</summary>
public sealed class MenuBarController : Component
{
    public Func<SceneObject> _outsideAdventureDialog = OptionsLayout.OutsideOfAdventure;
    public Func<SceneObject> _insideAdventureDialog = OptionsLayout.InsideOfAdventure;

    private SceneObject? optionsDialog;

    public void OnMenuBarBackButtonClicked()
    {
        // Pops queue up, so a second press would close the screen below as well.
        if (QzSSceneManager.Required.IsSettled)
        {
            QzSSceneManager.Required.PopScene();
        }
    }

    public void ShowOptionsDialog()
    {
        if (optionsDialog.IsAlive())
        {
            return;
        }

        optionsDialog = GameStateManager.Required.inAdventure ? _insideAdventureDialog() : _outsideAdventureDialog();
        optionsDialog.Require<OptionsDialog>().SetMenuBarReference(this);
        optionsDialog.SetParent(Object.GetInParents<Canvas>()?.Object);
        Object.Find("MenuButton")?.SetActive(false);
    }

    public void DismissDialog()
    {
        optionsDialog = null;
        Object.Find("MenuButton")?.SetActive(true);
    }
}
