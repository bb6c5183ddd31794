using Microsoft.Data.Sqlite;

namespace Dorvik.Server;

/// <summary>What to tell a user whose data folder can't be written: a full disk asks for room, not for a right.</summary>
public static class WriteFailure
{
    /// <summary>The line that says why the folder can't be written and what to do.</summary>
    public static string Advice(string folder, Exception error) =>
        IsDiskFull(error)
            ? $"The disk that holds {folder} is full. Make room on it, or choose another folder with --data."
            : $"Can't write to {folder}. Allow it, or choose another folder with --data.";

    /// <summary>Whether the error, or one that caused it, says that the disk or the user's quota of it is full.</summary>
    public static bool IsDiskFull(Exception error)
    {
        const int SqliteFull = 13;
        // ENOSPC on Linux and macOS, EDQUOT on each, and Windows' ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL.
        int[] full = [28, 122, 69, unchecked((int)0x80070070), unchecked((int)0x80070027)];
        for (Exception? cause = error; cause is not null; cause = cause.InnerException)
        {
            if (cause is SqliteException { SqliteErrorCode: SqliteFull })
                return true;
            if (cause is IOException && full.Contains(cause.HResult))
                return true;
        }
        return false;
    }
}
