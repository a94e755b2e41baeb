namespace VarnelApp.World;

/// <summary>Runs a painter on a fresh canvas and hands back the picture.</summary>
public static class Canvas
{
    public static SKImage Image(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        surface.Canvas.Clear();
        paint(surface.Canvas);
        return surface.Snapshot();
    }

    public static byte[] Png(int width, int height, Action<SKCanvas> paint)
    {
        using var image = Image(width, height, paint);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public static byte[] Jpeg(int width, int height, Action<SKCanvas> paint, int quality = 84)
    {
        using var image = Image(width, height, paint);
        using var pixels = image.PeekPixels();

        // Colour at full resolution keeps thin brass lines from bleeding.
        using var data = pixels.Encode(
            new SKJpegEncoderOptions(quality, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore))!;
        return data.ToArray();
    }
}
