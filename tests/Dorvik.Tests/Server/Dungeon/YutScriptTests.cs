/*
 * Checks the yut game's cycle, in which a start takes the bet in tickets and an end pays the prize
 * of the square reached, and the shop that sells tickets. The tests send requests for a seeded
 * player and then read the stored record or mailbox. An end counts only after a start with the
 * same bet, so each paid game here needs its own pair of calls.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>What the server books of a yut game and of the ticket shop.</summary>
public sealed class YutScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Clears the relic pieces, so that a count read after a game is the prize alone.
    /// </summary>
    private TestClient Player(int tickets = 100, long cubes = 0, long bits = 0) =>
        server.Join(
            Players.New.Edit(r =>
            {
                (r._Yut_Ticket, r._Cube, r._My_Bitcoin) = (tickets, cubes, bits);
                Array.Clear(r._BeadArt_Count);
            })
        );

    private static Request End(int pos, int bet) => YutRequests.EndYut.With(pos, bet);

    /// <summary>
    /// The bet is taken whole or not at all: 15 tickets less 10 leave 5, while 10 tickets against a
    /// bet of 100 stay 10.
    /// </summary>
    [Theory]
    [InlineData(100, 100, "OK", 0)]
    [InlineData(10, 100, "NO_POINT", 10)]
    [InlineData(15, 10, "OK", 5)]
    public void A_start_takes_the_bet_in_tickets(int tickets, int bet, string reply, int left)
    {
        var player = Player(tickets);
        Assert.Equal(reply, player.Send(YutRequests.StartYut.With(bet)));
        Assert.Equal(left, player.Stored(call => call.Record._Yut_Ticket));
    }

    [Fact]
    public void A_bet_other_than_one_ten_or_a_hundred_is_bad_input()
    {
        Assert.Equal("400", Player().Send(YutRequests.StartYut.With(5)));
    }

    [Theory]
    [InlineData(22, 100, 0, 30_000_000L)]
    [InlineData(28, 10, 30, 0L)]
    [InlineData(33, 1, 5, 0L)]
    [InlineData(15, 10, 0, 0L)]
    public void An_end_pays_the_squares_prize_at_the_bet(int pos, int bet, int tickets, long cubes)
    {
        // The player owns just the bet, so the start leaves no tickets and whatever is found at
        // the end is the prize. Square 28 pays 3 tickets for each one bet, hence 30 at a bet of
        // 10.
        var player = Player(bet);
        player.Send(YutRequests.StartYut.With(bet));
        Assert.Equal("OK", player.Send(End(pos, bet)));
        var record = player.Stored(call => call.Record);
        Assert.Equal((tickets, cubes), (record._Yut_Ticket, record._Cube));
        Assert.Equal(pos == 15 ? bet : 0, record._BeadArt_Count[YutSquare.Relic]);
    }

    [Fact]
    public void The_goal_draws_its_relic_pieces_and_multiplies_them_by_the_bet()
    {
        var player = Player();
        player.Send(YutRequests.StartYut.With(10));
        var reply = player.Send(End(44, 10)).Split('#');
        Assert.Equal("OK", reply[0]);
        var amount = long.Parse(reply[1]);
        // The draw is made once and then multiplied, so at a bet of 10 the amount is a multiple of
        // 10, from 150 to 300 pieces for each ticket bet.
        Assert.Equal(0, amount % 10);
        Assert.InRange(amount, 1_500, 3_000);
        Assert.Equal(amount, player.Stored(call => call.Record._BeadArt_Count[YutSquare.Relic]));
    }

    [Fact]
    public void Shrimp_and_ultras_go_to_the_main_mailbox_in_whole_pieces()
    {
        var player = Player();
        player.Send(YutRequests.StartYut.With(10));
        player.Send(End(3, 10));
        player.Send(YutRequests.StartYut.With(1));
        player.Send(End(18, 1));
        // The gifts are compared in the order of the two ends, shrimp first.
        var gifts = player.Stored(call => call.Account.State<Mailbox>().Gifts.ToList());
        Assert.Equal(
            [(Goods.Shrimp.Code, BigInt.Pow(10, 16) * 300), (Goods.Pet[25].Code, new BigInt(300_000_000))],
            gifts.Select(gift => (gift.Code, gift.Amount))
        );
    }

    /// <summary>
    /// The order matters. An end before any start is refused; one with the wrong bet is refused too
    /// but leaves the game open, since the right one after it still pays. Once paid, the same
    /// square and bet repeat the first reply, and the stored pieces equal a single payment.
    /// </summary>
    [Fact]
    public void An_end_asked_again_answers_as_before_and_pays_once_and_any_other_end_is_refused()
    {
        var player = Player();
        Assert.Equal("ERROR", player.Send(End(6, 1)));
        player.Send(YutRequests.StartYut.With(1));
        Assert.Equal("ERROR", player.Send(End(6, 10)));
        var first = player.Send(End(44, 1));
        Assert.Equal(first, player.Send(End(44, 1)));
        Assert.Equal("ERROR", player.Send(End(43, 1)));
        Assert.Equal("ERROR", player.Send(End(44, 10)));
        Assert.Equal(long.Parse(first.Split('#')[1]), player.Stored(call => call.Record._BeadArt_Count[19]));
    }

    /// <summary>
    /// The price is due in both currencies at once, so being 1 short in either refuses the
    /// purchase.
    /// </summary>
    [Theory]
    [InlineData(1, 10_000, 10_000, "OK", 1)]
    [InlineData(1, 9_999, 10_000, "NO_POINT", 0)]
    [InlineData(1, 10_000, 9_999, "NO_POINT", 0)]
    [InlineData(4, 10_000_000, 10_000_000, "OK", 1_300)]
    public void A_purchase_takes_its_price_in_cubes_and_bit_coins_alike(
        int offer,
        long cubes,
        long bits,
        string reply,
        int tickets
    )
    {
        var player = Player(0, cubes, bits);
        Assert.Equal(reply, player.Send(YutOffer.All[offer - 1].Operation.With()));
        // A refusal sets the expected price to 0, so the same comparison also proves that nothing
        // was taken. Offers count from 1 and the list from 0.
        var price = reply == "OK" ? YutOffer.All[offer - 1].Price : 0;
        Assert.Equal(
            (tickets, cubes - price, bits - price),
            player.Stored(call => (call.Record._Yut_Ticket, call.Record._Cube, call.Record._My_Bitcoin))
        );
    }
}
