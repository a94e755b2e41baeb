/*
 * Keeps the pointer's state between raw events and decides which objects hear of them. Down
 * records a Press, Move may turn it into a drag, and Release ends it, with a click if no drag
 * began. Buttons and the wheel act at the position last given to Move, so that has to come first.
 * Hovering is tracked apart from presses, as the list of handlers from the object hit upwards.
 */
namespace VarnelApp.Toolkit;

/// <summary>Turns the pointer's raw moves and presses into hovers, clicks and drags of objects.</summary>
internal sealed class PointerRouter(Display display)
{
    private const float DragThreshold = 8;
    private const double DoubleClickSeconds = 0.4;

    private readonly List<IHoverHandler> _hovered = [];
    private int _hoverRevision;
    private Press? _press;
    private SceneObject? _rightPressed;
    private (double Time, Vector2 Position, int Count) _lastPress;

    /// <summary>None while the pointer is outside the window.</summary>
    public Vector2? Position { get; private set; }

    public KeyModifiers Modifiers { get; set; }

    public bool IsPressed => _press is not null;

    /// <summary>
    /// Arrow is the default value, so a handler that wants it is passed over in favour of one
    /// further up that asks for something else.
    /// </summary>
    public PointerCursor Cursor => _hovered.Select(handler => handler.Cursor).FirstOrDefault(cursor => cursor != default);

    /// <summary>
    /// Grows with the display: 8 pixels up to the default height, 16 at twice that.
    /// </summary>
    private float Threshold => DragThreshold * Math.Max(1f, (float)display.Height / Display.DefaultHeight);

    private PointerEvent Event => new(Position ?? _lastPress.Position)
    {
        PressPosition = _lastPress.Position,
        ClickCount = _lastPress.Count,
        Modifiers = Modifiers,
    };

    public void Move(Vector2? position)
    {
        Position = position;
        UpdateHover();
        // Outside the window a press or drag stays open but hears nothing until the pointer
        // returns or the press is released.
        if (_press is not { } press || position is not { } point)
        {
            return;
        }

        var pointer = Event;
        if (press.Dragged is null && Vector2.Distance(point, _lastPress.Position) >= Threshold)
        {
            // Tried again on further moves while no handler accepts; until one does, the press can
            // still end in a click.
            press.Dragged = press.Hit.NearestWith<IDragHandler>(handler => handler.CanDrag);
            // An object that handles both press and drag keeps its press until the real release.
            // Another one is cancelled here and forgotten, so that Release does not tell it a
            // second time.
            if (press.Dragged is not null && press.Dragged != press.Pressed)
            {
                press.Pressed.Send<IPressHandler>(handler => handler.OnPointerUp(pointer with { IsCancelled = true }));
                press.Pressed = null;
            }

            press.Dragged.Send<IDragHandler>(handler => handler.OnBeginDrag(pointer));
        }

        press.Dragged.Send<IDragHandler>(handler => handler.OnDrag(pointer));
    }

    public void Down(PointerButton button)
    {
        var hit = Hit();
        if (button == PointerButton.Right)
        {
            _rightPressed = hit.NearestWith<IRightClickHandler>();
            return;
        }

        // Ends a press whose release never came. It must run before _lastPress is replaced,
        // because Event takes the press position and click count from there.
        Release(cancelled: true);
        var (now, position) = (Clock.Current.RealTime, Position ?? default);
        // Measured from the previous press, not the first: presses at 0, 0.3 and 0.6 seconds on
        // one spot count 1, 2, 3.
        var repeats = now - _lastPress.Time < DoubleClickSeconds && Vector2.Distance(position, _lastPress.Position) < Threshold;
        _lastPress = (now, position, repeats ? _lastPress.Count + 1 : 1);
        _press = new Press(hit) { Pressed = hit.NearestWith<IPressHandler>() };
        // The focus moves before the handlers are told, so a focus they set in OnPointerDown
        // stands.
        display.Focus.FollowPress(hit);
        var pointer = Event;
        _press.Pressed.Send<IPressHandler>(handler => handler.OnPointerDown(pointer));
    }

