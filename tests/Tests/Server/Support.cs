/*
 * Holds the helpers that the server tests share. RawClient sends plain HTTP and returns each
 * answer as a Reply, Guest queues the notices of a real room connection for reading in order, and
 * BareSocket speaks the room protocol by hand to send malformed text or read slowly. The others
 * move the clock, collect the log, wait for a condition and count stored tokens. A Guest has to be
 * opened through Connect, and most of its waits give up after a minute.
 */
using System.Collections.Concurrent;
using System.Net.Http.Headers;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using System.Threading.Channels;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Protocol;

namespace VarnelApp.Tests.Server;

/// <summary>
/// Equality is by value, so a test can compare status and body at once.
/// </summary>
public sealed record Reply(int Status, string Body)
{
    public JsonNode Json => JsonNode.Parse(Body)!;

    /// <summary>
    /// Reads a string at the top level of the body. A missing key gives null despite the declared
    /// type, and a value that is not a string throws.
    /// </summary>
    public string this[string key] => (string)Json[key]!;
}

/// <summary>Speaks to a server in hand-written text, as any other program could.</summary>
public sealed class RawClient(Uri server) : IDisposable
{
    /// <summary>
    /// A proxy configured on the machine must not come between the test and the server.
    /// </summary>
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server };

    /// <summary>The title id that every request names, if any.</summary>
    public string? Title { get; init; }

    /// <summary>The client that every request claims to be forwarded for, in each way that proxies say it.</summary>
    public string? ForwardedFor { get; init; }

    public Task<Reply> Get(string route, string? token = null) => Send(HttpMethod.Get, route, null, token);

    public Task<Reply> Post(string route, string body, string? token = null, string type = "application/json") =>
        Send(HttpMethod.Post, route, new StringContent(body, Encoding.UTF8, type), token);

    public Task<Reply> SignIn(string name, string password) =>
        Post("api/sign-in", $$"""{"Username":"{{name}}","Password":"{{password}}","Remember":true}""");

    public Task<Reply> SignInSaved(string savedId) => Post("api/sign-in-saved", $$"""{"SavedId":"{{savedId}}"}""");

    /// <summary>
    /// The quotes are escaped because the record is itself a string inside the JSON body: id c1 is
    /// sent as {\"ID\":\"c1\"}. A token given separately lets a request name one account while
    /// signed in as another.
    /// </summary>
    public Task<Reply> CreateCharacter(Session owner, string id, string? token = null) =>
        CreateRecord(owner, $$"""{\"ID\":\"{{id}}\"}""", token);

    /// <param name="record">The record as it is written inside a JSON string.</param>
    public Task<Reply> CreateRecord(Session owner, string record, string? token = null) => Post(
        "api/functions/CreatePlayerCharacter",
        $$"""
        { "CharacterName": "Ida", "TolvarenID": "{{owner.AccountId}}",
          "CharacterData": { "characterModelData": "{{record}}" } }
        """,
        token ?? owner.Token);

    public void Dispose() => _http.Dispose();

    private async Task<Reply> Send(HttpMethod method, string route, HttpContent? content, string? token)
    {
        // As written: the library would otherwise resolve ".." before the server ever saw it.
        var options = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        // An address handed out by the server is used whole. Any other route is appended as text
        // to the server's address, which ends in a slash, so routes are written without a leading
        // one.
        var address = new Uri(route.StartsWith("http", StringComparison.Ordinal) ? route : server + route, options);
        using var request = new HttpRequestMessage(method, address) { Content = content };
        // With a large body the client first asks whether to go on, so the server can refuse
        // before the body is sent. Without content the comparison with null is false.
        request.Headers.ExpectContinue = content?.Headers.ContentLength > 100_000;
        request.Headers.Authorization = token is null ? null : new AuthenticationHeaderValue("Bearer", token);
        if (Title is not null)
        {
            request.Headers.Add(Wire.TitleHeader, Title);
        }

        if (ForwardedFor is not null)
        {
            request.Headers.Add("X-Forwarded-For", ForwardedFor);
            // For "a, b" the three headers read "a, b", then "a" alone, then "for=a, for=b". The
            // entries must be separated by a comma and a space, as the last split looks for both.
            request.Headers.Add("X-Real-IP", ForwardedFor.Split(",")[0]);
            request.Headers.Add("Forwarded", string.Join(", ", ForwardedFor.Split(", ").Select(client => $"for={client}")));
        }

        using var response = await _http.SendAsync(request);
        return new Reply((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }
}

/// <summary>A room connection whose notices are read one by one.</summary>
public sealed class Guest : IAsyncDisposable
{
    /// <summary>
    /// Unbounded, so the connection's callback can add a notice without waiting for the test to
    /// read it.
    /// </summary>
    private readonly Channel<object> _notices = Channel.CreateUnbounded<object>();

    private Guest(Uri server, string token, string version) => Send = new RoomConnection(
        server, token, version, notice => _notices.Writer.TryWrite(notice), () => _notices.Writer.TryComplete());

    public RoomConnection Send { get; }

    /// <summary>
    /// A channel completes only when it is closed and also empty, so notices left unread keep this
    /// waiting until it times out. Read or drain them first.
    /// </summary>
    public Task Closed => _notices.Reader.Completion.WaitAsync(TimeSpan.FromMinutes(1));

    public static async Task<Guest> Connect(Uri server, Session session, string version = "1.0")
    {
        var guest = new Guest(server, session.Token, version);
        await guest.Send.Open();
        return guest;
    }

    /// <summary>
    /// The type must match exactly, and a notice of any other kind fails the test. Use Skip where
    /// others may come in between.
    /// </summary>
    public async Task<T> Next<T>() =>
        Assert.IsType<T>(await _notices.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromMinutes(1)));

    /// <summary>Reads past the notices of other kinds.</summary>
    public async Task<T> Skip<T>()
    {
        while (true)
        {
            // The minute applies to each notice and not to the whole search.
            if (await _notices.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromMinutes(1)) is T notice)
            {
                return notice;
            }
        }
    }

    public async Task<RefusalReason> Refusal() => (await Next<RoomRefusal>()).Reason;

    /// <summary>Opens a room under a four-letter code of the server's choosing.</summary>
    public async Task<RoomEntry> Create(params string[] expected)
    {
        // Waits for the entry as the very next notice, so earlier ones must have been read, and a
        // refusal fails the test here.
        await Send.Create(new CreateRoomRequest(1, "BCDF", new PropertyTable().Set("sync", 417), expected));
        return await Next<RoomEntry>();
    }

    public Task Join(string code, params string[] otherSessions) => Send.Join(new JoinRoomRequest(1, code, otherSessions));

    /// <summary>All that has come and not been read, once the server has answered what went before.</summary>
    public async Task<List<object>> Drain()
    {
        await Send.RoundTrip();
        List<object> notices = [];
        while (_notices.Reader.TryRead(out var notice))
        {
            notices.Add(notice);
        }

        return notices;
    }

    public async Task AssertNothingCame()
    {
        // Without the round trip this could pass merely because a notice was still on its way.
        await Send.RoundTrip();
        Assert.False(_notices.Reader.TryRead(out var notice), $"Unexpected: {notice}");
    }

    public ValueTask DisposeAsync() => Send.DisposeAsync();
}

