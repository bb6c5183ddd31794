/*
 * Drives a player's own side of the exchange, from putting goods up to being paid. Player joins a
 * seller with known goods, and Save lists some of them, taking the goods and a fee in diamonds
 * from the record. A listing then shows in Mine until it is withdrawn with Cancel, sold or run
 * out. A sale moves to Sold, where its proceeds wait until Pay puts them in the record.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>A player's own listings on the exchange: listing, withdrawing, the practice buyers and the payout.</summary>
public sealed class ExchangeSellingScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    private int players;

    /// <summary>The bead that <see cref="Player"/> holds first: grade 5, one hero-attack line.</summary>
    private static readonly int[] BeadCodes = [10_000_300, 40_000_100, 0, .. new int[21]];

    /// <summary>
    /// A dragon bead's code is its kind times 10^18 plus a value, so Kind * 4 + 900 is kind 4 with
    /// 900. Ordinary beads do the same with 10,000,000.
    /// </summary>
    private static readonly BigInt Kind = BigInt.Pow(10, 18);
    private static readonly BigInt[] DragonCodes = [Kind + 500, Kind * 4 + 900, 0, 0, 0, Kind * 2 + 50, 0];

    /// <summary>
    /// Sets exact amounts, 1,000 cubes and no bit coins, because the tests compare totals and not
    /// differences. The spreads give each player arrays of his own, so changes to his beads can't
    /// reach the static codes that later checks compare with.
    /// </summary>
    private TestClient Player(long diamonds = 100_000) =>
        server.Join(
            Players.Mid.Edit(r =>
            {
                (r.ruby, r._Cube, r._My_Bitcoin) = (diamonds, 1_000, 0);
                // The starting record's own beads are cleared so that the test bead is the single
                // one of grade 5, which the Single calls below depend on.
                foreach (var bead in r._bead)
                    bead.reset();
                (r._bead[0].grade, r._bead[0].jerun) = (5, [.. BeadCodes]);
                foreach (var bead in r._Drgbead)
                    bead.reset();
                (r._Drgbead[0].jerun, r._Drgbead[0].OptionNum) = ([.. DragonCodes], 2);
            }) with
            {
                Nickname = $"판매자{++players}",
            }
        );

    private static string BeadText(int[] codes) => string.Join(',', codes);

    /// <summary>
    /// Writes a leading 0, then the first six codes, each followed by a comma: seven fields and a
    /// trailing comma. The seventh code isn't sent, so it has to be zero, as in DragonCodes.
    /// </summary>
    private static string DragonText(BigInt[] codes) => "0," + string.Concat(codes.Take(6).Select(c => c + ","));

    /// <summary>
    /// Count and price are long so that a test can send a price beyond the range of int. Both
    /// option fields are sent for every item; the one left empty is filled with zeros in its usual
    /// shape.
    /// </summary>
    private static string Save(
        TestClient seller,
        int code,
        long count,
        long price,
        string bead = "",
        string dragon = ""
    ) =>
        seller.Send(
            AuctionRequests.Save.With(
                1,
                1,
                1,
                0,
                count,
                price,
                code,
                bead == "" ? BeadText(new int[24]) : bead,
                dragon == "" ? "0,0,0,0,0,0,0," : dragon
            )
        );

    private static List<AuctionMySaleRecord> Mine(TestClient seller) =>
        AuctionMySaleRecord.ParseList(seller.Send(AuctionRequests.MySellList.With(1, 1, 1)));

    private static List<AuctionSettlementRecord> Sold(TestClient seller) =>
        AuctionSettlementRecord.ParseList(seller.Send(AuctionRequests.MySellComplete.With(1, 1, 1)));

    /// <summary>
    /// Pays the sales waiting in settlement into the record and answers the sum as text, or 0 when
    /// nothing is owed.
    /// </summary>
    private static string Pay(TestClient seller) => seller.Send(AuctionRequests.MySellComplete_Pay.With(1, 1, 1));

    private static string Cancel(TestClient seller, int number) =>
        seller.Send(AuctionRequests.SellCancel.With(number, 1, 1, 1));

    [Fact]
    public void Listed_cubes_leave_the_record_with_the_fee_and_a_withdrawal_gives_back_the_cubes_only()
    {
        var seller = Player();

        Assert.Equal(Words.Ok, Save(seller, AuctionItemCode.Cube, 10, 1_000));

        // A price of 1,000 costs a fee of 100 diamonds, taken at listing along with the 10 cubes.
        Assert.Equal((990L, (BigInt)99_900), seller.Stored(call => (call.Record._Cube, call.Record.ruby)));
        var row = Assert.Single(Mine(seller));
        Assert.Equal((AuctionItemCode.Cube, 10, 1_000), (row.Code, row.Count, row.Price));
        Assert.EndsWith("시간 남음", row.Note);

        Assert.Equal(Words.Ok, Cancel(seller, row.Number));

        Assert.Equal((1_000L, (BigInt)99_900), seller.Stored(call => (call.Record._Cube, call.Record.ruby)));
        Assert.Empty(Mine(seller));
        // A second withdrawal of the same number is an error; otherwise the cubes would come back
        // twice.
        Assert.Equal(Words.Error, Cancel(seller, row.Number));
    }

    [Fact]
    public void A_bead_and_a_dragon_bead_are_found_by_their_options_and_come_back_with_them()
    {
        var seller = Player();

        // The options match the bead held, but its grade is 5, so asking for grade 4 finds
        // nothing.
        Assert.Equal(AuctionRequests.NoSuchBead, Save(seller, 4, 1, 5_000, bead: BeadText(BeadCodes)));
        Assert.Equal(Words.Ok, Save(seller, 5, 1, 5_000, bead: BeadText(BeadCodes)));
        Assert.Equal(Words.Ok, Save(seller, AuctionItemCode.DragonBead, 1, 90_000, dragon: DragonText(DragonCodes)));
        // Listing takes the bead out of the record, so the same bead can't be put up a second
        // time.
        Assert.Equal(AuctionRequests.NoSuchBead, Save(seller, 5, 1, 5_000, bead: BeadText(BeadCodes)));

        Assert.True(seller.Stored(call => call.Record._bead[0].grade == 0 && call.Record._Drgbead[0].OptionNum == 0));
        foreach (var row in Mine(seller))
            Assert.Equal(Words.Ok, Cancel(seller, row.Number));
        // Single fails both when a bead is lost and when it comes back twice.
        var (bead, dragon) = seller.Stored(call =>
            (call.Record._bead.Single(b => b.grade == 5).jerun, call.Record._Drgbead.Single(b => b.OptionNum > 0))
        );
        Assert.Equal(BeadCodes, bead);
        Assert.Equal(DragonCodes, dragon.jerun);
    }

    [Fact]
    public void Refused_listings_change_nothing()
    {
        var seller = Player();
        // One diamond short of the fee of 100 for a price of 1,000. At 999 the fee drops to 10, so
        // the same player can list and is left with 89.
        var poor = Player(diamonds: 99);

        Assert.Equal(AuctionRequests.NotHeld, Save(seller, AuctionItemCode.Cube, 1_001, 1_000));
        // One more than int.MaxValue.
        Assert.Equal(AuctionRequests.Refused, Save(seller, AuctionItemCode.Cube, 10, 2_147_483_648));
        // Nine for ten cubes is less than one bit coin apiece.
        Assert.Equal(AuctionRequests.Refused, Save(seller, AuctionItemCode.Cube, 10, 9));
        Assert.Equal(AuctionRequests.TooFewDiamonds, Save(poor, AuctionItemCode.Cube, 10, 1_000));
        Assert.Equal(Words.Ok, Save(poor, AuctionItemCode.Cube, 10, 999));

        Assert.Equal((1_000L, (BigInt)100_000), seller.Stored(call => (call.Record._Cube, call.Record.ruby)));
        Assert.Equal((BigInt)89, poor.Stored(call => call.Record.ruby));
    }

    [Fact]
    public void A_player_holds_at_most_fifty_listings()
    {
        var seller = Player();
        // At 900 the fee is 10, so fifty listings cost 500 of the 100,000 diamonds and neither
        // fees nor cubes run out before the limit does.
        for (var i = 0; i < AuctionRequests.MaxListings; i++)
            Assert.Equal(Words.Ok, Save(seller, AuctionItemCode.Cube, 1, 900));

        Assert.Equal(AuctionRequests.TooMany, Save(seller, AuctionItemCode.Cube, 1, 900));
        // Fifty cubes are out on listings; the refused one took none.
        Assert.Equal(950L, seller.Stored(call => call.Record._Cube));
    }

    [Fact]
    public void A_sale_to_another_player_waits_in_settlement_and_is_paid_once()
    {
        var (seller, buyer) = (Player(), Player());
        // Players here start without bit coins, so the buyer needs some for the price of 5,000.
        buyer.Edit(call => call.Record._My_Bitcoin = 10_000);
        Assert.Equal(Words.Ok, Save(seller, 5, 1, 5_000, bead: BeadText(BeadCodes)));
        var number = Mine(seller)[0].Number;
        Assert.DoesNotContain(
            AuctionListingRecord.ParseList(seller.Send(AuctionRequests.List.With(5, 0, 1, 1, 1, 1))),
            l => l.Number == number
        );
        Assert.Equal(Words.Ok, buyer.Send(AuctionRequests.Buy.With(1, 1, 1, number)));

        var sold = Assert.Single(Sold(seller));
        Assert.Equal((5, 1, 5_000), (sold.Code, sold.Count, sold.Price));
        // The client's own reckoning has to agree with what the server pays below.
        Assert.Equal(4_750, AuctionSettlementRecord.Payout(sold.Price));
        Assert.Empty(Mine(seller));

        Assert.Equal("4750", Pay(seller));
        Assert.Equal("0", Pay(seller));
        Assert.Empty(Sold(seller));
        Assert.Equal(4_750L, seller.Stored(call => call.Record._My_Bitcoin));
    }

    [Fact]
    public void Practice_buyers_take_a_listing_at_the_going_rate_within_ten_minutes_and_leave_a_dearer_one()
    {
        var seller = Player();
        var rate = ExchangeTable.Rate(AuctionItemCode.Cube);
        // Ten cubes at exactly the going rate, then ten for a single bit coin more: the smallest
        // difference that must put the practice buyers off.
        Assert.Equal(Words.Ok, Save(seller, AuctionItemCode.Cube, 10, rate * 10));
        Assert.Equal(Words.Ok, Save(seller, AuctionItemCode.Cube, 10, rate * 10 + 1));
        // Listing doesn't sell at once; the practice buyers come when the clock moves on.
        Assert.Equal(2, Mine(seller).Count);

        server.Clock.Advance(TimeSpan.FromMinutes(10));

        var left = Assert.Single(Mine(seller));
        Assert.Equal(rate * 10 + 1, left.Price);
        Assert.Equal(rate * 10, Assert.Single(Sold(seller)).Price);
    }

    [Fact]
    public void A_listing_at_the_going_rate_left_from_before_its_buy_was_kept_is_taken_too()
    {
        var seller = Player();
        var rate = ExchangeTable.Rate(AuctionItemCode.Cube);
        Assert.Equal(Words.Ok, Save(seller, AuctionItemCode.Cube, 10, rate * 10));
        Assert.Equal(Words.Ok, Save(seller, AuctionItemCode.Cube, 10, rate * 10 + 1));
        // Puts the server in the state where listings stand without a kept buy: the stored buys
        // are deleted and the shared stock's flag is turned off. The listing at the rate must be
        // sold all the same, and the dearer one still left.
        seller.Edit(call =>
        {
            call.Sql.Execute($"DELETE FROM exchange_buys");
            call.Shared<ExchangeStock>().BuysKept = false;
        });

        server.Clock.Advance(TimeSpan.FromMinutes(10));

        Assert.Equal(rate * 10 + 1, Assert.Single(Mine(seller)).Price);
        Assert.Equal(rate * 10, Assert.Single(Sold(seller)).Price);
    }

    [Fact]
    public void Settlement_lists_and_pays_the_fifty_oldest_sales()
    {
        var seller = Player();
        // Put is called directly because 52 listings are more than Save lets one player hold.
        // Prices run from 10 to 61, so each sale can be told by its price.
        for (var i = 0; i < AuctionRequests.SettlementRows + 2; i++)
            seller.Stored(call =>
                ExchangeListings.Put(call, call.Account.Number, AuctionItemCode.Cube, "0", 10, 10 + i)
            );
        server.Clock.Advance(TimeSpan.FromMinutes(10));

        var sold = Sold(seller);
        Assert.Equal(AuctionRequests.SettlementRows, sold.Count);
        Assert.Equal(10, sold[0].Price);
        // Added up sale by sale, since each fee is rounded up on its own. It has to be worked out
        // before Pay, which empties the list.
        var owed = sold.Sum(s => ExchangeTable.Payout(s.Price));

        Assert.Equal(owed.ToString(), Pay(seller));
        // Pay covers the fifty sales that were listed, and the two newest move up for the next
        // time.
        Assert.Equal([60, 61], Sold(seller).Select(s => s.Price));
    }

    [Fact]
    public void A_listing_unsold_for_three_days_comes_back_at_the_next_load_and_its_fee_stays()
    {
        var seller = Player();
        // The prices are far above what practice buyers pay, and each carries the top fee of
        // 10,000, so 80,000 of the 100,000 diamonds remain at the end.
        Assert.Equal(Words.Ok, Save(seller, 5, 1, 900_000, bead: BeadText(BeadCodes)));
        Assert.Equal(Words.Ok, Save(seller, AuctionItemCode.Cube, 10, 100_000));
        server.Clock.Advance(ExchangeTable.ListingLasts + TimeSpan.FromMinutes(1));
        // Once run out, the listings are no longer shown, though the goods aren't back yet.
        Assert.Empty(Mine(seller));

        // Loading the player's data is what returns the goods of listings that have run out.
        seller.Send(BeadRequests.GetMyData.With(1, 1, 1, 0, Enumerable.Repeat("1", 21)));

        var (cubes, diamonds, bead) = seller.Stored(call =>
            (call.Record._Cube, call.Record.ruby, call.Record._bead.Single(b => b.grade == 5).jerun)
        );
        Assert.Equal((1_000L, (BigInt)80_000), (cubes, diamonds));
        Assert.Equal(BeadCodes, bead);
    }

    /// <summary>
    /// The cases stand on both sides of each band's edge: one bit coin more, from 999 to 1,000,
    /// raises the fee from 10 to 100. This fee is in diamonds at listing, apart from the five
    /// percent kept back from a sale.
    /// </summary>
    [Theory]
    [InlineData(999, 10)]
    [InlineData(1_000, 100)]
    [InlineData(9_999, 100)]
    [InlineData(10_000, 1_000)]
    [InlineData(99_999, 1_000)]
    [InlineData(100_000, 10_000)]
    public void The_fee_follows_the_band_of_the_price(long price, int fee) =>
        Assert.Equal(fee, ExchangeTable.Fee(price));
}
