/*
 * Checks password recovery from the request for a mail to the use of its link, and the limits
 * along the way. A test mail server, or the files that the server writes and logs when it has
 * none, supplies the mail, and the link is cut out of its text. Mail goes out after the reply has
 * been sent, so the tests poll the inbox or the log before they look. Clocks, forwarded addresses,
 * a mute mail server and a full disk bring about expiry, separate clients, a blocked queue and
 * failed writing.
 */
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
        // Points the server at the inbox's port, so mails arrive as parsed messages instead of
        // files.
        using var server = new TestServer(
            configure: options => options.Smtp = new SmtpOptions { Host = "127.0.0.1", Port = inbox.Port }, logging: log.Attach);
        using var client = new RawClient(server.Address);
        server.Register("Ida");
        // Signed in before the reset. Its token and saved sign-in must both stop working once the
        // password changes.
        var before = await client.SignIn("Ida", TestServer.Password);

        // The player has forgotten the password, and tried until told to wait.
        for (var guess = 0; guess < 6; guess++)
        {
            await client.SignIn("Ida", "forgotten");
        }

        var unknown = await client.Post("api/recovery", """{"Email":"nobody@example.org"}""");
        var known = await client.Post("api/recovery", """{"Email":"IDA@example.org"}""");
        // The whole replies are compared, not just their status, so an unknown address cannot be
        // told from a registered one.
        Assert.Equal((200, unknown), (known.Status, known));
        // SingleOrDefault gives null until a mail is there, which keeps the polling going, and
        // throws if there are two, so the unknown address cannot have been mailed unnoticed.
        var mail = await Eventually.Get(inbox.Messages.SingleOrDefault);
        // The mail goes to the address as registered, not in the capitals it was asked for with.
        Assert.Equal("Ida@example.org", mail.To.ToString());
        Assert.Contains("To choose a new password for your Tolvaren account, open this link:", mail.TextBody);
        var link = LinkIn(mail.TextBody!);

        // Opening the page must not use up the link, since the form is posted to the same address.
        // The mismatched passwords after it must not either.
        Assert.Contains("<form", (await client.Get(link)).Body);
        Assert.Equal(400, (await client.Post(link, "password=new+secret&again=other", type: Form)).Status);
        Assert.Equal(200, (await client.Post(link, "password=new+secret&again=new+secret", type: Form)).Status);
        // The successful change has spent the link, so a second use gets 410 and leaves the
        // password alone.
        Assert.Equal(410, (await client.Post(link, "password=stolen&again=stolen", type: Form)).Status);

        // The clock has not moved since the six wrong guesses, so the reset itself has to lift the
        // wait. A plus sign in the form stands for a space, hence "new secret".
        Assert.Equal(200, (await client.SignIn("Ida", "new secret")).Status);
        Assert.Equal(401, (await client.SignIn("Ida", TestServer.Password)).Status);
        Assert.Equal(401, (await client.SignInSaved(before["SavedId"])).Status);
        Assert.Equal(401, (await client.Get("api/account", before["Token"])).Status);
        // The link's token, both passwords and the earlier sign-in's two secrets must not turn up
        // in the captured log.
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
        // The log line ends with the path of the mail file, so everything from the data folder
        // onwards can be opened as it stands.
        var line = await Eventually.Get(() => log.Lines.FirstOrDefault(line => line.Contains(server.Options.DataFolder)));
        var link = LinkIn(File.ReadAllText(line[line.IndexOf(server.Options.DataFolder, StringComparison.Ordinal)..]));

        Assert.Equal(200, (await client.Get(link)).Status);
        // The link still opened a moment ago, so the 61 minutes are what ends it.
        clock.Ahead = TimeSpan.FromMinutes(61);
        Assert.Equal(410, (await client.Post(link, "password=too+late&again=too+late", type: Form)).Status);
    }

    [Fact]
    public async Task TwentyAccountsOnOneAddressGetNoMoreMailsThanItsLimitAndOtherUsersOfTheMachineCannotReadThem()
    {
        var log = new CapturedLog();
        using var server = new TestServer(logging: log.Attach);
        using var client = new RawClient(server.Address);
        for (var number = 0; number < 20; number++)
        {
            var account = $$"""{"Username":"player{{number}}","Password":"secret","Email":"family@example.org"}""";
            Assert.Equal(200, (await client.Post("api/register", account)).Status);
        }

        server.Register("Bob");
        var replies = new List<Reply>();
        // Twelve requests in all: ten for the family address, one for the same address in
        // capitals, and one for Bob.
        foreach (var address in Enumerable.Repeat("family", 10).Append("FAMILY").Append("Bob"))
        {
            replies.Add(await client.Post("api/recovery", $$"""{"Email":"{{address}}@example.org"}"""));
        }

        // Three requests for the family address pass and the other eight, counting the one in
        // capitals, get 429. Bob's 200 shows that the limit belongs to the address, not to the
        // client that asks.
        Assert.Equal([.. Enumerable.Repeat(200, 3), .. Enumerable.Repeat(429, 8), 200], replies.Select(reply => reply.Status));
        Assert.Contains("sent to this address several times", replies[^2].Body);

        // Requests are served in order, so Bob's is the last.
        var folder = server.Options.DataFolder;
        // Evaluated anew on each call, so it picks up log lines that have come in since.
        IEnumerable<string> Mails() =>
            log.Lines.Where(line => line.Contains(folder)).Select(line => line[line.IndexOf(folder)..]);
        await Eventually.Holds(() => Mails().Any(mail => File.ReadAllText(mail).Contains("Bob: http")));
        Assert.Equal(3 + 1, Mails().Count());
        // One mail lists a link for all twenty accounts, so the limit counts mails and not
        // accounts. SkipLast leaves out Bob's.
        Assert.All(Mails().SkipLast(1), mail => Assert.Equal(20, Regex.Matches(File.ReadAllText(mail), "token=").Count));
        // The message is parsed first because the raw file may break or encode this long line.
        Assert.All(Mails().SkipLast(1), mail => Assert.Contains(
            "To choose a new password for one of your Tolvaren accounts, open the link after its name:",
            MimeMessage.Load(mail, TestContext.Current.CancellationToken).TextBody));
        foreach (var file in Mails().Append(Path.Join(folder, "tolvaren.db")))
        {
            // Unix file modes cannot be read on Windows, so the check passes there without
            // looking. The file's path is the failure message.
            Assert.True(OperatingSystem.IsWindows() || !File.GetUnixFileMode(file).HasFlag(UnixFileMode.OtherRead), file);
        }
    }

    [Fact]
    public async Task OneClientAsksForOnlySoManyMailsAndAnotherClientsFirstRequestIsMailed()
    {
        var log = new CapturedLog();
        // Trusting this machine as a proxy lets the two clients below count as different
        // addresses.
        using var server = new TestServer(configure: options => options.TrustedProxies = "127.0.0.1", logging: log.Attach);
        server.Register("Ida");
        using var flooder = new RawClient(server.Address) { ForwardedFor = "203.0.113.1" };
        using var owner = new RawClient(server.Address) { ForwardedFor = "203.0.113.2" };

        var replies = new List<Reply>();
        for (var number = 0; number < 30; number++)
        {
            // A new address each time keeps the limit per address out of play. None of them is
            // registered, and they count all the same.
            replies.Add(await flooder.Post("api/recovery", $$"""{"Email":"nobody{{number}}@example.org"}"""));
        }

        Assert.Equal([.. Enumerable.Repeat(200, 10), .. Enumerable.Repeat(429, 20)], replies.Select(reply => reply.Status));
        Assert.Contains("asked for from here lately. Try again in 60 minutes.", replies[^1].Body);
        Assert.Equal(200, (await owner.Post("api/recovery", """{"Email":"Ida@example.org"}""")).Status);
        var folder = server.Options.DataFolder;
        // Looks into the files, since a logged path alone does not say whose mail it is.
        await Eventually.Holds(() => log.Lines.Any(line => line.Contains(folder)
            && File.ReadAllText(line[line.IndexOf(folder, StringComparison.Ordinal)..]).Contains("Ida: http")));
    }

    [Fact]
    public async Task ARequestWaitsItsTurnAtABusyServerAndOneTurnedAwayIsNotCounted()
    {
        // A mail server that takes the connection and never greets holds the first mail up while the queue fills.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        // The system completes connections for a listening socket even if nobody accepts them, so
        // the mail server seems to be there but says nothing.
        silent.Start();
        var mail = new SmtpOptions { Host = "127.0.0.1", Port = ((IPEndPoint)silent.LocalEndpoint).Port };
        // With one mail allowed per address, a request that was turned away but counted would
        // spoil Bob's second try. The limit per client is lifted, as the whole flood comes from
        // one.
        using var server = new TestServer(configure: options =>
            (options.Smtp, options.MaxRecoveryMails, options.MaxRecoveryRequests) = (mail, 1, int.MaxValue));
        using var client = new RawClient(server.Address);
        server.Register("Ida");
        server.Register("Bob");
        Task<Reply> Ask(string email) => client.Post("api/recovery", $$"""{"Email":"{{email}}"}""");

        Assert.Equal(200, (await Ask("Ida@example.org")).Status);
        // Unknown addresses take up places in the queue too, behind Ida's mail, which is stuck.
        var flood = await Task.WhenAll(Enumerable.Range(0, 1000).Select(number => Ask($"nobody{number}@example.org")));
        Assert.All(flood, reply => Assert.Equal(200, reply.Status));
        var busy = await Ask("Bob@example.org");
        Assert.Equal((503, "The server is busy. Try again later."), (busy.Status, busy["Message"]));

        var waiting = Ask("Bob@example.org");
        // Gives the second request time to reach the server and start waiting before the block is
        // removed.
        await Task.Delay(1000, TestContext.Current.CancellationToken);
        // Closing the listener makes the stuck mail fail, and the queue moves on. The waiting
        // request is then accepted, not refused as a second one from Bob's address.
        silent.Stop();
        Assert.Equal(200, (await waiting).Status);
    }

    [Fact]
    public async Task WithoutAMailServerOnlyTheNewestMailsAreKeptAndAFullDiskLeavesNone()
    {
        var log = new CapturedLog();
        using var server = new TestServer(configure: options => options.MaxKeptMails = 2, logging: log.Attach);
        using var client = new RawClient(server.Address);
        string[] names = ["Ida", "Bob", "Cyd", "Dag"];
        foreach (var name in names)
        {
            server.Register(name);
            await client.Post("api/recovery", $$"""{"Email":"{{name}}@example.org"}""");
        }

        var folder = Path.Join(server.Options.DataFolder, "mail");
        // Waits for all four log lines, since files may still be written or removed before that.
        await Eventually.Holds(() => log.Lines.Count(line => line.Contains(folder)) == names.Length);
        // Each name has three letters and stands at positions 4 to 6 of the file. Sorting the
        // paths puts the mails in the order they were written.
        Assert.Equal(["Cyd", "Dag"], Directory.GetFiles(folder).Order().Select(mail => File.ReadAllText(mail)[4..7]));

        using var disk = SmallDisk.Mount(megabytes: 1);
        disk.Fill();
        Directory.Delete(folder, recursive: true);
        // Replaces the mail folder with a link to the full disk, so the next mail fails while
        // being written and not for want of a folder.
        Directory.CreateSymbolicLink(folder, disk.Path);
        await client.Post("api/recovery", """{"Email":"Ida@example.org"}""");
        await Eventually.Holds(() => log.Lines.Any(line => line.Contains("could not be sent: No space left on device")));
        // Only the filler is left, so the failed write has cleaned up its partial file.
        Assert.Equal(["filler"], Directory.GetFiles(disk.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// Takes the first run of characters from "http" up to white space. Without a match it gives an
    /// empty string, not null.
    /// </summary>
    private static string LinkIn(string text) => Regex.Match(text, @"http\S+").Value;

    /// <summary>
    /// A mail server within the test process that is its own message store: the SMTP library hands
    /// finished messages to SaveAsync, which queues them for the test.
    /// </summary>
    private sealed class Inbox : MessageStore, IDisposable
    {
        private readonly CancellationTokenSource _closing = new();

        public Inbox()
        {
            // Port 0 makes the system pick a free port. The probe is closed again before the mail
            // server binds to that number, as two listeners cannot share it.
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
            // Not awaited, because the task runs until the token is cancelled.
            _ = new SmtpServer.SmtpServer(options, services).StartAsync(_closing.Token);
        }

        public int Port { get; }

        /// <summary>
        /// Filled by the mail server's threads while the test reads it, so it has to be a
        /// concurrent collection.
        /// </summary>
        public ConcurrentQueue<MimeMessage> Messages { get; } = [];

        public override Task<SmtpResponse> SaveAsync(
            ISessionContext context, IMessageTransaction transaction, ReadOnlySequence<byte> buffer, CancellationToken cancel)
        {
            // The message may come in several segments, so it is copied into one array before it
            // is parsed.
            Messages.Enqueue(MimeMessage.Load(new MemoryStream(buffer.ToArray()), cancel));
            return Task.FromResult(SmtpResponse.Ok);
        }

        public void Dispose() => _closing.Cancel();
    }
}
