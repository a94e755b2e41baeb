namespace VarnelApp.Toolkit;

public enum ScreenMatchMode
{
    MatchWidthOrHeight,

    /// <summary>The canvas is never smaller than the reference.</summary>
    Expand,

    /// <summary>The canvas is never larger than the reference.</summary>
    Shrink,
}

/// <summary>Scales its canvas with the screen, so that it can be laid out for one reference size.</summary>
public class CanvasScaler : ViewComponent
{
    private const float kLogBase = 2;

    public Vector2 ReferenceResolution { get; set => Set(ref field, value); } = new(Display.DefaultWidth, Display.DefaultHeight);

    public ScreenMatchMode ScreenMatchMode { get; set => Set(ref field, value); } = ScreenMatchMode.Expand;

    /// <summary>0 follows the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set => Set(ref field, value); }

    internal float ScaleFor(Canvas canvas)
    {
        var ratio = PixelsToFill(canvas) / ReferenceResolution;
        return ScreenMatchMode switch
        {
            ScreenMatchMode.MatchWidthOrHeight => MathF.Pow(
                kLogBase, float.Lerp(MathF.Log(ratio.X, kLogBase), MathF.Log(ratio.Y, kLogBase), MatchWidthOrHeight)),
            ScreenMatchMode.Expand => Math.Min(ratio.X, ratio.Y),
            ScreenMatchMode.Shrink => Math.Max(ratio.X, ratio.Y),
            _ => 0,
        };
    }

    protected virtual Vector2 PixelsToFill(Canvas canvas) => Display.Current.Size;
}

/// <summary>Scales its canvas with the camera's viewport, which bars or a sidebar make smaller than the screen.</summary>
public sealed class QzSCanvasScaler : CanvasScaler
{
    protected override Vector2 PixelsToFill(Canvas canvas) => canvas.PixelRect.Size;
}
