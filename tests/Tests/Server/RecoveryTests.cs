using System.Buffers;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using MimeKit;
using SmtpServer;
using SmtpServer.ComponentModel;
using SmtpServer.Protocol;
using SmtpServer.Storage;
using VarnelApp.Playtest;
using VarnelApp.Server;

namespace VarnelApp.Tests.Server;

public sealed class RecoveryTests
{
    private const string Form = "application/x-www-form-urlencoded";

    [Fact]
    public async Task AMailedLinkChangesThePasswordOnceAndEndsEverySignIn()
    {
        using var inbox = new Inbox();
        var log = new CapturedLog();
        using var server = new TestServer(
            configure: options => options.Smtp = new SmtpOptions { Host = "127.0.0.1", Port = inbox.Port }, logging: log.Attach);
        using var client = new RawClient(server.Address);
        server.Register("Ida");
        var before = await client.SignIn("Ida", TestServer.Password);

        var unknown = await client.Post("api/recovery", """{"Email":"nobody@example.org"}""");
        var known = await client.Post("api/recovery", """{"Email":"IDA@example.org"}""");
        Assert.Equal((200, unknown), (known.Status, known));
        var mail = await Eventually.Get(inbox.Messages.SingleOrDefault);
        Assert.Equal("Ida@example.org", mail.To.ToString());
        var link = LinkIn(mail.TextBody!);

        Assert.Contains("<form", (await client.Get(link)).Body);
        Assert.Equal(400, (await client.Post(link, "password=new+secret&again=other", type: Form)).Status);
        Assert.Equal(200, (await client.Post(link, "password=new+secret&again=new+secret", type: Form)).Status);
        Assert.Equal(410, (await client.Post(link, "password=stolen&again=stolen", type: Form)).Status);

        Assert.Equal(200, (await client.SignIn("Ida", "new secret")).Status);
        Assert.Equal(401, (await client.SignIn("Ida", TestServer.Password)).Status);
        Assert.Equal(401, (await client.SignInSaved(before["SavedId"])).Status);
        Assert.Equal(401, (await client.Get("api/account", before["Token"])).Status);
        string[] secrets = [link.Split("token=")[1], "new secret", TestServer.Password, before["Token"], before["SavedId"]];
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, string.Concat(log.Lines)));
    }

    [Fact]
    public async Task WithoutAMailServerTheLogNamesAFileWhoseLinkExpires()
    {
        var (log, clock) = (new CapturedLog(), new MovableClock());
        using var server = new TestServer(logging: log.Attach, time: clock);
        using var client = new RawClient(server.Address);
        server.Register("Ida");

        Assert.Equal(400, (await client.Post("api/recovery", """{"Email":"Ida"}""")).Status);
        await client.Post("api/recovery", """{"Email":"Ida@example.org"}""");
        var line = await Eventually.Get(() => log.Lines.FirstOrDefault(line => line.Contains(server.Options.DataFolder)));
        var link = LinkIn(File.ReadAllText(line[line.IndexOf(server.Options.DataFolder, StringComparison.Ordinal)..]));

        Assert.Equal(200, (await client.Get(link)).Status);
        clock.Ahead = TimeSpan.FromMinutes(61);
        Assert.Equal(410, (await client.Post(link, "password=too+late&again=too+late", type: Form)).Status);
    }

    [Fact]
    public async Task AFloodOfRequestsLeavesOnlyAFewMailsAndOtherUsersOfTheMachineCannotReadThem()
    {
        var log = new CapturedLog();
        using var server = new TestServer(logging: log.Attach);
        using var client = new RawClient(server.Address);
        server.Register("Ida");
        server.Register("Bob");

        foreach (var name in Enumerable.Repeat("Ida", 10).Append("Bob"))
        {
            Assert.Equal(200, (await client.Post("api/recovery", $$"""{"Email":"{{name}}@example.org"}""")).Status);
        }

        // Requests are served in order, so Bob's is the last.
        var folder = server.Options.DataFolder;
        IEnumerable<string> Mails() =>
            log.Lines.Where(line => line.Contains(folder)).Select(line => line[line.IndexOf(folder)..]);
        await Eventually.Holds(() => Mails().Any(mail => File.ReadAllText(mail).Contains("Hello Bob")));
        Assert.Equal(3 + 1, Mails().Count());
        foreach (var file in Mails().Append(Path.Join(folder, "tolvaren.db")))
        {
            Assert.True(OperatingSystem.IsWindows() || !File.GetUnixFileMode(file).HasFlag(UnixFileMode.OtherRead), file);
        }
    }

    private static string LinkIn(string text) => Regex.Match(text, @"http\S+").Value;

    private sealed class Inbox : MessageStore, IDisposable
    {
        private readonly CancellationTokenSource _closing = new();

        public Inbox()
        {
            using (var probe = new TcpListener(IPAddress.Loopback, 0))
            {
                probe.Start();
                Port = ((IPEndPoint)probe.LocalEndpoint).Port;
            }

            var options = new SmtpServerOptionsBuilder()
                .ServerName("localhost")
                .Endpoint(endpoint => endpoint.Endpoint(new IPEndPoint(IPAddress.Loopback, Port)))
                .Build();
            var services = new ServiceProvider();
            services.Add(this);
            _ = new SmtpServer.SmtpServer(options, services).StartAsync(_closing.Token);
        }

        public int Port { get; }

        public ConcurrentQueue<MimeMessage> Messages { get; } = [];

        public override Task<SmtpResponse> SaveAsync(
            ISessionContext context, IMessageTransaction transaction, ReadOnlySequence<byte> buffer, CancellationToken cancel)
        {
            Messages.Enqueue(MimeMessage.Load(new MemoryStream(buffer.ToArray()), cancel));
            return Task.FromResult(SmtpResponse.Ok);
        }

        public void Dispose() => _closing.Cancel();
    }
}
