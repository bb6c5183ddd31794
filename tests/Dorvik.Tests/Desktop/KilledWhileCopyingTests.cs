/*
 * Kills the server process at random moments while it copies its store, and checks that the store
 * and the finished copies stay whole. The test makes an account with a known nickname, swells the
 * store, and lets one undisturbed start make a first copy. Then each round waits for a draft,
 * kills the server, and reads the nickname back from the store and from each finished copy. Drafts
 * end in .unchecked and finished copies in .db, and the checks rest on that difference.
 */
using Dorvik.Workbench;
using Microsoft.Data.Sqlite;

namespace Dorvik.Tests;

/// <summary>The real server, killed outright while it copies its store at the start.</summary>
public sealed class KilledWhileCopyingTests : IDisposable
{
    private const int Kills = 4;
    private const string Id = "killed-while-copying";

    private readonly string folder = Directory.CreateTempSubdirectory("dorvik-").FullName;

    private string Store => Path.Combine(folder, Database.FileName);

    private string Copies => Path.Combine(folder, Backups.FolderName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [LinuxFact]
    public void TheStoreAndTheLastWholeCopyOutliveIt()
    {
        using (var server = Open())
            server.Transact(Id, call => call.OpenAccount().Nickname = "용사");
        // This comes before the next start, so that the copies made from here on are large enough
        // to be caught halfway.
        Ballast(megabytes: 48);
        Open().Dispose();
        var first = Assert.Single(Directory.GetFiles(Copies));

        var cut = 0;
        // The seed fixes the delays, though where a kill lands still depends on the machine.
        var random = new Random(1);
        for (var kill = 0; kill < Kills; kill++)
        {
            // A killed round can leave its draft behind. Remembering names and sizes lets the wait
            // below tell a new or growing draft from that remainder.
            var left = Drafts();
            using var server = ChildProcess.Game(["server", "--data", folder, "--urls", "http://127.0.0.1:0"]);
            ChildProcess.Until("a copy is begun", () => Drafts() is { Length: > 0 } drafts && drafts != left);
            Thread.Sleep(random.Next(300));
            server.Kill();

            // Drafts still lying there after a kill show that it cut a copy short; without one in
            // all the rounds, the test would prove nothing.
            cut += Directory.GetFiles(Copies, "*.unchecked").Length;
            Assert.False(Database.IsDamaged(Store, thorough: true), $"Kill {kill} damaged the store.");
            Assert.Equal("용사", Nickname(Store));
            // The pattern leaves out the drafts, whose names go on after .db or end otherwise.
            var counted = Directory.GetFiles(Copies, "*.db");
            Assert.Contains(first, counted);
            Assert.All(counted, copy => Assert.Equal("용사", Nickname(copy)));
        }
        Assert.True(cut > 0, "No kill came while a copy was being made.");

        // The next start clears what the kills left, and copies whole.
        using (var again = Open())
            Assert.Null(again.Recovery);
        // The second star also takes in files that SQLite may have put beside a draft.
        Assert.Empty(Directory.GetFiles(Copies, "*.unchecked*"));
    }

    /// <summary>The copies under way, or cut short, and how far they have come.</summary>
    private string Drafts()
    {
        // A draft can be renamed between the listing and the reading of its length. The text
        // returned then isn't empty and differs from a list of drafts, so the wait still sees a
        // change.
        try
        {
            return string.Join(
                ", ",
                new DirectoryInfo(Copies).GetFiles("*.unchecked").Select(draft => $"{draft.Name} {draft.Length}")
            );
        }
        catch (FileNotFoundException)
        {
            return "one has just been counted";
        }
    }

    private LocalServer Open() => LocalServer.Start(new ServerOptions(folder, TimeProvider.System, new Random()));

    /// <summary>Makes the store so large that a copy takes a while.</summary>
    private void Ballast(int megabytes)
    {
        // Without pooling, disposing the connection really closes the file, and no handle stays
        // open while the server uses it.
        using var store = new SqliteConnection($"Data Source={Store};Pooling=False");
        store.Open();
        using var command = store.CreateCommand();
        // The recursive query counts from 1 to the number of megabytes and stores one blob of
        // 1,048,576 random bytes for each, so 48 adds 48 MiB.
        command.CommandText = $"""
            CREATE TABLE ballast (bytes BLOB);
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {megabytes})
            INSERT INTO ballast SELECT randomblob(1048576) FROM n;
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The player's nickname in a store or a copy, which must be whole.</summary>
    private static string Nickname(string file)
    {
        // The whole file is checked first, since a single row can still be readable in a damaged
        // one.
        Assert.False(Database.IsDamaged(file, thorough: true), $"{file} is damaged.");
        using var store = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
        store.Open();
        using var command = store.CreateCommand();
        command.CommandText = $"SELECT nickname FROM accounts WHERE id = '{Id}'";
        return (string)command.ExecuteScalar()!;
    }
}
