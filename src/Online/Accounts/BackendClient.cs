using VarnelApp.Content;

namespace VarnelApp.Online;

/// <summary>A device's client of the server's accounts, characters and content. Every reply arrives on the main loop.</summary>
public sealed class BackendClient(Task<Uri> server, string titleId) : IContentAddressService, IDisposable
{
    private readonly BackendHttp _http = new(server, titleId);
    private Task _lastWrite = Task.CompletedTask;
    private string? _contentToken;

    public static BackendClient Current => Device.Current.Services.Get<BackendClient>();

    public void Register(string username, string password, string email, Action? onDone, Action<BackendError>? onError) =>
        Tell(Routes.Register, new RegisterRequest(username, password, email), onDone, onError);

    public void SignIn(string username, string password, bool remember, Action<Session> onDone, Action<BackendError>? onError) =>
        Ask(Routes.SignIn, new SignInRequest(username, password, remember), token: null, onDone, onError);

    public void SignInSaved(string savedId, Action<Session> onDone, Action<BackendError>? onError) =>
        Ask(Routes.SignInSaved, new SavedSignInRequest(savedId), token: null, onDone, onError);

    public void GetAccountInfo(Session session, Action<AccountInfo> onDone, Action<BackendError>? onError) =>
        Ask(Routes.Account, body: null, session.Token, onDone, onError);

    /// <summary>Revokes session tokens and saved ids, once the writes that still need them are through.</summary>
    public void SignOut(IReadOnlyList<string> tokens, Action? onDone = null, Action<BackendError>? onError = null) =>
        Write(cancel => Done(_http.Tell(Routes.SignOut, new SignOutRequest(tokens), cancel)), _ => onDone?.Invoke(), onError);

    /// <summary>Succeeds for any well-formed address, whether or not an account has it.</summary>
    public void SendRecoveryEmail(string email, Action? onDone, Action<BackendError>? onError) =>
        Tell(Routes.Recovery, new RecoveryRequest(email), onDone, onError);

    public void ListCharacters(Session session, Action<List<CharacterEntry>> onDone, Action<BackendError>? onError) =>
        Ask(Routes.Characters, body: null, session.Token, onDone, onError);

    public void ReadCharacter(Session session, string id, Action<StoredValues> onDone, Action<BackendError>? onError) =>
        Ask($"{Routes.Characters}/{Uri.EscapeDataString(id)}", body: null, session.Token, onDone, onError);

    public void RunFunction(
        Session session, string name, object arguments, Action<FunctionReply> onDone, Action<BackendError>? onError) =>
        Write(
            cancel => _http.Ask<FunctionReply>($"{Routes.Functions}/{name}", arguments, session.Token, cancel), onDone, onError);

    /// <summary>Signs in the content-download account. Its sign-in is kept apart from the players' and outlasts them.</summary>
    public void SignInDownloadAccount(string username, string password, Action? onDone, Action<BackendError>? onError) =>
        Ask<ContentSession>(Routes.ContentSignIn, new SignInRequest(username, password), token: null, session =>
        {
            _contentToken = session.Token;
            onDone?.Invoke();
        }, onError);

    public void GetContentDownloadUrl(ContentAddressRequest request, Action<string> onAddress, Action<string> onRefused) =>
        Ask<ContentAddress>(
            Routes.ContentAddress,
            new AddressRequest(request.Key, request.HttpMethod, request.ThruCDN),
            _contentToken,
            address => onAddress(address.URL),
            error => onRefused(error.Message));

    public void Dispose() => _http.Dispose();

    private static async Task<bool> Done(Task request)
    {
        await request;
        return true;
    }

    private static void Run<T>(Func<CancellationToken, Task<T>> request, Action<T> onDone, Action<BackendError>? onError) =>
        Device.Current.Work.Run(request, onDone, exception =>
            onError?.Invoke(exception is BackendException refused ? refused.Error : new BackendError(exception.Message)));

    private void Ask<T>(string route, object? body, string? token, Action<T> onDone, Action<BackendError>? onError) =>
        Run(cancel => _http.Ask<T>(route, body, token, cancel), onDone, onError);

    private void Tell(string route, object body, Action? onDone, Action<BackendError>? onError) =>
        Run(cancel => Done(_http.Tell(route, body, cancel)), _ => onDone?.Invoke(), onError);

    /// <summary>Writes go one after the other: an older copy of a character must not overtake a newer one.</summary>
    private void Write<T>(Func<CancellationToken, Task<T>> request, Action<T> onDone, Action<BackendError>? onError)
    {
        var (previous, turn) = (_lastWrite, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));
        _lastWrite = turn.Task;
        Run(async cancel =>
        {
            try
            {
                await previous;
                return await request(cancel);
            }
            finally
            {
                turn.SetResult();
            }
        }, onDone, onError);
    }
}
