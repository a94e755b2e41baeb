using System.Runtime.InteropServices;

namespace VarnelApp.Toolkit;

/// <summary>Keeps a picture of the display up to date by redrawing only what has changed. The device must be current.</summary>
public sealed class Renderer : IDisposable
{
    // Below this many pixels, waking other threads costs about as much as they would save.
    private const long BandedPixels = 200_000;

    // Bands are taken by the threads as they come free, so that one thick with turned pictures does not hold up the rest.
    private const int BandsPerThread = 6;

    // Pixels around a turning picture's square in which its backdrop is painted as well, for it to drift in as it turns.
    private const int DriftRoom = 8;

    private readonly Display _display;
    private readonly RasterCache _cache = new();
    private readonly DrawListBuilder _builder;
    private readonly Damage _damage = new();
    private readonly Backdrop _backdrop = new();
    private readonly Bands _bands = new();
    private readonly List<Plan> _plans = [];
    private readonly List<(int Top, int Bottom)> _whole = [];
    private readonly List<SKRectI> _split = [];
    private readonly List<Workbench> _benches = [new()];
    private readonly Crew _crew = new();

    // The still discs of every area's plan, one run after another.
    private Cover[] _kept = [];
    private int _keptCount;
    private readonly Action<int> _drawBand;
    private Device? _device;
    private List<DrawItem> _items = [];
    private List<DrawItem> _previous = [];
    private int _drawnRevision = -1;

    internal Renderer(Display display)
    {
        (_display, _builder) = (display, new DrawListBuilder(_cache));
        _drawBand = DrawBand;
    }

    /// <summary>
    /// How many threads may share a large redraw, each drawing its own band of rows. With one, all is drawn on the calling
    /// thread; the frame comes out the same either way.
    /// </summary>
    public int Threads { get; set => field = Math.Clamp(value, 1, 16); } = Math.Clamp(Environment.ProcessorCount - 1, 1, 4);

    /// <summary>The last frame drawn, as opaque BGRA pixels. It is replaced when the display changes size.</summary>
    public SKBitmap Frame { get; private set; } = new();

    /// <summary>Into how many bands of rows the last redraw was shared; 1 if it was drawn on the calling thread alone.</summary>
    public int BandCount { get; private set; }

    /// <summary>The items of the last frame drawn, back to front.</summary>
    internal IReadOnlyList<DrawItem> Items => _items;

