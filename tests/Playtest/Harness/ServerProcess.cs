using System.Diagnostics;
using VarnelApp.Server;

namespace VarnelApp.Playtest;

/// <summary>The stand-alone server in a process of its own. Disposing it kills it without warning.</summary>
public sealed class ServerProcess(Process process, Uri address) : IAsyncDisposable
{
    private const string Banner = "Listening on ";

    public Uri Address => address;

    public long PeakMemoryBytes
    {
        get
        {
            process.Refresh();
            return process.PeakWorkingSet64;
        }
    }

    /// <param name="folder">Serves as the data folder, and as the content folder unless another is named.</param>
    public static async Task<ServerProcess> Start(string folder, string? content = null)
    {
        var program = typeof(GameServer).Assembly.Location;
        string[] arguments = [program, "--urls", "http://127.0.0.1:0", "--data", folder, "--content", content ?? folder];
        var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line.StartsWith(Banner, StringComparison.Ordinal))
            {
                // Keeps the pipe empty, so that the server never blocks on its log.
                _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
                return new ServerProcess(process, new Uri(line[Banner.Length..]));
            }
        }

        throw new InvalidOperationException("The server ended without listening.");
    }

    public async ValueTask DisposeAsync()
    {
        process.Kill();
        await process.WaitForExitAsync();
        process.Dispose();
    }
}
