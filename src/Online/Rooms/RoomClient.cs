namespace VarnelApp.Online;

/// <summary>A device's client of the room service. It is used on the main loop, and raises its events there.</summary>
/// <param name="server">The server's address, which an embedded server only knows once it has started.</param>
/// <param name="titleId">The game's title id, which a server of one game asks of every connection.</param>
public sealed partial class RoomClient(Task<Uri> server, string titleId = "") : IDisposable
{
    private const string TooManyConnections = "LOADING_ERROR_MULTIPLAYER_TOO_MANY_CONNECTIONS";

    private RoomConnection? _connection;
    private string _sessionToken = "";
    private IReadOnlyList<string> _otherSessions = [];
    private PendingEntry? _pending;
    private int _lastAttempt;

    // Counts connections, so that whatever an abandoned one still reports is ignored.
    private int _generation;

    /// <summary>The service could not be reached, or refused the sign-in.</summary>
    public event Action? ConnectFailed;

    /// <summary>The connection dropped while this device was in a room.</summary>
    public event Action? Disconnected;

    /// <summary>A room event is queued for the next frame. This alone is raised on the network's thread.</summary>
    public event Action? EventQueued;

    public static RoomClient Current => Device.Current.Services.Get<RoomClient>();

    /// <summary>The tag of the words that say why the last connection failed.</summary>
    public string ConnectFailure { get; private set; } = RoomAttempts.ConnectFailed;

    /// <summary>Connected, or on the way there.</summary>
    public bool IsConnected { get; private set; }

    /// <summary>Connected, and free to create or join a room.</summary>
    public bool IsReady => _connection is not null && Room is null && _pending is null;

    /// <summary>A create or a join awaits its answer.</summary>
    public bool IsEntering => _pending is not null;

    public Room? Room { get; private set; }

    /// <summary>How many commands have been sent. While no device's count moves, nothing is under way between them.</summary>
    public int CommandCount { get; private set; }

    /// <summary>How many of those were events for all the other members.</summary>
    public int BroadcastCount { get; private set; }

    /// <summary>
    /// Says who this device is. The server knows a connection by its sign-in, so another one means a new connection.
    /// </summary>
    public void SetIdentity(Session? host, IEnumerable<Session> others)
    {
        _otherSessions = [.. others.Select(session => session.Token)];
        if ((host?.Token ?? "") is var token && token != _sessionToken)
        {
            Disconnect();
            _sessionToken = token;
        }
    }

    public void Connect(string appVersion)
    {
        if (IsConnected)
        {
            return;
        }

        IsConnected = true;
        ConnectFailure = RoomAttempts.ConnectFailed;
        var (work, token, generation) = (Device.Current.Work, _sessionToken, ++_generation);
        work.Run(Open, OnOpened, exception => IfCurrent(() => OnConnectFailed(exception)));

        async Task<RoomConnection> Open(CancellationToken cancel)
        {
            var connection = new RoomConnection(
                await server, token, appVersion, Queue, () => work.Post(() => IfCurrent(() => OnClosed())), titleId);
            try
            {
                await connection.Open(cancel);
                return connection;
            }
            catch
            {
                await connection.DisposeAsync();
                throw;
            }
        }

        void Queue(object notice)
        {
            work.Post(() => IfCurrent(() => Receive(notice)));
            if (notice is RoomEvent)
            {
                EventQueued?.Invoke();
            }
        }

        void OnOpened(RoomConnection connection)
        {
            if (generation == _generation)
            {
                _connection = connection;
            }
            else
            {
                Track(connection.DisposeAsync().AsTask());
            }
        }

        void IfCurrent(Action action)
        {
            if (generation == _generation)
            {
                action();
            }
        }
    }

    /// <summary>Leaves the room, if in one, and closes the connection. No event is raised.</summary>
    public void Disconnect()
    {
        LeaveRoom();
        Forget();
    }

    /// <summary>
    /// Returns whether the request was taken; exactly one of the callbacks follows, unless the room is left first.
    /// </summary>
    public bool CreateRoom(
        string code, PropertyTable properties, List<string> expected, Action onEntered, Action<RefusalReason> onRefused) =>
        Enter(onEntered, onRefused, service => service.Create(new CreateRoomRequest(_lastAttempt, code, properties, expected)));

    /// <inheritdoc cref="CreateRoom"/>
    public bool JoinRoom(string code, Action onEntered, Action<RefusalReason> onRefused) =>
        Enter(onEntered, onRefused, service => service.Join(new JoinRoomRequest(_lastAttempt, code, _otherSessions)));

