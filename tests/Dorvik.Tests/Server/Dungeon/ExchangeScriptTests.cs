/*
 * Drives the exchange's list and buy requests against a test server, with practice sellers' stock
 * and players' listings side by side. A test joins its players through Rich, puts up listings
 * through Sell, then asks through List and Buy as a client would. Results are read back from the
 * replies, the buyer's stored record or the exchange_listing table. Prices and fees come from
 * ExchangeTable, and time passes when a test moves the server's clock, which is how midnight
 * restocking and expiry are reached.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The exchange's list and purchases, over the practice stock and the listings of real players.</summary>
public sealed class ExchangeScriptTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so stock, listings, clock and
    /// the player counter start afresh and no test sees another's purchases.
    /// </summary>
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Sends the list request and parses its reply. The filter goes second and the order last;
    /// tests that leave them out get filter 0 and order 1.
    /// </summary>
    private static List<AuctionListingRecord> List(TestClient player, int code, int filter = 0, int order = 1) =>
        AuctionListingRecord.ParseList(player.Send(AuctionRequests.List.With(code, filter, 1, 1, 1, order)));

    /// <summary>
    /// Returns the raw reply word, which tests compare with Words.Ok or a refusal such as
    /// AuctionRequests.Gone. The listing's number is the last argument.
    /// </summary>
    private static string Buy(TestClient player, int number) => player.Send(AuctionRequests.Buy.With(1, 1, 1, number));

    /// <summary>
    /// Raised before each join, so that two players in one test get different nicknames, ending in
    /// 1 and 2.
    /// </summary>
    private int players;

    /// <summary>A player of his own, with so many bit coins.</summary>
    private TestClient Rich(long bits = 100_000_000) =>
        server.Join(Players.Mid.Edit(r => r._My_Bitcoin = bits) with { Nickname = $"상인{++players}" });

    /// <summary>Lists an item of <paramref name="seller"/>'s, as his sell form will.</summary>
    private static int Sell(TestClient seller, int code, string options, int count, int price) =>
        seller.Stored(call => ExchangeListings.Put(call, call.Account.Number, code, options, count, price));

    [Fact]
    public void A_player_alone_finds_every_code_listed_at_the_going_rates()
    {
        var player = Rich();

        foreach (var code in AuctionItemCode.All)
        {
            var listings = List(player, code);
            // The number of practice sellers is a lower bound for each code here; the restocking
            // test below holds cubes to exactly that number.
            Assert.True(listings.Count >= ExchangeTable.Sellers.Length, $"code {code}");
            Assert.All(listings, listing => Assert.Equal(code, listing.Code));
            // A stackable good must cost its going rate per unit, whatever the size of the lot.
            // Beads have no such check, since they are told apart by their options.
            if (AuctionItemCode.IsStackable(code))
                Assert.All(listings, listing => Assert.Equal(ExchangeTable.Rate(code), listing.UnitPrice));
            if (AuctionItemCode.IsBead(code))
                Assert.All(listings, listing => Assert.True(ExchangeOptions.BeadCodes(listing.Options)[0] > 0));
            // A dragon bead's options travel as seven comma-separated values, so Split must give
            // exactly seven parts.
            if (code == AuctionItemCode.DragonBead)
                Assert.All(listings, listing => Assert.Equal(7, listing.Options.Split(',').Length));
        }
    }

    [Fact]
    public void A_bought_cube_listing_moves_the_cubes_and_bits_and_is_gone_for_everyone()
    {
        var (buyer, other) = (Rich(), Rich());
        var listing = List(buyer, AuctionItemCode.Cube)[0];
        // Read before the purchase, so the check below compares differences and doesn't depend on
        // how many cubes the starting record holds.
        var (cubes, bits) = buyer.Stored(call => (call.Record._Cube, call.Record._My_Bitcoin));

        Assert.Equal(Words.Ok, Buy(buyer, listing.Number));

        Assert.Equal(
            (cubes + listing.Count, bits - listing.Price),
            buyer.Stored(call => (call.Record._Cube, call.Record._My_Bitcoin))
        );
        Assert.DoesNotContain(List(buyer, AuctionItemCode.Cube), l => l.Number == listing.Number);
        Assert.DoesNotContain(List(other, AuctionItemCode.Cube), l => l.Number == listing.Number);
        // The second player may still have the old list on his screen. His purchase of a sold
        // number has to be answered Gone, not sell the cubes twice.
        Assert.Equal(AuctionRequests.Gone, Buy(other, listing.Number));
    }

    [Fact]
    public void Bought_beads_and_dragon_beads_come_with_their_options()
    {
        var buyer = Rich();
        // For a bead the listing code is also its grade: code 5 here is looked for below as grade
        // 5.
        var bead = List(buyer, 5)[0];
        var dragon = List(buyer, AuctionItemCode.DragonBead)[0];

        Assert.Equal(Words.Ok, Buy(buyer, bead.Number));
        Assert.Equal(Words.Ok, Buy(buyer, dragon.Number));

        // Beads already in the starting record may match the filters too, so the test looks for
        // the bought options among the candidates rather than expecting a single bead. An occupied
        // dragon bead place is told by a nonzero sixth value.
        var (beads, dragons) = buyer.Stored(call =>
            (
                call.Record._bead.Where(b => b.grade == 5).Select(b => AuctionListingRecord.BeadOptions(b.jerun)),
                call.Record._Drgbead.Where(b => !b.jerun[5].IsZero)
                    .Select(b => AuctionListingRecord.DragonOptions(b.jerun))
            )
        );
        Assert.Contains(bead.Options, beads);
        Assert.Contains(dragon.Options, dragons);
    }

    [Fact]
    public void A_refused_purchase_changes_nothing()
    {
        var poor = Rich(bits: 1);
        var full = Rich();
        // A place with a nonzero grade counts as taken, so marking BeadRoomLimit places with grade
        // 1 leaves no room for another bead. This player keeps his 100,000,000 bits, so his
        // refusal comes from the room and not from the price.
        full.Edit(call =>
        {
            foreach (var place in call.Record._bead.Take(ExchangeTable.BeadRoomLimit))
                place.grade = 1;
        });
        var cube = List(poor, AuctionItemCode.Cube)[0];
        var bead = List(full, 1)[0];

        Assert.Equal(AuctionRequests.TooFewBits, Buy(poor, cube.Number));
        Assert.Equal(AuctionRequests.NoRoom, Buy(full, bead.Number));
        // No listing in this test has so high a number; an unknown number gets the same answer as
        // a sold one.
        Assert.Equal(AuctionRequests.Gone, Buy(full, 999_999));

        Assert.Equal(1, poor.Stored(call => call.Record._My_Bitcoin));
        Assert.Equal(100_000_000, full.Stored(call => call.Record._My_Bitcoin));
        // The bead refused for want of room must still be on offer, here as another player sees
        // it.
        Assert.Contains(List(poor, 1), l => l.Number == bead.Number);
    }

    [Fact]
    public void Another_players_listing_is_bought_and_his_payout_waits_less_the_fee()
    {
        var (seller, buyer) = (Rich(), Rich());
        var number = Sell(seller, 5, PlayerRecord.EmptyOptionSet, 1, 5_000);

        // A player's own listing is hidden from his list, and buying it by number is answered
        // Gone, as if it didn't exist. The listing must survive that attempt, since the buyer
        // takes it next.
        Assert.DoesNotContain(List(seller, 5), l => l.Number == number);
        Assert.Equal(AuctionRequests.Gone, Buy(seller, number));
        Assert.Contains(List(buyer, 5), l => l.Number == number);
        Assert.Equal(Words.Ok, Buy(buyer, number));

        // The seller's money isn't paid at the sale: it waits in the row as payout with settled =
        // 0 until he asks for it. From 5,000 the fee is 250, which leaves 4,750.
        var payout = server.Transact(
            "",
            call => call.Sql.Number($"SELECT payout FROM exchange_listing WHERE number = {number} AND settled = 0")
        );
        Assert.Equal(4_750, payout);
    }

    [Fact]
    public void A_paid_sale_and_a_practice_sellers_sale_keep_no_row()
    {
        var (seller, buyer) = (Rich(), Rich());
        var sold = Sell(seller, 5, PlayerRecord.EmptyOptionSet, 1, 5_000);
        Assert.Equal(Words.Ok, Buy(buyer, sold));
        var practice = List(buyer, AuctionItemCode.Cube)[0].Number;
        Assert.Equal(Words.Ok, Buy(buyer, practice));
        // Counts what is left of both sales together. One row after the purchases means that the
        // player's sale waits for its payment while the practice seller's has gone at once.
        long Rows() =>
            server.Transact(
                "",
                call => call.Sql.Number($"SELECT count(*) FROM exchange_listing WHERE number IN ({sold}, {practice})")
            );
        Assert.Equal(1, Rows());

        // The reply is the sum paid, as text. Paying removes the row, so a second request finds
        // nothing owed and answers 0.
        Assert.Equal("4750", seller.Send(AuctionRequests.MySellComplete_Pay.With(1, 1, 1)));

        Assert.Equal(0, Rows());
        Assert.Equal("0", seller.Send(AuctionRequests.MySellComplete_Pay.With(1, 1, 1)));
    }

    /// <summary>
    /// "At least one" is the fee, not the payout: a price of 1 owes 0.05, which is raised to 1 and
    /// leaves the seller 0. The other cases cover an exact five percent, 250 of 5,000, and a price
    /// in the hundreds of millions.
    /// </summary>
    [Theory]
    [InlineData(5_000, 4_750)]
    [InlineData(10, 9)] // half a bit coin of fee is one
    [InlineData(21, 19)] // 1.05 rounds up to 2
    [InlineData(1, 0)]
    [InlineData(200_000_000, 190_000_000)]
    public void A_sale_pays_the_price_less_five_percent_rounded_up_and_at_least_one(long price, long payout) =>
        Assert.Equal(payout, ExchangeTable.Payout(price));

    [Fact]
    public void The_practice_stock_is_restocked_at_midnight()
    {
        var buyer = Rich();
        // Kept from before the purchase: its first listing is sold, its second stays unsold. After
        // midnight both must be gone.
        var before = List(buyer, AuctionItemCode.Cube);
        Assert.Equal(Words.Ok, Buy(buyer, before[0].Number));

        server.Clock.PassMidnight();

        var after = List(buyer, AuctionItemCode.Cube);
        // An exact count shows that the new stock replaces the old and isn't added to it.
        Assert.Equal(ExchangeTable.Sellers.Length, after.Count);
        Assert.DoesNotContain(after, l => before.Any(b => b.Number == l.Number));
        // An unsold practice listing of the day before can't be bought by its old number either.
        Assert.Equal(AuctionRequests.Gone, Buy(buyer, before[1].Number));
    }

    [Fact]
    public void A_listing_unsold_for_three_days_is_listed_no_more()
    {
        var (seller, buyer) = (Rich(), Rich());
        var number = Sell(seller, AuctionItemCode.Dalgona, AuctionListingRecord.NoOptions, 10, 500);

        // One minute past the life of a listing, so the test doesn't rest on what happens at the
        // exact limit.
        server.Clock.Advance(ExchangeTable.ListingLasts + TimeSpan.FromMinutes(1));

        Assert.DoesNotContain(List(buyer, AuctionItemCode.Dalgona), l => l.Number == number);
        Assert.Equal(AuctionRequests.Gone, Buy(buyer, number));
    }

    [Fact]
    public void The_list_keeps_the_order_asked_for()
    {
        var (seller, buyer) = (Rich(), Rich());
        // These two pull the orders apart: 1,000 cubes for 1,000 cost 1.0 each, the lowest unit
        // price, while one cube for 90,000 has the highest total price.
        Sell(seller, AuctionItemCode.Cube, AuctionListingRecord.NoOptions, 1_000, 1_000);
        Sell(seller, AuctionItemCode.Cube, AuctionListingRecord.NoOptions, 1, 90_000);

        var cheapest = List(buyer, AuctionItemCode.Cube, order: AuctionRequests.CheapestFirst);
        var lookup = List(buyer, AuctionItemCode.Cube, order: AuctionRequests.LowestPriceLookup);
        var newest = List(buyer, AuctionItemCode.Cube, order: AuctionRequests.NewestFirst);
        var dearest = List(buyer, AuctionItemCode.Cube, order: AuctionRequests.DearestFirst);

        Assert.Equal(1.0, cheapest[0].UnitPrice);
        Assert.Equal(cheapest.Select(l => l.UnitPrice).Order(), cheapest.Select(l => l.UnitPrice));
        // Without an option filter the price lookup gives the same list as cheapest first.
        Assert.Equal(cheapest, lookup);
        Assert.Equal(newest.Select(l => l.Number).OrderDescending(), newest.Select(l => l.Number));
        Assert.Equal(90_000, dearest[0].Price);
        // Dearest first goes by the price of the whole listing, whereas cheapest first goes by the
        // price of one unit.
        Assert.Equal(dearest.Select(l => l.Price).OrderDescending(), dearest.Select(l => l.Price));
    }

    /// <summary>
    /// More listings than the list shows, with unit prices, prices and times that tie: it shows the first hundred in
    /// the order asked for, never the asker's own nor one that has run out.
    /// </summary>
    [Theory]
    [InlineData(AuctionRequests.CheapestFirst)]
    [InlineData(AuctionRequests.LowestPriceLookup)]
    [InlineData(AuctionRequests.NewestFirst)]
    [InlineData(AuctionRequests.DearestFirst)]
    public void A_long_list_shows_the_first_hundred_in_its_order(int order)
    {
        var (buyer, sellers) = (Rich(), new[] { Rich(), Rich(), Rich() });
        // At 1,000 this is dearer than the listings made below, whose highest possible price is
        // 489, so it would head the dearest-first list if expiry weren't respected.
        var runOut = Sell(sellers[0], AuctionItemCode.Dalgona, AuctionListingRecord.NoOptions, 1, 1_000);
        // Leaves the first listing ten minutes to live. The loop moves the clock on by 46 minutes,
        // so it has run out by the time the list is read, while the others are still young.
        server.Clock.Advance(ExchangeTable.ListingLasts - TimeSpan.FromMinutes(10));
        var listed = new List<(int Number, int Count, int Price, int Minute)>();
        // With i = 1 the lot is 2 for 229, or 114.5 each. With i = 0 it is 1 for 100 and with i =
        // 46 it is 2 for 200, which tie at 100 each though their counts and prices differ.
        for (var i = 0; i < 140; i++)
        {
            // Counts of 1, 2 and 4 at unit prices that tie across them and fall between whole numbers, every third in
            // the same minute, all dearer than the going rate, so that the practice buyers take none.
            var (count, price) = (1 << (i % 3), (1 << (i % 3)) * (100 + i * 37 % 23) + i % 2);
            var number = Sell(sellers[i % 3], AuctionItemCode.Dalgona, AuctionListingRecord.NoOptions, count, price);
            // i / 3 is a whole-number division that follows the clock below: listings 0 to 2 share
            // minute 0, listings 3 to 5 minute 1.
            listed.Add((number, count, price, i / 3));
            if (i % 3 == 2)
                server.Clock.Advance(TimeSpan.FromMinutes(1));
        }
        // The asker's own listing is both the newest and among the cheapest, so it would show in
        // those orders if it weren't left out.
        Sell(buyer, AuctionItemCode.Dalgona, AuctionListingRecord.NoOptions, 1, 100);
        // Asked for before the delete, with the reply thrown away, so that practice rows put up by
        // a request are there to be removed. One left over would upset the exact comparison below.
        List(buyer, AuctionItemCode.Dalgona);
        buyer.Edit(call =>
            call.Sql.Execute($"DELETE FROM exchange_listing WHERE seller = {ExchangeListings.Practice}")
        );

        // Ties are settled by number: the higher first for newest, the lower first for the rest.
        // The cast to double matters, since whole-number division would make 229 / 2 equal to 114
        // and invent ties.
        var expected = order switch
        {
            AuctionRequests.NewestFirst => listed.OrderByDescending(l => l.Minute).ThenByDescending(l => l.Number),
            AuctionRequests.DearestFirst => listed.OrderByDescending(l => l.Price).ThenBy(l => l.Number),
            _ => listed.OrderBy(l => (double)l.Price / l.Count).ThenBy(l => l.Number),
        };
        var shown = List(buyer, AuctionItemCode.Dalgona, order: order);
        Assert.Equal(expected.Take(ExchangeTable.ListRows).Select(l => l.Number), shown.Select(l => l.Number));
        Assert.DoesNotContain(shown, l => l.Number == runOut);
    }

    [Fact]
    public void An_option_filter_lists_the_beads_holding_the_kind_best_first()
    {
        var (seller, buyer) = (Rich(), Rich());
        // Filter 4 looks for codes of the form 40_000_xxx, whose last digits are the strength.
        // Each array is filled up with zeros to the 24 values of a bead.
        var weak = Sell(seller, 3, AuctionListingRecord.BeadOptions([40_000_100, .. new int[23]]), 1, 10);
        var strong = Sell(
            seller,
            3,
            AuctionListingRecord.BeadOptions([10_000_900, 0, 0, 40_000_800, .. new int[20]]),
            1,
            10_000
        );
        // Holds a strong line, but of another kind, so the filter must leave it out.
        var none = Sell(seller, 3, AuctionListingRecord.BeadOptions([20_000_900, .. new int[23]]), 1, 10);

        var listed = List(buyer, 3, filter: 4).Select(l => l.Number).ToList();
        var cheapest = List(buyer, 3, filter: 4, order: AuctionRequests.LowestPriceLookup).Select(l => l.Number);

        // By default a filtered list goes by strength: 800 comes before 100 although it costs
        // 10,000 against 10. Should either bead be missing, IndexOf gives -1 and the check fails.
        Assert.True(listed.IndexOf(strong) >= 0 && listed.IndexOf(strong) < listed.IndexOf(weak));
        Assert.DoesNotContain(none, listed);
        // The price lookup keeps the filter but goes by price again, so the weak bead for 10 comes
        // first.
        Assert.Equal(weak, cheapest.First());
        Assert.All(List(buyer, 3, filter: 4), l => Assert.True(ExchangeOptions.Best(3, l.Options, 4) > 0));
    }

    [Fact]
    public void Dragon_bead_filter_ten_lists_every_dragon_bead()
    {
        var buyer = Rich();

        // Compares numbers in sequence, so filter ten must keep the order of the unfiltered list
        // as well as its contents.
        Assert.Equal(
            List(buyer, AuctionItemCode.DragonBead).Select(l => l.Number),
            List(buyer, AuctionItemCode.DragonBead, filter: AuctionRequests.EveryDragonBead).Select(l => l.Number)
        );
    }

    [Fact]
    public void The_live_auction_minimums_are_sent_except_in_the_five_minutes_after_midnight()
    {
        var player = Rich();
        // A delegate, so that each call sends a new request and meets the clock as it then stands.
        var ask = () => player.Send(AuctionRequests.GetAuctionOption.With(1, 0, 1, 1, 1, 1));

        server.Clock.PassMidnight();
        Assert.Equal(AuctionRequests.Closed, ask());
        server.Clock.Advance(AuctionTable.ClosedAfterMidnight);

        Assert.Equal($"{AuctionTable.HeroAttackMinimum}|{AuctionTable.BossMobMinimum}", ask());
    }
}
