namespace VarnelApp.Engine;

public enum LogLevel
{
    /// <summary>What the game did, for whoever looks into the log.</summary>
    Info,

    /// <summary>An expected condition that a player should know of, in plain words: no sound device, no camera.</summary>
    Notice,

    Warning,

    /// <summary>A fault that was expected to be possible and was handled: bad content, a failed request.</summary>
    Error,

    /// <summary>An exception that nothing handled: a bug.</summary>
    Exception,
}

/// <summary>One line of the platform log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The platform log of the current device. Off a device's thread, lines are dropped.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Notice(string message) => Write(LogLevel.Notice, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Write(LogLevel.Exception, exception.ToString());

    private static void Write(LogLevel level, string message) => Device.CurrentOrNull?.Write(new LogEntry(level, message));
}
