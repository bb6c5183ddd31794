namespace Dorvik.Game;

/// <summary>
/// The lobby: one of ten channels, one of fourteen dungeon kinds and a floor of that kind, the boss modes, the sound,
/// and the way in. Every choice is stored, so the next visit opens where the last one ended.
/// </summary>
public sealed partial class Online_Dungeon_Lobby_Script : GameScript
{
    public const int PatternDungeon = 13;
    public const int DragonDungeon = 12;

    public const string NoFurtherDown = "더 이상 이동할 수 없습니다";

    private static readonly BigFloat FieldScale = BigFloat.Parse("1" + new string('0', 44));
    private static readonly BigFloat BossScale = BigFloat.Parse("1" + new string('0', 224));

    /// <summary>Where each kind keeps its floor and how high it goes; kinds 1 to 5 share the first.</summary>
    private static readonly (string Key, int Top)[] Tracks =
    [
        ("bead_stage", 1500),
        ("boss_stage", 1500),
        ("boss_stage2", 467),
        ("boss_stage3", 149),
        ("boss_stage4", 69),
        ("boss_stage5", 1800),
        ("dra_bead_stage", 1200),
        ("pattern_bead_stage", 1400),
        ("boss_stage6", 1500),
    ];

    private readonly Online_Dungeon_Manager odm;

    /// <summary>The floors of the kinds above 5, by track; the field kinds' floor is the run's own.</summary>
    private readonly int[] floors = [.. Tracks.Select(_ => 1)];

    public Online_Dungeon_Lobby_Script(Online_Dungeon_Manager odm)
        : base(odm)
    {
        this.odm = odm;
        Hold = new HeldRepeat(this);
        p_Lobby_Panel = odm.Layers.Lobby.Add(new LobbyPanel(odm, this));
        odm.ob_box.On(BoxCode.Boss50, Btn_Boss_Flex_On);
        odm.ob_box.On(BoxCode.Boss500, Btn_Boss_Flex500_On);
    }

    public LobbyPanel p_Lobby_Panel { get; }

    /// <summary>The repeat of a held floor button.</summary>
    public HeldRepeat Hold { get; }

    public bool merging_jar => Hold.merging_jar;

    public Label txt_GoldDungeonPlay => p_Lobby_Panel.txt_GoldDungeonPlay;

    private static int TrackOf(int kind) =>
        kind switch
        {
            <= 5 => 0,
            6 or 7 => 1,
            14 => 8,
            _ => kind - 6,
        };

    /// <summary>The top floor of a kind.</summary>
    public static int TopFloor(int kind) => Tracks[TrackOf(kind)].Top;

    public int MAX_STAGE => Tracks[0].Top;

    public int Boss_Stage => floors[1];

    public int Dra_Bead_Stage => floors[TrackOf(DragonDungeon)];

    /// <summary>
    /// The slab dungeon's floor: the lobby's until the server's counters bring the one that it keeps. While the slab
    /// dungeon is chosen it is the floor in play, so that the way in and the label never name two floors.
    /// </summary>
    public int Pattern_Bead_Stage
    {
        get => floors[TrackOf(PatternDungeon)];
        set
        {
            floors[TrackOf(PatternDungeon)] = value;
            if (Run._Dungeon == PatternDungeon)
                Run._Floor = value;
        }
    }

    /// <summary>The floor of the chosen kind: the run's own for the field kinds, the kind's track for the others.</summary>
    private int KindFloor
    {
        get => Run._Dungeon <= 5 ? Run._Floor : floors[TrackOf(Run._Dungeon)];
        set
        {
            if (Run._Dungeon > 5)
                floors[TrackOf(Run._Dungeon)] = value;
            Run._Floor = value;
        }
    }

