namespace VarnelApp;

/// <summary>One message box on show. It closes itself when a button is pressed.</summary>
public sealed partial class GenericPopup : Component
{
    public QzLocText? Title;
    public QzLocText? Message;
    public Button? ButtonOK;
    public Button? ButtonCancel;
    public Button? ButtonDestructive;
    public Toggle? ToggleDontShow;

    /// <summary>Takes the place of the buttons in a popup that has none, and so can only be waited out.</summary>
    public SceneObject? Spinner;

    private Action? ButtonOKHandler;
    private Action? ButtonCancelHandler;
    private Action? ButtonDestructiveHandler;
    private string? _togglePref;

    public void SetupButtons(
        bool isDestructive, string? confirmTag, Action? confirmPressed, string? cancelTag, Action? cancelPressed)
    {
        (ButtonOKHandler, ButtonDestructiveHandler, ButtonCancelHandler) = (confirmPressed, confirmPressed, cancelPressed);
        Offer(ButtonOK, isDestructive ? null : confirmTag);
        Offer(ButtonDestructive, isDestructive ? confirmTag : null);
        Offer(ButtonCancel, cancelTag);
        Spinner?.SetActive(confirmTag is null && cancelTag is null);
    }

    public void SetupToggle(string? togglePref)
    {
        _togglePref = togglePref;
        ToggleDontShow?.IsOn = false;
        ToggleDontShow?.Object.SetActive(togglePref is not null);
    }

    public void ApplyTogglePref(bool dontShowAgain)
    {
        if (_togglePref is not null)
        {
            Device.Current.Preferences.SetInt(_togglePref, dontShowAgain ? 0 : 1);
            Device.Current.Preferences.Save();
        }
    }

    public void ButtonOKPressed() => Confirm(ButtonOKHandler);

    public void ButtonDestructivePressed() => Confirm(ButtonDestructiveHandler);

    public void ButtonCancelPressed() => Close(ButtonCancelHandler);

    /// <summary>Escape cancels a question and acknowledges a notice. It neither agrees to destroy nor ends a wait.</summary>
    internal void OnEscape() => (ButtonCancel is { IsActiveAndEnabled: true } ? ButtonCancel : ButtonOK)?.Click();

    private static void Offer(Button? button, string? tag)
    {
        button?.Object.GetInChildren<QzLocText>()?.SetLocTag(tag, tag);
        button?.Object.SetActive(tag is not null);
    }

    private void Confirm(Action? handler)
    {
        ApplyTogglePref(ToggleDontShow is { IsOn: true });
        Close(handler);
    }

    private void Close(Action? handler)
    {
        // A handler that fails must not leave the player stuck behind the popup.
        Guard.Run(handler);
        Object.Destroy();
    }
}
