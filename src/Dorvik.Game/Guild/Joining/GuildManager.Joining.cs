/*
 * Each press here passes ClickGuard, and those that need the server hand a coroutine to Restart.
 * The coroutine sends one request, lets CommonFailure deal with the shared failures, and turns
 * what is left of the reply into rows or a message. The list and the sign-up meet in g_Item_Num: a
 * list reply fills it, and a row's button reads the family number back from it. A sign-up or
 * founding that succeeds ends by scheduling Delay_Go_Scene. SetUpJoining ties the panels to the
 * shared closing and the search popup to the back action.
 */
namespace Dorvik.Game;

// The way into a family: the family list with its tabs and search, the sign-up, and founding one.
public sealed partial class GuildManager
{
    /// <summary>
    /// Built and put on its layer at first use, then kept. The closing handler below touches this
    /// panel and the creation panel, so it builds them even if neither was ever opened.
    /// </summary>
    public FamilyListPanel p_FamilyList => field ??= Layers.Panels.Put(new FamilyListPanel(this));
    public FamilySearchPopup p_Popup_Search_Panel => field ??= Layers.Popups.Put(new FamilySearchPopup(this));
    public FamilyCreatePanel p_CreateFamily => field ??= Layers.Panels.Put(new FamilyCreatePanel(this));

    /// <summary>The family's own menu beside its board, and the first bottom button's caption.</summary>
    public Node Family_Left_Top_Banner => Board.p_Guild_top_left_view;
    public Label t_First_Button_Text => Board.b_Bottom[0].Label;

    /// <summary>The last word searched for; every list request carries it.</summary>
    public string m_Search_Word { get; private set; } = "";

    /// <summary>The family number of each row of the list; 0 for a row not in use.</summary>
    public int[] g_Item_Num { get; } = new int[GuildRequests.ListedFamilies];

    /// <summary>The creation's choice: public or private.</summary>
    public bool t_Family_Open_Flag { get; private set; }

    /// <summary>
    /// Opening the list, changing the tab and searching share the first handle, because they all
    /// fill the same rows and g_Item_Num.
    /// </summary>
    private Routine? co_GetGuildList_Coroutine,
        co_Family_Sign_Coroutine,
        co_CreateFamily_Coroutine;

    private void SetUpJoining()
    {
        // The search popup is not closed here; it goes by its own button, by the back action or
        // when a list arrives.
        AllPanelsClosing += () =>
        {
            Family_Left_Top_Banner.Active = false;
            Board.ShowBoardView(false);
            p_FamilyList.Active = false;
            p_CreateFamily.Active = false;
        };
        OnBack(6, () => p_Popup_Search_Panel.Active, Btn_Family_List_Search_Popup_Close_Btn);
    }

    /// <summary>Bottom button 1: the family's own board for a member, the creation panel for the others.</summary>
    public void Open_CreateFamily()
    {
        if (!ClickGuard())
            return;
        CloseAllPanel();
        Button_Color(1);
        if (m_Guild_My_Num != 0)
        {
            Family_Left_Top_Banner.Active = true;
            t_First_Button_Text.Text = "나의 패밀리";
            // This press has already taken the click guard, so the block is cleared before another
            // button's handler is called; a guard check there would otherwise turn it away.
            ClearClickBlock();
            Btn_Open_Main();
        }
        else
        {
            t_First_Button_Text.Text = "패밀리 생성";
            p_CreateFamily.ShowInFront();
        }
    }

    /// <summary>Bottom button 2: the families to join, from the first tab.</summary>
    public void Open_FamilyList()
    {
        if (!ClickGuard())
            return;
        // Grade 4 is an applicant waiting for approval (1 to 3 are master, vice master and
        // member). He is turned back before anything on the screen changes.
        if (m_Guild_My_Master > 3)
        {
            alarm_msg("패밀리 승인 대기중에는 해당 메뉴를 이용하실 수 없습니다.");
            return;
        }
        Button_Color(2);
        CloseAllPanel();
        if (m_Guild_My_Num == 0)
            t_First_Button_Text.Text = "패밀리 생성";
        p_FamilyList.ShowInFront();
        loading(1);
        Restart(ref co_GetGuildList_Coroutine, () => GetGuildList_Coroutine(1));
    }

