/*
 * Shows a step's options as rows and turns the selected ones into starting tags when Done is
 * pressed. The rows themselves hold the selection, and Selected reads it back from them each time.
 * Both kinds of step share DisplayOptions and differ in their stage, their click handler and when
 * Done is allowed.
 */
namespace VarnelApp;

// The steps that are answered by choosing one tag or several.
public sealed partial class NewCharacterController
{
    [QzLink("SelectOneStage")]
    internal SceneObject _selectOneOptionScreen = null!;

    [QzLink("SelectSomeStage")]
    internal SceneObject _selectNOptionScreen = null!;

    [QzLink("SelectOneOptions")]
    internal SceneObject _selectableOneOptionsContainer = null!;

    [QzLink("SelectSomeOptions")]
    internal SceneObject _selectNOptionsContainer = null!;

    [QzLink("Remaining")]
    internal Label _remainingSelections = null!;

    private List<SelectOneOptionData> Selected => Rows<SelectOneOptionData>().FindAll(row => row.IsSelected());

    public void SelectOneOptionClicked(SceneObject row)
    {
        Selected.ForEach(option => option.OptionUnselected());
        row.Require<SelectOneOptionData>().OptionSelected();
        AllowDone(true);
    }

    /// <summary>
    /// With an inputAmount of 2, a third row does nothing when clicked until one of the two is
    /// given up. Done needs the exact amount, so giving one up disables it again.
    /// </summary>
    public void SelectNOptionClicked(SceneObject row)
    {
        var option = row.Require<SelectOneOptionData>();
        if (option.IsSelected())
        {
            option.OptionUnselected();
        }
        else if (Selected.Count < Question.inputAmount)
        {
            option.OptionSelected();
        }

        AllowDone(Selected.Count == Question.inputAmount);
        ShowRemainingSelections();
    }

    private void DisplaySelectOne() =>
        DisplayOptions(_selectOneOptionScreen, _selectableOneOptionsContainer, SelectOneOptionClicked);

    private void DisplaySelectN()
    {
        DisplayOptions(_selectNOptionScreen, _selectNOptionsContainer, SelectNOptionClicked);
        ShowCounter($"{QzLocalizationManager.GetStringByTag("CREATE_CHAR_TITLE_CHOOSE")} {Question.inputAmount}");
        ShowRemainingSelections();
    }

    /// <summary>
    /// The tags are set before NextQuestion, because the conditions of the next steps are evaluated
    /// against the character.
    /// </summary>
    private void DisplayOptions(SceneObject stage, SceneObject container, Action<SceneObject> onClick)
    {
        Open(stage, Question.DisplayTextStringId, () =>
        {
            Selected.ForEach(ProcessTagInput);
            NextQuestion();
        });
        NewCharacterLayout.ArrangeOptions(container, Question.optionIDs.Count);
        foreach (var id in Question.optionIDs)
        {
            Added(SelectOneOptionData.Build()).Init(IPManager.Required.GetTag(id), container, onClick);
        }
    }

    private void ShowRemainingSelections() => _remainingSelections.Text = $"{Selected.Count}/{Question.inputAmount}";

    /// <summary>
    /// A row without a tag adds nothing. A tag that the character already holds is logged and left
    /// at its value, and the wizard still moves on.
    /// </summary>
    private void ProcessTagInput(SelectOneOptionData row)
    {
        if (row.tagData is not { } tag)
        {
            return;
        }

        if (character.ValueTags.Exists(held => held.ID == tag.ID))
        {
            Log.Error($"Character Already has Tag {tag.Name}");
        }
        else
        {
            character.SetStartingTag(tag, 0);
        }
    }
}
