using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The exchange's rows and its purchase, played against the real server's practice stock.</summary>
public sealed class DungeonExchangeTests
{
    private static TestGame Enter(long bits = 1_000_000)
    {
        var game = TestGame.StartIn("OnlineDungeon", Players.Mid.Edit(r => r._My_Bitcoin = bits));
        return game.Tap("입장").Wait(1);
    }

    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    private static string Toast(TestGame game) => Odm(game).alarm_parent.Text;

    private static void ListCubes(TestGame game)
    {
        var exchange = Odm(game).ob_auction;
        exchange._last_Save_Menu_Touch_Item = AuctionItemCode.Cube;
        exchange.Play_DorAuction_List();
        game.Wait(1);
    }

    [Fact]
    public void Opening_the_exchange_saves_the_field_first_so_that_a_reload_keeps_the_hero_coins()
    {
        using var game = Enter();
        var odm = Odm(game);
        odm.Record._my_EthCoin += 12_345;
        var coins = odm.Record._my_EthCoin;

        game.Tap("Btn_Auction").Tap("Btn_CheckBox").Tap("Btn_Agree_OK").Wait(1);

        Assert.Equal(coins, game.Stored(call => call.Record._my_EthCoin));
    }

    [Fact]
    public void A_practice_cube_listing_is_bought_and_the_list_comes_again_without_it()
    {
        using var game = Enter();
        var odm = Odm(game);
        // Coins of kills since the last save, which the reload after the purchase must not take back.
        odm.Record._my_EthCoin += 777;
        var coins = odm.Record._my_EthCoin;
        game.Tap("Btn_Auction").Tap("Btn_CheckBox").Tap("Btn_Agree_OK").Wait(1);
        var exchange = odm.ob_auction;
        var row = exchange.Shown[0];
        Assert.StartsWith("큐브 ", row.Name);
        Assert.StartsWith("개당 가격\n", row.Options[0]);
        var (number, count, price) = (
            exchange.m_Auction_Item_UniNum[0],
            exchange.m_Auction_Item_Count[0],
            exchange.m_Auction_Item_Dia[0]
        );
        var (cubes, bits) = (odm.Record._Cube, odm.Record._My_Bitcoin);

        game.Tap("Btn_Auction_Buy0");
        Assert.Equal(Online_Dungeon_Auction_Script.BuyQuestion, odm.ob_box.s_Box.Question.Text);
        game.Tap("구매").Wait(2);

        Assert.Equal(Online_Dungeon_Auction_Script.Bought, Toast(game));
        Assert.Equal((cubes + count, bits - price), (odm.Record._Cube, odm.Record._My_Bitcoin));
        Assert.Equal($"{bits - price}", odm.Common_goods_board.text_BitCoin.Text);
        Assert.DoesNotContain(number, exchange.m_Auction_Item_UniNum);
        Assert.Equal(AuctionItemCode.Cube, exchange._last_Save_Menu_Touch_Item);
        Assert.NotEmpty(exchange.Shown);
        Assert.Equal(coins, odm.Record._my_EthCoin);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(AuctionItemCode.Cube, false)]
    public void With_255_beads_only_a_bead_listing_is_refused_before_asking(int item, bool refused)
    {
        using var game = Enter();
        var odm = Odm(game);
        var exchange = odm.ob_auction;
        exchange._last_Save_Menu_Touch_Item = item;
        exchange.Play_DorAuction_List();
        game.Wait(1);
        foreach (var bead in odm.Record._bead.Where(b => b.grade == 0).Take(255 - odm._Inven_Count))
            bead.grade = 1;
        odm.Print_Bead_Inventory();
        Assert.Equal(item, exchange.m_Auction_Item_Num[0]);

        exchange.Btn_Auction_Buy(0);

        Assert.Equal(refused, Toast(game) == Online_Dungeon_Auction_Script.NoRoom);
        Assert.Equal(!refused, odm.ob_box.IsOpen);
    }

