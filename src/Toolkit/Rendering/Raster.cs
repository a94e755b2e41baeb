using System.Runtime.InteropServices;

namespace VarnelApp.Toolkit;

/// <summary>What distinguishes the pictures kept of one content.</summary>
internal readonly record struct RasterSpec(int Version, SKSize Size, float Scale, Color Tint, float Saturation)
{
    public RasterSpec Untinted => this with { Tint = Color.White, Saturation = 1 };
}

/// <summary>A graphic's picture in device pixels.</summary>
internal sealed partial class Raster : IDisposable
{
    private const float LongestSide = 16384;
    private const float MostPixels = 32 << 20;

    private readonly SKBitmap _bitmap;
    private readonly (int Start, int End)[] _rows;
    private float? _coreRadius;

    // The painted pixels stay the caller's; what is kept of them is copied.
    private Raster(RasterSpec spec, SKRectI area, Vector2 density, SKBitmap bitmap)
    {
        (Spec, Density) = (spec, density);
        // Most of a label's or a token layer's rectangle is empty, and would be blended again in every frame. A margin of
        // one clear pixel is left, for the edges to fade into when they are sampled.
        IsOpaque = !PixelsOf(bitmap).ContainsAnyInRange(0u, 0xFEFFFFFF);
        (int Start, int End)[] rows = [];
        var part = IsOpaque ? bitmap.Info.Rect : SKRectI.Inflate(PaintedPart(bitmap, out rows), 1, 1);
        _bitmap = new SKBitmap(bitmap.Info.WithSize(part.Size));
        _bitmap.Erase(SKColors.Empty);
        using (var pixels = bitmap.PeekPixels())
        {
            pixels.ReadPixels(_bitmap.Info, _bitmap.GetPixels(), _bitmap.RowBytes, part.Left, part.Top);
        }

        Area = SKRectI.Create(area.Left + part.Left, area.Top + part.Top, part.Width, part.Height);
        _rows = IsOpaque ? [] : Cropped(rows, part);
        _bitmap.SetImmutable();
        Image = SKImage.FromBitmap(_bitmap);
    }

    public RasterSpec Spec { get; }

    public SKImage Image { get; }

    /// <summary>Where the picture lies, in pixels from the top left corner of the graphic's rectangle.</summary>
    public SKRectI Area { get; }

    /// <summary>Pixels to a unit: the scale, stretched slightly so that the rectangle is a whole number of pixels.</summary>
    public Vector2 Density { get; }

    /// <summary>From the picture's pixels to the coordinates it was painted in.</summary>
    public SKMatrix ToUnits =>
        SKMatrix.CreateScaleTranslation(1 / Density.X, 1 / Density.Y, Area.Left / Density.X, Area.Top / Density.Y);

    public bool IsOpaque { get; }

    /// <summary>Valid until the picture is disposed.</summary>
    public ReadOnlySpan<uint> Pixels => PixelsOf(_bitmap);

    public Silhouette Silhouette => field ??= new Silhouette(Pixels, Area.Size);

    /// <summary>Where a row's painted pixels begin and end; outside them it is clear.</summary>
    public (int Start, int End) PaintedRow(int y) => IsOpaque ? (0, Area.Width) : _rows[y];

    /// <summary>
    /// The radius, in pixels about the centre of the graphic's rectangle, within which every pixel is opaque; none if the
    /// centre is not.
    /// </summary>
    public float CoreRadius => _coreRadius ??= OpaqueRadius(Centre);

    /// <summary>The centre of the graphic's rectangle, in the picture's pixels.</summary>
    public Vector2 Centre => (new Vector2(Spec.Size.Width, Spec.Size.Height) * Density / 2) - new Vector2(Area.Left, Area.Top);

    public long Bytes => 4L * Area.Width * Area.Height;

