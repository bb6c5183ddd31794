/*
 * Plays the live auction through the game's own buttons and checks three places: what the board
 * shows, which requests were sent and what the server stored. Bidder makes a player with a known
 * purse and no beads, OpenBoard takes him from the lobby to the board, and OpenMail reaches the
 * gifts that refunds and won beads arrive in. The board's prepared bid and the sell tab's price
 * live in one field of the exchange, m_sell_select_item_total_dia, which several tests set on
 * purpose. The test clock is moved by hand past midnight, when the lots end, and past the closed
 * time after it, when new ones are up.
 */
using System.Text.RegularExpressions;
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The live-auction board, played by two games on one server against the practice bidders.</summary>
public sealed partial class DungeonLiveAuctionTests
{
    /// <summary>
    /// Has to cover the highest bid made with this purse, that of the second player in the first
    /// test: the practice ceiling plus 12,000.
    /// </summary>
    private const long Bits = 5_000_000;

    /// <summary>
    /// The beads are cleared so that a bead won or entered later is the only one with a grade above
    /// 0. A test that needs a bead adds it with a further Edit, which runs after this one.
    /// </summary>
    private static SamplePlayer Bidder(string nickname) =>
        Players.Mid.Edit(r =>
        {
            r._My_Bitcoin = Bits;
            foreach (var bead in r._bead)
                bead.reset();
        }) with
        {
            Nickname = nickname,
        };

    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    private static string Toast(TestGame game) => Odm(game).alarm_parent.Text;

    /// <summary>Enters the field and opens the exchange on its live-auction category.</summary>
    private static AuctionLiveBoard OpenBoard(TestGame game)
    {
        // Works from the lobby only, as the first tap is the entry. The box is ticked before the
        // agreement is confirmed, and the waits give the server's answers time to arrive.
        game.Tap("입장").Wait(1).Tap("Btn_Auction").Tap("Btn_CheckBox").Tap("Btn_Agree_OK").Wait(1);
        game.Tap("Left_Menu_Btn5").Wait(1);
        return Odm(game).ob_auction.Live_Auction_Board;
    }

    /// <summary>
    /// The exchange must be closed first, so callers tap its close button before coming here.
    /// </summary>
    private static TestGame OpenMail(TestGame game) => game.Tap("Panel_Btn_Party").Tap("Panel_Btn_Party_Mail").Wait(1);

