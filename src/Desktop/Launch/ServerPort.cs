using System.Globalization;
using VarnelApp.Engine;

namespace VarnelApp.Desktop;

/// <summary>
/// The port of the game's own server, kept in its data folder from one run to the next: the links that the server writes,
/// such as a recovery mail's, name it, and must still lead there after the game was started again.
/// </summary>
internal static class ServerPort
{
    private const string FileName = "port";
    private const int FirstUnprivileged = 1024;

    /// <summary>The port of the last run, or null when there is none that could be listened on.</summary>
    public static int? Saved(string serverFolder)
    {
        try
        {
            var text = File.ReadAllText(Path.Combine(serverFolder, FileName));
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var port)
                && port is >= FirstUnprivileged and <= ushort.MaxValue
                    ? port
                    : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <returns>Why it could not be kept, or null.</returns>
    public static string? Keep(string serverFolder, int port)
    {
        if (Saved(serverFolder) == port)
        {
            return null;
        }

        try
        {
            AtomicFile.WriteText(Path.Combine(serverFolder, FileName), port.ToString(CultureInfo.InvariantCulture));
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception.Message;
        }
    }
}
