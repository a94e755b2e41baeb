namespace VarnelApp.Online;

/// <summary>The account that content is fetched with. A server that sets no password for it accepts any.</summary>
public sealed class DownloadAccount(string? username = null, string? password = null)
{
    public static DownloadAccount Current => Device.Current.Services.Find<DownloadAccount>() ?? new DownloadAccount();

    public void SignIn(Action onSuccess, Action<string> onError) =>
        BackendClient.Current.SignInDownloadAccount(
            username ?? "content", password ?? "", onSuccess, error => onError(error.Message));
}
