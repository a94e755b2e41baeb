using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace VarnelApp.Toolkit;

/// <summary>
/// Draws a raster turned, with bilinear sampling. The drawing library has no fast path for that (it takes 15 ns a pixel),
/// and what turns is mostly rings and rays, whose empty pixels can be skipped.
/// </summary>
internal sealed class Rotator : IDisposable
{
    private const int FractionBits = 16;
    private const float One = 1 << FractionBits;

    private SKBitmap _scratch = new();

    /// <summary>Fills the canvas's clip. The matrix leads from the raster's pixels to the canvas's.</summary>
    public void Draw(SKCanvas canvas, Raster raster, SKMatrix matrix, SKPaint paint)
    {
        if (!canvas.GetDeviceClipBounds(out var area) || !matrix.TryInvert(out var inverse))
        {
            return;
        }

        if (_scratch.Width < area.Width || _scratch.Height < area.Height)
        {
            var (width, height) = (Math.Max(_scratch.Width, area.Width), Math.Max(_scratch.Height, area.Height));
            _scratch.Dispose();
            _scratch = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        }

        using var pixels = raster.Image.PeekPixels();
        var source = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var target = MemoryMarshal.Cast<byte, uint>(_scratch.GetPixelSpan());
        var stride = _scratch.Width;
        var step = new SKPointI((int)(inverse.ScaleX * One), (int)(inverse.SkewY * One));
        for (var y = 0; y < area.Height; y++)
        {
            // From the centre of the target pixel to the top left one of the four source pixels around it.
            var start = inverse.MapPoint(area.Left + 0.5f, area.Top + y + 0.5f) - new SKPoint(0.5f, 0.5f);
            SampleRow(
                source, raster, target.Slice(y * stride, area.Width), (long)(start.X * One), (long)(start.Y * One), step);
        }

        using var turned = SKImage.FromPixels(_scratch.Info.WithSize(area.Size), _scratch.GetPixels(), _scratch.RowBytes);
        canvas.ResetMatrix();
        canvas.DrawImage(turned, area.Left, area.Top, SKSamplingOptions.Default, paint);
    }

    public void Dispose() => _scratch.Dispose();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void SampleRow(ReadOnlySpan<uint> source, Raster raster, Span<uint> row, long u, long v, SKPointI step)
    {
        var (size, silhouette) = (raster.Area.Size, raster.Silhouette);
        var stepsPerPixel = One / Math.Max(1, Math.Max(Math.Abs(step.X), Math.Abs(step.Y)));
        var (width, height, stepU, stepV) = (size.Width, size.Height, step.X, step.Y);
        row.Clear();
        for (var i = 0; i < row.Length; i++, u += stepU, v += stepV)
        {
            var (x, y) = ((int)(u >> FractionBits), (int)(v >> FractionBits));
            ulong upper, lower;
            if ((uint)x < width - 1u && (uint)y < height - 1u)
            {
                upper = MemoryMarshal.Read<ulong>(MemoryMarshal.AsBytes(source.Slice((y * width) + x, 2)));
                lower = MemoryMarshal.Read<ulong>(MemoryMarshal.AsBytes(source.Slice(((y + 1) * width) + x, 2)));

                // Two pixels short, for the rounding of the position and the neighbour that is sampled with it.
                if ((upper | lower) == 0 && (int)((silhouette.ClearanceAt(x, y) - 2) * stepsPerPixel) is > 0 and var skip)
                {
                    (i, u, v) = (i + skip, u + ((long)stepU * skip), v + ((long)stepV * skip));
                }
            }
            else if ((uint)(x + 1) <= width && (uint)(y + 1) <= height)
            {
                upper = PixelOrClear(source, size, x, y) | (PixelOrClear(source, size, x + 1, y) << 32);
                lower = PixelOrClear(source, size, x, y + 1) | (PixelOrClear(source, size, x + 1, y + 1) << 32);
            }
            else
            {
                continue;
            }

            if ((upper | lower) != 0)
            {
                var pair = Mix(Widen(upper), Widen(lower), (byte)(v >> 8));
                var mixed = Mix(pair, Vector128.Shuffle(pair.AsUInt64(), Vector128.Create(1ul, 0)).AsUInt16(), (byte)(u >> 8));
                row[i] = Vector128.Narrow(mixed, mixed).AsUInt32().ToScalar();
            }
        }
    }

    private static ulong PixelOrClear(ReadOnlySpan<uint> source, SKSizeI size, int x, int y) =>
        (uint)x < size.Width && (uint)y < size.Height ? source[(y * size.Width) + x] : 0;

    /// <summary>The eight channels of two neighbouring pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Widen(ulong pair) => Vector128.WidenLower(Vector128.CreateScalar(pair).AsByte());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Mix(Vector128<ushort> from, Vector128<ushort> to, ushort weight) =>
        ((from * (ushort)(256 - weight)) + (to * weight)) >>> 8;
}
