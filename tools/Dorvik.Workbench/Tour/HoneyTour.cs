namespace Dorvik.Workbench;

/// <summary>The honey dungeon: its lobby with the room list, a flex warning, a room waiting, fighting and resting.</summary>
public sealed class HoneyTour : Tour
{
    protected override SamplePlayer? Player => Players.Mid.Edit(record => record.m_Pet_Free_DDuk = 12_000);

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
        Game.Tap("honey_enter_code").Type("2580").Tap("참 가").WaitFor("연습 호박벌");
        Screen("room");
        Game.Tap("setting_btn").Wait(0.5);
        Screen("settings");
        Game.Back().Tap("Setting_Back/close_btn").Wait(8);
        Screen("fight");
        Game.Wait(22);
        Screen("rest");
        Game.Tap("exit_btn").WaitFor("생 성");
        Game.Tap("본국으로", pause: 0.3);
        Screen("moon");
    }
}
