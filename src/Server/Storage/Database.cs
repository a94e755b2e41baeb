using Microsoft.Data.Sqlite;

namespace VarnelApp.Server;

/// <summary>The database file. It is opened in the background, because that takes longer than all the rest of starting.</summary>
internal sealed class Database : IAsyncDisposable
{
    private const int UniqueConstraintFailed = 2067;

    private readonly string _folder;
    private readonly string _connectionString;
    private readonly Lazy<Task> _opening;

    public Database(ServerOptions options, Start start)
    {
        _folder = options.DataFolder;
        _connectionString = new SqliteConnectionStringBuilder { DataSource = FilePath }.ToString();

        // Beside a game that loads on one core, this would hold its loading screen up by about a third of a second.
        _opening = new Lazy<Task>(() => start.InSpareTime ? SpareTime.Run("Opening the database", Open) : Task.Run(Open));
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

    // Blocking calls throughout, so that all of it runs on the thread it was given.
    private void Open()
    {
        PrivateFile.Ensure(FilePath);
        using var exclusive = LockFolder();
        using var db = Connect();
        if (db.Database.GetPendingMigrations().Any())
        {
            // The migrator's own lock is a row, which outlives a killed process and would block every later start.
            db.Database.ExecuteSqlRaw("PRAGMA journal_mode = WAL; DROP TABLE IF EXISTS __EFMigrationsLock");
            db.Database.Migrate();
        }
    }

    /// <param name="InSpareTime">Whether opening waits for the time that nothing else on the machine wants.</param>
    public sealed record Start(bool InSpareTime);

    /// <summary>Two copies of the game may start on one folder at once; only one at a time may migrate.</summary>
    private FileStream LockFolder()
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
                Thread.Sleep(100);
            }
        }
    }
}
