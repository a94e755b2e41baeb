using Microsoft.Data.Sqlite;

namespace VarnelApp.Server;

/// <summary>The database file. It is opened in the background, because that takes longer than all the rest of starting.</summary>
internal sealed class Database : IAsyncDisposable
{
    private const int UniqueConstraintFailed = 2067;

    private readonly string _folder;
    private readonly string _connectionString;
    private readonly Lazy<Task> _opening;

    public Database(ServerOptions options)
    {
        _folder = options.DataFolder;
        _connectionString = new SqliteConnectionStringBuilder { DataSource = FilePath }.ToString();
        _opening = new Lazy<Task>(() => Task.Run(Open));
    }

    public Task Ready => _opening.Value;

    private string FilePath => Path.Combine(_folder, "tolvaren.db");

    public static bool IsDuplicate(DbUpdateException exception) =>
        exception.InnerException is SqliteException { SqliteExtendedErrorCode: UniqueConstraintFailed };

    public void StartOpening() => _ = Ready;

    public ServerDb Connect() => new(_connectionString);

    public async ValueTask DisposeAsync()
    {
        if (_opening.IsValueCreated)
        {
            await Ready.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            await using var connection = new SqliteConnection(_connectionString);
            SqliteConnection.ClearPool(connection);
        }
    }

    private async Task Open()
    {
        PrivateFile.Ensure(FilePath);
        await using var exclusive = await LockFolder();
        await using var db = Connect();
        if ((await db.Database.GetPendingMigrationsAsync()).Any())
        {
            // The migrator's own lock is a row, which outlives a killed process and would block every later start.
            await db.Database.ExecuteSqlRawAsync("PRAGMA journal_mode = WAL; DROP TABLE IF EXISTS __EFMigrationsLock");
            await db.Database.MigrateAsync();
        }
    }

    /// <summary>Two copies of the game may start on one folder at once; only one at a time may migrate.</summary>
    private async Task<FileStream> LockFolder()
    {
        for (var tries = 0; ; tries++)
        {
            try
            {
                return File.Open(
                    Path.Combine(_folder, "migration.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (tries < 300)
            {
                await Task.Delay(100);
            }
        }
    }
}
