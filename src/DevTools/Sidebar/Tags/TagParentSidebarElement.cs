/*
 * Keeps a filtered list of a holder's tags in step with the holder. Tags added or removed, by this
 * sidebar or by the game, raise events that rebuild the children, as does typing in the search
 * field. AddNewTag opens the shared chooser, whose callback adds the tag.
 */
namespace VarnelApp.DevTools;

/// <summary>The tags of one holder, with a search over their names and values and a button to add another.</summary>
public sealed class TagParentSidebarElement : ExpandableSidebarElement
{
    public InputField searchInputField = null!;
    public SceneObject optionsObject = null!;

    private TargetWithTags? targetWithTagsModel;

    public override void Init(object model, object? parentModel)
    {
        elementNameText.Text = "Tags";
        if (Accept(model, out targetWithTagsModel))
        {
            targetWithTagsModel.OnTagAdded += TagAdded;
            targetWithTagsModel.OnTagRemoved += TagRemoved;
        }

        optionsObject.SetActive(false);
        base.Init(model, parentModel);
    }

    public override void ToggleExpandCollapse()
    {
        base.ToggleExpandCollapse();
        // Read after the base call, which has just flipped it.
        optionsObject.SetActive(expanded);
    }

    public void SearchFieldUpdated() => RefreshChildren();

    public void AddNewTag() => parentController.CreateAddTagPopup(
        definition =>
        {
            targetWithTagsModel?.AddTag(definition.ID);
            parentController.OnTagsEdited();
        },
        onCancel: null);

    protected override void CreateChildren()
    {
        foreach (var tag in targetWithTagsModel?.Tags ?? [])
        {
            // The stored value is searched, not the text on the row, so a reference is not found
            // by its target's name. A tag without a definition can be found only by value, unless
            // the search is blank.
            if (searchInputField.Finds(tag.Definition?.Name) || searchInputField.Finds(tag.Value))
            {
                CreateChild(tag);
            }
        }
    }

    protected override void OnDestroy()
    {
        targetWithTagsModel?.OnTagAdded -= TagAdded;
        targetWithTagsModel?.OnTagRemoved -= TagRemoved;
    }

    private void TagAdded(Tag tag) => RefreshChildren();

    private void TagRemoved(Tag tag) => RefreshChildren();
}
