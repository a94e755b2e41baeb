using System.Runtime.InteropServices;

namespace VarnelApp.Toolkit;

/// <summary>Flattens the canvases into the items of one frame, back to front, painting the pictures that are missing.</summary>
internal sealed class DrawListBuilder(RasterCache cache)
{
    // While a scale is changing, a picture of another scale is stretched; it is painted sharp once the scale has held.
    private const int FramesToSettle = 3;
    private const float Invisible = 0.5f / 255;

    // A smaller disc hides too little to pay for splitting the rows of everything under it.
    private const float MinimumCover = 24;

    private List<DrawItem> _items = [];
    private List<DrawItem> _previous = [];
    private int _frame;
    private int _paintsBefore;
    private bool _sharp;
    private float _canvasScale;

    // Whether the list of the frame before may lend its unchanged runs of items.
    private bool _mayReuse;
    private bool _wasSharp;
    private int _revision;

    // How much larger the object being visited will be where the scale tweens of it and those around it are taking them.
    private float _ahead = 1;

    /// <summary>Some picture is a stand-in, so another frame is due even if nothing changes.</summary>
    public bool IsProvisional { get; private set; }

    /// <summary>How many items of the last list were copied from the one before rather than made again.</summary>
    public int Reused { get; private set; }

    /// <param name="previous">The list that the last build made, from which what has not changed is copied.</param>
    public void Build(Display display, List<DrawItem> items, List<DrawItem> previous, bool sharp)
    {
        // A stand-in or a sharpened picture of the last list is one that a build of its own might not choose again.
        _mayReuse = _frame > 0 && !sharp && !_wasSharp && !IsProvisional && display.WholeChangedAt <= _revision;
        (_items, _previous, _sharp, _wasSharp, IsProvisional, Reused) = (items, previous, sharp, sharp, false, 0);
        _frame++;
        _revision = display.BuiltAt = display.Revision;
        _paintsBefore = cache.PaintCount;
        items.Clear();
        var flip = new Matrix3x2(1, 0, 0, -1, 0, display.Height);
        var screen = SKRectI.Create(display.Width, display.Height);
        foreach (var canvas in display.Canvases)
        {
            _canvasScale = Rounded(canvas.ScaleFactor);
            var clip = SKRectI.Intersect(screen, ToPixels(canvas.PixelRect, flip));
            Visit(canvas.Transform, new VisitInputs(flip, 1, clip, null), 0);
        }

        cache.EndFrame();
    }

    private static SKRectI ToPixels(Rect area, Matrix3x2 matrix) => Pixels.Nearest(ToSkia(area.Transformed(matrix)));

    private static SKRect ToSkia(Rect area) => SKRect.Create(area.X, area.Y, area.Width, area.Height);

    private static float Rounded(float scale) => MathF.Round(scale, 4);

    /// <param name="ancestorsChangedAt">When an object above this one last changed its own settings.</param>
    private void Visit(RectTransform node, in VisitInputs inputs, int ancestorsChangedAt)
    {
        ref var drawn = ref node.Drawn;
        if (_mayReuse && drawn.Holds(inputs, ancestorsChangedAt, _previous) && TryReuse(ref drawn))
        {
            return;
        }

        var start = _items.Count;
        VisitAfresh(node, inputs, Math.Max(ancestorsChangedAt, drawn.ChangedAt));
        var count = _items.Count - start;
        (drawn.Build, drawn.Revision, drawn.Start, drawn.Count, drawn.Inputs) = (_frame, _revision, start, count, inputs);
        (drawn.First, drawn.Last) = count > 0 ? (_items[start].Graphic, _items[^1].Graphic) : (null, null);
    }

    /// <summary>Copies the node's items from the list before, unless a picture of theirs has gone meanwhile.</summary>
    private bool TryReuse(ref DrawRecord drawn)
    {
        var items = drawn.Count == 0 ? [] : CollectionsMarshal.AsSpan(_previous).Slice(drawn.Start, drawn.Count);
        foreach (ref readonly var item in items)
        {
            if (item.Raster is { IsDisposed: true })
            {
                return false;
            }
        }

        foreach (ref readonly var item in items)
        {
            if (item.Raster is { } raster)
            {
                cache.Keep(raster);
            }
        }

        var start = _items.Count;
        _items.AddRange(items);
        Reused += items.Length;
        (drawn.Build, drawn.Revision, drawn.Start) = (_frame, _revision, start);
        return true;
    }