    [Fact]
    public void With_254_beads_a_bead_listing_is_still_bought()
    {
        var player = Players.Mid.Edit(r =>
        {
            r._My_Bitcoin = 1_000_000_000;
            var free = r._bead.Where(b => b.grade == 0).ToList();
            foreach (var bead in free.Take(254 - (r._bead.Length - free.Count)))
                bead.grade = 1;
        });
        using var game = TestGame.StartIn("OnlineDungeon", player).Tap("입장").Wait(1);
        var odm = Odm(game);
        Assert.Equal(254, odm._Inven_Count);
        var exchange = odm.ob_auction;
        exchange._last_Save_Menu_Touch_Item = 1;
        exchange.Play_DorAuction_List();
        game.Wait(1);

        exchange.Btn_Auction_Buy(0);
        game.Tap("구매").Wait(2);

        Assert.Equal((1, 255), (game.Network.SentFor(AuctionRequests.Buy).Count, odm._Inven_Count));
    }

    [Fact]
    public void Six_refused_purchases_in_a_row_end_the_game_at_the_seventh_without_a_request()
    {
        using var game = Enter(bits: 0);
        var odm = Odm(game);
        ListCubes(game);
        var exchange = odm.ob_auction;
        for (var i = 0; i < Online_Dungeon_Auction_Script.LockLimit; i++)
        {
            exchange.Btn_Auction_Buy(0);
            game.Tap("구매").Wait(1);
            Assert.Equal(Online_Dungeon_Auction_Script.TooFewBits, Toast(game));
        }
        Assert.Equal(Online_Dungeon_Auction_Script.LockLimit, exchange.m_Auction_Lock);

        exchange.Btn_Auction_Buy(0);
        game.Tap("구매").Wait(1);

        Assert.Equal(Online_Dungeon_Auction_Script.Cheating, Toast(game));
    }

    [Fact]
    public void A_purchase_that_goes_through_clears_the_refusals_before_it()
    {
        using var game = Enter();
        ListCubes(game);
        var exchange = Odm(game).ob_auction;
        game.Network.Next(AuctionRequests.Buy, Fault.Answer(AuctionRequests.TooFewBits));
        exchange.Btn_Auction_Buy(0);
        game.Tap("구매").Wait(1);
        Assert.Equal(1, exchange.m_Auction_Lock);

        var price = exchange.m_Auction_Item_Dia[0];
        exchange.Btn_Auction_Buy(0);
        game.Tap("구매").Wait(2);

        Assert.Equal(1_000_000 - price, Odm(game).Record._My_Bitcoin);
        Assert.Equal(0, exchange.m_Auction_Lock);
    }

    [Theory]
    // Gone: the state and the list come again, and it counts against the player.
    [InlineData("ERROR", Online_Dungeon_Auction_Script.Gone, 1, true)]
    [InlineData("ERROR1", Online_Dungeon_Auction_Script.TooFewBits, 1, false)]
    // The server's own want of room is no attempt to count.
    [InlineData("ERROR2", Online_Dungeon_Auction_Script.ServerNoRoom, 0, false)]
    public void A_refused_purchase_tells_why_and_reloads_only_a_listing_gone(
        string reply,
        string message,
        int counted,
        bool reloads
    )
    {
        using var game = Enter();
        var odm = Odm(game);
        game.Tap("Btn_Auction").Tap("Btn_CheckBox").Tap("Btn_Agree_OK").Wait(1);
        var (loads, lists) = (
            game.Network.SentFor(BeadRequests.GetMyData).Count,
            game.Network.SentFor(AuctionRequests.List).Count
        );
        game.Network.Next(AuctionRequests.Buy, Fault.Answer(reply));

        game.Tap("Btn_Auction_Buy0").Tap("구매").Wait(2);

        Assert.Equal(message, Toast(game));
        Assert.Equal(counted, odm.ob_auction.m_Auction_Lock);
        Assert.Equal(reloads, game.Network.SentFor(BeadRequests.GetMyData).Count > loads);
        Assert.Equal(reloads, game.Network.SentFor(AuctionRequests.List).Count > lists);
        Assert.False(odm.ob_auction.m_ClickBlocked);
    }

    [Fact]
    public void A_second_confirmation_while_a_purchase_is_out_sends_nothing_and_a_backup_reply_closes_the_exchange()
    {
        using var game = Enter();
        var odm = Odm(game);
        game.Tap("Btn_Auction").Tap("Btn_CheckBox").Tap("Btn_Agree_OK").Wait(1);
        game.Network.Next(AuctionRequests.Buy, new Fault(Instead: new Reply(Words.Sleep), Delay: 3));

        game.Tap("Btn_Auction_Buy0").Tap("구매", pause: 0);
        game.Tap("Btn_Auction_Buy1").Tap("구매").Wait(3);

        Assert.Single(game.Network.SentFor(AuctionRequests.Buy));
        Assert.Equal(Online_Dungeon_Auction_Script.Backup, Toast(game));
        Assert.False(odm.ob_auction.IsOpen);
    }

