namespace Dorvik.Game;

// The option window: the slot page and the option set shown, the gates of the sets, the row locks and their presets,
// the costs of a draw by the locks, and the totals.
public sealed partial class Online_Dungeon_Pattern_Script
{
    public const int OptionMaxCount = 10;
    public const long InitBit = 100,
        InitCube = 1000,
        InitPcs = 12;
    public const string Unavailable = "이용 불가";

    private static readonly Color PageButton = Rgb(60, 76, 101),
        PageChosen = Rgb(244, 122, 122),
        SetButton = Rgb(56, 69, 90),
        SetChosen = Rgb(65, 122, 212),
        LockedIcon = Rgb(180, 77, 77),
        UnlockedIcon = Rgb(101, 101, 101);

    private static readonly string[] GradeTags =
    [
        "<color=#FFFFFF>",
        "<color=#288C2C>",
        "<color=#84622A>",
        "<color=#D974E5>",
    ];

    private static readonly string[] PresetMessages =
    [
        "일반 등급 이상 옵션이 잠금 되었습니다.",
        "고급 등급 이상 옵션이 잠금 되었습니다.",
        "희귀 등급 이상 옵션이 잠금 되었습니다.",
        "영웅 등급 이상 옵션이 잠금 되었습니다.",
    ];

    private Routine? co_SaveSlot_Coroutine;

    public TabletOptionWindow OptionPanel => field ??= odm.Layers.Popups.Put(new TabletOptionWindow(this));

    public TabletPresetPanel OptionSetting_Panel => field ??= odm.Layers.Popups.Put(new TabletPresetPanel(this));

    /// <summary>The option set shown, 0 to 9.</summary>
    public int CurSelectOptionNumber { get; private set; }

    /// <summary>The locks of the shown set's rows.</summary>
    public bool[] OptionList_Lock { get; } = new bool[TabletRequests.Rows];

    public int Total_LockCount { get; private set; }

    /// <summary>Set while a draw runs: the window's buttons wait.</summary>
    public bool Is_AniPlaying { get; private set; }

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    private PatternOption_DATA ShownCell => PatternOption[odm._SelSlot, CurSelectOptionNumber];

    /// <summary>The rows of both lists: the window's and the quick window's.</summary>
    private IEnumerable<TabletOptionRow[]> RowLists => [OptionPanel.OptionList, FastOptionPanel.FastOptionList];

    /// <summary>0 opens the window; anything else closes it unless a draw runs.</summary>
    public void Open_OptionWindow(int num)
    {
        if (num != 0)
        {
            if (!Is_AniPlaying)
                OptionPanel.Active = false;
            return;
        }
        if (odm._SleepTime)
        {
            alarm_msg(Online_Dungeon_Manager.BackupWindow);
            return;
        }
        Click();
        OptionPanel.ShowInFront();
        // The sixth and seventh pages are bought.
        OptionPanel.SlotLock6.Active = odm.Record.OpenSlotCount < 1;
        OptionPanel.SlotLock7.Active = odm.Record.OpenSlotCount < 2;
        PaintPages(odm._SelSlot);
        OptionLockCheck();
        Select_Option(0);
        Show_Select_OptionLock();
        Show_Property();
    }

    private void PaintPages(int chosen)
    {
        foreach (var (page, button) in OptionPanel.Slot.Index())
            button.Paint = page == chosen ? PageChosen : PageButton;
    }

    /// <summary>Shows page num and makes it the page that counts, for the beads, dolls and ddakji as well.</summary>
    public void Select_Slot(int num)
    {
        Click();
        if (Is_AniPlaying)
            return;
        PaintPages(num);
        odm._SelSlot = num;
        Total_PatternOption_Gop();
        // The board behind the window shows the totals of the page that counts now.
        Show_TotalPatternStat();
        OptionLockCheck();
        Select_Option(0);
        odm.ob_doll.Get_Doll_Power();
        odm.ob_power.Power_Reload();
        Restart(ref co_SaveSlot_Coroutine, SaveSlot);
    }

    public async Routine SaveSlot() => await Server.Send(SettingsRequests.SaveSlot.With(odm._SelSlot));

    /// <summary>Shows option set num when the awakening collection has opened it.</summary>
    public void Select_Option(int num)
    {
        Click();
        if (Is_AniPlaying)
            return;
        if (Pattern_DATA.Pattern_AverCheck() < 2 * num)
        {
            alarm_msg($"각성 컬렉션 {2 * num}성 달성 시 오픈됩니다.");
            return;
        }
        CurSelectOptionNumber = num;
        foreach (var (set, button) in OptionPanel.Left_OptionBtn.Index())
            button.Paint = set == num ? SetChosen : SetButton;
        OptionLockCheck();
        Show_OptionInfo();
        Show_Once_OptionInfo();
    }

    public void Show_Select_OptionLock()
    {
        var lowest = Pattern_DATA.Pattern_AverCheck();
        foreach (var (set, cover) in OptionPanel.SetCovers.Index().Skip(1))
            cover.Active = lowest < 2 * set;
    }

    /// <summary>Locks every row, as each opening and each choice of page or set starts.</summary>
    public void OptionLockCheck()
    {
        for (var row = 0; row < TabletRequests.Rows; row++)
            SetLock(row, true);
        Total_LockCount = TabletRequests.Rows;
    }

    private void SetLock(int row, bool locked)
    {
        OptionList_Lock[row] = locked;
        foreach (var list in RowLists)
            list[row].LockIcon.Color = locked ? LockedIcon : UnlockedIcon;
    }

