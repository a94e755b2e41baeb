using System.Globalization;

namespace VarnelApp.Foundation;

/// <summary>The latest game events, kept for the log viewer and copied to the platform log.</summary>
public static class GameLog
{
    public const int MAX_LOG_LINES = 300;
    public const string ViewerResource = "Prefabs/InfoPanel";

    private static readonly DeviceLocal<List<string>> _combatLog = new(() => []);
    private static readonly DeviceLocal<Action<string>?> _listeners = new(() => null);

    /// <summary>Tells of each line as it is kept, for whoever wants more than the latest.</summary>
    public static event Action<string>? Written { add => _listeners.Value += value; remove => _listeners.Value -= value; }

    public static void Log(string line)
    {
        // The platform log is plain text: what a player typed is written there as it was typed, without its marks.
        Engine.Log.Info(TypedText.Unmark(line));
        _listeners.Value?.Invoke(line);
        var lines = _combatLog.Value;
        lines.Add(line);
        if (lines.Count > MAX_LOG_LINES)
        {
            lines.RemoveAt(0);
        }
    }

    public static void LogFormat(string format, params object?[] args) =>
        Log(string.Format(CultureInfo.InvariantCulture, format, args));

    /// <summary>Writes report lines to the platform log without keeping them.</summary>
    public static void Log(IList<string> lines)
    {
        foreach (var line in lines)
        {
            Engine.Log.Info(line);
        }
    }

    public static IList<string> GetLog() => _combatLog.Value;

    public static string GetName(ILogNamed? target) => target is null ? "[none]" : target.LogName ?? "[missing]";

    public static string GetName(string? id) =>
        string.IsNullOrEmpty(id) ? "[none]" : Device.Current.Services.Find<ILogNameSource>()?.FindName(id) ?? "[missing]";

    /// <summary>Opens the viewer on the kept lines.</summary>
    public static void Show()
    {
        if (Device.Current.Resources.Load<SceneObject>(ViewerResource) is { } viewer)
        {
            SceneHost.Current.Active.Add(viewer).GetInChildren<ILogViewer>()?.Display(GetLog());
        }
    }
}

/// <summary>Something that game-event lines can name; null for a kind that has no name.</summary>
public interface ILogNamed
{
    string? LogName { get; }
}

/// <summary>Names the record or actor with an ID, or gives null.</summary>
public interface ILogNameSource
{
    string? FindName(string id);
}

/// <summary>A panel that shows lines of text.</summary>
public interface ILogViewer
{
    void Display(IList<string> lines);
}
