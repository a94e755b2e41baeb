namespace VarnelApp.DevTools;

/// <summary>A node with children, which exist only while it is open.</summary>
public abstract class ExpandableSidebarElement : SidebarElement
{
    public SceneObject expandCollapseSign = null!;
    public SceneObject childList = null!;

    private object? currentModel;

    protected bool expanded { get; private set; }

    public override void Init(object model, object? parentModel)
    {
        currentModel = model;
        base.Init(model, parentModel);
    }

    public virtual void ToggleExpandCollapse()
    {
        expanded = !expanded;
        UpdateExpandCollapseLabel();
        RefreshChildren();
    }

    /// <summary>Makes the children afresh from the models; a closed node is left with none.</summary>
    public void RefreshChildren()
    {
        ClearChildren();
        if (expanded)
        {
            CreateChildren();
        }

        childList.SetActive(childList.Children.Count > 0);
    }

    public void ClearChildren() => childList.DestroyChildren();

    protected abstract void CreateChildren();

    protected SidebarElement? CreateChild<TKind>(TKind model) where TKind : class
    {
        // A node that never wakes is never told of its end either, and would stay subscribed to the game.
        childList.SetActive(true);
        return parentController.CreateSidebarElement(model, currentModel, this);
    }

    private void UpdateExpandCollapseLabel() => expandCollapseSign.ShowOpen(expanded);
}
