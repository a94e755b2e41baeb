namespace VarnelApp.Simulation;

/// <summary>A tag whose value is the ID of a target, or the instance ID of another reference tag.</summary>
public sealed class ReferenceTag : Tag
{
    public ReferenceTag()
    {
    }

    public ReferenceTag(string id, string? destinationValue) : base(id) => Value = destinationValue;

    public ReferenceTag(string id, ReferenceTagData data) : base(id, data)
    {
    }

    public override ReferenceTagData? Data => base.Data as ReferenceTagData;

    public override bool ShouldSaveToServer => false;
}
