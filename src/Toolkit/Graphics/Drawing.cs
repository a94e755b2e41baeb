namespace VarnelApp.Toolkit;

/// <summary>A graphic painted by a callback. Call <see cref="Graphic.Repaint"/> when what it shows has changed.</summary>
public sealed class Drawing(Painter painter, float overflow = 0) : Graphic
{
    public Painter Painter { get; set => Set(ref field, value, Change.Content); } = painter;

    /// <summary>How far the painter reaches beyond the rectangle, for shadows and glows.</summary>
    public float Overflow { get; set => Set(ref field, value, Change.Content); } = overflow;

    /// <summary>Drawings with equal keys share their pictures, and going back to an earlier key paints nothing.</summary>
    public object? Key { get; set => Set(ref field, value, Change.Content); }

    protected internal override object? SharedKey => Key;

    protected internal override SKRect PaintBounds(SKSize size) => SKRect.Inflate(SKRect.Create(size), Overflow, Overflow);

    protected internal override void Paint(SKCanvas canvas, SKSize size) => Painter(canvas, size);
}
