namespace VarnelApp.Toolkit;

/// <summary>The root of a tree of things to draw. It fills its camera's viewport, wherever it is in the scene.</summary>
public sealed class Canvas : ViewComponent
{
    /// <summary>Without a camera the canvas covers the whole screen, above all others.</summary>
    public Camera? Camera { get; set => Set(ref field, value); }

    public int SortingOrder { get; set => Set(ref field, value); }

    /// <summary>Device pixels to a unit.</summary>
    public float ScaleFactor { get; private set; } = 1;

    public Rect PixelRect { get; private set; }

    internal void Fit()
    {
        PixelRect = Camera?.PixelRect ?? new Rect(Vector2.Zero, Display.Current.Size);
        var factor = Object.Get<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFor(this) : 1;

        // A viewport that is closed for now keeps its layout.
        if (factor > 0 && !PixelRect.IsEmpty)
        {
            ScaleFactor = factor;
            Transform.MakeRoot(
                PixelRect.Size / factor, Matrix3x2.CreateScale(factor) * Matrix3x2.CreateTranslation(PixelRect.Center));
        }
    }

    // Others may ask for their sizes as they wake.
    protected override void Awake() => Fit();

    protected override void OnEnable() => Display.Current.Add(this);

    protected override void OnDisable() => Display.Current.Remove(this);
}
