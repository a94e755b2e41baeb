using System.Diagnostics.CodeAnalysis;

namespace VarnelApp.Toolkit;

/// <summary>Paints into a rectangle of this size, with the origin at its top left corner and y running down.</summary>
public delegate void Painter(SKCanvas canvas, SKSize size);

/// <summary>An unchanging picture: pixels, or a painter that is sharp at any size. It belongs to no device or thread.</summary>
public sealed class Sprite
{
    // A small file can claim to be enormous; this is 256 MB of pixels.
    private const long MostPixels = 8192 * 8192;

    // Pictures are painted ahead on another thread too; the pixels are not let go while one is being drawn from them.
    private readonly Lock _drawing = new();
    private Painter? _painter;

    public Sprite(SKImage pixels) => (Pixels, Size) = (pixels, new Vector2(pixels.Width, pixels.Height));

    /// <summary>The painter is asked for each size that is shown; the size given here only sets its natural shape.</summary>
    public Sprite(Painter painter, float width = 100, float height = 100) =>
        (_painter, Size) = (painter, new Vector2(width, height));

    public string Name { get; init; } = "";

    public SKImage? Pixels { get; private set; }

    public Vector2 Size { get; }

    /// <summary>The edges, in pixels, that a sliced image does not stretch.</summary>
    public Insets Border { get; init; }

    /// <summary>How far the painter reaches beyond its rectangle, for shadows and glows.</summary>
    public float Overflow { get; init; }

    /// <summary>Decodes a PNG or JPEG file.</summary>
    /// <exception cref="InvalidDataException">The bytes are no picture, or one that is cut short or too large.</exception>
    public static Sprite Decode(ReadOnlySpan<byte> file, string name = "")
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("The file is not a picture.");
        var alpha = codec.Info.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Bgra8888, alpha);
        if ((long)info.Width * info.Height > MostPixels)
        {
            throw new InvalidDataException($"A picture of {info.Width} x {info.Height} pixels is too large.");
        }

        using var bitmap = new SKBitmap(info);
        if (codec.GetPixels(info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            throw new InvalidDataException("The picture is damaged.");
        }

        bitmap.SetImmutable();
        return new Sprite(SKImage.FromBitmap(bitmap)) { Name = name };
    }

    /// <summary>Stretches the picture over an area, at a quality meant for painting once rather than in every frame.</summary>
    public void Draw(SKCanvas canvas, SKRect area)
    {
        lock (_drawing)
        {
            if (HasPixels)
            {
                if (canvas.TotalMatrix.MapRect(area).Width > Pixels.Width)
                {
                    Enlarge(canvas, area);
                }
                else
                {
                    canvas.DrawImage(Pixels, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                }

                return;
            }

            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(area.Location);
            _painter(canvas, area.Size);
        }
    }

    /// <summary>Stretches the picture over an area but for its <see cref="Border"/>; a painted one is stretched whole.</summary>
    public void DrawSliced(SKCanvas canvas, SKRect area)
    {
        lock (_drawing)
        {
            if (Pixels is { } pixels)
            {
                var (width, height) = (pixels.Width, pixels.Height);
                var center = new SKRect(Border.Left, Border.Top, width - Border.Right, height - Border.Bottom);
                canvas.DrawImageNinePatch(pixels, SKRectI.Round(center), area, SKFilterMode.Linear, null);
                return;
            }
        }

        Draw(canvas, area);
    }

    /// <summary>
    /// Frees the pixels now, for the sprite's one owner, once nothing is being drawn from them. Whatever still shows it draws
    /// nothing from then on.
    /// </summary>
    public void Release()
    {
        lock (_drawing)
        {
            if (Pixels is { } pixels)
            {
                (Pixels, _painter) = (null, static (_, _) => { });
                pixels.Dispose();
            }
        }
    }

    /// <summary>
    /// Cubic sampling costs some 50 ns a pixel, so that a scenery picture enlarged to fill a screen took 80 ms on one thread.
    /// A large opaque one is sampled in bands of rows at once, each with the same matrix, into one picture that is then laid
    /// down pixel for pixel: the same pixels, in a fraction of the time where there are cores to spare.
    /// </summary>
    private void Enlarge(SKCanvas canvas, SKRect area)
    {
        const int LeastBandPixels = 128 << 10;
        const int MostBands = 8;
        var sampling = new SKSamplingOptions(SKCubicResampler.CatmullRom);
        var matrix = canvas.TotalMatrix;
        var target = SKRectI.Intersect(canvas.DeviceClipBounds, SKRectI.Ceiling(matrix.MapRect(area), outwards: true));
        var bands = Math.Min(
            Math.Min(Environment.ProcessorCount, MostBands), (int)((long)target.Width * target.Height / LeastBandPixels));
        // Laid down again, a translucent pixel would be rounded twice.
        var isPlain = Pixels!.AlphaType == SKAlphaType.Opaque && matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 };
        if (bands < 2 || !isPlain)
        {
            canvas.DrawImage(Pixels, area, sampling);
            return;
        }

        // Where the canvas has it, so that each band is sampled with the very matrix, to the last bit, that the whole would be.
        var pixels = Pixels;
        var info = new SKImageInfo(target.Right, target.Bottom, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var sampled = new SKBitmap(info);

        // Each band has a canvas of its own, and the bands share no pixel.
        Parallel.For(0, bands, band =>
        {
            using var part = new SKCanvas(sampled);
            var (top, bottom) = (target.Top + band * target.Height / bands, target.Top + (band + 1) * target.Height / bands);
            part.ClipRect(new SKRect(target.Left, top, target.Right, bottom));
            part.Clear(SKColors.Transparent);
            part.SetMatrix(matrix);
            part.DrawImage(pixels, area, sampling);
        });
        using var laid = sampled.PeekPixels();
        using var image = SKImage.FromPixels(laid);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ResetMatrix();
        canvas.DrawImage(image, target, target, default(SKSamplingOptions));
    }

    [MemberNotNullWhen(true, nameof(Pixels))]
    [MemberNotNullWhen(false, nameof(_painter))]
    private bool HasPixels => Pixels is not null;
}
