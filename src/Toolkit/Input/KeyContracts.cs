namespace VarnelApp.Toolkit;

public enum Key
{
    None,
    Escape,
    Enter,
    Tab,
    Space,
    Backspace,
    Delete,
    Insert,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
    A,
    C,
    V,
    X,
    Y,
    Z,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>The key of shortcuts: Ctrl, or Command where there is one.</summary>
    Control = 2,
    Alt = 4,
}

/// <summary>A key going down, or repeating while it is held.</summary>
public readonly record struct KeyEvent(Key Key, KeyModifiers Modifiers = KeyModifiers.None, bool IsRepeat = false)
{
    public bool Shift => Modifiers.HasFlag(KeyModifiers.Shift);

    public bool Control => Modifiers.HasFlag(KeyModifiers.Control);
}

/// <summary>Offered the keys pressed while its object, or one below it, has the focus.</summary>
public interface IKeyHandler
{
    /// <summary>True when the key was used, which hides it from everyone else.</summary>
    bool OnKey(KeyEvent key);
}

/// <summary>Given the characters typed while its object has the focus.</summary>
public interface ITextHandler
{
    void OnText(string text);
}
