using System.Collections.Concurrent;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Dorvik.Server;

/// <summary>
/// Looks through the store at each start for documents whose text was cut short or spoiled, beside the calls, and puts
/// each back as the newest copy that holds it whole, before the copies that are kept all hold it damaged. Its owner is
/// told, with when the copy was made: at his next load, also after a restart, or at the next call of his game where it
/// played on across the start. One that no copy holds whole waits for the first call that needs it.
/// </summary>
internal static class DamagedDocuments
{
    /// <summary>The start of a record that came back with the whole store: the copy may not know the newest.</summary>
    internal const long AnyStart = -1;

    /// <param name="transact">Runs a call on the store's writer, in turn with every other.</param>
    public static Task Mend(string store, Backups backups, Action<Action<Call>> transact, ILogger log) =>
        Task.Run(() =>
        {
            var restored = new List<(long Owner, string Name, string Json, StoreCopy Copy)>();
            foreach (var (owner, name) in Find(store, log))
            {
                log.LogWarning("The stored {Name} of account {Owner} is damaged", name, owner);
                if (backups.NewestWhole(owner, name, IsWhole) is var (json, copy))
                    restored.Add((owner, name, json, copy));
                else
                    log.LogWarning(
                        "No copy holds {Name} of account {Owner} whole; the first call that needs it says so",
                        name,
                        owner
                    );
            }
            if (restored.Count is 0)
                return;
            try
            {
                transact(call =>
                {
                    foreach (var (owner, name, json, (file, made)) in restored)
                    {
                        // A call of its owner may have put it back already.
                        var put = call.Sql.Execute(
                            $"UPDATE documents SET json = {json} WHERE owner = {owner} AND name = {name} AND NOT json_valid(json)"
                        );
                        if (put is 0)
                            continue;
                        call.ForgetInMemory(owner);
                        if (name == nameof(StoredPlayer))
                            call.FindAccount(owner)?.AgreeWithFamilies();
                        log.LogWarning("{Name} of account {Owner} is restored from {File}", name, owner, file);
                        if (owner != Documents.WholeServer)
                            ToBeTold(call, owner, made);
                    }
                });
            }
            catch (SqliteException error)
            {
                log.LogWarning("The damaged documents can't be put back: {Reason}", error.Message);
            }
        });

    /// <summary>
    /// Takes up, at a start, the owners still to be told of a record put back at an earlier one, so that a call looks
    /// only where someone waits.
    /// </summary>
    public static void Recall(Call call)
    {
        // A store from before kept them in one document of the whole server.
        if (
            call.Sql.Number(
                $"SELECT count(*) FROM documents WHERE owner = {Documents.WholeServer} AND name = {call.Documents.NameOf<RestoredAtStart>(null)}"
            ) > 0
        )
        {
            var before = call.Shared<RestoredAtStart>();
            foreach (var owner in before.Owners.Where(owner => call.FindAccount(owner) is not null))
            {
                var made = before.CopiesMade.TryGetValue(owner, out var at) ? at : (long?)null;
                call.Sql.Execute(
                    $"INSERT OR IGNORE INTO restore_notices VALUES ({owner}, {made}, {before.Starts.GetValueOrDefault(owner)})"
                );
            }
            call.Documents.Remove<RestoredAtStart>(Documents.WholeServer, null);
        }
        var waiting = call.Memory<ToTell>();
        var owners = call.Sql.Query(
            $"SELECT owner, made, start FROM restore_notices",
            row => (row.GetInt64(0), new Waiting(Made(row.IsDBNull(1) ? null : row.GetInt64(1)), row.GetInt64(2)))
        );
        call.AfterCommit(() => waiting.Add(owners));
    }

    /// <summary>Every player is to be told that his record came back with the whole store, from the copy made then.</summary>
    public static void StoreRestored(Call call, DateTimeOffset made) =>
        call.Sql.Execute(
            $"REPLACE INTO restore_notices SELECT number, {made.ToUnixTimeMilliseconds()}, {AnyStart} FROM accounts"
        );

    /// <summary>Forgets that the players are to be told of the whole store put back: the program has told its player.</summary>
    public static void StoreRestoreTold(Call call)
    {
        var owners = call.Sql.Query(
            $"DELETE FROM restore_notices WHERE start = {AnyStart} RETURNING owner",
            row => row.GetInt64(0)
        );
        var waiting = call.Memory<ToTell>();
        call.AfterCommit(() => owners.ForEach(waiting.Remove));
    }

    /// <summary>Keeps, across restarts, that an owner is to be told at his next load that a copy made then was put back.</summary>
    internal static void ToBeTold(Call call, long owner, DateTimeOffset made)
    {
        var at = made.ToUnixTimeMilliseconds();
        // The start that was playing then: a game that plays on from it holds progress that the copy does not.
        var start = call.FindAccount(owner)?.LoginCode ?? 0;
        // Of two documents put back, the older copy tells how far the player went back.
        call.Sql.Execute(
            $"""
            INSERT INTO restore_notices VALUES ({owner}, {at}, {start})
            ON CONFLICT (owner) DO UPDATE SET made = min(coalesce(made, {at}), {at})
            """
        );
        var (waiting, told) = (call.Memory<ToTell>(), Stored(call, owner));
        call.AfterCommit(() => waiting.Add([(owner, told)]));
    }

