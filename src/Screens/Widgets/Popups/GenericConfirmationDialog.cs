/*
 * Fills in and wires up a dialog whose parts are found by fixed paths below the component's
 * object. Texts come either ready-made or as localization keys, and every access goes through
 * Part, which searches anew and throws if the layout lacks the part. The layout must therefore be
 * in place before any setter is called.
 */
namespace VarnelApp;

/// <summary>A two-button question in the caller's layout. It never closes itself; its callbacks get its object.</summary>
public sealed class GenericConfirmationDialog : Component
{
    private const string Cancel = "Dialog/Body/CancelButton";
    private const string Confirmation = "Dialog/Body/ConfirmationButton";

    private QzLocText _dialogTitle => Part<QzLocText>("Dialog/Header/DialogTitle");

    private QzLocText _dialogDescription => Part<QzLocText>("Dialog/Body/DialogDescription");

    private QzLocText _cancelButtonText => Part<QzLocText>($"{Cancel}/CancelButtonText");

    private QzLocText _confirmationButtonText => Part<QzLocText>($"{Confirmation}/ConfirmationButtonText");

    public void SetTitleAndDescriptionWithText(string title, string description) =>
        (_dialogTitle.Text, _dialogDescription.Text) = (title, description);

    public void SetTitleAndDescriptionWithLocKey(string titleKey, string descriptionKey)
    {
        _dialogTitle.SetLocTag(titleKey);
        _dialogDescription.SetLocTag(descriptionKey);
    }

    /// <summary>
    /// Upper-cases the labels here, whereas the variant with keys passes its keys on unchanged.
    /// </summary>
    public void SetButtonLabelsWithText(string cancelButton, string confirmationButton) =>
        (_cancelButtonText.Text, _confirmationButtonText.Text) =
            (cancelButton.ToUpperInvariant(), confirmationButton.ToUpperInvariant());

    public void SetButtonLabelsWithLocKey(string cancelButtonKey, string confirmationButtonKey)
    {
        _cancelButtonText.SetLocTag(cancelButtonKey);
        _confirmationButtonText.SetLocTag(confirmationButtonKey);
    }

    /// <summary>
    /// Adds to the handlers already on the button, so calling this twice makes one click run both
    /// callbacks. The callback receives the dialog's object so that it can close it.
    /// </summary>
    public void SetConfirmationButtonCallBack(Action<SceneObject> callBack) =>
        Part<Button>(Confirmation).Clicked += () => callBack(Object);

    public void SetCancelButtonCallBack(Action<SceneObject> callBack) => Part<Button>(Cancel).Clicked += () => callBack(Object);

    private T Part<T>(string path) where T : Component =>
        Object.Find(path)?.Get<T>() ?? throw new InvalidOperationException($"{Object.Path} has no {typeof(T).Name} at {path}.");
}
