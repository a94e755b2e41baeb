using System.Reflection;
using System.Text.Json;

namespace VarnelApp.World;

/// <summary>A picture or sound of the pack. It stands for its content path wherever a record wants one.</summary>
public sealed class Asset(string folder, string name, string extension, Func<byte[]> make)
{
    public string Path { get; } = $"{folder}/{JsonNamingPolicy.KebabCaseLower.ConvertName(name)}.{extension}";

    public static implicit operator string(Asset asset) => asset.Path;

    /// <summary>Paints or synthesises the file, the same every time.</summary>
    public byte[] Make() => make();

    public override string ToString() => Path;

    /// <summary>
    /// The fields of one type in the groups of a catalogue, so that naming an asset is all it takes to ship it.
    /// </summary>
    internal static IEnumerable<T> Listed<T>(Type catalogue) => catalogue.GetNestedTypes()
        .SelectMany(group => group.GetFields(BindingFlags.Public | BindingFlags.Static))
        .Select(field => field.GetValue(null))
        .OfType<T>();
}
