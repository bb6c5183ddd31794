/*
 * Checks the boxes and boards that open over the dungeon field: the dalgona boost, the confirm
 * box, the flex result and the currency board. InField brings a player with a chosen number of
 * dalgona past the lobby. The tests then either tap buttons or call the manager's parts directly,
 * and read the outcome from captions, alarm text and the boost's strength in game.Run, where 0
 * means off.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DungeonPopupTests
{
    /// <summary>
    /// The dalgona are written into the record before the scene starts, so the dungeon loads them
    /// as the player's own.
    /// </summary>
    private static TestGame InField(long dalgona = 0) =>
        TestGame
            .StartIn("OnlineDungeon", Players.Mid.Edit(record => record._My_Dalgona = dalgona))
            .Wait(1)
            .Tap("Btn_Dungeon_Enter")
            .Wait(2);

    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    private static string BoostCaption(TestGame game) => Odm(game).ob_party.Panel_Btn_Dalgona.Text;

    [Fact]
    public void Four_dalgona_are_too_few_for_flex_but_enough_for_x1_which_the_button_shows_until_it_is_stopped()
    {
        // Four lies between the one dalgona that the first strength needs and the five of the
        // second.
        using var game = InField(dalgona: 4);
        var odm = Odm(game);
        Assert.Equal("달고나 사용", BoostCaption(game));

        game.Tap("Panel_Btn_Dalgona").Tap("Btn_Left2_Box_Button2");
        Assert.Equal(Online_Dungeon_Goods_Board_Script.TooFewDalgona, odm.alarm_parent.Text);
        Assert.Equal(0, game.Run._useDalgona);
        // The joystick has to be back after a refusal too, or the player could not move.
        Assert.True(odm.Hud.JoyStickUI.Active);

        // The short wait keeps this choice apart from the last one, since a press that follows
        // another at once may be ignored.
        game.Wait(0.3).Tap("Panel_Btn_Dalgona").Tap("Btn_Left_Box_Button2");
        Assert.Equal("달고나 사용중", BoostCaption(game));
        Assert.Equal(1, game.Run._useDalgona);

        game.Wait(0.3).Tap("Panel_Btn_Dalgona");
        Assert.False(odm.ob_box.s_Box2.Active); // a boost that runs is stopped first
        Assert.True(game.Sees("달고나 사용을 중단하시겠습니까?"));
        game.Tap("중단");
        Assert.Equal("달고나 사용", BoostCaption(game));
        Assert.Equal(0, game.Run._useDalgona);
        Assert.True(odm.Hud.JoyStickUI.Active);
    }

    /// <summary>
    /// The last column is the strength that runs afterwards: the chosen one if the dalgona suffice,
    /// otherwise 0. The limits are 1, 5 and 10,000, so 9,999 is one short for the third strength
    /// and still enough for the second.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(5, 2, 2)]
    [InlineData(9_999, 3, 0)]
    [InlineData(9_999, 2, 2)]
    [InlineData(10_000, 3, 3)]
    public void Each_strength_needs_its_dalgona(long dalgona, int chosen, int on)
    {
        using var game = InField(dalgona);
        var button = chosen switch
        {
            1 => "Btn_Left_Box_Button2",
            2 => "Btn_Left2_Box_Button2",
            _ => "Btn_Left3_Box_Button2",
        };
        game.Tap("Panel_Btn_Dalgona").Tap(button);
        Assert.Equal(on, game.Run._useDalgona);
    }

    [Fact]
    public void A_refused_choice_reports_nothing_until_the_board_shows_the_boost_off_and_going_home_ends_a_boost()
    {
        using var game = InField(dalgona: 4);
        var odm = Odm(game);
        game.Tap("Panel_Btn_Dalgona").Tap("Btn_Left2_Box_Button2");
        // The refusal alone leaves the value for the server at 0; only the reload of the board
        // turns it to -1, the report that the boost is off.
        Assert.Equal(0, odm._useDalgona_Server);
        odm.ReloadGoodsBoard();
        Assert.Equal(-1, odm._useDalgona_Server);

        game.Wait(0.3).Tap("Panel_Btn_Dalgona").Tap("Btn_Left_Box_Button2");
        // Leaves while the boost of the first strength runs, which must not stay on in the run
        // that the next scene shares.
        odm.Go_Main();
        Assert.Equal(0, game.Run._useDalgona);
    }

    [Fact]
    public void A_confirm_pressed_twice_at_once_acts_once_and_the_back_key_closes_the_flex_result_as_its_button_does()
    {
        using var game = InField();
        var (odm, confirmed) = (Odm(game), 0);
        odm.ob_box.On(99, () => confirmed++);
        odm.ob_box.Box("?", "예", "아니오", 99);
        odm.ob_box.Btn_Left_Box_Button();
        // Opened again, so the second press meets an open box. Only the lack of time between the
        // two presses can stop it, as no game time passes here.
        odm.ob_box.Box("?", "예", "아니오", 99);
        odm.ob_box.Btn_Left_Box_Button();
        Assert.Equal(1, confirmed);

        // The last two numbers are the cubes and bit coins spent, which the text repeats as 3 and
        // 30.
        odm.ob_box.Box3("옵션 플렉스 뽑기실패 (3회 실행)", 0, 0, 0, 3, 30);
        Assert.True(game.Sees("큐브 3개 , 비뜨코인 30개가 사용되었습니다."));
        game.Back();
        Assert.False(odm.ob_box.s_Box3.Active);
        Assert.False(odm.ob_box.s_Box.Active); // the key went to the result, not to the field's exit
    }

    [Fact]
    public void The_currency_board_shows_fresh_counts_as_it_comes_into_view_hero_coins_in_korean_units()
    {
        using var game = InField(dalgona: 77);
        var odm = Odm(game);
        (odm._my_EthCoin, odm._My_Bitcoin) = (12_345, 52_000);
        // The fields were changed without telling the board, so the new counts can only come from
        // a refresh as it turns active. 12,345 is written as 1만 2345, one unit of 10,000 and the
        // rest, while the bit coins stay plain digits.
        odm.Common_goods_board.Active = true; // as a panel shows it beside itself
        Assert.Equal("1만 2345", odm.ob_goods.text_Ethcoin.Text);
        Assert.Equal("52000", odm.ob_goods.text_BitCoin.Text);
        Assert.Equal(("77", "77"), (odm.ob_goods.text_Dalgona.Text, odm.ob_goods.text_Dalgona_bw.Text));
    }

    [Fact]
    public void Four_dalgona_last_four_kills_of_the_x1_boost_and_the_fifth_switches_it_off()
    {
        using var game = InField(dalgona: 4);
        var odm = Odm(game);
        // This refused choice must cost nothing, or the four dalgona would not last for the four
        // kills below.
        game.Tap("Panel_Btn_Dalgona").Tap("Btn_Left2_Box_Button2");
        Assert.Equal(Online_Dungeon_Goods_Board_Script.TooFewDalgona, odm.alarm_parent.Text);
        game.Wait(0.3).Tap("Panel_Btn_Dalgona").Tap("Btn_Left_Box_Button2");
        Assert.Equal("달고나 사용중", BoostCaption(game));

        // Each call stands for a kill and takes one dalgona: 4, 3, 2, 1, 0. At 0 the boost is
        // still on, since it is the next kill that finds nothing to pay with.
        for (var kill = 1; kill <= 4; kill++)
            odm.ob_dropitem.ItemDrop(0, 0);
        Assert.Equal(("달고나 사용중", 0L), (BoostCaption(game), odm._My_Dalgona));
        odm.ob_dropitem.ItemDrop(0, 0);
        Assert.Equal("달고나 사용", BoostCaption(game));
        Assert.Equal(0, game.Run._useDalgona);
    }
}