    private void VisitAfresh(RectTransform node, in VisitInputs inputs, int ancestorsChangedAt)
    {
        var (parentToFrame, alpha, clip, shape) = inputs;
        alpha *= node.Object.Get<CanvasGroup>() is { IsActiveAndEnabled: true } group ? group.Alpha : 1;
        if (alpha < Invisible || Pixels.Count(clip) == 0)
        {
            return;
        }

        var outer = _ahead;
        if (node.ScaleHeading is { } heading && node.Scale is var scale && heading.X == heading.Y && scale.X == scale.Y
            && scale.X > 0 && heading.X > 0)
        {
            _ahead *= heading.X / scale.X;
        }

        var toFrame = node.LocalToParent * parentToFrame;
        var components = node.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, FillAmount: > 0 } graphic
                && alpha * graphic.Opacity >= Invisible)
            {
                Add(graphic, new Matrix3x2(1, 0, 0, -1, node.Rect.X, node.Rect.Max.Y) * toFrame, alpha, clip, shape);
            }
        }

        if (node.Object.Get<Mask>() is { IsActiveAndEnabled: true } mask)
        {
            clip = SKRectI.Intersect(clip, ToPixels(node.Rect, toFrame));
            if (mask.Radii != Vector2.Zero || toFrame.M12 != 0)
            {
                shape = new ShapedClip(shape, toFrame.ToSkia(), ToSkia(node.Rect), mask.Radii);
            }
        }

        var below = new VisitInputs(toFrame, alpha, clip, shape);
        foreach (var child in node.Children)
        {
            if (child.IsShownInParent)
            {
                Visit(child, below, ancestorsChangedAt);
            }
        }

        _ahead = outer;
    }

    private void Add(Graphic graphic, Matrix3x2 toFrame, float alpha, SKRectI clip, ShapedClip? shape)
    {
        // Layout arithmetic jitters in the last digits, which must not count as a new size.
        var size = new SKSize(MathF.Round(graphic.Transform.Width, 2), MathF.Round(graphic.Transform.Height, 2));
        var painted = graphic.PaintBounds(size);
        var matrix = toFrame.ToSkia();
        var exactScale = Math.Max(float.Hypot(toFrame.M11, toFrame.M12), float.Hypot(toFrame.M21, toFrame.M22));
        var scale = Rounded(exactScale);
        var bounds = SKRectI.Inflate(Pixels.Around(matrix.MapRect(painted)), 1, 1);
        if (!(painted.Width > 0 && painted.Height > 0 && scale > 0) || !bounds.IntersectsWith(clip))
        {
            return;
        }

        var raster = graphic.IsCached ? Fetch(graphic, size, scale) : null;
        // A picture shared by key shows what the key says, so one painted from it ahead is the one that will be asked for.
        if (_ahead != 1 && raster is not null && graphic.SharedKey is { } key)
        {
            var spec = new RasterSpec(graphic.SharedVersion, size, Rounded(exactScale * _ahead), Color.White, 1);
            cache.PaintAhead(key, graphic, spec);
        }

        SKPointI? corner = null;
        if (raster is not null && toFrame.M12 == 0 && Rounded(toFrame.M11) == raster.Spec.Scale
            && Rounded(toFrame.M22) == raster.Spec.Scale && Math.Abs(raster.Density.X - scale) * size.Width <= 1)
        {
            bounds = raster.Area;
            bounds.Offset(Pixels.Nearest(toFrame.M31), Pixels.Nearest(toFrame.M32));
            corner = bounds.Location;
        }
        else if (raster is not null && toFrame.M12 == 0)
        {
            var stretched = matrix.PreConcat(raster.ToUnits).MapRect(SKRect.Create(raster.Area.Size));
            bounds.Intersect(SKRectI.Inflate(Pixels.Around(stretched), 1, 1));
        }
        else if (raster is not null)
        {
            // The box around a turned square is up to twice its area, but a ring in it stays as large as it was.
            var (area, density) = ((SKRect)raster.Area, raster.Density);
            var center = SKRect.Create(matrix.MapPoint(area.MidX / density.X, area.MidY / density.Y), SKSize.Empty);
            var reach = raster.Silhouette.Reach * scale / Math.Min(density.X, density.Y);
            bounds.Intersect(Pixels.Around(SKRect.Inflate(center, reach, reach)));
        }

        var tint = graphic.Tint.WithAlpha(Math.Min(alpha * graphic.Opacity, 1));
        _items.Add(new DrawItem
        {
            Graphic = graphic,
            Bounds = SKRectI.Intersect(bounds, clip),
            Raster = raster,
            Corner = corner,
            Matrix = matrix,
            Version = raster is null ? graphic.ContentVersion : 0,
            Size = size,
            Tint = tint,
            Saturation = graphic.Saturation,
            FillAmount = graphic.FillAmount,
            FillMethod = graphic.FillMethod,
            Shape = shape,
            Cover = corner is { } place && tint.A >= 1 && shape is null ? CoverOf(raster!, place, graphic.FillAmount) : null,
        });
    }

    private static Cover? CoverOf(Raster raster, SKPointI corner, float fillAmount)
    {
        if (raster.IsOpaque || fillAmount < 1 || raster.CoreRadius < MinimumCover)
        {
            return null;
        }

        var centre = raster.Centre;
        return new Cover(corner.X + centre.X, corner.Y + centre.Y, raster.CoreRadius);
    }

    private Raster Fetch(Graphic graphic, SKSize size, float scale)
    {
        ref var history = ref graphic.History;
        if (history.Scale != scale)
        {
            (history.Scale, history.ScaleSince) = (scale, _frame);
        }

        var key = graphic.SharedKey;
        var version = key is null ? graphic.ContentVersion : graphic.SharedVersion;
        var spec = new RasterSpec(version, size, scale, graphic.Tint, graphic.Saturation);

        // The layers of something enlarged all settle in the same frame; they are sharpened one after another.
        var mustQueue = scale != _canvasScale && cache.PaintCount > _paintsBefore;
        if (!_sharp && (mustQueue || _frame - history.ScaleSince < FramesToSettle))
        {
            // Something that first appears scaled is usually on its way to its natural size.
            spec = spec with { Scale = cache.NearestScale(key ?? graphic, spec) ?? _canvasScale };
            IsProvisional |= spec.Scale != scale;
        }

        return cache.Get(key ?? graphic, graphic, spec);
    }
}
