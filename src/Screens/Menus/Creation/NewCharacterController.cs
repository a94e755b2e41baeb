/*
 * Drives the wizard through one cycle: Initialize clears the old stage, a Display method opens the
 * next and fills it with rows, and Done runs the action held in _onDone. Choosing a class creates
 * a new character, then DisplayQuestions walks the pack's steps, skipping those that do not apply,
 * and ends at the name stage. The stages share one list of rows, one Done button and one counter,
 * so each must start from a cleared state. Going back never undoes single answers; it starts again
 * with a new character.
 */
using VarnelApp.Online;
using static VarnelAdv.AuthModels.CharCreateData;

namespace VarnelApp;

/// <summary>
/// The creation wizard: a class, then each of the pack's steps whose conditions hold, then a portrait and a name. The character
/// is the rules' current one meanwhile, and reaches the roster only at the end. This part moves from stage to stage.
/// </summary>
public sealed partial class NewCharacterController : Component
{
    [QzLink("NewCharacterCanvas")]
    internal SceneObject _newCharacterCanvas = null!;

    [QzLink("ClassStage")]
    internal SceneObject _classSelectionScreen = null!;

    [QzLink("ClassOptions")]
    internal SceneObject _classSelectionOptions = null!;

    [QzLink("ClassStats")]
    internal ClassStatUI _classStats = null!;

    [QzLink("Instruction")]
    internal QzLocText _howToAnswerQuestionDescription = null!;

    [QzLink("Counter")]
    internal Label _titleBarValueText = null!;

    [QzLink("CounterWell")]
    internal SceneObject _titleBarValue = null!;

    [QzLink("PointsLeft")]
    internal SceneObject _pointsLeftText = null!;

    [QzLink("Done")]
    internal Button _doneButton = null!;

    [QzLink("DoneText")]
    internal QzLocText _doneButtonText = null!;

    [QzLink("ClassStep")]
    internal CreateCharacterNavBarButtons _navBarClassButton = null!;

    [QzLink("CustomizeStep")]
    internal CreateCharacterNavBarButtons _navBarCustomizeButton = null!;

    [QzLink("NameStep")]
    internal CreateCharacterNavBarButtons _navBarNameButton = null!;

    /// <summary>
    /// Shares its link with _navBarCustomizeButton, as the layout puts both components on the one
    /// button.
    /// </summary>
    [QzLink("CustomizeStep")]
    internal NavBarLabels _navBarLabels = null!;

    /// <summary>
    /// The rows of the stage on show, all of one kind. Rows asks every entry for the same
    /// component, so rows of two stages must not mix here.
    /// </summary>
    private readonly List<SceneObject> _currentSelectableOptions = [];
    private List<CharCreateData> questions = [];
    /// <summary>
    /// Null until a class is confirmed, and replaced whenever the steps start over.
    /// </summary>
    private CharacterModel character = null!;
    /// <summary>
    /// Equals questions.Count once the name stage is reached, and Question must not be read then.
    /// </summary>
    private int _currentQuestion;

    /// <summary>How many steps this character has been shown, the one on show included.</summary>
    private int _stepsShown;

    /// <summary>Applies the answer of the stage on show, and moves on. Null while there is nothing to answer.</summary>
    private Action? _onDone;

    private static IPModel Pack => IPManager.Required.CurrentIP;

    private CharCreateData Question => questions[_currentQuestion];

    public void Init()
    {
        questions = Pack.CharCreateInfo.CharCreations;
        _navBarLabels.Init(questions.Count);
        DisplayClasses();
    }

    public void OnDoneClicked()
    {
        // An entry that is still on the pad counts, and may well spoil the answer.
        _numberPadInstance?.ConfirmNumber();
        // Asked only after the pad has confirmed, since that can change whether Done is allowed.
        if (_doneButton.Interactable)
        {
            _onDone?.Invoke();
        }
    }

    /// <summary>
    /// Picking a class only previews it. The character is created when Done runs the action set
    /// here, so another class can be picked freely until then.
    /// </summary>
    public void ClassOptionClicked(SceneObject row)
    {
        var chosen = row.Require<SelectClassOptionData>();
        Rows<SelectClassOptionData>().ForEach(option => option.SetOptionUnselected());
        chosen.SetOptionSelected();
        _classStats.Show(chosen);
        PreviewClass(chosen.classID);
        _onDone = () => ProccessClassSelectionInput(chosen.classID);
        AllowDone(true);
    }

