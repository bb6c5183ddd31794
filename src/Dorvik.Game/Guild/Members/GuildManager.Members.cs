namespace Dorvik.Game;

// The member list and every change of membership: the vice master, applicants, expelling, leaving, dissolving, and
// the family's places. The row buttons follow the grades; the server checks each request again.
public sealed partial class GuildManager
{
    public const int ListRows = 50;

    /// <summary>The member list, in the family view beside the left menu.</summary>
    public MemberList p_MyFamilyList_Sub_List => field ??= BuildMemberList();

    /// <summary>The member number of each row of the member list.</summary>
    public int[] o_Item_Num { get; } = new int[ListRows];

    /// <summary>The row, from 0, whose button opened the confirm box.</summary>
    public int tmp_order { get; private set; }

    private Routine? co_GetGuildMy_List_Coroutine,
        co_GUILD_List_Left_Btn_Coroutine,
        co_GUILD_DROP_Coroutine,
        co_GUILD_FORCE_EXIT_Coroutine,
        co_MaxUser_Upgrade_Coroutine,
        co_RecountMembers;

    private MemberList BuildMemberList()
    {
        var list = new MemberList(this) { Active = false };
        Board.p_Guild_Panel.Add(list);
        return list;
    }

    private void SetUpMembers()
    {
        OnBox(1, () => Restart(ref co_MaxUser_Upgrade_Coroutine, MaxUser_Upgrade_Coroutine));
        OnBox(
            3,
            () => Restart(ref co_GUILD_List_Left_Btn_Coroutine, () => GUILD_List_Left_Btn_Coroutine(ChosenMember))
        );
        OnBox(4, () => Restart(ref co_GUILD_DROP_Coroutine, () => GUILD_DROP_Coroutine(ChosenMember)));
        OnBox(8, () => Restart(ref co_GUILD_FORCE_EXIT_Coroutine, GUILD_FORCE_EXIT_Coroutine));
        BoardShowing += HideMemberList;
        AllPanelsClosing += HideMemberList;
    }

    private int ChosenMember => o_Item_Num[tmp_order];

    private void HideMemberList()
    {
        if (p_MyFamilyList_Sub_List.Active)
            p_MyFamilyList_Sub_List.Active = false;
    }

    /// <summary>Left button 2: the members, with the buttons that the player's grade allows on each row.</summary>
    public void Btn_Open_Family_List()
    {
        if (!ClickGuard())
            return;
        Board.guild_Member_List_Alarm.Active = false;
        OpenLeftList(2, p_MyFamilyList_Sub_List);
        p_MyFamilyList_Sub_List.Places.Text = MembersAndPlaces;
        Restart(ref co_GetGuildMy_List_Coroutine, GetGuildMy_List_Coroutine);
    }

    private async Routine GetGuildMy_List_Coroutine()
    {
        if (
            await Ask(GuildRequests.MY_GUILD_LIST.With()) is not { } reply
            || MembersOf(reply, GuildMemberRow.Read) is not { } shown
        )
            return;
        p_MyFamilyList_Sub_List.Rows.Show(shown, (row, member) => row.Show(this, member));
        foreach (var (i, member) in shown.Index())
            o_Item_Num[i] = member.Number;
        ShowMemberCount(shown);
    }

    /// <summary>
    /// The family board's count of members as the server has it now: others join and leave while the player stays in
    /// the scene, and the count that the scene's load brought would stand until he opened the member list.
    /// </summary>
    /// <param name="quietly">Without the loading indicator, as the board's own refresh asks it.</param>
    private async Routine RecountMembers(bool quietly = false)
    {
        var request = GuildRequests.MY_GUILD_LIST.With();
        var reply = quietly ? await Server.Send(request) : await Ask(request);
        if (
            reply is not null
            && (!quietly || !CommonFailure(reply))
            && MembersOf(reply, GuildMemberRow.Read) is { } shown
        )
            ShowMemberCount(shown);
    }

