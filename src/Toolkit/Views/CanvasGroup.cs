namespace VarnelApp.Toolkit;

/// <summary>Fades, disables or lets the pointer through an object and all below it.</summary>
public sealed class CanvasGroup : UiComponent
{
    public float Alpha { get; set => Set(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>When false the pointer passes through to what lies behind, and keys pass it by.</summary>
    public bool ReceivesPointer { get; set => Set(ref field, value); } = true;

    /// <summary>When false the controls below are disabled.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (Set(ref field, value) && IsAttached)
            {
                Object.GetAllInChildren<Selectable>().ForEach(control => control.RefreshState());
            }
        }
    } = true;

    /// <summary>Whether the test holds for every enabled group on the object and above it.</summary>
    public static bool AllAbove(SceneObject? node, Func<CanvasGroup, bool> test) =>
        node is null || ((node.Get<CanvasGroup>() is not { Enabled: true } group || test(group)) && AllAbove(node.Parent, test));
}
