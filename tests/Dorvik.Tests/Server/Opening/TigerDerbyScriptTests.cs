/*
 * Runs the tiger derby through its requests. HorseStart2 counts a race, HorseResult3 names a kind
 * of prize and the ranks of the two picks and is paid once for a counted race, and
 * CheckIntroEventDay11 tells the races of the day and the coins. A result therefore needs a start
 * before it, and the player must first be past the stage gate, which PastTheGate sees to.
 */
using Dorvik.Balance;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class TigerDerbyScriptTests
{
    /// <summary>
    /// Stage 101 is the lowest that gets in; 100 is still refused.
    /// </summary>
    private static TestClient PastTheGate(TestServer server)
    {
        var player = server.Join("호랑이");
        player.Edit(call => call.Record.mon_lv = 101);
        return player;
    }

    /// <summary>
    /// The answer reads races#coins, so 1#6 is one race run and six coins.
    /// </summary>
    private static string Check(TestClient player) => player.Send(EventRequests.CheckIntroEventDay11.With());

    [Fact]
    public void Two_races_a_day_are_counted_and_none_before_the_stage_gate()
    {
        using var server = new TestServer();
        var player = server.Join("호랑이");
        player.Edit(call => call.Record.mon_lv = 100);
        Assert.Equal("ERROR", player.Send(EventRequests.HorseStart2.With()));

        player.Edit(call => call.Record.mon_lv = 101);
        // The start refused at stage 100 was not counted.
        Assert.Equal("0#0", Check(player));
        Assert.Equal(
            ["OK", "OK", "MAX"],
            [.. Enumerable.Range(0, 3).Select(_ => player.Send(EventRequests.HorseStart2.With()))]
        );
        // The third start was answered MAX and left the count at two.
        Assert.Equal("2#0", Check(player));

        server.Clock.PassMidnight();
        Assert.Equal("OK", player.Send(EventRequests.HorseStart2.With()));
    }

    [Fact]
    public void A_result_pays_both_picks_by_rank_once_for_the_race_counted()
    {
        using var server = new TestServer();
        var player = PastTheGate(server);
        var diamonds = player.Stored(call => call.Record.ruby);
        var result = EventRequests.HorseResult3.With(TigerDerbyPrizes.Diamonds, 1, 4);

        // No race has been counted yet, so there is nothing to pay.
        Assert.Equal("MAX", player.Send(result));
        player.Send(EventRequests.HorseStart2.With());
        Assert.Equal("OK", player.Send(result));
        Assert.Equal("MAX", player.Send(result));

        // Rank 1 pays 6,000 diamonds and rank 4 pays 1,500; both picks are added up, and the
        // repeated result adds nothing.
        Assert.Equal(diamonds + 6000 + 1500, player.Stored(call => call.Record.ruby));
        Assert.Equal("1#6", Check(player));
    }

    /// <summary>
    /// The goods and coins are sums over both picks. The coin kind adds to none of the four stocks,
    /// hence its 0, and its coins show in the check's answer.
    /// </summary>
    [Theory]
    [InlineData(TigerDerbyPrizes.Coins, 8, 8, 0L, 2)]
    [InlineData(TigerDerbyPrizes.Bits, 2, 3, 7000L, 5)]
    [InlineData(TigerDerbyPrizes.Cubes, 5, 5, 400L, 4)]
    [InlineData(TigerDerbyPrizes.Nogari, 3, 6, 38_000L, 3)]
    public void Each_kind_pays_its_own_goods_and_always_the_coins(
        int kind,
        int first,
        int second,
        long goods,
        int coins
    )
    {
        using var server = new TestServer();
        var player = PastTheGate(server);
        // The order is fixed, so that the readings before and after can be subtracted pair by
        // pair.
        static long[] Stocks(Call call) =>
            [
                (long)call.Record._My_Bitcoin,
                (long)call.Record._Cube,
                (long)call.Record.m_My_Nogari,
                (long)call.Record.ruby,
            ];
        var before = player.Stored(Stocks);

        player.Send(EventRequests.HorseStart2.With());
        Assert.Equal("OK", player.Send(EventRequests.HorseResult3.With(kind, first, second)));

        var gained = player.Stored(Stocks).Zip(before, (after, was) => after - was).ToArray();
        Assert.Equal(goods, gained.Sum());
        Assert.Equal($"1#{coins}", Check(player));
    }

    /// <summary>
    /// Ranks run from 1 to 8, so 0 and 9 are the nearest values outside.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 1)]
    [InlineData(-1, 1, 1)]
    [InlineData(1, 0, 1)]
    [InlineData(1, 1, 9)]
    public void Kinds_and_ranks_outside_the_table_are_bad_input(int kind, int first, int second)
    {
        using var server = new TestServer();
        var player = PastTheGate(server);
        player.Send(EventRequests.HorseStart2.With());

        Assert.Equal("400", player.Send(EventRequests.HorseResult3.With(kind, first, second)));
        // The refused result did not use up the race, so a valid one is still paid without another
        // start.
        Assert.Equal("OK", player.Send(EventRequests.HorseResult3.With(1, 1, 1)));
    }
}
