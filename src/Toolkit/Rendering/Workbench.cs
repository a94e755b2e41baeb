namespace VarnelApp.Toolkit;

/// <summary>What one thread needs to lay items over its part of the frame, kept from frame to frame.</summary>
internal sealed class Workbench : IDisposable
{
    private readonly (SKBitmap? Target, SKCanvas? Canvas)[] _canvases = new (SKBitmap?, SKCanvas?)[2];
    private int _latest;

    public SKPaint Paint { get; } = new();

    /// <summary>The discs that opaque pictures will lay over the area, in the order they are laid.</summary>
    public List<Cover> Covers { get; } = [];

    /// <summary>The indices of the items that lay <see cref="Covers"/>.</summary>
    public List<int> Coverers { get; } = [];

    /// <summary>A canvas over the frame or the backdrop; one is made again only when its bitmap is replaced.</summary>
    public SKCanvas CanvasOver(SKBitmap target)
    {
        var slot = _canvases[0].Target == target ? 0 : _canvases[1].Target == target ? 1 : -1;
        if (slot < 0)
        {
            // There are two bitmaps in use at most; the one not drawn on last has been replaced.
            slot = 1 - _latest;
            _canvases[slot].Canvas?.Dispose();
            _canvases[slot] = (target, new SKCanvas(target));
        }

        _latest = slot;
        return _canvases[slot].Canvas!;
    }

    /// <summary>Lets go of the canvases, which keep their bitmaps' pixels alive, once those bitmaps are replaced.</summary>
    public void Forget()
    {
        foreach (var (_, canvas) in _canvases)
        {
            canvas?.Dispose();
        }

        Array.Clear(_canvases);
    }

    public void Dispose()
    {
        Paint.Dispose();
        Forget();
    }
}
