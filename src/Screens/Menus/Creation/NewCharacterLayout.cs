/*
 * Builds the wizard's whole screen once, with every stage already in it but hidden, and adds the
 * controller to the same scene. The two are tied by link names: each Link here has to match a
 * QzLink on a field of NewCharacterController. Clicks run the other way, through controller
 * methods handed to the buttons. The controller later opens one stage at a time and calls back
 * into PortraitOption and ArrangeOptions to fill it.
 */
using VarnelApp.Protocol;
using static VarnelApp.Screens.SheetWidgets;
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>The creation wizard's scene. It is laid out like the sheet that it leads to.</summary>
public static class NewCharacterLayout
{
    /// <summary>
    /// Limits the name field and is also the length at which ValidateName shows its notice, so the
    /// two cannot disagree.
    /// </summary>
    internal const int LongestName = 24;

    public static void Build(Scene scene)
    {
        // Created before the screen, because the buttons take its methods as handlers. Its linked
        // fields are not filled yet, so nothing built here may read them straight away.
        var wizard = new NewCharacterController();
        scene.Add(GameScreen(
                TitleBand("CREATE_NEW_CHARACTER_TITLE"),
                MenuBar(wizard.OnBackButtonPressed),
                Preview(wizard),
                Page(
                    Instruction(),
                    Rule(Theme.BrassDark),
                    Classes().Link("ClassStage"),
                    Stage(Options("SelectOneOptions")).Link("SelectOneStage"),
                    Stage(Options("SelectSomeOptions"), Body().Link("Remaining").Bold()).Link("SelectSomeStage"),
                    Allocation().Link("AllocateStage"),
                    Value(wizard).Link("ValueStage"),
                    NameAndPortrait(wizard).Link("NameStage")),
                Navigation(wizard),
                Stack().Link("AllocatePad").Place(112, 122, 320, 400),
                BusyOverlay("CREATE_NEW_CHARACTER_SAVING").Link("Busy"))
            .Link("NewCharacterCanvas"));
        // Added after the screen, which holds the objects that the wizard's links name.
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

    /// <summary>
    /// Stays on show through all the stages. The arrows are part of it rather than of the name
    /// stage, so the controller switches them separately, and only shows them for more than one
    /// portrait.
    /// </summary>
    private static SceneObject Preview(NewCharacterController wizard) => Hero(
            ArchPortrait().Link("Portrait"),
            HeroPlate().LinkText("HeroName"),
            Body().Link("Class"),
            Body().Link("Count"))
        .Containing(Stack(
                Arrow(forward: false, wizard.OnPreviousCharacterButtonPressed).Named("PreviousPortrait"),
                Arrow(forward: true, wizard.OnNextCharacterButtonPressed).Named("NextPortrait"))
            .Link("PortraitArrows"));

    /// <summary>
    /// The counter's well is shown only while the counter has text, and its caption only in an
    /// allocation. The minimum width keeps the well from shrinking around a short count.
    /// </summary>
    private static SceneObject Instruction() => Row(
            Theme.Gap,
            Story().Link("Instruction").Bold().Fitted().FlexibleWidth(),
            Well(
                    Body().Link("Counter").Bold().FontSize(28),
                    Caption("CREATE_NEW_CHARACTER_POINTS_LEFT").Link("PointsLeft"))
                .MinWidth(136)
                .Link("CounterWell"))
        .Padding(10, 0)
        .Height(72);

    /// <summary>
    /// Each stage starts hidden and is shown by the controller's Open. Its outermost object must
    /// carry the link, since that is the one switched on and off.
    /// </summary>
    private static SceneObject Stage(params IEnumerable<SceneObject?> children) =>
        Column(Theme.SmallGap, children).Named("Stage").FlexibleHeight().Hidden();

    /// <summary>
    /// The cell size of 0 is only a start. ArrangeOptions sets columns and size for the step's
    /// number of options before the rows are added.
    /// </summary>
    private static SceneObject Options(string linkTag) => Scroll(Grid(0, 0, 10).Padding(6).Link(linkTag));

    private static SceneObject Classes() => Stage(
        Scroll(Grid(345, 124, 10, columns: 2).Padding(6).Link("ClassOptions")),
        ClassStatUI.Build().Link("ClassStats"));

    private static SceneObject Allocation()
    {
        var list = ScrollList(out var rows);
        // The link goes on the inner object that takes the rows, not on the scroll list around it,
        // because the controller adds its rows there.
        rows.Link("AllocateOptions");
        // The hint and the refusal take turns below the list, as ShowAllocationRefusal switches
        // them.
        return Stage(
            list,
            Caption("CREATE_NEW_CHARACTER_ALLOCATE_HINT").Link("AllocateHint"),
            ErrorText().Link("AllocateRefusal").Hidden());
    }

    /// <summary>
    /// Here the pad has a place of its own beside the value, so the portrait need not make way for
    /// its space as in an allocation. The refusal keeps a fixed height of 30, so the text above
    /// does not move when it appears.
    /// </summary>
    private static SceneObject Value(NewCharacterController wizard) => Stage(Row(
            Column(
                    Theme.Gap,
                    Heading().Link("ValueName").FontSize(34),
                    NumberPad.Field(wizard.OnSetValueInputFieldClicked).Link("ValueInput").Size(240, 80)
                        .Configure<InputField>(field => field.Object.Find("Viewport/Text")?.FontSize(44)),
                    Caption().Link("Range"),
                    ErrorText().Link("Refusal").OneLine().Height(30))
                .AlignChildren(Anchor.Center)
                .FlexibleWidth(),
            Row().Link("ValuePad").Unstretched())
        .Padding(30, 0)
        .FlexibleHeight());

    /// <summary>
    /// Submitting the form clicks Done instead of calling the controller, so it goes through the
    /// same button that ValidateName enables. The button is looked up inside the lambda, because
    /// its link is still empty while the scene is being built.
    /// </summary>
    private static SceneObject NameAndPortrait(NewCharacterController wizard) => Stage(
            Gap(4),
            SectionHeading("CREATE_NEW_CHARACTER_NAME_HEADING"),
            Input("CREATE_NEW_CHARACTER_NAME_HINT", LongestName).Link("NameInput").Height(64)
                .Configure<InputField>(field =>
                {
                    // Runs on each change of the text, which keeps Done, the name plate and the
                    // length notice in step with the field.
                    field.ValueChanged += wizard.ValidateName;
                    // Swaps a reserved letter for '\0' as it is entered, and passes other letters
                    // on unchanged.
                    field.Validators += (_, _, letter) => CharacterNames.IsReserved(letter) ? '\0' : letter;
                }),
            Caption().Link("NameLimit").OneLine().Hidden(),
            Gap(Theme.Gap),
            SectionHeading("CREATE_NEW_CHARACTER_PORTRAIT_HEADING"),
            Scroll(Grid(130, 150, 8).Padding(0, 6).Link("PortraitOptions")))
        .Padding(10, 0)
        .Form(() => wizard._doneButton.Click());

    /// <summary>
    /// The middle button carries both its own state and the step count. Its label is caught in
    /// steps while the button is put together, and only then handed to NavBarLabels. The name
    /// button has no click action, as that stage is reached only by answering the steps.
    /// </summary>
    private static SceneObject Navigation(NewCharacterController wizard) => BottomBar(
        StageButton("CREATE_NEW_CHARACTER_NAV_CLASS", wizard.ChooseClassNavBarButtonClicked).Link("ClassStep"),
        Chevron(),
        StageButton("CREATE_NEW_CHARACTER_NAV_CUSTOMIZE", wizard.ChooseCustomizeNavBarButtonClicked)
            .Link("CustomizeStep")
            .Containing(Body().Named("NumberOfQuestions").Bold().As(out QzLocText steps))
            .With(new NavBarLabels(steps)),
        Chevron(),
        StageButton("CREATE_NEW_CHARACTER_NAV_NAME", null).Link("NameStep"),
        Spacer(),
        LeadingButton("BUTTON_NEXT", wizard.OnDoneClicked).Link("Done").LinkText("DoneText"));

    /// <summary>
    /// Adds the component that the controller uses to mark the stage as current, selectable or
    /// disabled. A null onClick makes a button that only shows progress.
    /// </summary>
    private static SceneObject StageButton(string tag, Action? onClick) =>
        Button(tag, onClick).Small().MinWidth(170).With(new CreateCharacterNavBarButtons());

    /// <summary>
    /// Draws the mark between two stages as a 7 by 7 square turned by 45 degrees, so it needs no
    /// picture.
    /// </summary>
    private static SceneObject Chevron() => Solid(Theme.Brass).Size(7).Rotated(45);
}
