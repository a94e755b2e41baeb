/*
 * Plays pointer and key input against small screens through the driver, and checks what the
 * controls report. Handlers append to one list of events, so most tests assert the exact order and
 * number of reports, and an event too many fails as surely as a missing one. The test framework
 * makes a new instance for each test, so the list starts empty. Tile and List build the controls
 * that several tests share.
 */
using System.Numerics;
using VarnelApp.Engine;
using VarnelApp.Playtest;
using VarnelApp.Toolkit;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Tests.Toolkit;

public sealed class InputTests
{
    private readonly List<string> _events = [];

    [Fact]
    public void AButtonShowsItsStatesAndClicksOnlyWhenReleasedOverIt()
    {
        using var screen = new TestScreen(Tile("Go").As(out Button button));
        button.StateChanged += state => _events.Add(state.ToString());

        screen.Player.PressOn("Go");
        screen.Player.Release();
        // The tile is 100 wide, so the release comes well outside it: the state goes to Pressed
        // and ends at Normal, with no second "Go".
        screen.Player.Drag("Go", 300, 0);
        // Set on the root, this disables the button from above. The forced click after it must add
        // nothing beyond "Disabled".
        screen.Root.GetOrAdd<CanvasGroup>().Interactable = false;
        screen.Player.Click("Go", evenIfDisabled: true);

        Assert.Equal(["Highlighted", "Pressed", "Highlighted", "Go", "Pressed", "Normal", "Disabled"], _events);
    }

    [Fact]
    public void ThePointerStopsAtCoversButNotAtDecorationOrOutsideAMask()
    {
        // Later children lie on top. Two of them cover the tile without stopping the pointer: one
        // lets it pass, and the other is 3000 wide but clipped to 10 by 10 in a corner. The veil
        // would stop it, but starts hidden.
        using var screen = new TestScreen(
            Tile("Go").OnRightClick(() => _events.Add("info")),
            Solid(Color.White).PassThrough(),
            Stack(Solid(Color.White).Size(3000)).Place(0, 0, 10, 10).Clipped(),
            Solid(Color.Black).Named("Veil").Hidden().As(out var veil));
        screen.Player.Click("Go");
        screen.Player.RightClick("Go");
        veil.SetActive(true);

        Assert.Contains("meets Canvas/Veil", Assert.Throws<DriverException>(() => screen.Player.Click("Go")).Message);
        Assert.Equal(["Go", "info"], _events);
    }

    [Fact]
    public void HoverFollowsThingsThatMoveUnderAPointerAtRest()
    {
        using var screen = new TestScreen(Stack().Size(50).OnHover(over => _events.Add($"{over}")).As(out var region));
        screen.Player.Hover(region);
        // The region is 50 wide and moves by 200, so it leaves the pointer behind. The tick is
        // what lets the hover be worked out again without any pointer movement.
        region.Transform.Offset = new Vector2(200, 0);
        screen.Player.Tick();

        Assert.Equal(["True", "False"], _events);
    }

    /// <summary>
    /// Twenty rows of 40 make 800 in a view of 200, so the offset runs from 0 to 600. Two wheel
    /// steps give 120, and dragging a row up by 80 adds 80.
    /// </summary>
    [Fact]
    public void AListScrollsByWheelDragAndBarAndADragIsNoClick()
    {
        using var screen = new TestScreen(List(rows: 20).As(out ScrollView view));
        screen.Player.Scroll(view, 2);
        Assert.Equal(120, view.Offset);

        screen.Player.Drag("Row 4", 0, 80);
        Assert.Equal(200, view.Offset, precision: 1);

        screen.Player.Drag("Handle", 0, -500);
        // Position 0 is the bottom end, reached here because the drag of the bar goes far past it.
        Assert.Equal(0, view.NormalizedPosition);

        // Row 1 is out of view at the bottom, so it has to be brought back before it can be
        // clicked. As the only event, it also shows that dragging Row 4 did not click it.
        screen.Player.Click("Row 1");
        Assert.Equal(["Row 1"], _events);

        view.NormalizedPosition = 0;
        // The rows are copied to a list first, since destroying them changes the children being
        // walked. The two left are 80 high and fit the view, so the offset must fall back to 0 and
        // the bar must go.
        view.Content.Object.Children.Skip(2).ToList().ForEach(row => row.Destroy());
        screen.Player.Tick();
        Assert.Equal((0, false), (view.Offset, screen.Player.Shows("Scrollbar")));
    }

