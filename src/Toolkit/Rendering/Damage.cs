using System.Runtime.InteropServices;

namespace VarnelApp.Toolkit;

/// <summary>Finds the rectangles in which a frame differs from the one before.</summary>
internal sealed class Damage
{
    // Every rectangle costs a walk over all items, which is worth about this many pixels drawn needlessly.
    private const long PixelsPerRectangle = 4000;
    private const int MostRectangles = 96;

    private readonly List<SKRectI> _areas = [];
    private int _frame = 1;

    public IReadOnlyList<SKRectI> Areas => _areas;

    public void Compare(List<DrawItem> before, List<DrawItem> after)
    {
        _areas.Clear();
        _frame++;
        var old = CollectionsMarshal.AsSpan(before);
        var (index, frontmost) = (0, -1);
        foreach (ref var item in CollectionsMarshal.AsSpan(after))
        {
            ref var history = ref item.Graphic.History;
            if (history.Frame != _frame - 1)
            {
                Add(item.Bounds);
            }
            else
            {
                // An item that was behind one it now follows has changed places.
                if (history.Index < frontmost || old[history.Index] != item)
                {
                    Add(old[history.Index].Bounds);
                    Add(item.Bounds);
                }

                frontmost = Math.Max(frontmost, history.Index);
            }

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
