namespace VarnelApp.Content;

/// <summary>Searches in lists of records.</summary>
public static class RecordLists
{
    /// <summary>The first record with the ID. An empty ID names nothing, not even a record that lacks one.</summary>
    public static T? WithID<T>(this List<T> records, string? id) where T : IdentifiedData =>
        string.IsNullOrEmpty(id) ? null : records.Find(record => record.ID == id);

    /// <summary>The first record with exactly that display name.</summary>
    internal static T? Named<T>(this List<T> records, string? name) where T : AuthData =>
        records.Find(record => record.GetName() == name);
}