    /// <summary>How many of them were copied from the frame before, their objects unchanged.</summary>
    internal int ReusedItems => _builder.Reused;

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
        _builder.Build(_display, _items, _previous, sharp);
        _damage.Compare(_previous, _items);
        var isNew = Frame.Width != _display.Width || Frame.Height != _display.Height;
        if (isNew)
        {
            Frame.Dispose();
            _benches.ForEach(bench => bench.Forget());
            Frame = new SKBitmap(_display.Width, _display.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _damage.Add(Frame.Info.Rect);
        }

        // What is copied from a backdrop already painted moves steadily over it, for seconds: there the cost to the processor
        // counts for more than the time to the frame, and threads would only add the cost of waking them.
        _plans.Clear();
        _keptCount = 0;
        var pixels = 0L;
        foreach (var area in _damage.Areas)
        {
            _plans.Add(PlanFor(area, useBackdrop: _damage.Areas.Count == 1, keepStill: !isNew));
            pixels += _plans[^1] switch
            {
                { PaintBackdrop: true } plan => Pixels.Count(plan.Painted),
                { FromBackdrop: true } => 0,
                _ => Pixels.Count(area),
            };
        }

        BandCount = 1;
        if (Threads > 1 && pixels >= BandedPixels && CanShare())
        {
            DrawInBands();
        }
        else
        {
            foreach (var plan in _plans)
            {
                Redraw(_benches[0], plan, plan.Area, plan.Painted);
            }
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
        _crew.Dispose();
        _cache.Dispose();
        _benches.ForEach(bench => bench.Dispose());
        _backdrop.Dispose();
        Frame.Dispose();
    }

    /// <summary>Decides how an area is to be redrawn: from which item, whether through the backdrop, and what stays.</summary>
    /// <param name="keepStill">The frame shows the items of the frame before, so what is still in it may be left there.</param>
    private Plan PlanFor(SKRectI area, bool useBackdrop, bool keepStill)
    {
        var items = CollectionsMarshal.AsSpan(_items);
        var first = items.Length - 1;
        while (first >= 0 && !(items[first].Bounds.Contains(area) && items[first].IsOpaque))
        {
            first--;
        }

        // Under whatever moves, the items that keep still are laid once into the backdrop and copied from there after.
        var (start, still) = (Math.Max(first, 0), Math.Max(first, 0));
        var changed = _damage.Changed;
        var kept = _keptCount;
        if (keepStill && first >= 0)
        {
            if (_kept.Length < kept + StillDiscs.Most)
            {
                Array.Resize(ref _kept, kept + (StillDiscs.Most * 4));
            }

            _keptCount += StillDiscs.Find(
                items, start, changed, CollectionsMarshal.AsSpan(_previous), area, _kept.AsSpan(kept, StillDiscs.Most));
        }

        while (still < items.Length && !(changed[still] && items[still].Bounds.IntersectsWith(area)))
        {
            still++;
        }

        if (useBackdrop && first >= 0 && still - start >= Backdrop.FewestItems && still < items.Length
            && _backdrop.Holds(area, RoomFor(area, start, still), items[start..still], Frame.Info, out var mustPaint))
        {
            var painted = mustPaint ? _backdrop.Area : SKRectI.Empty;
            return new Plan(area, start, still, Clear: false, FromBackdrop: true, mustPaint, painted, kept, _keptCount - kept);
        }

        return new Plan(
            area, start, start, Clear: first < 0, FromBackdrop: false, PaintBackdrop: false, SKRectI.Empty, kept,
            _keptCount - kept);
    }

    /// <summary>
    /// The area, with all that the turning pictures changed in it need to turn in, if nothing under them changes there: a
    /// backdrop painted over that room serves them at every angle, instead of being painted again each time their box grows.
    /// </summary>
    private SKRectI RoomFor(SKRectI area, int start, int still)
    {
        var items = CollectionsMarshal.AsSpan(_items);
        var (changed, room) = (_damage.Changed, area);
        for (var i = still; i < items.Length; i++)
        {
            if (changed[i] && items[i] is { Corner: null, Raster: { } raster } item && item.Bounds.IntersectsWith(area))
            {
                room = SKRectI.Union(room, TurningBox(item, raster));
            }
        }

        room.Intersect(SKRectI.Create(_display.Width, _display.Height));
        if (room == area || !items[start].Bounds.Contains(room))
        {
            return area;
        }

        for (var i = start; i < still; i++)
        {
            if (changed[i] && items[i].Bounds.IntersectsWith(room))
            {
                return area;
            }
        }

        return room;
    }

    /// <summary>
    /// The square that a picture fills at some angle as it turns about its centre, with room to spare for a token that drifts
    /// by a pixel or two as it turns.
    /// </summary>
    private static SKRectI TurningBox(in DrawItem item, Raster raster)
    {
        var matrix = item.Matrix;
        var centre = matrix.MapPoint(raster.Area.MidX / raster.Density.X, raster.Area.MidY / raster.Density.Y);
        var scale = Math.Max(float.Hypot(matrix.ScaleX, matrix.SkewY), float.Hypot(matrix.SkewX, matrix.ScaleY));
        var reach = (raster.Silhouette.Reach * scale / Math.Min(raster.Density.X, raster.Density.Y)) + DriftRoom;
        return Pixels.Around(SKRect.Create(centre.X - reach, centre.Y - reach, 2 * reach, 2 * reach));
    }

    /// <summary>Carries out the plan of an area over the part of it given, and the part of the backdrop to be painted.</summary>
    private void Redraw(Workbench bench, Plan plan, SKRectI part, SKRectI painted)
    {
        var items = CollectionsMarshal.AsSpan(_items);
        if (plan.Clear)
        {
            var canvas = bench.CanvasOver(Frame);
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipRect(part);
            canvas.Clear(SKColors.Black);
        }

        var kept = _kept.AsSpan(plan.KeptStart, plan.KeptCount);
        if (!plan.FromBackdrop)
        {
            Compose(bench, Frame, part, items[plan.Start..], kept);
            return;
        }

        // The backdrop holds all that lies under the moving items, still discs included.
        if (plan.PaintBackdrop && Pixels.Count(painted) > 0)
        {
            Compose(bench, _backdrop.Pixels, painted, items[plan.Start..plan.Still], []);
        }

        if (Pixels.Count(part) > 0)
        {
            Compose(bench, Frame, part, items[plan.Still..], kept, _backdrop.Pixels);
        }
    }

    /// <summary>
    /// Whether the items to be drawn may be drawn by several threads at once: so they may if they only read what is already
    /// made. What a picture works out the first time it is laid is worked out here, before the threads start, and the rows
    /// that must not be cut are noted for the bands.
    /// </summary>
    private bool CanShare()
    {
        _whole.Clear();
        var items = CollectionsMarshal.AsSpan(_items);
        foreach (var plan in _plans)
        {
            for (var i = plan.Start; i < items.Length; i++)
            {
                ref readonly var item = ref items[i];
                var area = plan.PaintBackdrop && i < plan.Still ? plan.Painted : plan.Area;
                if (!item.Bounds.IntersectsWith(area))
                {
                    continue;
                }

                // The library's smoothed edges depend on the clip, so what it draws is left whole to one band; but a square
                // rectangle of one colour has no smoothed edge, and a veil over the whole screen would leave one band only.
                if (item.IsLeftToLibrary && !IsSquareFill(item))
                {
                    var part = SKRectI.Intersect(item.Bounds, area);
                    _whole.Add((part.Top, part.Bottom));
                }

                if (item.Raster is { } raster)
                {
                    // Turned and stretched pictures are sampled through their silhouettes, found when first asked for.
                    _ = item.Corner is null ? raster.Silhouette : null;
                }
                else if (item.Graphic is ParticleEmitter emitter)
                {
                    emitter.Prepare();
                }
                else if (item.Graphic.GetType() != typeof(Image))
                {
                    // A plain image fills its colour or lays its sprite's picture; other painters may keep what they make.
                    return false;
                }
            }
        }

        return true;
    }

    private static bool IsSquareFill(in DrawItem item) =>
        item is { Graphic: Image { Sprite: null }, Shape: null, FillAmount: >= 1, Matrix: { SkewX: 0, SkewY: 0 } };

    private void DrawInBands()
    {
        // The rows of a backdrop to be painted are shared out too, where they reach beyond the areas.
        _split.Clear();
        _split.AddRange(_damage.Areas);
        foreach (var plan in _plans)
        {
            if (Pixels.Count(plan.Painted) > 0)
            {
                _split.Add(plan.Painted);
            }
        }

        _bands.Split(_split, _whole, BandsPerThread * Threads);
        BandCount = _bands.Count;
        while (_benches.Count < _bands.Count)
        {
            _benches.Add(new Workbench());
        }

        // Each band is drawn whole by one thread, the areas in their order, so what overlaps is laid as on one thread.
        _device = Device.Current;
        _crew.Run(_bands.Count, Threads - 1, _drawBand);
    }

    private void DrawBand(int band)
    {
        using var scope = _device!.Enter();
        foreach (var plan in _plans)
        {
            var (part, painted) = (_bands[band, plan.Area], _bands[band, plan.Painted]);
            if (Pixels.Count(part) > 0 || Pixels.Count(painted) > 0)
            {
                Redraw(_benches[band], plan, part, painted);
            }
        }
    }

    /// <summary>Lays the items over the area of the target, after copying the area from a backdrop if there is one.</summary>
    /// <param name="kept">Discs whose pixels the target shows already, which nothing is to touch.</param>
    private static void Compose(
        Workbench bench, SKBitmap target, SKRectI area, ReadOnlySpan<DrawItem> items, ReadOnlySpan<Cover> kept,
        SKBitmap? backdrop = null)
    {
        var canvas = bench.CanvasOver(target);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(area);

        // The discs that opaque pictures will lay over this area, in the order they are laid, with the indices of their items.
        // The kept discs come first, so that no item is laid inside them and no count of covers leaves them out.
        var (covers, coverers) = (bench.Covers, bench.Coverers);
        covers.Clear();
        coverers.Clear();
        covers.AddRange(kept);
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Cover is { } cover && items[i].Bounds.IntersectsWith(area) && !StillDiscs.Holds(kept, cover))
            {
                covers.Add(cover);
                coverers.Add(i);
            }
        }

        if (backdrop is not null)
        {
            new Blitter(target, area, CollectionsMarshal.AsSpan(covers)).Restore(backdrop);
        }

        var next = 0;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            while (next < coverers.Count && coverers[next] <= i)
            {
                next++;
            }

            var blitter = new Blitter(target, SKRectI.Intersect(area, item.Bounds), bench.CoversOver(kept.Length, next));
            if (item.Bounds.IntersectsWith(area) && !item.TryBlit(blitter))
            {
                item.Draw(canvas, bench.Paint);
            }
        }
    }

    /// <summary>How one area is to be redrawn: the items from <see cref="Start"/> on, or those up to <see cref="Still"/>
    /// taken from the backdrop, which is first painted over <see cref="Painted"/> if <see cref="PaintBackdrop"/>.
    /// The discs kept as they are lie in the renderer's list of them from <see cref="KeptStart"/> on.</summary>
    private readonly record struct Plan(
        SKRectI Area, int Start, int Still, bool Clear, bool FromBackdrop, bool PaintBackdrop, SKRectI Painted, int KeptStart,
        int KeptCount);
}
