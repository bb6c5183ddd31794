namespace Dorvik.Game;

// The board: the nine tablets with their levels and stars, the level-ups that the client makes and reports in one
// save, and the awakening that the server decides.
public sealed partial class Online_Dungeon_Pattern_Script
{
    public const int MAX_AWAKE_LEVEL = 15;
    public const string NoTabletToRaise = "강화 할 석판을 선택해 주세요.";
    public const string AtAwakeCap = "최대 레벨 입니다.\n 각성을 성공하면 최대 레벨이 증가합니다.";
    public const string TooFewPieces = "석판 조각이 부족합니다.";
    public const string Inspection = "석판 던전 점검중 입니다.\n 자세한 사항은 카페 공지사항을 참고해 주세요.";

    /// <summary>The names of the nine stats in the totals, by stat from 1.</summary>
    private static readonly string[] TotalNames =
    [
        "",
        "도르빅 추가 공격력 : ",
        "보스던전 추가공격력 : ",
        "구슬던전 추가공격력 : ",
        "펫사냥 추가공격력 : ",
        "여친 추가 공격력 : ",
        "도르빅코인 추가 획득 : ",
        "골드 추가획득 : ",
        "일반몹 추가대미지 : ",
        "보스몹 추가대미지 : ",
    ];

    /// <summary>Star colours of awakenings 1 to 5, 6 to 10 and 11 to 15.</summary>
    public static readonly Color[] Star_Spr = [Color.Hex(0xFFD84A), Color.Hex(0xFF6A5A), Color.Hex(0xC77DFF)];

    private Routine? co_SAVE_Coroutine,
        co_Awake_Coroutine;

    public long MAX_LEVEL { get; private set; } = MAX_AWAKE_LEVEL * 100;

    public int DUNGEONMAX_STAGE => 1400;

    public TabletBoard Pattern_Board => field ??= odm.Layers.Popups.Put(new TabletBoard(this));

    public TabletLevelUpDialog UpgradePopup => field ??= odm.Layers.Popups.Put(new TabletLevelUpDialog(this));

    public ConfirmDialog UpgradePopupQ =>
        field ??= odm.Layers.Popups.Put(
            new ConfirmDialog("석판 강화", "", Set_Upgread, Exit_UpPopUp, "강화").Named("UpgradePopupQ")
        );

    public TabletAwakeDialog AwakePopup => field ??= odm.Layers.Popups.Put(new TabletAwakeDialog(this));

    /// <summary>The selected tablet, 0 when none.</summary>
    public int Cur_Pattern_Num { get; private set; }

    /// <summary>The batch of the open question: 1 one level, 2 fifty, 3 a hundred.</summary>
    public int LevelUpType { get; private set; }

    /// <summary>Level-ups that the server has not confirmed yet.</summary>
    public bool is_ChangeData { get; private set; }

    /// <summary>Level-ups by tablet since the last confirmed save.</summary>
    public int[] ChangeLV_Log { get; } = new int[10];

    /// <summary>Pieces spent on level-ups since the last confirmed save.</summary>
    public BigInt Use_Pcs_Log { get; private set; }

    /// <summary>What every tablet gains from the lowest awakening among them, for lowest awakenings 1 to 15.</summary>
    public BigFloat[] Coll_DamTmp { get; } =
    [.. Enumerable.Range(1, MAX_AWAKE_LEVEL).Select(a => TabletBalance.Awake_Coll_Power(a))];

    private bool isAwakeTouch,
        isUpgreadeTouch;

    private long Level(int t) => Pattern_DATA.Pattern_Level[t];

    private long Awake(int t) => Pattern_DATA.Pattern_Awake_Level[t];

    private static int Cap(long awake) => (int)(100 * awake + 100);

    /// <summary>0 opens the board, anything else closes it. Boss dungeons have none.</summary>
    public void Open_Pattern_Inven(int num)
    {
        if (Run._Dungeon > 5)
        {
            alarm_msg("보스던전 모드에서는 이용하실 수 없습니다.");
            return;
        }
        Click();
        if (num != 0)
        {
            odm.ShowFieldBehindBoard(true);
            Pattern_Board.Active = false;
            return;
        }
        odm.ShowFieldBehindBoard(false);
        Pattern_Board.ShowInFront();
        Cur_Pattern_Num = 0;
        Pattern_Board.Cur_Stat.Text = "";
        foreach (var button in Pattern_Board.Pattern_)
            button.Selected = false;
        Show_Patt_Info();
        Show_Patt_AwakeStar();
        Show_My_Property();
        Show_TotalPatternStat();
    }

