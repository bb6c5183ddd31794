/*
 * Steps through the lobby's dungeon kinds, then enters the first one to picture the dalgona boost,
 * a flex result and the battery saver. The lobby and the boost are worked by taps. The flex result
 * and one of the saver's counts are put in through the scene manager, which is fetched once in the
 * lobby and used throughout.
 */
using Dorvik.Balance;

namespace Dorvik.Workbench;

/// <summary>The bead dungeon's lobby by kind, its boss modes, the dalgona boost, the battery saver and the flex result.</summary>
public sealed class BeadLobbyTour : Tour
{
    protected override SamplePlayer? Player =>
        Players.Mid.Edit(record =>
        {
            (record._BossTicket, record._My_Dalgona, record._My_Bitcoin) = (600, 12_345, 52_000);
        });

    protected override void Walk()
    {
        Game.Tap("던전").Tap("구슬던전").WaitFor("입장");
        var odm = Game.Scene<Online_Dungeon_Manager>();
        Screen("lobby");
        Game.Tap("right_btn2").Hold("right_btn", 1).Tap("btn_Channel_3");
        Screen("lobby-floor");

        Game.Tap("btn_Dungeon_8").Wait(1);
        Screen("boss-kind");
        Game.Tap("Btn_Boss_Flex500");
        Screen("boss-x500-question");
        Game.Tap("사용");
        Screen("boss-x500");
        Game.Tap("Btn_Boss_Flex500");

        Game.Tap("btn_Dungeon_11").Wait(1);
        Screen("golden-kind");
        Game.Tap("btn_Dungeon_12").Wait(1);
        Screen("dragon-bead-lobby");
        Game.Tap("btn_Dungeon_13").Wait(1);
        Screen("slab-lobby");

        Game.Tap("btn_Dungeon_1").Tap("Btn_Dungeon_Enter").Wait(2.5);
        Game.Tap("Panel_Btn_Dalgona");
        Screen("dalgona-choice");
        Game.Tap("Btn_Left2_Box_Button2").Wait(0.5);
        Screen("dalgona-flex");
        Game.Tap("Panel_Btn_Dalgona");
        Screen("dalgona-stop");
        Game.Tap("중단").Wait(0.3);

        // The result box is filled by a direct call with fixed values, so no flex has to run. The
        // goods board is switched on and reloaded before it, and switched off once the box is
        // closed.
        odm.Common_goods_board.Active = true;
        odm.ReloadGoodsBoard();
        odm.ob_box.Box3("옵션 플렉스 결과 (12회 실행)", 10_000_021, 40_000_300, 90_001_200, 120, 3_600);
        Game.Wait(0.3);
        Screen("flex-result");
        Game.Tap("Flex_Result_Ok");
        odm.Common_goods_board.Active = false;

        // The hunt goes on under the saver, whose board shows the hero coins that it brings; a bead seldom drops so soon.
        odm.ob_power.Power[(int)AttackType.NT] = DungeonHitPoints.Mob_Get_HP_New(Game.Run._Floor);
        Game.Tap("자동사냥").Tap("Panel_Btn_Battery").Wait(10);
        // Written after the ten seconds of hunting and followed by a reload, so the board shows a
        // count of 4 without waiting for a drop.
        odm.ob_battery.Bead_val_num[3] = 4;
        odm.ob_battery.Reload_Value();
        Game.Wait(0.3);
        Screen("battery-saver");
        Game.Tap("BlackMode_On").Wait(2);
        Screen("battery-black");
    }
}
