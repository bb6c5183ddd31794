/*
 * Sells honey jars through the dungeon's board and checks the jar count and dalgona in two places:
 * the live scene, which changes with each sale, and the stored record, which changes only once the
 * board or the window closes. Enter starts a game in the dungeon with a known stock, and Odm
 * reaches the live scene for reading. The tests then tap, hold or call the sale directly, and
 * compare both sides before and after closing.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The dungeon's sale of honey jars for dalgona: the board, the taps and holds, and the save when it closes.</summary>
public sealed class HoneyJarSaleTests
{
    private static TestGame Enter(Action<PlayerRecord> change)
    {
        var game = TestGame.StartIn(
            "OnlineDungeon",
            Players.Mid.Edit(r =>
            {
                Array.Clear(r.m_Honey_Count);
                Array.Clear(r.m_Honey_Grade);
                // The opening 5 dalgona is the base of the sums below: two jars at 20 each make 5
                // + 40 = 45.
                r._My_Dalgona = 5;
                // The change runs last, so what a test sets outlives the clearing above.
                change(r);
            })
        );
        return game.Tap("입장").Wait(1);
    }

    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    [Fact]
    public void Two_of_three_jars_sell_for_20_dalgona_each_and_the_last_stays_also_after_reentering()
    {
        using var game = Enter(r => (r.m_Honey_Grade[1], r.m_Honey_Count[1]) = (1, 3));
        game.Tap("Btn_Honey").Wait(1);
        var odm = Odm(game);
        Assert.Equal(["1꿀", "x3"], game.TextsIn("honey_row1")[..2]);

        // Three taps meet three jars: the third is refused with the LastJar message, because one
        // jar must stay.
        game.Tap("honey_row1/btn_honey_sell").Tap("honey_row1/btn_honey_sell").Tap("honey_row1/btn_honey_sell");
        Assert.True(game.Sees(Online_Dungeon_Honey_Script.LastJar));
        Assert.Equal((1L, 45L), (odm.ob_honey.m_Honey_Count[1], odm._My_Dalgona));
        // Nothing is written before the board closes.
        Assert.Equal(3, game.Stored(call => call.Record.m_Honey_Count[1]));

        game.Tap("Honey_Board_Panel/close_btn").Wait(1).Tap("Btn_Honey").Wait(1);
        Assert.Equal("x1", game.TextsIn("honey_row1")[1]);
        Assert.Equal((1L, 45L), game.Stored(call => (call.Record.m_Honey_Count[1], call.Record._My_Dalgona)));

        game.Restart();
        game.Tap("입장").Wait(1).Tap("Btn_Honey").Wait(1);
        Assert.Equal((1L, 45L), (Odm(game).ob_honey.m_Honey_Count[1], Odm(game)._My_Dalgona));
    }

    [Fact]
    public void A_held_sale_goes_by_hundreds_then_tens_then_ones_down_to_the_last_jar()
    {
        using var game = Enter(r => (r.m_Honey_Grade[20], r.m_Honey_Count[20]) = (1, 1_500));
        game.Tap("Btn_Honey").Wait(1);
        var honey = Odm(game).ob_honey;
        var held = 0L;
        // The count is read while the button is still down; a multiple of 100 no higher than 1,400
        // shows at least one step of a hundred and none yet of ten.
        game.Hold("honey_row20/btn_honey_sell", 0.56, _ => held = honey.m_Honey_Count[20]);
        Assert.InRange(held, 1_000, 1_400);
        Assert.Equal(0, held % 100);
        game.Hold("honey_row20/btn_honey_sell", 10);

        Assert.Equal(1, honey.m_Honey_Count[20]);
        Assert.Equal(5 + 1_499 * 1_000L, Odm(game)._My_Dalgona);
        game.Tap("Honey_Board_Panel/close_btn").Wait(1);
        Assert.Equal(1, game.Stored(call => call.Record.m_Honey_Count[20]));
    }

    /// <summary>
    /// Both limits are strict: 1,001 jars lose 100 and leave 901 with 5 + 100 * 30 = 3,005 dalgona,
    /// while exactly 1,000 lose only 10.
    /// </summary>
    [Theory]
    [InlineData(1_001, 100)]
    [InlineData(1_000, 10)]
    [InlineData(101, 10)]
    [InlineData(100, 1)]
    public void A_held_sale_step_takes_a_hundred_jars_only_above_a_thousand_and_ten_only_above_a_hundred(
        long jars,
        long sold
    )
    {
        using var game = Enter(r => (r.m_Honey_Grade[2], r.m_Honey_Count[2]) = (1, jars));
        game.Tap("Btn_Honey").Wait(1);
        var honey = Odm(game).ob_honey;
        honey.Btn_Sell_C(2);
        Assert.Equal((jars - sold, 5 + sold * 30), (honey.m_Honey_Count[2], Odm(game)._My_Dalgona));
    }

    [Fact]
    public void Opening_and_closing_without_a_sale_writes_nothing()
    {
        using var game = Enter(r => (r.m_Honey_Grade[8], r.m_Honey_Count[8]) = (1, 4));
        game.Tap("Btn_Honey").Wait(1);
        // The stored count moves to 9 behind the open board, which was opened on 4, so a needless
        // write on closing would show as 4.
        game.Edit(call => call.Record.m_Honey_Count[8] = 9);
        game.Tap("Honey_Board_Panel/close_btn").Wait(1);

        Assert.Equal(9, game.Stored(call => call.Record.m_Honey_Count[8]));
    }

    [Fact]
    public void Jars_sold_on_a_board_that_the_window_closes_over_are_gone_with_their_dalgona()
    {
        using var game = Enter(r => (r.m_Honey_Grade[1], r.m_Honey_Count[1]) = (1, 3));
        game.Tap("Btn_Honey").Wait(1);
        game.Tap("honey_row1/btn_honey_sell").Tap("honey_row1/btn_honey_sell");

        // The close button is not tapped, so the sale can reach the record only through the
        // restart itself.
        game.Restart(stayAtTitle: true);
        Assert.Equal((1L, 45L), game.Stored(call => (call.Record.m_Honey_Count[1], call.Record._My_Dalgona)));
    }
}
