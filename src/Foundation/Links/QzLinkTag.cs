namespace QzLinks;

/// <summary>Names its object, so that fields marked with the same name are filled with it.</summary>
public sealed class QzLinkTag(string name = "") : Component
{
    public string Name = name;

    /// <summary>Registers the tag, after giving up a name it had before.</summary>
    public void Refresh(string? previousName)
    {
        if (string.IsNullOrEmpty(Name) || Object.HiddenFromHierarchy || QzLinkCollection.Instance is not { } collection)
        {
            return;
        }

        if (previousName is not null)
        {
            collection.DeRegister(previousName);
        }

        collection.Register(this);
    }

    protected override void Awake() => Refresh(null);

    protected override void OnDestroy() => QzLinkCollection.Instance?.DeRegister(Name);
}

/// <summary>Marks a component's field to be filled with the tagged object, or with its component of the field's type.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class QzLinkAttribute(string linkTag) : Attribute
{
    public string LinkTag => linkTag;
}
