/*
 * Shows a tag as one line of text and writes edits back to it. The label follows the tag's
 * OnValueChanged event, and a finished edit also tells the controller to renew the current
 * dialog's offers.
 */
namespace VarnelApp.DevTools;

/// <summary>A tag and its value, which a click opens for editing.</summary>
public sealed class EditableTagSidebarElement : SidebarElement
{
    public const string MissingDefinition = "[Missing Tag Data]";

    public InlineEditor editor = null!;
    public SceneObject removeTagButton = null!;

    private Tag? tagModel;

    // The elements of an array tag have none.
    private TargetWithTags? parentTargetWithTags;

    public override void Init(object model, object? parentModel)
    {
        if (Accept(model, out tagModel))
        {
            tagModel.OnValueChanged += Refresh;
        }

        parentTargetWithTags = parentModel as TargetWithTags;
        base.Init(model, parentModel);
    }

    public override void Refresh()
    {
        removeTagButton.SetActive(parentTargetWithTags is not null);
        if (tagModel is not { Definition: var definition, Value: var value })
        {
            return;
        }

        // A reference is shown by the name of its target; if no target is found the value becomes
        // null and reads "<empty>".
        if (definition is ReferenceTagData)
        {
            value = Game.GetTargetByID(AmbigiousExtensions.GetReferenceDestination(value))?.GetName();
        }

        var shown = string.IsNullOrWhiteSpace(value) ? "<empty>" : value;
        // A tag named "Gold" with value 5 reads "Gold: 5". Without a definition it reads "[Missing
        // Tag Data]: 5" at half opacity.
        elementNameText.Text = $"{definition?.Name ?? MissingDefinition}: {shown}";
        elementNameText.Alpha = definition is null ? 0.5f : 1;
    }

    /// <summary>
    /// Editing starts from the stored value, so a reference opens with its raw text and not the
    /// name on the label.
    /// </summary>
    public void EnterEditMode() => editor.Begin(tagModel?.Value ?? "", FinishedEditingTagValue);

    public void RemoveTag()
    {
        if (tagModel is not null && parentTargetWithTags is not null)
        {
            AskToRemove(tagModel, parentTargetWithTags);
        }
    }

    protected override void OnDestroy() => tagModel?.OnValueChanged -= Refresh;

    private void FinishedEditingTagValue(string text)
    {
        tagModel?.Value = text;
        parentController.OnTagsEdited();
    }
}
