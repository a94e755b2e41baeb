using System.Collections;
using System.Diagnostics.CodeAnalysis;
using VarnelApp.Foundation;

namespace VarnelAdv;

/// <summary>Small functions on lists, asset paths and texts.</summary>
public static partial class Utility
{
    public delegate bool PropertyCompareDelegate<in T, in U>(T element, U property);

    public delegate string? GetIDDelegate<in T>(T element);

    /// <summary>A deep copy of whatever the value stores as JSON.</summary>
    [return: NotNullIfNotNull(nameof(obj))]
    public static T? Duplicate<T>(T? obj) => Serialization.Deserialize<T>(Serialization.Serialize(obj));

    public static List<T> DuplicateList<T>(List<T> list) => list.ConvertAll(item => Duplicate(item)!);

    public static List<object?> CreateObjectList<T>(List<T> dataList) => dataList.ConvertAll<object?>(item => item);

    /// <summary>Equal element by element; an absent list equals only another absent one.</summary>
    public static bool CheckEquality<T>(List<T>? a, List<T>? b) => a is null || b is null ? a == b : a.SequenceEqual(b);

    /// <summary>Equal in any order, absent elements aside.</summary>
    public static bool EqualList<T>(List<T> list1, List<T> list2)
    {
        var counts = list1.OfType<object>().CountBy(item => item).ToDictionary();
        foreach (var item in list2.OfType<object>())
        {
            counts[item] = counts.GetValueOrDefault(item) - 1;
        }

        return list1.Count == list2.Count && counts.Values.All(count => count == 0);
    }

    public static bool EqualListOrdered<T>(List<T> list1, List<T> list2) => list2.SequenceEqual(list1);

    public static bool ContainsProperty<T, U>(object list, U property, PropertyCompareDelegate<T, U> compareFunc) =>
        ((IList)list).Cast<T>().Any(element => compareFunc(element, property));

    /// <summary>Removes the elements whose ID is not in the master list, and says whether there were any.</summary>
    public static bool RemoveDeletedRefs<T, U>(
        List<T> pruneList, List<U> masterList, GetIDDelegate<T> idFuncPrune, GetIDDelegate<U> idFuncMaster)
    {
        var known = masterList.Select(item => idFuncMaster(item)).ToHashSet();
        return pruneList.RemoveAll(item => !known.Contains(idFuncPrune(item))) > 0;
    }
}
