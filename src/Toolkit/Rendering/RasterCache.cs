namespace VarnelApp.Toolkit;

/// <summary>Keeps the pictures of graphics, by content, within a memory budget.</summary>
internal sealed class RasterCache : IDisposable
{
    private const long SpareBytes = 48 << 20;
    private const int SpareVariants = 6;
    private const int FramesBetweenSweeps = 30;
    private const int FramesToKeep = 1800;

    private readonly Dictionary<object, List<Raster>> _byContent = [];
    private int _frame;
    private long _bytesSinceSweep;

    /// <summary>How many pictures were painted afresh so far.</summary>
    public int PaintCount { get; private set; }

    /// <summary>The scale of the kept picture that would best stand in for the one asked for.</summary>
    public float? NearestScale(object content, RasterSpec spec)
    {
        float? best = null;
        foreach (var raster in Variants(content))
        {
            var kept = raster.Spec;
            if (kept.Version == spec.Version && kept.Size == spec.Size
                && (best is not { } scale || Math.Abs(kept.Scale - spec.Scale) < Math.Abs(scale - spec.Scale)))
            {
                best = kept.Scale;
            }
        }

        return best;
    }

    public Raster Get(object content, Graphic graphic, RasterSpec spec)
    {
        var variants = Variants(content);
        foreach (var kept in variants)
        {
            if (kept.Spec == spec)
            {
                kept.LastUsed = _frame;
                return kept;
            }
        }

        var isPlain = spec == spec.Untinted;
        var raster = isPlain ? Raster.Paint(graphic, spec) : Get(content, graphic, spec.Untinted).Tinted(spec);
        raster.LastUsed = _frame;
        PaintCount += isPlain ? 1 : 0;
        _bytesSinceSweep += raster.Bytes;

        // Animating a size or a tint makes a picture every frame; only the latest few are worth keeping.
        var spare = variants.Where(kept => kept.LastUsed < _frame - 1).OrderByDescending(kept => kept.LastUsed);
        var outdated = variants.Where(kept => kept.Spec.Version != spec.Version && kept.LastUsed < _frame);
        Drop(variants, [.. outdated.Union(spare.Skip(SpareVariants))]);
        variants.Add(raster);
        return raster;
    }

    /// <summary>Counts a picture taken from the frame before as fetched for this one.</summary>
    public void Keep(Raster raster) => raster.LastUsed = _frame;

    /// <summary>Call when every picture on show has been fetched for this frame.</summary>
    public void EndFrame()
    {
        if (_frame % FramesBetweenSweeps == 0 || _bytesSinceSweep > SpareBytes / 4)
        {
            Sweep();
        }

        _frame++;
    }

    public void Dispose()
    {
        foreach (var raster in _byContent.Values.SelectMany(variants => variants))
        {
            raster.Dispose();
        }

        _byContent.Clear();
    }

    private static void Drop(List<Raster> variants, ReadOnlySpan<Raster> unwanted)
    {
        foreach (var raster in unwanted)
        {
            variants.Remove(raster);
            raster.Dispose();
        }
    }

    private List<Raster> Variants(object content) =>
        _byContent.TryGetValue(content, out var variants) ? variants : _byContent[content] = [];

    private void Sweep()
    {
        _bytesSinceSweep = 0;
        var bytes = 0L;
        var spare = _byContent.Values
            .SelectMany(variants => variants, (variants, raster) => (Variants: variants, Raster: raster))
            .Where(entry => entry.Raster.LastUsed < _frame)
            .OrderByDescending(entry => entry.Raster.LastUsed);
        foreach (var (variants, raster) in spare.ToList())
        {
            bytes += raster.Bytes;
            if (bytes > SpareBytes || raster.LastUsed < _frame - FramesToKeep)
            {
                Drop(variants, [raster]);
            }
        }

        foreach (var (content, variants) in _byContent)
        {
            if (variants.Count == 0)
            {
                _byContent.Remove(content);
            }
        }
    }
}
