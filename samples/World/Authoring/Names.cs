using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace VarnelApp.World;

/// <summary>Derives IDs from names, so that saved heroes and games still fit after the world is written again.</summary>
internal static class Id
{
    public static string Of(params string[] names) =>
        new Guid(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('/', names))).AsSpan(0, 16)).ToString();
}

/// <summary>Finds what a class declares, so that naming a thing is all it takes to put it in the pack.</summary>
internal static class Declared
{
    public static IEnumerable<T> In<T>(params Type[] holders) => holders
        .SelectMany(holder => holder.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            .OrderBy(field => field.MetadataToken))
        .Select(field => field.GetValue(null))
        .OfType<T>();
}
