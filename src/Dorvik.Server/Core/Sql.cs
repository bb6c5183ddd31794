using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Dorvik.Server;

/// <summary>
/// One connection to the store, used by one call at a time. Values reach a statement only as parameters, by way of its
/// interpolation holes.
/// </summary>
/// <remarks>
/// Its statements stay prepared for the next call, by their text: a poll runs the same few every second, and preparing
/// one cost as much as running it.
/// </remarks>
public sealed class Sql : IDisposable
{
    /// <summary>How many statements a connection keeps prepared; the server has fewer texts than that.</summary>
    private const int Kept = 512;

    private readonly SqliteConnection connection;
    private readonly Dictionary<string, SqliteCommand> commands = [];
    private readonly Dictionary<string, sqlite3_stmt> statements = [];

    internal Sql(SqliteConnection connection) => this.connection = connection;

    /// <summary>Runs a statement and returns the number of rows that it changed.</summary>
    public int Execute(FormattableString sql) => Use(sql.Format, Command(sql), command => command.ExecuteNonQuery());

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read) =>
        Use(
            sql.Format,
            Command(sql),
            command =>
            {
                using var reader = command.ExecuteReader();
                var rows = new List<T>();
                while (reader.Read())
                    rows.Add(read(reader));
                return rows;
            }
        );

    /// <summary>Reads the rows in turn for as long as <paramref name="read"/> asks for the next, and no further.</summary>
    public void Read(FormattableString sql, Func<SqliteDataReader, bool> read) =>
        Use(
            sql.Format,
            Command(sql),
            command =>
            {
                using var reader = command.ExecuteReader();
                while (reader.Read() && read(reader)) { }
                return 0;
            }
        );

    /// <summary>How many rows the connection's statements have changed since it opened: a call's are the difference.</summary>
    internal long RowsChanged => raw.sqlite3_total_changes(connection.Handle);

    /// <summary>The first column of the first row; 0 if there is none.</summary>
    public long Number(FormattableString sql) =>
        Query(sql, row => row.IsDBNull(0) ? 0 : row.GetInt64(0)).FirstOrDefault();

    public void Dispose()
    {
        foreach (var command in commands.Values)
            command.Dispose();
        foreach (var statement in statements.Values)
            statement.Dispose();
        commands.Clear();
        statements.Clear();
        connection.Dispose();
    }

    internal SqliteConnection Connection => connection;

    /// <summary>Runs statements of the server's own, which take no values.</summary>
    internal int Run(string statements) =>
        Use(statements, Take(statements) ?? Make(statements), command => command.ExecuteNonQuery());

    /// <summary>Runs statements that run once, such as the schema's, which are not kept prepared.</summary>
    internal int RunOnce(string statements)
    {
        using var command = Make(statements);
        return command.ExecuteNonQuery();
    }

    /// <summary>
    /// A statement of SQLite's own interface, for a look that runs often and reads a text where the store holds it,
    /// prepared once for the connection. Hand it back with <see cref="Return"/> once its results are read; one that is
    /// not handed back, as after a failure, is finalized.
    /// </summary>
    /// <returns>SQLite's result of the preparing.</returns>
    internal int Prepare(string text, out sqlite3_stmt statement) =>
        statements.Remove(text, out statement!)
            ? raw.SQLITE_OK
            : raw.sqlite3_prepare_v2(connection.Handle, text, out statement);

    /// <summary>Resets a statement that <see cref="Prepare"/> gave, and keeps it for the next look.</summary>
    internal void Return(string text, sqlite3_stmt statement)
    {
        raw.sqlite3_reset(statement);
        raw.sqlite3_clear_bindings(statement);
        if (statements.Count >= Kept || !statements.TryAdd(text, statement))
            statement.Dispose();
    }

    /// <summary>
    /// Runs a command and keeps it for its text's next use. It is taken out while it runs, so that a statement that runs
    /// while another is read gets one of its own; one that failed is never used again.
    /// </summary>
    private T Use<T>(string text, SqliteCommand command, Func<SqliteCommand, T> run)
    {
        T result;
        try
        {
            result = run(command);
        }
        catch
        {
            command.Dispose();
            throw;
        }
        // A kept command holds no value past its run, such as a record's text.
        foreach (SqliteParameter parameter in command.Parameters)
            parameter.Value = DBNull.Value;
        if (commands.Count >= Kept || !commands.TryAdd(text, command))
            command.Dispose();
        return result;
    }

    /// <summary>The command of an interpolated text, with the values of its holes.</summary>
    private SqliteCommand Command(FormattableString sql)
    {
        if (Take(sql.Format) is { } kept)
        {
            for (var i = 0; i < sql.ArgumentCount; i++)
                kept.Parameters[i].Value = sql.GetArgument(i) ?? DBNull.Value;
            return kept;
        }
        var command = connection.CreateCommand();
        var names = new object[sql.ArgumentCount];
        for (var i = 0; i < names.Length; i++)
            names[i] = command.Parameters.AddWithValue($"@p{i}", sql.GetArgument(i) ?? DBNull.Value).ParameterName;
        command.CommandText = string.Format(sql.Format, names);
        return command;
    }

    private SqliteCommand? Take(string text) => commands.Remove(text, out var kept) ? kept : null;

    private SqliteCommand Make(string statements)
    {
        var command = connection.CreateCommand();
        command.CommandText = statements;
        return command;
    }
}