    /// <summary>Reads where the last visit ended; the floors of a first visit are stored as 1.</summary>
    public void OnStart()
    {
        var (stored, run) = (Stage.Settings, Run);
        odm._Channel = stored.GetInt("bead_channel");
        run._Dungeon = stored.GetInt("bead_dungeon");
        run._Floor = stored.GetInt("bead_stage");
        p_Lobby_Panel.ShowStageButtons(true);
        for (var track = 1; track < Tracks.Length; track++)
        {
            floors[track] = stored.GetInt(Tracks[track].Key);
            if (floors[track] == 0)
                Store(Tracks[track].Key, floors[track] = 1);
        }
        p_Lobby_Panel.ShowKindButtons(0);
        if (stored.GetInt("Boss500") == 1)
            Btn_Boss_Flex500_On();
        else if (stored.GetInt("Boss50") == 1)
            Btn_Boss_Flex_On();
        (odm._Channel, run._Dungeon, run._Floor) = (
            odm._Channel < 1 ? 1 : odm._Channel,
            run._Dungeon < 1 ? 1 : run._Dungeon,
            run._Floor < 1 ? 1 : run._Floor
        );

        p_Lobby_Panel.ChooseChannel(odm._Channel);
        p_Lobby_Panel.ChooseKind(run._Dungeon);
        WriteLocation();
        p_Lobby_Panel.ShowKindButtons(run._Dungeon);
        if (run._Dungeon is DragonDungeon or PatternDungeon)
            p_Lobby_Panel.ShowTopPanel(run._Dungeon);
        ShowKindPanel();
        if (run._Dungeon > 5)
            run._Floor = floors[TrackOf(run._Dungeon)];
        WriteFloor(LabelWrite.Start);
        PrintHitPoints();

        odm._Sound = stored.GetInt("Dungeon_Sound") != -1;
        p_Lobby_Panel.img_Sound.Picture = odm.ob_party.Panel_Btn_Sound.Icon.Picture = odm._Sound
            ? "onlinedungeon/sound_on"
            : "onlinedungeon/sound_off";
        p_Lobby_Panel.ShiftForBosses(run._Dungeon);
    }

    /// <summary>Chooses channel n, 1 to 10.</summary>
    public void Btn_Channel_Select(int n)
    {
        odm.PlayClip(0, 0.2f);
        p_Lobby_Panel.ChooseChannel(n);
        odm._Channel = n;
        WriteLocation();
        Store("bead_channel", n);
    }

    /// <summary>Chooses dungeon kind n, 1 to 14, on the floor that the kind kept.</summary>
    public void Btn_Dungeon_Select(int n)
    {
        odm.PlayClip(1, 0.2f);
        ShowKind(n);
        Store("bead_dungeon", n);
        WriteLocation();
    }

    /// <summary>
    /// Shows the kind and the floor in play as the lobby would after choosing them: the kind's buttons, panel, label and
    /// hit points. The slab dungeon's floor is always the one that the server keeps.
    /// </summary>
    public void Refresh()
    {
        var floor = Run._Dungeon == PatternDungeon ? Pattern_Bead_Stage : Run._Floor;
        ShowKind(Run._Dungeon);
        KindFloor = floor;
        WriteLocation();
        ShowKindPanel();
        WriteFloor(LabelWrite.Chosen);
        PrintHitPoints();
    }

    private void ShowKind(int n)
    {
        var panel = p_Lobby_Panel;
        panel.ShowStageButtons(true);
        panel.ChooseKind(n);
        panel.ShowTopPanel(0);
        panel.ShowKindButtons(0);
        Run._Dungeon = n;
        Hold.Stop();
        if (n <= 5)
        {
            Run._Floor = Stage.Settings.GetInt("bead_stage");
            if (Run._Floor == 0)
                Store("bead_stage", Run._Floor = 1);
        }
        else
            Run._Floor = floors[TrackOf(n)];
        panel.ShowKindButtons(n);
        panel.ShowTopPanel(n);
        ShowKindPanel();
        WriteFloor(LabelWrite.Chosen);
        PrintHitPoints();
    }

    /// <summary>1 one floor down, 2 one up; any other code only rewrites the hit points.</summary>
    public void Floor_Move(int sc) => MoveFloor(sc, 1);

    /// <summary>1 a hundred floors down, 2 a hundred up, no further than the first and the top floor.</summary>
    public void Floor_Move_100(int sc) => MoveFloor(sc, 100);

