namespace VarnelApp.Simulation;

/// <summary>A tag made of the named elements that its definition lists.</summary>
public sealed class ArrayTag : Tag
{
    public List<Tag> Elements = [];

    public ArrayTag()
    {
    }

    public ArrayTag(string id) : base(id)
    {
        foreach (var element in Data?.ElementData ?? [])
        {
            if (element is TagData value)
            {
                Elements.Add(new ValueTag(value.ID, value));
            }
            else if (element is ReferenceTagData reference)
            {
                Elements.Add(new ReferenceTag(reference.ID, reference));
            }
        }
    }

    public override ArrayTagData? Data => base.Data as ArrayTagData;

    public string? GetValue(string? elementID) => Find(elementID)?.Value;

    /// <summary>An element that the definition does not list is not added.</summary>
    public void SetValue(string? elementID, string? value) => Find(elementID)?.Value = value;

    private Tag? Find(string? elementID) => Elements.Find(element => element.ID == elementID);
}
