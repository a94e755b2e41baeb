using Children = System.Collections.Generic.IEnumerable<VarnelApp.Engine.SceneObject?>;

namespace VarnelApp.Toolkit;

/// <summary>
/// Builds loose object trees that read like the picture; import it with <c>using static</c>. Children that are null are left
/// out. What is built fills its parent until a group, or a modifier such as <see cref="Placement.At"/>, places it.
/// </summary>
public static class Ui
{
    private const float BarGutter = 18;
    private const float BarThickness = 10;

    /// <summary>The root of a screen: a canvas of the reference size.</summary>
    public static SceneObject Screen(params Children children) =>
        new SceneObject("Canvas", new Canvas(), new QzSCanvasScaler()).Containing(children);

    /// <summary>Children lie over each other, each placed by its own anchors.</summary>
    public static SceneObject Stack(params Children children) => new SceneObject("Stack").Containing(children);

    /// <summary>Children from top to bottom, as wide as the column unless they have a width.</summary>
    public static SceneObject Column(float spacing, params Children children) =>
        new SceneObject("Column", new LinearLayout(Axis.Vertical) { Spacing = spacing, Alignment = Anchor.Top })
            .Containing(children);

    public static SceneObject Column(params Children children) => Column(0, children);

    /// <summary>Children from left to right, centred, as high as the row unless they have a height.</summary>
    public static SceneObject Row(float spacing, params Children children) =>
        new SceneObject("Row", new LinearLayout(Axis.Horizontal) { Spacing = spacing, Alignment = Anchor.Center })
            .Containing(children);

    public static SceneObject Row(params Children children) => Row(0, children);

    /// <summary>Cells of one size; with 0 columns, as many as fit.</summary>
    public static SceneObject Grid(float cellWidth, float cellHeight, float spacing, int columns = 0, params Children children) =>
        new SceneObject("Grid", new GridLayout
        {
            CellSize = new Vector2(cellWidth, cellHeight),
            Spacing = new Vector2(spacing),
            Columns = columns,
            Alignment = Anchor.Top,
        }).Containing(children);

    /// <summary>Takes up the room that is left along a row or a column.</summary>
    public static SceneObject Spacer() => new("Spacer", new GroupSpace(new LayoutSize(Flexible: 1)));

    /// <summary>A fixed length of empty room along a row or a column.</summary>
    public static SceneObject Gap(float length) => new("Gap", new GroupSpace(new LayoutSize(length, length)));

    /// <summary>A rectangle of one colour.</summary>
    public static SceneObject Solid(Color color) => new("Solid", new Image { Color = color });

    /// <summary>Shows a sprite, and nothing while there is none. It has no size of its own.</summary>
    public static SceneObject Picture(Sprite? sprite = null, ImageMode mode = ImageMode.Fit) =>
        new("Picture", new Image(sprite, mode) { HideWhenEmpty = true });

    public static SceneObject Painted(Painter painter, float overflow = 0) => new("Painted", new Drawing(painter, overflow));

    /// <summary>Scrolls a column, a grid or a text, or a row sideways. In a group it takes the room that is left.</summary>
    /// <param name="bar">An object with a <see cref="Scrollbar"/>; without one, a plain bar.</param>
    public static SceneObject Scroll(SceneObject content, Axis direction = Axis.Vertical, SceneObject? bar = null)
    {
        var vertical = direction == Axis.Vertical;
        bar ??= PlainScrollbar();
        content.Dock(vertical ? Edge.Top : Edge.Left);
        var viewport = new SceneObject("Viewport", new Mask())
            .Containing(content)
            .Stretch(vertical ? new Insets(0, 0, BarGutter, 0) : new Insets(0, 0, 0, BarGutter));
        return new SceneObject("Scroll", new ScrollView(content.Transform, direction, bar.Require<Scrollbar>()))
            .Containing(viewport, bar.Dock(vertical ? Edge.Right : Edge.Bottom, BarThickness))
            .FlexibleWidth()
            .FlexibleHeight();
    }

    /// <summary>A bar of two pills.</summary>
    public static SceneObject PlainScrollbar(Color? trackColor = null, Color? handleColor = null)
    {
        var handle = Painted(PaintPill).Named("Handle").Tint(handleColor ?? Color.FromRgb(0xD9AE5F));
        return Painted(PaintPill)
            .Named("Scrollbar")
            .Tint(trackColor ?? Color.Black.WithAlpha(0.35f))
            .With(new Scrollbar { Handle = handle.Transform, TargetGraphic = handle.Get<Graphic>() })
            .Containing(handle);
    }

    private static void PaintPill(SKCanvas canvas, SKSize size)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var radius = Math.Min(size.Width, size.Height) / 2;
        canvas.DrawRoundRect(SKRect.Create(size), radius, radius, paint);
    }

    private sealed class GroupSpace(LayoutSize along) : UiComponent, ILayoutElement
    {
        public LayoutSize Measure(Axis axis) => Object.Parent?.Get<LinearLayout>()?.Direction == axis ? along : LayoutSize.None;
    }
}
