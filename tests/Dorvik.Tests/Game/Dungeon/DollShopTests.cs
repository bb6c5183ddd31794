/*
 * Buys from the ticket shop and the doll packages by taps and compares the client's balances with
 * the server's record. Shop items are paid in diamonds (ruby in the record) or bit coins, give 50
 * bound tickets each and are limited to ten a day, a count kept in Doll_Shop by item number.
 * Packages go through a store dialog instead of the game's own question box, and packages 3 and 4
 * are counted so that they sell once. Tests set the balances they check, since the Mid player
 * brings values of its own.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The doll ticket shop and the doll packages, bought as a player buys them from the summoning tab.</summary>
public sealed class DollShopTests
{
    /// <summary>
    /// The shop lies behind the board's third tab, so all three taps are needed before its labels
    /// and buttons can be used.
    /// </summary>
    private static TestGame Shop(Action<PlayerRecord> edit)
    {
        var game = TestGame.StartIn("OnlineDungeon", Players.Mid.Edit(edit)).Tap("입장").Wait(1);
        return game.Tap("Btn_Doll_Board").Tap("Img_Right_Btn3").Tap("btn_lotto_shop");
    }

    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    [Fact]
    public void An_item_sells_fifty_bound_tickets_for_its_price_and_refuses_past_ten_a_day_without_asking()
    {
        using var game = Shop(r =>
        {
            (r.ruby, r._Doll_Pri_Ticket) = (5_000, 7);
            // Item 2 starts at its limit while item 1 is still free, which lets one visit show
            // both a purchase and a refusal.
            r.Doll_Shop[2] = 10;
        });
        var (odm, dolls) = (Odm(game), Odm(game).ob_doll);
        Assert.Equal("매일 (10 / 10)", dolls.Doll_Lotto_Shop.txt_Doll_Shop[2].Text);

        game.Tap("Btn_Shop1");
        Assert.Equal("인형 소환권을 구매하시겠습니까?", odm.ob_box.s_Box.Question.Text);
        game.Tap("Btn_Left_Box_Button").Wait(1);

        Assert.Equal(Online_Dungeon_Doll_Script.PurchaseDone, odm.alarm_parent.Text);
        // 7 + 50 makes 57 bound tickets, and the price of 5,000 takes the diamonds to zero.
        Assert.Equal((57, "57", 0L), (dolls._Doll_Pri_Ticket, dolls.Doll_Board.txt_Ticket2.Text, (long)odm._my_Dia));
        Assert.Equal("매일 (1 / 10)", dolls.Doll_Lotto_Shop.txt_Doll_Shop[1].Text);
        Assert.Equal((57, 1), game.Stored(call => (call.Record._Doll_Pri_Ticket, call.Record.Doll_Shop[1])));

        game.Wait(3).Tap("Btn_Shop2");
        Assert.Equal(Online_Dungeon_Doll_Script.ShopLimit, odm.alarm_parent.Text);
        // The limit is checked before the question opens, in contrast to a shortage of money,
        // which shows only after confirming.
        Assert.False(odm.ob_box.s_Box.Active);

        // The server's price check: bit coins short.
        game.Wait(3).Tap("Btn_Shop6").Tap("Btn_Left_Box_Button").Wait(1);
        Assert.Equal("구매 재화가 부족합니다. 재화를 확인해주세요.", odm.alarm_parent.Text);
        Assert.Equal(57, dolls._Doll_Pri_Ticket);
    }

    [Fact]
    public void Package_four_paid_in_the_store_grants_its_pieces_and_counts_once_an_account()
    {
        using var game = Shop(r =>
        {
            (r.ruby, r._Doll_Pri_Ticket, r.Doll_Pack_4) = (0, 0, 0);
            // Two pieces of each awakened doll to begin with, so the 350 granted must be added:
            // 352, not 350.
            r.Awake_Doll_Pcs.AsSpan(1).Fill(2);
        });
        var (odm, dolls) = (Odm(game), Odm(game).ob_doll);
        Assert.Equal("계정당 1회 구매가능(0/1)", dolls.Doll_Lotto_Shop.txt_Doll_Pack_4_Buy.Text);

        game.Tap("Btn_Doll_Pack4").Tap("ok_btn").Wait(1);

        Assert.Equal(Online_Dungeon_Doll_Script.PurchaseDone, odm.alarm_parent.Text);
        Assert.Equal("계정당 1회 구매가능(1/1)", dolls.Doll_Lotto_Shop.txt_Doll_Pack_4_Buy.Text);
        Assert.Equal((800_000, 2_000_000L), (dolls._Doll_Pri_Ticket, (long)odm._my_Dia));
        Assert.All(odm.Awake_M_Doll.Awake_Doll_Pcs[1..], pieces => Assert.Equal(352, pieces));
        // Comparing the whole arrays shows that client and server booked the same grant for each
        // doll.
        Assert.Equal(odm.Awake_M_Doll.Awake_Doll_Pcs, game.Stored(call => call.Record.Awake_Doll_Pcs));

        // Bought once: the store is not offered again, and a visit later the count still says so.
        game.Wait(3).Tap("Btn_Doll_Pack4");
        Assert.Equal(Online_Dungeon_Doll_Script.PackageBought, odm.alarm_parent.Text);
        // After the restart the count on the label comes from the stored record, not from what the
        // client remembered.
        game.Restart().Tap("입장").Wait(1).Tap("Btn_Doll_Board").Tap("Img_Right_Btn3").Tap("btn_lotto_shop");
        Assert.Equal("계정당 1회 구매가능(1/1)", Odm(game).ob_doll.Doll_Lotto_Shop.txt_Doll_Pack_4_Buy.Text);
    }

    [Fact]
    public void Package_one_adds_plain_tickets_and_bit_coins()
    {
        // Both ticket kinds are set, so a grant booked to the wrong one would show: 1 + 150 plain
        // tickets, and the bound ones stay at 0.
        using var game = Shop(r => (r._Doll_Ticket, r._Doll_Pri_Ticket, r._My_Bitcoin) = (1, 0, 0));
        var odm = Odm(game);

        game.Tap("Btn_Doll_Pack1").Tap("ok_btn").Wait(1);

        Assert.Equal((151, 0, 400_000L), (odm.ob_doll._Doll_Ticket, odm.ob_doll._Doll_Pri_Ticket, odm._My_Bitcoin));
        Assert.Equal("151", odm.ob_doll.Doll_Board.txt_Ticket.Text);
    }

    /// <summary>
    /// Items 1 to 3 cost diamonds and 4 to 6 bit coins; a zero means that the balance must not
    /// move.
    /// </summary>
    [Theory]
    [InlineData(1, 5_000, 0)]
    [InlineData(2, 10_000, 0)]
    [InlineData(3, 15_000, 0)]
    [InlineData(4, 0, 5_000)]
    [InlineData(5, 0, 15_000)]
    [InlineData(6, 0, 25_000)]
    public void Each_item_takes_its_own_price_in_its_own_currency(int item, long diamonds, long bits)
    {
        using var game = Shop(r =>
        {
            (r.ruby, r._My_Bitcoin, r._Doll_Pri_Ticket) = (30_000, 30_000, 0);
            // Nine bought today leaves exactly one purchase, so this also proves that the tenth is
            // still allowed.
            r.Doll_Shop[item] = 9;
        });
        var odm = Odm(game);
        game.Tap($"Btn_Shop{item}").Tap("Btn_Left_Box_Button").Wait(1);

        // One expected tuple serves both checks, first against the client and then against the
        // server: diamonds, bit coins, tickets, count of the day. Item 5 leaves 30,000 diamonds
        // and 15,000 bit coins.
        var left = (30_000 - diamonds, 30_000 - bits, 50, 10);
        Assert.Equal(
            left,
            ((long)odm._my_Dia, odm._My_Bitcoin, odm.ob_doll._Doll_Pri_Ticket, odm.ob_doll.Doll_Shop[item])
        );
        Assert.Equal(
            left,
            game.Stored(call =>
                (
                    (long)call.Record.ruby,
                    call.Record._My_Bitcoin,
                    call.Record._Doll_Pri_Ticket,
                    call.Record.Doll_Shop[item]
                )
            )
        );
    }

    [Theory]
    [InlineData(2, 1_000, 0, 2_500_000, 0, 0)]
    [InlineData(3, 0, 100_000, 4_800_000, 400_000, 50)]
    public void A_package_grants_what_it_holds(int package, int plain, int bound, long bits, long diamonds, long pieces)
    {
        using var game = Shop(r =>
        {
            (r._Doll_Ticket, r._Doll_Pri_Ticket, r._My_Bitcoin, r.ruby) = (0, 0, 0, 0);
            (r.Doll_Pack_3, r.Doll_Pack_4) = (0, 0);
            // One piece is held beforehand; package 2 grants none, so its check expects the 1 to
            // stay.
            r.Awake_Doll_Pcs.AsSpan(1).Fill(1);
        });
        var odm = Odm(game);
        game.Tap($"Btn_Doll_Pack{package}").Tap("ok_btn").Wait(1);

        var dolls = odm.ob_doll;
        Assert.Equal(
            (plain, bound, bits, diamonds),
            (dolls._Doll_Ticket, dolls._Doll_Pri_Ticket, odm._My_Bitcoin, (long)odm._my_Dia)
        );
        Assert.All(odm.Awake_M_Doll.Awake_Doll_Pcs[1..], held => Assert.Equal(1 + pieces, held));
        // Only package 3 may raise this counter; after package 2 it must still be 0.
        Assert.Equal(package == 3 ? 1 : 0, dolls.Doll_Pack_3);
    }

    [Fact]
    public void Package_three_bought_once_is_not_offered_again()
    {
        // The counter alone blocks the sale, so no purchase has to be played first.
        using var game = Shop(r => r.Doll_Pack_3 = 1);
        game.Tap("Btn_Doll_Pack3");
        Assert.Equal(Online_Dungeon_Doll_Script.PackageBought, Odm(game).alarm_parent.Text);
    }
}
