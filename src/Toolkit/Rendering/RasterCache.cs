namespace VarnelApp.Toolkit;

/// <summary>Keeps the pictures of graphics, by content, within a memory budget.</summary>
internal sealed class RasterCache : IDisposable
{
    private const long SpareBytes = 48 << 20;
    private const int SpareVariants = 6;
    private const int FramesBetweenSweeps = 30;
    private const int FramesToKeep = 1800;

    private readonly Dictionary<object, List<Raster>> _byContent = [];

    // The pictures being painted on other threads, until a frame asks for them or they are done and kept.
    private readonly Dictionary<(object Content, RasterSpec Spec), Raster.Draft> _ahead = [];
    private readonly List<(object Content, RasterSpec Spec)> _done = [];
    private readonly PaintingThread _thread = new();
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
            // What was painted ahead stands in for nothing until it has been shown, so that no frame stands in otherwise
            // than it would have without it.
            if (kept.Version == spec.Version && kept.Size == spec.Size && !raster.IsAhead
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
                (kept.LastUsed, kept.IsAhead) = (_frame, false);
                return kept;
            }
        }

        var isPlain = spec == spec.Untinted;
        var raster = isPlain
            ? TakeAhead(content, spec) ?? Painted(graphic, spec)
            : Get(content, graphic, spec.Untinted).Tinted(spec);
        raster.LastUsed = _frame;
        _bytesSinceSweep += raster.Bytes;

        // Animating a size or a tint makes a picture every frame; only the latest few are worth keeping.
        var spare = variants.Where(kept => kept.Recency < _frame - 1).OrderByDescending(kept => kept.Recency);
        var outdated = variants.Where(kept => kept.Spec.Version != spec.Version && kept.LastUsed < _frame);
        Drop(variants, [.. outdated.Union(spare.Skip(SpareVariants))]);
        variants.Add(raster);
        return raster;
    }

    /// <summary>Counts a picture taken from the frame before as fetched for this one.</summary>
    public void Keep(Raster raster) => raster.LastUsed = _frame;

    /// <summary>
    /// Has the plain picture of a graphic painted on another thread for a frame to come, unless it is kept or on its way.
    /// A kept picture asked for so is let go no sooner than one just shown, but counts among the spare ones within the budget.
    /// Nothing happens for a graphic that has no detached painter.
    /// </summary>
    /// <param name="content">What the picture is kept under: a key that changes whenever what the graphic paints does.</param>
    public void PaintAhead(object content, Graphic graphic, RasterSpec spec)
    {
        foreach (var kept in Variants(content))
        {
            if (kept.Spec == spec)
            {
                kept.LastWanted = _frame;
                return;
            }
        }

        if (!_ahead.ContainsKey((content, spec)) && graphic.Detached() is { } painter)
        {
            _ahead[(content, spec)] = new Raster.Draft(graphic.PaintBounds(spec.Size), painter, spec, _thread);
        }
    }

    /// <summary>Call when every picture on show has been fetched for this frame.</summary>
    public void EndFrame()
    {
        KeepAhead();
        if (_frame % FramesBetweenSweeps == 0 || _bytesSinceSweep > SpareBytes / 4)
        {
            Sweep();
        }

        _frame++;
    }

    public void Dispose()
    {
        foreach (var draft in _ahead.Values)
        {
            draft.Finish()?.Dispose();
        }

        _ahead.Clear();
        _thread.Dispose();
        foreach (var raster in _byContent.Values.SelectMany(variants => variants))
        {
            raster.Dispose();
        }

        _byContent.Clear();
    }

    private Raster Painted(Graphic graphic, RasterSpec spec)
    {
        PaintCount++;
        return Raster.Paint(graphic, spec);
    }

    /// <summary>The picture painted ahead, waiting for it if it is not done; null if none was asked for or it failed.</summary>
    private Raster? TakeAhead(object content, RasterSpec spec)
    {
        if (!_ahead.Remove((content, spec), out var draft))
        {
            return null;
        }

        // A frame that waits pays for a painting as if it had painted, so that it sharpens no more than before.
        var waits = !draft.IsDone;
        var raster = draft.Finish();
        PaintCount += waits && raster is not null ? 1 : 0;
        return raster;
    }

    /// <summary>Files the pictures painted ahead that are done, so that they are kept within the budget like the rest.</summary>
    private void KeepAhead()
    {
        _done.Clear();
        foreach (var (entry, draft) in _ahead)
        {
            if (draft.IsPainted)
            {
                _done.Add(entry);
            }
        }

        // One that failed stays, so that it is not tried again, until a frame paints it and reports the failure.
        foreach (var (content, spec) in _done)
        {
            _ahead.Remove((content, spec), out var draft);
            var raster = draft!.Finish()!;
            (raster.LastWanted, raster.IsAhead) = (_frame, true);
            _bytesSinceSweep += raster.Bytes;
            Variants(content).Add(raster);
        }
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
            .OrderByDescending(entry => entry.Raster.Recency);
        foreach (var (variants, raster) in spare.ToList())
        {
            bytes += raster.Bytes;
            if (bytes > SpareBytes || raster.Recency < _frame - FramesToKeep)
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
