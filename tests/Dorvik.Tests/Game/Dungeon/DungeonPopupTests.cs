using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DungeonPopupTests
{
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
        using var game = InField(dalgona: 4);
        var odm = Odm(game);
        Assert.Equal("달고나 사용", BoostCaption(game));

        game.Tap("Panel_Btn_Dalgona").Tap("Btn_Left2_Box_Button2");
        Assert.Equal(Online_Dungeon_Goods_Board_Script.TooFewDalgona, odm.alarm_parent.Text);
        Assert.Equal(0, game.Run._useDalgona);
        Assert.True(odm.Hud.JoyStickUI.Active);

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

    [Theory]
    [InlineData(9_999, 3, 0)]
    [InlineData(9_999, 2, 2)]
    [InlineData(10_000, 3, 3)]
    public void Each_strength_needs_its_dalgona(long dalgona, int chosen, int on)
    {
        using var game = InField(dalgona);
        game.Tap("Panel_Btn_Dalgona").Tap(chosen == 3 ? "Btn_Left3_Box_Button2" : "Btn_Left2_Box_Button2");
        Assert.Equal(on, game.Run._useDalgona);
    }

    [Fact]
    public void A_refused_choice_reports_nothing_until_the_board_shows_the_boost_off_and_going_home_ends_a_boost()
    {
        using var game = InField(dalgona: 4);
        var odm = Odm(game);
        game.Tap("Panel_Btn_Dalgona").Tap("Btn_Left2_Box_Button2");
        Assert.Equal(0, odm._useDalgona_Server);
        odm.ReloadGoodsBoard();
        Assert.Equal(-1, odm._useDalgona_Server);

        game.Wait(0.3).Tap("Panel_Btn_Dalgona").Tap("Btn_Left_Box_Button2");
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
        odm.ob_box.Box("?", "예", "아니오", 99);
        odm.ob_box.Btn_Left_Box_Button();
        Assert.Equal(1, confirmed);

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
        odm.Common_goods_board.Active = true; // as a panel shows it beside itself
        Assert.Equal("1만 2345", odm.ob_goods.text_Ethcoin.Text);
        Assert.Equal("52000", odm.ob_goods.text_BitCoin.Text);
        Assert.Equal(("77", "77"), (odm.ob_goods.text_Dalgona.Text, odm.ob_goods.text_Dalgona_bw.Text));
    }
}

public sealed class BatterySaverTests
{
    private static TestGame InField() =>
        TestGame.StartIn("OnlineDungeon", Players.Mid).Wait(1).Tap("Btn_Dungeon_Enter").Wait(2);

    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    [Fact]
    public void The_saver_counts_from_nought_keeps_its_counts_when_pressed_again_and_takes_no_back_key()
    {
        using var game = InField();
        var saver = Odm(game).ob_battery;
        game.Tap("Panel_Btn_Battery");
        Assert.True(game.Run._Battery_Mode);
        Assert.False(Odm(game).Hud.JoyStickUI.Active);

        (saver.Bead_val_num[6], saver.Ycoin_val_num) = (2, 12_345);
        saver.BatterySave_On();
        Assert.True(game.Sees("x1만 2345"));
        Assert.Equal("x2", saver.Panel.Bead_val[6].Text);

        game.Back();
        Assert.True(saver.BatterySave_Panel.Active);
        Assert.False(Odm(game).ob_box.s_Box.Active); // the field's exit question would have come

        game.Tap("BlackMode_On");
        Assert.True(saver.Black_Panel.Active);
        game.Tap("wake_btn").Tap("BatterySave_Off");
        Assert.False(game.Run._Battery_Mode);
        saver.BlackMode_On();
        Assert.False(saver.Black_Panel.Active);
    }

    [Fact]
    public void A_saver_left_on_when_the_scene_went_home_is_off_in_the_next_scene()
    {
        using var game = InField();
        game.Tap("Panel_Btn_Battery");
        Odm(game).ServerLoad_Fail();
        game.Wait(5).Tap("던전").Tap("구슬던전").WaitFor("입장");
        Assert.False(game.Run._Battery_Mode);
        game.Tap("Btn_Dungeon_Enter").Wait(2).Back();
        Assert.True(game.Sees("던전을 종료하시겠습니까?"));
    }

    [Fact]
    public void The_blows_play_the_melody_from_its_first_note_and_start_it_again_after_the_last()
    {
        using var game = InField();
        var sound = Odm(game).ob_sound;
        sound.hit_effect();
        Assert.Equal(1, sound.cancan);
        for (var blow = 2; blow <= 97; blow++)
            sound.hit_effect();
        Assert.Equal(1, sound.cancan);
        Assert.Equal(97, Online_Dungeon_Sound_Script.cancan_melody.Length);
    }
}
