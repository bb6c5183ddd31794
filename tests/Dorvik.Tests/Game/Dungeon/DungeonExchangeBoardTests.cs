/*
 * Checks the board on which the exchange shows a chosen item, mostly by calling the auction
 * script's handlers directly instead of tapping. Each test edits a sample player's record before
 * the game starts, enters the field through Enter, and then reads the script's fields and the
 * board's texts. The print methods take no argument: they show the slot in lastpos, so a test sets
 * that first. Messages are read from the scene's shared alarm text, which holds the outcome of the
 * latest action.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The sell tab's item board: what it shows of a stackable item, a bead and a dragon bead.</summary>
public sealed class DungeonExchangeBoardTests
{
    /// <summary>
    /// A dragon-bead code is an option kind times 10^18 plus a value in hundredths above 1.00: Kind
    /// * 3 + 1 is kind 3 at 1.01. A code of 0 means no option.
    /// </summary>
    private static readonly BigInt Kind = BigInt.Pow(10, 18);

    /// <summary>
    /// The change goes into the record before the game loads it, so the scene starts with the
    /// edited amounts. The caller owns the returned game and disposes it.
    /// </summary>
    private static TestGame Enter(Action<PlayerRecord> change)
    {
        var game = TestGame.StartIn("OnlineDungeon", Players.Mid.Edit(change));
        return game.Tap("입장").Wait(1);
    }

    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    private static string Toast(TestGame game) => Odm(game).alarm_parent.Text;

    [Theory]
    [InlineData(1, "판매할 큐브가 부족합니다.")]
    [InlineData(30, "판매할 특산유물이 부족합니다.")]
    [InlineData(3, "판매할 던전유물이 부족합니다.")]
    [InlineData(21, "판매할 4성 용딱지가 부족합니다.")]
    public void An_item_not_held_is_refused_and_leaves_the_board(int button, string refusal)
    {
        // Button 3 sells relic count 1, so the 5 put in count 0 would open the board if the index
        // were one too low.
        using var game = Enter(r =>
        {
            (r._Cube, r._T_sp_Count, r._BeadArt_Count[1], r.ddak_pcs_s[4]) = (0, 0, 0, 0);
            r._BeadArt_Count[0] = 5; // no code names relic count 0
        });
        var exchange = Odm(game).ob_auction;

        exchange.Btn_Top_Item_Touch(button);

        Assert.Equal(refusal, Toast(game));
        Assert.False(exchange.Option_Board_Parent.Active);
    }

    [Fact]
    public void A_held_item_opens_the_board_with_its_amount_and_a_fresh_form()
    {
        using var game = Enter(r => (r._T_sp_Count, r._BeadArt_Count[21]) = (7, 3));
        var exchange = Odm(game).ob_auction;
        var board = exchange.Option_Board_Parent;
        (exchange.m_Sell_Amount_Count, exchange.m_sell_select_item_total_dia) = (40, 500);

        // The form was left at 40 pieces for 500 just above, so the 1 and 10 read below can only
        // come from this touch resetting it.
        exchange.Btn_Top_Item_Touch(30);

        Assert.True(board.Active);
        Assert.False(board.Auction_Status.Active);
        Assert.Equal(
            (AuctionItemCode.SpecialRelic, "dar uve", "x7", "1", "10"),
            (
                exchange.m_sell_select_item,
                board.o_item_name.Text,
                board.o_item_amount.Text,
                board.sell_count_text_value.Text,
                board.sell_count_text_value3.Text
            )
        );
        Assert.Equal((1, 10), (exchange.m_Sell_Amount_Count, exchange.m_sell_select_item_total_dia));
        // Button 31 is relic code 1122, whose amount is held in relic count 21, hence x3.
        exchange.Btn_Top_Item_Touch(31);
        Assert.Equal((1122, "x3"), (exchange.m_sell_select_item, board.o_item_amount.Text));
    }

    [Fact]
    public void The_item_bar_counts_what_each_button_sells()
    {
        using var game = Enter(r =>
            (r._Cube, r._My_Dalgona, r._T_sp_Count, r._BeadArt_Count[26], r.ddak_pcs_s[5]) = (1_500, 2_345_678, 7, 9, 2)
        );
        var exchange = Odm(game).ob_auction;

        exchange.Top_Item_Count_Refresh();

        var counts = exchange.Top_Item_Count;
        // The label's index is the button's number less one: buttons 1 and 30 sell the cube and
        // the special relic, which labels 0 and 29 count.
        Assert.Equal(("x1500", "x7", "x9", "x2"), (counts[0].Text, counts[29].Text, counts[34].Text, counts[25].Text));
        // A large amount in its highest unit, so that it keeps the bar's size of text.
        Assert.Equal("x234만", counts[1].Text);
        // The pattern holds for the whole bar, so a label left empty, negative or with separators
        // fails even where no amount was set.
        Assert.All(counts, count => Assert.Matches(@"^x\d+(만)?$", count.Text));
    }

    [Fact]
    public void The_chosen_sell_input_is_outlined_and_any_other_number_changes_nothing()
    {
        using var game = Enter(_ => { });
        var exchange = Odm(game).ob_auction;
        var board = exchange.Option_Board_Parent;

        exchange.Btn_Sell_Type(2);
        // Only 1 and 2 name an input. The 3 must leave both the chosen type and the two frames as
        // the 2 set them.
        exchange.Btn_Sell_Type(3);

        Assert.Equal(2, exchange.m_item_sel_type);
        Assert.Equal(
            (AuctionItemBoard.InputFrame, AuctionItemBoard.ChosenFrame),
            (board.sell_count_text_back1.Style, board.sell_count_text_back2.Style)
        );
        exchange.Btn_Sell_Type(1);
        Assert.Equal(
            (1, AuctionItemBoard.ChosenFrame, AuctionItemBoard.InputFrame),
            (exchange.m_item_sel_type, board.sell_count_text_back1.Style, board.sell_count_text_back2.Style)
        );
    }

    [Theory]
    // Two hero-attack options of a C bead: their product replaces what stood in row 4, place 0.
    [InlineData(1, "도르빅공격력 곱산 1.50배")]
    [InlineData(2, "일반몹 대미지 1.00배")]
    public void A_C_bead_shows_its_hero_attack_product_and_other_grades_do_not(int grade, string row4)
    {
        using var game = Enter(r =>
        {
            // Option i is shown in row i / 3, place i % 3, so jerun[12] belongs to row 4, place 0,
            // the very text the C bead's product takes over. Grade 2 keeps the option's own line
            // there. The multipliers in these tests fit the square root of 1 + v / 100, v being
            // the code's last digits: 50 gives 1.2247.
            var bead = r._bead[0];
            bead.reset();
            bead.grade = grade;
            // 1.2247 times 1.2247 is 1.5.
            (bead.jerun[0], bead.jerun[1], bead.jerun[12]) = (10_000_050, 10_000_050, 50_000_000);
        });
        var exchange = Odm(game).ob_auction;
        // The bead is found by its codes, so the test does not rely on the slot it has in the
        // scene's array.
        exchange.lastpos = Array.FindIndex(Odm(game)._bead, b => b.grade == grade && b.jerun[12] == 50_000_000);

        exchange.Print_Item_Option();

        Assert.Equal(row4, exchange.Option_Board_Parent.Jerun_Text[4][0].Text);
        Assert.EndsWith("1.22배", exchange.Option_Board_Parent.Jerun_Text[0][1].Text);
    }

    [Fact]
    public void A_C_bead_shows_its_boss_mob_product_and_no_hero_attack_product_or_empty_options()
    {
        using var game = Enter(r =>
        {
            var bead = r._bead[0];
            bead.reset();
            bead.grade = 1;
            // A value of 300 reads as 2.00, the root of 1 + 300 / 100. As the only boss-mob
            // option, its product is the same 2.00.
            bead.jerun[3] = 40_000_300;
        });
        var exchange = Odm(game).ob_auction;
        exchange.lastpos = Array.FindIndex(Odm(game)._bead, b => b.grade == 1 && b.jerun[3] == 40_000_300);

        exchange.Print_Item_Option();

        var texts = exchange.Option_Board_Parent.Jerun_Text;
        // The boss-mob product has its own place, row 4, place 1. Place 0 stays empty because
        // there is no hero-attack option to multiply.
        Assert.Equal(("", "", "보스몹 대미지 곱산 2.00배"), (texts[0][0].Text, texts[4][0].Text, texts[4][1].Text));
        Assert.EndsWith(" 2.00배", texts[1][0].Text);
    }

    [Fact]
    public void Only_unlocked_dragon_beads_are_traded_packed_in_order_and_large_values_read_in_units()
    {
        BigInt[] Codes(long value) => [Kind + value, Kind * 2 + 9_999_900, 0, 0, 0, Kind * 3 + 1, 0];
        using var game = Enter(r =>
        {
            // All dragon beads are cleared first, so that just the two set here can reach the
            // exchange: bead 0 is locked by its Rock of 1 and bead 2 is free.
            foreach (var bead in r._Drgbead)
                bead.reset();
            (r._Drgbead[0].jerun, r._Drgbead[0].Rock) = (Codes(5), 1);
            r._Drgbead[2].jerun = Codes(10_000_000);
        });
        var odm = Odm(game);
        var exchange = odm.ob_auction;

        exchange.SetActionDrgBead();

        Assert.Equal(1, exchange._AuctionDrgbead.Count(bead => bead.OptionNum != 0));
        // Bead 2 moves up to place 0 of the packed array. A place there is therefore not an index
        // into the player's own dragon beads.
        Assert.Equal(Kind + 10_000_000, exchange._AuctionDrgbead[0].jerun[0]);
        exchange.lastpos = 0;
        exchange.Print_DrgItem_Option();
        var texts = exchange.Option_Board_Parent.Jerun_Text;
        // 10,000,000 hundredths above 1 make 100,001, written in units by num_show, while
        // 9,999,900 make exactly 100,000, which is still written out in full.
        Assert.EndsWith(" \n" + GameUtil.num_show(100_001) + "배", texts[0][3].Text);
        Assert.EndsWith(" \n100,000.00배", texts[1][3].Text);
        Assert.Equal("옵션없음 \n1.00배", texts[2][3].Text);
        Assert.EndsWith(" \n1.01배", texts[5][3].Text);

        // Place 1 holds no bead. Printing it must blank the last column, or the texts of the bead
        // printed before would remain.
        exchange.lastpos = 1;
        exchange.Print_DrgItem_Option();
        Assert.All(texts, row => Assert.Equal("", row[3].Text));
    }

    [Fact]
    public void The_live_auction_minimums_come_from_the_server_and_its_closing_shuts_the_board()
    {
        using var game = Enter(_ => { });
        var exchange = Odm(game).ob_auction;
        var board = exchange.Option_Board_Parent;

        exchange.Btn_GetAuctionOption();
        // The minimums arrive with the server's answer, so the texts are read only after this
        // wait.
        game.Wait(1);

        Assert.Equal(("1.51 이상", "2.01 이상"), (board.Auction_Min_Option1.Text, board.Auction_Min_Option2.Text));
        Assert.InRange(exchange._LimitOptionA, 1.51, 1.5101);

        // The board is opened by hand so that its closing can be seen. Once midnight has passed,
        // the same request is answered with the auction closed.
        board.Active = true;
        game.Clock.PassMidnight();
        exchange.Btn_GetAuctionOption();
        game.Wait(1);

        Assert.Equal(Online_Dungeon_Auction_Script.AuctionClosed, Toast(game));
        Assert.False(board.Active);
    }
}
