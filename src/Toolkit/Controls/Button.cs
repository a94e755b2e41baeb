namespace VarnelApp.Toolkit;

/// <summary>A control that acts on a click, or on Enter or Space while it has the focus.</summary>
public class Button : Selectable, IClickHandler, IKeyHandler
{
    public event Action? Clicked;

    /// <summary>Acts as a click would: not at all while the button is hidden or disabled.</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && IsInteractable)
        {
            OnClicked();
        }
    }

    public void RemoveClickListeners() => Clicked = null;

    public virtual void OnPointerClick(PointerEvent pointer) => Click();

    public virtual bool OnKey(KeyEvent key)
    {
        var activates = key.Key is Key.Enter or Key.Space && HasFocus;
        if (activates && !key.IsRepeat)
        {
            Click();
        }

        return activates;
    }

    protected virtual void OnClicked() => Clicked?.Invoke();
}
