/*
 * Plays the bit-coin shop through a running test game and compares what the panels show, what the
 * client's manager holds and what the server has stored. With prepares a player whose shop
 * counters are at zero, InPlay takes that player to the open play panel, and the test then taps
 * buttons and waits for the draw to end. Where the outcome has to be known, a reply is queued on
 * the network before the tap that asks for it; otherwise the server draws, and the test compares
 * both sides instead of fixed amounts. A restart builds the scene anew, so the manager and its
 * panels must be fetched again afterwards.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The bit-coin shop against the real server: the boxes, the first land's reset and the packages.</summary>
public sealed class BitShopTests
{
    /// <summary>
    /// Sets a common starting point on the middle player and runs the test's own edit last, so that
    /// a value named in the test wins over the defaults here.
    /// </summary>
    private static SamplePlayer With(Action<PlayerRecord> edit) =>
        Players.Mid.Edit(r =>
        {
            // The figures below count from level 1: fifty levels make 51, and the 200 of a package
            // make 201.
            Array.Fill(r._BeadArt, 1);
            Array.Clear(r._BeadArt_Count);
            // These are the plays of the day, one counter for each kind of play, and prices rise
            // with them. Left as they were, they would shift every expected price.
            Array.Clear(r._shop_sc);
            r._shop_sc_Free = 0;
            Array.Clear(r.bead_package);
            edit(r);
        });

    /// <summary>
    /// The last tap opens the play panel, which is why the package tests tap close_btn before they
    /// turn to the shop.
    /// </summary>
    private static TestGame InPlay(SamplePlayer player) =>
        TestGame.StartIn("OnlineDungeon", player).Tap("입장").Wait(1).Tap("Btn_Play_Btn");

    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    [Fact]
    public void The_relic_box_costs_fifty_more_with_each_draw_of_the_day_and_the_free_box_comes_back_at_midnight()
    {
        using var game = InPlay(
            With(r =>
            {
                // One coin short of the first price of 50, so the first tap must be refused
                // without opening the board.
                r._My_Bitcoin = 49;
                (r.BeadMission_Num, r.BeadMission_Clear) = (9, false);
            })
        );
        var (odm, panel) = (Odm(game), Odm(game).ob_shop.p_Shop_Panel2);
        Assert.Equal("50", panel.Play_NeedBit[0].Text);
        game.Tap("Btn_LottoBeadArt").Wait(1);
        Assert.Equal(Online_Dungeon_Shop_Script.NoBit, odm.alarm_parent.Text);
        Assert.False(odm.ob_shop._BeadArtBox_Board.Active);

        // Edit reaches the server's record, while the client keeps a balance of its own. Both need
        // the 50 coins, or the two sides would disagree about the price.
        game.Edit(call => call.Record._My_Bitcoin = 50);
        odm._My_Bitcoin = 50;
        game.Tap("Btn_LottoBeadArt").Wait(2);
        var board = odm.ob_shop._BeadArtBox_Board;
        Assert.True(board.Active && board.Btn_Slot_OK.Active);
        // The server draws the amount here, so only the shape of the text is fixed: a number
        // followed by the counter word.
        Assert.Matches(@" \d+개$", board.val.Text);
        // One draw has been made, so the price is 50 + 1 × 50 = 100.
        Assert.Equal("100", panel.Play_NeedBit[0].Text);
        Assert.Equal(0, odm._My_Bitcoin);
        var stored = game.Stored(call =>
            (call.Record._My_Bitcoin, call.Record._BeadArt_Count.Sum(), call.Record.BeadMission_Clear)
        );
        // Client and server must agree on the total of pieces, whatever was drawn; the balance is
        // spent to zero and the mission is cleared.
        Assert.Equal((0L, odm.ob_art._BeadArt_Count.Sum(), true), stored);
        game.Tap("Btn_Slot_OK");

        Assert.Equal("일일 무료", panel.Free_PlayBtn.Text);
        // The balance is 0 by now, so this draw can succeed only because it is free.
        game.Tap("Free_PlayBtn").Wait(2);
        Assert.Matches(" 50개$", board.val.Text);
        game.Tap("Btn_Slot_OK");
        Assert.Equal(("뽑기 완료", false), (panel.Free_PlayBtn.Text, panel.Free_PlayBtn.Interactable));

        game.Clock.PassMidnight();
        // The new day is seen after a fresh start, which also replaces the scene; the panel held
        // so far belongs to the old one.
        game.Restart().Tap("입장").Wait(1).Tap("Btn_Play_Btn");
        panel = Odm(game).ob_shop.p_Shop_Panel2;
        Assert.Equal(("일일 무료", "50"), (panel.Free_PlayBtn.Text, panel.Play_NeedBit[0].Text));
    }

    /// <summary>
    /// The first field of the reply chooses the kind of prize and the second names the relic. With
    /// 1#3 relic 3 goes from level 1 to 51 and gets no pieces; with 0#3 it stays at level 1 and
    /// gets 50 pieces.
    /// </summary>
    [Theory]
    [InlineData("1#3", 51, 0)]
    [InlineData("0#3", 1, 50)]
    public void The_free_box_gives_fifty_levels_or_fifty_pieces_of_its_relic_as_the_server_says(
        string reply,
        int level,
        long pieces
    )
    {
        using var game = InPlay(With(r => r._My_Bitcoin = 0));
        var (odm, board) = (Odm(game), Odm(game).ob_shop._BeadArtBox_Board);
        game.Network.Next(BeadShopRequests.LottoArtFree, Fault.Answer(reply));

        game.Tap("Free_PlayBtn").Wait(2);

        Assert.Equal((level, pieces), (odm.ob_art._BeadArt[3], odm.ob_art._BeadArt_Count[3]));
        Assert.EndsWith(" 50개", board.val.Text);
        // Nothing was paid from the empty balance, and the free draw of the day is now counted as
        // used.
        Assert.Equal((0L, 1), (odm._My_Bitcoin, odm._shop_sc_Free));
    }

    [Fact]
    public void A_cube_box_adds_its_cubes_and_raises_only_its_own_price()
    {
        using var game = InPlay(With(r => (r._My_Bitcoin, r._Cube) = (100, 0)));
        var (odm, panel) = (Odm(game), Odm(game).ob_shop.p_Shop_Panel2);
        // The reply is the bare number of cubes, fixed here so that text and balance can be
        // checked exactly.
        game.Network.Next(BeadShopRequests.LottoCube, Fault.Answer("25"));

        game.Tap("Btn_LottoBeadCube").Wait(2);

        Assert.Equal("큐브 25개", odm.ob_shop._BeadArtBox_Board.val.Text);
        // The client keeps the cubes in _my_Jerun: 0 + 25 = 25. The box took 10 of the 100 coins.
        Assert.Equal((25L, 90L), (odm._my_Jerun, odm._My_Bitcoin));
        // Only the second price has moved, from 10 to 20; the relic box, the third price and the
        // land are still at their first step.
        Assert.Equal(["50", "20", "100", "1000"], panel.Play_NeedBit[..4].Select(label => label.Text));
    }

    [Fact]
    public void A_panel_stays_open_while_a_draw_holds_the_guard_and_the_fifth_field_dungeon_has_the_shop()
    {
        using var game = InPlay(With(r => r._My_Bitcoin = 1_000));
        var (odm, shop) = (Odm(game), Odm(game).ob_shop);

        // The short pause returns while the draw is still running, which is the state the next
        // call has to meet.
        game.Tap("Btn_LottoBeadCube", pause: 0.1);
        // Calling this with the number of the panel that is already open would normally close it;
        // during a draw it must change nothing.
        shop.Open_Play_Popup(2);
        Assert.True(shop.p_Shop_Panel2.Active);

        // The draw is over and its board is closed, so the same call now does close the panel.
        game.Wait(2).Tap("Btn_Slot_OK");
        shop.Open_Play_Popup(2);
        Assert.False(shop.p_Shop_Panel2.Active);

        // The dungeon number is set directly on the run, to try both sides of the border: 5 still
        // has the shop, 6 does not.
        odm.Run._Dungeon = 5;
        shop.Open_Shop_Popup(1);
        Assert.True(shop.p_Shop_Panel.Active);
        odm.Run._Dungeon = 6;
        shop.Open_Shop_Popup(2);
        Assert.Equal(Online_Dungeon_Shop_Script.NotInBossDungeons, odm.alarm_parent.Text);
        // The refused call leaves the panel opened from dungeon 5 as it was.
        Assert.True(shop.p_Shop_Panel.Active);
    }

    [Fact]
    public void Two_plays_of_the_day_are_too_few_to_spend_a_reset_card()
    {
        // The player holds a card, so the number of plays is the one thing that can stop the
        // reset. Three plays are enough, as the reset test below shows.
        using var game = InPlay(With(r => (r._shop_sc[BitShop.Land], r._LandResetCard) = (2, 1)));
        var odm = Odm(game);

        game.Tap("Btn_LandReset");

        Assert.Equal(Online_Dungeon_Shop_Script.TooFewPlays, odm.alarm_parent.Text);
        // The refusal comes before the question, so there is nothing to confirm.
        Assert.False(odm.ob_box.s_Box.Active);
    }

    [Fact]
    public void The_second_land_books_the_prize_of_each_row_and_stops_at_twenty_plays_a_day()
    {
        using var game = InPlay(
            With(r =>
            {
                (r._My_Bitcoin, r._Land2_Today_Count, r._Cube, r._BossTicket) = (60_000, 19, 0, 0);
                (r._Doll_Ticket, r._Doll_Pri_Ticket) = (0, 0);
            })
        );
        var (odm, shop) = (Odm(game), Odm(game).ob_shop);
        // Doll tickets, boss tickets, cubes, relics 2 and 8, and a kind that is only shown; the other cells are shown
        // and give nothing.
        (int Kind, int Amount)[] prizes = [(15, 7), (14, 5), (16, 100), (1, 300), (6, 50), (99, 1)];
        // The board has 42 cells in 6 rows of 7, and the prize of a row is its last cell, where i
        // % 7 is 6: cells 6, 13, 20 and so on to 41. The other cells hold 1000 doll tickets each,
        // so a single one booked by mistake would show against the expected 7.
        var board = string.Join(
            "#",
            Enumerable.Range(0, 42).Select(i => i % 7 == 6 ? $"{prizes[i / 7].Kind},{prizes[i / 7].Amount}" : "15,1000")
        );
        game.Network.Next(BeadShopRequests.PlayLand2, Fault.Answer(board));

        game.Tap("Btn_Land2_Play").Wait(2);

        var record = odm.Record;
        // The kind in a reply is not the relic's index: kind 1 with 300 lands on relic 2, and kind
        // 6 with 50 on relic 8. The private doll ticket stays at 0, so kind 15 must not be booked
        // there.
        Assert.Equal(
            (7, 0, 5L, 100L, 300L, 50L),
            (
                record._Doll_Ticket,
                record._Doll_Pri_Ticket,
                record._BossTicket,
                odm._my_Jerun,
                odm.ob_art._BeadArt_Count[2],
                odm.ob_art._BeadArt_Count[8]
            )
        );
        // One play took 50,000 of the 60,000 coins and raised the count from 19 to 20, the most a
        // day allows.
        Assert.Equal((10_000L, "20 / 20"), (odm._My_Bitcoin, shop.p_Shop_Panel2.txt_Land2_Today_Count.Text));

        game.Tap("Btn_Slot_OK").Tap("Btn_Land2_Play").Wait(1);

        // The 10,000 coins left are below the price just paid as well, yet the message names the
        // daily limit.
        Assert.Equal(Online_Dungeon_Shop_Script.Land2Daily, odm.alarm_parent.Text);
        // The second tap was turned down without a request, so the server heard of one play.
        Assert.Single(game.Network.SentFor(BeadShopRequests.PlayLand2));
    }

    [Fact]
    public void A_reset_card_brings_the_land_back_to_its_first_price()
    {
        using var game = InPlay(
            With(r =>
            {
                r._shop_sc[BitShop.Land] = 3;
                r._LandResetCard = 1;
            })
        );
        var (odm, panel) = (Odm(game), Odm(game).ob_shop.p_Shop_Panel2);
        // The price of the land is 1000 × (plays + 1), here 1000 × (3 + 1).
        Assert.Equal("4000", panel.Play_NeedBit[3].Text);
        game.Tap("Btn_LandReset");
        Assert.Equal(Online_Dungeon_Shop_Script.ResetAsk, odm.ob_box.s_Box.Question.Text);
        game.Tap("초기화").Wait(1);
        Assert.Equal(Online_Dungeon_Shop_Script.ResetDone, odm.alarm_parent.Text);
        Assert.Equal(("1000", "0장"), (panel.Play_NeedBit[3].Text, panel.txt_LandResetCard.Text));
        // The card and the counter must go together on the server; the client's labels alone would
        // not prove it.
        Assert.Equal((0, 0), game.Stored(call => (call.Record._LandResetCard, call.Record._shop_sc[BitShop.Land])));

        // Card and plays are both at 0 now, and the message still names the plays.
        game.Tap("Btn_LandReset");
        Assert.Equal(Online_Dungeon_Shop_Script.TooFewPlays, odm.alarm_parent.Text);
    }

    [Fact]
    public void The_land_books_its_six_prizes_and_refuses_a_price_of_fifty_thousand()
    {
        using var game = InPlay(
            With(r =>
            {
                r._My_Bitcoin = 100_000;
                // With 48 plays the next price is 49,000, the last step below the ceiling.
                r._shop_sc[BitShop.Land] = 48;
            })
        );
        var (odm, shop) = (Odm(game), Odm(game).ob_shop);
        Assert.Equal("49000", shop.p_Shop_Panel2.Play_NeedBit[3].Text);
        game.Tap("Btn_LottoBeatBox").Wait(2);
        Assert.True(shop.box_result2.Btn_Slot_OK.Active);
        Assert.Equal(51_000, odm._My_Bitcoin);
        // What the client added of the six prizes is what the server booked.
        Assert.Equal(
            (odm.ob_art._BeadArt_Count.Sum(), odm.Record._BossTicket, 51_000L),
            game.Stored(call => (call.Record._BeadArt_Count.Sum(), call.Record._BossTicket, call.Record._My_Bitcoin))
        );
        game.Tap("Btn_Slot_OK");

        // The 51,000 coins left would cover this price, so the refusal below comes from the
        // ceiling and not from the balance.
        Assert.Equal("50000", shop.p_Shop_Panel2.Play_NeedBit[3].Text);
        game.Tap("Btn_LottoBeatBox").Wait(1);
        Assert.Equal("1회에 5만비뜨 이상 소모할 수 없습니다.", odm.alarm_parent.Text);
        Assert.Equal(51_000, odm._My_Bitcoin);
    }

    [Fact]
    public void Automatic_play_resets_the_land_with_a_card_at_the_typed_price_and_plays_on_from_the_first()
    {
        using var game = InPlay(
            With(r =>
            {
                (r._My_Bitcoin, r._shop_sc[BitShop.Land], r._LandResetCard) = (100_000, 3, 1);
            })
        );
        var shop = Odm(game).ob_shop;
        game.Tap("Btn_Auto_Land_Play").Tap("Btn_Auto_Land_Reset");
        // The play at 4000 is under the limit and goes ahead. The next would cost 5000, which
        // reaches the limit, so the card is spent and the following play asks for 1000.
        shop.p_Shop_Panel2.Input_Land_Auto_Reset_Limit_Bit.Text = "5000";
        // How many plays fit into this wait is left open. The test fixes the first two prices and
        // works out the rest from the number of requests.
        game.Tap("Btn_LottoBeatBox").Wait(4);
        game.Tap("Btn_Slot_OK").Wait(1);

        Assert.Equal(0, shop._Auto_Land_Play);
        var prices = game.Network.SentFor(BeadShopRequests.Bitbox).Select(sent => sent["Need"]).ToList();
        Assert.Equal(["4000", "1000"], prices[..2]);
        Assert.Single(game.Network.SentFor(BeadShopRequests.LandReset));
        // The first play came before the reset, so the server's counter holds all the others: the
        // number of requests less one.
        Assert.Equal(
            (0, prices.Count - 1),
            game.Stored(call => (call.Record._LandResetCard, call.Record._shop_sc[BitShop.Land]))
        );
    }

    [Fact]
    public void A_reset_that_the_server_neither_does_nor_refuses_leaves_the_board_with_its_way_out()
    {
        using var game = InPlay(
            With(r =>
            {
                (r._My_Bitcoin, r._shop_sc[BitShop.Land], r._LandResetCard) = (100_000, 2, 1);
            })
        );
        var shop = Odm(game).ob_shop;
        game.Tap("Btn_Auto_Land_Play").Tap("Btn_Auto_Land_Reset");
        // Two plays make the first price 3000. After that play the next price is 4000, which
        // reaches the limit and calls for the reset.
        shop.p_Shop_Panel2.Input_Land_Auto_Reset_Limit_Bit.Text = "4000";
        // Half a second is enough for the play to be booked but ends before the reset is asked
        // for, so the edit below slips in between.
        game.Tap("Btn_LottoBeatBox").Wait(0.5);
        // The server's day has started again since the board was drawn: two plays or fewer are not worth a card.
        game.Edit(call => call.Record._shop_sc[BitShop.Land] = 0);
        game.Wait(3);

        // The client asks once and does not try again during the three seconds.
        Assert.Single(game.Network.SentFor(BeadShopRequests.LandReset));
        Assert.True(shop.box_result2.Active && shop.box_result2.Btn_Slot_OK.Active);
        // A reset that did not happen must not cost the client its card.
        Assert.Equal(1, Odm(game)._LandResetCard);
        game.Tap("Btn_Slot_OK");
        Assert.False(shop.box_result2.Active);
    }

    [Fact]
    public void Automatic_reset_with_a_limit_that_is_not_a_number_starts_no_play()
    {
        // The balance covers the first price of 1000, so only the unreadable limit can keep the
        // play from starting.
        using var game = InPlay(With(r => r._My_Bitcoin = 10_000));
        var shop = Odm(game).ob_shop;
        game.Tap("Btn_Auto_Land_Play").Tap("Btn_Auto_Land_Reset");
        shop.p_Shop_Panel2.Input_Land_Auto_Reset_Limit_Bit.Text = "3천";
        game.Tap("Btn_LottoBeatBox").Wait(1);
        Assert.Equal(0, shop._Auto_Land_Play);
        Assert.Empty(game.Network.SentFor(BeadShopRequests.Bitbox));
    }

    [Fact]
    public void Automatic_play_ends_when_the_bit_coins_run_short_and_takes_nothing_for_the_refused_play()
    {
        using var game = InPlay(With(r => r._My_Bitcoin = 3_000));
        var (odm, shop) = (Odm(game), Odm(game).ob_shop);
        game.Tap("Btn_Auto_Land_Play").Tap("Btn_LottoBeatBox").Wait(6);

        // The plays cost 1000 and 2000 and empty the balance. The third request still goes out,
        // and its refusal is what ends the run.
        Assert.Equal(["1000", "2000", "3000"], game.Network.SentFor(BeadShopRequests.Bitbox).Select(s => s["Need"]));
        Assert.Equal(Online_Dungeon_Shop_Script.NoBit, odm.alarm_parent.Text);
        Assert.Equal((0, false, 0L), (shop._Auto_Land_Play, shop.box_result2.Active, odm._My_Bitcoin));
        // The refused play is not counted: two plays are stored, not three.
        Assert.Equal((0L, 2), game.Stored(call => (call.Record._My_Bitcoin, call.Record._shop_sc[BitShop.Land])));
    }

    [Fact]
    public void A_level_package_gives_pieces_to_a_relic_that_its_levels_would_take_past_the_cap()
    {
        // The package gives 200 levels. From 100 below the cap they would overshoot, so relic 2
        // keeps its level and gets 200 pieces instead.
        var nearCap = RelicCaps._Art_Max_Lv(2) - 100;
        using var game = InPlay(
            With(r =>
            {
                // This is exactly the price of the package, so both balances end at 0.
                r._My_Bitcoin = 2_500;
                r._BeadArt[2] = nearCap;
                // Relic 3 reaches its cap to the level, which it may.
                r._BeadArt[3] = RelicCaps._Art_Max_Lv(3) - 200;
            })
        );
        var art = Odm(game).ob_art;
        game.Tap("close_btn").Tap("Btn_Shop").Tap("ShopBuyBtn1").Tap("구매").Wait(1);

        // The slices cover relics 1 to 8, with relic 2 at the second place and relic 3 at the
        // third. The untouched ones go from 1 to 1 + 200 = 201.
        int[] levels = [201, nearCap, RelicCaps._Art_Max_Lv(3), 201, 201, 201, 201, 201];
        long[] pieces = [0, 200, 0, 0, 0, 0, 0, 0];
        var stored = game.Stored(call => call.Record);
        Assert.Equal(levels, art._BeadArt[1..9]);
        Assert.Equal(pieces, art._BeadArt_Count[1..9]);
        Assert.Equal(levels, stored._BeadArt[1..9]);
        Assert.Equal(pieces, stored._BeadArt_Count[1..9]);
        Assert.Equal((0L, 0L), (Odm(game)._My_Bitcoin, stored._My_Bitcoin));
    }

    [Fact]
    public void Package_seven_grants_its_cards_and_tickets_and_stays_bought()
    {
        using var game = InPlay(
            With(r =>
            {
                r._My_Bitcoin = 20_000_000;
                (r._LandResetCard, r._Doll_Pri_Ticket) = (0, 0);
            })
        );
        var odm = Odm(game);
        game.Tap("close_btn").Tap("Btn_Shop").Tap("ShopBuyBtn7");
        Assert.Equal("비뜨패키지 7을 구매하시겠습니까?", odm.ob_box.s_Box.Question.Text);
        game.Tap("구매").Wait(1);
        Assert.Equal(Online_Dungeon_Shop_Script.PackageDone, odm.alarm_parent.Text);
        Assert.Equal((0L, 10, 5_000), (odm._My_Bitcoin, odm._LandResetCard, odm.Record._Doll_Pri_Ticket));
        Assert.Equal(
            (0L, 10, 5_000),
            game.Stored(call => (call.Record._My_Bitcoin, call.Record._LandResetCard, call.Record._Doll_Pri_Ticket))
        );
        Assert.Equal(Online_Dungeon_Shop_Script.Bought, game.TextsIn("ShopBuyBtn7").Single());

        // After the restart the label can no longer come from what the old scene remembered; it
        // has to follow from the stored purchase.
        game.Restart().Tap("입장").Wait(1).Tap("Btn_Shop");
        Assert.Equal(Online_Dungeon_Shop_Script.Bought, game.TextsIn("ShopBuyBtn7").Single());
    }

    [Fact]
    public void The_third_weekly_package_grants_all_it_holds_once_the_store_is_paid()
    {
        using var game = InPlay(
            With(r =>
            {
                (r._My_Bitcoin, r.ruby, r._My_Dalgona, r._LandResetCard, r.FlexTicket) = (0, 0, 0, 0, 2);
                r.bead_package_week3 = 0;
            })
        );
        var odm = Odm(game);
        // This package is confirmed with ok_btn, the store's payment, where the others ask with a
        // button of their own. The empty coin balance therefore does not stand in its way.
        game.Tap("close_btn").Tap("Btn_Shop").Tap("주간 패키지").Tap("ShopBuyBtn13").Tap("ok_btn").Wait(1);

        Assert.Equal(Online_Dungeon_Shop_Script.PackageDone, odm.alarm_parent.Text);
        // The casts give this tuple the same types as the stored one, so that one value serves
        // both comparisons. The tickets start at 2 and must reach 3, which shows that the grant
        // adds and does not overwrite.
        var local = (odm._My_Bitcoin, (long)odm._my_Dia, odm._My_Dalgona, odm._LandResetCard, odm._FlexTicket);
        Assert.Equal((5_000_000L, 200_000L, 2_000_000L, 1, 3), local);
        Assert.Equal(Enumerable.Repeat(500L, 15), odm.ob_art._BeadArt_Count[1..16]);
        Assert.Equal("x3", odm.ob_jerun.Jerun_Panel.txt_FlexTicket_Count.Text);
        Assert.Equal(
            local,
            game.Stored(call =>
            {
                var r = call.Record;
                return (r._My_Bitcoin, (long)r.ruby, r._My_Dalgona, r._LandResetCard, r.FlexTicket);
            })
        );
        Assert.Equal(Online_Dungeon_Shop_Script.Bought, game.TextsIn("ShopBuyBtn13").Single());
    }

    /// <summary>
    /// The first text has two well-formed cells but is too short, the second is empty and the third
    /// has a kind that is no number. Each must give null and not an exception.
    /// </summary>
    [Theory]
    [InlineData("1,5#2,6")]
    [InlineData("")]
    [InlineData("x,1")]
    public void A_reply_that_is_not_a_full_board_is_no_board(string text) => Assert.Null(LandBoardRecord.Parse(text));
}
