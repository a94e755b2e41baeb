using System.Security.Cryptography;
using System.Text;

namespace VarnelApp.Playtest;

/// <summary>Seeded generators for the bots.</summary>
internal static class Dice
{
    /// <summary>A generator of its own for each purpose. Hashed, because neighbouring seeds start out much alike.</summary>
    public static Random Of(int seed, string purpose) =>
        new(BitConverter.ToInt32(SHA256.HashData(Encoding.UTF8.GetBytes(FormattableString.Invariant($"{seed} {purpose}")))));

    public static T Any<T>(this Random dice, IReadOnlyList<T> options) => options[dice.Next(options.Count)];

    public static bool OneIn(this Random dice, int times) => dice.Next(times) == 0;
}
