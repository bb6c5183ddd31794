/*
 * Handles the family ddakji panel and its donation popup. A donation or an upgrade passes the
 * click guard, goes to the server, and on success calls Get_Family_DDAK_Data, which loads
 * everything anew; levels and stocks are therefore never counted up locally. That load fills the
 * panel, the level and own-stock properties and two bonuses of the top bar. SetUpDdakji has to run
 * before any of it, since it creates the panel and the popup.
 */
using System.Globalization;

namespace Dorvik.Game;

// The family ddakji (left button 4): members donate their own ddakji, and the family spends its stock on the levels of
// the family content, the war, the world boss and the dungeon. The server prices and books it all.
public sealed partial class GuildManager
{
    /// <summary>
    /// Null until SetUpDdakji has run, like the popup below.
    /// </summary>
    public DdakjiPanel p_DDakList { get; private set; } = null!;
    public DdakjiDonation p_DDak_Send_Popup { get; private set; } = null!;

    /// <summary>The amount that a donation gives: 10 until another is chosen.</summary>
    public int m_DDak_Send_Count { get; private set; } = 10;

    /// <summary>The family ddakji levels, as the last load left them.</summary>
    public int m_DDak_Guild_Lv { get; private set; } = 1;
    /// <summary>
    /// Level 1 stands for no bonus, as DdakjiBonus counts from the level above it.
    /// </summary>
    public int m_DDak_Fight_Lv { get; private set; } = 1;
    public int m_DDak_World_Lv { get; private set; } = 1;
    /// <summary>
    /// The dungeon's level, despite its name: it is filled from DungeonLevel and shown as the
    /// dungeon's bonus.
    /// </summary>
    public int m_DDak_Guild_Lv2 { get; private set; } = 1;

    /// <summary>The player's own red and blue nine-star and dragon three-star ddakji.</summary>
    public long m_My_DDak9_Count { get; private set; }
    public long m_My_DDak19_Count { get; private set; }
    public long m_My_DorDDak3_Count { get; private set; }

    /// <summary>
    /// One handle for the load, one for each kind of donation and one for each upgrade group, so
    /// restarting one leaves the routines of the others alone.
    /// </summary>
    private Routine? co_GET_GUILD_DDAK_DATA_Coroutine,
        co_Btn_DDAK_Send_DDak9_Coroutine,
        co_Btn_DDAK_Send_DDak19_Coroutine,
        co_Btn_DDAK_Send_DorDDak3_Coroutine,
        co_GET_GUILD_DDAK_UPGRADE_Coroutine,
        co_GET_GUILD_DDAK2_UPGRADE_Coroutine,
        co_GET_GUILD_DDAK_FIGHT_UPGRADE_Coroutine;

    private const string Expelled = "권한이 없습니다.\n주요 사유 : 패밀리 강퇴";
    private const string DdakjiUnknown = "알 수 없는 에러 발생 #263";

    /// <summary>
    /// Creates both nodes first, then ties them to the shared events: opening another menu hides
    /// panel and popup, while the return of the family board hides the panel. The back action
    /// closes the popup only while it is open.
    /// </summary>
    private void SetUpDdakji()
    {
        p_DDakList = Layers.Panels.Put(new DdakjiPanel(this));
        p_DDak_Send_Popup = Layers.Popups.Put(new DdakjiDonation(this));
        AllPanelsClosing += () => p_DDakList.Active = p_DDak_Send_Popup.Active = false;
        BoardShowing += () => p_DDakList.Active = false;
        OnBack(4, () => p_DDak_Send_Popup.Active, Btn_DDAK_Send_Popup_Close);
    }

