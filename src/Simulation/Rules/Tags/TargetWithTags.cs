namespace VarnelApp.Simulation;

/// <summary>A target that carries tags. This half reads them; the other changes them.</summary>
public partial class TargetWithTags : Target
{
    public List<Tag> Tags = [];

    public event Action<Tag>? OnTagAdded;

    public event Action<Tag>? OnTagRemoved;

    public List<ValueTag> ValueTags => [.. Tags.OfType<ValueTag>()];

    public List<ReferenceTag> ReferenceTags => [.. Tags.OfType<ReferenceTag>()];

    public List<ArrayTag> ArrayTags => [.. Tags.OfType<ArrayTag>()];

    public bool HasTag(string? id) => FindTag<Tag>(id) is not null;

    public bool HasTagWithCategory(string? catId) => Tags.Exists(tag => tag.IsInCategory(catId));

    public int GetTagAsInt(string? id) => ComputedValue(id) ?? FindTag<ValueTag>(id)?.ValueAsInt ?? 0;

    public string GetTagAsString(string? id) =>
        ComputedValue(id) is { } computed ? DecimalText.Of(computed) : FindTag<Tag>(id)?.Value ?? "";

    /// <summary>
    /// A tag's value as other texts take it in: the adventure's tags that hold a hero's name give it marked, since a player
    /// typed it. A hero's own tags of the same kinds only say "true".
    /// </summary>
    public string GetTagAsText(string? id) => HoldsTypedText(id) ? TypedText.Mark(GetTagAsString(id)) : GetTagAsString(id);

    public string? GetArrayTagValue(string? id, string? element) => FindTag<ArrayTag>(id)?.GetValue(element);

    public virtual List<string> GetReportLog() =>
    [
        "TAGS:",
        .. ValueTags.Select(tag => ReportUtil.FormatTag(tag, HoldsTypedText(tag.ID) ? TypedText.Mark(tag.Value) : null)),
    ];

    internal T? FindTag<T>(string? id) where T : Tag
    {
        foreach (var tag in Tags)
        {
            if (tag.ID == id && tag is T found)
            {
                return found;
            }
        }

        return null;
    }

    private bool HoldsTypedText(string? id) => this is AdventureModel && id is not null
        && AuthDataCache.GetDefaultTagType(id) is DefaultTagType.SelectedCharacter or DefaultTagType.PreviouslySelectedCharacter;

    private static bool IsStored(DefaultTagType type) => type is DefaultTagType.None or DefaultTagType.PriorityTarget
        or DefaultTagType.SelectedCharacter or DefaultTagType.PreviouslySelectedCharacter;

    /// <summary>The value of a system tag that is worked out and never stored; null for every other tag.</summary>
    private static int? ComputedValue(string? id)
    {
        var type = id is null ? DefaultTagType.None : AuthDataCache.GetDefaultTagType(id);
        return IsStored(type) ? null : GameStateManager.Instance?.GetDefaultTagValue(type) ?? 0;
    }
}
