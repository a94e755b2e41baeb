using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using VarnelApp.Engine;

namespace VarnelApp.Desktop;

/// <summary>Writes the log to the console and to a file. A full file replaces the one before it, so two at most exist.</summary>
public sealed partial class PlatformLog(string path, TextWriter console, long maxBytes = 2 << 20) : IDisposable
{
    public const string FileName = "tolvaren.log";

    private readonly Lock _gate = new();
    private FileStream? _file;

    /// <summary>May be called from any thread.</summary>
    public void Write(LogEntry entry)
    {
        var level = entry.Level == LogLevel.Info ? "" : $"[{entry.Level}] ";
        // The colours are meant for the log viewer in the game; a terminal or an editor would show them as tags.
        var message = Colour().Replace(entry.Message, "");
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} {level}{message}\n");
        lock (_gate)
        {
            // A full disk or a closed terminal costs log lines, never the game.
            Attempt(() => console.Write(line));
            Attempt(() => Append(Encoding.UTF8.GetBytes(line)));
        }
    }

    public void Dispose() => Attempt(Close);

    private static void Attempt(Action write)
    {
        try
        {
            write();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }

    private void Append(byte[] line)
    {
        if (Open().Position + line.Length > maxBytes)
        {
            Close();
            File.Move(path, path + ".1", overwrite: true);
        }

        Open().Write(line.AsSpan(0, (int)Math.Min(line.Length, maxBytes)));
    }

    [GeneratedRegex("</?color(=[^>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex Colour();

    private FileStream Open() => _file ??= new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);

    private void Close()
    {
        _file?.Dispose();
        _file = null;
    }
}
