using Dorvik.Balance;

namespace Dorvik.Game;

// The option board: the pattern's pages, the types of a page and their twelve options, coloured by grade, with the
// products, the page's totals and its set bonuses. Choosing a page makes it the one in use, in every scene.
public sealed partial class ddak_manager
{
    /// <summary>Panel codes: the board, and its two helps over it.</summary>
    public const int OptionBoardCode = 100,
        OptionHelp1Code = 106,
        OptionHelp2Code = 107;

    private static readonly Color SlotPlain = Rgb(60, 76, 101),
        SlotChosen = Rgb(244, 122, 122),
        TypePlain = Rgb(40, 81, 82),
        TypeChosen = Rgb(71, 143, 185);

    /// <summary>The stats' titles on the board, from stat 1.</summary>
    private static readonly string[] StatTitles =
    [
        "도르빅 추가 공격력 x",
        "보스던전 추가 공격력 x",
        "구슬던전 추가 공격력 x",
        "펫사냥 추가 공격력 x",
        "여친 추가 공격력 x",
        "도르빅코인 추가 획득 x",
        "골드 추가 획득 x",
        "일반몹 추가 대미지 x",
        "보스몹 추가 대미지 x",
    ];

    /// <summary>The colour tag that opens an option's text, by grade.</summary>
    private static readonly string[] GradeTags =
    [
        "<color=#FFFFFF>",
        "<color=#288C2C>",
        "<color=#84622A>",
        "<color=#D974E5>",
    ];

    public OptionBoard DDak_Option_Panel { get; private set; } = null!;

    public Dialog Help1 { get; private set; } = null!;

    public Dialog Help2 { get; private set; } = null!;

    /// <summary>While an option draw or a stone production is out: the pages and the back key wait for it.</summary>
    public bool Is_AniPlaying { get; set; }

    /// <summary>The type shown, from 0; it stays chosen until the scene ends.</summary>
    public int CurLeftSelectOptionNumber { get; private set; }

    private Routine? co_SaveSlot;

    private void SetUpOptions()
    {
        DDak_Option_Panel = Layers.Panels.Put(new OptionBoard(this));
        OnPanel(OptionBoardCode, null, () => Set_DDak_Option_Panel(0));
        Help1 = Layers.Popups.Put(new OptionHelp(() => SetHelp1(0)));
        OnPanel(OptionHelp1Code, null, () => SetHelp1(0));
        Help2 = Layers.Popups.Put(new OptionGradeHelp(() => SetHelp2(0)));
        OnPanel(OptionHelp2Code, null, () => SetHelp2(0));
        PaintTypes();
        SetUpOptionDraws();
    }

    public void Btn_Option() => Set_DDak_Option_Panel(1);

    /// <summary>1 opens the board on the page in use, which is saved again; anything else closes it.</summary>
    public void Set_DDak_Option_Panel(int num)
    {
        play_clip(0);
        if (num != 1)
        {
            DDak_Option_Panel.Active = false;
            SetMode(0);
            return;
        }
        DDak_Option_Panel.ShowInFront();
        Show_MyProperty();
        Select_Slot(_SelSlot);
        Show_TypeStat();
        SetMode(OptionBoardCode);
    }

    /// <summary>The locks of the pages beyond the first five: one page opened lifts the sixth's, two the seventh's too.</summary>
    private void SlotLocks(int opened)
    {
        DDak_Option_Panel.SlotLock6.Active = opened < 1;
        DDak_Option_Panel.SlotLock7.Active = opened < 2;
    }

    /// <summary>Makes a page the one in use: its totals count, and the bead server keeps the choice for every scene.</summary>
    public void Select_Slot(int num)
    {
        play_clip(0);
        if (Is_AniPlaying)
            return;
        foreach (var (page, button) in DDak_Option_Panel.Slot.Index())
            button.Paint = page == num ? SlotChosen : SlotPlain;
        _SelSlot = num;
        Total_DDakOption.SetPageTotal(DDakOption, num);
        ShowPageTotals();
        Show_TypeStat();
        Restart(ref co_SaveSlot, SaveSlot);
    }

