/*
 * Checks where layout puts objects on a canvas of 1366 by 768, whose screen coordinates start at
 * the bottom left with y upwards. Each test builds a tree, shows it in a TestScreen, whose
 * constructor ticks once so that the first layout is done, and compares sizes or rectangles. Tests
 * that change the tree afterwards tick again before they look. The expected numbers are exact sums
 * of sizes, gaps and margins.
 */
using System.Numerics;
using VarnelApp.Engine;
using VarnelApp.Toolkit;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Tests.Toolkit;

public sealed class LayoutTests
{
    /// <summary>
    /// Objects are centred unless told otherwise: 100 by 50 starts at (1366 - 100) / 2 = 633 and
    /// (768 - 50) / 2 = 359. Place measures down from the top, so 20 becomes 768 - 20 - 50 = 698.
    /// The last case is 200 by 100 after scaling, and a quarter turn makes it 100 by 200 about the
    /// same centre.
    /// </summary>
    [Fact]
    public void ModifiersPlaceObjectsWhateverTheirOrder()
    {
        (SceneObject Node, Rect Expected)[] cases =
        [
            (Stack(), new(0, 0, 1366, 768)),
            (Stack().Size(100, 50), new(633, 359, 100, 50)),
            (Stack().Size(100, 50).At(Anchor.TopRight, -40, -20), new(1226, 698, 100, 50)),
            (Stack().At(Anchor.TopRight, -40, -20).Size(100, 50), new(1226, 698, 100, 50)),
            (Stack().Place(10, 20, 100, 50), new(10, 698, 100, 50)),
            (Stack().Stretch(1, 2, 3, 4), new(1, 4, 1362, 762)),
            (Stack().Dock(Edge.Bottom, 90, margin: 10), new(10, 10, 1346, 90)),
            (Stack().Width(200).Dock(Edge.Right), new(1166, 0, 200, 768)),
            (Column(10, Stack().Size(80, 20), Stack().Size(40, 30)).Padding(5).At(Anchor.BottomLeft), new(0, 0, 90, 70)),
            (Stack().Size(100, 50).Rotated(90).Scaled(2), new(633, 284, 100, 200)),
        ];
        using var screen = new TestScreen(cases.Select(entry => entry.Node));

        Assert.Equal(cases.Select(entry => entry.Expected), cases.Select(entry => entry.Node.Transform.ScreenRect));
    }

    /// <summary>
    /// Two gaps of 10 come off the width first. 520 leaves 500, so the spacer gets the 200 that
    /// remain; 270 leaves 250, so the elastic child shrinks to 150. At 100 only 80 are left, yet
    /// the children keep their minimum and overflow the row.
    /// </summary>
    [Theory]
    [InlineData(520, 100, 200, 200)]
    [InlineData(320, 100, 200, 0)]
    [InlineData(270, 100, 150, 0)]
    [InlineData(100, 100, 100, 0)]
    public void ARowSharesSpareRoomAndShrinksOnlyToTheMinimum(float width, float rigid, float elastic, float flexible)
    {
        var row = Row(10, Stack().Width(100), Wanting(min: 100, preferred: 200), Spacer()).Size(width, 40);
        using var screen = new TestScreen(row);

        Assert.Equal([rigid, elastic, flexible], row.Children.Select(child => child.Transform.Width));
    }

    /// <summary>
    /// The steps build on one another. The column starts at 20 + 30 inside, plus a gap of 10 and a
    /// child of 5, which is 65; the floating child adds neither its 500 nor a gap. Changes to the
    /// inner column, even one made while the outer is hidden, must reach the outer height within
    /// one tick.
    /// </summary>
    [Fact]
    public void NestedGroupsFollowChangesDeepInside()
    {
        var inner = Column(Stack().Height(20).As(out var first), Stack().Height(30).As(out var second));
        var outer = Column(10, inner, Stack().Height(5), Stack().Size(500).Floating()).Width(100).At(Anchor.Top);
        using var screen = new TestScreen(outer);
        (Action Change, float Height)[] steps =
        [
            (() => { }, 65),
            (() => first.Height(40), 85),
            (() => second.SetActive(false), 55),
            (() => inner.AddChild(Stack().Height(7)), 62),
            (first.Destroy, 22),
            (() => { outer.SetActive(false); second.SetActive(true); outer.SetActive(true); }, 52),
            (() => second.SetParent(screen.Root), 22),
        ];

        foreach (var (change, height) in steps)
        {
            change();
            screen.Player.Tick();
            Assert.Equal(height, outer.Transform.Height);
        }
    }

