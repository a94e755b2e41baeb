using SkiaSharp;
using VarnelApp.Painting;

namespace VarnelApp.Tests.Painting;

public sealed class TokenPainterTests
{
    // A turning token shows its spokes turned over a ground that is not, which must look like the whole halo turned.
    [Theory]
    [InlineData(0xFFE8A33D, 1f)]
    [InlineData(0xFFD2452F, 2.4f)]
    public void TheSpokesOverTheirGroundGiveTheWholeHalo(uint colour, float scale)
    {
        var size = (int)(300 * scale);
        using var whole = Paint(size, c => TokenPainter.Rays(c, size / 2f, size / 2f, 78 * scale, new SKColor(colour)));
        using var ground = Paint(size, c => TokenPainter.RayGround(c, size / 2f, size / 2f, 78 * scale, new SKColor(colour)));
        using var spokes = Paint(size, c => TokenPainter.RaySpokes(c, size / 2f, size / 2f, 78 * scale, new SKColor(colour)));
        using (var canvas = new SKCanvas(ground))
        {
            using var image = SKImage.FromBitmap(spokes);
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        }

        // Premultiplied, as they are laid on the screen.
        ReadOnlySpan<byte> a = whole.GetPixelSpan(), b = ground.GetPixelSpan();
        var (worst, painted) = (0, 0);
        for (var i = 0; i < a.Length; i += 4)
        {
            var difference = 0;
            for (var channel = i; channel < i + 4; channel++)
            {
                difference = Math.Max(difference, Math.Abs(a[channel] - b[channel]));
            }

            (worst, painted) = (Math.Max(worst, difference), painted + (a[i + 3] > 0 ? 1 : 0));
        }

        Assert.True(painted > size * size / 3, $"only {painted} pixels painted");
        // Rounding of the colours in between, which the eye cannot tell.
        Assert.True(worst <= 3, $"a channel differs by {worst}");
    }

    private static SKBitmap Paint(int size, Action<SKCanvas> paint)
    {
        var bitmap = new SKBitmap(size, size, SKColorType.Bgra8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        using var canvas = new SKCanvas(bitmap);
        paint(canvas);
        return bitmap;
    }
}