    public void Select_Pattern(int num)
    {
        Cur_Pattern_Num = num;
        Show_CurPatternStat(num);
        foreach (var (i, button) in Pattern_Board.Pattern_.Index())
            button.Selected = i == num - 1;
    }

    public void Show_Patt_Info()
    {
        foreach (var (i, text) in Pattern_Board.Patt_LV_Text.Index())
            text.Text = $"Lv.{Level(i + 1)}";
    }

    public void Show_My_Property()
    {
        Pattern_Board.Patt_Property[0].Text = GameUtil.num_show(Pattern_DATA.Pattern_Pcs);
        Pattern_Board.Patt_Property[1].Text = GameUtil.num_show(odm._my_Jerun);
    }

    public void Show_TotalPatternStat()
    {
        foreach (var (i, text) in Pattern_Board.Total_StatText.Index())
            text.Text = TotalNames[i + 1] + GameUtil.num_showD(Pattern_DATA.Total_Pattern_Power[i + 1]);
    }

    public void Show_CurPatternStat(int num) =>
        Pattern_Board.Cur_Stat.Text =
            (num is >= 1 and <= 9 ? PlainName(num) : "") + GameUtil.num_showD(Pattern_DATA.Pattern_Power[num]);

    /// <summary>How many stars an awakening shows, and in which colour.</summary>
    public static (int Stars, Color Colour) StarsOf(long awake) =>
        (
            awake == 0 ? 0
            : awake % 5 == 0 ? 5
            : (int)(awake % 5),
            Star_Spr[Math.Max(0, (int)(awake - 1) / 5)]
        );

    public void Show_Patt_AwakeStar()
    {
        var board = Pattern_Board;
        for (var t = 1; t <= 9; t++)
        {
            var (stars, colour) = StarsOf(Awake(t));
            foreach (var (i, star) in board.Stars[t - 1].Index())
                (star.Active, star.Color) = (i < stars, colour);
        }
        foreach (var line in board.Coll_Stat)
            line.Color = new Color(113 / 255f, 113 / 255f, 113 / 255f);
        var lowest = Pattern_DATA.Pattern_AverCheck();
        if (lowest != 0)
            board.Coll_Stat[lowest - 1].Color = Color.White;
        board.ShowCollection(lowest);
    }

    /// <summary>0 opens the level-up popup of the selected tablet; anything else closes it and saves.</summary>
    public void SetPattern_LevelUP_Popup(int num)
    {
        if (num != 0)
        {
            UpgradePopup.Active = false;
            Show_Patt_Info();
            PatternSaveData();
            return;
        }
        var t = Cur_Pattern_Num;
        if (t == 0)
        {
            alarm_msg_long(NoTabletToRaise);
            return;
        }
        var popup = UpgradePopup;
        popup.ShowInFront();
        popup.Up_Pattern_.Color = Pattern_Board.Pictures[t - 1].Color;
        Upgrade_Pcs_Text();
        Show_Upgrade_Need_property(t);
        foreach (var (i, star) in popup.Up_Patt_Star.Index())
            (star.Active, star.Color) = (Pattern_Board.Stars[t - 1][i].Active, Pattern_Board.Stars[t - 1][0].Color);
    }

    public void Upgrade_Pcs_Text()
    {
        var level = Level(Cur_Pattern_Num);
        var cost = TabletBalance.LevelNeedPcs(level);
        UpgradePopup.Up_Patt_LV_Text.Text = $"Lv.{level}";
        UpgradePopup.Up_Pop_Material.Text =
            GameUtil.num_show(Pattern_DATA.Pattern_Pcs)
            + (Pattern_DATA.Pattern_Pcs < cost ? $" / <color=#FF0000>{cost}</color>" : $" / {cost}");
    }

    public void Show_Upgrade_Need_property(int t)
    {
        var (level, cap) = ((int)Level(t), Cap(Awake(t)));
        BigInt Sum(int count)
        {
            BigInt sum = 0;
            for (var k = level; k < level + count && k < cap; k++)
                sum += TabletBalance.LevelNeedPcs(k);
            return sum;
        }
        BigInt[] costs = [level != cap ? TabletBalance.LevelNeedPcs(level) : 0, Sum(50), Sum(100)];
        string[] heads = ["+1\n", "+50\n", "+100\n"];
        foreach (var (i, button) in UpgradePopup.Up_Pop_Need_Materials.Index())
            button.Text = heads[i] + (costs[i] == 0 ? "MAX" : GameUtil.num_show(costs[i]) + "개");
        UpgradePopup.Up_Pop_NextAwakeInfoText.Text =
            cap - level != 0 ? $"다음 각성 까지 남은 레벨 : {cap - level}" : "";
    }