    [Fact]
    public void Two_players_bid_the_loser_claims_his_bits_and_the_winner_his_bead_past_midnight()
    {
        using var a = TestGame.StartIn("OnlineDungeon", Bidder("입찰자A"));
        // StartOther puts the second game on the server of the first, so both bid on the same
        // lots.
        using var b = a.StartOther(Bidder("입찰자B"));
        var boardA = OpenBoard(a);
        var ceiling = AuctionTable.PracticeCeiling(LiveAuctionRequests.HeroAttack);
        Assert.Equal(ceiling.ToString(), boardA.Now_Auction_Value_Text.Text);
        Assert.Equal((ceiling + 1_000).ToString(), boardA.Now_Auction_Bit_Text.Text);
        Assert.All(boardA.Options, option => Assert.EndsWith("배", option.Text));
        // Kept now, while the lot is open, so that the bead won after midnight can be compared
        // with its options.
        var lot = a.Stored(call => LiveAuction.Lots(call)!.Single(l => l.Cata == LiveAuctionRequests.HeroAttack));
        a.Shot("live-auction.png");

        // A second press within the second that the first holds the guard sends nothing.
        a.Tap("Btn_Bid_Auction", pause: 0.2).Tap("Btn_Bid_Auction").Wait(1);

        Assert.Single(a.Network.SentFor(LiveAuctionRequests.BID_AUCTION));
        Assert.Equal(Online_Dungeon_Auction_Script.BidTaken, Toast(a));
        Assert.Equal(Online_Dungeon_Auction_Script.HoldingBidLabel, boardA.Bid_Btn_Action_Text.Text);
        // The bits leave the purse when the bid is placed, not when the lot is won.
        Assert.Equal(Bits - ceiling - 1_000, Odm(a)._My_Bitcoin);

        var boardB = OpenBoard(b);
        Assert.Equal(Online_Dungeon_Auction_Script.BidLabel, boardB.Bid_Btn_Action_Text.Text);
        b.Tap("Btn_Auction_Step+10000").Tap("Btn_Bid_Auction").Wait(1);
        Assert.Equal(Online_Dungeon_Auction_Script.BidTaken, Toast(b));

        // A's board still offers a step above his own bid, which B has passed.
        a.Tap("Btn_Auction_Step-1000");
        // The minus button cannot go under one step above the bid the board knows, A's own at
        // ceiling + 1,000. The second player stands at ceiling + 12,000 by now, so sending ceiling
        // + 2,000 is refused.
        Assert.Equal((ceiling + 2_000).ToString(), boardA.Now_Auction_Bit_Text.Text);
        a.Tap("Btn_Bid_Auction").Wait(1);
        Assert.Equal(Online_Dungeon_Auction_Script.Outbid, Toast(a));

        a.Tap("Auction_Panel/close_btn");
        OpenMail(a).Tap("모두 받기").Wait(1);
        Assert.Equal("아이템이 일괄 지급되었습니다.", Toast(a));
        // The whole purse is back: the lost bid came by mail, and the refused one cost nothing.
        Assert.Equal(Bits, Odm(a)._My_Bitcoin);

        b.Clock.PassMidnight();
        OpenMail(b.Tap("Auction_Panel/close_btn"));
        Assert.True(b.Sees("경매장구슬"));
        b.Tap("모두 받기").Wait(1);
        // Claiming everything at once passes over gifts from the auction, so the bead is still
        // listed and has to be taken with its own button.
        Assert.Equal("받을 아이템이 없습니다.\n경매장 관련 아이템은 개별받기만 지원됩니다.", Toast(b));
        Assert.True(b.Sees("경매장구슬"));
        b.Tap("mail (1)/받기", pause: 1);
        var won = Odm(b)._bead.Single(bead => bead.grade > 0);
        // The bead has grade 1, and its first three codes are the lot's options in the same order.
        Assert.Equal([1, .. lot.Options], [won.grade, .. won.jerun[..3]]);
        Assert.True(b.Sees("도착한 선물이 없습니다."));
    }

    [Fact]
    public void A_bid_pressed_before_the_lot_is_in_sends_nothing_then_goes_out_a_step_above_the_lot()
    {
        using var game = TestGame.StartIn("OnlineDungeon", Bidder("입찰자"));
        var exchange = Odm(game).ob_auction;
        // The sell tab's last price, which the bid shares until a lot replaces it.
        exchange.m_sell_select_item_total_dia = 3_000_000;
        game.Tap("입장").Wait(1).Tap("Btn_Auction").Tap("Btn_CheckBox");
        // A slow save answers while the lot is on its way, and takes the loading cover off the board before it.
        game.Network.Next(BeadRequests.SaveMyData, Fault.Late(2));
        game.Network.Next(LiveAuctionRequests.GET_REAL_AUCTION, Fault.Late(3));
        game.Tap("Btn_Agree_OK").Wait(1).Tap("Left_Menu_Btn5").Wait(1.5);
        var board = exchange.Live_Auction_Board;
        // Zero shows that the lot has not arrived, so the press below really comes too early.
        Assert.Equal("0", board.Now_Auction_Value_Text.Text);

        game.Tap("Btn_Bid_Auction").Wait(3);

        // The shared price still holds 3,000,000, which a purse of 5,000,000 could pay. An empty
        // list therefore means that the press was stopped before sending, not for want of bits.
        Assert.Empty(game.Network.SentFor(LiveAuctionRequests.BID_AUCTION));
        Assert.Equal(Bits, game.Stored(call => call.Record._My_Bitcoin));
        var ceiling = AuctionTable.PracticeCeiling(LiveAuctionRequests.HeroAttack);
        Assert.Equal(ceiling.ToString(), board.Now_Auction_Value_Text.Text);
        game.Tap("Btn_Bid_Auction").Wait(1);
        Assert.Equal(Online_Dungeon_Auction_Script.HoldingBidLabel, board.Bid_Btn_Action_Text.Text);
        Assert.Equal(Bits - ceiling - 1_000, game.Stored(call => call.Record._My_Bitcoin));
    }

