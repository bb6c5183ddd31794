namespace Dorvik.Game;

// The player calls a stage's boss when ready, and must beat it against the clock.
public sealed partial class gamemanager
{
    /// <summary>The stage at which the game ends for now.</summary>
    public const int mon_limit = StageHitPoints.LastStage;

    private const string NoMoreStages = "업데이트 예정입니다";

    public bool boss_alive;
    public BigFloat boss_mon_hp;

    /// <summary>The player has given the fight up.</summary>
    private bool BossSkip;

    /// <summary>The one <see cref="call_bossmon_routine"/> that may run.</summary>
    private Routine? c1;

    /// <summary>Calls the boss, or gives up the fight that is on.</summary>
    public void call_bossmon()
    {
        if (Run.mode != Mode.Home)
            return;
        zuv.Finish(TutorialStep.CallBoss);
        if (cr_mon_lv >= mon_limit)
        {
            alarm_msg_long(NoMoreStages);
            return;
        }

        boss_btn.ShowFight(true);
        if (boss)
            BossSkip = true;
        else
            BeginBossFight();
        Restart(ref c1, call_bossmon_routine);
    }

    private void BeginBossFight()
    {
        boss = boss_alive = true;
        cr_mon_hp = boss_mon_hp = BossHitPoints();
        ShowTesterHitPoints(boss_mon_hp);
        main_info_show();
        screen_scale();
        Home.StageTitle.Active = Home.balls.Active = Battle.mon_hp_gauge.Active = false;
        BossBar.Open(StageNames.stage_names(cr_mon_lv), boss_hunting_duration);
        Battle.ShowTarget(Target.Boss(cr_mon_lv));
        Start(boss_timer_reset());
    }

    private BigFloat BossHitPoints()
    {
        var hp = Less(BalanceManager.monster_hp(cr_mon_lv), treasure_val(11), of: 100) * 3;
        hp = PercentOf(hp, bm.Get_Acc_Dor_Plus_BossMob_HP());
        hp = PercentOf(hp, bm.Get_Acc_New_Dor_Plus_BossMob_HP());
        hp = PercentOf(hp, bm.Get_Acc_New_Dor_Plus_BossMob_HP2());
        if (gear4_lv[4] > 1)
            hp = Less(hp, bm.treasure_sp_val(4), of: 400);
        hp = ddak_lv_b[3] >= TopBlueDdakLevel ? hp / 100_000 : Less(hp, Math.Max(ddak_multi_b[3], 0), of: 1000);
        return guild_treasure_lv[8] is >= 1 and <= 99 ? Less(hp, guild_treasure_lv[8], of: 100) : hp;
    }

    /// <summary>Keeps the boss button from being pressed again for a moment.</summary>
    private async Routine boss_timer_reset()
    {
        var pace = Run.drag == PlayerRecord.DragWithPets ? 5 : 1;
        for (var percent = 0; percent <= 100; percent += pace)
        {
            boss_btn.ShowCoolDown(percent);
            await NextStep();
        }
        boss_btn.ShowReady(hint: cr_mon_lv < BossButton.FirstStageWithoutHint);
    }
}
