using System.Runtime.CompilerServices;

namespace VarnelApp.Toolkit;

/// <summary>Where a picture's painted pixels lie, so that turning it need not visit the empty ones.</summary>
internal sealed class Silhouette
{
    private const int TileSize = 4;
    private const byte Far = 60;

    // For each tile, and a border of one all round: how many tiles away the nearest painted one is.
    private readonly byte[] _distances;
    private readonly int _stride;
    private readonly SKSizeI _size;

    public Silhouette(ReadOnlySpan<uint> pixels, SKSizeI size)
    {
        _size = size;
        _stride = (size.Width / TileSize) + 3;
        _distances = new byte[_stride * ((size.Height / TileSize) + 3)];
        Array.Fill(_distances, Far);
        for (var y = 0; y < size.Height; y++)
        {
            var row = pixels.Slice(y * size.Width, size.Width);
            for (var x = 0; x < size.Width; x += TileSize)
            {
                if (row.Slice(x, Math.Min(TileSize, size.Width - x)).ContainsAnyExcept(0u))
                {
                    _distances[TileOf(x, y)] = 0;
                    var offset = new Vector2(x + (TileSize / 2f) - (size.Width / 2f), y - (size.Height / 2f));
                    Reach = Math.Max(Reach, offset.Length() + TileSize + 1);
                }
            }
        }

        Spread(first: _stride + 1, direction: 1);
        Spread(first: _distances.Length - _stride - 2, direction: -1);
    }

    /// <summary>How far the painted pixels lie from the centre, generously: all the room they need to turn in.</summary>
    public float Reach { get; }

    /// <summary>Everything within this many pixels of the given one, across and up, is empty.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int ClearanceAt(int x, int y)
    {
        var (nearX, nearY) = (Math.Max(0, Math.Min(x, _size.Width - 1)), Math.Max(0, Math.Min(y, _size.Height - 1)));
        var outside = Math.Max(Math.Abs(x - nearX), Math.Abs(y - nearY));
        return Math.Max(outside - 1, (_distances[TileOf(nearX, nearY)] - 1) * TileSize);
    }

    private int TileOf(int x, int y) => (((y / TileSize) + 1) * _stride) + (x / TileSize) + 1;

    // Running on over the ends of rows can only make a distance too small, which is safe.
    private void Spread(int first, int direction)
    {
        var (side, above) = (direction, direction * _stride);
        for (var i = first; i >= 0 && i < _distances.Length; i += direction)
        {
            var nearest = Math.Min(
                Math.Min(_distances[i - side], _distances[i - above]),
                Math.Min(_distances[i - above - side], _distances[i - above + side]));
            _distances[i] = (byte)Math.Min(_distances[i], nearest + 1);
        }
    }
}