    [Theory]
    // Just after the lots are up, the practice bidders' opening of 10,000: the bid starts a step above it and never
    // goes under that.
    [InlineData(false, "11000", "11000", "21000", "11000")]
    // A highest bid beyond the most that the buttons prepare: any step holds the bid to it, and the least bid then
    // wins.
    [InlineData(true, "200000500", "200000500", "200000500", "200000500")]
    public void The_step_buttons_hold_the_bid_between_a_step_above_the_highest_and_the_most(
        bool near200m,
        string prepared,
        string afterMinus,
        string afterPlus,
        string afterBigMinus
    )
    {
        using var game = TestGame.StartIn("OnlineDungeon", Bidder("입찰자"));
        // Midnight ends the old lots, and the second move passes the closed time, so the new lots
        // stand at their opening bid.
        game.Clock.PassMidnight();
        game.Clock.Advance(AuctionTable.ClosedAfterMidnight);
        // Edited before the board opens, so that it loads this bid: 199,999,500 plus a step of
        // 1,000 is 200,000,500.
        if (near200m)
            game.Edit(call => LiveAuction.Lots(call)!.ForEach(lot => lot.Bid = 199_999_500));
        var exchange = Odm(game).ob_auction;
        // A leftover sell price that is below both prepared bids, so the checks below fail unless
        // the board replaces it.
        exchange.m_sell_select_item_total_dia = 777;

        var board = OpenBoard(game);

        Assert.Equal((prepared, 2), (board.Now_Auction_Bit_Text.Text, exchange.m_item_sel_type));
        Assert.Equal(int.Parse(prepared), exchange.m_sell_select_item_total_dia);
        // The buttons are named by plain numbers but labelled in units of 만, so -10000 must read
        // -1만.
        Assert.Equal(
            ["-1만", "-1000", "+1000", "+1만"],
            new[] { "-10000", "-1000", "+1000", "+10000" }.SelectMany(n => game.TextsIn($"Btn_Auction_Step{n}"))
        );
        // The three presses act on one bid in turn. In the first row 11,000 stays at its floor,
        // rises to 21,000 and comes back to 11,000; in the second no press moves it.
        game.Tap("Btn_Auction_Step-1000");
        Assert.Equal(afterMinus, board.Now_Auction_Bit_Text.Text);
        game.Tap("Btn_Auction_Step+10000");
        Assert.Equal(afterPlus, board.Now_Auction_Bit_Text.Text);
        game.Tap("Btn_Auction_Step-10000");
        Assert.Equal(afterBigMinus, board.Now_Auction_Bit_Text.Text);
    }

    [Fact]
    public void A_second_bid_waits_a_whole_second_and_may_spend_every_bit_left()
    {
        var ceiling = AuctionTable.PracticeCeiling(LiveAuctionRequests.HeroAttack);
        // Enough for a step above the practice bidders and then, to the coin, a step above that.
        var bits = 2L * ceiling + 3_000;
        using var game = TestGame.StartIn("OnlineDungeon", Bidder("입찰자").Edit(r => r._My_Bitcoin = bits));
        var board = OpenBoard(game);

        // The second press comes 0.7 seconds after the first, inside the second that the guard
        // holds, so one request is expected.
        game.Tap("Btn_Bid_Auction", pause: 0.7).Tap("Btn_Bid_Auction", pause: 0);
        Assert.Single(game.Network.SentFor(LiveAuctionRequests.BID_AUCTION));
        Assert.Equal(Online_Dungeon_Auction_Script.HoldingBidLabel, board.Bid_Btn_Action_Text.Text);

        // Now 1.1 seconds have passed since the first bid but just 0.4 since the ignored press, so
        // that press must not have started the second over.
        game.Wait(0.4).Tap("Btn_Bid_Auction").Wait(1);

        Assert.Equal(2, game.Network.SentFor(LiveAuctionRequests.BID_AUCTION).Count);
        Assert.Equal(Online_Dungeon_Auction_Script.BidTaken, Toast(game));
        // The game's own count and the server's record must agree on zero.
        Assert.Equal((0L, 0L), (Odm(game)._My_Bitcoin, game.Stored(call => call.Record._My_Bitcoin)));
    }

