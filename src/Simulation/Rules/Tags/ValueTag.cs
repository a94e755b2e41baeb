/*
 * Lets a tag start from a text, an integer or a content record, and that record decides whether it
 * is saved.
 */
namespace VarnelApp.Simulation;

/// <summary>A tag that holds an integer or a text.</summary>
public sealed class ValueTag : Tag
{
    public ValueTag()
    {
    }

    public ValueTag(string id) : base(id)
    {
    }

    public ValueTag(string id, string? value) : base(id) => Value = value;

    public ValueTag(string id, int value) : base(id) => ValueAsInt = value;

    public ValueTag(string id, TagData data) : base(id, data)
    {
    }

    public override TagData? Data => base.Data as TagData;

    /// <summary>
    /// A tag without a record is saved.
    /// </summary>
    public override bool ShouldSaveToServer => Data?.SaveToServer ?? true;
}