/// <summary>A room connection written by hand, which can send what no client of ours would.</summary>
public static class BareSocket
{
    /// <summary>Joins the room, and then sends the text as it is.</summary>
    public static Task<ClientWebSocket> Join(TestServer server, Session session, string code, string text) => Open(
        server,
        session,
        $$"""{"type":1,"target":"Join","arguments":[{"Attempt":1,"Code":"{{code}}","OtherSessions":[]}]}""",
        text);

    /// <summary>Opens a room, and reads as far as its code.</summary>
    public static async Task<(ClientWebSocket Socket, string Code)> Create(TestServer server, Session session)
    {
        var socket = await Open(server, session,
            """{"type":1,"target":"Create","arguments":[{"Attempt":1,"Code":"BCDF","Properties":{},"ExpectedUsers":[]}]}""", "");
        var (text, buffer) = (new StringBuilder(), new byte[1 << 12]);
        var code = Match.Empty;
        // The answer may arrive in several parts, so the pattern is tried on all the text so far.
        // Match.Empty counts as no success, which lets the loop begin.
        while (!(code = Regex.Match(text.ToString(), "\"Code\":\"([A-Z]+)\"")).Success)
        {
            var part = await socket.ReceiveAsync(buffer, TestContext.Current.CancellationToken);
            text.Append(Encoding.UTF8.GetString(buffer, 0, part.Count));
        }

        return (socket, code.Groups[1].Value);
    }

    /// <summary>
    /// The record separator ends each message in SignalR's JSON protocol, so several messages can
    /// travel in one frame.
    /// </summary>
    public static Task Send(ClientWebSocket socket, params string[] messages) => socket.SendAsync(
        Encoding.UTF8.GetBytes(string.Concat(messages.Select(message => message + '\u001e'))), WebSocketMessageType.Text, true,
        TestContext.Current.CancellationToken);

