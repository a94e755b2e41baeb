using System.Runtime.InteropServices;

namespace VarnelApp.Toolkit;

/// <summary>Keeps a picture of the display up to date by redrawing only what has changed. The device must be current.</summary>
public sealed class Renderer : IDisposable
{
    private readonly Display _display;
    private readonly RasterCache _cache = new();
    private readonly DrawListBuilder _builder;
    private readonly Damage _damage = new();
    private readonly SKPaint _paint = new();
    private readonly List<Cover> _covers = [];
    private readonly List<int> _coverers = [];
    private readonly Backdrop _backdrop = new();
    private readonly Cover[] _kept = new Cover[Cover.Most / 2];
    private Cover[] _laid = [];
    private List<DrawItem> _items = [];
    private List<DrawItem> _previous = [];
    private int _drawnRevision = -1;

    internal Renderer(Display display) => (_display, _builder) = (display, new DrawListBuilder(_cache));

    /// <summary>The last frame drawn, as opaque BGRA pixels. It is replaced when the display changes size.</summary>
    public SKBitmap Frame { get; private set; } = new();

    /// <summary>How many times a graphic's picture was painted so far.</summary>
    public int PaintCount => _cache.PaintCount;

    /// <summary>Brings the frame up to date and returns the rectangles that changed, y running down.</summary>
    /// <param name="sharp">Paints even what is in the middle of scaling at its exact size.</param>
    public IReadOnlyList<SKRectI> Draw(bool sharp = false)
    {
        _display.LayOutNow();
        if (_drawnRevision == _display.Revision && !_builder.IsProvisional)
        {
            return [];
        }

        _drawnRevision = _display.Revision;
        (_items, _previous) = (_previous, _items);
        _builder.Build(_display, _items, sharp);
        _damage.Compare(_previous, _items);
        var isNew = Frame.Width != _display.Width || Frame.Height != _display.Height;
        if (isNew)
        {
            Frame.Dispose();
            Frame = new SKBitmap(_display.Width, _display.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _damage.Add(Frame.Info.Rect);
        }

        using var canvas = new SKCanvas(Frame);
        foreach (var area in _damage.Areas)
        {
            Redraw(canvas, area, useBackdrop: _damage.Areas.Count == 1, keepStill: !isNew);
        }

        return _damage.Areas;
    }

    /// <summary>Draws the frame and writes it to a PNG file.</summary>
    public void SavePng(string path)
    {
        Draw(sharp: true);
        using var pixels = Frame.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png!.AsSpan());
    }

    public void Dispose()
    {
        _cache.Dispose();
        _paint.Dispose();
        _backdrop.Dispose();
        Frame.Dispose();
    }

    /// <param name="keepStill">The frame shows the items of the frame before, so what is still in it may be left there.</param>
    private void Redraw(SKCanvas canvas, SKRectI area, bool useBackdrop, bool keepStill)
    {
        var items = CollectionsMarshal.AsSpan(_items);
        var first = items.Length - 1;
        while (first >= 0 && !(items[first].Bounds.Contains(area) && items[first].IsOpaque))
        {
            first--;
        }

        if (first < 0)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipRect(area);
            canvas.Clear(SKColors.Black);
        }

        // Under whatever moves, the items that keep still are laid once into the backdrop and copied from there after.
        var (start, still) = (Math.Max(first, 0), Math.Max(first, 0));
        var changed = _damage.Changed;
        var kept = keepStill && first >= 0
            ? _kept.AsSpan(0, StillDiscs.Find(items, start, changed, CollectionsMarshal.AsSpan(_previous), area, _kept))
            : [];
        while (still < items.Length && !(changed[still] && items[still].Bounds.IntersectsWith(area)))
        {
            still++;
        }

        if (useBackdrop && first >= 0 && still - start >= Backdrop.FewestItems && still < items.Length
            && _backdrop.Holds(area, items[start..still], Frame.Info, out var mustPaint))
        {
            if (mustPaint)
            {
                using var backdrop = new SKCanvas(_backdrop.Pixels);
                Compose(_backdrop.Pixels, backdrop, area, items[start..still], []);
            }

            Compose(Frame, canvas, area, items[still..], kept, _backdrop.Pixels);
            return;
        }

        Compose(Frame, canvas, area, items[start..], kept);
    }

    /// <summary>Lays the items over the area of the target, after copying the area from a backdrop if there is one.</summary>
    /// <param name="kept">Discs whose pixels the target shows already, which nothing is to touch.</param>
    private void Compose(
        SKBitmap target, SKCanvas canvas, SKRectI area, ReadOnlySpan<DrawItem> items, ReadOnlySpan<Cover> kept,
        SKBitmap? backdrop = null)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(area);

        // The discs that opaque pictures will lay over this area, in the order they are laid, with the indices of their items.
        // The kept discs come first, so that no item is laid inside them and no count of covers leaves them out.
        _covers.Clear();
        _coverers.Clear();
        _covers.AddRange(kept);
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Cover is { } cover && items[i].Bounds.IntersectsWith(area) && !StillDiscs.Holds(kept, cover))
            {
                _covers.Add(cover);
                _coverers.Add(i);
            }
        }

        if (backdrop is not null)
        {
            new Blitter(target, area, CollectionsMarshal.AsSpan(_covers)).Restore(backdrop);
        }

        var next = 0;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            while (next < _coverers.Count && _coverers[next] <= i)
            {
                next++;
            }

            var blitter = new Blitter(target, SKRectI.Intersect(area, item.Bounds), CoversOver(kept.Length, next));
            if (item.Bounds.IntersectsWith(area) && !item.TryBlit(blitter))
            {
                item.Draw(canvas, _paint);
            }
        }
    }

    /// <summary>The covers that an item must keep out of: the kept discs, and those of the items laid after it.</summary>
    private ReadOnlySpan<Cover> CoversOver(int kept, int next)
    {
        var covers = CollectionsMarshal.AsSpan(_covers);
        if (kept == 0 || next == 0)
        {
            return covers[next..];
        }

        var rest = covers[(kept + next)..];
        if (_laid.Length < kept + rest.Length)
        {
            _laid = new Cover[covers.Length];
        }

        covers[..kept].CopyTo(_laid);
        rest.CopyTo(_laid.AsSpan(kept));
        return _laid.AsSpan(0, kept + rest.Length);
    }
}
