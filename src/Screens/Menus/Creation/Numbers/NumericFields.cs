namespace VarnelApp.Screens;

/// <summary>Tidies a numeric field before and after it is edited.</summary>
public static class InputFieldOnFocus
{
    public static void ClearInputField(InputField field)
    {
        if (!int.TryParse(field.Text, out var value) || value == 0)
        {
            field.Text = "";
        }
    }

    public static void SetDefaultValueOnInputField(InputField field) =>
        field.Text = field.Text.TrimStart('0') is { Length: > 0 } digits ? digits : "0";
}

/// <summary>A press anywhere on its field focuses that, with the caret after the last digit.</summary>
public sealed class InputFieldTouchHandler : UiComponent, IPressHandler
{
    public void OnPointerDown(PointerEvent pointer)
    {
        var field = Object.Require<InputField>();
        field.Select();
        field.SetSelection(field.Text.Length, field.Text.Length);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
    }
}
