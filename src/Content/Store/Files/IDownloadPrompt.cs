namespace VarnelApp.Content;

/// <summary>Puts the download question to the player. A device that has no such service downloads without asking.</summary>
public interface IDownloadPrompt
{
    void ShowDownloadDataWarningPopup(string titleTag, string message, Action onConfirm, Action onCancel);
}
