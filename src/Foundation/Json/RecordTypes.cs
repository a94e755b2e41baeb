using System.Collections.Concurrent;

namespace VarnelApp.Foundation;

/// <summary>
/// The closed table of names that a "$type" may hold. Each project lists its polymorphic records here from a module
/// initializer; a document can never name any other type.
/// </summary>
public static class RecordTypes
{
    private static readonly ConcurrentDictionary<string, Type> TypesByName = new();
    private static readonly ConcurrentDictionary<Type, string> NamesByType = new();

    /// <summary>Lists a type under its stored name. Further names for the same type are read but not written.</summary>
    public static void Register<T>(string storedName)
    {
        TypesByName[storedName] = typeof(T);
        NamesByType.TryAdd(typeof(T), storedName);
    }

    internal static Type? Find(string storedName) => TypesByName.GetValueOrDefault(storedName);

    internal static string? NameOf(Type type) => NamesByType.GetValueOrDefault(type);
}
