namespace VarnelApp.DevTools;

/// <summary>A heading of a tuning menu that shows and hides the rows under it.</summary>
public sealed class DebugMenuGroup(bool defaultOpen) : Component
{
    public SceneObject grid = null!;
    public SceneObject openSign = null!;

    private bool _isOpen = defaultOpen;

    public int NumWidgets => grid.Children.Count;

    public void AddWidget(SceneObject widget) => grid.AddChild(widget);

    public void OnClick()
    {
        _isOpen = !_isOpen;
        CompleteSetup();
        if (_isOpen)
        {
            ScrollView.Reveal(Object);
        }
    }

    public void CompleteSetup()
    {
        grid.SetActive(_isOpen);
        openSign.ShowOpen(_isOpen);
    }
}
