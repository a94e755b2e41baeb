/*
 * Joins a TextEditor, which holds the text and the selection, to a label, a placeholder and a
 * cursor that show them. Typed text, editing keys, presses and drags change the editor first and
 * then call Refresh, which updates the display through Show and raises ValueChanged if the text
 * differs from the one last reported. Invalidation and resizing call Show alone, so they update
 * the display without reporting anything.
 */
namespace VarnelApp.Toolkit;

/// <summary>A one-line text field. Its text label should lie under a mask, because a long text scrolls sideways.</summary>
public class InputField : Selectable, IKeyHandler, ITextHandler, IDragHandler, IClickHandler
{
    private readonly TextEditor _editor = new();
    private TextCursor? _cursor;
    /// <summary>
    /// The text last announced by ValueChanged, kept up to date even while nobody listens;
    /// comparing with it keeps mere caret moves silent.
    /// </summary>
    private string _reported = "";

    public event Action<string>? ValueChanged;

    /// <summary>Enter was pressed. While nobody listens, the key goes on to the objects above.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field lost the focus.</summary>
    public event Action<string>? EditEnded;

    public event Action? Clicked;

    public event InputValidator? Validators
    {
        add => _editor.Validators += value;
        remove => _editor.Validators -= value;
    }

    /// <summary>A text that is set passes the validators and the limit as a typed one does.</summary>
    public string Text
    {
        get => _editor.Text;
        set
        {
            // The editor may end up with another text than the value given, so Refresh compares
            // and reports what it then holds. Setting the text from code raises ValueChanged too.
            _editor.Reset(value);
            Refresh();
        }
    }

    /// <summary>Zero for no limit.</summary>
    public int CharacterLimit
    {
        get => _editor.CharacterLimit;
        set => _editor.CharacterLimit = value;
    }

    /// <summary>Shows dots, and lets nothing be copied out.</summary>
    public bool IsPassword { get; set => Set(ref field, value); }

    public bool IsReadOnly { get; set; }

    public Label? TextComponent { get; set => Set(ref field, value); }

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; set => Set(ref field, value); }

    public Color CaretColor { get; set; } = Color.White;

    public override PointerCursor Cursor => IsInteractable && !IsReadOnly ? PointerCursor.Text : base.Cursor;

    public bool CanDrag => HasFocus;

    public static char DigitsOnly(string text, int index, char character) => char.IsAsciiDigit(character) ? character : '\0';

    public void SetSelection(int anchor, int caret)
    {
        _editor.Select(anchor, caret);
        Refresh();
    }

    public void OnText(string text)
    {
        if (!IsReadOnly)
        {
            _editor.Insert(text);
            Refresh();
        }
    }

    public bool OnKey(KeyEvent key)
    {
        if (key.Key == Key.Enter)
        {
            // A held Enter submits once, but its repeats still count as handled while somebody
            // listens.
            if (!key.IsRepeat)
            {
                Submitted?.Invoke(Text);
            }

            return Submitted is not null;
        }

        EditingKeys.Apply(key, _editor, mayChange: !IsReadOnly, isSecret: IsPassword);
        Refresh();
        // Tab and Escape are reported as not handled; other keys that get here count as handled
        // even if they changed nothing.
        return key.Key is not (Key.Tab or Key.Escape);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        // The second click selects all of a password, since selecting one word would show where
        // its spaces are. In other texts the second click takes the word and the third everything.
        if (pointer.ClickCount > (IsPassword ? 1 : 2))
        {
            _editor.Select(0, Text.Length);
        }
        else if (pointer.ClickCount == 2)
        {
            _editor.SelectWordAt(CharacterAt(pointer));
        }
        else
        {
            _editor.MoveTo(CharacterAt(pointer), extend: pointer.Modifiers.HasFlag(KeyModifiers.Shift));
        }

        Refresh();
    }

    /// <summary>
    /// The anchor stays and only the caret follows the pointer, which stretches or shrinks the
    /// selection.
    /// </summary>
    public void OnDrag(PointerEvent pointer) => SetSelection(_editor.Anchor, CharacterAt(pointer));

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            Clicked?.Invoke();
        }
    }

    protected override void OnFocusGained()
    {
        // Arriving by Tab selects everything, ready to be typed over.
        if (Focus.Current.IsVisible)
        {
            _editor.Select(0, Text.Length);
        }

        Refresh();
    }

    protected override void OnFocusLost()
    {
        Refresh();
        // Comes after Refresh, so a change not yet reported is announced before the end of the
        // edit.
        EditEnded?.Invoke(Text);
    }

    protected override void Invalidate(Change change)
    {
        base.Invalidate(change);
        Show();
    }

    protected override void OnResized() => Show();

    /// <summary>
    /// Only the horizontal position counts, as there is one line; without a label the result is 0.
    /// </summary>
    private int CharacterAt(PointerEvent pointer) =>
        TextComponent?.Block.CharacterAt(new Vector2(TextComponent.Transform.ScreenToPaint(pointer.Position).X, 0)) ?? 0;

    private void Refresh()
    {
        Show();
        if (_reported != Text)
        {
            // Stored before the event is raised, because a handler may set Text again: the nested
            // Refresh then compares with the newest text, and the calls end once it stays the
            // same.
            _reported = Text;
            ValueChanged?.Invoke(Text);
        }
    }

    private void Show()
    {
        Placeholder?.Enabled = Text.Length == 0;
        if (TextComponent is not { IsAttached: true, Object.IsDestroyed: false } label)
        {
            return;
        }

        (label.IsRichText, label.Wrap) = (false, false);
        // One dot for each char keeps the editor's indices valid for the label, both for the
        // cursor and for finding the character under the pointer.
        label.Text = IsPassword ? new string('•', Text.Length) : Text;
        if (HasFocus)
        {
            // Made when the focus first needs it, then reused; without the focus it is only
            // hidden.
            _cursor ??= label.Object.Add(new TextCursor(label, CaretColor));
            _cursor.Show(_editor.Anchor, _editor.Caret);
        }
        else
        {
            _cursor?.Hide();
        }
    }
}
