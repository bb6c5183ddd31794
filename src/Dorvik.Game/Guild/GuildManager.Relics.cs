namespace Dorvik.Game;

// The family relics (left button 3): every member reads them, the master or vice master raises them with the family's
// rubies, one, ten or fifty steps at a time.
public sealed partial class GuildManager
{
    /// <summary>Where the left menu's lists lie: beside it, in the board's place.</summary>
    public static readonly Insets ListRoom = (350, 200, 30, 140);

    public RelicPanel p_ArtList { get; private set; } = null!;

    /// <summary>The step mode: ten or fifty steps a request, never both; neither is one step.</summary>
    public bool _Art_10_Upgrade { get; private set; }
    public bool _Art_50_Upgrade { get; private set; }

    private Routine? co_GUILD_ART_UPGRADE_Coroutine;

    private string MembersAndPlaces => $"{m_Guild_NowUser}/{m_Guild_MaxUser}";

    private int ArtSteps =>
        _Art_50_Upgrade ? 50
        : _Art_10_Upgrade ? 10
        : 1;

    private void SetUpRelics()
    {
        p_ArtList = Layers.Panels.Put(new RelicPanel(this));
        AllPanelsClosing += () => p_ArtList.Active = false;
        BoardShowing += () => p_ArtList.Active = false;
        // A place bought from the panel shows with the goods that paid for it.
        GoodsShown += () => p_ArtList.t_Art_Family_MaxUser.Text = MembersAndPlaces;
        OnBox(2, () => Restart(ref co_GUILD_ART_UPGRADE_Coroutine, GUILD_ART_UPGRADE_Coroutine));
    }

    /// <summary>Left button 3: the relic panel in the board's place.</summary>
    public void Btn_Open_Art_List()
    {
        if (m_Guild_My_Master >= 4)
        {
            alarm_msg("권한이 없습니다.");
            return;
        }
        if (!ClickGuard())
            return;
        OpenLeftList(3, p_ArtList);
        Reload_Art_Ment();
    }

    /// <summary>A list of the left menu in the board's place: the board, the other lists and the attendance go.</summary>
    private void OpenLeftList(int button, Node list)
    {
        BoardShowing?.Invoke();
        Board.ShowBoardView(false);
        Button_Color_Left_SixButton(button);
        list.ShowInFront();
    }

    public void Reload_Art_Ment()
    {
        p_ArtList.t_Art_Family_MaxUser.Text = MembersAndPlaces;
        foreach (var (i, row) in p_ArtList.Rows.Index())
            row.Ment.Text = FamilyRelics.BonusLine(i + 1, m_Art_Lv[i + 1]);
        Reset_RubyVal(ArtSteps);
    }

    /// <summary>The price captions for so many steps a request, at each relic's current price.</summary>
    public void Reset_RubyVal(int num)
    {
        foreach (var (i, row) in p_ArtList.Rows.Index())
        {
            var relic = i + 1;
            var price = (long)num * Need_Ruby_Val(relic);
            row.Price.Text =
                FamilyRelics.AtCap(relic, m_Art_Lv[relic]) ? "MAX"
                : price > 9_999 ? GameUtil.num_show(price)
                : $"{price}";
        }
    }

    public int Need_Ruby_Val(int Art_Type) =>
        FamilyRelics.StepPrice(Art_Type, Art_Type is >= 1 and <= FamilyRelics.Count ? m_Art_Lv[Art_Type] : 0);

    public void Btn_CheckBox10()
    {
        var on = !_Art_10_Upgrade;
        (_Art_10_Upgrade, _Art_50_Upgrade) = (on, false);
        ShowStepMode();
        if (on)
            alarm_msg_long("한번 업그레이드때마다 패밀리 유물이 10단계씩 올라갑니다.");
    }

    public void Btn_CheckBox50()
    {
        var on = !_Art_50_Upgrade;
        (_Art_50_Upgrade, _Art_10_Upgrade) = (on, false);
        ShowStepMode();
        if (on)
            alarm_msg_long("한번 업그레이드때마다 패밀리 유물이 50단계씩 올라갑니다.");
    }

    private void ShowStepMode()
    {
        p_ArtList._Check_Img10.Active = _Art_10_Upgrade;
        p_ArtList._Check_Img50.Active = _Art_50_Upgrade;
        Reset_RubyVal(ArtSteps);
    }

    public void Btn_Art_Upgrade_Btn(int n)
    {
        if (!MastersPress())
            return;
        tmp_Art_Sel_Num = n;
        if (FamilyRelics.LowersHitPoints(n) && ArtSteps > 1)
        {
            alarm_msg("일반몹/보스몹 유물은 10개,50개씩 업그레이드가 불가능합니다.");
            return;
        }
        Box("적용하시겠습니까?\n주의 : 패밀리 루비가 사용되며 취소가 불가능합니다.", "확인", "취소", 2);
    }

    private async Routine GUILD_ART_UPGRADE_Coroutine()
    {
        var (relic, steps) = (tmp_Art_Sel_Num, ArtSteps);
        if (await Ask(GuildRequests.GUILD_ART_UPGRADE.With(relic, steps)) is not { } reply)
            return;
        if (reply.Is(GuildRequests.NoRuby))
            alarm_msg("패밀리루비가 부족합니다.");
        else if (reply.Is(GuildRequests.MaxLevel))
            alarm_msg("더 이상 업그레이드가 불가능합니다.");
        else if (reply.Is(GuildRequests.Ok))
        {
            var (cost, level) = FamilyRelics.Raise(relic, m_Art_Lv[relic], steps);
            m_Guild_Ruby -= (int)cost;
            m_Art_Lv[relic] = level;
            Show_Guild_Goods();
            Reload_Art_Ment();
            alarm_msg("업그레이드 성공");
        }
        else
            Unexpected("알 수 없는 에러 발생 #263");
    }
}
