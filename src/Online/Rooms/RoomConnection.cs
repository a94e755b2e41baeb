using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace VarnelApp.Online;

/// <summary>
/// One ordered connection to the room service. It knows no device: notices arrive on a pool thread, one at a time.
/// </summary>
public sealed class RoomConnection : IRoomCommands, IAsyncDisposable
{
    /// <summary>How long the server may go unheard before the connection counts as lost. It pings every two seconds.</summary>
    public static readonly TimeSpan ServerTimeout = TimeSpan.FromSeconds(12);

    private readonly HubConnection _hub;
    private readonly Lock _lock = new();
    private readonly ConcurrentDictionary<int, TaskCompletionSource> _echoes = [];
    private Task _lastSend = Task.CompletedTask;
    private int _lastEcho;

    /// <param name="onNotice">Receives each notice's message; a member who joined comes as a <see cref="MemberArrival"/>.</param>
    /// <param name="onClosed">Runs when the open connection ends, for whatever reason.</param>
    /// <param name="titleId">The game's title id, which a server of one game asks of every request.</param>
    public RoomConnection(
        Uri server, string sessionToken, string appVersion, Action<object> onNotice, Action? onClosed = null, string titleId = "")
    {
        var address = new Uri(server, $"{Routes.Rooms}?{IRoomCommands.VersionParameter}={Uri.EscapeDataString(appVersion)}");
        _hub = new HubConnectionBuilder()
            .WithUrl(address, HttpTransportType.WebSockets, options =>
            {
                options.SkipNegotiation = true;
                options.WebSocketFactory = async (context, cancel) =>
                {
                    var socket = new ClientWebSocket();
                    socket.Options.SetRequestHeader("Authorization", $"Bearer {sessionToken}");
                    socket.Options.SetRequestHeader(Wire.TitleHeader, titleId);
                    socket.Options.Proxy = server.IsLoopback ? null : socket.Options.Proxy;
                    socket.Options.CollectHttpResponseDetails = true;
                    try
                    {
                        await socket.ConnectAsync(context.Uri, cancel).ConfigureAwait(false);
                        return socket;
                    }
                    catch (WebSocketException) when (socket.HttpStatusCode == HttpStatusCode.TooManyRequests)
                    {
                        socket.Dispose();
                        throw new TooManyConnectionsException();
                    }
                    catch
                    {
                        socket.Dispose();
                        throw;
                    }
                };
            })
            .WithKeepAliveInterval(TimeSpan.FromSeconds(2))
            .WithServerTimeout(ServerTimeout)
            .AddJsonProtocol(json => json.PayloadSerializerOptions = Wire.Json)
            .Build();
        _hub.On<RoomEntry>(nameof(IRoomNotices.Entered), onNotice);
        _hub.On<RoomRefusal>(nameof(IRoomNotices.Refused), onNotice);
        _hub.On<MemberInfo>(nameof(IRoomNotices.MemberJoined), member => onNotice(new MemberArrival(member)));
        _hub.On<Departure>(nameof(IRoomNotices.MemberLeft), onNotice);
        _hub.On<MemberInfo>(nameof(IRoomNotices.MemberChanged), onNotice);
        _hub.On<PropertyTable>(nameof(IRoomNotices.RoomChanged), onNotice);
        _hub.On<RoomEvent>(nameof(IRoomNotices.EventRaised), onNotice);
        _hub.On<int>(nameof(IRoomNotices.Echoed), EndEcho);
        _hub.Closed += _ =>
        {
            onClosed?.Invoke();
            _echoes.Keys.ToList().ForEach(EndEcho);
            return Task.CompletedTask;
        };
    }

    public Task Open(CancellationToken cancel = default) => _hub.StartAsync(cancel);

    public Task Create(CreateRoomRequest request) => Send(nameof(Create), request);

    public Task Join(JoinRoomRequest request) => Send(nameof(Join), request);

    public Task Leave(bool finished) => Send(nameof(Leave), finished);

    public Task SetRoomProperties(PropertyTable properties) => Send(nameof(SetRoomProperties), properties);

    public Task SetMemberProperties(PropertyTable properties) => Send(nameof(SetMemberProperties), properties);

    public Task Raise(byte code, string content, bool reliable, int? target) =>
        Send(nameof(Raise), code, content, reliable, target);

    Task IRoomCommands.Echo(int number) => Send(nameof(IRoomCommands.Echo), number);

    /// <summary>
    /// Completes when the server has carried out every earlier command and all it had sent by then has been handed over, or
    /// when the connection has ended.
    /// </summary>
    public async Task RoundTrip()
    {
        var number = Interlocked.Increment(ref _lastEcho);
        var echo = _echoes[number] = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var sending = ((IRoomCommands)this).Echo(number);
        await sending.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (!sending.IsCompletedSuccessfully)
        {
            EndEcho(number);
        }

        await echo.Task.ConfigureAwait(false);
    }

    /// <summary>Closes once the server has heard the last command, which is often the one that leaves the room.</summary>
    public async ValueTask DisposeAsync()
    {
        await RoundTrip().ConfigureAwait(false);
        await _hub.DisposeAsync().ConfigureAwait(false);
    }

    /// <summary>Closes without waiting for the server to have heard the last command.</summary>
    public Task Abandon()
    {
        _echoes.Keys.ToList().ForEach(EndEcho);
        return _hub.DisposeAsync().AsTask();
    }

    private void EndEcho(int number)
    {
        if (_echoes.TryRemove(number, out var echo))
        {
            echo.SetResult();
        }
    }

    /// <summary>Sends behind the earlier commands, and never on the caller's thread.</summary>
    private Task Send(string command, params object?[] arguments)
    {
        lock (_lock)
        {
            return _lastSend = SendAfter(_lastSend);
        }

        async Task SendAfter(Task previous)
        {
            await previous.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ForceYielding);
            await _hub.SendCoreAsync(command, arguments).ConfigureAwait(false);
        }
    }
}

/// <summary>The server turned the connection away because its account holds as many as it may.</summary>
public sealed class TooManyConnectionsException() : Exception("This account has too many connections to the room service open.");

/// <summary>The notice that a member joined.</summary>
public sealed record MemberArrival(MemberInfo Member);
