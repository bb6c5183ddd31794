namespace Dorvik.Workbench;

/// <summary>The family scene of a player without a family: the list, its search, and the founding.</summary>
public sealed class GuildJoiningTour : Tour
{
    protected override SamplePlayer? Player => Players.Mid.OnServer(account => account.QuitFamily());

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("GuildScene", player);

    protected override void Walk()
    {
        Game.Wait(2);
        Screen("list");
        Game.Tap("search_btn");
        Screen("search");
        Game.Tap("p_Popup_Search_Panel_Search_Word").Type("B").Tap("search_go_btn").Wait(0.5);
        Screen("found");
        Game.Tap("b_Bottom1");
        Screen("create");
    }
}

/// <summary>A master's family: the settings, the attendance, the automatic opening and the help.</summary>
public sealed class GuildSettingsTour : Tour
{
    protected override SamplePlayer? Player =>
        Players.Mid.Edit(r => r.ruby = 0).OnServer(account => account.JoinFamily(2, grade: 1));

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("GuildScene", player);

    protected override void Walk()
    {
        Game.Wait(2);
        Game.Tap("setting_btn");
        Screen("settings");
        Game.Tap("setting_close_btn").Tap("b_Main_Btn5");
        Screen("attendance");
        Game.Tap("b_Attend1").Wait(0.5);
        Screen("attended");
        Game.Tap("attend_close_btn").Tap("AutoOpen_Btn");
        Screen("auto-open");
        Game.Wait(2).Tap("b_Bottom5");
        Screen("help");
    }
}