    /// <summary>Leaves at once, also a room that is still being entered.</summary>
    /// <param name="finished">Tells the others that the adventure is over here, so they need not break it off.</param>
    public void LeaveRoom(bool finished = false)
    {
        if (Room is not null || _pending is not null)
        {
            (Room, _pending) = (null, null);
            Send(service => service.Leave(finished));
        }
    }

    /// <summary>Does nothing unless this device is the master of a room.</summary>
    public void SetRoomProperty<T>(string key, T value)
    {
        if (Room is { IsMaster: true } room)
        {
            room.Properties = new PropertyTable(room.Properties).Set(key, value);
            Send(service => service.SetRoomProperties(room.Properties));
        }
    }

    /// <summary>Asks to change one of this device's own properties. It changes here when the server has agreed.</summary>
    public void SetMemberProperty<T>(string key, T value)
    {
        if (Room is { } room)
        {
            Send(service => service.SetMemberProperties(new PropertyTable(room.Self.Properties).Set(key, value)));
        }
    }

    /// <summary>Sends an event to one member, or to all the others. Outside a room it does nothing.</summary>
    public void RaiseEvent(byte code, string content, bool reliable, int? target = null)
    {
        if (Room is not null)
        {
            BroadcastCount += target is null ? 1 : 0;
            Send(service => service.Raise(code, content, reliable, target));
        }
    }

    /// <summary>
    /// Completes when the server has done all that was asked of it, and all it has sent is queued for the next frame.
    /// </summary>
    public Task RoundTrip() => _connection?.RoundTrip() ?? Task.CompletedTask;

    /// <summary>
    /// Asks the server for a sign of life. A connection can die without a word, as while the machine sleeps; one that gives
    /// none within <paramref name="patience"/> counts as lost, and is reported as any other loss is.
    /// </summary>
    public void CheckConnection(TimeSpan patience)
    {
        if (_connection is not { } connection)
        {
            return;
        }

        var generation = _generation;
        Device.Current.Work.Run(
            async cancel =>
            {
                var answer = connection.RoundTrip();
                return await Task.WhenAny(answer, Task.Delay(patience, cancel)) == answer;
            },
            answered =>
            {
                if (!answered && generation == _generation)
                {
                    Log.Warning("The room service gave no sign of life, so the connection counts as lost.");
                    OnClosed(isDead: true);
                }
            });
    }

    public void Dispose()
    {
        // Bounded, so that a dead network cannot keep the app from quitting.
        _connection?.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(1));
        (_connection, Room, IsConnected) = (null, null, false);
    }

    // A send fails only when the connection has ended, and that is reported by itself.
    private static void Track(Task sending) => Device.Current.Work.Run(
        async _ =>
        {
            await sending.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return true;
        },
        _ => { });

    private bool Enter(Action onEntered, Action<RefusalReason> onRefused, Func<IRoomCommands, Task> command)
    {
        if (!IsReady)
        {
            return false;
        }

        _pending = new PendingEntry(++_lastAttempt, onEntered, onRefused);
        Send(command);
        return true;
    }

    private void Send(Func<IRoomCommands, Task> command)
    {
        if (_connection is not null)
        {
            CommandCount++;
            Track(command(_connection));
        }
    }

    private void OnConnectFailed(Exception exception)
    {
        Log.Warning($"The room service could not be reached: {exception.Message}");
        for (var cause = exception; cause is not null; cause = cause.InnerException)
        {
            ConnectFailure = cause is TooManyConnectionsException ? TooManyConnections : ConnectFailure;
        }

        Forget();
        ConnectFailed?.Invoke();
    }

    private void OnClosed(bool isDead = false)
    {
        var (room, pending) = (Room, _pending);
        Forget(isDead);
        pending?.OnRefused(RefusalReason.ConnectionLost);
        if (room is not null)
        {
            Disconnected?.Invoke();
        }
    }

    /// <param name="isDead">The connection can carry nothing more, so waiting to say goodbye would only hold things up.</param>
    private void Forget(bool isDead = false)
    {
        if (_connection is not null)
        {
            Track(isDead ? _connection.Abandon() : _connection.DisposeAsync().AsTask());
        }

        (_connection, _pending, Room, IsConnected) = (null, null, null, false);
        _generation++;
    }

    private sealed record PendingEntry(int Attempt, Action OnEntered, Action<RefusalReason> OnRefused);
}
