using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.Identity;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Hosting;

namespace VarnelApp.Server;

/// <summary>A running server: accounts, characters, content and rooms behind one address.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private readonly WebApplication _app;

    private GameServer(WebApplication app)
    {
        _app = app;
        Address = new Uri(app.Urls.First());
    }

    public Uri Address { get; }

    /// <summary>Completes when the database is up to date. Content is served before that; account requests wait for it.</summary>
    public Task DatabaseReady => _app.Services.GetRequiredService<Database>().Ready;

    public int RoomCount => _app.Services.GetRequiredService<RoomDirectory>().Count;

    /// <summary>Returns as soon as the server listens.</summary>
    /// <param name="logging">Adds the log's destinations; without it the log is discarded.</param>
    /// <param name="time">The clock that sign-ins and links expire by.</param>
    /// <param name="besideAGame">
    /// It runs beside a game that is starting too, so the heavy work of its own start waits on the game's.
    /// </param>
    public static async Task<GameServer> StartAsync(
        ServerOptions options, Action<ILoggingBuilder>? logging = null, TimeProvider? time = null, bool besideAGame = false)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls)
            .ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = Wire.MaxRequestBytes);
        if (options.Urls.Contains("https:", StringComparison.OrdinalIgnoreCase))
        {
            builder.WebHost.UseKestrelHttpsConfiguration();
        }

        // Below warnings the framework logs whole addresses, and a reset link's address is a secret.
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);

        // A start that fails is written out at length, stack and all, and its caller is told the cause anyway.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.Critical);
        logging?.Invoke(builder.Logging);
        builder.Services.AddSingleton(options).AddSingleton(time ?? TimeProvider.System);
        AddServices(builder.Services, options);
        builder.Services.AddSingleton(new Database.Start(InSpareTime: besideAGame));
        var proxies = TrustedProxies.Read(options.TrustedProxies);

        var app = builder.Build();
        if (proxies is not null)
        {
            app.UseForwardedHeaders(proxies);
        }

        app.Use(Refusals.Answer);
        app.Use(SignInGate.Admit);
        app.MapGet(Routes.Health, () => "ok");
        app.MapContent();
        app.MapAccounts();
        app.MapResetPage();
        app.MapCharacters();
        // The game speaks over a WebSocket only. A connection made of many short requests could not be counted or closed.
        // Each member's notices are timed as they go out, so that a reader who is too slow is dropped with a word in the log;
        // the framework's own limit, which would drop it without one, is only a backstop behind that.
        app.MapHub<RoomHub>(Routes.Rooms, hub =>
        {
            hub.Transports = HttpTransportType.WebSockets;
            hub.TransportSendTimeout = 3 * Outbox.SendTimeout;
        }).WithMetadata(Access.SignedIn);
        try
        {
            await app.StartAsync();
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }

        app.Services.GetRequiredService<Database>().StartOpening();
        var server = new GameServer(app);
        if (besideAGame)
        {
            // The first request that a server answers costs it about 40 ms more than the next, and the first of each route some
            // 10 ms more, which the game's first requests, after its loading screen's wait, would otherwise spend.
            _ = SpareTime.Run("Answering a first request", server.Rehearse);
        }

        return server;
    }

    /// <summary>Lets the requests under way finish, then stops.</summary>
    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    /// <summary>Asks what a game asks first, as the game's content account, whose password the server knows.</summary>
    private void Rehearse()
    {
        try
        {
            using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            using var answer = client.Send(new HttpRequestMessage(HttpMethod.Get, new Uri(Address, Routes.Health)));
            var options = _app.Services.GetRequiredService<ServerOptions>();
            var signIn = new SignInRequest(options.ContentUsername, options.ContentPassword ?? "");
            var session = Ask<ContentSession>(client, options, Routes.ContentSignIn, signIn, token: null);
            Ask<ContentAddress>(client, options, Routes.ContentAddress, new AddressRequest("rehearsal"), session.Token);
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException or JsonException)
        {
            // A server that is stopping has no use for it, and a refusal leaves the cost to the game's first request as before.
        }
    }

    private T Ask<T>(HttpClient client, ServerOptions options, string route, object body, string? token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Address, route))
        {
            Content = JsonContent.Create(body, body.GetType(), options: Wire.Json),
        };
        request.Headers.TryAddWithoutValidation(Wire.TitleHeader, options.TitleId);
        request.Headers.Authorization = token is { Length: > 0 } ? new AuthenticationHeaderValue("Bearer", token) : null;
        using var answer = client.Send(request).EnsureSuccessStatusCode();
        return JsonSerializer.Deserialize<T>(answer.Content.ReadAsStream(), Wire.Json)
            ?? throw new JsonException($"The answer of {route} is empty.");
    }

    private static void AddServices(IServiceCollection services, ServerOptions options)
    {
        services.AddSingleton<IHostLifetime, OwnedLifetime>();
        services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(3));
        services.AddRoutingCore();
        services.Configure<RouteHandlerOptions>(handlers => handlers.ThrowOnBadRequest = true);
        services.ConfigureHttpJsonOptions(json => Wire.Configure(json.SerializerOptions));

        services.AddSingleton<Database>();
        services.AddScoped(provider => provider.GetRequiredService<Database>().Connect());
        services.Configure<PasswordHasherOptions>(hasher => hasher.IterationCount = options.PasswordHashIterations);
        services.AddIdentityCore<Account>(AccountRules.Configure)
            .AddEntityFrameworkStores<ServerDb>();
        services.AddSingleton<AccountLocks>().AddSingleton<OpenConnections>();
        services.AddSingleton<Throttles>().AddSingleton<SignInLimits>();
        services.AddScoped<TokenStore>().AddScoped<SignInPlaces>().AddScoped<AccountService>().AddScoped<CharacterStore>();
        services.AddSingleton<Mailer>().AddSingleton<RecoveryDesk>();
        services.AddHostedService(provider => provider.GetRequiredService<RecoveryDesk>());
        services.AddHostedService<TokenPruner>();

        services.AddSingleton<ContentLibrary>().AddSingleton<RoomDirectory>();
        services.AddSingleton<JoinLimits>().AddSingleton<SendingLimits>();
        services.AddSignalR(hubs =>
        {
            hubs.AddFilter<SendingLimits>();
            hubs.MaximumReceiveMessageSize = Wire.MaxRoomMessageBytes;
            hubs.KeepAliveInterval = TimeSpan.FromSeconds(2);
            hubs.ClientTimeoutInterval = options.ConnectionTimeout;
        }).AddJsonProtocol(json => Wire.Configure(json.PayloadSerializerOptions));
    }

    /// <summary>Leaves Ctrl+C and the other signals to whoever started the server, which may be the game.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
