/*
 * Reads and changes the tags of targets that can hold them. Reads cast the target and fall back to
 * false, 0 or null. Writes first pass through Holder, which rejects a blank ID or a target without
 * tags, and the holder then does the work. Holder does not look at Inquiry, so tag writes reach
 * the target during one.
 */
namespace VarnelApp.Simulation;

public static partial class PropertyUtil
{
    /// <summary>
    /// Looks for plain, reference and array tags alike, as Property.Has depends on it for all
    /// three.
    /// </summary>
    public static bool HasTag(Target? target, string? tagID) => GetTag(target, tagID) is not null;

    public static bool HasTagCategory(Target? target, string? tagCatID) =>
        target is TargetWithTags holder && holder.HasTagWithCategory(tagCatID);

    public static bool HasDefaultTag(Target? target, DefaultTagType defaultType) =>
        HasTag(target, AuthDataCache.GetDefaultTagId(defaultType));

    public static Tag? GetTag(Target? target, string? tagID) => (target as TargetWithTags)?.FindTag<Tag>(tagID);

    public static string? GetTagInstanceID(Target? target, string? tagID) => GetTag(target, tagID)?.InstanceID;

    /// <summary>
    /// A result of 0 may also mean that the target cannot hold tags; HasTag tells the cases apart.
    /// </summary>
    public static int GetTagValueInt(Target? target, string? tagID) => (target as TargetWithTags)?.GetTagAsInt(tagID) ?? 0;

    public static string? GetTagValueString(Target? target, string? tagID) => (target as TargetWithTags)?.GetTagAsString(tagID);

    public static string? GetArrayTagValue(Target? target, string? tagID, string? elementID) =>
        (target as TargetWithTags)?.GetArrayTagValue(tagID, elementID);

    /// <summary>
    /// The null-forgiving mark holds because Holder returns null for a null ID, and the call is
    /// then skipped with its arguments.
    /// </summary>
    public static void SetTagValueInt(Target? target, string? tagID, int value) =>
        Holder(target, tagID)?.SetTagValue(tagID!, value);

    public static void SetTagValueString(Target? target, string? tagID, string? value) =>
        Holder(target, tagID)?.SetTagValue(tagID!, value);

    public static void SetReferenceTagValue(Target? target, string? referenceTagID, string? idPointingTo) =>
        Holder(target, referenceTagID)?.SetReferenceTagDestination(referenceTagID!, idPointingTo);

    public static void SetArrayTagValue(Target? target, string? tagID, string? elementKey, string? value) =>
        Holder(target, tagID)?.SetArrayTagValue(tagID!, elementKey, value);

    /// <summary>Gives each element of the target's array tag the value of the same element of another.</summary>
    public static void SetArrayTagValue(Target? target, string? tagID, ArrayTag? tagToSetTo)
    {
        // A missing source leaves the target's array as it was instead of emptying it.
        if (tagToSetTo is not null)
        {
            Holder(target, tagID)?.CopyArrayTag(tagID, tagToSetTo);
        }
    }

    public static void AddTag(Target? target, string? tagID) => Holder(target, tagID)?.AddTag(tagID);

    public static void RemoveTag(Target? target, string? tagID) => Holder(target, tagID)?.RemoveTag(tagID);

    /// <summary>
    /// Holder checks only that the category ID is not blank; it does not look the ID up.
    /// </summary>
    public static void RemoveTagCategory(Target? target, string? tagCatID) =>
        Holder(target, tagCatID)?.RemoveAllTagsWithCategory(tagCatID);

    /// <summary>Null also when the clause names no tag.</summary>
    private static TargetWithTags? Holder(Target? target, string? id) =>
        string.IsNullOrEmpty(id) ? null : target as TargetWithTags;
}
