/*
 * Checks that a draw list which copies unchanged items from the list before equals one built from
 * nothing. Play makes a fixed tree, applies 200 seeded random changes to it and keeps a snapshot
 * of the list after each. It runs twice with one seed, the second time forcing a rebuild at every
 * step, and the theory compares the two runs step by step. The fact instead counts the copied
 * items while a single layer turns.
 */
using System.Numerics;
using SkiaSharp;
using VarnelApp.Engine;
using VarnelApp.Painting;
using VarnelApp.Toolkit;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Tests.Toolkit;

/// <summary>
/// A frame copies from the list before the items of whatever has not changed. Played through every kind of change, each list
/// must be the one that a build of everything anew gives.
/// </summary>
public sealed class DrawListReuseTests
{
    private static readonly Font Body = new("Body", new FontFace(Fonts.Get(Face.Body)));

    private static readonly Sprite Flag = new((canvas, size) =>
    {
        canvas.Clear(SKColors.Red);
        using var blue = new SKPaint { Color = SKColors.Blue };
        canvas.DrawRect(size.Width / 2, 0, size.Width / 2, size.Height, blue);
    });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AListThatReusesWhatHasNotChangedIsTheOneBuiltAnew(int seed)
    {
        // Each Play disposes its own screen before it returns, so the second run starts on a fresh
        // device with a tree of its own.
        var (reused, rebuilt) = (Play(seed, rebuildAll: false), Play(seed, rebuildAll: true));

        Assert.Equal(rebuilt.Lists.Count, reused.Lists.Count);
        for (var step = 0; step < rebuilt.Lists.Count; step++)
        {
            // Lists and Changes share the step as index, so the message names the change made just
            // before the first list that differs.
            Assert.True(rebuilt.Lists[step].SequenceEqual(reused.Lists[step]), $"The lists differ after {reused.Changes[step]}.");
        }

        // Most changes leave most of the screen as it was.
        Assert.InRange(reused.Copied, reused.Made / 2, int.MaxValue);
        // Without this, a forced rebuild that still copied items could carry the same stale ones
        // as the other run, and the lists would agree though both were wrong.
        Assert.Equal(0, rebuilt.Copied);
    }

    // While a fight waits, one token's halo turns and all else stands still: only the turning layer is made again.
    [Fact]
    public void WhileOneLayerTurnsOnlyItIsMadeAgain()
    {
        var layers = Enumerable.Range(0, 20).Select(i => Picture(Flag).Named($"Layer {i}").Place(i * 30, 100, 60, 60)).ToList();
        var spokes = Picture(Flag).Named("Spokes").Place(300, 300, 120, 120);
        using var screen = new TestScreen([.. layers, spokes]);
        var renderer = Display.Current.Renderer;
        // Makes the list that the first turn copies from.
        renderer.Draw();
        for (var frame = 1; frame <= 5; frame++)
        {
            spokes.Transform.Rotation = frame * 3;
            screen.Player.Tick();
            renderer.Draw();
            // The 20 still layers are copied and only the spokes are made, which gives 21 items.
            // The angle goes 3, 6, 9, 12, 15, so the spokes differ from the frame before each
            // time.
            Assert.Equal(layers.Count, renderer.ReusedItems);
            Assert.Equal(layers.Count + 1, renderer.Items.Count);
        }
    }

