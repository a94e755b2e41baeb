/*
 * Turns the arguments into launch settings: it parses the options, refuses errors and repeats,
 * binds them together with the environment and the settings file, and validates the outcome. An
 * argument overrides an environment variable, and both override the file. The data folder is
 * settled before the file is read, because the file lies in that folder. Refused input ends in a
 * LaunchException whose message is meant for the player.
 */
using System.CommandLine;
using System.Globalization;
using Microsoft.Extensions.Configuration;

namespace VarnelApp.Desktop;

/// <summary>Gathers the launch settings from the settings file, the environment and the arguments.</summary>
public static class CommandLine
{
    public const string SettingsFileName = "settings.json";
    /// <summary>
    /// The prefix is cut off when the variables are read, so what follows it is the key of the
    /// setting.
    /// </summary>
    public const string EnvironmentPrefix = "TOLVAREN_";

    private const string Description = $"""
        Tolvaren: branching adventures for a party at a card table.

        Every option can also be a key of {SettingsFileName} in the data folder, or an environment variable such as
        {EnvironmentPrefix}SERVER. These are set in those two ways only: Branch, TitleId, ContentUser, ContentPassword,
        PreviewAccountName, PreviewAccountPassword, AboutUrl, PrivacyUrl, DefaultAdventure.
        """;

    /// <summary>The settings, or null when the arguments only asked for help or the version, which was then written.</summary>
    /// <exception cref="LaunchException">An option or setting is wrong.</exception>
    public static LaunchSettings? Parse(string[] args, TextWriter output)
    {
        // Without its dashes, each name must match a property of LaunchSettings apart from case,
        // because Bind and Read find the value by that key. An option whose name does not match
        // would be accepted and then have no effect.
        Option[] options =
        [
            Text("--data", "DIR", "Where saves, accounts and the log are kept (default: your application data folder)."),
            Text("--server", "URL", "Play on this server, to meet players on other machines (default: a server of your own)."),
            Text("--content", "DIR", "The content folder that your own server offers (default: the sample world)."),
            Text("--pack", "ID", "The content pack to load (default: the sample world)."),
            Text("--camera", "N|FILE", "The camera that scans cards, or a video or image sequence in its place (default: 0)."),
            new Option<bool>("--dev") { Description = "Switch the developer tools on." },
            new Option<bool>("--verbose")
            {
                Description = "Show every line of the log on the terminal, not only the notices, warnings and errors.",
            },
        ];
        var command = new RootCommand(Description);
        Array.ForEach(options, command.Add);
        // Does nothing when run; it only marks an ordinary start. Help and version bring actions
        // of their own, and the comparison below tells them apart by that.
        command.SetAction(_ => 0);
        var parsed = command.Parse(args);
        // Comes before the test of the action, so that a wrong option raises an exception and is
        // not handled by the library's own error output. Only the first error is reported.
        if (parsed.Errors is [var error, ..])
        {
            throw new LaunchException($"{error.Message} See --help.");
        }

        if (parsed.Action != command.Action)
        {
            parsed.Invoke(new InvocationConfiguration { Output = output });
            return null;
        }

        // Keeps only the options that were really typed. An implicit result must not get through:
        // a switch without a token is read as "true" below, and it would also override the
        // environment and the file.
        var results = options.Select(parsed.GetResult).Where(result => result is { Implicit: false }).ToList();

        // The parser takes "--data A --data" for "--data A", which hides a slip in a script.
        if (results.Find(result => result!.IdentifierTokenCount > 1) is { } repeated)
        {
            throw new LaunchException($"{repeated.Option.Name} is given more than once. See --help.");
        }

        // Keys lose their two dashes. "--camera 1" gives camera with "1", a bare "--dev" has no
        // token and gives "true", and "--dev false" gives "false".
        var given = results.ToDictionary(
                result => result!.Option.Name[2..],
                string? (result) => result!.Tokens is [var token] ? token.Value : "true");
        return Validate(Bind(given));
    }

    private static Option<string> Text(string name, string value, string description) =>
        new(name) { HelpName = value, Description = description };

