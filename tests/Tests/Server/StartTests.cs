/*
 * Checks that starting the game server on a port in use fails with an IOException that names the
 * cause, and that the log stays empty.
 */
using System.Net;
using System.Net.Sockets;
using VarnelApp.Server;

namespace VarnelApp.Tests.Server;

public sealed class StartTests
{
    [Fact]
    public async Task A_server_whose_port_is_taken_says_so_and_logs_nothing_else()
    {
        // Port 0 lets the system pick a free port, which this listener holds until the test ends.
        using var squatter = new TcpListener(IPAddress.Loopback, 0);
        squatter.Start();
        using var folder = new TempFolder();
        var log = new CapturedLog();
        var options = new ServerOptions
        {
            Urls = $"http://127.0.0.1:{((IPEndPoint)squatter.LocalEndpoint).Port}",
            DataFolder = folder["data"],
            ContentFolder = folder.Path,
        };

        var refusal = await Assert.ThrowsAsync<IOException>(() => GameServer.StartAsync(options, log.Attach));

        Assert.Contains("address already in use", refusal.Message);
        Assert.Empty(log.Lines);
    }
}