    /// <summary>
    /// Three cells of 100 and two gaps of 10 fill 320 exactly, so the fourth wraps and is centred
    /// at (320 - 100) / 2 = 110. At a width of 100 there is one column, 4 * 50 + 3 * 10 = 230 high.
    /// </summary>
    [Fact]
    public void AGridWrapsToItsWidthAndCentresTheLastRow()
    {
        var grid = Grid(100, 50, 10, columns: 0, Enumerable.Range(0, 4).Select(_ => Stack())).Width(320).At(Anchor.BottomLeft);
        using var screen = new TestScreen(grid);
        Assert.Equal(
            [new(0, 60), new(110, 60), new(220, 60), new(110, 0)], grid.Children.Select(cell => cell.Transform.ScreenRect.Min));

        grid.Width(100);
        screen.Player.Tick();
        Assert.Equal(230, grid.Transform.Height);
    }

    [Fact]
    public void AHeightMatcherGrowsWithItsContentUpToTheLimitAndMovesItsNeighbours()
    {
        var list = Column(Stack().Height(50));
        var dialog =
            Column(Scroll(list).With(new HeightMatcher { toMatch = list.Transform, maxHeight = 120 }), Stack().Height(10));
        using var screen = new TestScreen(dialog.Width(300).At(Anchor.Center));
        Assert.Equal(60, dialog.Transform.Height);

        // The content is now 550 high, but the matcher stops at 120, and with the neighbour's 10
        // the dialog comes to 130.
        list.AddChild(Stack().Height(500));
        screen.Player.Tick();
        Assert.Equal(130, dialog.Transform.Height);
    }

    [Fact]
    public void WidthsAreTakenFromTheParentAfterThreeFramesAndCopiedSizesAtOnce()
    {
        var source = Stack().Size(300, 40).Transform;
        LayoutElement late = new(), copy = new();
        using var screen = new TestScreen(
            source.Object,
            Stack().With(late, new SetLayoutWidth { parent = source, SetMinWidth = true },
                new SetPreferedWidth { parent = source }),
            Stack().With(copy, new SizeCopier(source, copy)));
        // With the tick in the constructor this makes three, and the minimum width is still at its
        // unset -1. The next tick fills it in, while the copied size is already there.
        screen.Player.Tick(2);
        Assert.Equal((-1, 300, 40), (late.MinWidth, copy.PreferredWidth, copy.PreferredHeight));

        screen.Player.Tick();
        Assert.Equal(new LayoutSize(300, 300), late.Measure(Axis.Horizontal));
    }

    /// <summary>
    /// The resize doubles the canvas scale. The marker's position is its parent's top left corner,
    /// (-100, 100) from the centre, which a quarter turn makes (-100, -100). Scaled by 2 twice that
    /// is -400 each way from (1366, 768), hence (966, 368).
    /// </summary>
    [Fact]
    public void AScreenPositionCarriesOverBetweenScaledAndTurnedParents()
    {
        using var screen = new TestScreen(
            Stack(Stack().Size(10).At(Anchor.TopLeft).As(out var marker)).Size(200).Scaled(2).Rotated(90),
            Stack(Stack().Size(10).As(out var follower)).Place(100, 100, 50, 50).Scaled(0.5f));
        screen.Player.Resize(2732, 1536);

        follower.Transform.ScreenPosition = marker.Transform.ScreenPosition;

        Assert.Equal(new Vector2(966, 368), Vector2.Round(follower.Transform.ScreenPosition));
    }

    /// <summary>
    /// Gives the child a minimum apart from its preferred width, so that a row has something to
    /// shrink.
    /// </summary>
    private static SceneObject Wanting(float min, float preferred) =>
        Stack().With(new LayoutElement { MinWidth = min, PreferredWidth = preferred });
}
