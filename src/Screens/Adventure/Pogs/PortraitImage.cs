namespace VarnelApp.Screens;

/// <summary>A framed picture whose colour can drain away and return, frame and all.</summary>
public sealed class PortraitImage(PictureFrame frame) : FramedImage(frame)
{
    private const float DrainedBrightness = 0.62f;

    private Tween? _fade;

    /// <summary>Other layers of the same piece, which grey together with the picture.</summary>
    public List<Graphic> Companions { get; } = [];

    public void FadeSaturation(float saturation, float duration)
    {
        _fade?.Cancel();
        _fade = Tween.Value(Object, Saturation, saturation, duration, Saturate);
    }

    private void Saturate(float saturation)
    {
        var brightness = float.Lerp(DrainedBrightness, 1, saturation);
        foreach (var layer in Companions.Append(this))
        {
            (layer.Saturation, layer.Color) = (saturation, new Color(brightness, brightness, brightness));
        }
    }
}
