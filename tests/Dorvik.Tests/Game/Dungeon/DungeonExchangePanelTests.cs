/*
 * Plays the exchange's buying side by tapping named controls, from the agreement through
 * categories, filters and order buttons to a purchase. Most tests chain Enter, which starts a game
 * and enters the field, with Open, which accepts the agreement and leaves the cube list showing.
 * What a tap asked for is judged by LastList, which reads the item, filter and order of the newest
 * list request sent, while the panel's own flags tell what is shown. List requests are answered
 * later, so a Wait normally stands between a tap and the checks on its list.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The exchange's panel: the agreement, the tabs, the categories, the filters and the order, played by taps.</summary>
public sealed class DungeonExchangePanelTests
{
    /// <summary>
    /// The bits are the balance that purchases draw on. The default is enough for browsing, and the
    /// purchase test raises it.
    /// </summary>
    private static TestGame Enter(long bits = 1_000_000)
    {
        var game = TestGame.StartIn("OnlineDungeon", Players.Mid.Edit(r => r._My_Bitcoin = bits));
        return game.Tap("입장").Wait(1);
    }

    /// <summary>
    /// The tick has to come before the OK, which is refused without it. The final wait lets the
    /// first list arrive, so callers start from a loaded cube list.
    /// </summary>
    private static TestGame Open(TestGame game) =>
        game.Tap("Btn_Auction").Tap("Btn_CheckBox").Tap("Btn_Agree_OK").Wait(1);

    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    private static ExchangePanel Panel(TestGame game) => Odm(game).ob_auction.Auction_Panel;

    private static string Toast(TestGame game) => Odm(game).alarm_parent.Text;

    /// <summary>The item, option filter and order of the last list asked for.</summary>
    private static (string Item, string Option, string Order) LastList(TestGame game)
    {
        // This is the request as sent, not its answer. It throws if no list has been asked for
        // yet, so a tap that should list must come first.
        var sent = game.Network.SentFor(AuctionRequests.List)[^1];
        return (sent["Item"], sent["SearchOption"], sent["SearchType"]);
    }

    [Fact]
    public void The_exchange_opens_only_with_the_tick_on_the_cube_list_and_asks_again_after_a_close()
    {
        using var game = Enter();
        var odm = Odm(game);

        // OK without the tick: the agreement stays up, the panel stays shut, and the field is
        // already in inventory mode because the agreement counts as open.
        game.Tap("Btn_Auction").Tap("Btn_Agree_OK");

        Assert.Equal(Online_Dungeon_Auction_Script.NotAgreed, Toast(game));
        Assert.True(odm.ob_auction.Agree_Panel.Active);
        Assert.False(Panel(game).Active);
        Assert.True(odm.Inven_Mode);

        game.Tap("Btn_CheckBox").Tap("Btn_Agree_OK").Wait(1);

        Assert.True(Panel(game).Active);
        Assert.False(odm.Hud.JoyStickUI.Active);
        Assert.True(odm.Common_goods_board.Active);
        Assert.Equal(odm._My_Bitcoin.ToString(), odm.Common_goods_board.text_BitCoin.Text);
        // The first list is item 1003, the cube, with filter 0 for none and order 1, the order in
        // use until an order button is touched.
        Assert.Equal(("1003", "0", "1"), LastList(game));
        Assert.Contains(game.VisibleTexts, text => text.StartsWith("개당 가격\n"));

        game.Tap("close_btn");
        Assert.False(odm.Common_goods_board.Active);
        // Closing forgets the agreement. Reopening shows the box unticked, and OK is refused again
        // until it is ticked.
        game.Tap("Btn_Auction");

        Assert.False(odm.ob_auction.Agree_Panel.Agree_Panel_CheckBox.Active);
        game.Tap("Btn_Agree_OK");
        Assert.Equal(Online_Dungeon_Auction_Script.NotAgreed, Toast(game));
    }

    [Fact]
    public void Every_category_lists_practice_listings()
    {
        using var game = Open(Enter());
        var exchange = Odm(game).ob_auction;
        // Each route is the taps that lead to one list. Categories 2, 3, 7 and 8 list at once,
        // while the others need a choice after the category.
        var routes = new List<string[]>
        {
            new[] { "Left_Menu_Btn2" },
            new[] { "Left_Menu_Btn3" },
            new[] { "Left_Menu_Btn7" },
            new[] { "Left_Menu_Btn8" },
            new[] { "Left_Menu_Btn9", "Drgsearch_sub_board10" },
        };
        routes.AddRange(Enumerable.Range(1, 9).Select(grade => new[] { "Left_Menu_Btn1", $"Btn_Bead{grade}" }));
        // Relic and ticket routes are built from the panel's own code tables, so a code added
        // there is tried here without a change to the test.
        routes.AddRange(ExchangePanel.RelicCodes.Select(code => new[] { "Left_Menu_Btn4", $"Btn_Art{code}" }));
        routes.AddRange(ExchangePanel.TicketCodes.Select(code => new[] { "Left_Menu_Btn6", $"Btn_Ticket{code}" }));

        foreach (var route in routes)
        {
            foreach (var target in route)
                game.Tap(target);
            game.Wait(1);
            // The route is the failure message, since one loop covers all the lists.
            Assert.True(exchange.Shown.Count > 0, string.Join(" > ", route));
            Assert.True(Panel(game).right_auction_list.Active);
        }
    }

    [Theory]
    [InlineData("Left_Menu_Btn1", "Btn_Bead3")]
    [InlineData("Left_Menu_Btn4", "Btn_Art1101")]
    [InlineData("Left_Menu_Btn6", "Btn_Ticket1202")]
    [InlineData("Left_Menu_Btn9", "Drgsearch_sub_board10")]
    public void A_category_of_choices_says_so_until_a_choice_lists_its_goods(string category, string choice)
    {
        using var game = Open(Enter());
        var panel = Panel(game);

        game.Tap(category).Wait(1);
        // Until a choice is made the hint takes the place of the list, so the two are checked
        // together as never showing at once.
        Assert.True(panel.Pick_Hint.Active && !panel.right_auction_list.Active);

        game.Tap(choice).Wait(1);
        Assert.True(!panel.Pick_Hint.Active && panel.right_auction_list.Active);

        // Leaving for category 5 has to take the hint away, though no choice list follows there.
        game.Tap("Left_Menu_Btn5").Wait(1);
        Assert.False(panel.Pick_Hint.Active);
    }

    [Fact]
    public void In_a_boss_dungeon_or_the_backup_window_nothing_opens()
    {
        using var game = Enter();
        var odm = Odm(game);

        // Dungeon 6 is refused and dungeon 5 just below is allowed, which fixes the boundary from
        // both sides.
        odm.Run._Dungeon = 6;
        game.Tap("Btn_Auction");
        Assert.Equal(Online_Dungeon_Auction_Script.NotInBossDungeons, Toast(game));
        Assert.False(odm.ob_auction.IsOpen);

        // The last field dungeon still has its exchange.
        odm.Run._Dungeon = 5;
        game.Tap("Btn_Auction");
        Assert.True(odm.ob_auction.Agree_Panel.Active);
        game.Tap("Btn_Agree_Cancel");
        Assert.False(odm.ob_auction.IsOpen);
        game.Tap("Btn_More");

        odm.Run._Dungeon = 1;
        odm._SleepTime = true;
        game.Tap("Btn_Auction");
        Assert.Equal(Online_Dungeon_Manager.BackupWindow, Toast(game));
        Assert.False(odm.ob_auction.IsOpen);
        // A refused opening must leave the field playable: the joystick stays and inventory mode
        // is off. Setting either before the refusal would lock the player out.
        Assert.True(odm.Hud.JoyStickUI.Active);
        Assert.False(odm.Inven_Mode);
    }

    [Fact]
    public void The_bead_option_filter_goes_with_the_next_grade_and_categories_two_to_eight_reset_it()
    {
        using var game = Open(Enter());

        // Touching a filter only ticks it. The request goes out with the grade, so the filter must
        // be chosen first to be part of it.
        game.Tap("Left_Menu_Btn1").Tap("search_sub_board3").Tap("Btn_Bead5").Wait(1);
        Assert.Equal(("5", "3", "1"), LastList(game));
        Assert.Contains("구슬던전", game.TextsIn("right_auction_list").First(text => text.Contains("배")));

        // The filter stays for the next grade; touching its kind again takes it off.
        game.Tap("Left_Menu_Btn1");
        Assert.True(Panel(game).Image_Search_Check_Img[3].Active);
        // The second touch of the same filter clears it, so grade 5 is now listed with option 0.
        game.Tap("search_sub_board3").Tap("Btn_Bead5").Wait(1);
        Assert.Equal(("5", "0", "1"), LastList(game));

        // Category 9 keeps a filter, category 2 drops it and its tick.
        game.Tap("Left_Menu_Btn1").Tap("search_sub_board4").Tap("Left_Menu_Btn9").Tap("Left_Menu_Btn1");
        Assert.True(Panel(game).Image_Search_Check_Img[4].Active);
        game.Tap("Btn_Bead2").Wait(1);
        Assert.Equal(("2", "4", "1"), LastList(game));
        game.Tap("Left_Menu_Btn1").Tap("search_sub_board4").Tap("Left_Menu_Btn2").Tap("Left_Menu_Btn1");
        Assert.False(Panel(game).Image_Search_Check_Img[4].Active);
        game.Tap("Btn_Bead2").Wait(1);
        Assert.Equal(("2", "0", "1"), LastList(game));

        // A dragon-bead option listed before does not narrow the beads.
        game.Tap("Left_Menu_Btn9").Tap("Drgsearch_sub_board5").Wait(1).Tap("Left_Menu_Btn1").Tap("Btn_Bead2").Wait(1);
        Assert.Equal(("2", "0", "1"), LastList(game));
    }

    [Fact]
    public void The_order_is_refused_under_a_bead_filter_and_too_soon_but_orders_every_dragon_bead()
    {
        using var game = Open(Enter());

        game.Tap("Left_Menu_Btn1").Tap("search_sub_board2").Tap("Btn_Bead4").Wait(1);
        // The refused order must not send a list: the newest request still carries order 1.
        game.Tap("Btn_Search3");
        Assert.Equal(Online_Dungeon_Auction_Script.NoOrderWithFilter, Toast(game));
        Assert.Equal(("4", "2", "1"), LastList(game));

        // Dragon beads are ordered even with an option in force. The request carries option 10 and
        // order 3, which sorts by price from high to low.
        game.Wait(1).Tap("Left_Menu_Btn9").Tap("Drgsearch_sub_board10").Wait(1).Tap("Btn_Search3").Wait(1);
        Assert.Equal(("1401", "10", "3"), LastList(game));
        // The price array is longer than the list and filled up with zeros, so the prices end at
        // the first zero.
        var prices = Odm(game).ob_auction.m_Auction_Item_Dia.TakeWhile(price => price > 0).ToList();
        Assert.Equal(prices.OrderByDescending(price => price), prices);

        // With no pause the second tap falls within a second of the first. It is refused, and
        // order 2 stays the last one sent.
        game.Tap("Btn_Search2", pause: 0).Tap("Btn_Search1");
        Assert.Equal(Online_Dungeon_Auction_Script.TooFast, Toast(game));
        Assert.Equal("2", LastList(game).Order);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    public void Every_bead_option_filter_refuses_an_order(int option)
    {
        using var game = Open(Enter());

        // Options 1 and 9 stand at the two ends of the filters tried, so a refusal rule that
        // misses either end is caught.
        game.Tap("Left_Menu_Btn1").Tap($"search_sub_board{option}").Tap("Btn_Bead3").Wait(1);
        game.Tap("Btn_Search2");

        Assert.Equal(Online_Dungeon_Auction_Script.NoOrderWithFilter, Toast(game));
        Assert.Equal(("3", $"{option}", "1"), LastList(game));
    }

    [Fact]
    public void The_order_buttons_wait_a_whole_second_between_touches()
    {
        using var game = Open(Enter());

        // 0.8 seconds is refused. With the further 0.3 the next touch comes at least 1.1 seconds
        // after the accepted one and goes through.
        game.Tap("Btn_Search2", pause: 0.8).Tap("Btn_Search3");
        Assert.Equal(Online_Dungeon_Auction_Script.TooFast, Toast(game));
        Assert.Equal("2", LastList(game).Order);

        game.Wait(0.3).Tap("Btn_Search3").Wait(1);
        Assert.Equal("3", LastList(game).Order);
    }

    [Theory]
    [InlineData("1004", "Left_Menu_Btn3")]
    [InlineData("1302", "Left_Menu_Btn8")]
    [InlineData("9", "Left_Menu_Btn1", "Btn_Bead9")]
    [InlineData("1127", "Left_Menu_Btn4", "Btn_Art1127")]
    [InlineData("1205", "Left_Menu_Btn6", "Btn_Ticket1205")]
    public void An_order_lists_again_what_was_shown_and_only_grade_Y_shows_its_help(string item, params string[] route)
    {
        using var game = Open(Enter());
        foreach (var target in route)
            game.Tap(target);
        game.Wait(1);
        // The help text is checked before and after the reorder, since listing again must neither
        // drop it for grade 9 nor bring it up for other items.
        Assert.Equal(item == "9", Panel(game).txt_Y_Help.Active);

        game.Tap("Btn_Search2").Wait(1);

        Assert.Equal((item, "0", "2"), LastList(game));
        Assert.Equal(item == "9", Panel(game).txt_Y_Help.Active);
    }

    [Fact]
    public void With_beads_open_and_no_grade_chosen_an_order_lists_grade_one()
    {
        using var game = Open(Enter());

        // No grade has been picked, so there is no shown list to repeat. The order falls back to
        // grade 1, and the choice board closes to make room for the list.
        game.Tap("Left_Menu_Btn1").Tap("Btn_Search2").Wait(1);

        Assert.Equal(("1", "0", "2"), LastList(game));
        Assert.True(Panel(game).right_auction_list.Active);
        Assert.False(Panel(game).left_sub_board.Active);
    }

    [Fact]
    public void The_ticked_dragon_option_untouched_still_lists_by_it_and_a_purchase_lists_it_again()
    {
        // The larger balance makes sure the first listing can be paid for whatever its price.
        using var game = Open(Enter(bits: 100_000_000));
        var panel = Panel(game);

        game.Tap("Left_Menu_Btn9").Tap("Drgsearch_sub_board2").Wait(1);
        Assert.Equal(("1401", "2", "1"), LastList(game));
        Assert.True(panel.Image_DrgSearch_Check_Img[2].Active);

        // Unlike a bead filter, a second touch only takes the tick off: the request still carries
        // option 2.
        game.Tap("Left_Menu_Btn9").Tap("Drgsearch_sub_board2").Wait(1);
        Assert.Equal(("1401", "2", "1"), LastList(game));
        Assert.False(panel.Image_DrgSearch_Check_Img[2].Active);
        // Counted before buying, so the check below can show that a purchase asks for the list
        // exactly once more.
        var lists = game.Network.SentFor(AuctionRequests.List).Count;

        game.Tap("Btn_Auction_Buy0").Tap("구매").Wait(2);

        Assert.Equal(Online_Dungeon_Auction_Script.Bought, Toast(game));
        Assert.Equal(lists + 1, game.Network.SentFor(AuctionRequests.List).Count);
        Assert.Equal(("1401", "2", "1"), LastList(game));
        // The list repeated after the purchase uses option 2 again, and with it the tick returns.
        Assert.True(panel.Image_DrgSearch_Check_Img[2].Active);
    }

    [Fact]
    public void The_back_key_closes_the_exchange_and_gives_the_field_back()
    {
        using var game = Open(Enter());
        var odm = Odm(game);
        Assert.True(odm.PopupCheck);

        // One key press undoes the whole opening: the exchange, inventory mode and the popup flag
        // all go, and the joystick returns.
        game.Back();

        Assert.False(odm.ob_auction.IsOpen);
        Assert.True(odm.Hud.JoyStickUI.Active);
        Assert.False(odm.Inven_Mode || odm.PopupCheck);
        Assert.True(game.Sees("더보기"));
    }

    [Fact]
    public void The_sell_tab_shows_the_item_bar_and_a_chosen_item_on_its_board()
    {
        using var game = Open(Enter());
        var panel = Panel(game);

        game.Tap("Menu_Btn2").Wait(1);
        Assert.True(panel.menu_sell_board.Active);
        // The two tabs' boards exclude each other, which is checked in both directions.
        Assert.False(panel.menu_main_board.Active);

        game.Tap("Top_Item14");
        Assert.True(panel.Option_Board_Parent.Active);
        Assert.True(game.Sees("보스던전 티켓"));

        game.Tap("Menu_Btn1");
        Assert.True(panel.menu_main_board.Active);
        Assert.False(panel.menu_sell_board.Active);
    }

    [Fact]
    public void The_back_key_closes_the_item_board_before_the_exchange()
    {
        using var game = Open(Enter());
        var exchange = Odm(game).ob_auction;
        game.Tap("Menu_Btn2").Wait(1).Tap("Top_Item14");

        // The first press takes only the item board. The exchange and its sell tab must stay up,
        // or the player would lose the place.
        game.Back();

        Assert.False(exchange.Option_Board_Parent.Active);
        Assert.True(exchange.IsOpen && exchange.Auction_Panel.menu_sell_board.Active);

        // A board left open on the sell tab is no reason to keep the buy tab's exchange up.
        game.Tap("Top_Item14").Tap("Menu_Btn1").Back();

        Assert.False(exchange.IsOpen);
    }
}
