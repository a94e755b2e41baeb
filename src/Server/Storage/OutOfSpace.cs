/*
 * Recognizes a full disk by error code, whether SQLite or the file system reported it.
 */
using Microsoft.Data.Sqlite;

namespace VarnelApp.Server;

/// <summary>Tells a full disk from other failures to write: whoever runs the server can mend it, and should hear so.</summary>
internal static class OutOfSpace
{
    public const string Message = "The server has run out of disk space, so nothing was saved. Please tell whoever runs it.";

    private const int SqliteFull = 13;
    private const int NoSpaceOnUnix = 28;
    private const int DiskFullOnWindows = 0x70;
    private const int HandleDiskFullOnWindows = 0x27;

    public static bool Caused(Exception? exception)
    {
        // Entity Framework wraps a SqliteException in a DbUpdateException, so the cause may lie
        // deeper. A null exception gives false.
        for (; exception is not null; exception = exception.InnerException)
        {
            if (exception is SqliteException { SqliteErrorCode: SqliteFull }
                || (exception is IOException && IsDiskFull(exception.HResult)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Windows puts the error code in the low 16 bits, so 0x80070070 is masked to 0x70; on Unix
    /// .NET stores the bare error number.
    /// </summary>
    private static bool IsDiskFull(int result) => OperatingSystem.IsWindows()
        ? (result & 0xFFFF) is DiskFullOnWindows or HandleDiskFullOnWindows
        : result == NoSpaceOnUnix;
}
