/*
 * Tests the world boss ranking with many real players by working out the expected order separately
 * and comparing it with the server's replies. PracticeScores fetches the period's practice scores,
 * Ranks counts each real player's rank from them, and Check sends a ranking request for every real
 * player and compares rows. One test follows the board through ties, a move, a deletion, a restart
 * and a new period; the other checks the rewards after the close. Practice scores depend on world
 * and period, so they must be read before the clock moves on.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The board of many players against an order worked out here: every real player's rank and the rows shown.</summary>
public sealed class WorldBossBoardTests : IDisposable
{
    /// <summary>
    /// The data lives in a folder of its own, so a second server can be started on what the first
    /// one left behind.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("dorvik-").FullName;

    /// <summary>
    /// The tests hold their servers in using scopes, so these are closed before the folder is
    /// deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Asks the server rather than the machine's clock, since the test clock is moved by hand.
    /// </summary>
    private static DateOnly Period(TestServer server) => server.Transact("", call => WorldBossTable.Period(call.Now));

    /// <summary>
    /// Practice scorers are numbered from 1, so index i holds scorer i + 1. The tests read index 0
    /// as the best score and the last index as the lowest.
    /// </summary>
    private static List<BigInt> PracticeScores(DateOnly period, int world) =>
        [
            .. Enumerable
                .Range(1, WorldBossTable.PracticeScorers)
                .Select(i => WorldBossTable.Practice(world, period, i).Score),
        ];

    /// <summary>Each real player's rank: the better score first, practice scorers before a real tie, then by number.</summary>
    private static Dictionary<string, int> Ranks(
        List<BigInt> practice,
        Dictionary<string, (long Number, BigInt Score)> real
    ) =>
        real.ToDictionary(
            player => player.Key,
            player =>
                1
                + practice.Count(score => score >= player.Value.Score)
                + real.Values.Count(other =>
                    other.Score > player.Value.Score
                    || (other.Score == player.Value.Score && other.Number < player.Value.Number)
                )
        );

    /// <summary>
    /// The dictionary must hold exactly the real players on this world's board: a missing or extra
    /// one shifts the expected ranks.
    /// </summary>
    private static void Check(TestServer server, int world, Dictionary<string, (long Number, BigInt Score)> real)
    {
        var practice = PracticeScores(Period(server), world);
        var ranks = Ranks(practice, real);
        var top = ranks
            .Select(rank => (rank.Value, Text: $"{rank.Key}#{real[rank.Key].Score}"))
            .Concat(practice.Select((score, i) => (Value: 0, Text: $"연습용사{world}-{i + 1}#{score}")))
            .ToList();
        foreach (var (name, (_, score)) in real)
        {
            // Builds a client for an existing player from his sender id without joining again,
            // which also works after the restart. In the rows below, a nickname missing from the
            // dictionary makes the lookup throw, so a moved or deleted player who still shows
            // fails the test.
            var rows = new TestClient(server, new Sender($"id-of-{name}", 12345))
                .Send(WorldBossRequests.Game_Get_Rank.With(world))
                .Split('|');
            // Row 0 is the asker's own and carries his true rank, even when that rank lies beyond
            // the rows shown.
            Assert.Equal($"{ranks[name]}위 {name}#{score}#0", rows[0]);
            // The rows shown hold the real players at their ranks among the practice scorers' scores.
            foreach (var (row, place) in rows[1..].Select((row, i) => (row, i + 1)))
                if (!row.StartsWith("연습용사"))
                    Assert.Equal(place, ranks[row.Split('#')[0]]);
            // The own row takes one of the RankRows, so at most RankRows - 1 ranked rows follow,
            // or fewer when the board is shorter.
            Assert.Equal(Math.Min(WorldBossRequests.RankRows - 1, top.Count), rows.Length - 1);
        }
    }

    [Fact]
    public void Ranks_and_rows_stay_right_through_ties_a_move_a_deletion_a_restart_and_a_new_period()
    {
        var real = new Dictionary<string, (long Number, BigInt Score)>();
        var clients = new Dictionary<string, TestClient>();
        using (var server = new TestServer(folder: folder))
        {
            var practice = PracticeScores(Period(server), 1);
            // Player 0 ties with a practice scorer and player 1 is one point above the next.
            // Players 2, 6 and 10 get 3, 1 and 2 million, levels that later players share. Player
            // 3 and every fourth after him tie just below the last practice scorer.
            for (var i = 0; i < 40; i++)
            {
                var name = $"헌터{i}";
                var player = server.Join(name);
                // Some level with a practice scorer, some with each other, some between.
                var score = (i % 4) switch
                {
                    0 => practice[i % practice.Count],
                    1 => practice[i % practice.Count] + 1,
                    2 => (BigInt)1_000_000 * (1 + i % 3),
                    _ => practice[^1] - 1,
                };
                // The account number settles ties between real players, the lower one first, so it
                // is kept beside the score.
                var number = player.Stored(call => call.Account.Number);
                clients[name] = player;
                var reply = player.Send(WorldBossRequests.SaveWorldData.With(1, $"{score}"));
                real[name] = (number, score);
                // Only the score is checked here, because ranks keep shifting while later players
                // save.
                Assert.EndsWith($"#{score}", reply);
            }
            // With all scores in, a save of 1 is too weak to replace a record, so its reply gives
            // the final rank without changing the board.
            foreach (var (name, (number, score)) in real)
                Assert.Equal(
                    $"{Ranks(practice, real)[name]}#{score}",
                    clients[name].Send(WorldBossRequests.SaveWorldData.With(1, "1"))
                );
            Check(server, 1, real);

            // A move takes the record to the other world, and a deleted account leaves the board.
            clients["헌터5"].Send(WorldBossRequests.SaveWorldData.With(2, "7"));
            real.Remove("헌터5");
            server.Transact("id-of-헌터6", call => call.Account.Delete());
            real.Remove("헌터6");
            Check(server, 1, real);
            // The number given for the moved player is arbitrary: it only breaks ties among real
            // players, and he is the only one in world 2.
            Check(server, 2, new() { ["헌터5"] = (real.Count + 100, 7) });
        }
        using (var server = new TestServer(folder: folder))
        {
            // Checked before the clock moves, so the records must have survived the restart within
            // the same period.
            Check(server, 1, real);
            server.Clock.Advance(TimeSpan.FromDays(1));
            var rows = new TestClient(server, new Sender("id-of-헌터0", 12345))
                .Send(WorldBossRequests.Game_Get_Rank.With(1))
                .Split('|');
            // A day later the player has no record, and the rows hold practice scorers alone: the
            // old period's scores must not leak into the new one.
            Assert.Equal("헌터0 (기록 없음)#0#0", rows[0]);
            Assert.All(rows[1..], row => Assert.StartsWith("연습용사1-", row));
        }
    }

    [Fact]
    public void The_close_mails_each_real_player_the_reward_of_his_rank_once_and_none_to_a_deleted_one()
    {
        using var server = new TestServer(folder: folder);
        // Read before the clock advances. Afterwards the same call would describe another period,
        // and the expected ranks would be wrong.
        var practice = PracticeScores(Period(server), 1);
        (string Name, BigInt Score)[] players =
        [
            ("일등", practice[0] + 1),
            ("동점", practice[0]), // level with the best practice scorer: ranks below him
            ("중간", practice[20] + 1),
            ("꼴찌", 1),
            ("탈퇴", practice[1] + 1),
        ];
        var real = new Dictionary<string, (long Number, BigInt Score)>();
        foreach (var (name, score) in players)
        {
            var player = server.Join(name);
            player.Send(WorldBossRequests.SaveWorldData.With(1, $"{score}"));
            real[name] = (player.Stored(call => call.Account.Number), score);
        }
        // Deleted before the close, so the expected ranks are worked out without him and each
        // player below him moves up one.
        server.Transact("id-of-탈퇴", call => call.Account.Delete());
        real.Remove("탈퇴");
        server.Clock.Advance(TimeSpan.FromDays(1));
        var asker = server.Join("구경꾼");
        // The asker has no score himself. He asks twice after the close, so rewards paid a second
        // time would show as extra gifts.
        asker.Send(WorldBossRequests.GetMyData.With());
        asker.Send(WorldBossRequests.GetMyData.With());
        var ranks = Ranks(practice, real);
        // The last rank is 1 + 60 practice scorers + 3 better real players = 64. It would be 65 if
        // the deleted player still counted.
        Assert.Equal([1, 64], new[] { ranks["일등"], ranks["꼴찌"] });
        foreach (var (name, rank) in ranks)
        {
            var gifts = server.Transact(
                $"id-of-{name}",
                call =>
                    call.Account.State<Mailbox>().Gifts.Select(gift => (gift.Code, gift.Amount, gift.Source)).ToList()
            );
            var (goods, amount) = WorldBossTable.Reward(1, rank);
            // Compares the whole mailbox, so a missing, doubled or wrongly ranked reward fails.
            // The source text must name the same rank that chose the amount.
            Assert.Equal([(goods.Code, amount, $"월드보스 월드 1 {rank}위 보상")], gifts);
        }
    }
}
