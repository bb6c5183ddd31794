using Microsoft.Data.Sqlite;

namespace Dorvik.Server;

/// <summary>The SQLite file. Values reach a statement only as parameters, by way of its interpolation holes.</summary>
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
        CREATE TABLE IF NOT EXISTS documents (
            owner INTEGER NOT NULL, -- a user number, or 0 for the whole server
            name TEXT NOT NULL,
            json TEXT NOT NULL,
            PRIMARY KEY (owner, name));
        """;

    private readonly SqliteConnection connection;

    private Database(string file) =>
        connection = new(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());

    /// <summary>Runs a statement and returns the number of rows that it changed.</summary>
    public int Execute(FormattableString sql)
    {
        using var command = Command(sql);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var command = Command(sql);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>The first column of the first row; 0 if there is none.</summary>
    public long Number(FormattableString sql) =>
        Query(sql, row => row.IsDBNull(0) ? 0 : row.GetInt64(0)).FirstOrDefault();

    public void Dispose() => connection.Dispose();

    internal static Database Open(string folder, IEnumerable<string> tables, bool durable)
    {
        var file = Path.Combine(folder, FileName);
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
                throw Damaged(file, error);
            if (error is IOException or UnauthorizedAccessException or SqliteException { SqliteErrorCode: not 1 })
                throw new ServerStartException(
                    $"Can't write to {folder}. Allow it, or choose another folder with --data.",
                    error
                );
            throw;
        }
    }

    /// <summary>Runs the work as one transaction, which an exception undoes.</summary>
    internal T Transact<T>(Func<T> work)
    {
        using var transaction = connection.BeginTransaction(deferred: false);
        var result = work();
        transaction.Commit();
        return result;
    }

    private void Prepare(string file, IEnumerable<string> tables, bool durable)
    {
        connection.Open();
        if (Query($"PRAGMA quick_check(1)", row => row.GetString(0)) is not ["ok"])
            throw Damaged(file);
        if (Number($"PRAGMA user_version") > SchemaVersion)
            throw new ServerStartException(
                $"{file} is from a newer Dorvik. Update, or choose another folder with --data."
            );

        Run($"PRAGMA synchronous = {(durable ? "FULL" : "OFF")}; PRAGMA journal_mode = WAL; PRAGMA foreign_keys = ON");
        Transact(() => Run(string.Join(";\n", [Schema, .. tables, $"PRAGMA user_version = {SchemaVersion}"])));
    }

    private static ServerStartException Damaged(string file, Exception? cause = null) =>
        new($"{file} is damaged. Restore it from a backup, or move it away to start afresh.", cause);

    private int Run(string statements)
    {
        using var command = connection.CreateCommand();
        command.CommandText = statements;
        return command.ExecuteNonQuery();
    }

    private SqliteCommand Command(FormattableString sql)
    {
        var command = connection.CreateCommand();
        var names = new object[sql.ArgumentCount];
        for (var i = 0; i < names.Length; i++)
            names[i] = command.Parameters.AddWithValue($"@p{i}", sql.GetArgument(i) ?? DBNull.Value).ParameterName;
        command.CommandText = string.Format(sql.Format, names);
        return command;
    }
}