    /// <summary>
    /// A ddakji level's bonus in percent: the level above 1 times the factor in single precision, to seven significant
    /// digits at most, without trailing zeros.
    /// </summary>
    public static string DdakjiBonus(int level, float factor)
    {
        // Level 4 with factor 0.1f gives 3 * 0.1f, and seven digits cut off the single-precision
        // tail, leaving 0.3. Level 1 gives 0.
        var bonus = (level - 1) * factor;
        var rounded = double.Parse(bonus.ToString("G7", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        // The detour through decimal avoids exponents: level 123457 with factor 100 is 12345600,
        // which G7 writes as 1.23456E+07 and decimal writes out in full.
        return ((decimal)rounded).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Left button 4: the family ddakji in the board's place.</summary>
    public void Btn_Open_DDak()
    {
        if (!ClickGuard())
            return;
        Button_Color_Left_SixButton(4);
        Get_Family_DDAK_Data();
    }

    /// <summary>
    /// Has no click guard of its own, because successful donations and upgrades call it too, and a
    /// guard still held from that click would swallow the reload.
    /// </summary>
    public void Get_Family_DDAK_Data()
    {
        // Grade number 3 still passes and 4 does not; the war lobby uses the same limit to keep
        // out members not yet approved.
        if (m_Guild_My_Master > 3)
        {
            alarm_msg("권한이 없습니다.");
            return;
        }
        Board.ShowBoardView(false);
        Restart(ref co_GET_GUILD_DDAK_DATA_Coroutine, GET_GUILD_DDAK_DATA_Coroutine);
    }

    private async Routine GET_GUILD_DDAK_DATA_Coroutine()
    {
        var request = GuildRequests.GET_GUILD_DDAK_DATA.With().Set(GuildRequests.Chosen, tmp_Art_Sel_Num);
        if (await Ask(request) is not { } reply)
            return;
        // The player can lose the family while the scene is open, so this answer is told as an
        // expulsion.
        if (reply.Is(GuildRequests.NoGuild))
        {
            Unexpected(Expelled);
            return;
        }
        // The whole record is read before anything is written, so an unreadable one leaves the
        // panel and the levels as they were.
        if (!reply.TryParse(f => GuildDDakDataReply.Read(f.Whole), out var data))
        {
            Unexpected(DdakjiUnknown);
            return;
        }
        var panel = p_DDakList;
        (panel.t_DDak_Count[0].Text, panel.t_DDak_Count[1].Text, panel.t_DDak_Count[2].Text) = (
            $"{data.FamilyRed}",
            $"{data.FamilyBlue}",
            $"{data.FamilyDragon}"
        );
        (m_My_DDak9_Count, m_My_DDak19_Count, m_My_DorDDak3_Count) = (data.MyRed, data.MyBlue, data.MyDragon);
        // The player's own stocks are kept in properties as well as shown; the family's, above, go
        // to the labels alone.
        panel.t_My_Now_DDak_Count[0].Text = $"{m_My_DDak9_Count}";
        panel.t_My_Now_DDak_Count[1].Text = $"{m_My_DDak19_Count}";
        panel.t_My_Now_DDak_Count[2].Text = $"{m_My_DorDDak3_Count}";
        (m_DDak_Guild_Lv, m_DDak_Fight_Lv, m_DDak_World_Lv, m_DDak_Guild_Lv2) = (
            data.ContentLevel,
            data.WarLevel,
            data.WorldLevel,
            data.DungeonLevel
        );
        var (g, f, w, d) = (m_DDak_Guild_Lv, m_DDak_Fight_Lv, m_DDak_World_Lv, m_DDak_Guild_Lv2);
        var ments = panel.t_DDak_Upgrade_Ment;
        // The first two lines share the content level and its present bonus and differ in the step
        // they offer: 0.1% for one level, 5.0% for fifty.
        ments[0].Text = EffectLine(g, DdakjiBonus(g, 0.1f), "패밀리 컨텐츠 관련 딜 +0.1%");
        ments[1].Text = EffectLine(g, DdakjiBonus(g, 0.1f), "패밀리 컨텐츠 관련 딜 +5.0%");
        // War and world levels count 10% each, so level 4 reads +30%; a dungeon level counts 100%,
        // so level 3 reads +200%.
        ments[2].Text = EffectLine(f, DdakjiBonus(f, 10), "패밀리대전 딜 +10.0%");
        ments[3].Text = EffectLine(w, DdakjiBonus(w, 10), "패밀리월드 딜 +10.0%");
        ments[4].Text = EffectLine(d, DdakjiBonus(d, 100), "패밀리 던전 딜 +100.0%");
        // Keeps the top bar in step at once. The war's bonus, index 7, is not set here and follows
        // with the top refresh.
        Board.SetTopBonus(5, DdakjiBonus(g, 0.1f) + "%");
        Board.SetTopBonus(6, DdakjiBonus(d, 100) + "%");
        // After a donation or an upgrade the panel is already open and has just been redrawn in
        // place, so it is opened only when it was hidden.
        if (!panel.Active)
            OpenLeftList(4, panel);
    }

    private static string EffectLine(int level, string bonus, string step) =>
        $"Lv.{level}(+{bonus}% 적용중)\n<color=#eeeeee>{step}</color>";

    public void Btn_DDAK_Send_Popup()
    {
        if (ClickGuard())
            p_DDak_Send_Popup.ShowInFront();
    }

    public void Btn_DDAK_Send_Popup_Close()
    {
        if (ClickGuard())
            p_DDak_Send_Popup.Active = false;
    }

    /// <summary>
    /// The boxes count from 1 to 5; the same n picks the amount and the tick, and entry 0 of the
    /// ticks is skipped. Any other n changes nothing.
    /// </summary>
    public void Btn_DDak_Send_Popup_CheckBox(int n)
    {
        if (!ClickGuard() || n is < 1 or > 5)
            return;
        m_DDak_Send_Count = DdakjiDonation.Amounts[n];
        foreach (var (i, check) in p_DDak_Send_Popup.Img_Checked.Index().Skip(1))
            check.Active = i == n;
    }

    public void Btn_DDAK_Send_DDak9() => Donate(ref co_Btn_DDAK_Send_DDak9_Coroutine, GuildRequests.SEND_DDAK9);

    public void Btn_DDAK_Send_DDak19() => Donate(ref co_Btn_DDAK_Send_DDak19_Coroutine, GuildRequests.SEND_DDAK19);

    public void Btn_DDAK_Send_DorDDak3() => Donate(ref co_Btn_DDAK_Send_DorDDak3_Coroutine, GuildRequests.SEND_DOR3);

    /// <summary>
    /// The caller's handle is passed by reference so that Restart can replace it; each kind of
    /// donation thus restarts only itself.
    /// </summary>
    private void Donate(ref Routine? handle, Operation donation)
    {
        if (!ClickGuard())
            return;
        Restart(ref handle, () => Donation_Coroutine(donation));
    }

    private async Routine Donation_Coroutine(Operation donation)
    {
        // The amount is read when the request is built. A null from Ask means there is no reply to
        // work on, and the routine ends.
        if (await Ask(donation.With(m_DDak_Send_Count)) is not { } reply)
            return;
        if (reply.Is(GuildRequests.NoGuild))
            Unexpected(Expelled);
        else if (reply.Is(GuildRequests.NoDdak))
            alarm_msg("개인 보유 딱지가 부족합니다.");
        else if (reply.Is(GuildRequests.NoWeek))
            alarm_msg("패밀리 가입 후 일주일이 지나야 기부가 가능합니다.");
        else if (reply.Is(GuildRequests.Ok))
        {
            alarm_msg("딱지 기부가 완료되었습니다.");
            // The popup closes on success alone; after a refusal it stays, and another amount or
            // kind can be tried.
            p_DDak_Send_Popup.Active = false;
            // Refreshes the top bar and news without waiting for the next ten-second turn; the
            // load after it brings the new stocks.
            TopData_Refresh_Server();
            Get_Family_DDAK_Data();
        }
        else
            Unexpected(DdakjiUnknown);
    }

    // The thirteen upgrades, by their level's group; the war and the world share one.
    public void Btn_DDAK_Upgrade() => Content(GuildRequests.GUILD_DDAK_UPGRADE);

    public void Btn_DDAK50_Upgrade() => Content(GuildRequests.GUILD_DDAK_UPGRADE50);

    public void Btn_DDAK2500_Upgrade() => Content(GuildRequests.GUILD_DDAK_UPGRADE2500);

    public void Btn_DDAK50000_Upgrade() => Content(GuildRequests.GUILD_DDAK_UPGRADE50000);

    public void Btn_DDAK_FIGHT_Upgrade() => Fight(GuildRequests.GUILD_DDAK_FIGHT_UPGRADE);

    public void Btn_DDAK_FIGHT_Upgrade50() => Fight(GuildRequests.GUILD_DDAK_FIGHT_UPGRADE50);

    public void Btn_DDAK_FIGHT_Upgrade1000() => Fight(GuildRequests.GUILD_DDAK_FIGHT_UPGRADE1000);

    /// <summary>
    /// Runs through Fight, so a world upgrade and a war upgrade share one handle and starting
    /// either restarts the other's routine.
    /// </summary>
    public void Btn_DDAK_WORLD_Upgrade() => Fight(GuildRequests.GUILD_DDAK_WORLD_UPGRADE);

    public void Btn_DDAK_WORLD_Upgrade50() => Fight(GuildRequests.GUILD_DDAK_WORLD_UPGRADE50);

    public void Btn_DDAK_WORLD_Upgrade1000() => Fight(GuildRequests.GUILD_DDAK_WORLD_UPGRADE1000);

    public void Btn_DDAK2_Upgrade() => Dungeon(GuildRequests.GUILD_DDAK2_UPGRADE);

    public void Btn_DDAK2_50_Upgrade() => Dungeon(GuildRequests.GUILD_DDAK2_UPGRADE50);

    public void Btn_DDAK2_1000_Upgrade() => Dungeon(GuildRequests.GUILD_DDAK2_UPGRADE1000);

    private void Content(Operation upgrade) => Upgrade(ref co_GET_GUILD_DDAK_UPGRADE_Coroutine, upgrade);

    private void Fight(Operation upgrade) => Upgrade(ref co_GET_GUILD_DDAK_FIGHT_UPGRADE_Coroutine, upgrade);

    private void Dungeon(Operation upgrade) => Upgrade(ref co_GET_GUILD_DDAK2_UPGRADE_Coroutine, upgrade);

    /// <summary>
    /// Common path of all the upgrades: the guard drops a repeated click before the routine is
    /// restarted.
    /// </summary>
    private void Upgrade(ref Routine? handle, Operation upgrade)
    {
        if (!ClickGuard())
            return;
        Restart(ref handle, () => Upgrade_Coroutine(upgrade));
    }

    private async Routine Upgrade_Coroutine(Operation upgrade)
    {
        // Sent without an amount, unlike a donation: the size of the step lies in the operation
        // chosen.
        if (await Ask(upgrade) is not { } reply)
            return;
        // Rights, the Saturday stop and the family's stock are judged by the server; nothing is
        // checked here before sending, so each refusal needs its own message.
        if (reply.Is(GuildRequests.NoPermission))
            alarm_msg("권한이 없습니다.");
        else if (reply.Is(GuildRequests.WeekError))
            alarm_msg("토요일에는 패밀리 대전으로 인해 업그레이드가 불가능합니다.");
        else if (reply.Is(GuildRequests.NoDdak))
            alarm_msg("패밀리 보유 딱지가 부족합니다.");
        else if (reply.Is(GuildRequests.Ok))
        {
            alarm_msg("패밀리 딱지 업그레이드 완료");
            // Brings the new level and what is left of the stock, and sets the content and dungeon
            // bonuses in the top bar.
            Get_Family_DDAK_Data();
        }
        else
            Unexpected(DdakjiUnknown);
    }
}
