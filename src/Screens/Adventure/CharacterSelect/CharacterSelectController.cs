/*
 * Offers the heroes that the model holds valid, one pog each, and keeps at most one of them
 * picked. Init fills the texts, creates the pogs and draws the first state. After that each click
 * runs through PogSelected, which changes selectedPog and has ShowPick redraw what depends on it.
 * The two buttons hand the picked actor, or null, to the model. The widget fields must be set, as
 * CharacterSelectLayout.Build does, before Init runs.
 */
namespace VarnelApp.Screens;

/// <summary>Lets the players pick one of the heroes that an element allows. The pick is made on this device only.</summary>
public sealed class CharacterSelectController : ElementScreen<CharacterSelectModel>
{
    private const float TallestPog = 270;

    internal SceneObject _body = null!;
    internal QzLocText titleText = null!;
    internal QzLocText descriptionText = null!;
    internal SceneObject _prompt = null!;
    internal QzLocText selectedCharacterNameText = null!;
    internal SceneObject continueButton = null!;
    internal RectTransform _rows = null!;
    internal SceneObject characterBar = null!;
    internal SceneObject characterBar2 = null!;
    internal SceneObject scanCardObject = null!;

    private readonly Dictionary<string, CharSelectActorPogController> pogs = [];
    private CharSelectActorPogController? selectedPog;

    public void ContinueButtonClicked() => Model.Continue(selectedPog?.Actor);

    public void ScanCardButtonClicked() => Model.RequestCardScan(selectedPog?.Actor);

    public void PogSelected(CharSelectActorPogController pog)
    {
        // A second click on the picked pog clears the pick.
        selectedPog = pog == selectedPog ? null : pog;
        ShowPick();
    }

    protected override void Init()
    {
        _body.SetActive(true);
        var record = Model.Data;
        titleText.Text = DisplayText.Of(record.NameStringID, record.Name);
        SceneWidgets.ShowPrompt(descriptionText, DisplayText.Of(record.DescriptionStringID, record.Description));
        AddPogs(Model.GetValidCharacters());
        ShowPick();
        QzSSceneManager.Required.onSceneTransitionOut += OnSceneFadeOut;
        QzSSceneManager.Required.onSceneTransitionIn += OnSceneFadeIn;
    }

    protected override void OnDestroy()
    {
        // Unlike Init, this accepts a scene manager that is already gone when the screen is torn
        // down.
        QzSSceneManager.Instance?.onSceneTransitionOut -= OnSceneFadeOut;
        QzSSceneManager.Instance?.onSceneTransitionIn -= OnSceneFadeIn;
    }

    private void OnSceneFadeOut(float duration, string sceneName) => selectedPog?.SetState(PogState.Normal);

    // Back from the party profile, the pick still stands and should look it.
    private void OnSceneFadeIn(float duration, string sceneName) => selectedPog?.SetState(PogState.Active);

    private void AddPogs(List<CharacterModel> valid)
    {
        // With a party of five and five valid heroes the rows hold 3 and 2; with only three valid,
        // one row is enough.
        var firstRow = Party.Count is 5 or 6 ? 3 : 4;
        var rows = valid.Count > firstRow ? 2 : 1;
        characterBar2.SetActive(rows == 2);
        // The height of _rows comes from layout, so layout has to run before it is read.
        Display.Current.LayOutNow();
        // One row in a height of 400 is capped at 270; two rows share 400 less one gap.
        var height = Math.Min(TallestPog, (_rows.Height - ((rows - 1) * Theme.SmallGap)) / rows);
        foreach (var character in valid)
        {
            var pog = CharacterSelectLayout.Pog(height);
            // The count grows with each hero added, so it serves as the index of this one.
            pog.Object.SetParent(pogs.Count < firstRow ? characterBar : characterBar2);
            pog.Init(character.ID);
            pog.OnClickedEvent += PogSelected;
            pogs[character.ID] = pog;
        }
    }

    private void ShowPick()
    {
        foreach (var pog in pogs.Values)
        {
            pog.SetState(pog == selectedPog ? PogState.Active : PogState.Selectable);
        }

        var isPicked = selectedPog is not null;
        continueButton.SetActive(isPicked);
        _prompt.SetActive(!isPicked);
        selectedCharacterNameText.Text = selectedPog?.Actor?.Name ?? "";
        selectedCharacterNameText.Object.SetActive(isPicked);
        scanCardObject.SetActive(Model.Data.CardScanIconDisplayRule switch
        {
            CardScanDisplayRule.Always => true,
            CardScanDisplayRule.IfCharacterSelected => isPicked,
            CardScanDisplayRule.IfCharacterNotSelected => !isPicked,
            _ => false,
        });
    }
}
