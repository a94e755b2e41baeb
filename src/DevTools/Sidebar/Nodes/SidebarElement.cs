using System.Diagnostics.CodeAnalysis;

namespace VarnelApp.DevTools;

/// <summary>A node of the sidebar's tree. Its object is named after its first label.</summary>
public abstract class SidebarElement : Component
{
    public SidebarDebugController parentController = null!;
    public Label elementNameText = null!;

    protected static GameStateManager Game => GameStateManager.Required;

    /// <param name="parentModel">The model of the node above, if there is one.</param>
    public virtual void Init(object model, object? parentModel)
    {
        Refresh();
        Object.Name = elementNameText.Text ?? "";
    }

    public virtual void Refresh()
    {
    }

    /// <summary>Takes the model as what the node shows, or logs that it is something else.</summary>
    protected static bool Accept<T>(object model, [NotNullWhen(true)] out T? accepted) where T : class
    {
        if ((accepted = model as T) is null)
        {
            Log.Error("SidebarElement is of incorrect type.");
        }

        return accepted is not null;
    }

    protected void AskToRemove(Tag tag, TargetWithTags holder) => ToolWidgets.Confirm(
        "Remove Tag?", $"Would you like to remove the tag '{tag.Definition?.Name ?? tag.ID}'?", "Remove", () =>
        {
            holder.RemoveTag(tag.ID);
            parentController.OnTagsEdited();
        });
}