    [Fact]
    public void The_live_category_between_midnight_and_the_new_lots_falls_back_to_the_cube_list()
    {
        using var game = TestGame.StartIn("OnlineDungeon", Bidder("입찰자"));
        // The clock is not moved on past the closed time, so the exchange opens while there are no
        // lots.
        game.Clock.PassMidnight();
        game.Tap("입장").Wait(1).Tap("Btn_Auction").Tap("Btn_CheckBox").Tap("Btn_Agree_OK").Wait(1);
        var panel = Odm(game).ob_auction.Auction_Panel;
        // Counted before the tap, because opening the exchange may already have asked for lists;
        // the fallback must add exactly one.
        var lists = game.Network.SentFor(AuctionRequests.List).Count;

        game.Tap("Left_Menu_Btn5").Wait(1);

        Assert.Equal(Online_Dungeon_Auction_Script.AuctionEnded, Toast(game));
        Assert.False(panel.Board_Auction.Active);
        Assert.True(panel.right_auction_list.Active);
        Assert.Equal(lists + 1, game.Network.SentFor(AuctionRequests.List).Count);
        Assert.Equal("1003", game.Network.SentFor(AuctionRequests.List)[^1]["Item"]);
    }

    [Fact]
    public void A_bid_beyond_the_bits_held_is_refused_at_once_and_a_closed_auction_leaves_the_board()
    {
        using var game = TestGame.StartIn("OnlineDungeon", Bidder("입찰자"));
        // Lowered on the server once the game runs, to less than the least bid of ceiling + 1,000.
        game.Edit(call => call.Record._My_Bitcoin = 100_000);
        var board = OpenBoard(game);
        var before = Odm(game)._My_Bitcoin;

        game.Tap("Btn_Bid_Auction").Wait(1);

        Assert.Equal(Online_Dungeon_Auction_Script.TooFewBitsToBid, Toast(game));
        Assert.Equal(before, game.Stored(call => call.Record._My_Bitcoin));
        // An empty mailbox rules out that the bits were taken and then sent back as a gift.
        Assert.Empty(game.Stored(call => call.Account.DungeonMailbox.Gifts));

        // The board is still open when its lots end, so it learns of this from the next tab press.
        game.Clock.PassMidnight();
        game.Tap("btn_auction_type2").Wait(1);
        Assert.Equal(Online_Dungeon_Auction_Script.AuctionEnded, Toast(game));
        // The first tab keeps its mark, since the switch to the second did not go through.
        Assert.Equal(AuctionLiveBoard.ShownTab, board.btn_auction_type1.Fill);
        Assert.False(Odm(game).ob_auction.Auction_Panel.Board_Auction.Active);
        Assert.Equal(AuctionItemCode.Cube, Odm(game).ob_auction._last_Save_Menu_Touch_Item);
    }

