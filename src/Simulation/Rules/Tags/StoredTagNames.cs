using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace VarnelApp.Simulation;

/// <summary>The kinds of tag that a save or a party message may name in a "$type".</summary>
internal static class StoredTagNames
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The names must be listed before any tag is read.")]
    internal static void Register()
    {
        RecordTypes.Register<ValueTag>("VarnelApp.ValueTag");
        RecordTypes.Register<ReferenceTag>("VarnelApp.ReferenceTag");
        RecordTypes.Register<ArrayTag>("VarnelApp.ArrayTag");
    }
}
