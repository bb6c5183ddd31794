using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Dorvik.Server;

/// <summary>
/// The SQLite file: one connection that writes, for the writer's thread alone, and as many that only read as there are
/// calls that read at once. The log lets those read while the writer writes, each in a state that some commit left.
/// </summary>
public sealed class Database : IDisposable
{
    public const string FileName = "dorvik.db";

    private const int SchemaVersion = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (
            number INTEGER PRIMARY KEY AUTOINCREMENT,
            id TEXT NOT NULL UNIQUE,
            login_code INTEGER NOT NULL DEFAULT 0,
            nickname TEXT UNIQUE);
        -- When each account of the last while was made, so that those that never saved anything can go again.
        CREATE TABLE IF NOT EXISTS new_accounts (
            number INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
            made INTEGER NOT NULL); -- milliseconds since 1970
        CREATE INDEX IF NOT EXISTS new_accounts_by_time ON new_accounts (made);
        CREATE TABLE IF NOT EXISTS documents (
            owner INTEGER NOT NULL, -- a user number, or 0 for the whole server
            name TEXT NOT NULL,
            json TEXT NOT NULL,
            PRIMARY KEY (owner, name));
        -- A number drawn afresh at every write of a document, by whatever program writes it, so that a text kept in
        -- memory is told to be still the stored one by a look at a short row. A store from before the stamps gains
        -- them when opened.
        CREATE TABLE IF NOT EXISTS document_stamps (
            owner INTEGER NOT NULL,
            name TEXT NOT NULL,
            stamp INTEGER NOT NULL,
            PRIMARY KEY (owner, name)) WITHOUT ROWID;
        CREATE TRIGGER IF NOT EXISTS document_inserted AFTER INSERT ON documents BEGIN
            DELETE FROM document_stamps WHERE owner = new.owner AND name = new.name;
            INSERT INTO document_stamps VALUES (new.owner, new.name, random());
        END;
        CREATE TRIGGER IF NOT EXISTS document_updated AFTER UPDATE ON documents BEGIN
            DELETE FROM document_stamps WHERE owner = old.owner AND name = old.name;
            DELETE FROM document_stamps WHERE owner = new.owner AND name = new.name;
            INSERT INTO document_stamps VALUES (new.owner, new.name, random());
        END;
        CREATE TRIGGER IF NOT EXISTS document_deleted AFTER DELETE ON documents BEGIN
            DELETE FROM document_stamps WHERE owner = old.owner AND name = old.name;
        END;
        -- The players to be told that a record of theirs was put back from a copy at a start, and when it was made.
        CREATE TABLE IF NOT EXISTS restore_notices (
            owner INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
            made INTEGER, -- milliseconds since 1970; NULL where a store from before did not keep it
            start INTEGER NOT NULL); -- the login code of the game that played on then; 0 none, -1 any
        INSERT INTO document_stamps SELECT owner, name, random() FROM documents
            WHERE NOT EXISTS (SELECT 1 FROM document_stamps s WHERE s.owner = documents.owner AND s.name = documents.name);
        """;

    /// <summary>How often what the log holds is copied into the store.</summary>
    private static readonly TimeSpan CheckpointPause = TimeSpan.FromMilliseconds(500);

    /// <summary>Readers left idle beyond so many are closed, so that a burst leaves no crowd of them behind.</summary>
    private static readonly int IdleReaders = Environment.ProcessorCount * 2;

    private readonly string file;
    private bool durable;
    private readonly Lock checkpointing = new();
    private Timer? checkpoints;
    private SqliteConnection? checkpointer;
    private readonly ConcurrentBag<Sql> readers = [];

    private Database(string file) =>
        (Writer, this.file) = (new Sql(Connect(file, SqliteOpenMode.ReadWriteCreate)), file);

    /// <summary>The connection that writes. Only the writer's thread uses it once the store is open.</summary>
    internal Sql Writer { get; }

    public void Dispose()
    {
        lock (checkpointing)
        {
            checkpoints?.Dispose();
            checkpoints = null;
            checkpointer?.Dispose();
        }
        while (readers.TryTake(out var reader))
            reader.Dispose();
        Writer.Dispose();
    }

    /// <summary>A connection that can only read, for one call; hand it back when the call is done.</summary>
    internal Sql TakeReader()
    {
        if (readers.TryTake(out var idle))
            return idle;
        var connection = Connect(file, SqliteOpenMode.ReadWrite);
        connection.Open();
        var reader = new Sql(connection);
        reader.Run("PRAGMA query_only = ON");
        return reader;
    }

    internal void ReturnReader(Sql reader)
    {
        if (readers.Count < IdleReaders)
            readers.Add(reader);
        else
            reader.Dispose();
    }

    /// <exception cref="DamagedStoreException">The store is damaged.</exception>
    internal static Database Open(string folder, IEnumerable<string> tables, bool durable)
    {
        var file = Path.Combine(folder, FileName);
        if (IsDamaged(file))
            throw new DamagedStoreException(file);
        var database = new Database(file);
        try
        {
            Directory.CreateDirectory(folder);
            database.Prepare(file, tables, durable);
            return database;
        }
        catch (Exception error)
        {
            database.Dispose();
            if (error is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase })
                throw new DamagedStoreException(file, error);
            if (error is IOException or UnauthorizedAccessException or SqliteException { SqliteErrorCode: not 1 })
                throw new ServerStartException(WriteFailure.Advice(folder, error), error);
            throw;
        }
    }

    /// <summary>
    /// Whether the file is there and no whole store: it is no database, SQLite finds it malformed, or it is empty, which
    /// SQLite would take for a new store. The look is read-only, so that not even a checkpoint changes the file.
    /// </summary>
    /// <param name="thorough">Checks every index against its table too, which takes several times as long.</param>
    internal static bool IsDamaged(string file, bool thorough = false)
    {
        var found = new FileInfo(file);
        if (!found.Exists)
            return false;
        if (found.Length == 0)
            return true;
        using var check = Connect(file, SqliteOpenMode.ReadOnly);
        try
        {
            check.Open();
            using var command = check.CreateCommand();
            command.CommandText = thorough ? "PRAGMA integrity_check(1)" : "PRAGMA quick_check(1)";
            return command.ExecuteScalar() is not "ok";
        }
        catch (SqliteException error)
        {
            // What else keeps it from being read, the open that follows tells.
            return error.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase;
        }
    }

    /// <summary>Whether the file is there and was never written: it is empty, and so is its log.</summary>
    internal static bool IsUnwritten(string file) =>
        new FileInfo(file) is { Exists: true, Length: 0 }
        && new FileInfo(file + "-wal") is not { Exists: true, Length: > 0 };

    /// <summary>
    /// Copies the store into a new file by SQLite's online backup, which reads it as one transaction. The copy keeps
    /// no write-ahead log, so that it is whole in one file.
    /// </summary>
    /// <remarks>It reads on a connection of its own, so that the calls go on meanwhile.</remarks>
    internal void CopyTo(string file)
    {
        using var source = Connect(this.file, SqliteOpenMode.ReadOnly);
        source.Open();
        using var copy = Connect(file, SqliteOpenMode.ReadWriteCreate);
        copy.Open();
        source.BackupDatabase(copy);
        using var command = copy.CreateCommand();
        command.CommandText = "PRAGMA journal_mode = DELETE";
        command.ExecuteNonQuery();
    }

    private void Prepare(string file, IEnumerable<string> tables, bool durable)
    {
        Writer.Connection.Open();
        if (Writer.Number($"PRAGMA user_version") > SchemaVersion)
            throw new ServerStartException(
                $"{file} is from a newer Dorvik. Update, or choose another folder with --data."
            );

        Writer.Run(
            $"PRAGMA synchronous = {(durable ? "FULL" : "OFF")}; PRAGMA journal_mode = WAL; PRAGMA foreign_keys = ON"
        );
        Writer.Run("BEGIN IMMEDIATE");
        try
        {
            Writer.RunOnce(string.Join(";\n", [Schema, .. tables, $"PRAGMA user_version = {SchemaVersion}"]));
            Writer.Run("COMMIT");
        }
        catch
        {
            Writer.Run("ROLLBACK");
            throw;
        }
        this.durable = durable;
        checkpoints = new Timer(_ => Checkpoint(), null, CheckpointPause, CheckpointPause);
    }

    /// <summary>
    /// Copies into the store what the log holds, beside the calls, which go on writing to the log meanwhile. A commit
    /// that finds the log long still copies the rest itself, so that the log starts again from its beginning; that rest
    /// is short now. A copy that is kept from its work, as by another program's, is left to the next one.
    /// </summary>
    private void Checkpoint()
    {
        if (!checkpointing.TryEnter())
            return;
        try
        {
            if (checkpoints is null)
                return;
            if (checkpointer is null)
            {
                checkpointer = Connect(file, SqliteOpenMode.ReadWrite);
                checkpointer.Open();
            }
            using var command = checkpointer.CreateCommand();
            command.CommandText = $"PRAGMA synchronous = {(durable ? "FULL" : "OFF")}; PRAGMA wal_checkpoint(PASSIVE)";
            command.ExecuteNonQuery();
        }
        catch (Exception error) when (error is SqliteException or IOException or InvalidOperationException) { }
        finally
        {
            checkpointing.Exit();
        }
    }

    internal static SqliteConnection Connect(string file, SqliteOpenMode mode) =>
        new(
            new SqliteConnectionStringBuilder
            {
                DataSource = file,
                Mode = mode,
                Pooling = false,
            }.ToString()
        );
}