    [Fact]
    public void A_bead_of_eight_option_lines_shows_every_line_within_its_row()
    {
        using var game = Enter();
        var eightLines = AuctionListingRecord.BeadOptions(
            Enumerable.Range(0, 24).Select(j => (j % 9 + 1) * 10_000_000 + 100 * (j + 1))
        );
        game.Stored(call => ExchangeListings.Put(call, ExchangeListings.Practice, 3, eightLines, 1, 15));
        game.Tap("Btn_Auction").Tap("Btn_CheckBox").Tap("Btn_Agree_OK").Wait(1);

        game.Tap("Left_Menu_Btn1").Tap("Btn_Bead3").Wait(1);

        Assert.Equal(8, Odm(game).ob_auction.Shown[0].Options.Count(text => text != ""));
        Assert.DoesNotContain(new ScreenCheck(game.Look()).Problems(), problem => problem.Contains("Auction_Item"));
    }

    [Fact]
    public void The_list_rows_show_the_listings_and_their_buy_buttons_ask_first()
    {
        using var game = Enter();
        var odm = Odm(game);
        var exchange = odm.ob_auction;
        game.Tap("Btn_Auction").Tap("Btn_CheckBox").Tap("Btn_Agree_OK").Wait(1);
        game.Tap("Left_Menu_Btn1").Tap("Btn_Bead5").Wait(1);

        var list = exchange.right_auction_list;
        Assert.Equal(exchange.Shown.Count, list.Count);
        Assert.Equal(("구슬 R등급", "R"), (list[0].Item_Name.Text, list[0].Grade.Text));
        Assert.Contains("배</color>", list[0].Options[0].Text);
        Assert.Equal(exchange.m_Auction_Item_Dia[0].ToString("N0"), list[0].Price.Text);

        game.Tap("Btn_Auction_Buy0");

        Assert.Equal(Online_Dungeon_Auction_Script.BuyQuestion, odm.ob_box.s_Box.Question.Text);
        Assert.Equal(exchange.m_Auction_Item_UniNum[0], exchange.m_Auction_Num);
    }

    [Theory]
    // A listing of 1,500 cubes shows its count in the name and the unit price without decimals of zeros.
    [InlineData(1003, "0", 1_500, 3_000, "큐브 1,500개", "개당 가격\n2", "")]
    // A price that the count does not divide shows five decimals.
    [InlineData(1003, "0", 3, 1, "큐브 3개", "개당 가격\n0.33333", "")]
    [InlineData(1003, "0", 8, 20, "큐브 8개", "개당 가격\n2.5", "")]
    // A bead line whose first code is 0 stays empty; a 0 beside a shown code reads white, 1.00배.
    [InlineData(
        3,
        "0,10000300,0,10000000,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,",
        1,
        10,
        "구슬 A등급",
        "",
        "<Color=#99ff8c>도르빅공격 1.00배</color>\n<Color=#ffffff> 1.00배</color>\n<Color=#ffffff> 1.00배</color>"
    )]
    // A dragon bead without options keeps the unit price.
    [InlineData(1401, "0,0,0,0,0,0,0", 1, 50_000, "zi슬 1개", "개당 가격\n50,000", "")]
    // Two options of one kind multiply into one line; 10,000 shows with two decimals.
    [InlineData(
        1401,
        "1000000000000009900,1000000000000009900,0,0,0,0,0",
        1,
        50_000,
        "zi슬 1개",
        "<color=#FFFF7F>도르빅공격\n10,000.00배</color>",
        ""
    )]
    // A dragon-bead option below the first kind reads white, without a name.
    [InlineData(1401, "50,0,0,0,0,0,0", 1, 50_000, "zi슬 1개", "<color=#FFFFFF>\n1.50배</color>", "")]
    public void A_row_shows_its_listing(
        int code,
        string options,
        int count,
        int price,
        string name,
        string first,
        string second
    )
    {
        var row = AuctionRow.Of(new AuctionListingRecord(code, options, count, price, 1));

        Assert.Equal((name, first, second), (row.Name, row.Options[0], row.Options[1]));
    }

