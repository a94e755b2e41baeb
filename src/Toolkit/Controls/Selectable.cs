namespace VarnelApp.Toolkit;

public enum SelectionState
{
    Normal,

    /// <summary>Under the pointer.</summary>
    Highlighted,
    Pressed,

    /// <summary>Reached with the Tab key.</summary>
    Selected,
    Disabled,
}

/// <summary>The base of controls: it can be hovered, pressed, focused and disabled, and shows which.</summary>
public class Selectable : UiComponent, IHitArea, IHoverHandler, IPressHandler
{
    private bool _isDown;

    public event Action<SelectionState>? StateChanged;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    /// <summary>Whether it takes the keyboard focus, by Tab or by a press.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>The control's whole rectangle takes the pointer, whatever is drawn in it.</summary>
    public bool ReceivesPointer { get; set => Set(ref field, value); } = true;

    /// <summary>What the default transition tints; unless set, the graphic on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => field ?? (IsAttached ? Object.Get<Graphic>() : null);
        set;
    }

    /// <summary>Interactable itself and in every canvas group above it.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllAbove(Object, static group => group.Interactable);

    public bool IsHovered { get; private set; }

    public bool HasFocus { get; private set; }

    public SelectionState State { get; private set; }

    public virtual PointerCursor Cursor => IsInteractable ? PointerCursor.Hand : PointerCursor.Arrow;

    /// <summary>Takes the keyboard focus.</summary>
    public void Select()
    {
        if (IsAttached && Object.ActiveInHierarchy && IsInteractable)
        {
            Focus.Current.Select(this);
        }
    }

    public void Deselect()
    {
        if (HasFocus)
        {
            Focus.Current.Select(null);
        }
    }

    public virtual void OnPointerEnter(PointerEvent pointer) => SetPointerState(hovered: true, _isDown);

    public virtual void OnPointerExit(PointerEvent pointer) => SetPointerState(hovered: false, _isDown);

    public virtual void OnPointerDown(PointerEvent pointer) => SetPointerState(IsHovered, down: true);

    public virtual void OnPointerUp(PointerEvent pointer) => SetPointerState(IsHovered, down: false);

    internal void NotifyFocus(bool focused)
    {
        HasFocus = focused;
        Guard.Run(focused ? OnFocusGained : OnFocusLost);
        RefreshState();
    }

    internal void RefreshState(bool instant = false)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        var state = !IsInteractable ? SelectionState.Disabled
            : IsHovered ? (_isDown ? SelectionState.Pressed : SelectionState.Highlighted)
            : HasFocus && Focus.Current.IsVisible ? SelectionState.Selected
            : SelectionState.Normal;
        if (state != State || instant)
        {
            State = state;
            DoStateTransition(state, instant);
            StateChanged?.Invoke(state);
        }

        if (state == SelectionState.Disabled)
        {
            Deselect();
        }
    }

    /// <summary>Shows a state: at every change, and with <paramref name="instant"/> when the control is enabled.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        var brightness = state switch
        {
            SelectionState.Highlighted or SelectionState.Selected => 1.2f,
            SelectionState.Pressed => 0.8f,
            SelectionState.Disabled => 0.55f,
            _ => 1,
        };
        TargetGraphic?.StateTint = new Color(brightness, brightness, brightness);
    }

    protected virtual void OnFocusGained()
    {
    }

    protected virtual void OnFocusLost()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshState(instant: true);
    }

    protected override void OnDisable()
    {
        _isDown = false;
        Deselect();
        base.OnDisable();
    }

    private void SetPointerState(bool hovered, bool down)
    {
        (IsHovered, _isDown) = (hovered, down);
        RefreshState();
    }
}
