/*
 * Exercises the pieces a desktop launch goes through, using real files in a temporary folder:
 * options and settings.json becoming LaunchSettings, the claim on a data folder, and PlatformLog
 * writing to its file and the terminal. xUnit creates a new instance for each test case, so no
 * case sees the _data folder of another. Parse passes that folder as --data, so a settings.json
 * must be written there before Parse is called.
 */
using VarnelApp.Desktop;
using VarnelApp.Engine;

namespace VarnelApp.Tests.Desktop;

public sealed class LaunchTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Options_override_the_settings_file_and_each_server_gets_its_own_folder()
    {
        // Pack stands only in the file, Camera in both places and Dev only in the options, so the
        // tuple below shows which source each value came from.
        File.WriteAllText(_data["settings.json"], """{ "Pack": "from-file", "Camera": "1", "Server": "http://a:1" }""");

        var settings = Parse("--camera", "2", "--dev")!;

        Assert.Equal(("from-file", "2", true, false), (settings.Pack, settings.Camera, settings.Dev, settings.Verbose));
        Assert.True(Parse("--verbose")!.Verbose);
        // A camera may be a path, but an unknown one is refused, so the file must exist first;
        // empty is enough. The numbered pattern two lines on is accepted as it stands.
        File.WriteAllText(_data["card.png"], "");
        Assert.Equal(_data["card.png"], Parse("--camera", _data["card.png"])!.Camera);
        Assert.Equal(_data["card%02d.png"], Parse("--camera", _data["card%02d.png"])!.Camera);
        // The trailing slash makes no difference to the folder, while a further path on the same
        // host does.
        Assert.Equal(settings.DeviceFolder, Parse("--server", "http://a:1/")!.DeviceFolder);
        Assert.NotEqual(settings.DeviceFolder, Parse("--server", "http://a:1/other")!.DeviceFolder);
    }

    [Fact]
    public void Every_setting_of_the_file_is_read()
    {
        // Reflection picks the string settings, so a new one is covered without a change here.
        // Data is left out because Parse already gives it as an option.
        var texts = typeof(LaunchSettings).GetProperties()
            .Where(property => property is { CanWrite: true, PropertyType.Name: "String", Name: not "Data" })
            .Select(property => property.Name)
            .ToList();
        var file = texts.ToDictionary(name => name, name => $"from-{name}");
        // "from-Camera" would be refused, being neither a camera number nor an existing file.
        file["Camera"] = "3";
        // With a server of another machine the game has no content folder of its own, and an unset setting stays unset.
        file.Remove("Content");
        file.Remove("PrivacyUrl");
        // The closing brace is cut off so that Dev and Server, which are not string properties,
        // can be appended to the same object.
        File.WriteAllText(
            _data["settings.json"],
            System.Text.Json.JsonSerializer.Serialize(file).TrimEnd('}') + ", \"Dev\": \"True\", \"Server\": \"https://b/\" }");

        var settings = Parse()!;

        foreach (var name in texts)
        {
            // A name taken out of the dictionary gives null here, so its property must be null
            // too.
            Assert.Equal(file.GetValueOrDefault(name), typeof(LaunchSettings).GetProperty(name)!.GetValue(settings));
        }

        Assert.Equal((true, false, new Uri("https://b/")), (settings.Dev, settings.Verbose, settings.Server));
    }

    /// <summary>
    /// The arguments are the settings file, a text the message must contain, and then the options.
    /// A lone --data is enough for the repeated option, since Parse has already put one in front.
    /// </summary>
    [Theory]
    [InlineData("{}", "--fast", "--fast")]
    [InlineData("""{ "Server": "http://[" }""", "http or https")]
    [InlineData("{}", "http or https", "--server", "example.org")]
    [InlineData("{}", "does not exist", "--content", "nowhere")]
    [InlineData("{}", "\"nowhere.mp4\" is neither", "--camera", "nowhere.mp4")]
    [InlineData("{}", "\"-1\" is neither", "--camera", "-1")]
    [InlineData("{}", "--data is given more than once", "--data")]
    [InlineData("{ broken", "settings.json")]
    [InlineData("""{ "Dev": "maybe" }""", "Dev")]
    public void A_bad_option_or_setting_gives_one_clear_line(string file, string mention, params string[] args)
    {
        File.WriteAllText(_data["settings.json"], file);

        var message = Assert.Throws<LaunchException>(() => Parse(args)).Message;

        Assert.Contains(mention, message);
        Assert.DoesNotContain('\n', message);
    }

    [Fact]
    public void A_data_folder_serves_one_game_at_a_time_and_must_be_writable()
    {
        using (DataFolderClaim.Take(_data.Path))
        {
            Assert.Contains("in use", Assert.Throws<LaunchException>(() => DataFolderClaim.Take(_data.Path)).Message);
        }

        // Disposing the claim frees the folder, so this second Take must succeed.
        DataFolderClaim.Take(_data.Path).Dispose();
        Assert.Contains(
            "cannot be written", Assert.Throws<LaunchException>(() => DataFolderClaim.Take(_data["tolvaren.lock/x"])).Message);
    }

    [Fact]
    public void The_log_file_stays_bounded_and_keeps_the_newest_lines()
    {
        // A hundred lines of 20 or 21 bytes, time included, come to about 2,090 bytes, far over
        // the limit. The log is disposed before its file is measured and read.
        using (var log = new PlatformLog(_data["game.log"], TextWriter.Null, maxBytes: 200))
        {
            for (var line = 0; line < 100; line++)
            {
                log.Write(new LogEntry(LogLevel.Info, $"line {line}"));
            }
        }

        // The sum covers the whole folder and allows twice maxBytes, so older lines may be kept in
        // a second file.
        Assert.InRange(Directory.GetFiles(_data.Path).Sum(file => new FileInfo(file).Length), 1, 400);
        Assert.EndsWith("line 99\n", File.ReadAllText(_data["game.log"]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_file_gets_every_line_and_the_terminal_what_a_player_needs_unless_verbose_both_without_colours(bool verbose)
    {
        var terminal = new StringWriter();
        using (var log = new PlatformLog(_data["game.log"], terminal, verbose))
        {
            log.Write(new LogEntry(LogLevel.Info, "<color=\"green\">Loading State:</color><color=\"white\"> Connecting</color>"));
            log.Write(new LogEntry(LogLevel.Notice, "There is no camera, so no card can be scanned."));
            log.Write(new LogEntry(LogLevel.Warning, "A download ended without an answer"));
            log.Write(new LogEntry(LogLevel.Error, "<COLOR=#ff00ffff>Logic</COLOR> failed in List<string>.<Main>b__0_0"));
        }

        // Info and Notice lines carry no level, Warning and Error do. Colour tags go whatever
        // their case, but other angle brackets, as in List<string>, must survive.
        string[] plain =
        [
            "Loading State: Connecting", "There is no camera, so no card can be scanned.",
            "[Warning] A download ended without an answer", "[Error] Logic failed in List<string>.<Main>b__0_0",
        ];
        Assert.Equal(plain, Lines(File.ReadAllText(_data["game.log"])));
        // Without verbose the terminal misses just the first line, the Info one.
        Assert.Equal(verbose ? plain : plain[1..], Lines(terminal.ToString()));

        // Cuts the time from each line by its fixed width of 13 characters, as its value differs
        // from run to run.
        static IEnumerable<string> Lines(string written) =>
            written.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line["00:00:00.000 ".Length..]);
    }

    private LaunchSettings? Parse(params string[] args) => CommandLine.Parse(["--data", _data.Path, .. args], TextWriter.Null);
}
