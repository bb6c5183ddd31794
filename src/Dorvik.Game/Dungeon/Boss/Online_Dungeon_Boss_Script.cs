namespace Dorvik.Game;

/// <summary>
/// A boss fight: boss mode with its thirty seconds and the boss's bar, the end of the fight won or lost, the result of
/// the kinds that the bead server settles, and the way back to the lobby.
/// </summary>
public sealed partial class Online_Dungeon_Boss_Script : GameScript
{
    /// <summary>Seconds that a fight lasts.</summary>
    public const float FightSeconds = 30;

    private const float Tick = 0.1f;

    public const string SlabFailText = "클리어 실패\n실패시 다음날 다시 도전 가능합니다.";
    public const string RefundFailText = "클리어 실패\n클리어 실패시 티켓은 환불됩니다.";

    /// <summary>The field's doors to the panels that a boss fight has no room for: growth, trade, shops, inventories.</summary>
    private static readonly string[] ClosedDoors =
    [
        "Btn_Upgrade",
        "Btn_Upgrade2",
        "Btn_Growth",
        "Btn_Auction",
        "Btn_Shop",
        "Btn_Inven",
        "Btn_Doll",
        "Btn_Drg_Inven",
        "Btn_Pattern",
        "Btn_Play_Btn",
    ];

    private readonly Online_Dungeon_Manager odm;

    public Online_Dungeon_Boss_Script(Online_Dungeon_Manager odm)
        : base(odm)
    {
        this.odm = odm;
        boss_timer = odm.Hud.Add(new BossTimer().Floating(Engine.Anchor.Top, 0, -190).Hidden());
        Btn_Run = odm.Hud.Main_Button_board.Add(
            new Button("도망가기", Tone.Danger, Btn_Run_Action, "icon/close").Named("Btn_Run").Wide(250).Hidden()
        );
        boss_result_panel = odm.Layers.Popups.Put(
            new BossResultPanel("boss_result_panel", "보스던전 결과", "onlinedungeon/dt10", Btn_Close_Boss)
        );
        Drg_boss_result_panel = odm.Layers.Popups.Put(
            new BossResultPanel("Drg_boss_result_panel", "zi슬 던전 결과", "onlinedungeon/Drg_bead", Btn_Close_Boss)
        );
        Pattern_boss_result_panel = odm.Layers.Popups.Put(
            new BossResultPanel("Pattern_boss_result_panel", "석판 던전 결과", "VEK/Pattern_Pcs", Btn_Close_Boss)
        );
    }

    public ref long _BossTicket => ref odm.Record._BossTicket;

    /// <summary>The count of boss tickets, as "x" and the number.</summary>
    public Label txt_Boss_Ticket { get; } = new Label("x0", Theme.Heading, Theme.Accent).Named("txt_Boss_Ticket");

    /// <summary>The dalgona boss mode: twice the drops for 300,000 dalgona. Nothing switches it on.</summary>
    public bool _BossDalgona;

    /// <summary>Set once a boss fight is over; the field's characters stand still then.</summary>
    public bool _BossModeEnd;

    /// <summary>Seconds left of the fight. Each fight runs in a freshly loaded scene, so it is never reset.</summary>
    public float boss_hunting_duration { get; private set; } = FightSeconds;

    public BossTimer boss_timer { get; }

    public Gauge bossmon_hp_gauge => boss_timer.bossmon_hp_gauge;

    public Gauge timer_hp_gauge => boss_timer.timer_hp_gauge;

    /// <summary>The boss bar's share as last worked out, below 0 for a dead boss.</summary>
    public float BossShare { get; private set; } = 1;

    /// <summary>The result of the kinds that the bead server settles, and the time-out.</summary>
    public BossResultPanel boss_result_panel { get; }

    public BossResultPanel Drg_boss_result_panel { get; }

    public BossResultPanel Pattern_boss_result_panel { get; }

    /// <summary>The boss floor's drop table, in reach during a fight.</summary>
    public Button Btn_Boss_Per => odm.ob_party.Panel_Btn_PerBoard;

    /// <summary>Leaves a fight at any time, without a request.</summary>
    public Button Btn_Run { get; }

    /// <summary>The reward count of the last settlement, and the mileage of a golden one.</summary>
    public int _result_count { get; private set; }

    public int _result_count_tail { get; private set; }

    /// <summary>A close is under way: the scene is reloading.</summary>
    public bool CloseBossCheck { get; private set; }

    /// <summary>Whether one of the three result panels is on screen.</summary>
    public bool ResultShown =>
        boss_result_panel.Active || Drg_boss_result_panel.Active || Pattern_boss_result_panel.Active;

