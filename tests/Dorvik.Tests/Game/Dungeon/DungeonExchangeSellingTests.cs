/*
 * Plays selling from end to end: choosing an item, typing its count and price, listing it,
 * cancelling it and settling what was sold. Seller builds a player with known balances and beads,
 * InField enters the dungeon, and ShowSellTab must run before a test touches the form. The keypad
 * writes into whichever input is chosen, so TypePrice selects the price first. Results are
 * compared in the player's record, on the boards and, through Stored, in what the server keeps.
 * Edit puts sales into the server directly where a second player would add nothing, and one test
 * starts a second game as the buyer.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The sell tab and the settlement, played through the keypad against the real server.</summary>
public sealed class DungeonExchangeSellingTests
{
    /// <summary>
    /// A bead has 24 codes, here one option and 23 empty places.
    /// </summary>
    private static readonly int[] GradeFiveCodes = [10_000_300, 0, 0, .. new int[21]];

    /// <summary>
    /// The seven places hold kind * 10^18 + value: kind 1 with 500, kind 4 with 900 and kind 2 with
    /// 50. The gaps matter, because a cancelled listing has to return each code to its own place.
    /// </summary>
    private static readonly BigInt[] DragonCodes =
    [
        BigInt.Pow(10, 18) + 500,
        BigInt.Pow(10, 18) * 4 + 900,
        0,
        0,
        0,
        BigInt.Pow(10, 18) * 2 + 50,
        0,
    ];

    /// <summary>
    /// Slots 0 to 2 get a grade 5 bead, a plain grade 1 bead and a strong grade 1 bead; the rest
    /// are empty. Tests find beads by grade and codes, or use these slots directly, so changing the
    /// layout affects many of them.
    /// </summary>
    private static SamplePlayer Seller(string nickname) =>
        Players.Mid.Edit(r =>
        {
            (r._Cube, r.ruby, r._My_Bitcoin) = (1_000, 100_000, 100_000);
            foreach (var bead in r._bead)
                bead.reset();
            (r._bead[0].grade, r._bead[0].jerun) = (5, [.. GradeFiveCodes]);
            r._bead[1].grade = 1;
            // A hero-attack line of 1.73, above the live auction's least of 1.51.
            (r._bead[2].grade, r._bead[2].jerun[0]) = (1, 10_000_200);
            // A locked dragon bead, which is not for sale, before a tradable one.
            foreach (var bead in r._Drgbead)
                bead.reset();
            (r._Drgbead[0].jerun, r._Drgbead[0].OptionNum, r._Drgbead[0].Rock) = ([.. DragonCodes], 2, 1);
            (r._Drgbead[1].jerun, r._Drgbead[1].OptionNum) = ([.. DragonCodes], 2);
        }) with
        {
            Nickname = nickname,
        };

    private static TestGame InField(TestGame game) => game.Tap("입장").Wait(1);

    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    private static string Toast(TestGame game) => Odm(game).alarm_parent.Text;

    /// <summary>Opens the exchange from the field's button, agrees, and goes to the sell tab.</summary>
    private static Online_Dungeon_Auction_Script ShowSellTab(TestGame game)
    {
        game.Tap("Btn_Auction").Tap("Btn_CheckBox").Tap("Btn_Agree_OK").Wait(1);
        game.Tap("Menu_Btn2").Wait(1);
        return Odm(game).ob_auction;
    }

    /// <summary>
    /// Keys 0 to 9 are digits, while larger effects such as erase, maximum and automatic price have
    /// their own key constants. They act on the input chosen last.
    /// </summary>
    private static void Keys(TestGame game, params int[] keys)
    {
        foreach (var key in keys)
            game.Tap($"Sell_Count{key}");
    }

    /// <summary>Types a price from the start of the form: the erase key turns its 10 into 0, then the digits.</summary>
    private static void TypePrice(TestGame game, Online_Dungeon_Auction_Script exchange, params int[] digits)
    {
        game.Tap("sell_count_text_back2_btn");
        Keys(game, [Online_Dungeon_Auction_Script.EraseKey, .. digits]);
    }

    [Fact]
    public void Ten_cubes_listed_at_a_thousand_cost_a_hundred_diamonds_and_a_cancel_gives_back_the_cubes_only()
    {
        using var game = InField(TestGame.StartIn("OnlineDungeon", Seller("판매용")));
        var odm = Odm(game);
        // The field's coins and dalgona since the last save, which the reload after the cancel must not undo.
        (odm.Record._my_EthCoin, odm.Record._My_Dalgona) = (odm.Record._my_EthCoin + 777, odm.Record._My_Dalgona + 55);
        // Taken after the additions, to be compared at the very end, when the cancel has reloaded
        // the player.
        var field = (odm.Record._my_EthCoin, odm.Record._My_Dalgona);
        var exchange = ShowSellTab(game);
        var form = exchange.Sell_Form;

        game.Tap("Top_Item1").Tap("sell_count_text_back1_btn");
        // The count starts at 1, so the digit 0 makes it 10.
        Keys(game, 0);
        TypePrice(game, exchange, 1, 0, 0, 0);
        game.Wait(1).Shot("exchange-sell-form.png");

        // The price is for the whole lot, not for each piece: 1,000 for ten cubes.
        Assert.Equal(
            ("10", "1,000"),
            (
                exchange.Option_Board_Parent.sell_count_text_value.Text,
                exchange.Option_Board_Parent.sell_count_text_value3.Text
            )
        );
        Assert.Equal(("100", "100"), (form.sell_count_text_value2.Text, form.sell_count_text_value4.Text));

        game.Tap("Btn_Auction_Register").Wait(2);

        Assert.Equal(Online_Dungeon_Auction_Script.Listed, Toast(game));
        // The fee is a tenth of the price, 100 of the 100,000 diamonds. The ten cubes leave the
        // player at listing, not when they are sold.
        Assert.Equal((990L, (BigInt)99_900), (odm.Record._Cube, odm._my_Dia));
        Assert.Equal("큐브 10개", exchange.Auction_MySell_Item[0].Item_Name.Text);
        Assert.Equal(1, exchange.Auction_MySell_Item.Count);
        game.Shot("exchange-my-sales.png");

        // The cubes return to 1,000, but the diamonds stay at 99,900: a cancelled listing does not
        // refund its fee.
        game.Tap("Auction_MySell_Item0_cancel").Wait(2);

        Assert.Equal(Online_Dungeon_Auction_Script.Cancelled, Toast(game));
        Assert.Equal((1_000L, (BigInt)99_900), (odm.Record._Cube, odm._my_Dia));
        Assert.Equal(0, exchange.Auction_MySell_Item.Count);
        Assert.Equal(field, (odm.Record._my_EthCoin, odm.Record._My_Dalgona));
    }

    [Fact]
    public void Another_item_chosen_while_a_listing_is_on_its_way_keeps_its_amount()
    {
        using var game = InField(TestGame.StartIn("OnlineDungeon", Seller("판매용")));
        var odm = Odm(game);
        odm.Record._My_Dalgona = 500;
        var exchange = ShowSellTab(game);
        game.Tap("Top_Item1").Tap("sell_count_text_back1_btn");
        Keys(game, 0);
        TypePrice(game, exchange, 1, 0, 0, 0, 0, 0);

        // The handlers are called directly, with no wait between them, so the other item is chosen
        // before the server has answered.
        exchange.Btn_Auction_Register();
        exchange.Btn_Top_Item_Touch(AuctionItemCode.ButtonOf(AuctionItemCode.Dalgona));
        game.Wait(2);

        Assert.Equal(Online_Dungeon_Auction_Script.Listed, Toast(game));
        // If the answer were booked on the item chosen by then, dalgona would lose the ten. The
        // fee is a tenth of 100,000, leaving 90,000.
        Assert.Equal((990L, 500L, (BigInt)90_000), (odm.Record._Cube, odm.Record._My_Dalgona, odm._my_Dia));
        // The server's record has to agree, which rules out a mistake hidden by the screen's own
        // bookkeeping.
        Assert.Equal((990L, 500L), game.Stored(call => (call.Record._Cube, call.Record._My_Dalgona)));
    }

    [Fact]
    public void A_tradable_dragon_bead_is_listed_with_its_options_and_comes_back_on_a_cancel()
    {
        using var game = InField(TestGame.StartIn("OnlineDungeon", Seller("판매용")));
        var odm = Odm(game);
        var exchange = ShowSellTab(game);

        // The locked bead is left out of the sell list, so place 0 is the player's second dragon
        // bead.
        game.Tap("Sell_Bead_Type1").Tap("sell_drginven0");
        game.Shot("exchange-dragon-board.png");
        Assert.Equal(AuctionItemCode.DragonBead, exchange.m_sell_select_item);
        TypePrice(game, exchange, 9, 0, 0, 0, 0);
        game.Tap("Btn_Auction_Register").Wait(2);

        Assert.Equal(Online_Dungeon_Auction_Script.Listed, Toast(game));
        Assert.Equal(1, odm.Record._Drgbead.Count(b => b.OptionNum > 0));
        // The one bead left must be the locked one. Taking place 0 as an index into the player's
        // own beads would have removed it instead.
        Assert.Equal(1, odm.Record._Drgbead.Single(b => b.OptionNum > 0).Rock);
        // The 90,000 asked costs 1,000 diamonds here, not the tenth that the cubes pay.
        Assert.Equal((BigInt)99_000, odm._my_Dia);
        Assert.Equal(0, exchange._AuctionDrgbead[0].OptionNum);
        // The listing is looked up in the server by the number on the player's sales board, to
        // show that all seven codes were stored with it.
        var listed = game.Stored(call =>
            Dorvik.Server.ExchangeListings.Find(call, exchange.m_Auction_Sell_Item_UniNum[0])!.Options
        );
        Assert.Equal(AuctionListingRecord.DragonOptions(DragonCodes), listed);
        game.Shot("exchange-dragon-listed.png");

        game.Tap("Auction_MySell_Item0_cancel").Wait(2);

        Assert.Equal(Online_Dungeon_Auction_Script.Cancelled, Toast(game));
        // The slot it returns to is left open. What counts is one unlocked bead with the same
        // codes in the same places.
        var back = odm.Record._Drgbead.Where(b => b.OptionNum > 0 && b.Rock == 0).ToList();
        Assert.Equal(DragonCodes, Assert.Single(back).jerun);
    }

    [Fact]
    public void A_C_bead_at_ten_is_refused_as_a_listing_before_asking_the_server()
    {
        using var game = InField(TestGame.StartIn("OnlineDungeon", Seller("판매용")));
        var exchange = ShowSellTab(game);
        var pos = Array.FindIndex(Odm(game)._bead, b => b.grade == 1);

        game.Tap($"sell_inven{pos}").Wait(1);
        Assert.True(exchange.Option_Board_Parent.Auction_Status.Active);
        // The form still holds its starting price of 10, which other items may be listed at but a
        // C bead may not.
        game.Tap("Btn_Auction_Register").Wait(1);

        Assert.Equal(Online_Dungeon_Auction_Script.CBeadAtTen, Toast(game));
        Assert.Equal(1, Odm(game)._bead[pos].grade);
        // A refusal has to release the click block as well, or the sell tab would take no more
        // touches.
        Assert.False(exchange.m_ClickBlocked);
    }

    [Fact]
    public void A_strong_C_bead_enters_the_live_auction_until_another_item_is_chosen()
    {
        using var game = InField(TestGame.StartIn("OnlineDungeon", Seller("판매용")));
        var exchange = ShowSellTab(game);
        var form = exchange.Sell_Form;
        var beads = Odm(game)._bead;

        // The first C bead has no options and so does not reach the live auction's minimum.
        exchange.Btn_Bead_Inventory(Array.FindIndex(beads, b => b.grade == 1 && b.jerun[0] == 0));
        game.Wait(1).Tap("Btn_Auction_Reg");
        Assert.Equal(Online_Dungeon_Auction_Script.NotQualified, Toast(game));
        Assert.False(exchange.AuctionEntryMode);

        exchange.Btn_Bead_Inventory(Array.FindIndex(beads, b => b.grade == 1 && b.jerun[0] > 0));
        // An empty slot touched meanwhile leaves the strong bead the one on the board.
        exchange.Btn_Bead_Inventory(Array.FindIndex(beads, b => b.grade == 0));
        Assert.Equal(Online_Dungeon_Auction_Script.EmptySlot, Toast(game));
        game.Wait(1).Tap("Btn_Auction_Reg");
        Assert.True(exchange.AuctionEntryMode);
        // Category 1 stands for a hero-attack entry, chosen because the bead's strong option is of
        // that kind.
        Assert.Equal(1, exchange._Auction_Cata);
        Assert.True(form.Auction_Reg_Help_Board.Active);
        // An entry has no price of its own: the winning bid takes the place of one figure and the
        // other falls to 0.
        Assert.Equal(
            (Online_Dungeon_Auction_Script.WinningBid, "0"),
            (form.sell_count_text_value2.Text, form.sell_count_text_value4.Text)
        );
        game.Shot("exchange-auction-help.png").Tap("Btn_Auction_Reg_Help_Board").Shot("exchange-auction-entry.png");
        Assert.False(form.Auction_Reg_Help_Board.Active);
        // The keypad is refused during an entry, since there is no count or price to type.
        exchange.Sell_Count(5);
        Assert.Equal(Online_Dungeon_Auction_Script.InAuctionMode, Toast(game));

        exchange.Btn_Top_Item_Touch(1);
        Assert.False(exchange.AuctionEntryMode);

        // Every other choice ends the entry too, so that only a C bead is ever entered.
        var strong = Array.FindIndex(beads, b => b.grade == 1 && b.jerun[0] > 0);
        exchange.Btn_Bead_Inventory(strong);
        game.Wait(1).Tap("Btn_Auction_Reg");
        Assert.True(exchange.AuctionEntryMode);
        exchange.Btn_Bead_Inventory(Array.FindIndex(beads, b => b.grade == 5));
        Assert.False(exchange.AuctionEntryMode);
        // Choosing the strong bead again does not resume the entry. It starts as an ordinary sale
        // with the price back at 10.
        exchange.Btn_Bead_Inventory(strong);
        Assert.False(exchange.AuctionEntryMode);
        Assert.Equal("10", exchange.Option_Board_Parent.sell_count_text_value3.Text);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(9, true)]
    [InlineData(0, false)]
    public void A_bead_is_listed_one_at_a_time_and_only_a_countable_item_takes_plus(int grade, bool fixedCount)
    {
        // Slot 3 is empty in Seller's layout, so it can take the grade under test. With 0 it
        // simply stays empty.
        var player = Seller("판매용").Edit(r => r._bead[3].grade = grade);
        using var game = InField(TestGame.StartIn("OnlineDungeon", player));
        var exchange = ShowSellTab(game);
        // Grade 0 stands for the first top-bar currency, which is counted.
        if (grade == 0)
            exchange.Btn_Top_Item_Touch(1);
        else
            exchange.Btn_Bead_Inventory(Array.FindIndex(Odm(game)._bead, b => b.grade == grade));
        game.Wait(1);
        // Plus acts on the chosen input, so the count is selected first. Otherwise the price would
        // go up.
        exchange.Btn_Sell_Type(1);
        Assert.Equal(grade == 0 ? 1003 : grade, exchange.m_sell_select_item);

        exchange.Sell_Count_Plus();

        Assert.Equal(fixedCount ? 1L : 2L, exchange.m_Sell_Amount_Count);
        // Both ways are checked: a bead must give the message, and a countable item must not.
        Assert.Equal(fixedCount, Toast(game) == Online_Dungeon_Auction_Script.BeadCountFixed);
    }

    [Fact]
    public void The_automatic_price_follows_the_lowest_listing_and_a_later_choice_drops_its_lookup()
    {
        using var game = InField(TestGame.StartIn("OnlineDungeon", Seller("판매용")));
        var exchange = ShowSellTab(game);

        exchange.Btn_Top_Item_Touch(1);
        // The lowest price is fetched from the server after the choice, and the automatic key has
        // nothing to use before it arrives.
        game.Wait(1);
        Assert.Equal("개당 50.00000", exchange.Sell_Form.txt_now_low_price.Text);
        Keys(game, Online_Dungeon_Auction_Script.AutoKey);
        // 50 × 1 × 0.999, truncated.
        Assert.Equal(49, exchange.m_sell_select_item_total_dia);

        // The bead is chosen before the cube's lookup has been answered. That late answer must be
        // dropped, or the bead would be priced at the cube's 50.
        exchange.Btn_Top_Item_Touch(1);
        exchange.Btn_Bead_Inventory(Array.FindIndex(Odm(game)._bead, b => b.grade == 1));
        game.Wait(1);
        Keys(game, Online_Dungeon_Auction_Script.AutoKey);

        Assert.Equal(0, exchange._Save_Low_Price);
        Assert.Equal(Online_Dungeon_Auction_Script.NoAutoPrice, Toast(game));
    }

    [Theory]
    // The erase key turns 10 into 0 and 11 into 1.
    [InlineData(10, Online_Dungeon_Auction_Script.EraseKey, 0, "")]
    [InlineData(11, Online_Dungeon_Auction_Script.EraseKey, 1, "1")]
    [InlineData(199_999_999, 5, 200_000_000, "200,000,000")]
    [InlineData(200_000_000, 5, 200_000_000, null)]
    public void The_keypad_keeps_the_price_within_its_limits(int price, int key, int after, string? text)
    {
        using var game = InField(TestGame.StartIn("OnlineDungeon", Seller("판매용")));
        var exchange = ShowSellTab(game);
        exchange.Btn_Top_Item_Touch(1);
        exchange.Btn_Sell_Type(2);
        // The price is set behind the board's back, so its text still shows the old one. That is
        // why the refused case is compared with the text read here.
        exchange.m_sell_select_item_total_dia = price;
        var before = exchange.Option_Board_Parent.sell_count_text_value3.Text;

        exchange.Sell_Count(key);

        Assert.Equal(after, exchange.m_sell_select_item_total_dia);
        Assert.Equal(text ?? before, exchange.Option_Board_Parent.sell_count_text_value3.Text);
        if (text is null)
            Assert.Equal(Online_Dungeon_Auction_Script.NoMore, Toast(game));
    }

    [Fact]
    public void The_count_stays_between_nothing_and_what_the_player_holds()
    {
        using var game = InField(TestGame.StartIn("OnlineDungeon", Seller("판매용")));
        var odm = Odm(game);
        var exchange = ShowSellTab(game);
        var form = exchange.Sell_Form;
        exchange.Btn_Top_Item_Touch(1);
        exchange.Btn_Sell_Type(1);
        // The maximum key takes all 1,000 cubes held, and plus must not go beyond them.
        exchange.Sell_Count(Online_Dungeon_Auction_Script.MaxKey);
        exchange.Sell_Count_Plus();
        Assert.Equal(1_000, exchange.m_Sell_Amount_Count);

        foreach (var _ in Enumerable.Range(0, 3))
            exchange.Sell_Count(Online_Dungeon_Auction_Script.EraseKey);
        // However little the erases have left, minus ends at 0 and does not go below.
        exchange.Sell_Count_Minus();
        Assert.Equal(0, exchange.m_Sell_Amount_Count);
        // A count of 0 is written as an empty input, and the two figures worked out from the form
        // show 0.
        Assert.Equal(
            ("", "0", "0"),
            (
                exchange.Option_Board_Parent.sell_count_text_value.Text,
                form.sell_count_text_value2.Text,
                form.sell_count_text_value4.Text
            )
        );
        // Nothing can be listed at a count of 0, though the form lets the player pass through it
        // while typing.
        game.Tap("Btn_Auction_Register");
        Assert.Equal(Online_Dungeon_Auction_Script.CountTooLow, Toast(game));

        // Past a million, plus is refused outright.
        odm.Record._Cube = 2_000_000;
        // Choosing the cube again makes the form read the new amount.
        exchange.Btn_Top_Item_Touch(1);
        exchange.Btn_Sell_Type(1);
        exchange.Sell_Count(Online_Dungeon_Auction_Script.MaxKey);
        // The maximum key may go past a million without complaint. Checking it here proves that
        // the message below comes from plus.
        Assert.NotEqual(Online_Dungeon_Auction_Script.NoMore, Toast(game));
        exchange.Sell_Count_Plus();
        Assert.Equal((2_000_000L, Online_Dungeon_Auction_Script.NoMore), (exchange.m_Sell_Amount_Count, Toast(game)));
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void Beads_up_to_grade_9_are_for_sale(int grade, bool forSale)
    {
        using var game = InField(TestGame.StartIn("OnlineDungeon", Seller("판매용")));
        var odm = Odm(game);
        var exchange = ShowSellTab(game);
        // The grade is changed after the tab has opened, so the check has to be made when the bead
        // is touched.
        odm._bead[3].grade = grade;
        exchange.Btn_Bead_Inventory(3);
        Assert.Equal(forSale, exchange.Option_Board_Parent.Active);
        if (forSale)
            Assert.Equal(grade, exchange.m_sell_select_item);
        else
            Assert.Equal(Online_Dungeon_Auction_Script.NotForSale, Toast(game));
    }

    [Fact]
    public void Minus_down_to_the_least_price_says_nothing()
    {
        using var game = InField(TestGame.StartIn("OnlineDungeon", Seller("판매용")));
        var exchange = ShowSellTab(game);
        exchange.Btn_Top_Item_Touch(1);
        exchange.Btn_Sell_Type(2);
        // One step up and one down returns to 10, which is a valid price. The message is meant for
        // a step that would go below it.
        exchange.Sell_Count_Plus();
        exchange.Sell_Count_Minus();
        Assert.Equal(10, exchange.m_sell_select_item_total_dia);
        Assert.NotEqual(Online_Dungeon_Auction_Script.LeastTen, Toast(game));
    }

    [Theory]
    // A strong boss-mob line enters as the second category.
    [InlineData(new[] { 40_009_900, 0, 0, 0 }, 2)]
    // Only the first line's three options count: a fourth strong hero-attack one does not.
    [InlineData(new[] { 0, 0, 0, 10_009_900 }, 0)]
    public void A_C_beads_auction_category_comes_from_its_first_three_options(int[] codes, int category)
    {
        using var game = InField(TestGame.StartIn("OnlineDungeon", Seller("판매용")));
        var exchange = ShowSellTab(game);
        var bead = Odm(game)._bead[1];
        // Only the first four codes are written over the plain C bead in slot 1. The fourth, index
        // 3, already belongs to the second option line.
        codes.CopyTo(bead.jerun, 0);
        exchange.Btn_Bead_Inventory(1);
        game.Wait(1).Tap("Btn_Auction_Reg");
        // Category 0 in the data means that the bead does not qualify, so no entry may begin.
        Assert.Equal(category > 0, exchange.AuctionEntryMode);
        if (category > 0)
            Assert.Equal(category, exchange._Auction_Cata);
        else
            Assert.Equal(Online_Dungeon_Auction_Script.NotQualified, Toast(game));
    }

    [Fact]
    public void A_price_under_ten_is_refused_before_asking_the_server()
    {
        using var game = InField(TestGame.StartIn("OnlineDungeon", Seller("판매용")));
        var exchange = ShowSellTab(game);
        game.Tap("Top_Item1");
        TypePrice(game, exchange, 9);
        game.Tap("Btn_Auction_Register").Wait(1);
        Assert.Equal(Online_Dungeon_Auction_Script.PriceTooLow, Toast(game));
        // The check is made in the game itself: the message alone would not show that no request
        // went out.
        Assert.Empty(game.Network.SentFor(AuctionRequests.Save));
    }

    [Fact]
    public void Diamonds_just_at_the_fee_pay_for_the_listing()
    {
        // The fee for a price of 1,000 is exactly the 100 diamonds held, so a comparison that
        // asked for more than the fee would fail here.
        using var game = InField(TestGame.StartIn("OnlineDungeon", Seller("판매용").Edit(r => r.ruby = 100)));
        var odm = Odm(game);
        var exchange = ShowSellTab(game);
        game.Tap("Top_Item1");
        TypePrice(game, exchange, 1, 0, 0, 0);
        game.Tap("Btn_Auction_Register").Wait(2);
        Assert.Equal(Online_Dungeon_Auction_Script.Listed, Toast(game));
        Assert.Equal((999L, (BigInt)0), (odm.Record._Cube, odm._my_Dia));
    }

    [Fact]
    public void A_listing_whose_amount_the_server_does_not_hold_ends_the_game()
    {
        using var game = InField(TestGame.StartIn("OnlineDungeon", Seller("판매용")));
        var exchange = ShowSellTab(game);
        game.Tap("Top_Item1");
        TypePrice(game, exchange, 1, 0, 0, 0);
        // The prepared answer applies to the next save request, so it has to be set before the
        // button is tapped.
        game.Network.Next(AuctionRequests.Save, Fault.Answer(AuctionRequests.NotHeld));
        game.Tap("Btn_Auction_Register").Wait(1);
        // The cubes are taken only on a successful answer, so a refused listing leaves all 1,000.
        Assert.Equal(1_000L, Odm(game).Record._Cube);
        // The game does not end at once. It is given six more seconds to quit.
        Assert.True(game.Wait(6).HasQuit);
    }

    [Fact]
    public void Minus_at_the_least_price_writes_the_price_it_keeps()
    {
        using var game = InField(TestGame.StartIn("OnlineDungeon", Seller("판매용")));
        var exchange = ShowSellTab(game);
        exchange.Btn_Top_Item_Touch(1);
        exchange.Btn_Sell_Type(2);
        // The digit is added behind the 10, giving 105.
        exchange.Sell_Count(5);

        // 95 steps bring 105 to 10, and the 96th is the one that would go below and brings the
        // message.
        for (var i = 0; i < 96; i++)
            exchange.Sell_Count_Minus();

        Assert.Equal(10, exchange.m_sell_select_item_total_dia);
        Assert.Equal("10", exchange.Option_Board_Parent.sell_count_text_value3.Text);
        Assert.Equal(Online_Dungeon_Auction_Script.LeastTen, Toast(game));

        // From a typed price under the least, minus lifts it to 10 and the board says so, not the 5 typed.
        TypePrice(game, exchange, 5);
        Assert.Equal("5", exchange.Option_Board_Parent.sell_count_text_value3.Text);
        game.Tap("Sell_Count_Minus");

        Assert.Equal(10, exchange.m_sell_select_item_total_dia);
        Assert.Equal("10", exchange.Option_Board_Parent.sell_count_text_value3.Text);
    }

    [Fact]
    public void A_bead_sold_to_another_game_is_paid_out_once_less_the_cut()
    {
        using var b = InField(TestGame.StartIn("OnlineDungeon", Seller("판매용")));
        // The second game is started from the first so that both use one server, where the buyer
        // can see the seller's listing.
        using var a = InField(b.StartOther(Seller("구매용")));
        // Coins gained in the field but not yet saved, which listing the bead must not undo.
        Odm(b).Record._my_EthCoin += 777;
        var coins = Odm(b).Record._my_EthCoin;
        var seller = ShowSellTab(b);

        b.Tap("sell_inven0");
        TypePrice(b, seller, 5, 0, 0, 0);
        b.Tap("Btn_Auction_Register").Wait(2);
        Assert.Equal(Online_Dungeon_Auction_Script.Listed, Toast(b));
        // The bead leaves the seller when it is listed, so it cannot be sold a second time or used
        // meanwhile.
        Assert.Equal(0, Odm(b)._bead.Count(bead => bead.grade == 5));
        Assert.Equal(coins, Odm(b).Record._my_EthCoin);
        // The listing's number identifies it in both games, whatever place it has in their lists.
        var number = seller.m_Auction_Sell_Item_UniNum[0];
        // Sets the grade to list without going through the menu, then asks for that list. The
        // seller's own bead must be missing from it.
        seller._last_Save_Menu_Touch_Item = 5;
        seller.Play_DorAuction_List();
        b.Wait(1);
        Assert.DoesNotContain(number, seller.m_Auction_Item_UniNum);

        var buyer = Odm(a).ob_auction;
        a.Tap("Btn_Auction").Tap("Btn_CheckBox").Tap("Btn_Agree_OK").Wait(1);
        a.Tap("Left_Menu_Btn1").Wait(1).Tap("Btn_Bead5").Wait(1);
        // The buy button's number is the row where the listing stands in the buyer's list, found
        // by the number taken from the seller.
        a.Tap($"Btn_Auction_Buy{Array.IndexOf(buyer.m_Auction_Item_UniNum, number)}").Tap("구매").Wait(2);
        Assert.Equal(Online_Dungeon_Auction_Script.Bought, Toast(a));

        b.Wait(1).Tap("Menu_Btn3").Wait(1).Shot("exchange-settlement.png");
        var row = seller.Auction_Sell_End_Item[0];
        // The cut is five percent: 5,000 less 250 leaves 4,750. Being the only sale, it is also
        // the total.
        Assert.Equal(("구슬 R등급 1개", "5000", "4750"), (row.Item_Name.Text, row.Price.Text, row.Payout.Text));
        Assert.Equal("4750", seller.Auction_Sell_End_Board.text_Total_Dia.Text);
        // Read just before settling, so the difference is the payout alone.
        var bits = Odm(b)._My_Bitcoin;

        b.Tap("Btn_Sell_End").Wait(2);

        Assert.Equal("4750" + Online_Dungeon_Auction_Script.Paid, Toast(b));
        Assert.Equal(bits + 4_750, Odm(b)._My_Bitcoin);
        // The sale is used up by the first settlement. A second tap must find nothing, or it would
        // be paid twice.
        b.Tap("Btn_Sell_End").Wait(1);
        Assert.Equal(Online_Dungeon_Auction_Script.NothingToSettle, Toast(b));
    }

    [Fact]
    public void A_Y_bead_keeps_its_letter_on_both_boards_and_only_a_sold_one_shows_its_count()
    {
        using var game = InField(TestGame.StartIn("OnlineDungeon", Seller("판매용")));
        var options = string.Join(",", [10_000_001, .. new int[23]]);
        // Writes straight into the server before the sell tab opens: two open listings and one
        // sold, all belonging to this player.
        game.Edit(call =>
        {
            var seller = call.Account.Number;
            Dorvik.Server.ExchangeListings.Put(call, seller, AuctionItemCode.LastBead, options, 1, 9_000);
            Dorvik.Server.ExchangeListings.Put(call, seller, AuctionItemCode.Cube, "0", 5, 500);
            var sold = Dorvik.Server.ExchangeListings.Put(call, seller, AuctionItemCode.LastBead, options, 1, 20);
            Dorvik.Server.ExchangeListings.Sell(call, Dorvik.Server.ExchangeListings.Find(call, sold)!, buyer: 1);
        });
        var exchange = ShowSellTab(game);

        // The letter takes the colour of a bead with options from the first code of its option lines.
        var open = exchange
            .Auction_MySell_Item.Rows.Select(row =>
                (row.Item_Name.Text, row.Grade.Text, row.Grade.Color == Online_Dungeon_Data.WithOptions)
            )
            .Order()
            .ToList();
        // An open bead shows no count because it is a single piece, while the cube shows its 5 and
        // has no letter to colour.
        Assert.Equal([("구슬 Y등급", "Y", true), ("큐브 5개", "", false)], open);

        game.Tap("Menu_Btn3").Wait(1);
        var sale = Assert.Single(exchange.Auction_Sell_End_Item.Rows);
        // A sold bead does show its count. Its payout is 20 less a cut of 1, which is 19.
        Assert.Equal(
            ("구슬 Y등급 1개", "Y", true, "19"),
            (
                sale.Item_Name.Text,
                sale.Grade.Text,
                sale.Grade.Color == Online_Dungeon_Data.WithOptions,
                sale.Payout.Text
            )
        );
        // Cleared first, so that a true value below can only have been set by the settlement.
        Odm(game)._Ad_Show = false;

        game.Tap("Btn_Sell_End").Wait(1);

        Assert.Equal("19" + Online_Dungeon_Auction_Script.Paid, Toast(game));
        // A payout may be followed by an advertisement when the exchange closes.
        Assert.True(Odm(game)._Ad_Show);
    }

    [Fact]
    public void Twelve_sales_at_the_top_price_are_paid_beyond_32_bits()
    {
        using var game = InField(TestGame.StartIn("OnlineDungeon", Seller("판매용")));
        game.Edit(call =>
        {
            // Each sale at the top price pays 190,000,000 after the cut, and twelve make
            // 2,280,000,000, above the 2,147,483,647 a signed 32-bit number can hold.
            for (var i = 0; i < 12; i++)
            {
                var number = Dorvik.Server.ExchangeListings.Put(
                    call,
                    call.Account.Number,
                    AuctionItemCode.Cube,
                    "0",
                    1,
                    200_000_000
                );
                Dorvik.Server.ExchangeListings.Sell(call, Dorvik.Server.ExchangeListings.Find(call, number)!, buyer: 1);
            }
        });
        var exchange = ShowSellTab(game);
        var bits = Odm(game)._My_Bitcoin;

        game.Tap("Menu_Btn3").Wait(1);
        Assert.Equal(2_280_000_000, exchange.t_Total_Dia);
        game.Tap("Btn_Sell_End").Wait(1);

        Assert.Equal("2280000000" + Online_Dungeon_Auction_Script.Paid, Toast(game));
        Assert.Equal(bits + 2_280_000_000, Odm(game)._My_Bitcoin);
        // The total is checked on the board, in the message, in the game and here in the server's
        // record, because a narrow number at any of these steps would spoil it.
        Assert.Equal(bits + 2_280_000_000, game.Stored(call => call.Record._My_Bitcoin));
    }

    [Theory]
    [InlineData(100, 95)]
    [InlineData(10, 9)]
    [InlineData(123_456, 117_283)]
    // The cut is rounded up, as the server takes it, also where single precision would drift.
    [InlineData(99_999_999, 94_999_999)]
    [InlineData(200_000_000, 190_000_000)]
    public void The_settlement_shows_the_price_less_the_cut(int price, long payout) =>
        Assert.Equal(payout, AuctionSettlementRecord.Payout(price));
}
