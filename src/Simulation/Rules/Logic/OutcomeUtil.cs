/*
 * Searches a tag list by tag ID or by category ID.
 */
namespace VarnelApp.Simulation;

/// <summary>Questions about a list of tag definitions.</summary>
public static class OutcomeUtil
{
    public static bool HasTag(TagList tagInfo, string tagId) => tagInfo.Tags.Exists(tag => tag.ID == tagId);

    /// <summary>
    /// An ID that no known category has gives false, even if a tag lists it.
    /// </summary>
    public static bool HasTagCategory(TagList tagInfo, string tagCategoryID) =>
        AuthDataCache.FindObjectByID<TagCategoryData>(tagCategoryID) is not null
        && tagInfo.Tags.Exists(tag => tag.Categories?.Contains(tagCategoryID) == true);
}