    public void Up(PointerButton button)
    {
        if (button == PointerButton.Left)
        {
            Release(cancelled: false);
            return;
        }

        // Compares the handling objects, not the exact objects hit. If both are null, Send does
        // nothing.
        if (Hit().NearestWith<IRightClickHandler>() == _rightPressed)
        {
            _rightPressed.Send<IRightClickHandler>(handler => handler.OnRightClick(Event));
        }

        _rightPressed = null;
    }

    public void Release(bool cancelled)
    {
        if (_press is not { } press)
        {
            return;
        }

        // Cleared before any handler runs, so IsPressed is already false for them and a nested
        // Release returns at once.
        _press = null;
        var pointer = Event with { IsCancelled = cancelled };
        var clicked = press.Hit.NearestWith<IClickHandler>();
        // Settled before OnPointerUp and OnEndDrag, which may change what lies under the pointer.
        // Pressing a button's label and releasing on its icon still clicks the button.
        var isClick = !cancelled && press.Dragged is null && clicked == Hit().NearestWith<IClickHandler>();
        press.Pressed.Send<IPressHandler>(handler => handler.OnPointerUp(pointer));
        press.Dragged.Send<IDragHandler>(handler => handler.OnEndDrag(pointer));
        if (isClick)
        {
            clicked.Send<IClickHandler>(handler => handler.OnPointerClick(pointer));
        }
    }

    public void Wheel(Vector2 notches) => Hit()
        .NearestWith<IWheelHandler>(handler => handler.CanScroll)
        .Send<IWheelHandler>(handler => handler.OnWheel(Event with { Wheel = notches }));

    /// <summary>Things also move under a pointer that is at rest.</summary>
    public void FollowChanges()
    {
        if (Position is not null && _hoverRevision != display.Revision)
        {
            UpdateHover();
        }
    }

    private SceneObject? Hit() => Position is { } point ? display.HitTest(point) : null;

    private void UpdateHover()
    {
        // Noted before the handlers run, so a change they make to the revision brings another look
        // from FollowChanges.
        _hoverRevision = display.Revision;
        var hit = Hit();
        if (IsHoveredAlready(hit))
        {
            return;
        }

        List<IHoverHandler> now = [.. hit.Lineage().SelectMany(node => node.Handlers<IHoverHandler>())];

        // Both lists must be built before _hovered is replaced; a lazy query would compare the new
        // list with itself and find nothing. Destroyed handlers get no exit.
        var left = _hovered.Except(now).Where(handler => handler is Component { IsDestroyed: false }).ToList();
        var entered = now.Except(_hovered).ToList();
        _hovered.Clear();
        _hovered.AddRange(now);
        left.ForEach(handler => Guard.Run(handler.OnPointerExit, Event));
        entered.ForEach(handler => Guard.Run(handler.OnPointerEnter, Event));
    }

    /// <summary>
    /// Whether the handlers from the object hit up are those hovered, in their order. Asked in every frame in which anything
    /// on the screen moved, so it looks without making a list.
    /// </summary>
    private bool IsHoveredAlready(SceneObject? hit)
    {
        var count = 0;
        for (var node = hit; node is not null; node = node.Parent)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is { IsActiveAndEnabled: true } and IHoverHandler handler
                    && (count >= _hovered.Count || _hovered[count++] != handler))
                {
                    return false;
                }
            }
        }

        // Catches a chain that ended early: with two handlers hovered and just the first found,
        // count is 1.
        return count == _hovered.Count;
    }

    private sealed class Press(SceneObject? hit)
    {
        public SceneObject? Hit => hit;

        public SceneObject? Pressed { get; set; }

        public SceneObject? Dragged { get; set; }
    }
}
