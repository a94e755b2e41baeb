/*
 * Checks that a sprite's drawing of an enlarged picture matches, byte for byte, one plain cubic
 * DrawImage of the same picture. Both go through Paint, which gives each a fresh bitmap with the
 * same ground, clip and transform, so only the drawing itself can differ. Pattern supplies noise,
 * in which even a small shift in sampling shows.
 */
using SkiaSharp;
using VarnelApp.Toolkit;

namespace VarnelApp.Tests.Toolkit;

public sealed class SpriteTests
{
    private static readonly SKSamplingOptions Cubic = new(SKCubicResampler.CatmullRom);

    [Theory]
    [InlineData(1.6f, 0.3f, 0.45f, true, false)]
    [InlineData(2.25f, 7f, -11.6f, false, false)]
    [InlineData(1.75f, 0f, 0f, true, true)]
    public void A_picture_enlarged_in_bands_has_the_pixels_of_one_sampled_whole(
        float scale, float x, float y, bool onGround, bool clipped)
    {
        using var image = Pattern(400, 300);
        var sprite = new Sprite(image);
        var area = SKRect.Create(5.5f, 3.25f, 400, 300);

        var banded = Paint(canvas => sprite.Draw(canvas, area));
        var whole = Paint(canvas => canvas.DrawImage(image, area, Cubic));

        Assert.True(whole.AsSpan().SequenceEqual(banded), "A band was sampled otherwise than the whole picture would be.");

        byte[] Paint(Action<SKCanvas> draw)
        {
            using var bitmap = new SKBitmap(new SKImageInfo(960, 720, SKColorType.Bgra8888, SKAlphaType.Premul));
            bitmap.Erase(SKColors.Transparent);
            using var canvas = new SKCanvas(bitmap);
            if (onGround)
            {
                canvas.Clear(SKColors.DarkSlateBlue);
            }

            // Set before the transform, so the clip is in bitmap pixels: columns 40 to 539 and
            // rows 61 to 393, inside what the picture covers at scale 1.75.
            if (clipped)
            {
                canvas.ClipRect(SKRect.Create(40, 61, 500, 333));
            }

            canvas.Translate(x, y);
            canvas.Scale(scale);
            draw(canvas);
            return bitmap.Bytes;
        }
    }

    private static SKImage Pattern(int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                // The unsigned product wraps at 32 bits, and its low three bytes become the
                // colour.
                var seed = (uint)((row * 7919) ^ (column * 104729)) * 2654435761u;
                bitmap.SetPixel(column, row, new SKColor((byte)seed, (byte)(seed >> 8), (byte)(seed >> 16)));
            }
        }

        return SKImage.FromBitmap(bitmap);
    }
}
