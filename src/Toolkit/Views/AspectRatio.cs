namespace VarnelApp.Toolkit;

/// <summary>Narrows its camera to 16:9 when the screen is wider than that as it wakes.</summary>
public sealed class AspectRatio : Component
{
    private const float Widest = 16f / 9;

    protected override void Awake()
    {
        var camera = Object.Require<Camera>();
        if (camera.Aspect > Widest)
        {
            var excess = (camera.Aspect - Widest) / camera.Aspect;
            camera.Viewport = camera.Viewport with { X = excess / 2, Width = 1 - excess };
        }
    }
}
