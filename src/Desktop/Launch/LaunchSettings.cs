using System.Security.Cryptography;
using System.Text;

namespace VarnelApp.Desktop;

/// <summary>What the settings file, the environment and the command line say, each overriding the one before.</summary>
public sealed record LaunchSettings
{
    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tolvaren");

    /// <summary>The folder for everything the game stores.</summary>
    public string Data { get; init; } = DefaultDataFolder;

    /// <summary>Switches the developer tools on.</summary>
    public bool Dev { get; init; }

    /// <summary>Shows every line of the log on the terminal, where otherwise only what a player needs to see appears.</summary>
    public bool Verbose { get; init; }

    /// <summary>The server to play on; without one the game runs its own.</summary>
    public Uri? Server { get; init; }

    /// <summary>The content folder that the game's own server offers; without one, the sample world.</summary>
    public string? Content { get; init; }

    /// <summary>The ID of the content pack to load; without one, the sample world's.</summary>
    public string? Pack { get; init; }

    /// <summary>The ID of the adventure that a screen starts when it is laid out to skip the choice.</summary>
    public string? DefaultAdventure { get; init; }

    /// <summary>A camera number, or a video or image sequence to use as the camera.</summary>
    public string? Camera { get; init; }

    public string? Branch { get; init; }

    public string? TitleId { get; init; }

    /// <summary>The account that downloads content. A server that sets no password for it leaves content open.</summary>
    public string? ContentUser { get; init; }

    public string? ContentPassword { get; init; }

    /// <summary>When set, the sign-in screens are locked to this account.</summary>
    public string? PreviewAccountName { get; init; }

    public string? PreviewAccountPassword { get; init; }

    /// <summary>The address behind the about page's link, which is hidden without one.</summary>
    public string? AboutUrl { get; init; }

    /// <summary>The address behind the Privacy button, which is hidden without one.</summary>
    public string? PrivacyUrl { get; init; }

    /// <summary>Where the device keeps its store, save and sign-in: apart for each server, so that they never mix.</summary>
    public string DeviceFolder => Path.Combine(Data, "profiles", Server is null ? "local" : FolderNameOf(Server));

    /// <summary>Says nothing, because the generated text would hold the passwords.</summary>
    public override string ToString() => nameof(LaunchSettings);

    private static string FolderNameOf(Uri server)
    {
        var readable = string.Concat(
            $"{server.IdnHost}-{server.Port}".Take(60).Select(c => char.IsAsciiLetterOrDigit(c) ? c : '-'));
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(server.AbsoluteUri.TrimEnd('/')));
        return $"{readable}-{Convert.ToHexStringLower(digest, 0, 4)}";
    }
}