    [Fact]
    public void The_bid_and_the_sell_price_are_one_number_so_each_side_starts_over_when_the_other_has_changed_it()
    {
        // The bead gives the sell tab something to select; without it no price could be typed.
        using var game = TestGame.StartIn("OnlineDungeon", Bidder("입찰자").Edit(r => r._bead[0].grade = 2));
        var exchange = Odm(game).ob_auction;
        var ceiling = AuctionTable.PracticeCeiling(LiveAuctionRequests.HeroAttack);
        // Opens the number pad, presses the -1 key and then the digits one by one. An item must
        // already be selected on the sell tab. The game is returned so that the caller can go on
        // tapping.
        static TestGame Price(TestGame game, string digits)
        {
            game.Tap("sell_count_text_back2_btn").Tap("Sell_Count-1");
            foreach (var digit in digits)
                game.Tap($"Sell_Count{digit}");
            return game;
        }
        OpenBoard(game);

        // A price typed on the sell tab would go out as the bid that the board shows.
        game.Tap("Menu_Btn2").Wait(1).Tap("sell_inven0").Wait(1);
        Price(game, "3000000").Tap("Menu_Btn1").Wait(1);
        // The typed 3,000,000 is gone, and the board again starts one step above the highest bid.
        Assert.Equal((ceiling + 1_000).ToString(), exchange.Live_Auction_Board.Now_Auction_Bit_Text.Text);
        game.Tap("Btn_Bid_Auction").Wait(1);
        Assert.Equal(Bits - ceiling - 1_000, game.Stored(call => call.Record._My_Bitcoin));

        // And the bid, once the board has shown, would go out as the price of the listing on the sell tab.
        game.Tap("Menu_Btn2").Wait(1).Tap("sell_inven0").Wait(1);
        Price(game, "5000").Tap("Menu_Btn1").Wait(1).Tap("Left_Menu_Btn5").Wait(1).Tap("Menu_Btn2").Wait(1);
        // With the option board hidden, the earlier selection is gone, and there is no listing
        // left that could take the bid as its price.
        Assert.False(exchange.Option_Board_Parent.IsShown);
    }

    [Theory]
    [InlineData(250_000)]
    // An entry takes no fee, so a player without the diamonds of a listing's fee enters all the same.
    [InlineData(0)]
    public void A_C_bead_entered_from_the_sell_tab_is_the_next_days_lot(int diamonds)
    {
        // These are the codes behind the three titles expected at the end; the first two are equal
        // on purpose, so a repeated option must be shown twice.
        int[] line = [10_000_300, 10_000_300, 40_000_300];
        // The bead goes in after Bidder has emptied the slots, so it is the only one. Its grade 1
        // is C, and the 21 zeros fill the codes up to 24.
        using var game = TestGame.StartIn(
            "OnlineDungeon",
            Bidder("출품자")
                .Edit(r => (r._bead[0].grade, r._bead[0].jerun) = (1, [.. line, .. new int[21]]))
                .Edit(r => r.ruby = diamonds)
        );
        game.Tap("입장").Wait(1).Tap("Btn_Auction").Tap("Btn_CheckBox").Tap("Btn_Agree_OK").Wait(1);
        game.Tap("Menu_Btn2").Wait(1);
        var exchange = Odm(game).ob_auction;
        exchange.Btn_Bead_Inventory(0);
        game.Wait(1).Tap("Btn_Auction_Reg").Tap("Btn_Auction_Reg_Help_Board");

        game.Tap("Btn_Auction_Register").Wait(2);

        Assert.Equal(Online_Dungeon_Auction_Script.Entered, Toast(game));
        // Holds for both rows: 250,000 stays whole and 0 does not block the entry.
        Assert.Equal(diamonds, (long)Odm(game)._my_Dia);
        Assert.Equal(0, Odm(game)._bead[0].grade);
        // The bead must leave the server's record as well as the game's slots, or the player would
        // keep it while it is up for auction.
        Assert.Equal(0, game.Stored(call => call.Record._bead.Count(b => b.grade > 0)));

        // An entry becomes a lot only on the following day, so the clock passes midnight and then
        // the closed time.
        game.Clock.PassMidnight();
        game.Clock.Advance(AuctionTable.ClosedAfterMidnight);
        game.Tap("Menu_Btn1").Wait(1).Tap("Left_Menu_Btn5").Wait(1);

        // A title comes now and then with a dot slipped between its letters, as the game draws it.
        Assert.Equal(
            ["도르빅 공격력 2.00배", "도르빅 공격력 2.00배", "보스몹 대미지 2.00배"],
            exchange.Live_Auction_Board.Options.Select(option => DotInTitle().Replace(option.Text, ""))
        );
    }

    /// <summary>
    /// Matches a dot only straight after a Hangul syllable. The dot in 2.00 follows a digit and
    /// stays, so the factor can still be compared.
    /// </summary>
    [GeneratedRegex(@"(?<=\p{IsHangulSyllables})\.")]
    private static partial Regex DotInTitle();
}
