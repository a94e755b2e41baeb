/*
 * Fills one dropdown each with the scenes of the current adventure and the dialogs, skill checks
 * and combats of the current scene. Choosing a name looks the entry up again and writes its ID to
 * the adventure or scene as the next destination, after which the panel destroys itself. The lists
 * are filled once, in Awake, so a new panel is needed after the scene changes.
 */
namespace VarnelApp.DevTools;

/// <summary>Lets a tester say where the adventure goes next. The game makes the move at its next change point.</summary>
public sealed class NavPanel : Component
{
    public const string Resource = "Prefabs/NavPanel";

    public Dropdown _scenes = null!;
    public Dropdown _dialogs = null!;
    public Dropdown _skillChecks = null!;
    public Dropdown _combats = null!;
    public Toggle _newCombat = null!;
    public Label _hint = null!;

    private static GameStateManager Game => GameStateManager.Required;

    /// <summary>
    /// Empty when no adventure is running, so a found scene implies a current adventure. The lists
    /// below give the same assurance for currentScene.
    /// </summary>
    private static List<AdvSceneData> Scenes => Game.currentAdventure?.Data?.ScenesInfo.Scenes ?? [];

    private static List<DialogData> Dialogs => Game.currentScene?.Data?.Dialogs ?? [];

    private static List<AdvSkillCheckData> SkillChecks => Game.currentScene?.Data?.SkillChecks ?? [];

    private static List<CombatData> Combats => Game.currentScene?.Data?.Combats ?? [];

    public void SetSceneByName(string name)
    {
        // Names are matched exactly and the first match wins. A name that matches nothing, as
        // "None" normally does, leaves the panel open.
        if (Scenes.Find(scene => scene.Name == name) is { } found)
        {
            Game.currentAdventure!.nextSceneID = found.ID;
            Close();
        }
    }

    public void SetDialogByName(string name) => GoTo(Dialogs.Find(dialog => dialog.Name == name));

    public void SetSkillCheckByName(string name) => GoTo(SkillChecks.Find(check => check.Name == name));

    public void SetCombatByName(string name, bool forceNew)
    {
        if (Combats.Find(combat => combat.Name == name) is { } found)
        {
            // Set before GoTo, which closes the panel.
            Game.currentScene!.nextSceneElementForceNew = forceNew;
            GoTo(found);
        }
    }

    public void Close() => Object.Destroy();

    protected override void Awake()
    {
        Fill(_scenes, Scenes.ConvertAll(scene => scene.Name), SetSceneByName);
        Fill(_dialogs, Dialogs.ConvertAll(dialog => dialog.Name), SetDialogByName);
        Fill(_skillChecks, SkillChecks.ConvertAll(check => check.Name), SetSkillCheckByName);
        // The toggle is read at the moment of choosing, so it must be set before a combat is
        // picked.
        Fill(_combats, Combats.ConvertAll(combat => combat.Name), name => SetCombatByName(name, _newCombat.IsOn));
        _newCombat.Object.SetActive(Combats.Count > 0);
        _hint.Text = Game.inAdventure
            ? "Choose a place, and this device goes there at once."
            : "No adventure is running, so there is nowhere to go.";
    }

    private static void Fill(Dropdown list, List<string> names, Action<string> onChosen)
    {
        // The list shares its parent with its heading.
        list.Object.Parent!.SetActive(names.Count > 0);
        list.SetOptions(["None", .. names]);
        // Subscribed after the options are set, so filling the list cannot itself count as a
        // choice.
        list.ValueChanged += onChosen;
    }

    private void GoTo(SceneElementData? element)
    {
        if (element is not null)
        {
            Game.currentScene!.nextSceneElementID = element.ID;
            Close();
        }
    }
}