    private void MoveFloor(int sc, int by)
    {
        odm.PlayClip(0);
        var (kind, floor) = (Run._Dungeon, KindFloor);
        int moved;
        if (sc == 2)
        {
            if (Run._Floor >= TopFloor(kind))
            {
                odm.alarm_msg(kind > 5 ? "추가 층수는 업데이트 예정입니다." : "마지막 스테이지 입니다");
                PrintHitPoints();
                return;
            }
            moved = by == 1 ? floor + 1 : Math.Min(floor + by, TopFloor(kind));
        }
        else if (sc == 1)
        {
            if (floor < 2)
            {
                odm.alarm_msg(NoFurtherDown);
                PrintHitPoints();
                return;
            }
            moved = by == 1 ? floor - 1 : Math.Max(floor - by, 1);
        }
        else
        {
            PrintHitPoints();
            return;
        }

        KindFloor = moved;
        WriteFloor(LabelWrite.Moved);
        Store(Tracks[TrackOf(kind)].Key, moved);
        if (kind == DragonDungeon)
            ShowDrgLobby();
        if (kind == PatternDungeon)
            ShowPatternLobby();
        PrintHitPoints();
    }

    /// <summary>The hold of a one-floor button: half a second after the press a floor a frame, while it is held.</summary>
    public void merge_jar_c(int code) => StartHold(() => Floor_Move(code));

    /// <summary>The hold of a hundred-floor button.</summary>
    public void merge_jar_c2(int code) => StartHold(() => Floor_Move_100(code));

    /// <summary>A hold ends by itself after this many steps, as if the button were let go.</summary>
    public const int RepeatBound = 3000;

    private void StartHold(Action move)
    {
        var left = RepeatBound;
        Hold.Start(
            () =>
            {
                move();
                if (--left > 0)
                    return true;
                Hold.Stop();
                return false;
            },
            RepeatBound
        );
    }

    /// <summary>The enter buttons: a few refusals of the lobby's own, then the manager's entry.</summary>
    public void Btn_Dungeon_Enter()
    {
        odm.PlayClip(12);
        if (odm._SleepTime)
        {
            odm.alarm_msg(Online_Dungeon_Manager.BackupWindow);
            return;
        }
        if (merging_jar)
            return;
        var (kind, floor) = (Run._Dungeon, Run._Floor);
        if (kind <= 5)
        {
            var always = odm.ob_power._QQ_Per > 999;
            if (floor < 500 && always)
            {
                odm.alarm_msg("500층 미만은 쿵쿵타 확률 100%시 입장 불가능합니다.");
                return;
            }
            if (floor >= 500 && !always)
            {
                odm.alarm_msg("500층 이상은 쿵쿵타 확률 100%시 입장 가능합니다.");
                return;
            }
        }
        if (kind == PatternDungeon)
            odm.Btn_Pattern_Enter();
        else
            odm.Dungeon_Enter();
    }

    public void Btn_Sound() => odm.ob_party.Btn_Sound();

    /// <summary>The x50 switch: asks before it turns the mode on, and turns it off at once.</summary>
    public void Btn_Boss_Flex() => SwitchBossMode(50, odm._Boss_Flex, BoxCode.Boss50, p_Lobby_Panel._Boss_Flex_Img);

    public void Btn_Boss_Flex500() =>
        SwitchBossMode(500, odm._Boss_Flex500, BoxCode.Boss500, p_Lobby_Panel._Boss_Flex500_Img);

    private void SwitchBossMode(int times, bool on, int boxCode, Image marker)
    {
        if (!on)
        {
            odm.ob_box.Box(
                $"보스던전 x{times} 모드를 사용하시겠습니까?\n※ 주의 : 보스던전 티켓이 {times}장 소비되며\n획득된 아이템도 {times}배 지급됩니다.(보스던전만 해당)",
                "사용",
                "취소",
                boxCode
            );
            return;
        }
        if (times == 50)
            odm._Boss_Flex = false;
        else
            odm._Boss_Flex500 = false;
        marker.Active = false;
        txt_Boss_Ticket.Text = "x1";
        Store($"Boss{times}", 0);
    }

    /// <summary>The x50 mode on, and the x500 mode off: one of the two at most.</summary>
    public void Btn_Boss_Flex_On() => SetBossMode(x50: true);

    public void Btn_Boss_Flex500_On() => SetBossMode(x50: false);

