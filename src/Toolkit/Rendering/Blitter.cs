using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace VarnelApp.Toolkit;

/// <summary>
/// Lays pictures on a rectangle of the opaque frame, eight pixels at a time. The drawing library takes up to 15 ns a pixel for
/// a picture that is turned or tinted, and visits the empty pixels too, of which rings and rays mostly consist.
/// </summary>
/// <param name="covers">Discs that pictures laid later will hide; nothing is laid inside them.</param>
internal readonly ref struct Blitter(SKBitmap frame, SKRectI clip, ReadOnlySpan<Cover> covers = default)
{
    private const int Lanes = 8;
    private const int FractionBits = 16;
    private const float One = 1 << FractionBits;

    // Far enough that the memory has answered by the time the row is drawn, near enough that it is still in the cache.
    private const int RowsAhead = 2;

    private readonly Span<uint> _frame = MemoryMarshal.Cast<byte, uint>(frame.GetPixelSpan());
    private readonly int _stride = frame.Width;
    private readonly ReadOnlySpan<Cover> _covers = covers;

    /// <summary>For a picture whose pixels match the frame's one to one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining)]
    public void Copy(Raster raster, SKPointI corner, PixelTint tint)
    {
        var (width, area) = (raster.Area.Width, SKRectI.Intersect(clip, SKRectI.Create(corner, raster.Area.Size)));
        var source = raster.Pixels;
        Span<uint> rest = stackalloc uint[Lanes];
        Span<(int Start, int End)> runs = stackalloc (int, int)[Cover.Most + 1];
        var covers = Cover.Within(_covers, area, stackalloc Cover[Cover.Most]);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            // Beyond the row's painted pixels there is nothing to lay.
            var painted = raster.PaintedRow(y - corner.Y);
            var (left, right) = (Math.Max(area.Left, corner.X + painted.Start), Math.Min(area.Right, corner.X + painted.End));
            foreach (var (start, end) in runs[..Cover.Runs(covers, y, left, right, runs)])
            {
                var row = Row(start, end, y);
                var from = source.Slice(((y - corner.Y) * width) + start - corner.X, row.Length);
                var i = 0;
                for (; i + Lanes <= row.Length; i += Lanes)
                {
                    Lay(Vector256.Create(from[i..]), tint, row[i..]);
                }

                from[i..].CopyTo(rest);
                Lay(Vector256.Create<uint>(rest), tint, row[i..]);
            }
        }
    }

    /// <summary>For an opaque picture whose pixels match the frame's one to one: what lies behind need not be read.</summary>
    public void Place(Raster raster, SKPointI corner)
    {
        var (width, area) = (raster.Area.Width, SKRectI.Intersect(clip, SKRectI.Create(corner, raster.Area.Size)));
        var source = raster.Pixels;
        Span<(int Start, int End)> runs = stackalloc (int, int)[Cover.Most + 1];
        var covers = Cover.Within(_covers, area, stackalloc Cover[Cover.Most]);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            foreach (var (start, end) in runs[..Cover.Runs(covers, y, area.Left, area.Right, runs)])
            {
                source.Slice(((y - corner.Y) * width) + start - corner.X, end - start).CopyTo(Row(start, end, y));
            }
        }
    }

    /// <summary>Copies the clip's pixels from a bitmap of the frame's size.</summary>
    public void Restore(SKBitmap from)
    {
        var source = MemoryMarshal.Cast<byte, uint>(from.GetPixelSpan());
        Span<(int Start, int End)> runs = stackalloc (int, int)[Cover.Most + 1];
        var covers = Cover.Within(_covers, clip, stackalloc Cover[Cover.Most]);
        for (var y = clip.Top; y < clip.Bottom; y++)
        {
            foreach (var (start, end) in runs[..Cover.Runs(covers, y, clip.Left, clip.Right, runs)])
            {
                source.Slice((y * _stride) + start, end - start).CopyTo(Row(start, end, y));
            }
        }
    }

    /// <summary>Samples a picture that is not opaque, bilinearly. The matrix leads from its pixels to the frame's.</summary>
    public void Transform(Raster raster, SKMatrix matrix, PixelTint tint)
    {
        var area = SKRectI.Intersect(clip, Pixels.Around(matrix.MapRect(SKRect.Create(raster.Area.Size))));
        if (raster.Area.Width < 2 || raster.Area.Height < 2 || !matrix.TryInvert(out var inverse))
        {
            return;
        }

        // From the centre of a pixel of the frame to the top left one of the four around it in the picture.
        var origin = inverse.MapPoint(0.5f, 0.5f) - new SKPoint(0.5f, 0.5f);
        var step = new SKPointI((int)MathF.Round(inverse.ScaleX * One), (int)MathF.Round(inverse.SkewY * One));
        // From a pixel of the frame to the same pixel a few rows down, in the picture.
        var ahead = new SKPointI(
            (int)MathF.Round(inverse.SkewX * RowsAhead * One), (int)MathF.Round(inverse.ScaleY * RowsAhead * One));
        var source = raster.Pixels;
        Span<(int Start, int End)> runs = stackalloc (int, int)[Cover.Most + 1];
        var covers = Cover.Within(_covers, area, stackalloc Cover[Cover.Most]);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            foreach (var (start, end) in runs[..Cover.Runs(covers, y, area.Left, area.Right, runs)])
            {
                // Counted from the frame's edge, so that a pixel comes out the same whichever rectangle is redrawn.
                var u = (int)((long)((origin.X + (inverse.SkewX * y)) * One) + ((long)step.X * start));
                var v = (int)((long)((origin.Y + (inverse.ScaleY * y)) * One) + ((long)step.Y * start));
                SampleRow(source, raster, Row(start, end, y), new SKPointI(u, v), step, ahead, tint);
            }
        }
    }

    /// <summary>
    /// Asks for the two rows of the picture that a block of the frame a few rows down will read to be brought into the cache.
    /// A turned row crosses the picture's rows aslant, so the processor cannot guess what comes next, and the sampling
    /// otherwise waits on memory most of its time. Only blocks that are sampled ask, so the clear parts cost nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe void Fetch(uint* first, SKSizeI size, int u, int v)
    {
        var (x, y) = (u >> FractionBits, v >> FractionBits);
        if (Sse.IsSupported && (uint)x < (uint)size.Width && (uint)y < (uint)(size.Height - 1))
        {
            Sse.Prefetch0(first + (y * size.Width) + x);
            Sse.Prefetch0(first + ((y + 1) * size.Width) + x);
        }
    }

    /// <param name="at">Where the row's first pixel lies in the picture, in fixed point.</param>
    /// <param name="ahead">From a pixel to the one a few rows down, in the picture.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining)]
    private static unsafe void SampleRow(
        ReadOnlySpan<uint> source, Raster raster, Span<uint> row, SKPointI at, SKPointI step, SKPointI ahead, in PixelTint tint)
    {
        var (size, silhouette) = (raster.Area.Size, raster.Silhouette);
        var (acrossU, acrossV) = (Vector256<int>.Indices * step.X, Vector256<int>.Indices * step.Y);
        var stepsPerPixel = One / Math.Max(1, Math.Max(Math.Abs(step.X), Math.Abs(step.Y)));
        var mayBeClear = true;
        fixed (uint* first = source)
        {
            for (var i = 0; i < row.Length;)
            {
                var (blockU, blockV) = (at.X + (i * step.X), at.Y + (i * step.Y));

                // Two pixels short, for the rounding of the position and the neighbour that is sampled with it.
                var empty = mayBeClear
                    ? (int)((silhouette.ClearanceAt(blockU >> FractionBits, blockV >> FractionBits) - 2) * stepsPerPixel)
                    : 0;
                if (empty > 0)
                {
                    i += Math.Min(empty, row.Length);
                    continue;
                }

                Fetch(first, size, blockU + ahead.X, blockV + ahead.Y);
                var pixels = Sample(source, size, Vector256.Create(blockU) + acrossU, Vector256.Create(blockV) + acrossV);

                // Past a painted block the next one is most likely painted too, and asking the silhouette would be wasted.
                mayBeClear = pixels == Vector256<uint>.Zero;
                Lay(pixels, tint, row[i..]);
                i += Lanes;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Sample(ReadOnlySpan<uint> source, SKSizeI size, Vector256<int> u, Vector256<int> v)
    {
        // Whatever lies outside is drawn in to the picture's clear margin. That also keeps every read within the picture.
        u = Vector256.Min(Vector256.Max(u, Vector256<int>.Zero), Vector256.Create(((size.Width - 1) << FractionBits) - 1));
        v = Vector256.Min(Vector256.Max(v, Vector256<int>.Zero), Vector256.Create(((size.Height - 1) << FractionBits) - 1));
        var places = ((v >> FractionBits) * size.Width) + (u >> FractionBits);
        var across = PixelMath.Weights(u >> 8);
        return PixelMath.Mix(
            MixPairs(source, places, across), MixPairs(source[size.Width..], places, across), PixelMath.Weights(v >> 8));
    }

    /// <summary>Mixes the pixel at each place with the one to its right. One read fetches both.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> MixPairs(ReadOnlySpan<uint> source, Vector256<int> at, Vector256<ushort> weights)
    {
        ref var row = ref MemoryMarshal.GetReference(source);
        var low = Vector256.Create(Pair(ref row, at[0]), Pair(ref row, at[1]), Pair(ref row, at[2]), Pair(ref row, at[3]));
        var high = Vector256.Create(Pair(ref row, at[4]), Pair(ref row, at[5]), Pair(ref row, at[6]), Pair(ref row, at[7]));
        return PixelMath.Mix(Vector256.Narrow(low, high), Vector256.Narrow(low >>> 32, high >>> 32), weights);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Pair(ref uint first, int place) =>
        Unsafe.ReadUnaligned<ulong>(ref Unsafe.As<uint, byte>(ref Unsafe.Add(ref first, (uint)place)));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Lay(Vector256<uint> pixels, in PixelTint tint, Span<uint> target)
    {
        if (pixels == Vector256<uint>.Zero)
        {
            return;
        }

        if (target.Length >= Lanes)
        {
            PixelMath.Over(tint.Apply(pixels), Vector256.Create<uint>(target)).CopyTo(target);
        }
        else
        {
            LayRest(tint.Apply(pixels), target);
        }
    }

    private static void LayRest(Vector256<uint> pixels, Span<uint> target)
    {
        Span<uint> block = stackalloc uint[Lanes];
        target.CopyTo(block);
        PixelMath.Over(pixels, Vector256.Create<uint>(block)).CopyTo(block);
        block[..target.Length].CopyTo(target);
    }

    private Span<uint> Row(int start, int end, int y) => _frame.Slice((y * _stride) + start, end - start);
}
