/*
 * Saves the value and property rows of the menu to a text file, and sets them again from one.
 * CreateWidget fills the two lists while Start builds the rows, so neither button has rows to work
 * on before that. Both buttons go through WithProfile, which checks the name, forms the path and
 * turns file errors into a status message. Saving writes the text the labels show; loading hands
 * each line to the matching row, which parses and stores it.
 */
namespace VarnelApp.DevTools;

// A profile is a version line, then a line "member,class,value" for each field and then for each property.
public sealed partial class DebugTuningMenu
{
    public const int FileVersion = 1;

    // The strictest system's list everywhere, so that a profile can be copied to any other.
    private const string ReservedCharacters = "/\\:*?\"<>|";

    private readonly List<TuningValue> _serializedValues = [];
    private readonly List<TuningValue> _serializedProperties = [];

    /// <summary>
    /// An empty name gives TuningValues.qzvars, and "night" gives TuningValuesnight.qzvars.
    /// </summary>
    public string GetProfileFilename() => $"{Device.Current.DataFolder}/TuningValues{_profileName.Text}.qzvars";

    public void OnSaveClicked() => WithProfile("write", path =>
    {
        Log.Info($"Writing file {path}");
        // A row reads, for example, "testFloat,DebugMenuTest,0.50".
        var lines = _serializedValues.Concat(_serializedProperties).Select(value => $"{value}\n");
        AtomicFile.WriteText(path, $"{FileVersion}\n{string.Concat(lines)}");
        ShowStatus($"Saved {Path.GetFileName(path)}.");
    });

    public void OnLoadClicked() => WithProfile("load", path =>
    {
        var lines = File.ReadAllLines(path);
        // An empty file gives null here, which fails to parse just as a line of words does.
        if (!int.TryParse(lines.FirstOrDefault(), CultureInfo.InvariantCulture, out var version))
        {
            Log.Error($"Failed to load tuning file {path}; failed to read version header");
            ShowStatus($"{Path.GetFileName(path)} is not a profile: its first line is no version number.", isFailure: true);
            return;
        }

        Log.Info($"<color=yellow>Reading tuning value file {path}, file version {version}</color>");
        // Counting does the applying: TryApply runs once for each line that is not blank, and a
        // refused line does not stop those after it.
        var refused = lines.Skip(1).Count(line => !string.IsNullOrWhiteSpace(line) && !TryApply(line));
        var remark = refused == 0 ? "" : $", but for {refused} of its lines; the console says which";
        ShowStatus($"Loaded {Path.GetFileName(path)}{remark}.", isFailure: refused > 0);
    });

    private void WithProfile(string verb, Action<string> use)
    {
        // Checked before the path is formed, since a slash in the name would point to another
        // folder.
        if (_profileName.Text.Any(letter => char.IsControl(letter) || ReservedCharacters.Contains(letter)))
        {
            var listed = string.Join(' ', ReservedCharacters.AsEnumerable());
            ShowStatus($"A profile's name cannot hold any of {listed}", isFailure: true);
            return;
        }

        var path = GetProfileFilename();
        try
        {
            use(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Failed to {verb} tuning file {path}; {exception.Message}");
            var reason = exception is FileNotFoundException ? "there is no such profile" : "the console says why";
            ShowStatus($"Could not {verb} {Path.GetFileName(path)}: {reason}.", isFailure: true);
        }
    }

    /// <summary>A line about a member that this menu does not show is no fault: menus may share a profile.</summary>
    private bool TryApply(string line)
    {
        // At least three parts are needed and further ones are ignored: "a,b" is malformed, while
        // "a,b,1,x" stores 1.
        if (line.Split(',') is not [var member, var className, var text, ..])
        {
            Log.Error($"Skipped the malformed tuning line '{line}'");
            return false;
        }

        var row = FindTuningValue(member, className) ?? FindTuningProperty(member, className);
        // Without a row the comparison is null against false, which does not hold, so the line
        // passes as applied.
        if (row?.SetValueFromString(text) == false)
        {
            Log.Error($"Failed to correctly store value '{text}' for {className}.{member}; has type changed?");
            return false;
        }

        return true;
    }

    private DebugMenuValue? FindTuningValue(string valueName, string className) =>
        _serializedValues.Find(value => value.IsMatch(valueName, className))?.valueComponent;

    private DebugMenuValue? FindTuningProperty(string propName, string className) =>
        _serializedProperties.Find(value => value.IsMatch(propName, className))?.valueComponent;

    /// <summary>A row as a line of a profile.</summary>
    private sealed record TuningValue(DebugMenuValue valueComponent)
    {
        public bool IsMatch(string valueName, string className) =>
            valueComponent.ValueName == valueName && valueComponent.ClassName == className;

        public override string ToString() =>
            $"{valueComponent.ValueName},{valueComponent.ClassName},{valueComponent.ValueString}";
    }
}
