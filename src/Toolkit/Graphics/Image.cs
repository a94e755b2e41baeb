namespace VarnelApp.Toolkit;

public enum ImageMode
{
    /// <summary>Stretched over the rectangle.</summary>
    Simple,

    /// <summary>Stretched but for the sprite's borders.</summary>
    Sliced,

    /// <summary>As large as fits inside, keeping its shape.</summary>
    Fit,

    /// <summary>As small as covers the rectangle, keeping its shape; the rest is cut off.</summary>
    Cover,
}

/// <summary>Shows a sprite or, without one, a rectangle of its colour.</summary>
public class Image : Graphic
{
    private object? _key;

    public Image()
    {
    }

    public Image(Sprite? sprite, ImageMode mode = ImageMode.Simple) => (Sprite, Mode) = (sprite, mode);

    public Sprite? Sprite { get; set => Set(ref field, value, Change.Content); }

    public ImageMode Mode { get; set => Set(ref field, value, Change.Content); }

    /// <summary>Draws nothing while there is no sprite, instead of a plain rectangle.</summary>
    public bool HideWhenEmpty { get; set => Set(ref field, value, Change.Content); }

    /// <summary>For video: the sprite is replaced so often that a scaled copy is not worth keeping.</summary>
    public bool IsLive { get; set => Set(ref field, value, Change.Content); }

    protected internal override bool IsCached => Sprite is not null && !IsLive;

    // Made once for each content, as the renderer asks for it in every frame.
    protected internal override object? SharedKey => _key ??= PaintedAlikeBy();

    // A sprite does not change, so a copy that holds the same settings paints the same picture on any thread.
    protected internal sealed override Painter? Detached() => IsCached && Copy() is { } copy ? copy.Paint : null;

    /// <summary>Gives the object the sprite's own size.</summary>
    public void SetNativeSize() => Transform.Size = Sprite?.Size ?? Transform.Size;

    protected internal override SKRect PaintBounds(SKSize size) => Sprite switch
    {
        null when HideWhenEmpty => SKRect.Empty,
        not null when Mode != ImageMode.Cover => SKRect.Inflate(Area(Sprite, size), Sprite.Overflow, Sprite.Overflow),
        _ => SKRect.Create(size),
    };

    protected internal override void Paint(SKCanvas canvas, SKSize size)
    {
        if (Sprite is not { } sprite)
        {
            return;
        }

        if (Mode == ImageMode.Cover)
        {
            canvas.ClipRect(SKRect.Create(size));
        }

        var area = Area(sprite, size);
        if (sprite is { Pixels: { } frame } && IsLive)
        {
            canvas.DrawImage(frame, area, new SKSamplingOptions(SKFilterMode.Linear));
        }
        else if (Mode == ImageMode.Sliced)
        {
            sprite.DrawSliced(canvas, area);
        }
        else
        {
            sprite.Draw(canvas, area);
        }
    }

    protected internal override void PaintDirect(SKCanvas canvas, SKSize size, Color tint)
    {
        if (Sprite is not null)
        {
            base.PaintDirect(canvas, size, tint);
            return;
        }

        using var paint =
            new SKPaint { Color = tint.Saturated(Saturation).ToSkia(), IsAntialias = canvas.TotalMatrix.SkewX != 0 };
        canvas.DrawRect(SKRect.Create(size), paint);
    }

    /// <summary>An image that paints as this one does and belongs to no object; null for a kind that paints otherwise.</summary>
    protected virtual Image? Copy() =>
        GetType() == typeof(Image) ? new Image(Sprite, Mode) { HideWhenEmpty = HideWhenEmpty } : null;

    /// <summary>What images that paint alike have in common.</summary>
    protected virtual object PaintedAlikeBy() => (Sprite, Mode);

    protected override void Invalidate(Change change)
    {
        _key = change.HasFlag(Change.Content) ? null : _key;
        base.Invalidate(change);
    }

    private SKRect Area(Sprite sprite, SKSize size) => Mode switch
    {
        ImageMode.Fit => SKRect.Create(size).AspectFit(new SKSize(sprite.Size.X, sprite.Size.Y)),
        ImageMode.Cover => SKRect.Create(size).AspectFill(new SKSize(sprite.Size.X, sprite.Size.Y)),
        _ => SKRect.Create(size),
    };
}
