/*
 * Shows the season panel and keeps it current. Open_Popup checks the conditions and starts the
 * load, which calls Show once the record has come; Show picks a page, draws it and starts a
 * refresh each second, which Close stops again. Print_Season_Item redraws the rewards of the page
 * in m_Season_Page, and Season_Reload_Top_Info redraws what changes during play, such as counters,
 * marks and missions. Both take their state from the season record.
 */
namespace Dorvik.Game;

// The season panel: its pages of the ladder, its tabs and its refresh.
public sealed partial class SeaManager
{
    /// <summary>
    /// The division drops a remainder, so Levels must be a multiple of the columns, or the last
    /// levels would have no page.
    /// </summary>
    private const int Pages = SeasonRewards.Levels / SeasonPanel.Columns;
    private const int LastOpenMonth = 7;

    /// <summary>A reward was claimed while neither pass is bought.</summary>
    public bool m_Season_Reward_Video;

    /// <summary>Set for a while after a press; the back key waits for it too.</summary>
    public bool m_ClickBlock;

    /// <summary>
    /// Runs from 1 to Pages; every column of the ladder is turned into a level through it.
    /// </summary>
    private int m_Season_Page = 1;

    /// <summary>Reward names and their pictures; any other name shows shrimp.</summary>
    private static readonly Dictionary<string, string> Pictures = new()
    {
        [SeasonRewards.Shrimp] = "honey/shrimp",
        [SeasonRewards.DogHoney] = "honey/honey",
        [SeasonRewards.Medal] = "honey/scissors_icon",
        [SeasonRewards.RandomBox] = "ui/season_randombox",
        ["[유물]밥버거"] = "treasure/t1",
        ["[유물]강장제"] = "treasure/t2",
        ["[유물]콜라"] = "treasure/t3",
        ["[유물]비타민"] = "treasure/t4",
        ["곤드레만드레곤"] = "pet/tpet_16",
        ["백호"] = "pet/tpet_21",
        ["황금박쥐"] = "pet/tpet_22",
        ["울트라"] = "pet/tpet_25",
        ["[특산]곰탕"] = "treasure/nt1",
        ["[특산]통뼈찜"] = "treasure/nt2",
        [SeasonRewards.Cube] = "onlinedungeon/cube",
        [SeasonRewards.Bit] = "onlinedungeon/bitcoin",
    };

    public SeasonPanel Panel => field ??= gm.Layers.Popups.Put(new SeasonPanel(this));

    /// <summary>The season can be used: in its first seven months, or always where the settings open it.</summary>
    public bool IsOpen => gm.m_Now_Month <= LastOpenMonth || Run.Settings.SeasonPassOpen;

    /// <summary>
    /// The first condition that fails gives its message and ends the attempt. Passing them all only
    /// starts the load: the panel appears when the server has answered.
    /// </summary>
    public void Open_Popup()
    {
        if (gm.boss)
            alarm_msg("보스전 중에는 사용할 수 없습니다");
        else if (Run.mon_lv <= 20)
            alarm_msg_long("한국용 클리어시 입장 가능합니다");
        else if (!IsOpen)
            alarm_msg_long("시즌 패스 이용이 불가능 합니다.");
        else
            Restart(ref co_Server_GetSeasonData, Server_GetSeasonData);
    }

    public void Season_Menu(int n)
    {
        if (m_ClickBlock)
            return;
        // Closing (4) and switching the missions (11 and 12) still work out of season, so a panel
        // left open can be closed.
        if (n is >= 1 and <= 3 && !IsOpen)
        {
            alarm_msg_long("시즌 패스 이용이 불가능 합니다.");
            return;
        }
        switch (n)
        {
            case 1 or 2 or 3:
                Panel.ShowBoard(n);
                // The missions open on the daily list, whichever list was shown last.
                if (n == 2)
                    Panel.ShowMissions(month: false);
                if (n == 3)
                    ShowPrices();
                break;
            case 4:
                Close();
                break;
            case 11 or 12:
                Panel.ShowMissions(month: n == 12);
                break;
        }
    }

    public void NextPage()
    {
        if (m_Season_Page >= Pages)
            return;
        m_Season_Page++;
        Print_Season_Item();
    }

    public void PrevPage()
    {
        if (m_Season_Page <= 1)
            return;
        m_Season_Page--;
        Print_Season_Item();
    }

    /// <param name="pagetype">1 when <paramref name="n"/> is a column of the page shown, else a level.</param>
    public string SeasonName(int n, int pass, int pagetype) => Reward(n, pass, pagetype).Name;

    /// <inheritdoc cref="SeasonName"/>
    public long SeasonGetCount(int n, int pass, int pagetype) => Reward(n, pass, pagetype).Amount;

    public void Print_Season_Item()
    {
        for (var track = 1; track <= 3; track++)
        for (var column = 1; column <= SeasonPanel.Columns; column++)
        {
            // The last argument 1 marks the number as a column, which Level turns into a level of
            // the current page.
            var (name, amount) = Reward(column, track, 1);
            Panel
                .s_PassItem[(track - 1) * SeasonPanel.Columns + column - 1]
                .Show(Pictures.GetValueOrDefault(name, "honey/shrimp"), $"{name}\n{GameUtil.num_show(amount)}개");
        }
        Panel.s_PassPageText.Text = $"{m_Season_Page} / {Pages}";
        foreach (var (column, title) in Panel.s_PassLvTitle.Index())
            title.Text = $"마패 Lv.{Level(column + 1)}";
        Season_Reload_Top_Info();
    }

