namespace VarnelApp.Server;

/// <summary>
/// The room connections that are open, with the session each was opened by: a session that ends takes its connections with
/// it, and no account may hold more than its share of the server's memory.
/// </summary>
internal sealed class OpenConnections(ServerOptions options)
{
    private readonly Lock _lock = new();
    private readonly Dictionary<string, List<Connection>> _byAccount = [];

    /// <summary>Counts the connection in, or returns null when its account already holds as many as it may.</summary>
    /// <param name="close">Ends the connection at once.</param>
    public IDisposable? Add(string accountId, string sessionHash, Action close)
    {
        lock (_lock)
        {
            var open = _byAccount.TryGetValue(accountId, out var list) ? list : _byAccount[accountId] = [];
            if (open.Count >= options.MaxRoomConnectionsPerAccount)
            {
                return null;
            }

            var connection = new Connection(this, accountId, sessionHash, close);
            open.Add(connection);
            return connection;
        }
    }

    public bool IsOpen(string accountId, string sessionHash)
    {
        lock (_lock)
        {
            return _byAccount.TryGetValue(accountId, out var open) && open.Exists(held => held.SessionHash == sessionHash);
        }
    }

    public void CloseSessions(IReadOnlyCollection<string> sessionHashes) =>
        CloseWhere(connection => sessionHashes.Contains(connection.SessionHash));

    public void CloseAccount(string accountId) => CloseWhere(connection => connection.AccountId == accountId);

    private void CloseWhere(Func<Connection, bool> isEnded)
    {
        List<Connection> ended;
        lock (_lock)
        {
            ended = [.. _byAccount.Values.SelectMany(open => open).Where(isEnded)];
        }

        // Outside the lock: closing runs the connection's own clean-up, which comes back here.
        ended.ForEach(connection => connection.Close());
    }

    private void Remove(Connection connection)
    {
        lock (_lock)
        {
            if (_byAccount.TryGetValue(connection.AccountId, out var open) && open.Remove(connection) && open.Count == 0)
            {
                _byAccount.Remove(connection.AccountId);
            }
        }
    }

    private sealed class Connection(OpenConnections owner, string accountId, string sessionHash, Action close) : IDisposable
    {
        private readonly Lock _lock = new();
        private bool _isOver;

        public string AccountId => accountId;

        public string SessionHash => sessionHash;

        // The server reuses a finished request's context for the next one, which must not be closed in its place.
        public void Close()
        {
            lock (_lock)
            {
                if (!_isOver)
                {
                    close();
                }
            }
        }

        public void Dispose()
        {
            lock (_lock)
            {
                _isOver = true;
            }

            owner.Remove(this);
        }
    }
}