    /// <summary>Asks whether to raise the selected tablet by 1, up to 50 or up to 100 levels.</summary>
    public void Set_UpPopUp(int Type)
    {
        LevelUpType = Type;
        var t = Cur_Pattern_Num;
        var (level, cap) = ((int)Level(t), Cap(Awake(t)));
        int? count = Type switch
        {
            1 => 1,
            2 => Math.Min(50, cap - level),
            3 => Math.Min(100, cap - level),
            _ => null,
        };
        if (level < cap && count is { } n)
        {
            UpgradePopupQ.Question.Text =
                $"석판을 {n}회 강화 하시겠습니까?\n(재화 부족시 보유한 만큼만 레벨업 됩니다.)";
            UpgradePopupQ.ShowInFront();
        }
        else
            alarm_msg_long(AtAwakeCap);
    }

    public void Set_Upgread()
    {
        if (isUpgreadeTouch)
            return;
        isUpgreadeTouch = true;
        switch (LevelUpType)
        {
            case 1:
                Pattern_LevelUP();
                break;
            case 2:
                Pattern_LevelUP_50();
                break;
            case 3:
                Pattern_LevelUP_100();
                break;
        }
        UpgradePopupQ.Active = false;
    }

    public void Exit_UpPopUp() => UpgradePopupQ.Active = false;

    public void Pattern_LevelUP() => LevelUps(1);

    public void Pattern_LevelUP_50() => LevelUps(50);

    public void Pattern_LevelUP_100() => LevelUps(100);

    /// <summary>Raises the selected tablet step by step until the count is reached or a step is refused.</summary>
    private void LevelUps(int count)
    {
        Invoke(uptouch, 0.5);
        var t = Cur_Pattern_Num;
        if (t == 0)
        {
            alarm_msg_long(NoTabletToRaise);
            return;
        }
        var raised = 0;
        while (raised < count)
        {
            if (LevelStep(t) is { } refusal)
            {
                alarm_msg_long(refusal);
                break;
            }
            raised++;
        }
        if (raised == 0)
            return;
        Show_Upgrade_Need_property(t);
        Pattern_DATA.SetPatternPower();
        Show_TotalPatternStat();
        Show_CurPatternStat(t);
        Pattern_Board.Patt_LV_Text[t - 1].Text = $"Lv.{Level(t)}";
        Upgrade_Pcs_Text();
    }

    /// <summary>One level of tablet t, or why not.</summary>
    private string? LevelStep(int t)
    {
        var level = Level(t);
        if (level >= MAX_LEVEL)
            return "최대 레벨 입니다.\n 다음 레벨 확장은 업데이트 예정입니다.";
        if (level + 1 > Cap(Awake(t)))
            return AtAwakeCap;
        var cost = TabletBalance.LevelNeedPcs(level);
        if (cost > Pattern_DATA.Pattern_Pcs)
            return TooFewPieces;
        Pattern_DATA.Pattern_Pcs -= cost;
        Pattern_DATA.Pattern_Level[t] = level + 1;
        Show_My_Property();
        is_ChangeData = true;
        ChangeLV_Log[t]++;
        Use_Pcs_Log += cost;
        return null;
    }

    public void uptouch() => isUpgreadeTouch = false;

    public void awtouch() => isAwakeTouch = false;

    /// <summary>Sends the level-ups not yet confirmed; a save still under way is dropped for this one.</summary>
    public void PatternSaveData()
    {
        if (is_ChangeData)
            Restart(ref co_SAVE_Coroutine, () => SavePatternData(0));
    }

    private Request TabletForm(Operation operation, int cate) =>
        operation.With(
            cate,
            Pattern_DATA.Pattern_Level[1..],
            Pattern_DATA.Pattern_Awake_Level[1..],
            Pattern_DATA.Pattern_Pcs,
            ChangeLV_Log[1..],
            Use_Pcs_Log
        );

    public async Routine SavePatternData(int cate)
    {
        // Level-ups made while the save is under way are not in it: a confirmation clears only what it carried.
        var (sentLevels, sentPieces) = (ChangeLV_Log.ToArray(), Use_Pcs_Log);
        var reply = await Server.Send(TabletForm(TabletRequests.PATTERN_DATA_SAVE, cate));
        if (TabletCommonReplies(reply))
            return;
        if (!reply.Is(Words.Ok))
            return;
        odm.loading(0);
        Use_Pcs_Log -= sentPieces;
        for (var t = 0; t < ChangeLV_Log.Length; t++)
            ChangeLV_Log[t] -= sentLevels[t];
        is_ChangeData = ChangeLV_Log.Any(steps => steps != 0);
        odm.ob_power.Power_Reload();
    }

