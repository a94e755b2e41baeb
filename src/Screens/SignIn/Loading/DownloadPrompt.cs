using VarnelApp.Content;

namespace VarnelApp.Screens;

/// <summary>Asks before a download, in the app-wide popup.</summary>
public sealed class DownloadPrompt : IDownloadPrompt
{
    // Declining ends the game, which a stray Escape must not do.
    public void ShowDownloadDataWarningPopup(string titleTag, string message, Action onConfirm, Action onCancel) =>
        GenericMessagePopup.Builder()
            .SetTitle(titleTag)
            .SetMessage(message)
            .SetConfirmButton(action: onConfirm)
            .SetCancelButton(action: onCancel)
            .IgnoreEscape()
            .Show();
}
