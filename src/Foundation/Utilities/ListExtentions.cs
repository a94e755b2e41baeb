namespace VarnelApp.Foundation;

/// <summary>Operations that lists lack.</summary>
public static class ListExtentions
{
    /// <summary>Appends default values up to the size; a longer list stays as it is.</summary>
    public static void GrowToSize<T>(this List<T?> list, int newSize)
    {
        while (list.Count < newSize)
        {
            list.Add(default);
        }
    }
}
