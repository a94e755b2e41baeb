using System.Runtime.InteropServices;

namespace VarnelApp.Toolkit;

/// <summary>Finds the rectangles in which a frame differs from the one before.</summary>
internal sealed class Damage
{
    // Every rectangle costs a walk over all items, which is worth about this many pixels drawn needlessly.
    private const long PixelsPerRectangle = 4000;
    private const int MostRectangles = 96;

    private readonly List<SKRectI> _areas = [];
    private readonly List<bool> _changed = [];
    private int _frame = 1;

    public IReadOnlyList<SKRectI> Areas => _areas;

    /// <summary>For each item of the newer list, whether it differs from the frame before or is new there.</summary>
    public IReadOnlyList<bool> Changed => _changed;

    public void Compare(List<DrawItem> before, List<DrawItem> after)
    {
        _areas.Clear();
        _changed.Clear();
        _frame++;
        var old = CollectionsMarshal.AsSpan(before);
        var (index, frontmost) = (0, -1);
        foreach (ref var item in CollectionsMarshal.AsSpan(after))
        {
            ref var history = ref item.Graphic.History;
            var changed = history.Frame != _frame - 1;
            if (changed)
            {
                Add(item.Bounds);
            }
            else
            {
                // An item that was behind one it now follows has changed places.
                changed = history.Index < frontmost || old[history.Index] != item;
                if (changed)
                {
                    Add(old[history.Index].Bounds);
                    Add(item.Bounds);
                }

                frontmost = Math.Max(frontmost, history.Index);
            }

            _changed.Add(changed);

            (history.Frame, history.Index) = (_frame, index++);
        }

        foreach (ref var item in old)
        {
            if (item.Graphic.History.Frame != _frame)
            {
                Add(item.Bounds);
            }
        }
    }

    public void Add(SKRectI area)
    {
        if (Pixels.Count(area) == 0)
        {
            return;
        }

        for (var i = _areas.Count - 1; i >= 0; i--)
        {
            var union = SKRectI.Union(area, _areas[i]);
            var waste = Pixels.Count(union) - Pixels.Count(area) - Pixels.Count(_areas[i]);
            if (waste <= PixelsPerRectangle || _areas.Count >= MostRectangles)
            {
                // The grown rectangle may now swallow ones already passed over.
                _areas.RemoveAt(i);
                (area, i) = (union, _areas.Count);
            }
        }

        _areas.Add(area);
    }
}
