using System.Runtime.InteropServices;

namespace VarnelApp.Toolkit;

/// <summary>What one thread needs to lay items over its part of the frame, kept from frame to frame.</summary>
internal sealed class Workbench : IDisposable
{
    private readonly (SKBitmap? Target, SKCanvas? Canvas)[] _canvases = new (SKBitmap?, SKCanvas?)[2];
    private int _latest;
    private Cover[] _laid = [];

    public SKPaint Paint { get; } = new();

    /// <summary>The discs that opaque pictures will lay over the area, in the order they are laid.</summary>
    public List<Cover> Covers { get; } = [];

    /// <summary>The indices of the items that lay <see cref="Covers"/>.</summary>
    public List<int> Coverers { get; } = [];

    /// <summary>The covers that an item must keep out of: the kept discs, and those of the items laid after it.</summary>
    public ReadOnlySpan<Cover> CoversOver(int kept, int next)
    {
        var covers = CollectionsMarshal.AsSpan(Covers);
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
