namespace VarnelApp.Online;

/// <summary>
/// The accounts signed in on this device. Slot 0 is the device's own user. Errors are reported as one text, which is either a
/// localization tag or a message of the server.
/// </summary>
public sealed class LoginManager : SingletonBehavior<LoginManager>
{
    public const int MAX_ACCOUNTS = 4;
    public const string PREFERENCE_PREVIOUS_ID_KEY = "PreviousLoginID";
    public const string PREFERENCE_PREVIOUS_USERNAME_KEY = "PreviousUsername";

    private const string NoFreeSlot = "PARTY_JOIN_ROOM_FULL";
    private const string AlreadySignedIn = "LOGIN_ACCOUNT_ALREADY_LOGGED_IN";

    public UserAccountInfo?[] Users { get; private set; } = new UserAccountInfo?[MAX_ACCOUNTS];

    public UserAccountInfo? HostUser => Users[0];

    public List<CharacterModel> HostCharacters => HostUser?.Characters ?? [];

    public bool IsHostLoggedIn => LoggedIn(0);

    public IEnumerable<UserAccountInfo> SignedIn => Users.OfType<UserAccountInfo>();

    /// <summary>The text to show for an error.</summary>
    public static string ShowError(string message) => QzLocalizationManager.GetStringByTag(message, message);

    public bool LoggedIn(int index) => Users.ElementAtOrDefault(index) is not null;

    public string GetHostUserName() => HostUser?.Username ?? "";

    /// <summary>The signed-in account of this name, in any letter case.</summary>
    public UserAccountInfo? FindUser(string? userID) =>
        Array.Find(Users, user => user is not null && string.Equals(user.Username, userID, StringComparison.OrdinalIgnoreCase));

    public bool IsLocalUser(string? userID) => FindUser(userID) is not null;

    public bool IsCharacterLocal(string? charID) =>
        SignedIn.Any(user => user.Characters.Exists(character => character.ID == charID));

    /// <summary>Signs in by name. The slot changes only once the account's characters have been read.</summary>
    /// <param name="index">The slot to fill; -1 stands for "none is free".</param>
    public void Login(
        int index, string username, string password, bool saveCredentials, Action? onLoginSuccess, Action<string>? onLoginError)
    {
        if (index is < 0 or >= MAX_ACCOUNTS)
        {
            onLoginError?.Invoke(NoFreeSlot);
        }
        else if (SignedIn.Any(user => user.Username == username))
        {
            onLoginError?.Invoke(AlreadySignedIn);
        }
        else
        {
            var attempt = new Attempt(Users, index, saveCredentials, onLoginSuccess, onLoginError);
            BackendClient.Current.SignIn(
                username, password, saveCredentials, session => Complete(attempt, session), attempt.Fail);
        }
    }

    /// <summary>Signs in by a saved id (see <see cref="SavedSignIn"/>).</summary>
    public void Login(int index, string id, bool saveCredentials, Action? onLoginSuccess, Action<string>? onLoginError)
    {
        if (index is < 0 or >= MAX_ACCOUNTS)
        {
            onLoginError?.Invoke(NoFreeSlot);
            return;
        }

        var attempt = new Attempt(Users, index, saveCredentials, onLoginSuccess, onLoginError);
        BackendClient.Current.SignInSaved(id, session => Complete(attempt, session), error =>
        {
            // A revoked id would fail again at every start. One that merely met a dead network is still good.
            if (error.IsSignInRefused && SavedSignIn.Id == id)
            {
                SavedSignIn.Id = "";
            }

            attempt.Fail(error);
        });
    }

    /// <summary>Registers an account without signing it in.</summary>
    public void CreateAccount(string username, string pwd, string email, Action? onSuccess, Action<string>? onError) =>
        BackendClient.Current.Register(
            username, pwd, email, onSuccess, error => onError?.Invoke(error.Details is [var first, ..] ? first : error.Message));

    /// <summary>Signs everyone out, here and on the server, and forgets the saved id.</summary>
    public void Logout()
    {
        Revoke([SavedSignIn.Id, .. SignedIn.Select(user => user.Session.Token)]);
        Users = new UserAccountInfo?[MAX_ACCOUNTS];
        SavedSignIn.Id = "";
        RoomNetworkingManager.SetupIdentity();
    }

    /// <summary>Empties one slot. Nothing stored changes.</summary>
    public void Logout(int index) => Users[index] = null;

    private static void Revoke(params string?[] tokens) => BackendClient.Current.SignOut(
        [.. tokens.OfType<string>().Where(token => token.Length > 0)],
        onError: error => Log.Warning($"The server was not told of a sign-out: {error.Message}"));

    private static void Remember(UserAccountInfo user)
    {
        // An id that is overwritten here could never be revoked again.
        if (SavedSignIn.Id is { Length: > 0 } previous && previous != user.Session.SavedId)
        {
            Revoke(previous);
        }

        SavedSignIn.Id = user.Session.SavedId ?? "";
        Preferences.Current.SetString(PREFERENCE_PREVIOUS_USERNAME_KEY, user.Username);
    }

    private void Complete(Attempt attempt, Session session)
    {
        BackendClient.Current.GetAccountInfo(
            session,
            info =>
            {
                var user = new UserAccountInfo(session, info.Username);
                CharacterManager.Required.RefreshCharacters(user, () => Seat(user), Abandon);
            },
            error => Abandon(error.Message));

        void Seat(UserAccountInfo user)
        {
            if (attempt.Slots != Users)
            {
                Abandon("You have been signed out.");
            }
            else if (Users.Where((other, index) => index != attempt.Index && other?.ID == user.ID).Any())
            {
                Abandon(AlreadySignedIn);
            }
            else
            {
                Users[attempt.Index] = user;
                if (attempt.Remember)
                {
                    Remember(user);
                }

                attempt.OnSuccess?.Invoke();
            }
        }

        void Abandon(string error)
        {
            Revoke(session.Token, session.SavedId == SavedSignIn.Id ? null : session.SavedId);
            attempt.OnError?.Invoke(error);
        }
    }

    /// <summary>A sign-in under way. Signing everyone out replaces the slots, which voids it.</summary>
    private sealed record Attempt(UserAccountInfo?[] Slots, int Index, bool Remember, Action? OnSuccess, Action<string>? OnError)
    {
        public void Fail(BackendError error) => OnError?.Invoke(error.Message);
    }
}
