namespace Dorvik.Game;

// What follows a boss fight: the result board or, after an area's last stage, the story.
public sealed partial class gamemanager
{
    /// <summary>The stages whose bosses end a part of the story.</summary>
    private const int MoonStage = 180,
        GirlfriendStage = 200,
        LastStoryStage = 720;

    /// <summary>What beating the boss pays.</summary>
    private BigInt Bounty => gold_gain * 10;

    private bool IsStoryStage =>
        cr_mon_lv == Run.mon_lv
        && cr_mon_lv % StagesPerBand == 0
        && cr_mon_lv is <= LastStoryStage and not (220 or 240);

    private void EndBossFight()
    {
        boss = false;
        main_info_show();
        Home.StageTitle.Active = Home.balls.Active = Battle.mon_hp_gauge.Active = true;
    }

    /// <summary>Waits the time limit out. A kill or giving up starts it afresh, and it then goes on at once.</summary>
    private async Routine call_bossmon_routine()
    {
        if (boss_alive && !BossSkip)
            await Wait(boss_hunting_duration);

        BossBar.Active = BossSkip = false;
        boss_btn.ShowFight(false);
        CloseBoardsOverHome();
        if (IsStoryStage && !boss_alive)
            ContinueStory();
        else
            ShowBossResult();
    }

    /// <summary>
    /// The boards that the home view opens during a fight, as menus can't be: the result or the story takes their place,
    /// as it takes a menu's, so that the home view is whole again behind it.
    /// </summary>
    private void CloseBoardsOverHome()
    {
        if (Run.mode == Mode.DailyMissionHelp)
            Today_Mission.Exit_Help();
        if (Run.mode == Mode.DailyMissions)
            Today_Mission.ExitMissionPanel();
        if (Run.mode == Mode.Attendance)
            Open_Attend(1);
    }

    private void ShowBossResult()
    {
        var (stage, bounty) = (cr_mon_lv, Bounty);
        var wanted = IsStoryStage ? Target.Monster(stage) : Target.Boss(stage);
        InterruptAuto();
        seperate_menu_link(Link.ReturnFromBoss);
        boss_result_board.Show(wanted.Picture, StageNames.stage_names(stage), boss_alive ? null : bounty);
        if (boss_alive)
            return;

        mission_clear_count[KillAchievement]++;
        var isNewRecord = stage == Run.mon_lv;
        if (isNewRecord)
        {
            Run.mon_lv++;
            MAX_KILL_RESET();
            Today_Mission.MissionClearCheck(1, 4, 1, 0);
            Analytics_Event(stage);
            if (Run.drag == 0)
                Run.Analytics.StageClearEvent(stage);
        }
        hunting_monster(stage + 1);
        if (cr_mon_lv == 11)
            mqs.Complete(12);
        if (isNewRecord)
            Server_SaveMyData();
    }

    private void ContinueStory()
    {
        switch (cr_mon_lv)
        {
            case MoonStage:
                PassStoryStage();
                if (Run.drag == 0)
                    ShowFirstEnding();
                break;
            case GirlfriendStage:
                PassStoryStage();
                if (Run.drag == 0)
                {
                    first_girl_set();
                    girlfriend_weapon_set();
                }
                ShowSecondEnding();
                break;
            case LastStoryStage:
                PassStoryStage(SaveType.Ending);
                break;
            default:
                if (cr_mon_lv == StagesPerBand)
                    mqs.Complete(23);
                screen_scale();
                start_get_ball(cr_mon_lv);
                break;
        }
    }

    private void PassStoryStage(int saveType = SaveType.Plain)
    {
        EndBossFight();
        hunting_monster(++Run.mon_lv);
        Server_SaveMyData(saveType);
        if (Run.drag > 0 && !Run.auto)
            auto_attack();
    }
}
