/*
 * Drives the daily live auction through a test server, with one lot for each of two categories,
 * hero attack and boss mob. Board and Bid send the client's requests, Enter puts a player's bead
 * forward as a later lot, and NextDay moves the clock to when new lots are up. Practice bidders
 * raise the price with time up to a ceiling. Outdone bids, returned entries and won beads arrive
 * in the mailbox, while a seller's proceeds go to the exchange's settlement, so the tests check
 * records, mail and settlement together.
 */
using Dorvik.Server;
using Dorvik.Workbench;
using static Dorvik.Protocol.LiveAuctionRequests;

namespace Dorvik.Tests;

/// <summary>
/// The live auction on the server: its lots, the practice bidders, bids, entries and the close at midnight.
/// </summary>
public sealed class LiveAuctionScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    private int players;

    private TestClient Rich(long bits = 10_000_000) =>
        server.Join(Players.Mid.Edit(r => r._My_Bitcoin = bits) with { Nickname = $"경매{++players}" });

    /// <summary>
    /// For replies that are a board. Tests that expect a word such as Closed or NoLot send the
    /// request themselves.
    /// </summary>
    private static LiveAuctionRecord Board(TestClient player, int cata) =>
        LiveAuctionRecord.Parse(player.Send(GET_REAL_AUCTION.With(cata)))!;

    private static string Bid(TestClient player, int cata, int value) => player.Send(BID_AUCTION.With(cata, value));

    private static long Bits(TestClient player) => player.Stored(call => call.Record._My_Bitcoin);

    /// <summary>
    /// Copies the gifts while inside the call, so the test holds the list as it was at that moment.
    /// </summary>
    private static List<Gift> Mail(TestClient player) =>
        player.Stored(call => call.Account.DungeonMailbox.Gifts.ToList());

    /// <summary>
    /// Gives the player a C bead of this first option line and enters it, as the item board's entry does.
    /// </summary>
    private static string Enter(TestClient player, int cata, params int[] line) =>
        player.Stored(call =>
        {
            // Uses the first empty place, the one with grade 0. The bead has to be in the record
            // before the entry, because LiveAuction.Enter is told its options and must find it
            // there.
            var bead = call.Record._bead.First(b => b.grade == 0);
            // Clears what an earlier bead may have left behind, so that the options consist of the
            // given line and zeros.
            bead.reset();
            bead.grade = 1;
            line.CopyTo(bead.jerun, 0);
            return LiveAuction.Enter(call, cata, AuctionListingRecord.BeadOptions(bead.jerun));
        });

    /// <summary>To so long after the next day's lots are up.</summary>
    private void NextDay(TimeSpan after)
    {
        // For 25 minutes the clock goes 29 minutes 59 seconds beyond where PassMidnight leaves it:
        // five closed, 25 open, less a second.
        server.Clock.PassMidnight();
        server.Clock.Advance(AuctionTable.ClosedAfterMidnight + after - TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void A_player_alone_finds_both_lots_raised_by_the_practice_bidders_at_their_pace()
    {
        var player = Rich();
        NextDay(TimeSpan.FromMinutes(25));

        foreach (var cata in new[] { HeroAttack, BossMob })
        {
            var board = Board(player, cata);
            Assert.Equal(3, board.Options.Length);
            Assert.True(LiveAuction.Strength(cata, board.Options) >= AuctionTable.Minimum(cata));
            // Twenty-five minutes after the lots go up the practice bidders have made two steps
            // and not yet the third.
            Assert.Equal(AuctionTable.PracticeOpening + 2 * AuctionTable.PracticeStep, board.Bid);
            Assert.Equal(LiveAuctionRecord.Someone, board.Bidder);
        }
        // Nine tenths of a day, 21 hours 36 minutes, stays before the next midnight, so it is the
        // same lot, now raised as far as its ceiling.
        server.Clock.Advance(TimeSpan.FromDays(0.9));
        Assert.Equal(AuctionTable.PracticeCeiling(HeroAttack), Board(player, HeroAttack).Bid);
    }

    [Fact]
    public void From_midnight_to_five_past_both_requests_answer_that_the_auction_is_closed()
    {
        var player = Rich();
        server.Clock.PassMidnight();

        Assert.Equal(Closed, player.Send(GET_REAL_AUCTION.With(HeroAttack)));
        Assert.Equal(Closed, Bid(player, HeroAttack, 5_000_000));
        Assert.Equal(Closed, Enter(player, HeroAttack, 10_000_300, 10_000_300, 10_000_300));
        // The refused bid must not have cost anything.
        Assert.Equal(10_000_000, Bits(player));

        server.Clock.Advance(AuctionTable.ClosedAfterMidnight);
        Assert.NotNull(Board(player, HeroAttack));
    }

    [Fact]
    public void A_bid_takes_the_bits_and_the_bid_it_outdoes_comes_back_by_mail()
    {
        var (a, b) = (Rich(), Rich());
        // A fresh server's lot already stands at the ceiling, so the practice bidders won't
        // interfere with the two players' bids.
        var ceiling = Board(a, BossMob).Bid;
        Assert.Equal(AuctionTable.PracticeCeiling(BossMob), ceiling);

        Assert.Equal(Words.Ok, Bid(a, BossMob, ceiling + MinimumRaise));
        Assert.Equal(10_000_000 - ceiling - MinimumRaise, Bits(a));
        // The highest bidder sees his own id; another player is told merely that it is someone.
        Assert.Equal(a.Sender.Id, Board(a, BossMob).Bidder);
        Assert.Equal(LiveAuctionRecord.Someone, Board(b, BossMob).Bidder);

        Assert.Equal(Words.Ok, Bid(b, BossMob, ceiling + 5 * MinimumRaise));
        // A's prepared bid is stale now; the bits he bid are in his mailbox.
        Assert.Equal(Outbid, Bid(a, BossMob, ceiling + 2 * MinimumRaise));
        // Higher than the standing bid, but by 999, which is less than the smallest raise, so it
        // counts as outbid.
        Assert.Equal(Outbid, Bid(a, BossMob, ceiling + 5 * MinimumRaise + 999));
        var refund = Assert.Single(Mail(a));
        Assert.Equal(("bitcoin", (BigInt)(ceiling + MinimumRaise)), (refund.Code, refund.Amount));
        // Still the balance after his first bid: the two refused bids took nothing, and the refund
        // waits in the mail until he claims it.
        Assert.Equal(10_000_000 - ceiling - MinimumRaise, Bits(a));
        Assert.Equal(LiveAuctionRecord.Someone, Board(a, BossMob).Bidder);
    }

    [Fact]
    public void A_bid_beyond_the_bits_held_or_on_no_category_changes_nothing()
    {
        // Less than the practice ceiling, so the smallest bid that would be accepted is already
        // beyond him.
        var poor = Rich(bits: 500_000);
        var ceiling = Board(poor, HeroAttack).Bid;

        Assert.Equal(TooFewBits, Bid(poor, HeroAttack, ceiling + MinimumRaise));
        // There is no lot for category 3, for a bid or for a look at the board.
        Assert.Equal(NoLot, Bid(poor, 3, 1_000));
        Assert.Equal(NoLot, poor.Send(GET_REAL_AUCTION.With(3)));
        Assert.Equal(500_000, Bits(poor));
        Assert.Empty(Mail(poor));
    }

    [Fact]
    public void The_practice_bidders_outdo_a_bid_under_their_ceiling_once_their_pace_passes_it()
    {
        var player = Rich();
        NextDay(TimeSpan.Zero);
        var opening = Board(player, HeroAttack).Bid;
        // The smallest raise over the opening, which is less than one practice step.
        Assert.Equal(Words.Ok, Bid(player, HeroAttack, opening + MinimumRaise));

        server.Clock.Advance(AuctionTable.PracticeStepEvery);
        var board = Board(player, HeroAttack);

        // The practice price keeps to its own schedule, opening plus one step, and isn't reckoned
        // from the player's bid.
        Assert.Equal((opening + AuctionTable.PracticeStep, LiveAuctionRecord.Someone), (board.Bid, board.Bidder));
        Assert.Equal((BigInt)(opening + MinimumRaise), Assert.Single(Mail(player)).Amount);
    }

    [Fact]
    public void At_midnight_the_winner_finds_the_bead_in_his_mailbox_and_claims_it_alone()
    {
        var (winner, loser) = (Rich(), Rich());
        // Read before midnight, because afterwards the board no longer shows this lot and its
        // options are needed for the comparison.
        var board = Board(winner, HeroAttack);
        Assert.Equal(Words.Ok, Bid(winner, HeroAttack, board.Bid + MinimumRaise));
        server.Clock.PassMidnight();

        // This player never bids; his mail list must not mention an auction bead.
        var rows = loser.Send(DungeonMailRequests.List.With(1, 1, 1));
        Assert.DoesNotContain(DungeonMailRequests.AuctionBeadWord, rows);
        var mail = Assert.Single(Mail(winner));
        Assert.Equal(board.Options, mail.Options);
        // Claiming everything at once passes over an auction bead, which has to be claimed by its
        // number.
        Assert.Equal(DungeonMailRequests.NoItem, winner.Send(DungeonMailRequests.TotalGetItem.With(1, 1, 1)));
        winner.Send(DungeonMailRequests.GetItem.With(1, 1, 1, mail.Number));
        Assert.Contains(
            winner.Stored(call => call.Record._bead.Where(b => b.grade == 1).Select(b => b.jerun.Take(3).ToArray())),
            line => line.SequenceEqual(board.Options)
        );
    }

    [Fact]
    public void The_strongest_entry_goes_up_the_next_day_and_the_others_come_back_at_once()
    {
        var (first, second, third) = (Rich(), Rich(), Rich());
        // The two differ in their last code: three times 10_000_300 is the stronger hero attack.
        int[] strong = [10_000_300, 10_000_300, 50_000_000],
            stronger = [10_000_300, 10_000_300, 10_000_300];

        // The first entry leads until the second outdoes it and sends it back. The third is too
        // weak from the start and comes straight back. All three are answered Ok, so the reply
        // doesn't tell an owner whether his bead leads.
        Assert.Equal(Words.Ok, Enter(first, HeroAttack, strong));
        Assert.Equal(Words.Ok, Enter(second, HeroAttack, stronger));
        Assert.Equal(Words.Ok, Enter(third, HeroAttack, strong));

        Assert.Equal(strong, Assert.Single(Mail(first)).Options);
        Assert.Empty(Mail(second));
        Assert.Equal(strong, Assert.Single(Mail(third)).Options);
        // A returned bead waits in the mailbox and isn't put back in the record by itself.
        Assert.All(
            new[] { first, second, third },
            p => Assert.Empty(p.Stored(call => call.Record._bead.Where(b => b.grade == 1 && b.jerun[0] == 10_000_300)))
        );

        NextDay(TimeSpan.FromMinutes(1));
        Assert.Equal(stronger, Board(first, HeroAttack).Options);
    }

    [Fact]
    public void A_player_whose_mailbox_holds_a_list_of_auction_beads_enters_no_more_until_he_claims_one()
    {
        var player = Rich();
        int[] strong = [10_000_300, 10_000_300, 50_000_000],
            stronger = [10_000_300, 10_000_300, 10_000_300];
        // The stronger bead leads, so each weaker one after it comes back to the same player's
        // mailbox and fills it.
        Assert.Equal(Words.Ok, Enter(player, HeroAttack, stronger));
        for (var entry = 0; entry < Mailbox.AuctionBeadsKept; entry++)
            Assert.Equal(Words.Ok, Enter(player, HeroAttack, strong));

        Assert.Equal(AuctionRequests.TooMany, Enter(player, HeroAttack, strong));
        Assert.Equal(Mailbox.AuctionBeadsKept, Mail(player).Count);
        // The refused bead stays in the record; the earlier ones have left it.
        Assert.Equal(1, player.Stored(call => call.Record._bead.Count(b => b.grade == 1 && b.jerun[2] == 50_000_000)));

        player.Send(DungeonMailRequests.GetItem.With(Mail(player)[0].Number, 1, 1, 1));
        // Enters the bead that was refused before, which is still held, so the Enter helper and
        // its new bead aren't needed. The options are filled up to 24 values to match the stored
        // text.
        Assert.Equal(
            Words.Ok,
            player.Stored(call =>
                LiveAuction.Enter(call, HeroAttack, AuctionListingRecord.BeadOptions([.. strong, .. new int[21]]))
            )
        );
    }

    /// <summary>
    /// In the last case the line of 10_000_300 codes, which other tests enter for HeroAttack, is
    /// entered for BossMob and refused there.
    /// </summary>
    [Theory]
    // A bead that the record doesn't hold.
    [InlineData(false, HeroAttack, new[] { 10_000_300, 10_000_300, 10_000_300 }, AuctionRequests.NoSuchBead)]
    // Hero attack of 1.22: under the minimum of 1.51.
    [InlineData(true, HeroAttack, new[] { 10_000_049, 40_000_300, 40_000_300 }, AuctionRequests.Refused)]
    // Strong in boss-mob damage, entered as hero attack.
    [InlineData(true, BossMob, new[] { 10_000_300, 10_000_300, 10_000_300 }, AuctionRequests.Refused)]
    public void An_entry_refused_keeps_the_bead(bool held, int cata, int[] line, string reply)
    {
        var player = Rich();
        var options = AuctionListingRecord.BeadOptions([.. line, .. new int[21]]);
        if (held)
            player.Edit(call =>
            {
                var bead = call.Record._bead.First(b => b.grade == 0);
                bead.grade = 1;
                line.CopyTo(bead.jerun, 0);
            });

        // Calls the server's method directly, since the Enter helper would give the player the
        // bead even where he mustn't hold it.
        Assert.Equal(reply, player.Stored(call => LiveAuction.Enter(call, cata, options)));

        // A refusal neither takes a held bead nor creates one that wasn't there.
        Assert.Equal(
            held ? 1 : 0,
            player.Stored(call => call.Record._bead.Count(b => AuctionListingRecord.BeadOptions(b.jerun) == options))
        );
    }

    [Fact]
    public void A_sold_entry_pays_its_seller_the_winning_bid_less_the_fee_in_settlement()
    {
        var (seller, bidder) = (Rich(), Rich());
        Assert.Equal(Words.Ok, Enter(seller, BossMob, 40_000_300, 40_000_300, 40_000_300));
        NextDay(TimeSpan.FromMinutes(1));
        // Above the practice ceiling, so this bid stands until midnight.
        var bid = AuctionTable.PracticeCeiling(BossMob) + 50_000;
        Assert.Equal(Words.Ok, Bid(bidder, BossMob, bid));
        server.Clock.PassMidnight();

        var sold = AuctionSettlementRecord.ParseList(seller.Send(AuctionRequests.MySellComplete.With(1, 1, 1)));

        var sale = Assert.Single(sold);
        // Code 1 is the grade of the entered bead, and the price is the winning bid before the
        // fee.
        Assert.Equal((1, 1, bid), (sale.Code, sale.Count, sale.Price));
        Assert.StartsWith("40000300,40000300,40000300,0,", sale.Options);
        // The auction keeps back the same five percent as a sale on the exchange.
        Assert.Equal(
            ExchangeTable.Payout(bid).ToString(),
            seller.Send(AuctionRequests.MySellComplete_Pay.With(1, 1, 1))
        );
        // The bead was sold, so nothing comes back to the seller; it reaches the bidder by mail.
        Assert.Empty(Mail(seller));
        Assert.Equal([40_000_300, 40_000_300, 40_000_300], Assert.Single(Mail(bidder)).Options!);
    }
}
