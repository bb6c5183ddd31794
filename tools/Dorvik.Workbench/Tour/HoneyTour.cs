using Dorvik.Game;

namespace Dorvik.Workbench;

/// <summary>
/// The honey dungeon: its lobby with the room list, a flex warning, a room waiting, its fight from the count-in to the
/// fallen pyramid, the reward and the rest, a lost fight on a floor too high, and an ultra flex room's violet pyramid.
/// </summary>
public sealed class HoneyTour : Tour
{
    /// <summary>A pierce of 10^46, a hundred on the low floors: enough for floor 1 and far too little for floor 300.</summary>
    protected override SamplePlayer? Player =>
        Players
            .Mid.Edit(record => record.m_Pet_Free_DDuk = 30_000)
            .OnDevice(stored =>
            {
                stored.Set("honey_stage", 1);
                stored.Set("hun_prc_power", "1" + new string('0', 46));
            });

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("HoneyScene", player);

    protected override void Walk()
    {
        Game.WaitFor("3회 남음").Wait(5.5).Tap("roomlist_btn").Wait(1);
        Screen("lobby");
        Game.Tap("help_btn").Wait(1);
        Screen("help");
        Game.Back();
        Game.Tap("_UltraFlexMode_Check").Wait(3.5);
        Screen("ultra-flex");
        Game.Tap("_UltraFlexMode_Check").Wait(2);

        var hm = Game.Scene<HoneyManager>();
        Game.Tap("create_room_btn_free").WaitUntil(() => hm.m_My_Honey_Status == 1);
        Game.Wait(2);
        Screen("room");
        Game.Tap("setting_btn").Wait(0.5);
        Screen("settings");
        Game.Back().Tap("Setting_Back/close_btn").Wait(1);
        Game.Tap("start_btn").Wait(1.2);
        Screen("ready");
        Game.WaitUntil(() => hm.m_My_Honey_Status == 5).Wait(1.3);
        Screen("fight");
        Game.WaitUntil(() => hm.collapse_count >= 5, seconds: 30);
        Screen("collapse");
        Game.WaitUntil(() => hm.BadgeShown == 3, seconds: 30).Wait(1.5);
        Screen("clear");
        Game.WaitUntil(() => hm.m_My_Honey_Status == 7, seconds: 10).Wait(2);
        Screen("rest");
        Game.WaitUntil(() => hm.m_My_Honey_Status == 1, seconds: 10).Wait(5.5);
        Screen("next-play");
        Game.Tap("exit_btn").WaitFor("생 성");

        Game.Tap("honey_enter_code").Type("2580").Tap("participate_btn_free").WaitFor("연습 호박벌");
        Game.WaitUntil(() => hm.m_My_Honey_Status == 5, seconds: 90).Wait(9);
        Screen("fight-high");
        Game.WaitUntil(() => hm.BadgeShown == 4, seconds: 30).Wait(0.6);
        Screen("fail");
        Game.WaitUntil(() => hm.m_My_Honey_Status == 1, seconds: 10).Tap("exit_btn");
        Game.WaitUntil(() => hm.m_Honey_Mode == 42, seconds: 20).Wait(1.5);

        Game.Tap("_UltraFlexMode_Check").Wait(3.5);
        Game.Tap("honey_enter_code").Type("135790").Tap("participate_btn").WaitFor("참여코드 : 135790").Wait(2.5);
        Screen("ultra-room");
        Game.Tap("exit_btn");
        Game.WaitUntil(() => hm.m_Honey_Mode == 42, seconds: 20);
        Game.Tap("본국으로", pause: 0.3);
        Screen("moon");
    }
}
