/*
 * Drives the world boss features of a test server with the requests a game client sends, and
 * checks the replies against what the server has stored afterwards. xUnit builds a new instance
 * for each case, so no case sees the server or the player of another. A case puts wealth or scores
 * straight into the store, sends its requests and reads the store back through the same player.
 * The cases about closing hours, weekly moves and mailed rewards also push the server's clock
 * forward, and their steps depend on order, since each one starts from the time the last one left.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class WorldBossScriptTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient player;

    /// <summary>
    /// The field initializers run before this body, so the server is up when the player joins it.
    /// </summary>
    public WorldBossScriptTests() => player = server.Join("보스헌터");

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Overwrites the three amounts instead of adding to them, so a case can state exact
    /// remainders. The diamonds are kept in ruby.
    /// </summary>
    private void Hold(long cubes, long bits, long dia) =>
        player.Edit(call => (call.Record._Cube, call.Record._My_Bitcoin, call.Record.ruby) = (cubes, bits, dia));

    /// <summary>
    /// Sets count from 1 here and from 0 in the state, so Held(4) reads Sets[3]. ToArray copies the
    /// codes, which keeps a set read before a refine unchanged by that refine.
    /// </summary>
    private (long Cubes, long Bits, long Dia, int[] Set) Held(int set) =>
        player.Stored(call =>
            (
                call.Record._Cube,
                call.Record._My_Bitcoin,
                (long)call.Record.ruby,
                call.State<WorldBossState>().Sets[set - 1].ToArray()
            )
        );

    /// <summary>
    /// Each refine of set 4 takes 80,000 cubes and 10,000 bits, whether its roll is adopted or not.
    /// Ten of them leave 200,000 cubes and 0 bits, so the eleventh is refused for want of bits
    /// alone.
    /// </summary>
    [Fact]
    public void A_refine_is_charged_by_its_set_and_a_roll_replaces_the_set_only_when_its_product_beats_it()
    {
        Hold(cubes: 1_000_000, bits: 100_000, dia: 20_000);
        var (adopted, kept) = (0, 0);
        for (var i = 0; i < 10; i++)
        {
            // Must be read before the request, because an adopted roll overwrites the set it was
            // measured against.
            var before = Held(4).Set;
            var reply = player.Send(WorldBossRequests.Jerun[3].With());
            var fields = reply.Split("#");
            Assert.True(fields.Length == 7, reply);
            Assert.Equal(7, fields.Length);
            // The first six fields are the rolled codes; the seventh is 1 when the roll took the
            // set's place.
            var roll = fields[..6].Select(int.Parse).ToArray();
            Assert.All(roll, code => Assert.InRange(JerunBuff.Tail(code), 0, 100));
            var after = Held(4).Set;
            if (fields[6] == "1")
            {
                adopted++;
                Assert.True(JerunBuff.WorldProduct(roll) > JerunBuff.WorldProduct(before));
                Assert.Equal(roll, after);
            }
            else
            {
                kept++;
                Assert.Equal(before, after);
            }
        }
        // Both outcomes have to turn up among the ten rolls, or one branch of the loop would have
        // checked nothing.
        Assert.True(adopted >= 1 && kept >= 1);
        var (cubes, bits, dia, _) = Held(4);
        Assert.Equal(1_000_000 - 80_000L * (adopted + kept), cubes);
        Assert.Equal(0, bits);
        Assert.Equal(WorldBossRequests.NoItem, player.Send(WorldBossRequests.Jerun[3].With()));
        Assert.Equal(20_000, dia);
    }

    /// <summary>
    /// An equal product does not replace the set: the third row holds the same two codes in another
    /// order and is turned down. Raising one code from 10000005 to 10000006 tips the result, for
    /// the set in the fourth row and for the roll in the fifth.
    /// </summary>
    [Theory]
    [InlineData("0 0 0 0 0 0", "0 0 0 0 0 0", false)]
    [InlineData("10000001 0 0 0 0 0", "0 0 0 0 0 0", true)]
    [InlineData("20000020 10000005 0 0 0 0", "10000005 20000020 0 0 0 0", false)]
    [InlineData("20000020 10000005 0 0 0 0", "10000006 20000020 0 0 0 0", false)]
    [InlineData("20000020 10000006 0 0 0 0", "10000005 20000020 0 0 0 0", true)]
    public void A_roll_replaces_its_set_only_with_a_higher_product(string roll, string set, bool adopted)
    {
        static int[] Codes(string text) => [.. text.Split(' ').Select(int.Parse)];
        Assert.Equal(adopted, WorldBossTable.Adopts(Codes(roll), Codes(set)));
    }

    /// <summary>
    /// In each row at least one amount falls short of the price, such as 9,999 cubes for set 1, and
    /// the refusal must leave the other amounts whole too.
    /// </summary>
    [Theory]
    [InlineData(1, 9_999, 0, 0)]
    [InlineData(3, 40_000, 0, 9_999)]
    [InlineData(7, 640_000, 79_999, 0)]
    public void A_refine_without_its_price_is_refused_and_costs_nothing(int set, long cubes, long bits, long dia)
    {
        Hold(cubes, bits, dia);
        Assert.Equal(WorldBossRequests.NoItem, player.Send(WorldBossRequests.Jerun[set - 1].With()));
        // The var pattern matches any tuple, so default is never taken; it serves to drop the set
        // and compare the three amounts only.
        Assert.Equal((cubes, bits, dia), Held(set) is var (c, b, d, _) ? (c, b, d) : default);
    }

    [Fact]
    public void The_world_check_tells_the_nights_close_and_the_mornings_opening()
    {
        Assert.Equal(Words.Ok, player.Send(WorldBossRequests.World_Check.With(1)));
        var today = new DateOnly(2025, 6, 11);
        var close = WorldBossTable.Close(today);
        Assert.InRange(close.Hour * 60 + close.Minute, 23 * 60, 23 * 60 + 59);
        // The clock moves by a difference, so this lands one minute before the close wherever the
        // clock stood earlier that day. The world is still open there, and the next minute, the
        // close itself, already counts as shut.
        server.Clock.Advance(close - server.Clock.GetUtcNow() - TimeSpan.FromMinutes(1));
        Assert.Equal(Words.Ok, player.Send(WorldBossRequests.World_Check.With(1)));
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(WorldBossRequests.TimeError, player.Send(WorldBossRequests.World_Check.With(1)));
        server.Clock.PassMidnight();
        // After midnight the refusal changes to a second word, which lasts until the morning's
        // opening; four hours later the world is open again.
        Assert.Equal(WorldBossRequests.TimeError2, player.Send(WorldBossRequests.World_Check.With(1)));
        server.Clock.Advance(TimeSpan.FromHours(4));
        Assert.Equal(Words.Ok, player.Send(WorldBossRequests.World_Check.With(1)));
    }

    [Fact]
    public void Moves_to_another_world_cost_more_each_time_in_a_week_and_a_new_day_frees_the_world()
    {
        Hold(cubes: 0, bits: 10_000, dia: 1_500);
        // EnterWorld gives null when the move succeeds and a refusal word otherwise, so null is
        // turned into OK to compare both alike.
        string Enter(int world) => player.Stored(call => WorldBossScript.EnterWorld(call, world) ?? "OK");
        Assert.Equal("OK", Enter(1));
        Assert.Equal(Words.Ok, player.Send(WorldBossRequests.World_Check.With(1)));
        // The reply names the world the player is in and the moves counted this week. Entering
        // world 1 first was no move, hence 1#0; after worlds 2 and 3 it is 3#2, which also shows
        // that the refused move to 4 was not counted.
        Assert.Equal("1#0", player.Send(WorldBossRequests.World_Check.With(2)));
        Assert.Equal("OK", Enter(2)); // the week's first move is free
        Assert.Equal("OK", Enter(3)); // 1,000 diamonds
        Assert.Equal(WorldBossRequests.NoItem, Enter(4)); // 2,000 diamonds, with 500 held
        Assert.Equal("3#2", player.Send(WorldBossRequests.World_Check.With(4)));
        // Only the move to world 3 was paid for: 1,500 less 1,000 leaves 500 diamonds, and the
        // bits are untouched.
        Assert.Equal((10_000L, 500L), Held(1) is var (_, b, d, _) ? (b, d) : default);

        server.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(Words.Ok, player.Send(WorldBossRequests.World_Check.With(4)));
        // The day's first entry costs nothing, even into a world that was too dear the day before.
        Assert.Equal("OK", Enter(4));
        Assert.Equal(WorldBossRequests.NoItem, Enter(5)); // still 2,000 diamonds: the week's count goes on
    }

    [Fact]
    public void A_world_ranks_a_player_among_its_practice_scorers_and_names_everyone_by_nickname()
    {
        // Row 0 is the asking player's own line, and the practice scorers follow it.
        var rows = player.Send(WorldBossRequests.Game_Get_Rank.With(2)).Split('|');
        Assert.Equal(1 + WorldBossTable.PracticeScorers, rows.Length);
        Assert.Equal("보스헌터 (기록 없음)#0#0", rows[0]);

        player.Edit(call =>
        {
            // One point above the third practice scorer puts the player third. Since row 0 is his
            // own line, his place in the ranking is rows[3].
            var practice = WorldBossTable.Practice(2, WorldBossTable.Period(call.Now), 3).Score;
            WorldBossBoard.Of(call, 2).Record(call.Account.Number, "보스헌터", 7, practice + 1);
        });
        rows = player.Send(WorldBossRequests.Game_Get_Rank.With(2)).Split('|');
        Assert.StartsWith("3위 보스헌터#", rows[0]);
        Assert.StartsWith("보스헌터#", rows[3]);
        Assert.EndsWith("#7", rows[3]);
        var scores = rows[1..].Select(row => BigInt.Parse(row.Split('#')[1])).ToList();
        Assert.Equal(scores.OrderByDescending(s => s), scores);
        Assert.StartsWith("연습용사2-", rows[1]);

        server.Clock.Advance(TimeSpan.FromDays(1));
        // Scores belong to a period of one day, so the next day he is back to having no record.
        Assert.StartsWith("보스헌터 (기록 없음)", player.Send(WorldBossRequests.Game_Get_Rank.With(2)));
    }

    /// <summary>
    /// The bands run from the best rank down. The seventh, 700, is the one the mailing test below
    /// expects for rank 61.
    /// </summary>
    [Fact]
    public void A_worlds_reward_table_falls_off_by_rank_band() =>
        Assert.Equal(
            "10000#7000#5000#3000#2000#1000#700#500#300#100",
            player.Send(WorldBossRequests.Game_Get_Reward.With(1))
        );

    [Fact]
    public void The_close_mails_each_real_player_the_reward_of_his_rank_once()
    {
        player.Edit(call =>
        {
            // One point above the best practice scorer makes him first in world 5, while a score
            // of 1 puts him near the bottom of world 1.
            var top = WorldBossTable.Practice(5, WorldBossTable.Period(call.Now), 1).Score;
            WorldBossBoard.Of(call, 5).Record(call.Account.Number, "보스헌터", 0, top + 1);
            WorldBossBoard.Of(call, 1).Record(call.Account.Number, "보스헌터", 0, 1); // 61st: rows of 51 to 100
        });
        server.Clock.Advance(TimeSpan.FromDays(1));
        player.Send(WorldBossRequests.GetMyData.With());
        // The second request would mail the rewards again if the payout were not remembered.
        player.Send(WorldBossRequests.GetMyData.With());
        var gifts = player.Stored(call => call.Account.State<Mailbox>().Gifts.Select(g => (g.Code, g.Amount)).ToList());
        // False sorts before true, so the diamonds come last whatever order the mailbox has. The
        // 700 diamonds are world 1's reward and the shrimp is world 5's.
        Assert.Equal(
            [(Goods.Shrimp.Code, BigInt.Parse("50000000000000")), (Goods.Diamond.Code, (BigInt)700)],
            gifts.OrderBy(g => g.Code == Goods.Diamond.Code)
        );
    }

    [Fact]
    public void The_rewards_go_out_at_the_nights_close_not_the_next_morning()
    {
        player.Edit(call => WorldBossBoard.Of(call, 1).Record(call.Account.Number, "보스헌터", 0, 1));
        int Gifts() => player.Stored(call => call.Account.State<Mailbox>().Gifts.Count);
        var close = WorldBossTable.Close(player.Stored(call => WorldBossTable.Period(call.Now)));
        // No gift may be there a minute before the close, and one must be there at the close. The
        // count still being 1 six hours later shows that the morning does not pay again.
        server.Clock.Advance(close - server.Clock.GetUtcNow() - TimeSpan.FromMinutes(1));
        player.Send(WorldBossRequests.GetMyData.With());
        Assert.Equal(0, Gifts());
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        player.Send(WorldBossRequests.GetMyData.With());
        Assert.Equal(1, Gifts());
        server.Clock.Advance(TimeSpan.FromHours(6));
        player.Send(WorldBossRequests.GetMyData.With());
        Assert.Equal(1, Gifts());
    }
}
