using SkiaSharp;
using VarnelApp.Painting;

namespace VarnelApp.Desktop;

/// <summary>The lantern that stands for the game in title bars and task lists.</summary>
internal static class WindowIcon
{
    private const int Size = 128;

    public static SKBitmap Paint()
    {
        var bitmap = new SKBitmap(Size, Size, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size));
        var (canvas, area) = (surface.Canvas, SKRect.Create(Size, Size).Inset(5));
        using var tile = TokenPainter.TileShape(area);
        canvas.Paint(tile, Brush.Down(area, Palette.Slate, Palette.Night));
        canvas.Glyph("lantern-flame", area.MidX, area.MidY, Size * 0.76f, Palette.Lantern);
        canvas.Rim(tile, 5);

        // Skia paints with premultiplied alpha, and window systems want it straight.
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }
}
