using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace VarnelApp.Toolkit;

/// <summary>
/// Arithmetic on eight premultiplied BGRA pixels. Blue with red, and green with alpha, are worked on as pairs of 16-bit numbers,
/// which leaves each channel room to be multiplied by up to 256.
/// </summary>
internal static class PixelMath
{
    /// <summary>The low byte of each number, as the factor of both channels of a pair.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<ushort> Weights(Vector256<int> numbers)
    {
        var low = numbers & Vector256.Create(0xFF);
        return (low | (low << 16)).AsUInt16();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<uint> Mix(Vector256<uint> from, Vector256<uint> to, Vector256<ushort> weights)
    {
        var rest = Vector256.Create((ushort)256) - weights;
        return Join((BlueRed(from) * rest) + (BlueRed(to) * weights), (GreenAlpha(from) * rest) + (GreenAlpha(to) * weights));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<uint> Scale(Vector256<uint> pixels, Vector256<ushort> blueRed, Vector256<ushort> greenAlpha) =>
        Join(BlueRed(pixels) * blueRed, GreenAlpha(pixels) * greenAlpha);

    /// <summary>The ground must be opaque, and stays so. Colour without alpha adds light.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<uint> Over(Vector256<uint> pixels, Vector256<uint> ground)
    {
        var shown = Vector256.Create((ushort)256) - Weights((pixels >>> 24).AsInt32());
        var sum = Vector256.AddSaturate(pixels.AsByte(), Scale(ground, shown, shown).AsByte());
        return sum.AsUInt32() | Vector256.Create(0xFF000000);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> BlueRed(Vector256<uint> pixels) => pixels.AsUInt16() & Vector256.Create((ushort)0xFF);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> GreenAlpha(Vector256<uint> pixels) => pixels.AsUInt16() >>> 8;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Join(Vector256<ushort> blueRed, Vector256<ushort> greenAlpha) =>
        ((blueRed >>> 8) | (greenAlpha & Vector256.Create((ushort)0xFF00))).AsUInt32();
}

/// <summary>A colour that multiplies pixels as they are laid down.</summary>
internal readonly struct PixelTint
{
    private readonly Vector256<ushort> _blueRed;
    private readonly Vector256<ushort> _greenAlpha;

    // Most pictures are laid as they are, and need no multiplying.
    private readonly bool _isPlain;

    /// <param name="glows">The pixels add light instead of covering what is behind.</param>
    public PixelTint(Color color, bool glows = false)
    {
        _blueRed = Pair(color.B * color.A, color.R * color.A);
        _greenAlpha = Pair(color.G * color.A, glows ? 0 : color.A);
        _isPlain = _blueRed == _greenAlpha && _blueRed == Vector256.Create((ushort)256);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector256<uint> Apply(Vector256<uint> pixels) =>
        _isPlain ? pixels : PixelMath.Scale(pixels, _blueRed, _greenAlpha);

    private static Vector256<ushort> Pair(float low, float high) =>
        Vector256.Create(Factor(low) | (Factor(high) << 16)).AsUInt16();

    private static uint Factor(float channel) => (uint)MathF.Round(256 * Math.Clamp(channel, 0, 1));
}
