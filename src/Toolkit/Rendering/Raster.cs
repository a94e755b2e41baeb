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

    private float? _reach;

    private Raster(RasterSpec spec, SKRectI area, Vector2 density, Action<SKCanvas> paint)
    {
        (Spec, Area, Density) = (spec, area, density);
        using var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            Guard.Run(paint, canvas);
        }

        IsOpaque = !MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ContainsAnyInRange(0u, 0xFEFFFFFF);
        bitmap.SetImmutable();
        Image = SKImage.FromBitmap(bitmap);
    }

    public RasterSpec Spec { get; }

    public SKImage Image { get; }

    /// <summary>Where the picture lies, in pixels from the top left corner of the graphic's rectangle.</summary>
    public SKRectI Area { get; }

    /// <summary>Pixels to a unit: the scale, stretched slightly so that the rectangle is a whole number of pixels.</summary>
    public Vector2 Density { get; }

    public bool IsOpaque { get; }

    /// <summary>How far the painted pixels lie from the picture's centre: all the room it needs to turn in.</summary>
    public float Reach => _reach ??= MeasureReach();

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

    private float MeasureReach()
    {
        using var pixmap = Image.PeekPixels();
        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var reach = 0f;
        for (var y = 0; y < Area.Height; y++)
        {
            var row = pixels.Slice(y * Area.Width, Area.Width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
            {
                var margin = Math.Min(first, Area.Width - 1 - row.LastIndexOfAnyExcept(0u));
                reach = Math.Max(reach, float.Hypot((Area.Width / 2f) - margin, y + 0.5f - (Area.Height / 2f)));
            }
        }

        // A pixel's own extent, and its blur when sampled.
        return reach + 2;
    }

    private static float Snap(float length, float scale) => length * scale < 1 ? scale : MathF.Round(length * scale) / length;
}
