/*
 * Rebuilds its name and element nodes whenever the tag's value changes, through the subscription
 * made in Init and dropped in OnDestroy. Removal goes through a confirmation to the holder that
 * owns the tag.
 */
namespace VarnelApp.DevTools;

/// <summary>An array tag, which opens into its elements.</summary>
public sealed class ArrayTagSidebarElement : ExpandableSidebarElement
{
    private ArrayTag? arrayTagModel;
    private TargetWithTags? parentTargetWithTags;

    public override void Init(object model, object? parentModel)
    {
        if (Accept(model, out arrayTagModel))
        {
            arrayTagModel.OnValueChanged += Refresh;
        }

        // The holder is needed only for removal. Without one the error is logged, the node still
        // shows its elements, and RemoveTag does nothing.
        if ((parentTargetWithTags = parentModel as TargetWithTags) is null)
        {
            Log.Error("SidebarElement parent is of incorrect type.");
        }

        base.Init(model, parentModel);
    }

    public override void Refresh()
    {
        elementNameText.Text = arrayTagModel?.Data?.Name ?? EditableTagSidebarElement.MissingDefinition;
        RefreshChildren();
    }

    public void RemoveTag()
    {
        if (arrayTagModel is not null && parentTargetWithTags is not null)
        {
            AskToRemove(arrayTagModel, parentTargetWithTags);
        }
    }

    protected override void CreateChildren() => arrayTagModel?.Elements.ForEach(element => CreateChild(element));

    protected override void OnDestroy() => arrayTagModel?.OnValueChanged -= Refresh;
}
