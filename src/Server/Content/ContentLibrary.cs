using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace VarnelApp.Server;

/// <summary>The content folder, and the passes that open it when the download account has a password.</summary>
internal sealed class ContentLibrary(ServerOptions options, TimeProvider time)
{
    private static readonly TimeSpan PassLifetime = TimeSpan.FromDays(1);

    private readonly string _root = Path.GetFullPath(options.ContentFolder);
    private readonly Lazy<byte[]> _secret = new(() => RandomNumberGenerator.GetBytes(32));

    private bool IsOpen => string.IsNullOrEmpty(options.ContentPassword);

    public ContentSession SignIn(SignInRequest request)
    {
        if (IsOpen)
        {
            return new ContentSession("");
        }

        return request.Username == options.ContentUsername && AreEqual(Sign(request.Password), Sign(options.ContentPassword!))
            ? new ContentSession(IssuePass(subject: ""))
            : throw Refusals.Unauthorized("Wrong user name or password.");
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
        var path = Path.Join([_root, .. segments]);
        return File.Exists(path) ? path : throw Refusals.NotFound("There is no such file.");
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
