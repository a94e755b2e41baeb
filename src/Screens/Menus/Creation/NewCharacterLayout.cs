using static VarnelApp.Screens.SheetWidgets;
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>The creation wizard's scene. It is laid out like the sheet that it leads to.</summary>
public static class NewCharacterLayout
{
    private const int LongestName = 24;

    public static void Build(Scene scene)
    {
        var wizard = new NewCharacterController();
        scene.Add(GameScreen(
                TitleBand("CREATE_NEW_CHARACTER_TITLE"),
                MenuBar(wizard.OnBackButtonPressed),
                Preview(wizard),
                Page(
                    Instruction(wizard),
                    Rule(Theme.BrassDark),
                    Classes(wizard).As(out wizard._classSelectionScreen),
                    Stage(Options(out wizard._selectableOneOptionsContainer)).As(out wizard._selectOneOptionScreen),
                    Stage(Options(out wizard._selectNOptionsContainer), Body().Bold().As(out wizard._remainingSelections))
                        .As(out wizard._selectNOptionScreen),
                    Stage(ScrollList(out wizard._allocateOptionsContainer), Caption("CREATE_NEW_CHARACTER_ALLOCATE_HINT"))
                        .As(out wizard._allocateNValuesScreen),
                    Value(wizard).As(out wizard._setValuesScreen),
                    NameAndPortrait(wizard).As(out wizard._nameAndIconScreen)),
                Navigation(wizard),
                Stack().Place(112, 122, 320, 400).As(out wizard._allocatePointsNumberPadHolder),
                BusyOverlay("CREATE_NEW_CHARACTER_SAVING").As(out wizard._loadingSpinner))
            .Named("NewCharacterCanvas")
            .As(out wizard._newCharacterCanvas));
        scene.Add(wizard);
    }

    /// <summary>One of the class's portraits, on a ground that the wizard restyles when it is the chosen one.</summary>
    internal static SceneObject PortraitOption(int index, string path, Action<int> onClick) =>
        Row(Ground(SheetArt.Option), Portrait(112).Configure<SetSpritesFromPath>(picture => picture.SelectedImagePath = path))
            .Named($"Portrait {index + 1}")
            .With(new ThemeableImage())
            .Choosable(out _)
            .OnClick(() => onClick(index));

    /// <summary>A few options get the page's whole width; more stand in two columns, so that none need be scrolled to.</summary>
    internal static void ArrangeOptions(SceneObject rows, int count) => rows.Configure<GridLayout>(grid =>
        (grid.Columns, grid.CellSize) = count switch
        {
            <= 3 => (1, new Vector2(700, 108)),
            <= 6 => (2, new Vector2(345, 108)),
            _ => (2, new Vector2(345, 80)),
        });

    private static SceneObject Preview(NewCharacterController wizard) => Hero(
            ArchPortrait().As(out wizard._iconImage),
            HeroPlate().As(out wizard._namePlateText),
            Body().Named("Class").As(out wizard._classText),
            Body().Named("Count").As(out wizard._characterPortraitPositionText))
        .Containing(Stack(
                Arrow(forward: false, wizard.OnPreviousCharacterButtonPressed).Named("PreviousPortrait"),
                Arrow(forward: true, wizard.OnNextCharacterButtonPressed).Named("NextPortrait"))
            .As(out wizard._portraitArrows));

    private static SceneObject Instruction(NewCharacterController wizard) => Row(
            Theme.Gap,
            Story().Named("Instruction").Bold().Fitted().FlexibleWidth().As(out wizard._howToAnswerQuestionDescription),
            Well(
                    Body().Named("Counter").Bold().FontSize(28).As(out wizard._titleBarValueText),
                    Caption("CREATE_NEW_CHARACTER_POINTS_LEFT").As(out wizard._pointsLeftText))
                .MinWidth(136)
                .As(out wizard._titleBarValue))
        .Padding(10, 0)
        .Height(72);

    private static SceneObject Stage(params IEnumerable<SceneObject?> children) =>
        Column(Theme.SmallGap, children).Named("Stage").FlexibleHeight().Hidden();

    private static SceneObject Options(out SceneObject rows) => Scroll(Grid(0, 0, 10).Padding(6).As(out rows));

    private static SceneObject Classes(NewCharacterController wizard) => Stage(
        Scroll(Grid(345, 124, 10, columns: 2).Padding(6).As(out wizard._classSelectionOptions)),
        ClassStatUI.Build().As(out wizard._classStats));

    private static SceneObject Value(NewCharacterController wizard) => Stage(Row(
            Column(
                    Theme.Gap,
                    Heading().FontSize(34).As(out wizard._setValueTagOrStatName),
                    NumberPad.Field(wizard.OnSetValueInputFieldClicked).Named("ValueInput").Size(240, 80)
                        .Configure<InputField>(field => field.Object.Find("Viewport/Text")?.FontSize(44))
                        .As(out wizard._setValueInputField),
                    Caption().Named("Range").As(out wizard._setValueRange),
                    ErrorText().Named("Refusal").OneLine().Height(30).As(out wizard._setValueRefusal))
                .AlignChildren(Anchor.Center)
                .FlexibleWidth(),
            Row().Unstretched().As(out wizard._setValueNumberPadHolder))
        .Padding(30, 0)
        .FlexibleHeight());

    private static SceneObject NameAndPortrait(NewCharacterController wizard) => Stage(
            Gap(4),
            SectionHeading("CREATE_NEW_CHARACTER_NAME_HEADING"),
            Input("CREATE_NEW_CHARACTER_NAME_HINT", LongestName).Named("NameInput").Height(64).As(out wizard._nameInputField)
                .Configure<InputField>(field => field.ValueChanged += wizard.ValidateName),
            Gap(Theme.Gap),
            SectionHeading("CREATE_NEW_CHARACTER_PORTRAIT_HEADING"),
            Scroll(Grid(130, 150, 8).Padding(0, 6).As(out wizard._portraitOptions)))
        .Padding(10, 0)
        .Form(() => wizard._doneButton.Click());

    private static SceneObject Navigation(NewCharacterController wizard) => BottomBar(
        StageButton("CREATE_NEW_CHARACTER_NAV_CLASS", wizard.ChooseClassNavBarButtonClicked, out wizard._navBarClassButton),
        Chevron(),
        StageButton(
                "CREATE_NEW_CHARACTER_NAV_CUSTOMIZE",
                wizard.ChooseCustomizeNavBarButtonClicked,
                out wizard._navBarCustomizeButton)
            .Containing(Body().Named("NumberOfQuestions").Bold().As(out QzLocText steps))
            .With(wizard._navBarLabels = new NavBarLabels(steps)),
        Chevron(),
        StageButton("CREATE_NEW_CHARACTER_NAV_NAME", null, out wizard._navBarNameButton),
        Spacer(),
        LeadingButton("BUTTON_NEXT", wizard.OnDoneClicked).Named("Done")
            .As(out wizard._doneButton)
            .As(out wizard._doneButtonText));

    private static SceneObject StageButton(string tag, Action? onClick, out CreateCharacterNavBarButtons stage) =>
        Button(tag, onClick).Small().MinWidth(170).With(stage = new CreateCharacterNavBarButtons());

    private static SceneObject Chevron() => Solid(Theme.Brass).Size(7).Rotated(45);
}