    /// <summary>An approval or an expulsion changes the count of members: the list is the server's latest word on it.</summary>
    private void ShowMemberCount(List<GuildMemberRow> shown)
    {
        m_Guild_NowUser = shown.Count(member => member.Grade < 4);
        p_MyFamilyList_Sub_List.Places.Text = MembersAndPlaces;
        Board.ShowFamily(this);
    }

    /// <summary>
    /// The rows of a member list's reply, fifty at most; null when the player has no family any more or the reply does
    /// not read, which reload the scene.
    /// </summary>
    private List<T>? MembersOf<T>(Reply reply, Func<FieldReader, T> read)
    {
        if (reply.Is(GuildRequests.NoGuild))
        {
            Unexpected("현재 소속된 패밀리가 없습니다.(주요 사유 : 강퇴)");
            return null;
        }
        if (!reply.TryParse(f => f.Split("*").Rows(read), out var rows))
        {
            Unexpected("알 수 없는 에러 발생 #491");
            return null;
        }
        return [.. rows.Take(ListRows)];
    }

    /// <summary>Whether the player sees the cube and ddakji figures of other members.</summary>
    public bool SeesFigures => m_Guild_My_Master is 1 or 2 || _Cube_On_Off == 1;

    /// <summary>A row's left button: appoint a vice master, or turn an applicant away.</summary>
    public void Btn_MyFamily_List_UP_Btn(int order)
    {
        if (!ClickGuard())
            return;
        tmp_order = order - 1;
        if (m_Guild_My_Master > 2)
        {
            alarm_msg("권한이 없습니다.");
            return;
        }
        switch (p_MyFamilyList_Sub_List.Rows[tmp_order].Left_Btn_Text.Text)
        {
            case MemberRow.Appoint:
                Box("해당멤버를 부짱으로 임명하시겠습니까?", "임명", "취소", 3);
                break;
            case MemberRow.Reject:
                Box("해당멤버를 승인거절하시겠습니까?", "거절", "취소", 3);
                break;
        }
    }

    /// <summary>A row's right button: leave or dissolve on the player's own row; approve, expel or revoke on another's.</summary>
    public void Btn_MyFamily_List_Right_Btn(int order)
    {
        if (!ClickGuard())
            return;
        tmp_order = order - 1;
        var caption = p_MyFamilyList_Sub_List.Rows[tmp_order].Right_Btn_Text.Text;
        if (m_Guild_My_Master == 4)
        {
            Box("패밀리를 탈퇴하시겠습니까?", "탈퇴", "취소", 4);
            return;
        }
        switch (caption)
        {
            case MemberRow.Dissolve when m_Guild_My_Master == 1:
                Box("패밀리를 해체하시겠습니까? \n해체시 취소가 불가능합니다.", "해체", "취소", 8);
                return;
            case MemberRow.Dissolve:
                alarm_msg("권한이 없습니다.");
                return;
            case MemberRow.Leave:
                Box("패밀리를 탈퇴하시겠습니까? 탈퇴시 24시간동안 다른 패밀리 가입이 불가능합니다.", "탈퇴", "취소", 4);
                return;
        }
        if (m_Guild_My_Master <= 2)
        {
            var question = caption switch
            {
                MemberRow.Approve => ("해당멤버를 패밀리원으로 승인하시겠습니까?", "승인"),
                MemberRow.Expel => ("해당멤버를 탈퇴처리 하시겠습니까?", "탈퇴"),
                MemberRow.Revoke => ("해당멤버의 부짱 권한을 박탈하시겠습니까?", "박탈"),
                _ => default((string, string)?),
            };
            if (question is var (title, left))
                Box(title, left, "취소", 4);
        }
        else
            alarm_msg("권한이 없습니다.");
    }

    private async Routine GUILD_List_Left_Btn_Coroutine(int member)
    {
        if (await Ask(GuildRequests.GUILD_LEFT.With(member)) is not { } reply)
            return;
        switch (reply.Text)
        {
            case Words.Error:
                alarm_msg("권한 오류 발생");
                break;
            case GuildRequests.Upgraded:
                ListAgain("해당 멤버를 부짱으로 승급하였습니다.");
                break;
            case GuildRequests.Rejected:
                ListAgain("승인 거부 처리되었습니다.");
                break;
            default:
                Unexpected("알 수 없는 에러 발생 #491");
                break;
        }
    }

