namespace VarnelApp.Toolkit;

/// <summary>
/// The picture of the items under everything that moves, for one area. While a small thing turns or breathes on a still
/// screen, what lies under it is then copied in one pass instead of being laid again picture by picture.
/// </summary>
internal sealed class Backdrop : IDisposable
{
    /// <summary>Under fewer items, copying the backdrop would save nothing.</summary>
    public const int FewestItems = 2;

    private readonly List<DrawItem> _items = [];
    private SKRectI _area;
    private bool _isPainted;

    /// <summary>As large as the frame, so that its pixels lie where the frame's do.</summary>
    public SKBitmap Pixels { get; private set; } = new();

    /// <summary>The part of the frame that its pixels show.</summary>
    public SKRectI Area => _area;

    /// <summary>
    /// Whether its pixels are to show these items over the area. They are to be painted, as <paramref name="mustPaint"/> says,
    /// when the same items are asked for over the same room, or a part of it, in two frames running, since only what keeps
    /// still is worth keeping. They are then painted over all the room given, and serve every part of it while those items
    /// stay: the box around a turning picture grows and shrinks with its angle, within the room it needs to turn in.
    /// </summary>
    /// <param name="room">The area and all around it that the same items are likely to be asked for over.</param>
    public bool Holds(SKRectI area, SKRectI room, ReadOnlySpan<DrawItem> items, SKImageInfo frame, out bool mustPaint)
    {
        mustPaint = false;

        // Pixels kept for a frame of another size lie elsewhere in this one.
        if (!_area.Contains(area) || !Matches(_area, items) || (_isPainted && Pixels.Info != frame))
        {
            Remember(room, items);
            return false;
        }

        if (!_isPainted)
        {
            if (Pixels.Info != frame)
            {
                Pixels.Dispose();
                Pixels = new SKBitmap(frame);
            }

            Remember(room, items);
            (mustPaint, _isPainted) = (true, true);
        }

        return true;
    }

    public void Dispose() => Pixels.Dispose();

    // Items wholly outside the area leave its pixels alone, whatever they do.
    private bool Matches(SKRectI area, ReadOnlySpan<DrawItem> items)
    {
        var at = 0;
        foreach (ref readonly var item in items)
        {
            if (item.Bounds.IntersectsWith(area) && (at >= _items.Count || _items[at++] != item))
            {
                return false;
            }
        }

        return at == _items.Count;
    }

    private void Remember(SKRectI area, ReadOnlySpan<DrawItem> items)
    {
        (_area, _isPainted) = (area, false);
        _items.Clear();
        foreach (ref readonly var item in items)
        {
            if (item.Bounds.IntersectsWith(area))
            {
                _items.Add(item);
            }
        }
    }
}
