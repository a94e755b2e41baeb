/*
 * Checks how the camera's viewport keeps the authored shape in windows of other shapes, and how
 * canvases are sized, sorted and hit within it. The constructor puts one camera with its aspect
 * keeper into the base scene, and each test resizes the display or sets the viewport itself. Load
 * adds scenes with a screen to look at.
 */
using System.Numerics;
using VarnelApp.Engine;
using VarnelApp.Toolkit;

namespace VarnelApp.Tests.Toolkit;

public sealed class LetterboxTests : IDisposable
{
    private readonly Camera _camera = new();
    private readonly TestDevice _test;

    public LetterboxTests() =>
        _test = new TestDevice(baseScene: scene => scene.Add(new SceneObject("Camera", _camera, new ForceAspectRatioCamera())));

    /// <summary>
    /// Runs after each test, and fails it if an unexpected error was logged.
    /// </summary>
    public void Dispose() => _test.Dispose();

    /// <summary>
    /// The authored shape is 1366 / 768 = 1.7786. At 1024 by 768 the shape is 1.3333, so the height
    /// used is 1.3333 / 1.7786 = 0.7496, with half the rest, 0.1252, below.
    /// </summary>
    [Theory]
    [InlineData(1366, 768, 0, 0, 1, 1)]
    [InlineData(1024, 768, 0, 0.1252, 1, 0.7496)]
    [InlineData(2000, 1000, 0.0553, 0, 0.8893, 1)]
    public void TheViewportKeepsTheAuthoredShape(int width, int height, float x, float y, float across, float up)
    {
        var canvas = Load("Title");
        Display.Current.Resize(width, height);
        _test.Run(0.6f);

        Assert.True(Vector2.Distance(new Vector2(x, y), _camera.Viewport.Min) < 1e-4, $"{_camera.Viewport}");
        Assert.True(Vector2.Distance(new Vector2(across, up), _camera.Viewport.Size) < 1e-4, $"{_camera.Viewport}");
        Assert.True(Vector2.Distance(new Vector2(1366, 768), canvas.Transform.Size) < 1.5f);
    }

    [Fact]
    public void ANewShapeIsFollowedOnlyOnceItHasHeld()
    {
        Display.Current.Resize(1024, 768);
        _test.Run(0.4f);
        // A second shape restarts the wait: 0.8 s have passed since the first resize, but only 0.4
        // s since this one, so the viewport is still whole.
        Display.Current.Resize(2000, 1000);
        _test.Run(0.4f);
        Assert.Equal(Rect.Unit, _camera.Viewport);

        _test.Run(0.2f);
        // Only the wide shape has bars at the sides, so this also shows that the first shape was
        // skipped.
        Assert.True(_camera.Viewport.X > 0);
    }

    [Fact]
    public void EachSceneIsSortedAboveThoseStillLoadedAndAnAttachedCanvasKeepsItsOrder()
    {
        var popup = _test.Base.Add(Ui.Screen().With(new AttachCameraToCanvas(100))).Require<Canvas>();
        Canvas[] screens = [Load("A"), Load("B"), Load("C")];
        Assert.Equal([0, 1, 2], screens.Select(canvas => canvas.SortingOrder));

        // Unloading frees order 2, which D takes after the tick.
        _test.Device.Scenes.UnloadAsync(screens[2].Object.Scene!);
        _test.Tick();
        var next = Load("D");
        Assert.Equal(2, next.SortingOrder);
        Assert.Equal([screens[0], screens[1], next, popup], Display.Current.Canvases);
    }

    [Fact]
    public void AScreenBesideASidebarShrinksAndTakesThePointerOnlyInsideItsViewport()
    {
        var canvas = Load("Title");
        _camera.Viewport = new Rect(0.5f, 0, 0.5f, 1);

        // Half the width gives a scale of 683 / 1366 = 0.5, so the height is 384, centred from
        // 192.
        Assert.Equal(new Rect(683, 192, 683, 384), canvas.Transform.ScreenRect);
        Assert.Null(Display.Current.HitTest(new Vector2(600, 384)));
        Assert.NotNull(Display.Current.HitTest(new Vector2(700, 384)));
    }

    /// <summary>
    /// Width fits at 1 and height at 768 / 192 = 4. Expand takes the smaller, Shrink the larger,
    /// and an even match their geometric mean, 2.
    /// </summary>
    [Theory]
    [InlineData(ScreenMatchMode.Expand, 1)]
    [InlineData(ScreenMatchMode.Shrink, 4)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 2)]
    public void TheScalerWeighsWidthAgainstHeight(ScreenMatchMode mode, float factor)
    {
        var scaler =
            new QzSCanvasScaler { ReferenceResolution = new(1366, 192), ScreenMatchMode = mode, MatchWidthOrHeight = 0.5f };
        var root = _test.Base.Add(new SceneObject("Canvas", new Canvas { Camera = _camera }, scaler));

        Assert.Equal(factor, root.Require<Canvas>().ScaleFactor, precision: 4);
    }

    private Canvas Load(string name)
    {
        _test.Device.Scenes.Register(name, scene => scene.Add(Ui.Screen(Ui.Solid(Color.White))));
        return _test.Device.Scenes.Load(name).Roots[0].Require<Canvas>();
    }
}
