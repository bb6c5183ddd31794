using System.Collections.Concurrent;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Dorvik.Server;

/// <summary>
/// Looks through the store at each start for documents whose text was cut short or spoiled, beside the calls, and puts
/// each back as the newest copy that holds it whole, before the copies that are kept all hold it damaged. Its owner is
/// told at his next call, also after a restart. One that no copy holds whole waits for the first call that needs it.
/// </summary>
internal static class DamagedDocuments
{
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
            try
            {
                transact(call =>
                {
                    var told = call.Shared<RestoredAtStart>();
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
                    // With those put back at an earlier start who have not come since.
                    var waiting = call.Memory<ToTell>();
                    var owners = told.Owners.Select(owner => (owner, told.MadeFor(owner))).ToList();
                    call.AfterCommit(() => waiting.Add(owners));
                });
            }
            catch (SqliteException error)
            {
                log.LogWarning("The damaged documents can't be put back: {Reason}", error.Message);
            }
        });

    /// <summary>Keeps, across restarts, that an owner is to be told at his next load that a copy made then was put back.</summary>
    internal static void ToBeTold(Call call, long owner, DateTimeOffset made)
    {
        var told = call.Shared<RestoredAtStart>();
        if (!told.Owners.Contains(owner))
            told.Owners.Add(owner);
        // Of two documents put back, the older copy tells how far the player went back.
        var at = made.ToUnixTimeMilliseconds();
        told.CopiesMade[owner] = told.CopiesMade.TryGetValue(owner, out var was) ? Math.Min(was, at) : at;
        var (waiting, first) = (call.Memory<ToTell>(), told.MadeFor(owner));
        call.AfterCommit(() => waiting.Add([(owner, first)]));
    }

    /// <summary>
    /// What the caller is to be told where a document of his was put back at a start, once: the answer to his load,
    /// which the game shows on the load's cover, with when the copy was made. Null where there is nothing to tell.
    /// </summary>
    public static string? Tell(Call call)
    {
        var waiting = call.Memory<ToTell>();
        if (waiting.IsEmpty || call.FindCaller()?.Number is not { } number || !waiting.Holds(number, out var made))
            return null;
        var told = call.Shared<RestoredAtStart>();
        told.Owners.Remove(number);
        told.CopiesMade.Remove(number);
        call.AfterCommit(() => waiting.Remove(number));
        return made is { } copy
            ? PlayerRequests.RestoredFrom(copy.ToOffset(Seoul.Offset).DateTime)
            : Words.RecordRestored;
    }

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

    /// <summary>The owners of documents put back at a start who have not been told yet, kept across restarts.</summary>
    internal sealed class RestoredAtStart
    {
        public List<long> Owners { get; set; } = [];

        /// <summary>When the copy that each owner's document came from was made, in milliseconds since 1970.</summary>
        public Dictionary<long, long> CopiesMade { get; set; } = [];

        /// <summary>Unknown for an owner stored before the copies' times were.</summary>
        public DateTimeOffset? MadeFor(long owner) =>
            CopiesMade.TryGetValue(owner, out var made) ? DateTimeOffset.FromUnixTimeMilliseconds(made) : null;
    }

    /// <summary>
    /// The same owners in memory, so that a call looks only where someone waits to be told. It is filled once at
    /// each start, and emptied by the owners' calls.
    /// </summary>
    internal sealed class ToTell
    {
        private readonly ConcurrentDictionary<long, DateTimeOffset?> owners = [];

        public bool IsEmpty => owners.IsEmpty;

        public bool Holds(long owner, out DateTimeOffset? made) => owners.TryGetValue(owner, out made);

        public void Add(IEnumerable<(long Owner, DateTimeOffset? Made)> found)
        {
            foreach (var (owner, made) in found)
                owners[owner] = made;
        }

        public void Remove(long owner) => owners.TryRemove(owner, out _);
    }
}
