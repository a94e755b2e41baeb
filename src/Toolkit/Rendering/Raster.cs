using System.Runtime.InteropServices;

namespace VarnelApp.Toolkit;

/// <summary>What distinguishes the pictures kept of one content.</summary>
internal readonly record struct RasterSpec(int Version, SKSize Size, float Scale, Color Tint, float Saturation)
{
    public RasterSpec Untinted => this with { Tint = Color.White, Saturation = 1 };
}

/// <summary>A graphic's picture in device pixels.</summary>
internal sealed class Raster : IDisposable
{
    private const float LongestSide = 16384;
    private const float MostPixels = 32 << 20;

    private Raster(RasterSpec spec, SKRectI area, Vector2 density, Action<SKCanvas> paint)
    {
        (Spec, Density) = (spec, density);
        using var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            Guard.Run(paint, canvas);
        }

        // Most of a label's or a token layer's rectangle is empty, and would be blended again in every frame.
        var part = PaintedPart(bitmap);
        using var trimmed = new SKBitmap(bitmap.Info.WithSize(part.Size));
        using (var pixels = bitmap.PeekPixels())
        {
            pixels.ReadPixels(trimmed.Info, trimmed.GetPixels(), trimmed.RowBytes, part.Left, part.Top);
        }

        Area = SKRectI.Create(area.Left + part.Left, area.Top + part.Top, part.Width, part.Height);
        IsOpaque = !PixelsOf(trimmed).ContainsAnyInRange(0u, 0xFEFFFFFF);
        trimmed.SetImmutable();
        Image = SKImage.FromBitmap(trimmed);
    }

    public RasterSpec Spec { get; }

    public SKImage Image { get; }

    /// <summary>Where the picture lies, in pixels from the top left corner of the graphic's rectangle.</summary>
    public SKRectI Area { get; }

    /// <summary>Pixels to a unit: the scale, stretched slightly so that the rectangle is a whole number of pixels.</summary>
    public Vector2 Density { get; }

    public bool IsOpaque { get; }

    public Silhouette Silhouette
    {
        get
        {
            if (field is null)
            {
                using var pixels = Image.PeekPixels();
                field = new Silhouette(MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan()), Area.Size);
            }

            return field;
        }
    }

    public long Bytes => 4L * Area.Width * Area.Height;

    public int LastUsed { get; set; }

    public static Raster Paint(Graphic graphic, RasterSpec spec)
    {
        var bounds = graphic.PaintBounds(spec.Size);
        var largest = Math.Min(
            LongestSide / Math.Max(bounds.Width, bounds.Height), MathF.Sqrt(MostPixels / (bounds.Width * bounds.Height)));
        var scale = Math.Min(spec.Scale, largest);
        var density = new Vector2(Snap(spec.Size.Width, scale), Snap(spec.Size.Height, scale));
        var area = Pixels.Around(SKMatrix.CreateScale(density.X, density.Y).MapRect(bounds));
        area.Size = new SKSizeI(Math.Max(area.Width, 1), Math.Max(area.Height, 1));
        return new Raster(spec, area, density, canvas =>
        {
            canvas.Translate(-area.Left, -area.Top);
            canvas.Scale(density.X, density.Y);
            graphic.Paint(canvas, spec.Size);
        });
    }

    public Raster Tinted(RasterSpec spec) => new(spec, Area, Density, canvas =>
    {
        using var filter = Tinting.Filter(spec.Tint, spec.Saturation);
        using var paint = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src };
        canvas.DrawImage(Image, 0, 0, SKSamplingOptions.Default, paint);
    });

    public void Dispose() => Image.Dispose();

    private static Span<uint> PixelsOf(SKBitmap bitmap) => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

    /// <summary>The box around all that was painted, with a clear pixel to fade into when it is sampled.</summary>
    private static SKRectI PaintedPart(SKBitmap bitmap)
    {
        var pixels = PixelsOf(bitmap);
        var (width, height) = (bitmap.Width, bitmap.Height);
        var part = new SKRectI(width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
            {
                part = SKRectI.Union(part, new SKRectI(first, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1));
            }
        }

        return part.Width > 0 ? SKRectI.Intersect(SKRectI.Inflate(part, 1, 1), bitmap.Info.Rect) : SKRectI.Create(1, 1);
    }

    private static float Snap(float length, float scale) => length * scale < 1 ? scale : MathF.Round(length * scale) / length;
}
