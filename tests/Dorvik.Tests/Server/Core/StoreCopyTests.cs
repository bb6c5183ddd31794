using Dorvik.Workbench;
using static Dorvik.Tests.BankRequests;

namespace Dorvik.Tests;

/// <summary>The rolling copies of the store, and a start on a damaged one.</summary>
public sealed class StoreCopyTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("dorvik-").FullName;
    private readonly VirtualClock clock = new();

    private string Store => Path.Combine(folder, Database.FileName);

    /// <summary>The counted copies, oldest first.</summary>
    private string[] Copies =>
        Directory.Exists(Path.Combine(folder, Backups.FolderName))
            ?
            [
                .. Directory
                    .GetFiles(Path.Combine(folder, Backups.FolderName), "*.db")
                    .Select(Path.GetFileName)
                    .Order()!,
            ]
            : [];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string> Damages => ["cut short", "garbage in the middle", "empty"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedStoreIsSetAsideAndTheGamePlaysOnFromTheNewestCopy(string damage)
    {
        TestClient player;
        using (var first = Start())
            player = Deposit(first.Join("가"), 5, "5#1#1");
        Assert.False(Directory.Exists(Path.Combine(folder, Backups.FolderName)), "A new store was copied.");

        clock.Advance(TimeSpan.FromMinutes(20));
        var copied = clock.GetUtcNow();
        using (var second = Start())
        {
            // The start's copy is made beside the calls, before or after a deposit that comes at once: the copy to put
            // back is the one from before it.
            UntilCopied();
            Deposit(player with { Server = second }, 7, "12#2#2");
        }
        Assert.Single(Copies);

        clock.Advance(TimeSpan.FromMinutes(5));
        var damaged = Damage(damage);
        using var third = Start();

        var (setAside, copy) = third.Recovery!;
        Assert.Equal(damaged, File.ReadAllBytes(setAside));
        Assert.Equal(Path.GetDirectoryName(Store), Path.GetDirectoryName(setAside));
        Assert.Equal(copied, copy!.Made);
        // His game, playing on, is told once when the copy was made, and goes on.
        var inSeoul = copied.ToOffset(TimeSpan.FromHours(9)).DateTime;
        Deposit(player with { Server = third }, 1, PlayerRequests.RestoredFrom(inSeoul));
        Assert.Equal("가#6", Deposit(player with { Server = third }, 1, "6#2#2").Send(Ranking));
    }

    /// <summary>A crash before the first write leaves the store empty; without a copy that is a new store.</summary>
    [Fact]
    public void AnEmptyStoreWithoutACopyIsANewOne()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Store, []);
        using var server = Start();
        Assert.Null(server.Recovery);
        Deposit(server.Join("가"), 5, "5#1#1");
        Assert.Empty(Directory.GetFiles(folder, "*damaged*"));
    }

    [Fact]
    public void CopiesAreMadeEachHourOfPlayAndTheNewestEightKept()
    {
        using (var first = Start())
            first.Join("가");
        using var server = Start();
        var player = server.Join("가");
        UntilCopied();

        for (var hour = 1; hour <= 9; hour++)
        {
            clock.Advance(TimeSpan.FromMinutes(59));
            Deposit(player, hour, null);
            Assert.Equal(Math.Min(hour, Backups.Kept), Copies.Length);
            clock.Advance(TimeSpan.FromMinutes(1));
            Deposit(player, 0, null);
            UntilCopied();
        }

        Assert.Equal(Backups.Kept, Copies.Length);
        Assert.All(Copies, copy => Assert.False(Database.IsDamaged(Path.Combine(folder, "backups", copy), true)));
    }

    [Fact]
    public void ADamagedCopyIsPassedOverAndWithoutAWholeOneTheStoreIsKeptUntilTheGameStartsAfresh()
    {
        using (var first = Start())
            Deposit(first.Join("가"), 5, "5#1#1");
        using (Start()) { }
        clock.Advance(TimeSpan.FromHours(1));
        using (Start()) { }
        var older = Copies[0];
        File.WriteAllText(Path.Combine(folder, Backups.FolderName, Copies[1]), "damaged too");

        var damaged = Damage("garbage in the middle");
        using (var restored = Start())
        {
            Assert.Equal(older, Path.GetFileName(restored.Recovery!.Copy!.File));
            Assert.Equal("가#5", restored.Join("나").Send(Ranking).Split('|')[0]);
        }

        foreach (var copy in Copies)
            File.WriteAllText(Path.Combine(folder, Backups.FolderName, copy), "");
        damaged = Damage("cut short");
        var lost = Assert.Throws<DamagedStoreException>(() => Start().Dispose());
        Assert.Equal(Store, lost.File);
        Assert.Equal(damaged, File.ReadAllBytes(Store));

        using var afresh = Start(options => options with { StartAfresh = true });
        Assert.Null(afresh.Recovery!.Copy);
        Assert.Equal(damaged, File.ReadAllBytes(afresh.Recovery.SetAside));
        Assert.Equal("나#0", afresh.Join("나").Send(Ranking));
    }

    [Fact]
    public void ARestoreThatCantBeWrittenLeavesTheDamagedStoreWhereItIsForTheNextStart()
    {
        TestClient player;
        using (var first = Start())
            player = Deposit(first.Join("가"), 5, "5#1#1");
        using (Start()) { }
        var damaged = Damage("cut short");

        // As a full disk would, the copy can't be written beside the store.
        var blocked = Directory.CreateDirectory(Store + ".restoring");
        Assert.Throws<ServerStartException>(() => Start().Dispose());
        Assert.Equal(damaged, File.ReadAllBytes(Store));
        Assert.Empty(Directory.GetFiles(folder, "*.damaged-*"));

        blocked.Delete();
        using var restored = Start();
        Assert.NotNull(restored.Recovery!.Copy);
        Assert.StartsWith(Words.RecordRestored, (player with { Server = restored }).Send(Ranking));
        Assert.Equal("가#6", Deposit(player with { Server = restored }, 1, "6#2#2").Send(Ranking));
    }

    [Fact]
    public void ARestoreCutOffAfterTheStoreMovedAsideIsFinishedAtTheNextStart()
    {
        TestClient player;
        using (var first = Start())
            player = Deposit(first.Join("가"), 5, "5#1#1");
        using (Start()) { }

        // As a kill between the two steps of a restore leaves it: the whole copy beside a store that is gone.
        File.Move(Store, Store + ".restoring");
        using var next = Start();
        Assert.Null(next.Recovery);
        Assert.Equal("가#6", Deposit(player with { Server = next }, 1, "6#2#2").Send(Ranking));
    }

    private TestServer Start(Func<ServerOptions, ServerOptions>? more = null) =>
        new(
            configure: options =>
                (more ?? (same => same))(BankScript.Serve(options) with { Durable = true, Clock = clock }),
            folder: folder
        );

    private static TestClient Deposit(TestClient player, int amount, string? reply)
    {
        var answer = player.Send(BankRequests.Deposit.With(amount));
        if (reply is not null)
            Assert.Equal(reply, answer);
        return player;
    }

    /// <summary>Damages the store as a player finds it after a crash or a full disk, and returns what it then holds.</summary>
    private byte[] Damage(string how)
    {
        var bytes = File.ReadAllBytes(Store);
        var third = bytes.Length / 3;
        byte[] damaged = how switch
        {
            "cut short" => bytes[..(bytes.Length / 2)],
            "garbage in the middle" => [.. bytes[..third], .. RandomBytes(third), .. bytes[(2 * third)..]],
            _ => [],
        };
        File.WriteAllBytes(Store, damaged);
        return damaged;
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(1).NextBytes(bytes);
        return bytes;
    }

    /// <summary>Waits for the copy of this moment, and for the oldest beyond the kept ones to go.</summary>
    private void UntilCopied()
    {
        var newest = $"dorvik-{clock.GetUtcNow().UtcDateTime:yyyyMMdd-HHmmss}.db";
        ChildProcess.Until(
            $"{newest} is made",
            () => Copies is [.., var last] copies && last == newest && copies.Length <= Backups.Kept,
            pause: 10
        );
    }
}
