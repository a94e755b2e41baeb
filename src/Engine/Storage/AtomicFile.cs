using System.Text;

namespace VarnelApp.Engine;

/// <summary>Writes a file so that a crash leaves the old content or the new, never half.</summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".partial";

    public static void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + TemporarySuffix;
        var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // On a full disk the half-written copy would hold on to the last free bytes.
            File.Delete(temporary);
            throw;
        }
    }
}
