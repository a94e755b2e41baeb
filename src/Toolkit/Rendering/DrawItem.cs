namespace VarnelApp.Toolkit;

/// <summary>What the renderer remembers of a graphic from frame to frame.</summary>
internal struct DrawHistory
{
    public int Frame;
    public int Index;
    public float Scale;
    public int ScaleSince;
}

/// <summary>A mask that a rectangle of pixels cannot express, within the masks around it.</summary>
internal sealed record ShapedClip(ShapedClip? Outer, SKMatrix Matrix, SKRect Rect, Vector2 Radii)
{
    public void Apply(SKCanvas canvas)
    {
        Outer?.Apply(canvas);
        canvas.SetMatrix(Matrix);
        using var shape = new SKRoundRect(Rect, Radii.X, Radii.Y);
        canvas.ClipRoundRect(shape, antialias: true);
    }
}

/// <summary>One graphic as it appears in one frame. Two equal items draw the same pixels.</summary>
internal readonly record struct DrawItem
{
    private static readonly SKSamplingOptions Bilinear = new(SKFilterMode.Linear);

    public required Graphic Graphic { get; init; }

    /// <summary>The pixels it may touch, after clipping.</summary>
    public SKRectI Bounds { get; init; }

    public Raster? Raster { get; init; }

    /// <summary>Where the raster goes when its pixels match the screen's one to one.</summary>
    public SKPointI? Corner { get; init; }

    /// <summary>From the painter's coordinates to the frame's.</summary>
    public SKMatrix Matrix { get; init; }

    public int Version { get; init; }

    public SKSize Size { get; init; }

    public Color Tint { get; init; }

    public float Saturation { get; init; }

    public float FillAmount { get; init; }

    public FillMethod FillMethod { get; init; }

    public ShapedClip? Shape { get; init; }

    /// <summary>The disc in which it hides whatever is under it, if it has one worth skipping.</summary>
    public Cover? Cover { get; init; }

    /// <summary>Nothing behind its bounds shows through.</summary>
    public bool IsOpaque => this is { Raster.IsOpaque: true, Corner: not null, Tint.A: >= 1, FillAmount: >= 1, Shape: null };

    /// <summary>Whether <see cref="TryBlit"/> lays it, which leaves alone what the blitter's covers hide.</summary>
    public bool IsBlitted => this is { Shape: null, FillAmount: >= 1 }
        && (Raster is { } raster ? Corner is not null || !raster.IsOpaque : Graphic is ParticleEmitter);

    /// <summary>
    /// Cut to a shape, partly filled, or painted straight into the frame: drawn by the drawing library, whose smoothed edges
    /// come out a little differently where a clip cuts through them.
    /// </summary>
    public bool IsLeftToLibrary => !IsBlitted;

    /// <summary>Draws the item the quick way, unless it is cut to a shape or is best left to the drawing library.</summary>
    public bool TryBlit(Blitter blitter)
    {
        var fade = new PixelTint(Color.White.WithAlpha(Tint.A));
        switch (this)
        {
            case { IsBlitted: false }:
                return false;
            case { IsOpaque: true, Raster: { } raster, Corner: { } corner }:
                blitter.Place(raster, corner);
                return true;
            case { Raster: { } raster, Corner: { } corner }:
                blitter.Copy(raster, corner, fade);
                return true;
            case { Raster: { IsOpaque: false } raster }:
                blitter.Transform(raster, Matrix.PreConcat(raster.ToUnits), fade);
                return true;
            case { Graphic: ParticleEmitter emitter }:
                emitter.Blit(blitter, Matrix, Tint);
                return true;
            default:
                return false;
        }
    }

    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        var depth = canvas.Save();
        try
        {
            canvas.ClipRect(Bounds);
            Shape?.Apply(canvas);
            canvas.SetMatrix(Matrix);
            if (FillAmount < 1)
            {
                FillMethod.Clip(canvas, Size, Graphic.PaintBounds(Size), FillAmount);
            }

            DrawContent(canvas, paint);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        finally
        {
            canvas.RestoreToCount(depth);
        }
    }

    private void DrawContent(SKCanvas canvas, SKPaint paint)
    {
        if (Raster is null)
        {
            Graphic.PaintDirect(canvas, Size, Tint);
            return;
        }

        paint.Color = Color.White.WithAlpha(Tint.A).ToSkia();
        paint.BlendMode = IsOpaque ? SKBlendMode.Src : SKBlendMode.SrcOver;
        if (Corner is { } corner)
        {
            canvas.ResetMatrix();
            canvas.DrawImage(Raster.Image, corner.X, corner.Y, SKSamplingOptions.Default, paint);
            return;
        }

        canvas.Concat(Raster.ToUnits);
        canvas.DrawImage(Raster.Image, 0, 0, Bilinear, paint);
    }
}
