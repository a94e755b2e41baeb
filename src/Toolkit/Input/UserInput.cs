namespace VarnelApp.Toolkit;

/// <summary>
/// The way in for the pointer and the keys, from the window and from tests alike. What is reported here is handed out,
/// in order, in the next frame.
/// </summary>
public sealed class UserInput
{
    private readonly Display _display;
    private readonly PointerRouter _pointer;
    private readonly Queue<Action> _pending = new();
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _released = [];

    internal UserInput(Display display) => (_display, _pointer) = (display, new PointerRouter(display));

    public static UserInput Current => Display.Current.Input;

    /// <summary>In pixels from the bottom left corner; none while the pointer is outside the window.</summary>
    public Vector2? PointerPosition => _pointer.Position;

    public bool IsPointerDown => _pointer.IsPressed;

    public PointerCursor Cursor => _pointer.Cursor;

    /// <summary>The key went down in this frame. A key that a control or an escape handler used is never reported.</summary>
    public bool WasPressed(Key key) => _pressed.Contains(key);

    public bool IsHeld(Key key) => _held.Contains(key);

    public bool WasReleased(Key key) => _released.Contains(key);

    public void MovePointer(Vector2? position) => _pending.Enqueue(() => _pointer.Move(position));

    public void PressPointer(PointerButton button = PointerButton.Left, KeyModifiers modifiers = KeyModifiers.None) =>
        _pending.Enqueue(() =>
        {
            _pointer.Modifiers = modifiers;
            _pointer.Down(button);
        });

    public void ReleasePointer(PointerButton button = PointerButton.Left) => _pending.Enqueue(() => _pointer.Up(button));

    public void TurnWheel(Vector2 notches) => _pending.Enqueue(() => _pointer.Wheel(notches));

    public void PressKey(KeyEvent key) => _pending.Enqueue(() =>
    {
        if (!Route(key) && !key.IsRepeat)
        {
            _pressed.Add(key.Key);
            _held.Add(key.Key);
        }
    });

    public void ReleaseKey(Key key) => _pending.Enqueue(() =>
    {
        if (_held.Remove(key))
        {
            _released.Add(key);
        }
    });

    public void TypeText(string text) =>
        _pending.Enqueue(() => _display.Focus.KeyTarget.Send<ITextHandler>(handler => handler.OnText(text)));

    /// <summary>Lets go of everything without effect, as when the window loses the focus.</summary>
    public void Cancel() => _pending.Enqueue(() =>
    {
        _pointer.Release(cancelled: true);
        _held.Clear();
    });

    internal void Dispatch()
    {
        _pressed.Clear();
        _released.Clear();
        _pointer.FollowChanges();
        while (_pending.TryDequeue(out var input))
        {
            // One event may open a dialog that the next must find in its place.
            _display.LayOutNow();
            Guard.Run(input);
        }
    }

    private bool Route(KeyEvent key)
    {
        if (_display.Focus.KeyTarget.Lineage().SelectMany(node => node.Handlers<IKeyHandler>())
            .Any(handler => handler.OnKey(key)))
        {
            return true;
        }

        return key.Key switch
        {
            Key.Tab => _display.Focus.MoveOn(backwards: key.Shift),
            Key.Escape => key.IsRepeat || EscapeHandler.Offer(_display),
            _ => false,
        };
    }
}