    /// <summary>Boss mode: the field's other doors close, the bars and the way out show, and the clock runs.</summary>
    public void Start_Boss()
    {
        odm.ob_party.Panel_Btn_Party.Active = odm.ob_party.Panel_Party_Board.Active = false;
        foreach (var door in ClosedDoors)
            if (odm.Hud.Main_Button_board.FindChildByRecursive(door) is { } button)
                button.Active = false;
        odm.ob_mission.Mission_Board.Active = false;
        boss_timer.Active = Btn_Run.Active = Btn_Boss_Per.Active = true;
        bossmon_hp_gauge.Value = BossShare = 1;
        _BossModeEnd = false;
        CancelInvoke(StartTimer);
        InvokeRepeating(StartTimer, 0, Tick);
    }

    /// <summary>One tick of the clock: the fight is lost once it has run half a second past its end.</summary>
    public void StartTimer()
    {
        timer_hp_gauge.Value = boss_hunting_duration / FightSeconds;
        timer_hp_gauge.Label.Text = $"{Math.Max(0, (int)Math.Ceiling(boss_hunting_duration))}초";
        boss_hunting_duration -= Tick;
        if (boss_hunting_duration >= -0.5f)
            return;

        CancelInvoke(StartTimer);
        _BossModeEnd = true;
        odm.Hud.JoyStickUI.Active = false;
        odm.Inven_Mode = true;
        boss_result_panel.ShowFailure(Run._Dungeon == 13 ? SlabFailText : RefundFailText);
    }

    /// <summary>The boss fell at this place of the field: the clock stops, and the kind's settlement starts.</summary>
    public void ClearBoss(float x, float y)
    {
        CancelInvoke(StartTimer);
        odm.Hud.JoyStickUI.Active = false;
        odm.Inven_Mode = true;
        _BossModeEnd = true;
        Restart(
            ref co_BossClear_Coroutine,
            Run._Dungeon switch
            {
                13 => Server_PatternDungeonBossClear,
                12 => Server_DrgDungeonBossClear,
                _ => () => Server_BossClear(x, y),
            }
        );
    }

    /// <summary>The boss's bar for its hit points left of its full, to the whole percent.</summary>
    public void Boss_HP_Graph(BigFloat cr_mon_hp, BigFloat boss_mon_hp)
    {
        var percent = BigFloat.Round(cr_mon_hp * 100 / boss_mon_hp);
        BossShare = (float)(double)percent / 100;
        bossmon_hp_gauge.Value = BossShare;
        bossmon_hp_gauge.Label.Text = $"{Math.Max(0, (double)percent)}%";
    }

    /// <summary>The result of a settled clear, by kind: what came and how many.</summary>
    public void ClearPopup()
    {
        var n = _result_count;
        var (text, picture) = Run._Dungeon switch
        {
            7 => ($"별가루 x{n}", "VEK/Dor_Star"),
            8 => ($"해리의 봉고 x{n}", "onlinedungeon/dt12"),
            9 => ($"백호의 홍시 x{n}", "onlinedungeon/dt15"),
            10 => ($"천하장사의 소시지 x{n}", "onlinedungeon/dt16"),
            11 => ($"황금짱깸뽀 x{n} + 황짬마일리지 : {_result_count_tail}점", "ui/scissors_icon_golden"),
            _ => ($"한나의 달고나 x{n}", "onlinedungeon/dt10"),
        };
        var panel = boss_result_panel;
        if (Run._Dungeon != 7)
            panel.result_grade.Text = "";
        panel.Get_Count.Text = $"x{n}";
        panel.ShowReward(picture, text);
    }

    /// <summary>
    /// Leaves boss mode: a sweep's result only closes and the lobby stays; anything else reloads the scene, which opens
    /// in the lobby with the server's new counts.
    /// </summary>
    public void Btn_Close_Boss()
    {
        if (CloseBossCheck)
            return;
        CloseBossCheck = true;
        odm.loading(1);
        odm.ShowFieldControls(false);
        boss_timer.Active = false;
        Run._Dungeon_Enter = false;
        if (odm.Drg_ClearType == DrgDungeonClearType.Sweep)
            CloseSweep(Drg_boss_result_panel, () => odm.Drg_ClearType = DrgDungeonClearType.Enter);
        else if (odm.Pattern_ClearType == DrgDungeonClearType.Sweep)
            CloseSweep(Pattern_boss_result_panel, () => odm.Pattern_ClearType = DrgDungeonClearType.Enter);
        else
            Run.LoadScene("OnlineDungeon");
    }

    private void CloseSweep(BossResultPanel panel, Action enter)
    {
        odm.loading(2);
        panel.Active = false;
        enter();
        CloseBossCheck = false;
    }

    /// <summary>The run button: out of the fight, as the close button goes.</summary>
    public void Btn_Run_Action() => Btn_Close_Boss();
}

/// <summary>How the result on screen came: from a fight, or from a sweep in the lobby, which closes back to it.</summary>
public enum DrgDungeonClearType
{
    Enter,
    Sweep,
}
