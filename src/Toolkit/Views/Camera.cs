namespace VarnelApp.Toolkit;

/// <summary>A part of the screen that canvases are drawn into.</summary>
public sealed class Camera : ViewComponent
{
    /// <summary>The first camera of the loaded scenes.</summary>
    public static Camera? Main => SceneHost.Current.Find<Camera>();

    /// <summary>In fractions of the screen, from its bottom left corner.</summary>
    public Rect Viewport { get; set => Set(ref field, value); } = Rect.Unit;

    /// <summary>When set, the picture keeps this ratio of width to height, centred in the viewport.</summary>
    public float? FixedAspect { get; set => Set(ref field, value); }

    /// <summary>The canvases of a deeper camera are drawn later.</summary>
    public int Depth { get; set => Set(ref field, value); }

    public Rect PixelRect
    {
        get
        {
            var screen = Display.Current.Size;
            var area = new Rect(Viewport.Min * screen, Viewport.Size * screen);
            var size = FixedAspect is { } aspect
                ? Vector2.Min(area.Size, new Vector2(area.Height * aspect, area.Width / aspect))
                : area.Size;
            return new Rect(Vector2.Round(area.Center - (size / 2)), Vector2.Round(size));
        }
    }

    public float Aspect => PixelRect.Width / PixelRect.Height;
}