    public void Btn_Open_FamilyList_Left_Btn(int n)
    {
        if (!ClickGuard())
            return;
        ListTab(n);
    }

    /// <summary>
    /// Has no click guard of its own, since the tab button and the search have both taken it before
    /// they call.
    /// </summary>
    private void ListTab(int n)
    {
        p_FamilyList.MarkTab(n);
        loading(1);
        Restart(ref co_GetGuildList_Coroutine, () => GetGuildList_Coroutine(n));
    }

    public void Btn_Family_List_Search_Btn()
    {
        if (ClickGuard())
            p_Popup_Search_Panel.ShowInFront();
    }

    public void Btn_Family_List_Search_Popup_Close_Btn()
    {
        if (ClickGuard())
            p_Popup_Search_Panel.Active = false;
    }

    /// <summary>Searches the names for the word; the word rides along on the other tabs too.</summary>
    public void Btn_Family_List_Search_Action_Btn()
    {
        if (!ClickGuard())
            return;
        // Stored before the check, so even a refused press replaces the earlier word that the tabs
        // send.
        m_Search_Word = p_Popup_Search_Panel.Word.Text;
        if (m_Search_Word == "")
        {
            alarm_msg("검색어를 입력해주세요.");
            return;
        }
        ListTab(GuildRequests.SearchTab);
    }

    private async Routine GetGuildList_Coroutine(int type2)
    {
        var rows = p_FamilyList.Rows;
        // Rows and numbers are emptied before the request, so that while it runs, and after a
        // failure, no old row or number of another tab is left to sign up to.
        rows.Count = 0;
        Array.Clear(g_Item_Num);
        var reply = await Server.Send(GuildRequests.GET_GUILD_LIST.With(type2, m_Search_Word));
        // Ends the indicator that the caller started, ahead of the failure check, so that no early
        // return leaves it on.
        loading(2);
        if (CommonFailure(reply))
            return;
        // The cap keeps the loop below inside g_Item_Num, which has exactly ListedFamilies
        // entries.
        var families = GuildListRow.ReadAll(reply.Text).Take(GuildRequests.ListedFamilies).ToList();
        rows.Show(families, (row, family) => row.Show(family));
        foreach (var (i, family) in families.Index())
            g_Item_Num[i] = family.Number;
        // Reached only when the list has arrived; after a failure the popup stays open with its
        // word.
        p_Popup_Search_Panel.Active = false;
    }

    /// <summary>Signs up to the family of list row n (from 1), with no question asked.</summary>
    public void Btn_Family_List_Sign_Btn(int order)
    {
        if (!ClickGuard())
            return;
        loading(1);
        // Rows count from 1, so row 3 reads entry 2. The number is read at the press, not inside
        // the lambda, so a list reload that clears the array can't change the family sent.
        var family = g_Item_Num[order - 1];
        Restart(ref co_Family_Sign_Coroutine, () => Family_Sign_Coroutine(family));
    }

    private async Routine Family_Sign_Coroutine(int gnum)
    {
        var reply = await Server.Send(GuildRequests.GUILD_SIGN_UP.With(gnum));
        loading(2);
        if (CommonFailure(reply))
            return;
        var text = reply.Text;
        // This answer carries the hours after a "|", so it is matched by Contains and ahead of the
        // exact matches below. HoursOf takes the second piece: "code|7" gives 7, and without a bar
        // the hours stay blank.
        if (text.Contains(GuildRequests.LeftRecently))
        {
            alarm_msg(
                $"패밀리 탈퇴 이력이 있어서 24시간동안 가입이 불가능합니다.\n남은 제한시간 : {HoursOf(text)}시간 남음"
            );
            return;
        }
        var message = text switch
        {
            GuildRequests.Saturday => "토요일에는 패밀리대전 진행으로 인해 패밀리 가입이 불가능합니다.",
            GuildRequests.AlreadyMember => "이미 패밀리에 소속된 상태라 가입신청이 불가능합니다.",
            GuildRequests.BelowStage100 => "100 스테이지 이상 클리어한 유저만 패밀리 가입이 가능합니다.",
            GuildRequests.BelowStageLimit => "패밀리에서 설정한 가입조건에 도달하지 못하였습니다.",
            GuildRequests.Full => "패밀리에 인원이 가득차서 가입신청이 불가능합니다.",
            GuildRequests.LeftThere => "해당 패밀리에 탈퇴 이력이 있어서 해당 패밀리에는 가입할 수 없습니다",
            GuildRequests.Ok => "패밀리에 가입되었습니다.",
            GuildRequests.Applied => "패밀리에 가입신청 되었습니다.\n비공개 패밀리라 승인이 필요합니다.",
            _ => null,
        };
        // An answer outside the table ends here without a message.
        if (message is null)
            return;
        alarm_msg(message);
        // Only these two answers change the player's standing. Clicks are blocked at once, and the
        // one-second delay leaves the message up before Delay_Go_Scene runs.
        if (text is GuildRequests.Ok or GuildRequests.Applied)
        {
            m_Click_Blocked_Force = true;
            Invoke(Delay_Go_Scene, 1);
        }
    }

