using Microsoft.Data.Sqlite;

namespace Dorvik.Server;

/// <summary>
/// One connection to the store, used by one call at a time. Values reach a statement only as parameters, by way of its
/// interpolation holes.
/// </summary>
public sealed class Sql : IDisposable
{
    private readonly SqliteConnection connection;

    internal Sql(SqliteConnection connection) => this.connection = connection;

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

    internal SqliteConnection Connection => connection;

    /// <summary>Runs statements of the server's own, which take no values.</summary>
    internal int Run(string statements)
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
