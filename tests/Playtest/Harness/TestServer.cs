using Microsoft.Extensions.Logging;
using VarnelApp.Engine;
using VarnelApp.Online;
using VarnelApp.Protocol;
using VarnelApp.Server;

namespace VarnelApp.Playtest;

/// <summary>
/// The real server on a free loopback port, with cheap password hashes and a data folder that goes when it does.
/// </summary>
public sealed class TestServer : IDisposable
{
    public const string Password = "open sesame";

    private readonly string _folder = Directory.CreateTempSubdirectory("tolvaren-server-").FullName;
    private readonly BackendHttp _http;
    private bool _stopped;

    public TestServer(
        string? contentFolder = null,
        Action<ServerOptions>? configure = null,
        Action<ILoggingBuilder>? logging = null,
        TimeProvider? time = null)
    {
        Options = new ServerOptions
        {
            DataFolder = Path.Combine(_folder, "data"),
            ContentFolder = contentFolder ?? Path.Combine(_folder, "content"),
            PasswordHashIterations = 1,

            // Every player of a test signs up from this one machine.
            MaxRegistrations = int.MaxValue,

            // A busy test machine can starve a healthy client for longer than any player would put up with.
            ConnectionTimeout = TimeSpan.FromMinutes(2),
        };
        configure?.Invoke(Options);
        Server = Block(() => GameServer.StartAsync(Options, logging, time));
        _http = new BackendHttp(Task.FromResult(Address), Options.TitleId ?? "");
    }

    public ServerOptions Options { get; }

    public GameServer Server { get; }

    public Uri Address => Server.Address;

    /// <summary>Makes an account with <see cref="Password"/> and the address NAME@example.org, and signs it in.</summary>
    public Session Register(string username) => Block(async () =>
    {
        await _http.Tell(Routes.Register, new RegisterRequest(username, Password, $"{username}@example.org"));
        return await _http.Ask<Session>(Routes.SignIn, new SignInRequest(username, Password), token: null);
    });

    /// <summary>Gives a bare device its clients of this server. A whole app gets them from its server setting.</summary>
    public void Serve(Device device)
    {
        using var scope = device.Enter();
        OnlineSetup.SupplyServices(device.Services, Task.FromResult(Address));
    }

    /// <summary>Takes the server away from under its clients.</summary>
    public void Stop()
    {
        if (!_stopped)
        {
            _stopped = true;
            Task.Run(() => Server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        }
    }

    public void Dispose()
    {
        _http.Dispose();
        Stop();
        Directory.Delete(_folder, recursive: true);
    }

    private static T Block<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();
}