    public void OptionLock(int num)
    {
        if (Is_AniPlaying)
            return;
        var locked = !OptionList_Lock[num];
        SetLock(num, locked);
        Total_LockCount += locked ? 1 : -1;
        Click();
        Show_Property();
    }

    /// <summary>0 to 3 lock the rows of that grade or better, 10 locks all and 11 unlocks all.</summary>
    public void LockSetting(int num)
    {
        Click();
        if (Is_AniPlaying)
            return;
        Total_LockCount = 0;
        string message;
        if (num is >= 0 and <= 3)
        {
            for (var row = 0; row < TabletRequests.Rows; row++)
            {
                var locked = OptionLockChack(ShownCell.Option_[row]) >= num;
                SetLock(row, locked);
                Total_LockCount += locked ? 1 : 0;
            }
            message = PresetMessages[num];
        }
        else if (num is 10 or 11)
        {
            for (var row = 0; row < TabletRequests.Rows; row++)
                SetLock(row, num == 10);
            Total_LockCount = num == 10 ? TabletRequests.Rows : 0;
            message = num == 10 ? "모든 옵션이 잠금 되었습니다." : "모든 옵션이 잠금해제 되었습니다.";
        }
        else
            return;
        Show_Property();
        alarm_msg_long(message);
        Set_OptionSetting(1);
    }

    public void Set_OptionSetting(int num)
    {
        Click();
        if (Is_AniPlaying)
            return;
        if (num == 0)
            OptionSetting_Panel.ShowInFront();
        else
            OptionSetting_Panel.Active = false;
    }

    /// <summary>The grade of a factor: 0 up to 3 and for what lies in no band, 1 for 4 to 6, 2 for 20 to 40, 3 for 100 to 400.</summary>
    public static int OptionLockChack(BigFloat v) =>
        v > 0 && v < 4 ? 0
        : v > 3 && v < 7 ? 1
        : v > 19 && v < 41 ? 2
        : v > 99 && v < 401 ? 3
        : 0;

    public static string Option_Color(BigFloat v) => GradeTags[OptionLockChack(v)];

    public static string Option_Color_Tail() => "</color>";

    public static string Show_OptionCurPatternStat(int num) => PlainName(num);

    private static string PlainName(int num) => StatOptions.Title(num) ?? "";

    /// <summary>The name that a row shows: for some kinds a dotted one, chosen anew each time.</summary>
    public string Show_OptionCurPatternStat2(int num)
    {
        var draw = Random.Next(10);
        return StatOptions.Dotted(num, draw) ?? PlainName(num);
    }

    public static double NeedPropert(int Property, int locked) => TabletRequests.NeedPropert(Property, locked);

    private BigInt Need(int property) => TabletRequests.NeedAmount(property, Total_LockCount);

    public void Show_Property()
    {
        BigInt[] owned = [odm._My_Bitcoin, odm._my_Jerun, Pattern_DATA.Pattern_Pcs];
        foreach (var texts in new[] { OptionPanel.Option_Property, FastOptionPanel.FastOption_Property })
        foreach (var (i, text) in texts.Index())
            text.Text = GameUtil.num_show(owned[i]);
        if (odm.ob_jerun._FlexTicketMode == 0)
            OptionPanel.FlexText.Text = "x " + GameUtil.num_show(odm._FlexTicket);
        var (bit, cube, pcs) = (Need(1), Need(2), Need(3));
        var free = odm._FlexRemainTT >= 1;
        int[] sizes = [1, 500, 1000];
        var panel = OptionPanel;
        for (var i = 0; i < 3; i++)
        {
            panel.GachaNeed_PcsText[i].Text = GameUtil.num_show(pcs * sizes[i]);
            panel.GachaNeed_CubeText[i].Text = GameUtil.num_show(cube * sizes[i]);
            panel.GachaNeed_BitText[i].Text = free && i > 0 ? "FREE" : GameUtil.num_show(bit * sizes[i]);
            if (Total_LockCount > TabletRequests.Rows - 1)
                panel.GachaNeed_PcsText[i].Text =
                    panel.GachaNeed_CubeText[i].Text =
                    panel.GachaNeed_BitText[i].Text =
                        Unavailable;
        }
        Show_My_Property();
    }

    /// <summary>The flex ticket's line of the window: the time left, or the tickets owned.</summary>
    public void ShowFlexTime(string text)
    {
        OptionPanel.FlexText.Text = text;
        Show_Property();
    }

    public void Show_OptionInfo()
    {
        var panel = OptionPanel;
        for (var k = 1; k <= 9; k++)
        {
            panel.Total_OptionText[k].Text =
                PlainName(k) + " " + GameUtil.num_showD(Total_PatternOption.TotalOption_Power[k]) + "배";
            panel.Cur_OptionText[k].Text = PlainName(k) + GameUtil.num_showD(ShownCell.TotalOption_Power[k]) + "배";
        }
    }

    /// <summary>Writes the shown set's rows into both lists, each leaning or not at random.</summary>
    public void Show_Once_OptionInfo()
    {
        for (var row = 0; row < TabletRequests.Rows; row++)
            foreach (var list in RowLists)
            {
                list[row].Text.Slanted = Random.Next(2) == 1;
                list[row].Text.Text = RowText(row);
            }
    }

    private string RowText(int row)
    {
        var (v, k) = (ShownCell.Option_[row], ShownCell.Option_Num[row]);
        return Option_Color(v) + Show_OptionCurPatternStat2(k) + GameUtil.num_showD(v) + Option_Color_Tail();
    }

    public void Set_OptionHelp()
    {
        Click();
        odm.s_Popup_Scroll.Show(TabletHelp.Options);
    }
}
