namespace VarnelApp.Toolkit;

public enum PointerButton
{
    Left,
    Right,
}

public enum PointerCursor
{
    Arrow,
    Hand,
    Text,
}

/// <summary>Something the pointer did. Positions are in pixels from the bottom left corner of the screen.</summary>
public readonly record struct PointerEvent(Vector2 Position)
{
    public Vector2 PressPosition { get; init; }

    /// <summary>Notches of the wheel; positive y is away from the user, positive x to the right.</summary>
    public Vector2 Wheel { get; init; }

    /// <summary>2 for the second press of a double click, and so on.</summary>
    public int ClickCount { get; init; }

    public KeyModifiers Modifiers { get; init; }

    /// <summary>On a release: the press was taken over by a drag or lost with the window's focus, and means nothing.</summary>
    public bool IsCancelled { get; init; }
}

/// <summary>Makes its object's rectangle stop the pointer. Events go to the nearest handler on or above what was hit.</summary>
public interface IHitArea
{
    bool ReceivesPointer { get; }
}

/// <summary>Told when the pointer comes onto, and leaves, its object with all its children.</summary>
public interface IHoverHandler
{
    PointerCursor Cursor => PointerCursor.Arrow;

    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Told of a press of the left button, and of its release wherever that happens.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Told when the left button is pressed and released over its object without a drag between.</summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IRightClickHandler
{
    void OnRightClick(PointerEvent pointer);
}

/// <summary>Follows the pointer once it has moved a little way with the left button down.</summary>
public interface IDragHandler
{
    /// <summary>When false the drag is offered to the handlers above.</summary>
    bool CanDrag => true;

    void OnBeginDrag(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer)
    {
    }
}

public interface IWheelHandler
{
    /// <summary>When false the turn is offered to the handlers above.</summary>
    bool CanScroll => true;

    void OnWheel(PointerEvent pointer);
}
