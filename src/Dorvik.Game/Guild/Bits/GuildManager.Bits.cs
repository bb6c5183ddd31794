namespace Dorvik.Game;

// The family's bits given away: the bit view's rows with an amount each, the gift, and the two family settings of
// gifts and of the nogari payout.
public sealed partial class GuildManager
{
    /// <summary>How often the gift total is worked out again while the bit view is in use.</summary>
    private const double GiftTotalPeriod = 0.3;

    /// <summary>The bit view, in the family view beside the left menu.</summary>
    public BitList p_MyFamily_Bit_List => field ??= BuildBitList();

    /// <summary>The member number of each row of the bit view, from the last list that filled it.</summary>
    public int[] o_Item_Bit_Num { get; } = new int[GuildRequests.BitRows];

    /// <summary>The sum of the amounts entered in the rows of the last list.</summary>
    public long _Family_Bit_Present { get; private set; }

    /// <summary>The two family settings; the settings panel puts them and its save sends them.</summary>
    public FamilyGiftSettings GiftSettings => field ??= new FamilyGiftSettings(this);
    public Button p_Bit_OnOff_Button => GiftSettings.Bits;
    public Button p_Nogari_OnOff_Button => GiftSettings.Nogari;

    private Routine? co_GetGuild_Bit_List_Coroutine,
        co_Present_Bit_Coroutine;

    private BitList BuildBitList()
    {
        var list = new BitList(this) { Active = false };
        Board.p_Guild_Panel.Add(list);
        return list;
    }

    private void SetUpBits()
    {
        BoardShowing += HideBitList;
        AllPanelsClosing += HideBitList;
        GoodsShown += () => p_MyFamily_Bit_List.ShowStatus(m_Guild_Family_Bit, _Family_Bit_Present);
        GoodsShown += GiftSettings.Show;
    }

    private void HideBitList()
    {
        CancelInvoke(Refresh_Send_Bit);
        if (p_MyFamily_Bit_List.Active)
            p_MyFamily_Bit_List.Active = false;
    }

    /// <summary>Left button 6: the approved members with an amount each. Amounts typed before stay.</summary>
    public void Btn_Family_Bit()
    {
        if (!ClickGuard())
            return;
        OpenLeftList(6, p_MyFamily_Bit_List);
        CancelInvoke(Refresh_Send_Bit);
        InvokeRepeating(Refresh_Send_Bit, 0, GiftTotalPeriod);
        Restart(ref co_GetGuild_Bit_List_Coroutine, () => Get_Guild_Bit_List_Coroutine(gid));
    }

    public async Routine Get_Guild_Bit_List_Coroutine(string id)
    {
        if (
            await Ask(GuildRequests.MY_GUILD_BIT_LIST.With()) is not { } reply
            || MembersOf(reply, GuildBitRow.Read) is not { } shown
        )
            return;
        p_MyFamily_Bit_List.Rows.Count = shown.Count;
        foreach (var (i, member) in shown.Index())
        {
            p_MyFamily_Bit_List.Rows[i].Show(member, member.Number == m_Guild_My_DBNum);
            o_Item_Bit_Num[i] = member.Number;
        }
    }

    private IEnumerable<bit_item_script> Entries => p_MyFamily_Bit_List.AllRows.Select(row => row.item_script);

    /// <summary>A negative amount becomes 0; the total of the shown rows goes on the status line.</summary>
    public void Refresh_Send_Bit()
    {
        foreach (var entry in Entries.Where(entry => entry.input_value < 0))
            entry.Set(0);
        _Family_Bit_Present = Gift().Sum(entry => (long)entry.Amount);
        Show_Guild_Goods();
    }

    /// <summary>
    /// The gift as the entries stand now: each row of the last list with its member and amount (0 for a negative or
    /// unreadable one), and every other entry as 0 and 0, so that nothing goes to a member no longer listed.
    /// </summary>
    private (int Member, int Amount)[] Gift()
    {
        var shown = p_MyFamily_Bit_List.Rows.Count;
        return [.. Entries.Select((entry, i) => i < shown ? (o_Item_Bit_Num[i], Math.Max(0, entry.Read())) : (0, 0))];
    }

    /// <summary>Adds 1000 to the amount of every shown row.</summary>
    public void Btn_Present_1000()
    {
        foreach (var row in p_MyFamily_Bit_List.Rows.Rows)
            row.item_script.Set(row.item_script.input_value + 1000);
        Refresh_Send_Bit();
    }

    /// <summary>Every amount back to 0, hidden rows too.</summary>
    public void Btn_Present_Reset()
    {
        foreach (var entry in Entries)
            entry.Set(0);
        Refresh_Send_Bit();
    }

    /// <summary>A gift on its way: a second press would give the same bits again.</summary>
    private bool giftSent;

    /// <summary>The gift: the amounts as they stand at the press, within the family's stock.</summary>
    public void Btn_Presnet_Bit()
    {
        if (giftSent)
            return;
        var gift = Gift();
        var total = gift.Sum(entry => (long)entry.Amount);
        if (!tester && m_Guild_Family_Bit < total)
        {
            alarm_msg("보유한 패밀리 비뜨보다 선물할 비뜨가 더 많습니다.");
            return;
        }
        if (total < 1)
        {
            alarm_msg("선물할 비뜨 수량을 입력해주세요.");
            return;
        }
        Restart(ref co_Present_Bit_Coroutine, () => Present_Bit_Coroutine(gift));
    }

    private async Routine Present_Bit_Coroutine((int Member, int Amount)[] gift)
    {
        Reply reply;
        giftSent = true;
        try
        {
            reply = await Server.Send(GuildRequests.SEND_BIT.With(GuildRequests.BitGiftSendData(gift)));
        }
        finally
        {
            giftSent = false;
        }
        if (CommonFailure(reply))
            return;
        switch (reply.Text)
        {
            case GuildRequests.NoPermission:
                alarm_msg("권한이 없습니다.");
                break;
            case GuildRequests.NoGuild:
                Unexpected("권한이 없습니다.\n주요 사유 : 패밀리 강퇴");
                break;
            case Words.Sleep:
                alarm_msg("새벽 6시 ~ 6시 20분까지는 서버 백업으로 이용이 불가능합니다.");
                break;
            case GuildRequests.NoBit:
                alarm_msg("패밀리 비뜨가 부족합니다. 다른 패밀리원이 먼저 선물을 했을 수 있습니다.");
                break;
            default:
                alarm_msg("개인 선물함으로 비뜨 지급이 완료되었습니다.");
                _Family_Bit_Present = 0;
                Btn_Present_Reset();
                TopData_Refresh_Server();
                break;
        }
    }

    /// <summary>Whether family bits may be gifted: the master's to set.</summary>
    public void Btn_Bit_OnOff()
    {
        if (!ClickGuard())
            return;
        if (m_Guild_My_Master != 1)
        {
            alarm_msg("해당 기능은 짱만 설정 가능합니다.");
            return;
        }
        _Bit_On_Off = t_Bit_OnOff ? 0 : 1;
        GiftSettings.Toggled();
    }

    /// <summary>Whether the family nogari's reward goes to the family or to each member.</summary>
    public void Btn_Nogari_OnOff()
    {
        if (!ClickGuard())
            return;
        _Nogari_On_Off = t_Nogari_OnOff ? 0 : 1;
        GiftSettings.Toggled();
    }
}
