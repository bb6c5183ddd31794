/*
 * Turns the whole SQLite store into one string, a line for each row, by listing the tables by name
 * and then reading each in turn, so that a test can compare the text from before a call with that
 * from after it.
 */
using System.Runtime.CompilerServices;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>
/// A table's name can't be bound as a parameter, so it is written, quoted, into the statement's
/// text, and Create gets no arguments.
/// </summary>
internal static class StoredRows
{
    /// <summary>Every row of every table of the store, as text, to tell whether a call changed anything.</summary>
    public static string Of(TestClient client) =>
        client.Stored(call =>
            string.Join(
                "\n",
                call.Sql.Query(
                        $"SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name",
                        row => row.GetString(0)
                    )
                    .SelectMany(table =>
                        call.Sql.Query(
                            FormattableStringFactory.Create($"SELECT * FROM \"{table}\""),
                            row =>
                                table
                                + ": "
                                + string.Join(",", Enumerable.Range(0, row.FieldCount).Select(i => row.GetValue(i)))
                        )
                    )
            )
        );
}