    /// <summary>
    /// The replies that both tablet requests take alike: a failed connection leaves the dungeon, and another login,
    /// the backup or the inspection end the game, as an error does for the awakening. True if the reply was one of these.
    /// </summary>
    private bool TabletCommonReplies(Reply reply, bool awakening = false)
    {
        if (odm.DungeonCommonReplies(reply))
            return true;
        // The save takes an error as any other failure: its logs wait for the next save.
        if (!reply.Is(Words.Sleep, PatternDungeonRequests.ServerDown) && !(awakening && reply.Is(Words.Error)))
            return false;
        if (reply.Is(PatternDungeonRequests.ServerDown))
            alarm_msg_long(Inspection);
        odm.loading(0);
        odm.OTHER_LOGIN();
        if (awakening)
            Invoke(awtouch, 0.5);
        return true;
    }

    /// <summary>Saves what is pending, then opens the awakening of the selected tablet when it stands at its cap.</summary>
    public void Set_AwakePopup()
    {
        PatternSaveData();
        var t = Cur_Pattern_Num;
        if (t == 0)
        {
            alarm_msg_long("각성 할 석판을 선택해 주세요.");
            return;
        }
        var awake = Awake(t);
        if (awake >= MAX_AWAKE_LEVEL)
            alarm_msg_long("최대 각성 입니다. MAX 확장은 업데이트 예정입니다.");
        else if (Level(t) != Cap(awake))
            alarm_msg_long("석판의 레벨이 부족합니다.");
        else
        {
            var popup = AwakePopup;
            popup.Awake_Material[0].Text = $"{TabletBalance.AwakeNeedPcs(awake)} 개";
            popup.Awake_Material[1].Text = $"{TabletBalance.AwakeNeedPcs2(awake)} 개";
            popup.Awake_Material[2].Text = $"성공 확률 : {TabletBalance.AwakePer(awake)}%";
            popup.ShowInFront();
        }
    }

    public void PatternAwakeData()
    {
        if (isAwakeTouch)
            return;
        odm.loading(1);
        isAwakeTouch = true;
        Restart(ref co_Awake_Coroutine, () => PatternAwake(Cur_Pattern_Num));
    }

    public void Exit_AwakePopup() => AwakePopup.Active = false;

    public async Routine PatternAwake(int cate)
    {
        var (t, awake) = (cate, Awake(cate));
        var reply = await Server.Send(TabletForm(TabletRequests.PATTERN_AWAKE, cate));
        if (reply.Failed)
        {
            odm.DungeonCommonReplies(reply);
            return;
        }
        if (TabletCommonReplies(reply, awakening: true))
            return;
        odm.loading(0);
        Invoke(awtouch, 0.5);
        switch (reply.Text)
        {
            case TabletRequests.Lack:
                alarm_msg_long("필요 재화가 부족 합니다.");
                break;
            case TabletRequests.Max:
                alarm_msg_long("최대 각성 입니다.\n 다음 각성 레벨은 업데이트 예정입니다.");
                break;
            case Words.Ok:
                PayAwakening(awake);
                Pattern_DATA.Pattern_Awake_Level[t] = awake + 1;
                alarm_msg_long("각성에 성공 하였습니다.");
                AwakePopup.Active = false;
                Pattern_DATA.SetPatternPower();
                Show_TotalPatternStat();
                Show_CurPatternStat(t);
                Upgrade_Pcs_Text();
                Show_Patt_AwakeStar();
                Show_My_Property();
                odm.ob_power.Power_Reload();
                Show_Select_OptionLock();
                break;
            case TabletRequests.Fail:
                PayAwakening(awake);
                AwakePopup.Active = false;
                alarm_msg_long("각성에 실패 하였습니다.");
                Show_My_Property();
                break;
        }
    }

    private void PayAwakening(long awake)
    {
        Pattern_DATA.Pattern_Pcs -= TabletBalance.AwakeNeedPcs(awake);
        odm._my_Jerun -= TabletBalance.AwakeNeedPcs2(awake);
    }

    public void Btn_Pattern_Help()
    {
        Click();
        odm.s_Popup_Scroll.Show(TabletHelp.Text(Coll_DamTmp));
    }
}
