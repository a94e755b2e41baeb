namespace VarnelApp.Toolkit;

/// <summary>
/// Something drawn in its object's rectangle. It is painted once, in device pixels, and the picture is kept until the
/// content or the size changes; moving, fading, tinting and filling reuse it. Nothing is painted until a frame is drawn.
/// </summary>
public abstract class Graphic : UiComponent, IHitArea
{
    /// <summary>Multiplies the picture, unless the graphic <see cref="PaintsInOwnColor"/>.</summary>
    public Color Color
    {
        get;
        set => Set(ref field, value, PaintsInOwnColor && value.WithAlpha(1) != field.WithAlpha(1) ? Change.Content : default);
    } = Color.White;

    /// <summary>A second tint, for a control's states. Channels above 1 brighten.</summary>
    public Color StateTint { get; set => Set(ref field, value); } = Color.White;

    /// <summary>Fades this graphic alone and leaves its colour as it is.</summary>
    public float Alpha { get; set => Set(ref field, value); } = 1;

    /// <summary>0 is grey, 1 full colour.</summary>
    public float Saturation { get; set => Set(ref field, value); } = 1;

    /// <summary>The fraction that is shown, growing as <see cref="FillMethod"/> says.</summary>
    public float FillAmount { get; set => Set(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public FillMethod FillMethod { get; set => Set(ref field, value); }

    /// <summary>When false the pointer passes through to what lies behind.</summary>
    public bool ReceivesPointer { get; set => Set(ref field, value); } = true;

    /// <summary>What is left of the opacity after the graphic's own colour, tint and alpha.</summary>
    public float Opacity => Color.A * StateTint.A * Alpha;

    internal Color Tint => (PaintsInOwnColor ? StateTint : Color * StateTint).WithAlpha(1);

    internal int ContentVersion { get; private set; }

    /// <summary>The renderer's notes on the last frame in which this graphic was drawn.</summary>
    internal DrawHistory History;

    /// <summary><see cref="Paint"/> uses the opaque form of <see cref="Color"/> itself; the alpha is applied after.</summary>
    protected virtual bool PaintsInOwnColor => false;

    /// <summary>False for what is cheaper to draw than to keep, or differs in every frame.</summary>
    protected internal virtual bool IsCached => true;

    /// <summary>Graphics whose keys are equal paint alike and share their pictures.</summary>
    protected internal virtual object? SharedKey => null;

    /// <summary>For a shared picture that moves: the step it has got to. The pictures of other steps are not kept.</summary>
    protected internal virtual int SharedVersion => 0;

    /// <summary>
    /// A painter of the picture as it is now, which shares nothing that changes with this graphic, so that another thread
    /// may paint it while the graphic goes on; null where there is none. It paints as <see cref="Paint"/> does.
    /// </summary>
    protected internal virtual Painter? Detached() => null;

    /// <summary>Has the picture painted again before the next frame.</summary>
    public void Repaint() => Invalidate(Change.Content);

    /// <summary>Paints in units, with the origin at the rectangle's top left corner and y running down.</summary>
    protected internal abstract void Paint(SKCanvas canvas, SKSize size);

    /// <summary>The area that <see cref="Paint"/> may touch, in its coordinates. Empty when there is nothing to draw.</summary>
    protected internal virtual SKRect PaintBounds(SKSize size) => SKRect.Create(size);

    /// <summary>Draws a graphic that is not cached straight into the frame, in the given tint and opacity.</summary>
    protected internal virtual void PaintDirect(SKCanvas canvas, SKSize size, Color tint)
    {
        if (tint != Color.White || Saturation != 1)
        {
            using var filter = Tinting.Filter(tint, Saturation);
            using var layer = new SKPaint { ColorFilter = filter };
            canvas.SaveLayer(PaintBounds(size), layer);
        }

        Paint(canvas, size);
    }

    protected override void Invalidate(Change change)
    {
        if (change.HasFlag(Change.Content))
        {
            ContentVersion++;
        }

        base.Invalidate(change);
    }
}