    public void Season_Reload_Top_Info()
    {
        // Experience is a running total, and the remainder is the progress within the level: with
        // 100 to a level, 230 shows as 30. The bar divides by a fixed 100, so it fills exactly at
        // a level's end only while ExpPerLevel is 100.
        var exp = Season.m_Season_Misson_Exp % SeasonRewards.ExpPerLevel;
        Panel.t_Season_Title_Text.Text = $"마패모으기 {Season.m_Season_Misson_Month}월 시즌 패스";
        Panel.t_Season_Lv_Text.Text = $"Lv.\n{Season.m_Season_Misson_Level}";
        (Panel.s_ExpBar.Value, Panel.s_ExpBar.Label.Text) = (exp / 100f, $"{exp} / {SeasonRewards.ExpPerLevel}");
        foreach (var row in Panel.TodayRows.Concat(Panel.MonthRows))
            row.Show(Season);

        for (var track = 1; track <= 3; track++)
        for (var column = 1; column <= SeasonPanel.Columns; column++)
        {
            // Rewards are claimed in order, so the claimed count is also the highest level
            // claimed. At level 12 with 10 claimed on an open track, 10 is taken, 11 and 12 can be
            // claimed, and 13 is locked. Taken wins over locked.
            var level = Level(column);
            var locked = level > Season.m_Season_Misson_Level || !SeasonTrack.IsOpen(Season, track);
            var taken = level <= SeasonTrack.Claimed(Season, track);
            Panel.s_PassItem[(track - 1) * SeasonPanel.Columns + column - 1].Mark(locked && !taken, taken);
        }
        // The buttons are indexed from 0 and the tracks from 1, hence the added 1.
        foreach (var (track, button) in Panel.TotalButtons.Index())
            button.Badge.Active =
                SeasonTrack.IsOpen(Season, track + 1)
                && Math.Min(Season.m_Season_Misson_Level, SeasonRewards.Levels)
                    > SeasonTrack.Claimed(Season, track + 1);

        Panel.t_Season_Top_Dia.Text = $"{gm.ruby}";
        Panel.t_Season_Top_RandomBox.Text = $"{Season.m_Season_Misson_RandomBox}";
        Panel.t_Season_Top_Shrimp.Text = GameUtil.num_show(gm.Record.m_Shrimp);
        Panel.t_Season_Top_DogHoney.Text = GameUtil.num_show(m_Season_DogHoney);
    }

    /// <summary>Whether some track has a level to claim. Levels past the last one count as the last.</summary>
    public bool isGetSeasonReward()
    {
        // Without the limit, a player past the last level who has claimed everything would still
        // seem to have a reward waiting.
        var level = Math.Min(Season.m_Season_Misson_Level, SeasonRewards.Levels);
        return Enumerable
            .Range(1, 3)
            .Any(track => SeasonTrack.IsOpen(Season, track) && level > SeasonTrack.Claimed(Season, track));
    }

    private (string Name, long Amount) Reward(int n, int pass, int pagetype) =>
        SeasonRewards.Of(pagetype == 1 ? Level(n) : n, pass, Season.m_Season_Misson_Month);

    /// <summary>
    /// With five columns, say, column 2 of page 3 is level 2 * 5 + 2 = 12.
    /// </summary>
    private int Level(int column) => (m_Season_Page - 1) * SeasonPanel.Columns + column;

    private void ResetKey() => m_ClickBlock = false;

    /// <summary>
    /// The callers test m_ClickBlock before they block, so a timer still running isn't joined by a
    /// second one that it would cut short.
    /// </summary>
    private void Block(double seconds)
    {
        m_ClickBlock = true;
        Invoke(ResetKey, seconds);
    }

    /// <summary>The page where the best track bought has its next level to claim.</summary>
    private void ChoosePage()
    {
        // The next level to claim is claimed + 1. With five columns, 4 claimed stays on page 1 and
        // 5 claimed moves to page 2, where level 6 is. With everything claimed the formula would
        // run past the end, so the last page is taken.
        static int PageOf(int claimed) => claimed < SeasonRewards.Levels ? claimed / SeasonPanel.Columns + 1 : Pages;
        // Each later assignment overrides the one before, so the vonta track wins over the royal
        // one, and the royal one over the free one.
        m_Season_Page = PageOf(Season.m_Season_Misson_Free_Get);
        if (SeasonTrack.IsOpen(Season, 2))
            m_Season_Page = PageOf(Season.m_Season_Misson_Royal_Get);
        if (SeasonTrack.IsOpen(Season, 3))
            m_Season_Page = PageOf(Season.m_Season_Misson_Vanto_Get);
    }

    private void Show()
    {
        // Must come before Print_Season_Item, which draws the page chosen here.
        ChoosePage();
        Run.mode = Mode.SeasonPass;
        gm.ShowHome(false);
        Panel.ShowInFront();
        Panel.ShowBoard(1);
        Print_Season_Item();
        // Cancelled first, so that showing the panel again doesn't leave two refreshes running.
        CancelInvoke(Season_Reload_Top_Info);
        InvokeRepeating(Season_Reload_Top_Info, 1, 1);
    }

    private void ShowPrices()
    {
        Panel.royal_price.Text = SeasonTrack.IsOpen(Season, 2) ? "적용중" : "5,900원";
        Panel.vonta_price.Text = SeasonTrack.IsOpen(Season, 3) ? "적용중" : "15,900원";
    }

    private void Close()
    {
        Panel.ShowBoard(1);
        Panel.Active = false;
        CancelInvoke(Season_Reload_Top_Info);
        Run.mode = Mode.Home;
        gm.ShowHome(true);
        gm.Server_SaveMyData();
        // Closing only puts the alarm out, and not while some open track still has a level to
        // claim.
        if (!isGetSeasonReward())
            gm.alarm[Alarm.SeasonPass].Active = false;
        // A free claim would be followed by an advertisement, which the desktop doesn't show.
        m_Season_Reward_Video = false;
    }
}
