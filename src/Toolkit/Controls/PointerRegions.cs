namespace VarnelApp.Toolkit;

/// <summary>Reports the pointer's comings and goings over an object, whatever else the object does with them.</summary>
public sealed class HoverRegion(Action<bool> onHover) : UiComponent, IHitArea, IHoverHandler
{
    public bool ReceivesPointer => true;

    public void OnPointerEnter(PointerEvent pointer) => onHover(true);

    public void OnPointerExit(PointerEvent pointer) => onHover(false);
}

/// <summary>Reports true when the left button goes down on an object, and false when it comes up or the object goes.</summary>
public sealed class PressRegion(Action<bool> onPress) : UiComponent, IHitArea, IPressHandler
{
    private bool _isDown;

    public bool ReceivesPointer => true;

    public void OnPointerDown(PointerEvent pointer) => Report(true);

    public void OnPointerUp(PointerEvent pointer) => Report(false);

    protected override void OnDisable()
    {
        base.OnDisable();
        Report(false);
    }

    private void Report(bool isDown)
    {
        if (Set(ref _isDown, isDown))
        {
            onPress(isDown);
        }
    }
}

/// <summary>Reports right clicks on an object.</summary>
public sealed class RightClickRegion(Action onRightClick) : UiComponent, IHitArea, IRightClickHandler
{
    public bool ReceivesPointer => true;

    public void OnRightClick(PointerEvent pointer) => onRightClick();
}

/// <summary>Keeps the pointer, and with it the Tab key, from what lies behind its object.</summary>
public sealed class PointerBlocker : UiComponent, IHitArea
{
    public bool ReceivesPointer => true;
}
