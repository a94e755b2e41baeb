/*
 * Finds ORB corners in a grey picture and packs their binary descriptors into four 64-bit words
 * each, so that comparing two takes four XORs and bit counts. Points and Descriptors run in
 * parallel: the same index means the same corner.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using OpenCvSharp;

namespace VarnelApp.CardReader;

/// <summary>The 256 bits that describe the look of one corner.</summary>
internal readonly record struct Descriptor(ulong A, ulong B, ulong C, ulong D)
{
    public const int Bits = 256;

    public int DistanceTo(in Descriptor other) =>
        BitOperations.PopCount(A ^ other.A) + BitOperations.PopCount(B ^ other.B)
        + BitOperations.PopCount(C ^ other.C) + BitOperations.PopCount(D ^ other.D);

    /// <summary>
    /// Index 70 reads bit 6 of B, since 70 / 64 is 1 and 70 % 64 is 6.
    /// </summary>
    public int Bit(int index) => (int)((index / 64) switch { 0 => A, 1 => B, 2 => C, _ => D } >> (index % 64)) & 1;
}

/// <summary>The corners of a grey picture, with their descriptors.</summary>
internal sealed record Features(KeyPoint[] Points, Descriptor[] Descriptors)
{
    public static Features Find(Mat grey, int count, int cornerThreshold)
    {
        using var orb = ORB.Create(count, edgeThreshold: 19, fastThreshold: cornerThreshold);
        using var descriptors = new Mat();
        orb.DetectAndCompute(grey, null, out var points, descriptors);
        var bytes = points.Length == 0 ? [] : descriptors.AsSpan<byte>();
        // Each ORB row is 32 bytes, exactly one Descriptor, so the fields must stay four ulongs.
        return new Features(points, MemoryMarshal.Cast<byte, Descriptor>(bytes).ToArray());
    }
}
