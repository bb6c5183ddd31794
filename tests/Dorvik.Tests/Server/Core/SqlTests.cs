/*
 * Runs Sql against a private in-memory SQLite table. xUnit builds the class anew for each test, so
 * the constructor's three rows are there at the start of each one. Value is the shared lookup: its
 * text stays the same and only the key changes, so repeated calls bring the same statement back
 * with another value.
 */
using Dorvik.Server;
using Microsoft.Data.Sqlite;

namespace Dorvik.Tests;

/// <summary>A connection's statements are kept prepared from one use to the next, and each use has its own values.</summary>
public sealed class SqlTests : IDisposable
{
    private readonly Sql sql;

    public SqlTests()
    {
        var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        sql = new Sql(connection);
        sql.Run("CREATE TABLE t (k INTEGER PRIMARY KEY, v TEXT NOT NULL)");
        foreach (var (k, v) in new[] { (1, "하나"), (2, "둘"), (3, "셋") })
            sql.Execute($"INSERT INTO t VALUES ({k}, {v})");
    }

    public void Dispose() => sql.Dispose();

    private string Value(object key) =>
        string.Concat(sql.Query($"SELECT v FROM t WHERE k = {key}", row => row.GetString(0)));

    [Fact]
    public void The_same_text_with_other_values_finds_other_rows()
    {
        // Key 9 matches no row, so Concat over nothing gives "". The text "2" still finds row 2,
        // because SQLite converts it for the integer column.
        Assert.Equal(["하나", "둘", "셋", "", "둘"], new object[] { 1, 2L, 3, 9, "2" }.Select(Value));
        Assert.Equal(3, sql.Number($"SELECT count(*) FROM t"));
    }

    [Fact]
    public void A_text_run_while_its_own_rows_are_read_runs_apart()
    {
        var pairs = sql.Query(
            $"SELECT k FROM t WHERE k >= {1} ORDER BY k",
            row => (row.GetInt64(0), Value(row.GetInt64(0)))
        );
        Assert.Equal([(1L, "하나"), (2L, "둘"), (3L, "셋")], pairs);
        // Both queries have the same text here. The inner one binds 2 and then 3 while the outer
        // is still between rows; on one shared statement that would disturb the outer read.
        var inner = sql.Query(
            $"SELECT k FROM t WHERE k >= {2} ORDER BY k",
            row => sql.Number($"SELECT k FROM t WHERE k >= {row.GetInt64(0)} ORDER BY k")
        );
        Assert.Equal([2L, 3L], inner);
    }

    [Fact]
    public void A_statement_that_failed_runs_again_afterwards()
    {
        // Key 1 is taken, so this breaks the primary key; the same text must then insert key 4.
        Assert.Throws<SqliteException>(() => sql.Execute($"INSERT INTO t VALUES ({1}, {"again"})"));
        Assert.Equal(1, sql.Execute($"INSERT INTO t VALUES ({4}, {"넷"})"));
        Assert.Equal("넷", Value(4));
        // The mapper throws in mid-read, on the same text that Value uses next.
        Assert.Throws<InvalidOperationException>(() => sql.Query($"SELECT v FROM t WHERE k = {1}", Fail));
        Assert.Equal("하나", Value(1));

        static string Fail(SqliteDataReader row) => throw new InvalidOperationException();
    }
}
