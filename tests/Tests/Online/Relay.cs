using System.Net;
using System.Net.Sockets;

namespace VarnelApp.Tests.Online;

/// <summary>
/// Stands between devices and a server, and passes their traffic on until it is cut. After that it swallows every byte but
/// keeps the connections open: a network that has died without a word, as it does while a machine sleeps.
/// </summary>
public sealed class Relay : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _closing = new();
    private volatile bool _isCut;

    public Relay(Uri server)
    {
        _listener.Start();
        Address = new UriBuilder(server) { Port = ((IPEndPoint)_listener.LocalEndpoint).Port }.Uri;
        _ = Accept(server);
    }

    public Uri Address { get; }

    public void Cut() => _isCut = true;

    public void Dispose()
    {
        _closing.Cancel();
        _listener.Dispose();
    }

    private async Task Accept(Uri server)
    {
        try
        {
            while (true)
            {
                var device = await _listener.AcceptTcpClientAsync(_closing.Token);
                var upstream = new TcpClient();
                await upstream.ConnectAsync(server.Host, server.Port, _closing.Token);
                _ = Pass(device, upstream);
                _ = Pass(upstream, device);
            }
        }
        catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    private async Task Pass(TcpClient from, TcpClient to)
    {
        using (from)
        {
            var buffer = new byte[16 * 1024];
            try
            {
                for (int read; (read = await from.GetStream().ReadAsync(buffer, _closing.Token)) > 0;)
                {
                    if (!_isCut)
                    {
                        await to.GetStream().WriteAsync(buffer.AsMemory(0, read), _closing.Token);
                    }
                }
            }
            catch (Exception exception) when (exception is OperationCanceledException or IOException or ObjectDisposedException)
            {
            }
        }
    }
}