    private async Routine GUILD_DROP_Coroutine(int member)
    {
        if (await Ask(GuildRequests.GUILD_DROP.With(member)) is not { } reply)
            return;
        switch (reply.Text)
        {
            case GuildRequests.Saturday:
                alarm_msg("토요일에는 패밀리대전 진행으로 인해 승인/탈퇴 진행이 불가능합니다.");
                break;
            case Words.Error:
                alarm_msg("권한 오류 / 부짱이 부짱을 강퇴할 수 없습니다.");
                break;
            case GuildRequests.Full:
                alarm_msg("패밀리 인원이 가득 찼습니다. 최대 인원을 늘려주세요.");
                break;
            case GuildRequests.Downgrade:
                ListAgain("해당 부짱을 일반 멤버로 강등하였습니다.");
                break;
            case GuildRequests.Upgraded:
                ListAgain("해당 멤버 가입승인이 처리되었습니다.");
                break;
            case GuildRequests.SelfOut:
                Unexpected("패밀리 탈퇴 처리되었습니다.");
                break;
            case GuildRequests.Ok:
                ListAgain("해당 유저를 추방하였습니다.");
                break;
            default:
                Unexpected("알 수 없는 에러 발생 #491");
                break;
        }
    }

    private async Routine GUILD_FORCE_EXIT_Coroutine()
    {
        if (await Ask(GuildRequests.GUILD_FORCE_EXIT.With()) is not { } reply)
            return;
        switch (reply.Text)
        {
            case GuildRequests.NoPermission:
                alarm_msg("권한 오류");
                break;
            case GuildRequests.UserError:
                alarm_msg("패밀리원이 존재할 경우 해체가 불가능합니다.");
                break;
            case Words.KeyError:
                alarm_msg("비정상 오류 #2481");
                break;
            case GuildRequests.Ok:
                Unexpected("패밀리가 해체되었습니다.");
                break;
            default:
                Unexpected("알 수 없는 에러 발생 #2493");
                break;
        }
    }

    /// <summary>A change made: the message, and the list afresh from the server.</summary>
    private void ListAgain(string message)
    {
        alarm_msg(message);
        ResetKey();
        Btn_Open_Family_List();
    }

    /// <summary>One place more for the family, for the master or vice master, up to fifty.</summary>
    public void Btn_MaxUser_Upgrade()
    {
        if (!ClickGuard())
            return;
        if (m_Guild_My_Master > 2)
            alarm_msg("해당 메뉴는 짱/부짱만 이용 가능합니다.");
        else if (m_Guild_MaxUser >= 50)
            alarm_msg("더 이상 인원을 늘릴 수 없습니다.");
        else
            Box("패밀리 최대 인원을 늘리시겠습니까?", "확인", "취소", 1);
    }

    private async Routine MaxUser_Upgrade_Coroutine()
    {
        if (await Ask(GuildRequests.MAX_USER_UPGRADE.With()) is not { } reply)
            return;
        switch (reply.Text)
        {
            case GuildRequests.NoDia:
                alarm_msg("다이아가 부족합니다.");
                break;
            case GuildRequests.Max:
                alarm_msg("최대 인원이 다 차서 더이상 진행할 수 없습니다.");
                break;
            case GuildRequests.Ok:
                m_Guild_Dia -= GuildRequests.PlacePrice;
                m_Guild_MaxUser++;
                Show_Guild_Goods(); // the relic panel's line of members and places with it
                p_MyFamilyList_Sub_List.Places.Text = MembersAndPlaces;
                Board.ShowFamily(this);
                alarm_msg("패밀리 최대 인원이 +1 증가하였습니다.");
                break;
            default:
                Unexpected("알 수 없는 에러 발생 #263");
                break;
        }
    }
}
