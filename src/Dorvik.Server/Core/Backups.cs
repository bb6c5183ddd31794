using System.Globalization;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Dorvik.Server;

/// <summary>A copy of the store in the backups folder, and when it was made.</summary>
public sealed record StoreCopy(string File, DateTimeOffset Made);

/// <summary>What the start did with a damaged store.</summary>
/// <param name="SetAside">Where the damaged store now lies.</param>
/// <param name="Copy">The copy that took its place; none where the store was started afresh.</param>
public sealed record StoreRecovery(string SetAside, StoreCopy? Copy);

/// <summary>
/// The rolling copies of the store in the data folder's <c>backups</c>: one at each start and then one an hour while
/// the server answers. A copy is written under a name of its own and only takes its real name once it has been checked
/// whole, so that a copy cut short by a kill never counts.
/// </summary>
internal sealed class Backups(string dataFolder, TimeProvider clock, ILogger log)
{
    public const string FolderName = "backups";

    /// <summary>How many of the newest copies are kept.</summary>
    public const int Kept = 8;

    public static readonly TimeSpan Interval = TimeSpan.FromHours(1);

    private const string Prefix = "dorvik-";
    private const string Suffix = ".db";
    private const string Unchecked = ".unchecked";

    /// <summary>In the copies' names, in UTC, so that they sort by age.</summary>
    private const string Stamp = "yyyyMMdd-HHmmss";

    private readonly Lock scheduling = new();
    private DateTimeOffset last = clock.GetUtcNow();
    private Task? underWay;

    public string Folder => Path.Combine(dataFolder, FolderName);

    /// <summary>The counted copies, newest first.</summary>
    public IEnumerable<StoreCopy> Copies =>
        !Directory.Exists(Folder)
            ? []
            : Directory
                .EnumerateFiles(Folder, Prefix + "*" + Suffix)
                .Select(file => (file, made: Made(Path.GetFileName(file))))
                .Where(copy => copy.made is not null)
                .Select(copy => new StoreCopy(copy.file, copy.made!.Value))
                .OrderByDescending(copy => copy.Made);

    /// <summary>The newest copy that is whole. Those that are not are left where they are, and passed over.</summary>
    public StoreCopy? NewestWhole() =>
        Copies.FirstOrDefault(copy =>
        {
            if (!Database.IsDamaged(copy.File, thorough: true))
                return true;
            log.LogWarning("The copy {File} is damaged too", copy.File);
            return false;
        });

    /// <summary>
    /// The text of one document in the newest copy that holds it whole, with that copy; null where none does.
    /// </summary>
    /// <param name="isWhole">Whether a text reads as the document.</param>
    public (string Json, StoreCopy Copy)? NewestWhole(long owner, string name, Func<string, bool> isWhole)
    {
        foreach (var copy in Copies)
        {
            try
            {
                using var store = Database.Connect(copy.File, SqliteOpenMode.ReadOnly);
                store.Open();
                using var command = store.CreateCommand();
                command.CommandText = "SELECT json FROM documents WHERE owner = $owner AND name = $name";
                command.Parameters.AddWithValue("$owner", owner);
                command.Parameters.AddWithValue("$name", name);
                if (command.ExecuteScalar() is string json && isWhole(json))
                    return (json, copy);
            }
            catch (SqliteException error)
            {
                log.LogWarning("The copy {File} can't be read: {Reason}", copy.File, error.Message);
            }
        }
        return null;
    }

    /// <summary>
    /// Starts a copy beside the calls and forgets the oldest beyond <see cref="Kept"/>. A copy that fails is logged,
    /// and the older ones stay.
    /// </summary>
    /// <param name="copy">Writes the store into the file that it is given.</param>
    public void Begin(Action<string> copy)
    {
        lock (scheduling)
        {
            last = clock.GetUtcNow();
            if (underWay is not { IsCompleted: false })
                underWay = Task.Run(() => Make(copy));
        }
    }

    /// <summary>The same, once <see cref="Interval"/> has passed since the last.</summary>
    public void BeginWhenDue(Action<string> copy)
    {
        lock (scheduling)
        {
            if (clock.GetUtcNow() - last >= Interval)
                Begin(copy);
        }
    }

    /// <summary>Lets a copy under way come to its end.</summary>
    public void Finish()
    {
        lock (scheduling)
            underWay?.Wait();
    }

    /// <summary>Moves the damaged store, with its log, to a name of its own beside it. Nothing is overwritten.</summary>
    public string SetAside(string store)
    {
        var stamp = clock.GetUtcNow().UtcDateTime.ToString(Stamp, CultureInfo.InvariantCulture);
        var aside = $"{store}.damaged-{stamp}";
        for (var more = 2; File.Exists(aside); more++)
            aside = $"{store}.damaged-{stamp}-{more}";
        File.Move(store, aside);
        foreach (var part in new[] { "-wal", "-shm" })
        {
            if (File.Exists(store + part))
                File.Move(store + part, aside + part);
        }
        return aside;
    }

    private void Make(Action<string> copy)
    {
        var made = clock.GetUtcNow();
        var file = Path.Combine(Folder, Prefix + made.UtcDateTime.ToString(Stamp, CultureInfo.InvariantCulture));
        var draft = file + Unchecked;
        try
        {
            Directory.CreateDirectory(Folder);
            foreach (var left in Directory.EnumerateFiles(Folder, "*" + Unchecked + "*"))
                File.Delete(left);
            copy(draft);
            if (Database.IsDamaged(draft, thorough: true))
            {
                log.LogError("A copy of the store came out damaged; the older ones are kept");
                File.Delete(draft);
                return;
            }
            using (var written = new FileStream(draft, FileMode.Open, FileAccess.ReadWrite))
                written.Flush(flushToDisk: true);
            File.Move(draft, file + Suffix, overwrite: true);
            foreach (var old in Copies.Skip(Kept))
                File.Delete(old.File);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or SqliteException)
        {
            log.LogError("Can't make a copy of the store in {Folder}: {Reason}", Folder, error.Message);
        }
    }

    private static DateTimeOffset? Made(string name) =>
        name.Length == Prefix.Length + Stamp.Length + Suffix.Length
        && DateTime.TryParseExact(
            name[Prefix.Length..^Suffix.Length],
            Stamp,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
            out var made
        )
            ? new DateTimeOffset(made, TimeSpan.Zero)
            : null;
}