    /// <summary>Creation's choice: 1 public, any other private. No click guard.</summary>
    public void Btn_Family_Open(int open)
    {
        t_Family_Open_Flag = open == 1;
        p_CreateFamily.ShowOpen(t_Family_Open_Flag);
    }

    /// <summary>Founds the family typed in the creation panel.</summary>
    public void Btn_CreateFamily()
    {
        if (!ClickGuard())
            return;
        var name = p_CreateFamily.t_Family_Name.Text;
        if (name.Length == 0)
        {
            alarm_msg("패밀리명을 입력해주세요.");
            return;
        }
        // A name of exactly LongestName passes. Length counts UTF-16 units, so a composed Hangul
        // syllable is one. The server still has its own answers for names too long, too short or
        // taken.
        if (name.Length > GuildRequests.LongestName)
        {
            alarm_msg("패밀리명이 너무 깁니다.");
            return;
        }
        Restart(ref co_CreateFamily_Coroutine, () => CreateMamily_Coroutine(gid, name));
    }

    private async Routine CreateMamily_Coroutine(string gid, string t_name)
    {
        // The name was fixed at the press, but the flag and the stage limit are read now. The
        // limit goes as typed, and the server judges it (StageError).
        var reply = await Server.Send(
            GuildRequests.CreateGuild.With(
                t_name,
                t_Family_Open_Flag ? "True" : "False",
                p_CreateFamily.t_Family_Stage_Limit.Text
            )
        );
        if (CommonFailure(reply))
            return;
        var text = reply.Text;
        if (text.Contains(GuildRequests.LeftRecently))
        {
            alarm_msg(
                $"패밀리 탈퇴 이력이 있을 경우 24시간동안 개설이 제한됩니다.\n제한시간 : {HoursOf(text)}시간 남음"
            );
            return;
        }
        // Unlike in the sign-up, null here leads on to the success steps, so a new refusal of the
        // server needs its own arm.
        var refusal = text switch
        {
            GuildRequests.StageError => "100 스테이지 아래로는 설정이 불가능합니다.",
            GuildRequests.NoDia => "다이아가 부족합니다",
            GuildRequests.AlreadyInFamily => "이미 가입된  패밀리가 있어서 생성이 불가능합니다.",
            GuildRequests.NameTaken => "이미 존재하는 패밀리명입니다.",
            GuildRequests.NameLong => "패밀리명이 너무 길어서 생성할 수 없습니다.",
            GuildRequests.NameShort => "패밀리명이 너무 짧아서 생성할 수 없습니다.",
            GuildRequests.TooMany => "패밀리 생성 이력이 많아서 이용이 제한되었습니다.\n운영팀에 문의하시기 바랍니다.",
            _ => null,
        };
        if (refusal is not null)
        {
            alarm_msg(refusal);
            return;
        }
        alarm_msg("패밀리가 생성되었습니다.");
        // No balance is read from the reply, so the price comes off the local count, before
        // Show_Guild_Goods displays it.
        m_Guild_Dia -= GuildRequests.FoundingPrice;
        Show_Guild_Goods();
        Invoke(Delay_Go_Scene, 0.5);
    }

    /// <summary>The hours of a wait's answer: what follows its "|".</summary>
    private static string HoursOf(string reply) => reply.Split('|').ElementAtOrDefault(1) ?? "";
}