    private static Run Play(int seed, bool rebuildAll)
    {
        // The runs can be compared only while both ask for the same numbers in the same order. A
        // change that meets a node without a graphic never evaluates its right side and so draws
        // one number less, but it does so in both runs, as their trees are alike.
        var random = new Random(seed);
        var labels = Enumerable.Range(0, 3).Select(i => new Label(Body) { Text = $"Line {i}", FontSize = 20 }).ToArray();
        var scrolled = Column(8, Enumerable.Range(0, 6).Select(i => Solid(Tone(i)).Named($"Row {i}").Size(200, 40)))
            .Named("Rows");
        // Sits in the corner of the first group, so resizing that group moves it though none of
        // its own settings change.
        var pinned = Solid(Tone(7)).Named("Pinned").At(Anchor.TopRight).Size(30);
        SceneObject[] groups =
        [
            Stack(Picture(Flag).Named("Flag").Size(120), pinned).Named("Framed").Place(40, 40, 200, 150),
            Stack(scrolled).Named("Viewport").Place(300, 40, 220, 200).Clipped(),
            Stack(labels.Select((label, i) => new SceneObject($"Label {i}", label).Place(0, i * 40, 300, 36)))
                .Named("Text").Place(40, 300, 300, 140),
            Stack(Enumerable.Range(0, 4).Select(i => Solid(Tone(i + 2)).Named($"Tile {i}").Place(i * 50, 0, 40, 40)))
                .Named("Tiles").Place(600, 60, 200, 60),
        ];
        // The viewport is left out, so Any() never moves, hides or resizes it. It changes only
        // through its mask, its rows and what is moved into it.
        var nodes = groups.SelectMany(group => group.Subtree()).Where(node => node != groups[1]).ToList();
        var added = 0;
        (string Name, Action Change)[] changes =
        [
            ("a move", () => Any().Transform.Offset = new Vector2(random.Next(-40, 40), random.Next(-30, 30))),
            ("a tint", () => Any().Get<Graphic>()?.Color = Tone(random.Next(8))),
            ("a fade", () => Any().Faded(random.Next(5) / 4f)),
            ("a turn and a scale", () => Any().Rotated(random.Next(4) * 15).Scaled(random.Next(3, 6) / 4f)),
            ("a new size", () => Any().Size(random.Next(20, 160), random.Next(20, 120))),
            ("a fill", () => Any().Get<Graphic>()?.FillAmount = random.Next(5) / 4f),
            ("a reorder", () => Any().SetSiblingIndex(random.Next(4))),
            ("a hiding or showing", () => Any().SetActive(random.Next(3) > 0)),
            ("a graphic switched off or on", () => Any().Get<Graphic>()?.Enabled = random.Next(2) > 0),
            ("a new text", () => labels[random.Next(labels.Length)].Text = $"Line {random.Next(100)} of many words"),
            ("a scroll", () => scrolled.Transform.AnchoredPosition = new Vector2(0, random.Next(0, 160))),
            ("a mask switched off or on", () => groups[1].Require<Mask>().Enabled = random.Next(2) > 0),
            ("a resized frame with a corner pinned to it", () => groups[0].Size(random.Next(150, 260), 150)),
            ("a child added", () => nodes.Add(Any().AddChild(Solid(Tone(added++)).Named($"Added {added}").Size(24)))),
            ("a child removed", () => Remove(nodes[random.Next(nodes.Count)])),
            ("a move to another parent", () => MoveTo(Any(), groups[random.Next(groups.Length)])),
        ];
        using var screen = new TestScreen(groups);
        var renderer = Display.Current.Renderer;
        var run = new Run();
        for (var step = 0; step < 200; step++)
        {
            var (name, change) = changes[random.Next(changes.Length)];
            change();
            // The order matters: the tick lets the change take effect, the optional resize then
            // marks all as changed, and only after that is the list drawn and recorded.
            screen.Player.Tick();
            if (rebuildAll)
            {
                // The same size again makes the whole screen count as changed.
                Display.Current.Resize(Display.Current.Width, Display.Current.Height);
            }

            renderer.Draw();
            run.Changes.Add(name);
            // Seen gives boxed tuples, which compare by value, so SequenceEqual later checks the
            // items field by field across two separate trees.
            run.Lists.Add([.. renderer.Items.Select(Seen)]);
            (run.Copied, run.Made) = (run.Copied + renderer.ReusedItems, run.Made + renderer.Items.Count);
        }

        return run;

        SceneObject Any() => nodes[random.Next(nodes.Count)];

        static void MoveTo(SceneObject node, SceneObject parent)
        {
            // Moving a node into a group that lies within it would close a loop in the tree.
            if (!parent.Transform.IsWithin(node.Transform))
            {
                node.SetParent(parent);
            }
        }

        void Remove(SceneObject node)
        {
            // The groups and the column of rows must outlive the run, as later changes use them
            // directly. Nodes move only into groups, so none of these ever lies under a node that
            // may be destroyed, and the list that Any() picks from never runs empty.
            if (!groups.Contains(node) && node != scrolled)
            {
                // Descendants leave the list too, and before the node is destroyed, while their
                // place in the tree can still be asked. Otherwise Any() could pick a destroyed
                // object.
                nodes.RemoveAll(each => each == node || each.Transform.IsWithin(node.Transform));
                node.Destroy();
            }
        }
    }

    /// <summary>
    /// Steps through distinct colours by plain addition, with carries running between channels: 0
    /// gives 0x30A0E0, 1 gives 0x55BAF7 and 2 gives 0x7AD50E.
    /// </summary>
    private static Color Tone(int i) => Color.FromRgb((uint)(0x30A0E0 + (i * 0x251A17)));

    // All that the renderer draws by, with the graphic known by its object's name, as the two runs have graphics of their own.
    private static object Seen(DrawItem item) => (
        item.Graphic.Object.Path, item.Bounds, item.Corner, item.Matrix, item.Version, item.Size, item.Tint, item.Saturation,
        item.FillAmount, item.FillMethod, item.Shape, item.Cover, item.Raster?.Spec, item.Raster?.Area);

    /// <summary>
    /// Entry n of Changes and of Lists belongs to step n, while Copied and Made are sums over all
    /// steps.
    /// </summary>
    private sealed class Run
    {
        public List<string> Changes { get; } = [];

        public List<List<object>> Lists { get; } = [];

        public int Copied { get; set; }

        public int Made { get; set; }
    }
}
