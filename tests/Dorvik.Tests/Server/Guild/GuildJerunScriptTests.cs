/*
 * Checks the rerolling of a player's war buff: single rolls, eleven rows at once, long flex runs,
 * the flex ticket and the choice of the applied set. Player gives a new record its cubes, bits and
 * tickets and writes the first set as the applied one. Requests number the sets from 1 while Sets
 * counts from 0, so set 2 is Sets[1]. Buff and Goods read back what was kept and what was charged,
 * to be compared with the reply. The weekday matters: the requests work on the starting Wednesday
 * and are refused on Saturday.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class GuildJerunScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>A player with set 1 applied at 1.2 x 1.3 = 1.56; the clock stands on a Wednesday.</summary>
    private TestClient Player(long cubes, long bits, int tickets = 0)
    {
        var player = server.Join(
            Players.New.Edit(r => (r._Cube, r._My_Bitcoin, r.FlexTicket) = (cubes, bits, tickets))
        );
        player.Edit(call =>
        {
            var buff = call.State<WarBuffState>();
            // A tail of 20 multiplies by 1.2 and one of 30 by 1.3; a 0 leaves the product as it
            // is.
            buff.Sets[0] = [JerunBuff.Code(1, 20), JerunBuff.Code(2, 30), 0, 0, 0];
            buff.Applied = 1;
        });
        return player;
    }

    private static WarBuffState Buff(TestClient player) => player.Stored(call => call.State<WarBuffState>());

    private static (long, long) Goods(TestClient player) =>
        player.Stored(call => (call.Record._Cube, call.Record._My_Bitcoin));

    /// <summary>
    /// A refusal word is no number, so int.Parse throws and the test fails at the request that was
    /// refused.
    /// </summary>
    private static int[] Codes(string reply) => [.. reply.Split('#').Select(int.Parse)];

    /// <summary>
    /// Three days on from the Wednesday on which the clock starts.
    /// </summary>
    private void Saturday() => server.Clock.Advance(TimeSpan.FromDays(3));

    [Fact]
    public void A_single_reroll_rolls_only_the_set_not_applied_and_charges_its_price()
    {
        var player = Player(150, 80);
        // Set 1 is applied and so closed to rolls; the refusal costs nothing, as the balances
        // below show.
        Assert.Equal(Words.Error, player.Send(GuildJerunRequests.FIGHT_JERUN.With(1)));

        var codes = Codes(player.Send(GuildJerunRequests.FIGHT_JERUN.With(2)));
        Assert.Equal(5, codes.Length);
        Assert.All(codes, code => Assert.True(code == 0 || JerunBuff.Tail(code) is >= 1 and <= 100));
        var buff = Buff(player);
        Assert.Equal(codes, buff.Sets[1]);
        Assert.Equal([JerunBuff.Code(1, 20), JerunBuff.Code(2, 30), 0, 0, 0], buff.Sets[0]);
        // One roll costs 100 cubes and 50 bits: 150 - 100 = 50 and 80 - 50 = 30.
        Assert.Equal((50, 30), Goods(player));
        Assert.Equal(1, player.Stored(call => call.Record.MissionData.Pending(DailyMission.GuildWarBuff)));

        // Neither balance covers a second roll, and the refusal leaves both alone.
        Assert.Equal(GuildJerunRequests.NoItem, player.Send(GuildJerunRequests.FIGHT_JERUN.With(2)));
        Assert.Equal((50, 30), Goods(player));
    }

    [Fact]
    public void Eleven_rows_keep_the_first_row_of_the_highest_product_above_one()
    {
        var player = Player(10_000, 5_000);
        for (var roll = 0; roll < 8; roll++)
        {
            // Read afresh in each round, since it is what must remain when none of the eleven rows
            // has a product above 1.
            var before = Buff(player).Sets[1];
            var codes = Codes(player.Send(GuildJerunRequests.FIGHT_JERUN11.With(2)));
            Assert.Equal(55, codes.Length);
            var rows = codes.Chunk(5).ToList();
            var top = rows.Max(JerunBuff.WarProduct);
            // Comparing doubles with == is sound here, because the same function gives the same
            // result for the same row. On a tie the earlier row wins.
            var expected = top > 1 ? rows.First(row => JerunBuff.WarProduct(row) == top) : before;
            Assert.Equal(expected, Buff(player).Sets[1]);
        }
        // Eight requests cost 8,000 cubes and 4,000 bits, so eleven rows are charged as ten single
        // rolls.
        Assert.Equal((2_000, 1_000), Goods(player));
        // Eight times eleven rolls fill the day's ten.
        Assert.Equal(10, player.Stored(call => call.Record.MissionData.Pending(DailyMission.GuildWarBuff)));
    }

    [Fact]
    public void Flex_stops_at_the_first_roll_that_beats_the_applied_set_and_charges_the_rolls_run()
    {
        var player = Player(1_000_000, 1_000_000);
        // The roll count is sent with a leading space, which the server has to accept. A success
        // answers with the five codes and then the number of rolls run.
        var reply = player.Send(GuildJerunRequests.FLEXMODE.With(2, " 1000", 0, "99999", "1"));
        var fields = Codes(reply);
        Assert.Equal(6, fields.Length);
        var runs = fields[5];
        Assert.InRange(runs, 1, 1000);
        // The product sent for set A is ignored: the server's own 1.56 is what a roll has to beat.
        Assert.True(JerunBuff.WarProduct(fields[..5]) > 1.56);
        Assert.Equal(fields[..5], Buff(player).Sets[1]);
        // A flex roll costs 100 cubes and 45 bits, and only those run are charged: 7 rolls would
        // cost 700 and 315.
        Assert.Equal((1_000_000 - 100L * runs, 1_000_000 - 45L * runs), Goods(player));
    }

    [Fact]
    public void A_flex_run_without_a_better_roll_fails_after_every_roll_and_charges_them_all()
    {
        var player = Player(100_000, 100_000);
        // Nothing rolls past 2 ^ 5 = 32.
        player.Edit(call => call.State<WarBuffState>().Sets[0] = [.. Enumerable.Repeat(JerunBuff.Code(5, 100), 5)]);
        var before = Buff(player).Sets[1];
        Assert.Equal(BeadOptionRequests.Fail, player.Send(GuildJerunRequests.FLEXMODE.With(2, " 100", 0, "32", "1")));
        Assert.Equal(before, Buff(player).Sets[1]);
        // All 100 rolls are paid for: 10,000 cubes and 4,500 bits.
        Assert.Equal((90_000, 95_500), Goods(player));
    }

    /// <summary>
    /// In each row one balance is a single unit short of the full 100 rolls. The whole run must be
    /// payable beforehand, even though it might stop early.
    /// </summary>
    [Theory]
    [InlineData(9_999, 100_000, "NO_CUBE")]
    [InlineData(10_000, 4_499, "NO_BITCOIN")]
    public void A_flex_run_that_can_not_be_paid_is_refused_untouched(long cubes, long bits, string word)
    {
        var player = Player(cubes, bits);
        Assert.Equal(word, player.Send(GuildJerunRequests.FLEXMODE.With(2, " 100", 0, "1.56", "1")));
        Assert.Equal((cubes, bits), Goods(player));
    }

    [Fact]
    public void A_ticket_frees_the_bit_coins_for_its_hour_of_the_one_stock_and_is_counted_off_when_it_ends()
    {
        var player = Player(100_000, 0, tickets: 1);
        // Holding a ticket is not enough: its hour has to be started before a run may go without
        // bits.
        Assert.Equal(
            BeadOptionRequests.FlexTimeEnd,
            player.Send(GuildJerunRequests.FLEXMODE.With(2, " 100", 1, "1", "1"))
        );
        Assert.Equal(Words.Ok, player.Send(GuildJerunRequests.USE_FLEX_TICKET.With(" 0")));
        Assert.Equal(BeadOptionRequests.Already, player.Send(GuildJerunRequests.USE_FLEX_TICKET.With(" 10000")));
        // The bead dungeon's ticket is the same one.
        Assert.Equal(
            BeadOptionRequests.Already,
            player.Send(BeadOptionRequests.USE_FLEX_TICKET.With(" 100", new int[8]))
        );

        var reply = player.Send(GuildJerunRequests.FLEXMODE.With(2, " 100", 1, "1.56", "1"));
        // The rolls are random and may fail to beat 1.56, so the test only rules out a refusal for
        // lack of bits.
        Assert.NotEqual(BeadOptionRequests.NoBitcoin, reply);
        Assert.Equal(0, Goods(player).Item2);
        // The ticket stays in the count while its hour runs and is gone from it once the hour is
        // over.
        Assert.Equal(1, player.Stored(call => call.Record.FlexTicket));

        server.Clock.Advance(TimeSpan.FromMinutes(61));
        Assert.Equal(
            BeadOptionRequests.FlexTimeEnd,
            player.Send(GuildJerunRequests.FLEXMODE.With(2, " 100", 1, "1", "1"))
        );
        Assert.Equal(0, player.Stored(call => call.Record.FlexTicket));
        Assert.Equal(BeadOptionRequests.NoTicket, player.Send(GuildJerunRequests.USE_FLEX_TICKET.With(" 0")));
    }

    [Fact]
    public void The_apply_choice_answers_ok_and_saturday_refuses_every_change()
    {
        var player = Player(10_000, 10_000, tickets: 1);
        Assert.Equal(Words.Ok, player.Send(GuildJerunRequests.FIGHT_JERUN_SEL.With(2)));
        Assert.Equal(2, Buff(player).Applied);
        // The protection moves with the choice: set 2 could be rolled before and is now the
        // applied one.
        Assert.Equal(Words.Error, player.Send(GuildJerunRequests.FIGHT_JERUN.With(2)));

        Saturday();
        // The requests name set 1, which is no longer applied, so the day is the only ground for
        // refusing them.
        Assert.Equal(GuildJerunRequests.WeekError, player.Send(GuildJerunRequests.FIGHT_JERUN_SEL.With(1)));
        Assert.Equal(GuildJerunRequests.WeekError, player.Send(GuildJerunRequests.FIGHT_JERUN.With(1)));
        Assert.Equal(GuildJerunRequests.WeekError, player.Send(GuildJerunRequests.FIGHT_JERUN11.With(1)));
        Assert.Equal(
            GuildJerunRequests.WeekError,
            player.Send(GuildJerunRequests.FLEXMODE.With(1, " 100", 0, "1", "1"))
        );
        Assert.Equal(GuildJerunRequests.WeekError, player.Send(GuildJerunRequests.USE_FLEX_TICKET.With(" 0")));
        Assert.Equal(2, Buff(player).Applied);
        Assert.Equal((10_000, 10_000), Goods(player));
    }
}
