namespace Dorvik.Game;

// The stage being hunted, and its monsters one after another.
public sealed partial class gamemanager
{
    private const int StagesPerBand = StageScenery.StagesPerBand;

    /// <summary>How far the camera stands back, 0 to 5.</summary>
    public int view_mode = 1;

    /// <summary>Makes a stage the one being hunted.</summary>
    public void hunting_monster(int hc)
    {
        cr_mon_lv = hc;
        MarkHuntedStage();
        screen_scale();
        pet_show_set();
        stage_set();
        call_mon();
        ddudu |= Run.mode == Mode.Wanted;
    }

    /// <summary>Rebuilds the battle view for the current stage.</summary>
    public void stage_set()
    {
        value_set();
        Battle.ShowStage(cr_mon_lv);
        Battle.monster.qr_parent.qr_set(cr_mon_lv, _MaxCouponStage);
        RefillMonster();
        stage_name.Show(cr_mon_lv);
        DressHero();
        balls.Light(Run.drag == 0 && cr_mon_lv <= GirlfriendStage ? (Run.mon_lv - 1) / StagesPerBand : 0);
    }

    /// <summary>Brings the next monster in.</summary>
    public void call_mon()
    {
        Battle.monster.Enter(cr_mon_lv is 199 or 200 ? 0.2 : 0.1);
        RefillMonster();
        dc = 0;
    }

    /// <summary>Frames the battle for the stage, a little wider for its boss.</summary>
    public void screen_scale()
    {
        view_mode = Framing.ViewMode(cr_mon_lv);
        // The single backdrops leave no room to step back from this view.
        if (!boss || view_mode != 2 || cr_mon_lv <= StageScenery.LastStreetStage)
            Battle.Framing = Framing.Of(view_mode, boss);
    }

    public string saying(int ac) => Sayings.Of(ac, my_nick);

    public void MAX_KILL_UP() => m_MaxKill++;

    private void RefillMonster() => (cr_mon_hp, Battle.mon_hp_gauge.Value) = (mon_hp, 1);

    private void ShowMonsterRefilled()
    {
        Battle.mon_hp_gauge.Value = 1;
        ShowTesterHitPoints(mon_hp);
    }

    private void ShowTesterHitPoints(BigFloat hp)
    {
        if (tester)
            Home.tmp_hp.Text = GameUtil.num_showD(hp);
    }
}
