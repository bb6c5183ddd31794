using System.Collections.Concurrent;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Dorvik.Server;

/// <summary>
/// Looks through the store at each start for documents whose text was cut short or spoiled, beside the calls, and puts
/// each back as the newest copy that holds it whole, before the copies that are kept all hold it damaged. Its owner is
/// told at his next load, also after a restart, or at once where his game played on across the start. One that no copy holds whole waits for the first call that needs it.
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
                    var owners = told.Owners.Select(owner => (owner, told.Waiting(owner))).ToList();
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
        // The start that was playing then: a game that plays on from it holds progress that the copy does not.
        if (!told.Starts.ContainsKey(owner))
            told.Starts[owner] = call.FindAccount(owner)?.LoginCode ?? 0;
        var (waiting, first) = (call.Memory<ToTell>(), told.Waiting(owner));
        call.AfterCommit(() => waiting.Add([(owner, first)]));
    }

    /// <summary>
    /// What the caller is to be told where a document of his was put back at a start, with when the copy was made; null
    /// where there is nothing to tell. His load tells it, and forgets it: the game asks for the record again and tells
    /// him once it is in. A game that has played on since before the copy was put back is told at each of its calls that
    /// check its start, until it loads anew: nothing that it sends, its saves above all, goes over the record put back.
    /// </summary>
    /// <param name="startChecked">Whether the call named its start, and it is the newest.</param>
    public static string? Tell(Call call, Operation operation, bool startChecked)
    {
        var waiting = call.Memory<ToTell>();
        if (waiting.IsEmpty || call.FindCaller() is not { } account || !waiting.Holds(account.Number, out var wait))
            return null;
        var number = account.Number;
        var word = wait.Made is { } copy
            ? PlayerRequests.RestoredFrom(copy.ToOffset(Seoul.Offset).DateTime)
            : Words.RecordRestored;
        var told = call.Shared<RestoredAtStart>();
        if (operation == LoginRequests.GetVersion)
        {
            // A new start, which has nothing to send over the record until it has loaded it.
            if (wait.Start is not 0 && told.Starts.Remove(number))
                call.AfterCommit(() => waiting.Add([(number, wait with { Start = 0 })]));
            return null;
        }
        if (operation != PlayerRequests.GetMyData)
            return startChecked && wait.Start is not 0 && account.LoginCode == wait.Start ? word : null;
        told.Owners.Remove(number);
        told.CopiesMade.Remove(number);
        told.Starts.Remove(number);
        call.AfterCommit(() => waiting.Remove(number));
        return word;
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

        /// <summary>The login code of each owner's start that was playing when his document was put back.</summary>
        public Dictionary<long, long> Starts { get; set; } = [];

        /// <summary>The copy's time is unknown for an owner stored before the copies' times were, and so is his start.</summary>
        public Waiting Waiting(long owner) =>
            new(
                CopiesMade.TryGetValue(owner, out var made) ? DateTimeOffset.FromUnixTimeMilliseconds(made) : null,
                Starts.GetValueOrDefault(owner)
            );
    }

    /// <param name="Made">When the copy was made.</param>
    /// <param name="Start">The login code of the start that was playing then; 0 where none is known.</param>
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