    /// <summary>The last frame that showed it.</summary>
    public int LastUsed { get; set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The last frame that asked for it ahead of showing it.</summary>
    public int LastWanted { get; set; }

    public int Recency => Math.Max(LastUsed, LastWanted);

    /// <summary>Painted before any frame asked for it, and not shown since.</summary>
    public bool IsAhead { get; set; }

    public static Raster Paint(Graphic graphic, RasterSpec spec)
    {
        var (area, density) = Place(graphic.PaintBounds(spec.Size), spec);
        return Painted(spec, area, density, canvas => Lay(canvas, area, density, graphic.Paint, spec.Size));
    }

    /// <summary>A square picture outside the cache, for its one owner to lay down many times.</summary>
    public static Raster Stamp(int side, Action<SKCanvas> paint) =>
        Painted(default, SKRectI.Create(side, side), Vector2.One, paint);

    /// <summary>The same picture through the tint's colour matrix, pixel for pixel as the drawing library filters it.</summary>
    public Raster Tinted(RasterSpec spec)
    {
        var matrix = Tinting.Matrix(spec.Tint, spec.Saturation);
        return Filled(spec, Area, Density, bitmap => ColorMatrix.Apply(Pixels, PixelsOf(bitmap), matrix));
    }

    public void Dispose()
    {
        IsDisposed = true;
        Image.Dispose();
        _bitmap.Dispose();
    }

    /// <summary>Where the picture of what is painted within the bounds lies, in pixels, and how many make a unit.</summary>
    private static (SKRectI Area, Vector2 Density) Place(SKRect bounds, RasterSpec spec)
    {
        var largest = Math.Min(
            LongestSide / Math.Max(bounds.Width, bounds.Height), MathF.Sqrt(MostPixels / (bounds.Width * bounds.Height)));
        var scale = Math.Min(spec.Scale, largest);
        var density = new Vector2(Snap(spec.Size.Width, scale), Snap(spec.Size.Height, scale));
        var area = Toolkit.Pixels.Around(SKMatrix.CreateScale(density.X, density.Y).MapRect(bounds));
        area.Size = new SKSizeI(Math.Max(area.Width, 1), Math.Max(area.Height, 1));
        return (area, density);
    }

    private static void Lay(SKCanvas canvas, SKRectI area, Vector2 density, Painter painter, SKSize size)
    {
        canvas.Translate(-area.Left, -area.Top);
        canvas.Scale(density.X, density.Y);
        painter(canvas, size);
    }

    private static SKBitmap Blank(SKSizeI size) => new(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);

    private static Raster Painted(RasterSpec spec, SKRectI area, Vector2 density, Action<SKCanvas> paint) =>
        Filled(spec, area, density, bitmap =>
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            Guard.Run(paint, canvas);
        });

    private static Raster Filled(RasterSpec spec, SKRectI area, Vector2 density, Action<SKBitmap> fill)
    {
        using var bitmap = Blank(area.Size);
        fill(bitmap);
        return new Raster(spec, area, density, bitmap);
    }

    private static Span<uint> PixelsOf(SKBitmap bitmap) => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

    /// <summary>The box around all that was painted, and where the painting of each row begins and ends.</summary>
    private static SKRectI PaintedPart(SKBitmap bitmap, out (int Start, int End)[] rows)
    {
        var pixels = PixelsOf(bitmap);
        var (width, height) = (bitmap.Width, bitmap.Height);
        var part = new SKRectI(width, height, 0, 0);
        rows = new (int, int)[height];
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
            {
                rows[y] = (first, row.LastIndexOfAnyExcept(0u) + 1);
                part = SKRectI.Union(part, new SKRectI(first, y, rows[y].End, y + 1));
            }
        }

        return part.Width > 0 ? part : SKRectI.Create(1, 1);
    }

    /// <summary>The rows' painted spans within the part kept, whose margin may reach beyond the picture painted.</summary>
    private static (int Start, int End)[] Cropped((int Start, int End)[] rows, SKRectI part)
    {
        var cropped = new (int Start, int End)[part.Height];
        for (var y = Math.Max(part.Top, 0); y < Math.Min(part.Bottom, rows.Length); y++)
        {
            var (start, end) = rows[y];
            cropped[y - part.Top] = start < end ? (start - part.Left, end - part.Left) : (0, 0);
        }

        return cropped;
    }

    private float OpaqueRadius(Vector2 centre)
    {
        var (width, height) = (Area.Width, Area.Height);
        var pixels = Pixels;
        var radius = Math.Min(Math.Min(centre.X, width - centre.X), Math.Min(centre.Y, height - centre.Y));
        if (!(radius > 0))
        {
            return 0;
        }

        // Only pixels nearer than the nearest clear one found so far can shrink the radius, so each row is searched outwards
        // from the centre, no further than that.
        for (var y = Math.Max(0, (int)(centre.Y - radius)); y < Math.Min(height, centre.Y + radius); y++)
        {
            var across = y + 0.5f - centre.Y;
            var reach = MathF.Sqrt(Math.Max(0, (radius * radius) - (across * across)));
            var (left, middle) = ((int)Math.Max(0, centre.X - reach), (int)centre.X);
            var right = (int)Math.Min(width, centre.X + reach + 1);
            var row = pixels.Slice(y * width, width);
            if (middle > left && row[left..middle].LastIndexOfAnyInRange(0u, 0xFEFFFFFF) is >= 0 and var before)
            {
                radius = Math.Min(radius, float.Hypot(left + before + 0.5f - centre.X, across));
            }

            if (right > middle && row[middle..right].IndexOfAnyInRange(0u, 0xFEFFFFFF) is >= 0 and var after)
            {
                radius = Math.Min(radius, float.Hypot(middle + after + 0.5f - centre.X, across));
            }
        }

        return radius;
    }

    private static float Snap(float length, float scale) => length * scale < 1 ? scale : MathF.Round(length * scale) / length;
}