    public void ChooseClassNavBarButtonClicked() => AskToStartOver(DisplayClasses, isDestructive: true);

    /// <summary>
    /// Runs the class step again with the same class, which replaces the character and so drops the
    /// answers given so far.
    /// </summary>
    public void ChooseCustomizeNavBarButtonClicked() =>
        AskToStartOver(() => ProccessClassSelectionInput(character.CharacterClassId), isDestructive: false);

    public void OnBackButtonPressed()
    {
        // A player without characters goes to the title, as there is none to manage.
        var target = LoginManager.Required.HostCharacters.Count > 0 ? SceneNames.ManageCharacter : SceneNames.Title;

        // Until a class is chosen there is nothing to lose, and nothing to ask.
        if (_classSelectionScreen.ActiveSelf && _onDone is null)
        {
            Leave(target);
            return;
        }

        Popup("CHARACTER_SCREEN_CONFIRM_EXIT_TITLE", "CHARACTER_SCREEN_CONFIRM_EXIT_TEXT")
            .SetConfirmButton("CANCEL_NO_SAVE", () => Leave(target), isDestructive: true)
            .SetCancelButton()
            .Show(_newCharacterCanvas);
    }

    protected override void Start() => Init();

    /// <summary>
    /// Stops the unfinished character from standing in as the current one once the wizard is gone.
    /// The null check covers a manager that no longer exists.
    /// </summary>
    protected override void OnDisable() => GameStateManager.Instance?.overrideCurrentCharacter = null;

    private static GenericPopup.Builder Popup(string title, string message) =>
        GenericMessagePopup.Builder().SetTitle(title).SetMessage(message);

    private static void Leave(string sceneName)
    {
        ManageCharacterController.CurrentUserIndex = 0;
        QzSSceneManager.Required.SwitchScene(sceneName);
    }

    private void AskToStartOver(Action restart, bool isDestructive) =>
        Popup("DIALOG_CUSTOM_CHAR_TITLE", "DIALOG_CUSTOM_CHAR_DESC")
            .SetConfirmButton(action: restart, isDestructive: isDestructive)
            .SetCancelButton()
            .Show(_newCharacterCanvas);

    /// <summary>Puts away whatever stage is on show.</summary>
    private void Initialize()
    {
        // The portrait arrows are listed on their own because they sit in the preview beside the
        // page, so hiding the name stage does not hide them.
        SceneObject[] stages =
        [
            _classSelectionScreen, _selectOneOptionScreen, _selectNOptionScreen, _allocateNValuesScreen, _setValuesScreen,
            _nameAndIconScreen, _portraitArrows,
        ];
        Array.ForEach(stages, stage => stage.SetActive(false));
        ClosePad();
        _currentSelectableOptions.ForEach(row => row.Destroy());
        // Destroying the rows does not take them off the list. Left there, they would be counted
        // by Rows in the next stage.
        _currentSelectableOptions.Clear();
        _characterPortraitPositionText.Text = "";
        ShowCounter("");
        // With no action and Done off, a stage that forgets to set them cannot repeat the previous
        // answer.
        _onDone = null;
        AllowDone(false);
        _doneButtonText.SetLocTag("BUTTON_NEXT");
    }

    /// <summary>
    /// Shows a stage on top of whatever is there, so Initialize has to come first. Leaving onDone
    /// out, as the class stage does, means that nothing is chosen yet, and OnBackButtonPressed
    /// relies on that.
    /// </summary>
    private void Open(SceneObject stage, string? instructionTag, Action? onDone = null)
    {
        stage.SetActive(true);
        stage.GetInChildren<ScrollView>()?.Offset = 0;
        _howToAnswerQuestionDescription.SetLocalizedTextAndTag(instructionTag, TextSubstitutionPostProcessor.Process);
        _onDone = onDone;
    }

