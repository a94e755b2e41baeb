using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using VarnelApp.Engine;

namespace VarnelApp.Desktop;

/// <summary>
/// Writes the whole log to a file, and to the console what a player needs to see there: the notices, warnings and errors, or
/// every line when asked to be verbose. A full file replaces the one before it, so two at most exist: by default half a
/// megabyte together, the last few thousand lines, which is what shows how a fault came about.
/// </summary>
public sealed partial class PlatformLog(string path, TextWriter console, bool verbose = false, long maxBytes = 256 << 10)
    : IDisposable
{
    public const string FileName = "tolvaren.log";

    private readonly Lock _gate = new();
    private FileStream? _file;

    /// <summary>May be called from any thread.</summary>
    public void Write(LogEntry entry)
    {
        var level = entry.Level <= LogLevel.Notice ? "" : $"[{entry.Level}] ";
        // The colours are meant for the log viewer in the game; a terminal or an editor would show them as tags.
        var message = Colour().Replace(entry.Message, "");
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} {level}{message}\n");
        lock (_gate)
        {
            // A full disk or a closed terminal costs log lines, never the game.
            if (verbose || entry.Level >= LogLevel.Notice)
            {
                Attempt(() => console.Write(line));
            }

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