    /// <summary>
    /// What the caller is to be told where a record of his was put back from a copy at a start, with when the copy was
    /// made; null where there is nothing to tell. He is told once: at his load, or at the next call of the game that
    /// played on across the start, which holds his newest progress and goes on to save it over the record put back. A
    /// new start before its load (the version check) is told nothing yet: the load tells it.
    /// </summary>
    /// <param name="startChecked">Whether the call names its start, to be checked as the newest.</param>
    public static string? Tell(Call call, Operation operation, bool startChecked)
    {
        var waiting = call.Memory<ToTell>();
        if (waiting.IsEmpty || call.FindCaller() is not { } account || !waiting.Holds(account.Number, out var wait))
            return null;
        var number = account.Number;
        if (operation == LoginRequests.GetVersion)
        {
            // A new start, which holds nothing newer than the record until it has loaded it.
            if (wait.Start is not 0)
            {
                call.Sql.Execute($"UPDATE restore_notices SET start = 0 WHERE owner = {number}");
                call.AfterCommit(() => waiting.Add([(number, wait with { Start = 0 })]));
            }
            return null;
        }
        var code = startChecked ? call.Long("Login") : 0;
        // A player of the steady login plays on from every start at once: each counts as the newest.
        if (call.IsSteadyLogin(code))
            code = account.LoginCode;
        if (operation == PlayerRequests.GetMyData)
        {
            // A start that is no longer the newest is refused as ever.
            if (startChecked && code != account.LoginCode)
                return null;
        }
        else if (!startChecked || wait.Start is 0)
            return null;
        else if (code != account.LoginCode)
        {
            // The copy of the whole store may be older than the start that plays on: the first to call is taken.
            if (wait.Start is not AnyStart || code <= 0)
                return null;
            account.LoginCode = code;
        }
        else if (wait.Start is not AnyStart && wait.Start != code)
            return null;
        call.Sql.Execute($"DELETE FROM restore_notices WHERE owner = {number}");
        call.AfterCommit(() => waiting.Remove(number));
        return Word(wait.Made);
    }

    /// <summary>What a call that met the caller's record damaged, and put it back from the copy made then, answers.</summary>
    public static string Word(DateTimeOffset? made) =>
        made is { } copy ? PlayerRequests.RestoredFrom(copy.ToOffset(Seoul.Offset).DateTime) : Words.RecordRestored;

    private static Waiting Stored(Call call, long owner) =>
        call
            .Sql.Query(
                $"SELECT made, start FROM restore_notices WHERE owner = {owner}",
                row => new Waiting(Made(row.IsDBNull(0) ? null : row.GetInt64(0)), row.GetInt64(1))
            )
            .Single();

    private static DateTimeOffset? Made(long? milliseconds) =>
        milliseconds is { } at ? DateTimeOffset.FromUnixTimeMilliseconds(at) : null;

    private static List<(long Owner, string Name)> Find(string store, ILogger log)
    {
        try
        {
            using var connection = Database.Connect(store, SqliteOpenMode.ReadOnly);
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT owner, name FROM documents WHERE NOT json_valid(json)";
            using var found = command.ExecuteReader();
            var damaged = new List<(long, string)>();
            while (found.Read())
                damaged.Add((found.GetInt64(0), found.GetString(1)));
            return damaged;
        }
        catch (SqliteException error)
        {
            log.LogWarning("The store can't be looked through for damaged documents: {Reason}", error.Message);
            return [];
        }
    }

    /// <summary>The same test as the look through the store: a text that reads as JSON.</summary>
    private static bool IsWhole(string json)
    {
        try
        {
            using var _ = JsonDocument.Parse(json);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>How a store from before kept the owners still to be told; moved into its table at the next start.</summary>
    internal sealed class RestoredAtStart
    {
        public List<long> Owners { get; set; } = [];

        /// <summary>When the copy that each owner's document came from was made, in milliseconds since 1970.</summary>
        public Dictionary<long, long> CopiesMade { get; set; } = [];

        /// <summary>The login code of each owner's start that was playing when his document was put back.</summary>
        public Dictionary<long, long> Starts { get; set; } = [];
    }

    /// <param name="Made">When the copy was made.</param>
    /// <param name="Start">
    /// The login code of the start that was playing then: 0 where none is known or it has been told, and
    /// <see cref="AnyStart"/> where the whole store came back.
    /// </param>
    internal readonly record struct Waiting(DateTimeOffset? Made, long Start);

    /// <summary>
    /// The same owners in memory, so that a call looks only where someone waits to be told. It is filled once at
    /// each start, and emptied by the owners' calls.
    /// </summary>
    internal sealed class ToTell
    {
        private readonly ConcurrentDictionary<long, Waiting> owners = [];

        public bool IsEmpty => owners.IsEmpty;

        public bool Holds(long owner, out Waiting waiting) => owners.TryGetValue(owner, out waiting);

        public void Add(IEnumerable<(long Owner, Waiting Waiting)> found)
        {
            foreach (var (owner, waiting) in found)
                owners[owner] = waiting;
        }

        public void Remove(long owner) => owners.TryRemove(owner, out _);
    }
}
