namespace VarnelApp.Screens;

/// <summary>Makes the fields below it work from the keyboard: one of them always has the focus, and Enter submits.</summary>
/// <param name="submit">Without an action, Enter presses the form's primary button.</param>
public sealed class Form(Action? submit = null) : Component, IKeyHandler
{
    private InputField? _lastFocused;

    public bool OnKey(KeyEvent key)
    {
        if (key is { Key: Key.Enter, IsRepeat: false })
        {
            (submit ?? PressPrimaryButton)();
        }

        return key.Key == Key.Enter;
    }

    protected override void OnEnable() => FocusOn(null);

    protected override void Update()
    {
        // Clicking a button, or locking the form during a request, takes the focus away; typing should go on where it was.
        if (Focus.Current.Selected is not { } selected)
        {
            FocusOn(_lastFocused);
        }
        else if (selected is InputField field && field.Transform.IsWithin(Object.Transform))
        {
            _lastFocused = field;
        }
    }

    private void FocusOn(InputField? preferred)
    {
        var fields = Object.GetAllInChildren<InputField>().FindAll(field => field.IsInteractable);
        _lastFocused = fields.Find(field => field == preferred) ?? fields.FirstOrDefault() ?? preferred;
        _lastFocused?.Select();
    }

    private void PressPrimaryButton() =>
        Object.GetAllInChildren<ThemeableButton>().Find(button => button._buttonSpec == Theme.PrimaryButton)?.Click();
}
