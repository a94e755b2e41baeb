namespace VarnelApp.DevTools;

/// <summary>Swaps a value's display for a field. Enter or leaving the field applies a change, and Escape drops it.</summary>
public sealed class InlineEditor(SceneObject shown, InputField input) : Component, IKeyHandler
{
    private Action<string>? _apply;
    private bool _edited;

    public void Begin(string text, Action<string> apply)
    {
        ShowField(true);
        input.Text = text;
        (_apply, _edited) = (apply, false);
        input.Select();
        input.SetSelection(0, text.Length);
    }

    public bool OnKey(KeyEvent key)
    {
        var ends = key.Key is Key.Enter or Key.Escape;
        if (ends)
        {
            _edited &= key.Key == Key.Enter;
            input.Deselect();
        }

        return ends;
    }

    protected override void Awake()
    {
        input.ValueChanged += _ => _edited = true;
        input.EditEnded += Finish;
    }

    private void Finish(string text)
    {
        // When the game rebuilds the tree under the tester's hands, a half-typed value must not be stored.
        if (Object.IsDestroyed)
        {
            return;
        }

        ShowField(false);
        if (_edited)
        {
            _apply?.Invoke(text);
        }
    }

    private void ShowField(bool editing)
    {
        shown.SetActive(!editing);
        input.Object.SetActive(editing);
    }
}
