namespace VarnelApp.Toolkit;

/// <summary>
/// Splits the rows that a frame's redrawn areas cover into bands that hold about as many of their pixels each, so that
/// threads drawing one band apiece finish together. A row lies in one band only, so no two threads touch the same pixel.
/// </summary>
internal sealed class Bands
{
    private readonly List<(int Top, int Bottom)> _bands = [];
    private long[] _rows = [];
    private int[] _uncuttable = [];

    public int Count => _bands.Count;

    public SKRectI this[int band, SKRectI area] =>
        SKRectI.Intersect(area, new SKRectI(area.Left, _bands[band].Top, area.Right, _bands[band].Bottom));

    /// <summary>
    /// Cuts the rows of the areas, which may overlap, into at most <paramref name="count"/> bands, leaving each run of rows
    /// in <paramref name="whole"/> in one band.
    /// </summary>
    public void Split(IReadOnlyList<SKRectI> areas, IReadOnlyList<(int Top, int Bottom)> whole, int count)
    {
        _bands.Clear();
        var (top, bottom) = (int.MaxValue, int.MinValue);
        foreach (var area in areas)
        {
            (top, bottom) = (Math.Min(top, area.Top), Math.Max(bottom, area.Bottom));
        }

        if (bottom <= top)
        {
            return;
        }

        // The pixels in each row, added up from where each area starts and stops widening it.
        if (_rows.Length < bottom - top + 1)
        {
            _rows = new long[bottom - top + 1];
        }

        var rows = _rows.AsSpan(0, bottom - top + 1);
        rows.Clear();
        var uncuttable = Uncuttable(whole, top, bottom);
        var total = 0L;
        foreach (var area in areas)
        {
            rows[area.Top - top] += Math.Max(area.Width, 0);
            rows[area.Bottom - top] -= Math.Max(area.Width, 0);
            total += Pixels.Count(area);
        }

        var (width, sum, from, crossing) = (0L, 0L, top, 0);
        for (var y = top; y < bottom; y++)
        {
            (width, crossing) = (width + rows[y - top], crossing + uncuttable[y + 1 - top]);
            sum += width;
            if (sum * count >= total * (_bands.Count + 1) && _bands.Count < count - 1 && crossing == 0)
            {
                _bands.Add((from, y + 1));
                from = y + 1;
            }
        }

        _bands.Add((from, bottom));
    }

    /// <summary>
    /// For each line between two rows, counted from the top, how many runs of rows kept whole begin (+1) or end (-1) to
    /// cross it. Added up from the top, it gives how many a cut along that line would split.
    /// </summary>
    private Span<int> Uncuttable(IReadOnlyList<(int Top, int Bottom)> whole, int top, int bottom)
    {
        if (_uncuttable.Length < bottom - top + 2)
        {
            _uncuttable = new int[bottom - top + 2];
        }

        var lines = _uncuttable.AsSpan(0, bottom - top + 2);
        lines.Clear();
        foreach (var (from, to) in whole)
        {
            var (first, last) = (Math.Max(from, top) + 1, Math.Min(to, bottom));
            if (first < last)
            {
                lines[first - top]++;
                lines[last - top]--;
            }
        }

        return lines;
    }
}
