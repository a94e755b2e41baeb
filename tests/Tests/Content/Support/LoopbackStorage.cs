using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace VarnelApp.Tests.Content;

/// <summary>A file server on a bare socket, so that it can also misbehave in ways that a real one refuses to.</summary>
internal sealed class LoopbackStorage : IDisposable
{
    /// <summary>In place of a status: announces the whole body, sends half and hangs up.</summary>
    public const int CutShort = -1;

    /// <summary>In place of a status: sends half of the body and then nothing more.</summary>
    public const int Stall = -2;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public LoopbackStorage()
    {
        _listener.Start();
        _ = Task.Run(Accept);
    }

    public ConcurrentDictionary<string, string> Files { get; } = new();

    public ConcurrentDictionary<string, int> Faults { get; } = new();

    public string AddressOf(string key) => $"http://{_listener.LocalEndpoint}/?{Uri.EscapeDataString(key)}";

    public void Dispose() => _listener.Dispose();

    private async Task Accept()
    {
        while (true)
        {
            _ = Answer(await _listener.AcceptSocketAsync());
        }
    }

    private async Task Answer(Socket socket)
    {
        await using var stream = new NetworkStream(socket, ownsSocket: true);
        using var reader = new StreamReader(stream);
        var key = Uri.UnescapeDataString((await reader.ReadLineAsync())!.Split(' ')[1][2..]);
        while (await reader.ReadLineAsync() is { Length: > 0 })
        {
        }

        var status = Faults.GetValueOrDefault(key, Files.TryGetValue(key, out var text) ? 200 : 404);
        var body = Encoding.UTF8.GetBytes(text ?? "");
        var head = $"HTTP/1.1 {Math.Max(status, 200)} X\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. status < 0 ? body[..(body.Length / 2)] : body]);
        if (status == Stall)
        {
            await reader.ReadToEndAsync();
        }
    }
}
