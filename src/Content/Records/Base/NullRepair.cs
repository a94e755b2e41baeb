using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace VarnelApp.Content;

/// <summary>
/// Makes a record that was just read keep the promises of its declaration. A file may hold null anywhere; where the field
/// is not nullable that counts as an empty text, list or record, and null items of a collection are dropped.
/// </summary>
internal static class NullRepair
{
    private static readonly ConcurrentDictionary<Type, Slot[]> SlotsByType = new();

    public static void Apply(ContentRecord record)
    {
        foreach (var (field, isRequired) in SlotsByType.GetOrAdd(record.GetType(), FindSlots))
        {
            var value = field.GetValue(record);
            if (value is null && isRequired)
            {
                field.SetValue(record, Empty(field.FieldType));
            }
            else if (value is not string && value is ICollection { Count: > 0 } items)
            {
                RepairItems(items);
            }
        }
    }

    private static void RepairItems(ICollection items)
    {
        switch (items)
        {
            // An array is a table whose positions mean something, so a hole is filled rather than closed.
            case object?[] array:
                for (var i = 0; i < array.Length; i++)
                {
                    array[i] ??= Empty(array.GetType().GetElementType()!);
                }

                break;
            case IList list:
                for (var i = list.Count - 1; i >= 0; i--)
                {
                    if (list[i] is null)
                    {
                        list.RemoveAt(i);
                    }
                }

                break;
            case IDictionary map:
                map.Keys.Cast<object>().Where(key => map[key] is null).ToList().ForEach(map.Remove);
                break;
        }
    }

    private static Slot[] FindSlots(Type type)
    {
        var nullability = new NullabilityInfoContext();
        return
        [
            .. type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(field => !field.FieldType.IsValueType)
                .Select(field => new Slot(field, nullability.Create(field).ReadState == NullabilityState.NotNull))
                .Where(slot => slot.IsRequired || slot.Field.FieldType.IsAssignableTo(typeof(ICollection))),
        ];
    }

    private static object Empty(Type type) =>
        type == typeof(string) ? "" : type.IsArray ? Array.CreateInstanceFromArrayType(type, 0) : Activator.CreateInstance(type)!;

    private readonly record struct Slot(FieldInfo Field, bool IsRequired);
}
