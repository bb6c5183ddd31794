using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Dorvik.Server;

/// <summary>
/// Looks through the store at each start for documents whose text was cut short or spoiled, beside the calls, and
/// names them in the log. Each is mended when a call first meets it: its owner is told then.
/// </summary>
internal static class DamagedDocuments
{
    public static Task Look(string store, ILogger log) =>
        Task.Run(() =>
        {
            try
            {
                using var connection = Database.Connect(store, SqliteOpenMode.ReadOnly);
                connection.Open();
                using var command = connection.CreateCommand();
                command.CommandText = "SELECT owner, name FROM documents WHERE NOT json_valid(json)";
                using var found = command.ExecuteReader();
                while (found.Read())
                    log.LogWarning(
                        "The stored {Name} of account {Owner} is damaged; the first call that needs it puts back the "
                            + "newest copy that holds it whole",
                        found.GetString(1),
                        found.GetInt64(0)
                    );
            }
            catch (SqliteException error)
            {
                log.LogWarning("The store can't be looked through for damaged documents: {Reason}", error.Message);
            }
        });
}