    /// <summary>The page choice, unread: the next load brings the server's.</summary>
    public async Routine SaveSlot() => await Server.Send(SettingsRequests.SaveSlot.With(_SelSlot));

    public void OptionPanel_LeftBtn(int num)
    {
        play_clip(0);
        CurLeftSelectOptionNumber = num;
        PaintTypes();
        Show_TypeStat();
    }

    private void PaintTypes()
    {
        foreach (var (type, button) in DDak_Option_Panel.DDak_Option_LeftType.Index())
            button.Paint = type == CurLeftSelectOptionNumber ? TypeChosen : TypePlain;
    }

    public void Show_MyProperty()
    {
        long[] counts = [ddak_pcs_r[9], ddak_pcs_b[9], ddak_pcs_s[3], DDak_Bit, DDak_Cube, DDak_Stone];
        foreach (var (index, count) in counts.Index())
            DDak_Option_Panel.MyProperyText[index].Text = GameUtil.num_show(count) + "개";
    }

    /// <summary>The chosen type's options, its products and the page's set bonuses; the page totals stay as they are.</summary>
    public void Show_TypeStat()
    {
        var (set, total, board) = (
            DDakOption[_SelSlot, CurLeftSelectOptionNumber],
            Total_DDakOption,
            DDak_Option_Panel
        );
        foreach (var (k, label) in board.TypeOptionText.Index())
            label.Text =
                Option_Color(set.Option_[k], set.Option_Num[k])
                + Show_OptionCurPatternStat(set.Option_Num[k])
                + GameUtil.num_showD(set.Option_[k])
                + "배"
                + Option_Color_Tail();
        foreach (var (index, label) in board.Type_TotalOptionText.Index())
            label.Text =
                Show_OptionCurPatternStat(index + 1) + GameUtil.num_showD(set.TotalOption_Power[index + 1]) + "배";
        string[] bonuses = ["고급 버프 : ", "희귀 버프 : ", "영웅 버프 : "];
        foreach (var (index, label) in board.Coll_Buff_Text.Index())
            label.Text = bonuses[index] + GameUtil.num_showD(total.TotalBuff_Power[index + 1]) + " 배";
    }

    /// <summary>The page's total of every stat, set bonuses included.</summary>
    private void ShowPageTotals()
    {
        foreach (var (index, label) in DDak_Option_Panel.All_TotalOptionText.Index())
            label.Text =
                Show_OptionCurPatternStat(index + 1)
                + GameUtil.num_showD(Total_DDakOption.TotalOption_Power[index + 1])
                + "배";
    }

    /// <summary>A stat's title on the board; none for a stat that does not exist.</summary>
    public static string? Show_OptionCurPatternStat(int num) => num is >= 1 and <= 9 ? StatTitles[num - 1] : null;

    /// <summary>The colour tag of an option's grade.</summary>
    public static string Option_Color(BigFloat stat, int Optionnum) => GradeTags[SetOptionRank(stat, Optionnum)];

    public static string Option_Color_Tail() => "</color>";

    /// <summary>The grade of an option, as every holder of the pattern grades it.</summary>
    public static int SetOptionRank(BigFloat stat, int Optionnum) => DDakOptionBalance.SetOptionRank(stat, Optionnum);

    public void SetHelp1(int num) => ShowHelp(Help1, num, OptionHelp1Code);

    public void SetHelp2(int num) => ShowHelp(Help2, num, OptionHelp2Code);

    private void ShowHelp(Dialog help, int num, int code)
    {
        if (num == 1)
            help.ShowInFront();
        else
            help.Active = false;
        SetMode(num == 1 ? code : OptionBoardCode);
    }

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