    private static LaunchSettings Bind(Dictionary<string, string?> given)
    {
        // Of two sources with the same key the later one wins, so the arguments are added after
        // the environment.
        var overrides = new ConfigurationBuilder()
            .AddEnvironmentVariables(EnvironmentPrefix)
            .AddInMemoryCollection(given)
            .Build();
        // Read from the overrides alone, since the file cannot be found before its folder is
        // known. A Data key inside the file therefore has no effect.
        var data = overrides[nameof(LaunchSettings.Data)] ?? LaunchSettings.DefaultDataFolder;
        if (string.IsNullOrWhiteSpace(data))
        {
            // The default applies only when the setting is absent, so an empty or blank folder
            // name arrives here and is refused.
            throw new LaunchException("--data needs a folder.");
        }

        var file = Path.GetFullPath(Path.Combine(data, SettingsFileName));
        try
        {
            var builder = new ConfigurationBuilder();
            if (File.Exists(file))
            {
                // The file is optional. Its bytes are read in one go, so it is closed again before
                // the parsing starts.
                builder.AddJsonStream(new MemoryStream(File.ReadAllBytes(file)));
            }

            // The overrides go in after the file so that they win. Read leaves Data out, and the
            // full path is set here, which keeps it valid if the working directory changes later.
            return Read(builder.AddConfiguration(overrides).Build()) with { Data = Path.GetFullPath(data) };
        }
        catch (Exception exception)
            when (exception is System.Text.Json.JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"{file} cannot be read: {exception.Message}", exception);
        }
    }

    // Read by hand: the binder's reflection over the settings cost every start about 16 ms before its first screen.
    private static LaunchSettings Read(IConfiguration settings) => new()
    {
        Dev = Flag(settings, nameof(LaunchSettings.Dev)),
        Verbose = Flag(settings, nameof(LaunchSettings.Verbose)),
        Server = Address(settings[nameof(LaunchSettings.Server)]),
        Content = settings[nameof(LaunchSettings.Content)],
        Pack = settings[nameof(LaunchSettings.Pack)],
        DefaultAdventure = settings[nameof(LaunchSettings.DefaultAdventure)],
        Camera = settings[nameof(LaunchSettings.Camera)],
        Branch = settings[nameof(LaunchSettings.Branch)],
        TitleId = settings[nameof(LaunchSettings.TitleId)],
        ContentUser = settings[nameof(LaunchSettings.ContentUser)],
        ContentPassword = settings[nameof(LaunchSettings.ContentPassword)],
        PreviewAccountName = settings[nameof(LaunchSettings.PreviewAccountName)],
        PreviewAccountPassword = settings[nameof(LaunchSettings.PreviewAccountPassword)],
        AboutUrl = settings[nameof(LaunchSettings.AboutUrl)],
        PrivacyUrl = settings[nameof(LaunchSettings.PrivacyUrl)],
    };

    /// <summary>
    /// Only an absent key counts as false; an empty text is refused like any other word. Case does
    /// not matter, so "True" is accepted as well as "true".
    /// </summary>
    private static bool Flag(IConfiguration settings, string key) => settings[key] switch
    {
        null => false,
        var text when bool.TryParse(text, out var flag) => flag,
        var text => throw new LaunchException($"A setting is wrong: {key} is true or false, not \"{text}\"."),
    };

    // A relative address is taken here and refused with the others in Validate.
    private static Uri? Address(string? text) => text switch
    {
        null or "" => null,
        _ when Uri.TryCreate(text, UriKind.RelativeOrAbsolute, out var address) => address,
        _ => throw new LaunchException($"--server needs an http or https address, not \"{text}\"."),
    };

    private static LaunchSettings Validate(LaunchSettings settings) => settings switch
    {
        { Server: not (null or { IsAbsoluteUri: true, Scheme: "http" or "https" }) } =>
            throw new LaunchException($"--server needs an http or https address, not \"{settings.Server}\"."),
        { Server: not null, Content: not null } =>
            throw new LaunchException("--content is for your own server; with --server the content comes from there."),
        { Content: { } folder } when !Directory.Exists(folder) =>
            throw new LaunchException($"The content folder \"{folder}\" does not exist."),
        { Camera: { } camera } when !IsCamera(camera) =>
            throw new LaunchException($"--camera needs a camera number or a video or picture file, and \"{camera}\" is neither."),
        _ => settings,
    };

    // A numbered sequence such as "card%02d.png" names no one file, so only its folder can be checked.
    private static bool IsCamera(string camera) =>
        string.IsNullOrWhiteSpace(camera)
        || int.TryParse(camera, NumberStyles.None, CultureInfo.InvariantCulture, out _)
        || (camera.Contains('%') ? Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(camera))) : File.Exists(camera));
}
