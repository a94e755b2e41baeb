using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace VarnelApp.Toolkit;

/// <summary>
/// Recolours premultiplied pixels through a colour matrix with the very arithmetic of the drawing library's filter, at a
/// sixth of its cost: a token greying as it dies is tinted anew in every frame of the fade.
/// </summary>
internal static class ColorMatrix
{
    private const int Lanes = 8;

    /// <param name="matrix">Twenty numbers, row by row, as <see cref="Tinting.Matrix"/> gives them.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(ReadOnlySpan<uint> source, Span<uint> target, float[] matrix)
    {
        Span<Vector256<float>> m = stackalloc Vector256<float>[20];
        for (var k = 0; k < m.Length; k++)
        {
            m[k] = Vector256.Create(matrix[k]);
        }

        var i = 0;
        for (; i + Lanes <= source.Length; i += Lanes)
        {
            Recolour(Vector256.Create(source[i..]), m).CopyTo(target[i..]);
        }

        if (i < source.Length)
        {
            Span<uint> rest = stackalloc uint[Lanes];
            source[i..].CopyTo(rest);
            Recolour(Vector256.Create<uint>(rest), m).CopyTo(rest);
            rest[..(source.Length - i)].CopyTo(target[i..]);
        }
    }

    // Step by step as the library does it: to fractions, unpremultiplied by the reciprocal, the matrix summed from the
    // constant up, clamped, premultiplied, and rounded half to even. Any other order differs in the last bit.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Recolour(Vector256<uint> pixels, ReadOnlySpan<Vector256<float>> m)
    {
        var inverse = Vector256.Create(1 / 255.0f);
        var b = Channel(pixels, 0) * inverse;
        var g = Channel(pixels, 8) * inverse;
        var r = Channel(pixels, 16) * inverse;
        var a = Channel(pixels, 24) * inverse;
        var reciprocal = Vector256<float>.One / a;
        var scale = Vector256.ConditionalSelect(
            Vector256.LessThan(reciprocal, Vector256.Create(float.PositiveInfinity)), reciprocal, Vector256<float>.Zero);
        (r, g, b) = (r * scale, g * scale, b * scale);
        var alpha = Row(m[15..], r, g, b, a);
        return (Byte(alpha) << 24) | (Byte(Row(m, r, g, b, a) * alpha) << 16) | (Byte(Row(m[5..], r, g, b, a) * alpha) << 8)
            | Byte(Row(m[10..], r, g, b, a) * alpha);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Row(
        ReadOnlySpan<Vector256<float>> m, Vector256<float> r, Vector256<float> g, Vector256<float> b, Vector256<float> a) =>
        Clamp((r * m[0]) + ((g * m[1]) + ((b * m[2]) + ((a * m[3]) + m[4]))));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Clamp(Vector256<float> fraction) =>
        Vector256.Min(Vector256.Max(fraction, Vector256<float>.Zero), Vector256<float>.One);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Channel(Vector256<uint> pixels, int shift) =>
        Vector256.ConvertToSingle(((pixels >>> shift) & Vector256.Create(0xFFu)).AsInt32());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Byte(Vector256<float> fraction) =>
        Vector256.ConvertToInt32(Vector256.Round(Clamp(fraction) * Vector256.Create(255f))).AsUInt32();
}
