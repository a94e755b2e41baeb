using Microsoft.Extensions.Logging;
using VarnelApp.Engine;
using VarnelApp.Server;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace VarnelApp.Desktop;

/// <summary>
/// The game's own server, on a port that only this machine can reach and that it keeps while that port is free. It starts
/// while the first frames are drawn.
/// </summary>
internal sealed class EmbeddedServer : IDisposable
{
    private readonly Task<GameServer> _starting;

    public EmbeddedServer(LaunchSettings settings, BackgroundWork mainLoop)
    {
        var options = new ServerOptions
        {
            DataFolder = Path.Combine(settings.Data, "server"),
            ContentFolder = settings.Content ?? SampleContent.Folder,
        };
        _starting = Task.Run(() => Start(options, mainLoop));
        Address = AddressWhenListening();
    }

    public Task<Uri> Address { get; }

    public void Dispose()
    {
        // Bounded: the database survives being cut off, and a player who has quit should not have to wait.
        Task.WaitAny([Task.Run(async () => await (await _starting).DisposeAsync())], TimeSpan.FromSeconds(3));
    }

    private static async Task<GameServer> Start(ServerOptions options, BackgroundWork mainLoop)
    {
        void Logging(ILoggingBuilder logging) => logging.AddProvider(new LogBridge(mainLoop));

        if (ServerPort.Saved(options.DataFolder) is { } port)
        {
            try
            {
                return await GameServer.StartAsync(
                    options with { Urls = $"http://127.0.0.1:{port}" }, Logging, besideAGame: true);
            }
            catch (IOException exception)
            {
                mainLoop.Post(() => Log.Warning(
                    $"The server's port {port} is taken, so it listens on another, and links that it wrote before lead nowhere: "
                    + exception.Message));
            }
        }

        var server = await GameServer.StartAsync(options, Logging, besideAGame: true);
        if (ServerPort.Keep(options.DataFolder, server.Address.Port) is { } problem)
        {
            mainLoop.Post(() => Log.Warning($"The server's port cannot be kept for the next start: {problem}"));
        }

        return server;
    }

    private async Task<Uri> AddressWhenListening() => (await _starting.ConfigureAwait(false)).Address;

    /// <summary>Writes the server's log into the game's, which is where a player finds the file of a recovery mail.</summary>
    private sealed class LogBridge(BackgroundWork mainLoop) : ILoggerProvider, ILogger
    {
        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

        public void Log<TState>(
            LogLevel level, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> format)
        {
            var line = $"Server: {format(state, exception)} {exception}".TrimEnd();
            Action<string> write = level switch
            {
                >= LogLevel.Error => Engine.Log.Error,
                LogLevel.Warning => Engine.Log.Warning,

                // What little else the server tells matters to the player, such as where a mail was written.
                _ => Engine.Log.Notice,
            };
            mainLoop.Post(() => write(line));
        }

        public void Dispose()
        {
        }
    }
}
