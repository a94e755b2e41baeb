using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace VarnelApp.Simulation;

/// <summary>Values that look random but follow from a text alone, and so agree on every device.</summary>
internal static class StableHash
{
    public static uint Of(string origin) => BinaryPrimitives.ReadUInt32LittleEndian(Digest(origin));

    public static Guid GuidOf(string origin) => new(Digest(origin).AsSpan(0, 16));

    private static byte[] Digest(string origin) => SHA256.HashData(Encoding.UTF8.GetBytes(origin));
}