    [Fact]
    public void Only_an_empty_list_says_nothing_is_listed_and_hides_every_row()
    {
        using var game = Enter();
        var exchange = Odm(game).ob_auction;
        game.Tap("Btn_Auction").Tap("Btn_CheckBox").Tap("Btn_Agree_OK").Wait(1);

        exchange.Fill([new AuctionListingRecord(AuctionItemCode.Cube, "0", 5, 50, 7)]);
        Assert.NotEqual(Online_Dungeon_Auction_Script.Nothing, Toast(game));
        Assert.Equal(1, exchange.right_auction_list.Count);

        exchange.Fill([]);
        Assert.Equal(Online_Dungeon_Auction_Script.Nothing, Toast(game));
        Assert.Equal(0, exchange.right_auction_list.Count);
        Assert.All(exchange.m_Auction_Item_UniNum, number => Assert.Equal(0, number));
    }

    [Fact]
    public void A_dragon_bead_product_at_a_bands_bound_keeps_the_band_below()
    {
        // A mob option of 67,761 times stands exactly on the kind's third bound.
        var row = AuctionRow.Of(new AuctionListingRecord(1401, "5000000000006776000", 1, 50_000, 1));

        Assert.StartsWith("<color=#FFFF7F>일반몹\n", row.Options[0]);
    }

    [Theory]
    [InlineData("FACTORY", Online_Dungeon_Auction_Script.Closed)]
    [InlineData(Words.Sleep, Online_Dungeon_Auction_Script.Backup)]
    public void A_refused_list_tells_why_and_closes_the_exchange(string answer, string message)
    {
        using var game = Enter();
        var exchange = Odm(game).ob_auction;
        game.Tap("Btn_Auction").Tap("Btn_CheckBox").Tap("Btn_Agree_OK").Wait(1);

        game.Network.Next(AuctionRequests.List, Fault.Answer(answer));
        ListCubes(game);

        Assert.Equal(message, Toast(game));
        Assert.False(exchange.IsOpen);
    }

    [Fact]
    public void A_lost_list_request_keeps_the_rows_and_says_nothing()
    {
        using var game = Enter();
        var exchange = Odm(game).ob_auction;
        game.Tap("Btn_Auction").Tap("Btn_CheckBox").Tap("Btn_Agree_OK").Wait(1);
        var (toast, numbers) = (Toast(game), exchange.m_Auction_Item_UniNum.ToArray());

        game.Network.Next(AuctionRequests.List, Fault.NoConnection);
        ListCubes(game);

        Assert.True(exchange.IsOpen);
        Assert.Equal(toast, Toast(game));
        Assert.Equal(numbers, exchange.m_Auction_Item_UniNum);
    }

    [Theory]
    // Red from the first threshold, yellow from the second: at exactly 8 and 5 for the boss dungeon.
    [InlineData(90_006_300, "<Color=#f24545>보스던전 8.00배</color>")]
    [InlineData(90_006_299, "<Color=#ffff7d>보스던전 8.00배</color>")]
    [InlineData(90_002_400, "<Color=#ffff7d>보스던전 5.00배</color>")]
    [InlineData(90_002_399, "<Color=#99ff8c>보스던전 5.00배</color>")]
    // The mobs' kinds share the middle thresholds, 1.89 and 1.73.
    [InlineData(50_000_257, "<Color=#ffff7d>일반몹 1.89배</color>")]
    [InlineData(50_000_258, "<Color=#f24545>일반몹 1.89배</color>")]
    [InlineData(30_000_200, "<Color=#ffff7d>구슬던전 1.73배</color>")]
    // The other kinds go red from 1.34 and yellow from 1.22.
    [InlineData(20_000_080, "<Color=#f24545>여친공격 1.34배</color>")]
    [InlineData(60_000_049, "<Color=#ffff7d>펫사냥 1.22배</color>")]
    // Below both, the player's, the boss mob's and the boss dungeon's kinds read green and the others white.
    [InlineData(40_000_000, "<Color=#99ff8c>보스몹 1.00배</color>")]
    [InlineData(80_000_000, "<Color=#ffffff>도르빅코인 1.00배</color>")]
    [InlineData(100_000_000, "<Color=#ffffff> 1.00배</color>")]
    public void A_bead_option_title_takes_its_kinds_colour_by_its_multiplier(int code, string title) =>
        Assert.Equal(title, AuctionRow.Get_Auction_Jerun_Title(code));
}
