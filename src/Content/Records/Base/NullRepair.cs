using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace VarnelApp.Content;

/// <summary>
/// Makes a record that was just read keep the promises of its declaration. A file may hold null anywhere; where the field
/// is not nullable that counts as an empty text, list or record, and null items of a list are dropped.
/// </summary>
internal static class NullRepair
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> RequiredFields = new();

    public static void Apply(ContentRecord record)
    {
        foreach (var field in RequiredFields.GetOrAdd(record.GetType(), FindRequiredFields))
        {
            switch (field.GetValue(record))
            {
                case null:
                    field.SetValue(record, Empty(field.FieldType));
                    break;
                case string:
                    break;
                case object?[] array when Array.IndexOf(array, null) >= 0:
                    // An array is a table whose positions mean something, so a hole is filled rather than closed.
                    for (var i = 0; i < array.Length; i++)
                    {
                        array[i] ??= Empty(field.FieldType.GetElementType()!);
                    }

                    break;
                case IList { Count: > 0, IsFixedSize: false } list:
                    for (var i = list.Count - 1; i >= 0; i--)
                    {
                        if (list[i] is null)
                        {
                            list.RemoveAt(i);
                        }
                    }

                    break;
            }
        }
    }

    private static FieldInfo[] FindRequiredFields(Type type)
    {
        var nullability = new NullabilityInfoContext();
        return Array.FindAll(
            type.GetFields(BindingFlags.Public | BindingFlags.Instance),
            field => !field.FieldType.IsValueType && nullability.Create(field).ReadState == NullabilityState.NotNull);
    }

    private static object Empty(Type type) =>
        type == typeof(string) ? "" : type.IsArray ? Array.CreateInstanceFromArrayType(type, 0) : Activator.CreateInstance(type)!;
}
