/*
 * Checks what players are told, and what the store holds, after a stored record or the whole store
 * file is damaged. A test writes progress on a server, lets a later start copy the store, writes
 * newer progress, then cuts one row's JSON short or truncates the store file. The stage tells the
 * two states apart: the older number comes from the copy, the newer one from the damaged data. All
 * tests but the first open their servers through one helper, which shares a temporary folder and a
 * clock, so what one server stored is there for the next.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>A player's stored record cut short, as a full disk or a hand in the store would leave it.</summary>
public sealed class DamagedRecordTests : IDisposable
{
    private const string Family = "손상패밀리";

    private readonly string folder = Directory.CreateTempSubdirectory("dorvik-").FullName;
    /// <summary>
    /// Shared by the servers of a test, so that time goes on across starts; tests also read it to
    /// work out the copy time that a notice must name.
    /// </summary>
    private readonly VirtualClock clock = new();

    /// <summary>
    /// Runs after the test method has ended, and so after its servers were disposed; the store and
    /// its backups go together.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ADamagedRecordHurtsOnlyItsOwnerWhoIsToldWhereNoCopyHoldsIt()
    {
        // Started without the shared folder and clock, so the owner's calls below meet the damage
        // with no copy to put back.
        using var server = new TestServer();
        var (first, second, third) = (Member(server, "첫째"), Member(server, "둘째"), Member(server, "셋째"));
        Assert.Equal("OK", first.Send(GuildRequests.CreateGuild.With(Family, "True", "100")));
        // The reply to the creation is a bare OK, so the new family's number is read from the
        // founder's stored record.
        var family = first.Stored(call => call.Record.m_Guild_My_Num);
        foreach (var member in new[] { second, third })
            Assert.Equal("OK", member.Send(GuildRequests.GUILD_SIGN_UP.With(family)));

        Damage(second);

        Assert.Equal(Words.RecordDamaged, second.Send(PlayerRequests.GetMyData.With(1, "0")));
        // The same answer to a second, different call shows that the first one neither repaired
        // nor replaced the record.
        Assert.Equal(Words.RecordDamaged, second.Send(RankingRequests.Stage));
        foreach (var other in new[] { first, third })
        {
            // The damaged row is left out of what others see, while the rows beside it stay; one
            // bad record must not fail a whole list.
            var ranking = other.Send(RankingRequests.Stage);
            Assert.Contains("첫째", ranking);
            Assert.DoesNotContain("둘째", ranking);
            var members = other.Send(GuildRequests.MY_GUILD_LIST);
            Assert.Contains("셋째", members);
            Assert.DoesNotContain("둘째", members);
        }
        Assert.StartsWith("셋째", third.Send(PlayerRequests.GetMyData.With(1, "0")));
    }

    [Fact]
    public void ADamagedRecordIsPutBackByItsOwnersCallAsTheNewestCopyThatHoldsItWhole()
    {
        // Closed before the next start, so that the copy made there finds stage 30 in the store.
        using (var start = Start())
            Stage(Member(start, "용사"), 30);
        using var server = Start(); // copies the store with stage 30
        var copied = clock.GetUtcNow().ToOffset(TimeSpan.FromHours(9)).DateTime;
        // Waits up to 200 × 50 ms, ten seconds, for the copy to exist. Stage 40 must not be
        // written earlier, or the copy could hold it and 30 would no longer prove where the record
        // came from.
        for (var waited = 0; Copies() < 1 && waited < 200; waited++)
            Thread.Sleep(50);
        var owner = server.Join("용사");
        Stage(owner, 40);
        Damage(owner);

        // The call that meets it is told when the copy was made; the game that sent it then saves what it holds.
        Assert.Equal(PlayerRequests.RestoredFrom(copied), owner.Send(RankingRequests.Stage));

        // The same call again now gets its ranking, so the notice took the place of one reply and
        // the record was back by then.
        Assert.Contains("#30#", owner.Send(RankingRequests.Stage));
        Assert.Equal(30, owner.Stored(call => call.Record.mon_lv));
    }

    [Fact]
    public void ADamagedRecordIsPutBackAtStartBeforeEveryKeptCopyHoldsItDamaged()
    {
        using (var start = Start())
            Stage(Member(start, "용사"), 30);
        DateTimeOffset copied;
        using (var start = Start()) // copies the store with stage 30
        {
            // Read here because every later start moves the clock on by an hour.
            copied = clock.GetUtcNow();
            var player = start.Join("용사");
            Stage(player, 40);
            Damage(player);
        }
        using (var start = Start())
        {
            // The repair is awaited through the log, since no call of the owner sets it off here.
            for (var waited = 0; !start.Log.Warnings.Any(line => line.Contains("restored")) && waited < 200; waited++)
                Thread.Sleep(50);
            Assert.Contains(start.Log.Warnings, line => line.Contains("StoredPlayer of account 1 is damaged"));
            Assert.Contains(start.Log.Warnings, line => line.Contains("StoredPlayer of account 1 is restored"));
            // Put back before its owner comes: the others see him again.
            Assert.Contains("용사", Member(start, "둘째").Send(RankingRequests.Stage));
        }
        // More starts than copies are kept, each with a copy of its own, while the owner stays away.
        for (var i = 0; i < Backups.Kept; i++)
            Start().Dispose();

        using var server = Start();
        var owner = server.Join("용사");
        // The game's calls in their order: the version check goes on, and the load tells when the copy was made.
        Assert.DoesNotContain(Words.RecordRestored, owner.Send(LoginRequests.GetVersion));
        // The copy used is the one from the second start, although Backups.Kept + 2 starts have
        // followed, each an hour later. The notice must carry that time and not that of a newer
        // copy.
        var inSeoul = copied.ToOffset(TimeSpan.FromHours(9)).DateTime;
        Assert.Equal(PlayerRequests.RestoredFrom(inSeoul), owner.Send(PlayerRequests.GetMyData.With(1, "0")));
        // Fixes the wording itself; the other checks build the expected text with the same method
        // that they test.
        Assert.Equal($"RECORD_RESTORED#{inSeoul:yyyy-MM-dd HH:mm}", PlayerRequests.RestoredFrom(inSeoul));
        Assert.StartsWith("용사", owner.Send(PlayerRequests.GetMyData.With(1, "0")));
        Assert.Equal(30, owner.Stored(call => call.Record.mon_lv));
    }

    [Fact]
    public void Every_player_whose_record_came_back_with_the_whole_store_is_told_at_his_next_load_when_the_copy_was_made()
    {
        using (var start = Start())
        {
            Stage(Member(start, "용사"), 4000);
            Member(start, "둘째");
        }
        DateTime copied;
        using (var start = Start()) // copies the store with stage 4000
        {
            copied = clock.GetUtcNow().ToOffset(TimeSpan.FromHours(9)).DateTime;
            for (var waited = 0; Copies() < 1 && waited < 200; waited++)
                Thread.Sleep(50);
            // Written after the copy exists, so 4010 is lost with the store and 4000 is what must
            // come back.
            Stage(start.Join("용사"), 4010);
        }
        var store = Path.Combine(folder, Database.FileName);
        // Keeps the first 4096 bytes of the file, so the damage hits the store as a whole and not
        // one player's row. Both servers are closed by now.
        File.WriteAllBytes(store, File.ReadAllBytes(store)[..4096]);

        using (var server = Start())
        {
            // Shows that the start took up a copy, and did not go on with an empty store.
            Assert.NotNull(server.Recovery?.Copy);
            foreach (var nickname in new[] { "용사", "둘째" })
            {
                var player = server.Join(nickname);
                // The version check must neither carry the notice nor use it up, as the load after
                // it still has to deliver it.
                Assert.DoesNotContain(Words.RecordRestored, player.Send(LoginRequests.GetVersion));
                Assert.Equal(PlayerRequests.RestoredFrom(copied), player.Send(PlayerRequests.GetMyData.With(1, "0")));
                Assert.StartsWith(nickname, player.Send(PlayerRequests.GetMyData.With(1, "0")));
            }
            Assert.Equal(4000, server.Join("용사").Stored(call => call.Record.mon_lv));
        }
        // Told once, also across a start.
        using var next = Start();
        Assert.StartsWith("용사", next.Join("용사").Send(PlayerRequests.GetMyData.With(1, "0")));
    }

    [Fact]
    public void The_player_of_the_local_game_told_of_the_store_put_back_before_the_game_is_not_told_again_at_his_load()
    {
        using (var start = Start())
            Member(start, "용사");
        using (Start()) // copies the store
            for (var waited = 0; Copies() < 1 && waited < 200; waited++)
                Thread.Sleep(50);
        var store = Path.Combine(folder, Database.FileName);
        File.WriteAllBytes(store, File.ReadAllBytes(store)[..4096]);

        using var server = Start();
        // Without this the first load would answer with the notice, as in the test before; here it
        // must answer with the record at once.
        server.Local.StoreRestoreTold();

        Assert.StartsWith("용사", server.Join("용사").Send(PlayerRequests.GetMyData.With(1, "0")));
    }

    [Fact]
    public void A_game_that_plays_on_across_a_store_put_back_whole_from_a_start_newer_than_the_copy_saves_its_progress_over_it()
    {
        using (var start = Start())
            Stage(Member(start, "용사"), 4000);
        TestClient game;
        using (var start = Start()) // copies the store with stage 4000, and a start older than the game's
        {
            for (var waited = 0; Copies() < 1 && waited < 200; waited++)
                Thread.Sleep(50);
            game = start.Join("용사") with { Sender = new Sender("id-of-용사", LoginCode: 777) };
            // Stored after the copy was made, so the account that comes back does not have code
            // 777, while the game goes on sending it.
            game.Edit(call => call.Account.LoginCode = 777);
            Stage(game, 4010);
        }
        var store = Path.Combine(folder, Database.FileName);
        File.WriteAllBytes(store, File.ReadAllBytes(store)[..4096]);

        using var server = Start();
        // The same client is turned to the new server without joining again, like a game that was
        // left running.
        game = game with { Server = server };
        // No load comes first here, so the notice answers whatever call the game sends next.
        Assert.StartsWith($"{Words.RecordRestored}#", game.Send(ChatBanRequests.GetList));
        var (record, today) = game.Stored(call => (call.Record, call.Today));
        record.mon_lv = record.cr_mon_lv = 4010;
        // The save must not be taken for one from another login, although the restored account is
        // older than the game's code.
        Assert.DoesNotContain(
            Words.OtherLogin,
            game.Send(new PlayerSave(record, new()).ToRequest(1, 0, today.Month, today.Day))
        );

        Assert.Equal(4010, game.Stored(call => call.Record.mon_lv));
        // Told once: a load after it finds the record as the game saved it.
        Assert.StartsWith("용사", game.Send(PlayerRequests.GetMyData.With(1, "0")));
    }

    [Fact]
    public void An_owner_whom_a_store_from_before_kept_to_be_told_is_told_at_his_next_load()
    {
        // Half past midnight in UTC is 09:30 at the nine-hour offset, the time expected in the
        // notice below.
        var made = new DateTimeOffset(2026, 3, 1, 0, 30, 0, TimeSpan.Zero);
        using (var start = Start())
            Member(start, "용사")
                .Edit(call =>
                {
                    // Fills the shared document by hand with an owner and his copy's time in Unix
                    // milliseconds, the state that the next start has to read.
                    var before = call.Shared<DamagedDocuments.RestoredAtStart>();
                    before.Owners.Add(call.Account.Number);
                    before.CopiesMade[call.Account.Number] = made.ToUnixTimeMilliseconds();
                });

        using var server = Start();
        var owner = server.Join("용사");
        owner.Send(LoginRequests.GetVersion);
        Assert.Equal(
            PlayerRequests.RestoredFrom(new DateTime(2026, 3, 1, 9, 30, 0)),
            owner.Send(PlayerRequests.GetMyData.With(1, "0"))
        );
        Assert.StartsWith("용사", owner.Send(PlayerRequests.GetMyData.With(1, "0")));
    }

    [Fact]
    public void A_record_put_back_from_before_its_owner_joined_a_family_has_him_in_it_once()
    {
        using (var start = Start())
            Member(start, "용사");
        using var server = Start(); // copies the store with 용사 in no family
        for (var waited = 0; Copies() < 1 && waited < 200; waited++)
            Thread.Sleep(50);
        var (owner, master) = (server.Join("용사"), Member(server, "패밀리장"));
        Assert.Equal("OK", master.Send(GuildRequests.CreateGuild.With(Family, "True", "100")));
        var family = master.Stored(call => call.Record.m_Guild_My_Num);
        Assert.Equal("OK", owner.Send(GuildRequests.GUILD_SIGN_UP.With(family)));
        Damage(owner);

        // The reply does not matter here; this is the call that meets the damage and has the
        // record put back.
        owner.Send(PlayerRequests.GetMyData.With(1, "0"));

        // The copy dates from before the sign-up, so the family number cannot have come from it.
        Assert.Equal(family, owner.Stored(call => call.Record.m_Guild_My_Num));
        Assert.Equal(GuildRequests.AlreadyMember, owner.Send(GuildRequests.GUILD_SIGN_UP.With(family)));
        var rows = master.Send(GuildRequests.MY_GUILD_LIST).Split('|');
        // The star ends the nickname, so a longer name that begins alike does not match; the check
        // fails on no row as well as on two.
        Assert.Single(rows, row => row.StartsWith("용사*", StringComparison.Ordinal));
    }

    /// <summary>
    /// The folder may not exist before the first copy is made, and listing a missing folder throws,
    /// so that counts as none.
    /// </summary>
    private int Copies() =>
        Directory.Exists(Path.Combine(folder, "backups"))
            ? Directory.GetFiles(Path.Combine(folder, "backups"), "*.db").Length
            : 0;

    /// <summary>
    /// Opens a server on what the one before it stored; callers dispose the earlier server first.
    /// </summary>
    private TestServer Start()
    {
        // Each start an hour later, so that each copy of the store has a name of its own.
        clock.Advance(TimeSpan.FromHours(1));
        return new TestServer(folder: folder, configure: options => options with { Clock = clock, Durable = true });
    }

    /// <summary>
    /// Joins at stage 200; a test that needs another stage sets it afterwards.
    /// </summary>
    private static TestClient Member(TestServer server, string nickname)
    {
        var player = server.Join(Players.Late with { Nickname = nickname });
        Stage(player, 200);
        return player;
    }

    /// <summary>
    /// Changes the record and the ranking in one call, as the tests read the stage from both.
    /// </summary>
    private static void Stage(TestClient player, int stage) =>
        player.Edit(call =>
        {
            var record = call.Record;
            record.mon_lv = stage;
            StageRanking.Enter(call.Account, record);
        });

    /// <summary>Cuts the last 40 characters off the stored record.</summary>
    private static void Damage(TestClient player) =>
        player.Edit(call =>
            call.Sql.Execute(
                $"""
                UPDATE documents SET json = substr(json, 1, length(json) - 40)
                WHERE owner = {call.Account.Number} AND name = 'StoredPlayer'
                """
            )
        );
}