    private void DisplayClasses()
    {
        Initialize();
        _navBarClassButton.SetNavBarOptionAsCurrent();
        _navBarCustomizeButton.SetNavBarOptionAsDisabled();
        _navBarNameButton.SetNavBarOptionAsDisabled();
        _navBarLabels.UpdateCurrentQuestion(0);
        Open(_classSelectionScreen, "CREATE_NEW_CHARACTER_SELECT_CLASS_DESCRIPTION");
        _classStats.Show(null);
        PreviewClass(null);
        foreach (var record in Pack.CharClassInfo.CharClasses)
        {
            Added(SelectClassOptionData.Build()).Init(record, _classSelectionOptions, ClassOptionClicked, record.Icon);
        }
    }

    /// <summary>Starts the steps from the first, with a character as its class makes it.</summary>
    private void ProccessClassSelectionInput(string classId)
    {
        character = new CharacterModel(classId) { UserId = LoginManager.Required.GetHostUserName() };
        // Set before DisplayQuestions, so that this character is the current one when the first
        // conditions are evaluated.
        GameStateManager.Required.overrideCurrentCharacter = character;
        _navBarClassButton.SetNavBarOptionAsSelectable();
        _navBarCustomizeButton.SetNavBarOptionAsSelectable();
        _navBarNameButton.SetNavBarOptionAsDisabled();
        _navBarLabels.UpdateCurrentQuestion(0);
        _stepsShown = 0;
        // Loads the portraits again, as the name stage needs them even when no step applies and it
        // comes up at once.
        PreviewClass(classId);
        DisplayQuestions(0);
    }

    private void NextQuestion() => DisplayQuestions(_currentQuestion + 1);

    /// <summary>Shows the first step from this one on that applies, and after the last the name stage.</summary>
    private void DisplayQuestions(int first)
    {
        Initialize();
        _currentQuestion = first;
        // The bound is checked first, because Question would index past the end of the list.
        while (_currentQuestion < questions.Count && !Applies(Question))
        {
            _currentQuestion++;
        }

        if (_currentQuestion == questions.Count)
        {
            DisplayNameAndIcon();
            return;
        }

        // The counter goes by the steps that this character meets, so a step for another class is neither counted nor jumped.
        _stepsShown++;
        // Judged by the character as it is now, so the total can change as answers open or close
        // later steps. On the second step shown with three ahead, the bar reads 2 and 5. FindFault
        // is called directly here, as Applies would log the same faults on every count.
        var ahead = questions.Skip(_currentQuestion + 1)
            .Count(step => Holds(step) && CreationStepCheck.FindFault(step, character) is null);
        _navBarLabels.UpdateCurrentQuestion(_stepsShown, _stepsShown + ahead);
        // Applies has already turned away undefined input types, so the last arm stands for any
        // defined type but the first three.
        Action display = Question.inputType switch
        {
            InputType.SelectOne => DisplaySelectOne,
            InputType.SelectN => DisplaySelectN,
            InputType.AllocateN => DisplayAllocation,
            _ => DisplaySetValue,
        };
        display();
    }

    private bool Holds(CharCreateData step) =>
        Inquiry.Ask(() => ConditionEvaluator.EvaluateCondition(step.conditions, new TargetResolutionContext(character.ID)));

    /// <summary>
    /// The conditions come first, so a faulty step is logged only when this character would have
    /// met it.
    /// </summary>
    private bool Applies(CharCreateData step)
    {
        if (!Holds(step))
        {
            return false;
        }

        var fault = CreationStepCheck.FindFault(step, character);
        if (fault is not null)
        {
            Log.Error(fault);
        }

        return fault is null;
    }

    private void AllowDone(bool allowed) => ButtonUI.SetButtonInteractable(_doneButton, allowed);

    private void ShowCounter(string text, bool isWarning = false)
    {
        _titleBarValue.SetActive(text.Length > 0);
        // Follows the stage on show, so the allocation stage has to be open before its counter is
        // set.
        _pointsLeftText.SetActive(_allocateNValuesScreen.ActiveSelf);
        (_titleBarValueText.Text, _titleBarValueText.Color) = (text, isWarning ? Theme.Health : Theme.Ivory);
    }

    /// <summary>
    /// Puts the row on the shared list, which is how Initialize finds it to destroy, and returns it
    /// so that Init can be chained.
    /// </summary>
    private T Added<T>(T row) where T : Component
    {
        _currentSelectableOptions.Add(row.Object);
        return row;
    }

    private List<T> Rows<T>() where T : Component => _currentSelectableOptions.ConvertAll(row => row.Require<T>());
}