    /// <summary>Reads as over a slow line; by default at about 640 kB a second.</summary>
    public static async Task Sip(ClientWebSocket socket, int bytesPerSecond = 10 << 16)
    {
        // A tenth of the rate is read, then a tenth of a second is waited: 10 << 16 is 655,360
        // bytes a second, so each cup holds 65,536.
        for (var cup = new byte[bytesPerSecond / 10]; socket.State == WebSocketState.Open; await Task.Delay(100))
        {
            for (var filled = 0; filled < cup.Length && socket.State == WebSocketState.Open;)
            {
                // One receive may bring less than was asked for, hence the inner loop that fills
                // the cup before pausing.
                filled += (await socket.ReceiveAsync(cup.AsMemory(filled), CancellationToken.None)).Count;
            }
        }
    }

    /// <summary>All that comes until the server closes the connection.</summary>
    public static async Task<string> ReadToEnd(ClientWebSocket socket)
    {
        var (text, buffer) = (new StringBuilder(), new byte[1 << 16]);
        try
        {
            for (var part = await socket.ReceiveAsync(buffer, CancellationToken.None);
                part.MessageType != WebSocketMessageType.Close;
                part = await socket.ReceiveAsync(buffer, CancellationToken.None))
            {
                text.Append(Encoding.UTF8.GetString(buffer, 0, part.Count));
            }
        }
        catch (WebSocketException)
        {
        }

        return text.ToString();
    }

    private static async Task<ClientWebSocket> Open(TestServer server, Session session, string command, string text)
    {
        var cancel = TestContext.Current.CancellationToken;
        var socket = new ClientWebSocket { Options = { Proxy = null, KeepAliveInterval = TimeSpan.Zero } };
        socket.Options.SetRequestHeader("Authorization", $"Bearer {session.Token}");
        await socket.ConnectAsync(new Uri($"ws://{server.Address.Authority}/rooms?version=1.0"), cancel);
        // The separator goes between the messages and not after the last. The handshake and the
        // command are thus complete, while the caller's text goes out unended: an empty one adds
        // nothing, and an unfinished one stays unfinished.
        string[] messages = ["""{"protocol":"json","version":1}""", """{"type":6}""", command, text];
        await socket.SendAsync(Encoding.UTF8.GetBytes(string.Join('\u001e', messages)), WebSocketMessageType.Text, true, cancel);
        return socket;
    }
}

/// <summary>
/// Shifts only the time of day. Timers and timestamps still come from the base class and run at
/// their usual pace, so moving Ahead by an hour makes no timer fire.
/// </summary>
public sealed class MovableClock : TimeProvider
{
    public TimeSpan Ahead { get; set; }

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Ahead;
}

/// <summary>
/// Serves as provider and logger at once: every category gets this same object, so all lines end up
/// in one queue. The queue is concurrent because a server logs from several threads.
/// </summary>
public sealed class CapturedLog : ILoggerProvider, ILogger
{
    public ConcurrentQueue<string> Lines { get; } = [];

    public void Attach(ILoggingBuilder logging) => logging.SetMinimumLevel(LogLevel.Trace).AddProvider(this);

    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    /// <summary>
    /// The exception is appended to the message, so a test can search a line for either.
    /// </summary>
    public void Log<TState>(
        LogLevel level, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> format) =>
        Lines.Enqueue($"{format(state, exception)}{exception}");

    public void Dispose()
    {
    }
}

public static class Eventually
{
    public static async Task<T> Get<T>(Func<T?> look) where T : class
    {
        // The value is looked up once more after the wait, so what is looked for should stay in
        // place once it has appeared.
        await Holds(() => look() is not null);
        return look()!;
    }

    public static async Task Holds(Func<bool> condition)
    {
        // Tests the condition before the first pause, then up to 3000 times 20 ms apart, which
        // makes at least a minute before failing.
        for (var tries = 0; !condition(); tries++)
        {
            Assert.True(tries < 3000, "It never happened.");
            await Task.Delay(20);
        }
    }
}

/// <summary>Reads the server's database behind its back, to see what it keeps.</summary>
public static class StoredTokens
{
    /// <summary>
    /// These are compared with the Kind column, so they must match the numbers that the server
    /// writes there.
    /// </summary>
    public const int Session = 0;
    public const int SavedSignIn = 1;

    public static long Count(string dataFolder, int kind)
    {
        // Without pooling the file is let go as soon as the connection is disposed of, and does
        // not stay open after the count.
        using var db = new SqliteConnection($"Data Source={Path.Join(dataFolder, "tolvaren.db")};Pooling=False");
        db.Open();
        using var count = db.CreateCommand();
        count.CommandText = $"SELECT COUNT(*) FROM Tokens WHERE Kind = {kind}";
        return (long)count.ExecuteScalar()!;
    }
}