    [Fact]
    public void TabPassesOverDisabledControlsScrollsToTheRestAndStaysInsideADialog()
    {
        using var screen = new TestScreen(List(rows: 20), Stack(Tile("Yes")).Modal().Hidden().As(out var dialog));
        screen.Player.Find("Row 19").Require<Button>().Interactable = false;
        // Going backwards with nothing focused starts from the end: Row 19 is disabled, so Row 18
        // takes the focus and is scrolled into view.
        screen.Player.Press(Key.Tab, KeyModifiers.Shift);
        screen.Player.Press(Key.Enter);
        Assert.True(screen.Player.CanClick("Row 18"));

        dialog.SetActive(true);
        // Row 18 had the focus, yet Enter must not reach it behind the dialog. Both tabs stay with
        // the dialog's only button, and the four keys together add a single "Yes".
        foreach (var key in (Key[])[Key.Enter, Key.Tab, Key.Tab, Key.Space])
        {
            screen.Player.Press(key);
        }

        Assert.Equal(["Row 18", "Yes"], _events);
    }

    [Fact]
    public void EscapeGoesToTheTopmostClaimAloneAndOtherwiseToThoseWhoPoll()
    {
        using var screen = new TestScreen(Dialog("lower"), Dialog("upper"));
        // Each of the first two presses closes one dialog and is hidden from polling. The third
        // finds no claim left, so polling sees it.
        for (var i = 0; i < 3; i++)
        {
            screen.Player.Press(Key.Escape);
            _events.Add($"polled {UserInput.Current.WasReleased(Key.Escape)}");
        }

        Assert.Equal(["upper", "polled False", "lower", "polled False", "polled True"], _events);

        SceneObject Dialog(string name)
        {
            var dialog = Stack();
            return dialog.Modal(() =>
            {
                _events.Add(name);
                dialog.Destroy();
            });
        }
    }

    [Fact]
    public void AGroupKeepsExactlyOneToggleOn()
    {
        using var screen = new TestScreen(Row(Choice("A"), Choice("B")).With(new ToggleGroup()));
        // The second click on A reports nothing, as the toggle that is on cannot be switched off
        // by itself. Clicking B reports A going off before B coming on.
        foreach (var name in (string[])["A", "A", "B"])
        {
            screen.Player.Click(name);
        }

        Assert.Equal(["A True", "A False", "B True"], _events);

        SceneObject Choice(string name) => Stack().Named(name).Size(50)
            .Ensure<Toggle>(toggle => toggle.ValueChanged += isOn => _events.Add($"{name} {isOn}"));
    }

    [Fact]
    public void ASliderFollowsPointerAndKeysWithinItsRange()
    {
        var slider = new Slider { MinValue = 2, MaxValue = 12, WholeNumbers = true, Handle = Stack().Size(20).Transform };
        slider.ValueChanged += value => _events.Add($"{value}");
        using var screen = new TestScreen(Stack(slider.Handle.Object).Size(200, 30).With(slider));

        // 0.32 of the range from 2 to 12 is 5.2, which rounds to 5. The later drag starts at the
        // slider's middle, giving 7, and is held at 12, where Right changes nothing and so reports
        // nothing.
        screen.Player.Slide(slider, 0.32f);
        screen.Player.Press(Key.Right);
        screen.Player.Drag(slider, 2000, 0);
        screen.Player.Press(Key.Right);
        screen.Player.Press(Key.Left);

        Assert.Equal(["5", "6", "7", "12", "11"], _events);
        // The slider spans 583 to 783 on the screen, and 11 lies at 0.9 of its range: 583 + 180 =
        // 763.
        Assert.Equal(763, slider.Handle.ScreenPosition.X, precision: 1);
    }

    [Fact]
    public void AFaultyHandlerAndALostWindowFocusLeaveNothingStuck()
    {
        using var screen =
            new TestScreen(Row(Tile("Go"), Tile("Bad").OnClick(() => throw new InvalidOperationException("boom"))));
        screen.Player.Click("Bad");
        // Takes the error off the device's list, which would otherwise fail the test on disposal.
        screen.ExpectError("boom");
        screen.Player.PressOn("Go");
        // The press is cancelled before the release, so only the full click that follows may add
        // "Go".
        screen.Player.Send(input => input.Cancel());
        screen.Player.Release();
        screen.Player.Click("Go");

        Assert.Equal(["Bad", "Go"], _events);
    }

    private SceneObject Tile(string name) => Solid(Color.White).Named(name).Size(100, 40).OnClick(() => _events.Add(name));

    private SceneObject List(int rows) => Scroll(Column(Enumerable.Range(0, rows).Select(row => Tile($"Row {row}")))).Size(200);
}
