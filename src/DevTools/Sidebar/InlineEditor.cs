namespace VarnelApp.DevTools;

/// <summary>Swaps a value's display for a field. Enter or leaving the field applies a change, and Escape drops it.</summary>
public sealed class InlineEditor(SceneObject outsideOfEditParent, InputField editValueInputField) : Component, IKeyHandler
{
    private Action<string>? _apply;
    private bool _edited;

    public void Begin(string text, Action<string> apply)
    {
        outsideOfEditParent.SetActive(false);
        editValueInputField.Object.SetActive(true);
        editValueInputField.Text = text;
        (_apply, _edited) = (apply, false);
        editValueInputField.Select();
        editValueInputField.SetSelection(0, text.Length);
    }

    public bool OnKey(KeyEvent key)
    {
        var ends = key.Key is Key.Enter or Key.Escape;
        if (ends)
        {
            _edited &= key.Key == Key.Enter;
            editValueInputField.Deselect();
        }

        return ends;
    }

    protected override void Awake()
    {
        editValueInputField.ValueChanged += _ => _edited = true;
        editValueInputField.EditEnded += Finish;
    }

    private void Finish(string text)
    {
        // When the game rebuilds the tree under the tester's hands, a half-typed value must not be stored.
        if (Object.IsDestroyed)
        {
            return;
        }

        ExitEditMode();
        if (_edited)
        {
            _apply?.Invoke(text);
        }
    }

    private void ExitEditMode()
    {
        outsideOfEditParent.SetActive(true);
        editValueInputField.Object.SetActive(false);
    }
}
