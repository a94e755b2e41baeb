using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace VarnelApp.Server;

/// <summary>The content folder, and the passes that open it when the download account has a password.</summary>
internal sealed class ContentLibrary(ServerOptions options, TimeProvider time, Throttles throttles)
{
    private static readonly TimeSpan PassLifetime = TimeSpan.FromDays(1);

    private readonly Lazy<string> _root = new(() => RealPath.Of(options.ContentFolder) ?? options.ContentFolder);
    private readonly Lazy<byte[]> _secret = new(() => RandomNumberGenerator.GetBytes(32));

    private bool IsOpen => string.IsNullOrEmpty(options.ContentPassword);

    /// <summary>Wrong passwords from one client lock it out for a while, as they lock a player's account.</summary>
    public ContentSession SignIn(SignInRequest request, string client)
    {
        if (IsOpen)
        {
            return new ContentSession("");
        }

        // Each wrong guess is counted at once, so that guesses sent side by side count as well.
        var guesses = throttles.ContentGuesses;
        var isRight = request.Username == options.ContentUsername
            && AreEqual(Sign(request.Password), Sign(options.ContentPassword!));
        if (!isRight && guesses.TryTake(client))
        {
            throw Refusals.Unauthorized("Wrong user name or password.");
        }

        if (!isRight || guesses.IsSpent(client))
        {
            throw Refusals.TooMany(AccountService.TooManyGuesses);
        }

        guesses.Forget(client);
        return new ContentSession(IssuePass(subject: ""));
    }

    /// <summary>The path and query under which a key is served, whether or not there is such a file.</summary>
    public string AddressOf(string key, string? sessionToken)
    {
        RequirePass(sessionToken, subject: "");
        var segments = Split(key);
        var path = $"/{Routes.ContentFiles}/{string.Join('/', segments.Select(Uri.EscapeDataString))}";
        return IsOpen ? path : $"{path}?pass={IssuePass(string.Join('/', segments))}";
    }

    public string FileOf(string key, string? pass)
    {
        var segments = Split(key);
        RequirePass(pass, string.Join('/', segments));
        // What is served is the path as checked, so that no link can lead out of the folder between the two.
        var path = RealPath.Of(Path.Join([_root.Value, .. segments]));
        return path is not null && RealPath.IsWithin(path, _root.Value) && File.Exists(path)
            ? path
            : throw Refusals.NotFound("There is no such file.");
    }

    // Windows drops trailing dots and blanks from a name, so ".. " would climb there as well.
    private static string[] Split(string key) =>
        key.Split('/', StringSplitOptions.RemoveEmptyEntries) is [_, ..] segments
        && !segments.Any(name => name.Trim('.', ' ').Length == 0 || name.Any(letter => letter is '\\' or ':' or < ' '))
            ? segments
            : throw Refusals.Invalid("That is not a content key.");

    private static bool AreEqual(string left, string right) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(left), Encoding.UTF8.GetBytes(right));

    private string IssuePass(string subject) => Pass(subject, (time.GetUtcNow() + PassLifetime).ToUnixTimeSeconds());

    private string Pass(string subject, long expiry) => $"{expiry}.{Sign($"{expiry}/{subject}")}";

    private void RequirePass(string? pass, string subject)
    {
        var admitted = IsOpen || (long.TryParse(pass?.Split('.')[0], out var expiry)
            && expiry > time.GetUtcNow().ToUnixTimeSeconds()
            && AreEqual(pass, Pass(subject, expiry)));
        if (!admitted)
        {
            throw Refusals.Unauthorized("Content needs the sign-in of the download account.");
        }
    }

    private string Sign(string text) =>
        Base64Url.EncodeToString(HMACSHA256.HashData(_secret.Value, Encoding.UTF8.GetBytes(text)));
}
