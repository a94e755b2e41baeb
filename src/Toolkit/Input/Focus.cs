namespace VarnelApp.Toolkit;

/// <summary>Which control gets the keys. Tab goes through the controls in drawing order, passing over those covered up.</summary>
public sealed class Focus
{
    private readonly Display _display;

    internal Focus(Display display) => _display = display;

    public static Focus Current => Display.Current.Focus;

    public Selectable? Selected { get; private set; }

    /// <summary>The focus came by the keyboard, so the user needs to see where it is.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>The focused object, unless a dialog has since come over it.</summary>
    internal SceneObject? KeyTarget => Selected is { } control && IsReachable(control) ? control.Object : null;

    public void Select(Selectable? control) => Select(control, visibly: false);

    /// <summary>Moves to the next control, as Tab does. False when there is none.</summary>
    public bool MoveOn(bool backwards = false)
    {
        var order = _display.ShownObjects()
            .SelectMany(node => node.Handlers<Selectable>())
            .Where(control => control == Selected
                || (control is { Navigable: true, IsInteractable: true } && IsReachable(control)))
            .ToList();
        if (order.Count == 0)
        {
            return false;
        }

        if (backwards)
        {
            order.Reverse();
        }

        var next = order[(order.IndexOf(Selected!) + 1) % order.Count];
        Select(next, visibly: true);
        ScrollView.Reveal(next.Object);
        return true;
    }

    internal void FollowPress(SceneObject? hit) =>
        Select(hit?.GetInParents<Selectable>() is { Navigable: true, IsInteractable: true } control ? control : null);

    private void Select(Selectable? control, bool visibly)
    {
        var previous = Selected;
        (Selected, IsVisible) = (control, visibly);
        if (previous != control)
        {
            previous?.NotifyFocus(false);
        }

        // Losing the focus may have made the previous control hand it to a third.
        if (previous != control && Selected == control)
        {
            control?.NotifyFocus(true);
        }

        control?.RefreshState();
    }

    private bool IsReachable(Selectable control)
    {
        // A control that is scrolled out of sight counts as reachable when the list it is in does.
        var probe = control.Object.Lineage().LastOrDefault(node => node.Get<IWheelHandler>() is not null) ?? control.Object;
        return CanvasGroup.AllAbove(control.Object, group => group.ReceivesPointer)
            && _display.HitTest(probe.Transform.ScreenRect.Center)?.Transform.IsWithin(probe.Transform) == true;
    }
}