    private void SetBossMode(bool x50)
    {
        (odm._Boss_Flex, odm._Boss_Flex500) = (x50, !x50);
        (p_Lobby_Panel._Boss_Flex_Img.Active, p_Lobby_Panel._Boss_Flex500_Img.Active) = (x50, !x50);
        txt_Boss_Ticket.Text = x50 ? "x50" : "x500";
        Stage.Settings.Set("Boss50", x50 ? 1 : 0);
        Store("Boss500", x50 ? 0 : 1);
    }

    /// <summary>The boss mode: "x1", "x50" or "x500".</summary>
    public Label txt_Boss_Ticket => p_Lobby_Panel.txt_Boss_Ticket;

    public string dungeon_name(int dc) => odm.Get_Dungeon_Name(dc);

    /// <summary>The boss of the chosen dungeon and floor, as the field's monster meets it.</summary>
    public BigFloat BossMob_GET_HP() => DungeonHitPoints.BossMob_GET_HP(Run._Dungeon, Run._Floor);

    public BigFloat Mob_GET_HP() => DungeonHitPoints.Mob_Get_HP_New(Run._Floor);

    public BigFloat Mob_GET_HP2() => DungeonHitPoints.Mob_Get_HP_New2(Run._Floor);

    /// <summary>The hit points of the chosen floor's monsters, on the scale of the dungeon's powers.</summary>
    private void PrintHitPoints()
    {
        switch (Run._Dungeon)
        {
            case DragonDungeon:
                Print_Dra_Bead_Now_Mob_HP();
                break;
            case PatternDungeon:
                Print_Pattern_Bead_Now_Mob_HP();
                break;
            default:
                Print_Now_Mob_HP();
                break;
        }
    }

    public void Print_Now_Mob_HP()
    {
        var floor = Run._Floor;
        p_Lobby_Panel.test_damage.Text =
            Run._Dungeon <= 5
                ? $"{floor}층 일반몹 체력 : {GameUtil.num_showD((floor < 1101 ? Mob_GET_HP() : Mob_GET_HP2()) * FieldScale)}"
                : BossLine(BossMob_GET_HP());
    }

    public void Print_Dra_Bead_Now_Mob_HP() =>
        p_Lobby_Panel.test_damage.Text = BossLine(DungeonHitPoints.DraBossMob_GET_HP(Run._Floor));

    public void Print_Pattern_Bead_Now_Mob_HP() =>
        p_Lobby_Panel.test_damage.Text = BossLine(DungeonHitPoints.PatternBossMob_GET_HP(Run._Floor));

    private string BossLine(BigFloat hp) => $"{Run._Floor}층 보스몹 체력 : {GameUtil.num_showD(hp * BossScale)}";

    /// <summary>Which operation writes the floor label: its red depends on it for a few kinds.</summary>
    private enum LabelWrite
    {
        Start,
        Chosen,
        Moved,
    }

    private void WriteFloor(LabelWrite by)
    {
        var kind = Run._Dungeon;
        if (kind <= 5)
        {
            p_Lobby_Panel.txt_Floor.Text = $"{Run._Floor}층";
            return;
        }
        var deep = kind switch
        {
            6 or 7 => false,
            12 or 13 => by == LabelWrite.Start,
            14 => by == LabelWrite.Chosen,
            _ => true,
        };
        p_Lobby_Panel.txt_Floor.Text = $"{(deep ? "<color=#FF2525>" : "<color=#FF553E>")}{Run._Floor}층</color>";
    }

    private void WriteLocation() =>
        p_Lobby_Panel.location.Text = $"{odm._Channel}채널 <color=#CCFF3E>{dungeon_name(Run._Dungeon)}</color>";

    /// <summary>The property line and the panels of the dragon-bead and slab dungeons.</summary>
    private void ShowKindPanel()
    {
        var kind = Run._Dungeon;
        odm.Intro_PropertyText_Img.Active = kind is DragonDungeon or PatternDungeon;
        if (kind == DragonDungeon)
            ShowDrgLobby();
        if (kind == PatternDungeon)
        {
            p_Lobby_Panel.ShowStageButtons(false);
            ShowPatternLobby();
        }
    }

    private void Store(string key, int value)
    {
        Stage.Settings.Set(key, value);
        Stage.Settings.Save();
    }
}
