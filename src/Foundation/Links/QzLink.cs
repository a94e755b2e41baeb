/*
 * Stores only a tag name and looks the object up in the current QzLinkCollection at each access,
 * so a link follows whichever object carries the tag now.
 */
namespace QzLinks;

/// <summary>A storable name of a tagged object.</summary>
public sealed class QzLink
{
    public string TagName = "";

    public SceneObject? LinkedGO => QzLinkCollection.Instance?.GetLinkedGO(TagName);

    public T? GetComponent<T>() where T : class
    {
        if (LinkedGO is null)
        {
            Log.Error($"No object carries the link tag {TagName}");
        }

        return LinkedGO?.Get<T>();
    }
}

/// <summary>Operations on lists of links.</summary>
public static class QzLinkUtils
{
    /// <summary>
    /// Links that find no object or no T are dropped, so the result can be shorter than the input;
    /// a null input gives null.
    /// </summary>
    public static List<T>? GetComponentsFromLinks<T>(IEnumerable<QzLink>? links) where T : class =>
        links?.Select(link => link.GetComponent<T>()).OfType<T>().ToList();
}
