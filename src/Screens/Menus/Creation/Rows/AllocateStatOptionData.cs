/*
 * Lets the player put points on one statistic, with its start, its points and the resulting end
 * side by side. Build creates the widgets and fills the private fields through As(out ...), so
 * Init has to follow it before the row is used. Take sets the points and rewrites both figures
 * that depend on them. A click marks the field before the base class passes it on, and
 * OnNumPadClosed takes the mark away.
 */
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>Points for a statistic, between the value it starts from and the one it will have.</summary>
public sealed class AllocateStatOptionData : AllocateOptionData
{
    private static readonly ThemeableTextSpec yellow = new() { color = Theme.Lantern };
    private static readonly ThemeableTextSpec black = new() { color = Theme.Ink, shadow = false, outline = false };

    private Label currentValueText = null!;
    private Label maxValueText = null!;
    private Label startingValueText = null!;
    private Label endValue = null!;
    private SceneObject background = null!;
    private StatisticData statData = null!;
    private int startingStatValueInt;

    public int maxValueInt { get; private set; }

    public int endValueInt => startingStatValueInt + currentValueInt;

    public override int Capacity => maxValueInt;

    public override string EntryText { get => currentValueText.Text ?? ""; set => currentValueText.Text = value; }

    public static AllocateStatOptionData Build()
    {
        var row = new AllocateStatOptionData();
        var field = Picture(Theme.SunkenWell, ImageMode.Simple)
            .Containing(
                Picture(Theme.Stripe, ImageMode.Simple).Named("Image").Stretch(4).Tint(Theme.Lantern).Hidden()
                    .As(out row.background),
                Figure().Named("CurrentValue").Styled(yellow).As(out row.currentValueText))
            .With(new ChoiceButton())
            .OnClick(row.OnInputClicked);
        var start = Figure().Named("StartingValue").As(out row.startingValueText);
        var end = Figure().Named("EndValue").Styled(Theme.HeadingText).As(out row.endValue);
        row.Frame(
            Cell(start, Caption("CREATE_NEW_CHARACTER_ALLOCATE_START")),
            Cell(row.Stepper(field), Caption().Named("MaxValueText").As(out row.maxValueText)),
            Cell(end, Caption("CREATE_NEW_CHARACTER_ALLOCATE_END")));
        field.Require<Button>().TargetGraphic = field.Add(new Image(Theme.FocusedWell, ImageMode.Simple) { Alpha = 0 });
        return row;

        static SceneObject Figure() => Body().Bold().FontSize(32).OneLine();

        static SceneObject Cell(SceneObject value, SceneObject caption) =>
            Column(2, value.Height(48), caption.OneLine().Height(28)).AlignChildren(Anchor.Center);
    }

    /// <summary>
    /// The cap is the room left above the start, and never below 0: a max of 10 and a start of 7
    /// leave 3, a start of 12 leaves 0.
    /// </summary>
    public void Init(StatisticData stat, int startingValue, SceneObject parent)
    {
        (statData, startingStatValueInt, maxValueInt) = (stat, startingValue, Math.Max(stat.max - startingValue, 0));
        nameText.SetLocalizedTextAndTag(stat.NameStringId);
        var atMost = QzLocalizationManager.GetStringByTag("CREATE_NEW_CHARACTER_ALLOCATE_N_MAX_TEXT");
        maxValueText.Text = $"{atMost.ToUpperInvariant()} {maxValueInt}";
        startingValueText.Text = $"{startingValue}";
        // Has to come after the start is stored, because Take prints endValueInt, which reads it.
        Take(0, pointsFree: 0);
        Object.Named($"Allocate {stat.ID}").SetParent(parent);
    }

    /// <summary>
    /// Take cuts an entry at the top but does not lift a negative one, so the lower bound is a real
    /// test here.
    /// </summary>
    public bool VerifyInput() => currentValueInt >= 0 && currentValueInt <= maxValueInt;

    public override bool Take(int entry, int pointsFree)
    {
        // The smallest of the three wins: an entry of 9 with a cap of 6 and 4 points free becomes
        // 4. Nothing is refused, hence the constant true.
        currentValueInt = Math.Min(entry, Math.Min(maxValueInt, pointsFree));
        (EntryText, endValue.Text) = ($"{currentValueInt}", $"{endValueInt}");
        return true;
    }

    public override void ApplyTo(CharacterModel character)
    {
        // A row without points leaves the character's statistic alone. Otherwise the total is
        // written, not the points: a start of 5 with 3 points sets 8.
        if (currentValueInt != 0)
        {
            character.SetStartingStatistic(statData.ID, endValueInt);
        }
    }

    public override void OnInputClicked()
    {
        ShowEditing(true);
        base.OnInputClicked();
    }

    public override void OnNumPadClosed() => ShowEditing(false);

    private void ShowEditing(bool editing)
    {
        // The text turns dark together with the stripe, which has the same lantern colour as the
        // usual text and would swallow it.
        background.SetActive(editing);
        currentValueText.Object.Styled(editing ? black : yellow);
    }
}
