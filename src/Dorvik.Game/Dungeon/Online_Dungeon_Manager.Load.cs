namespace Dorvik.Game;

// The whole dungeon state, loaded on entry and again after each action of the exchange.
public sealed partial class Online_Dungeon_Manager
{
    public const string Full =
        "인원이 가득차셔 입장하실 수 없습니다. \n 다른 채널,다른 던전, 다른 층수를 선택해보시기 바랍니다.";
    public const string UnderMaintenance = "서비스 점검중입니다.\n자세한 내용은 카페 공지를 확인해주시기 바랍니다.";
    public const string UpdateNeeded = "업데이트가 필요합니다. 최신버전 업데이트 후 이용해주시기 바랍니다.";

    /// <summary>From floor 500 on the load sends these powers as 1.</summary>
    private const int PlainPowerFloor = 500;

    /// <summary>The bead pages that the pouches open: the best pouch owned within a band opens as many.</summary>
    private static readonly (int First, int Last, int Pages)[] PouchPages =
    [
        (5, 8, 2),
        (9, 12, 3),
        (13, 15, 4),
        (16, 18, 5),
        (19, 21, 6),
        (22, 23, 7),
        (24, 24, 8),
    ];

    private Routine? co_GET_MY_DATA_Coroutine;

    /// <summary>Bead pages open.</summary>
    public int MAX_SLOT { get; private set; } = 1;

    /// <summary>Records that the last load listed in the dragon-bead inventory.</summary>
    public int _DrgInven_Count { get; private set; }

    /// <summary>The state has been loaded whole. Nothing is saved before that: a save would overwrite it with nothing.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Seconds left of the flex mode.</summary>
    public int _FlexRemainTT { get; set; }

    /// <summary>Loads the whole dungeon state; the type names the exchange's follow-up: 1 listed, 2 cancelled, 3 bought.</summary>
    public void ReloadInvenServer(int type) => Restart(ref co_GET_MY_DATA_Coroutine, () => GET_MY_DATA(type));

    /// <summary>Loads the whole state again after a refused doll save; the follow-up takes the place of the entry's.</summary>
    public void ReloadDollData(Action loaded)
    {
        loading(1);
        Restart(ref co_GET_MY_DATA_Coroutine, () => GET_MY_DATA(0, loaded));
    }

    private async Routine GET_MY_DATA(int type, Action? loaded = null)
    {
        var reply = await Server.Send(LoadRequest(type));
        if (DungeonCommonReplies(reply))
            return;
        if (reply.Is(Words.Sleep, BeadRequests.Full, BeadRequests.Maintenance, BeadRequests.NeedUpdate))
        {
            alarm_msg(
                reply.Text switch
                {
                    Words.Sleep => BackupWindow,
                    BeadRequests.Full => Full,
                    BeadRequests.Maintenance => UnderMaintenance,
                    _ => UpdateNeeded,
                }
            );
            BackToLobby();
            if (reply.Is(BeadRequests.NeedUpdate))
                Invoke(Go_UPDATE, 1.5);
            return;
        }
        if (!reply.TryParse(fields => Data.Read(fields.Whole), out _))
        {
            loading(0);
            ServerLoad_Fail();
            return;
        }

        ApplyLoad();
        Complete(type, loaded);
    }

    private Request LoadRequest(int type)
    {
        var plain = Run._Floor >= PlainPowerFloor;
        var powers = AttackTypes.All.Select(kind =>
            kind == AttackType.BUN ? ob_power[kind].ToString()
            : plain && kind < AttackType.QQT ? "1"
            : ob_power[kind].ToString("F0")
        );
        // The load names the hidden attack's chance after the dragon's attack.
        var chances = AttackTypes.All.Where(kind => kind != AttackType.NT).Select(ob_power.ChanceOf);
        return BeadRequests.GetMyData.With(_Channel, Run._Dungeon, Run._Floor, type, powers, chances);
    }

    /// <summary>A refused entry: back to the lobby, with nothing changed.</summary>
    private void BackToLobby()
    {
        Run._Dungeon_Enter = false;
        ShowFieldControls(false);
        loading(0);
        ob_lobby.p_Lobby_Panel.Active = true;
    }

    /// <summary>Opens the game's page in the store.</summary>
    public void Go_UPDATE() => OpenURL(Run.Settings.StorePage);

    /// <summary>The bead slots open by the highest band of pouch grades ever owned, whatever pouch is worn.</summary>
    public void SetMaxSlot() =>
        MAX_SLOT = PouchPages
            .Where(band => Record.m_Bag_Grade[band.First..(band.Last + 1)].Any(grade => grade > 0))
            .Select(band => band.Pages)
            .DefaultIfEmpty(1)
            .Max();

    /// <summary>Works out what the scene shows of a freshly read record.</summary>
    private void ApplyLoad()
    {
        IsLoaded = true;
        var r = Record;
        SetMaxSlot();
        m_moving_gamdo = bm.Get_Bag_Dor_Speed(r._MyBag);
        _Tmp_Sound_Off = true;
        ApplyPartySetting(r._Party_Setting_Value);
        _Tmp_Sound_Off = false;
        (Run._Acc26_Lv, Run._Acc29_Lv) = (r.m_Acc_Level[26] + 1, r.m_Acc_Level[29] + 1);
        ob_jerun.Jerun_Panel.txt_FlexTicket_Count.Text = $"x{_FlexTicket}";
        _FlexRemainTT = Data.FlexMinutes * 60 + 60;
        if (Data.FlexMinutes >= 0)
            FlexTicketStart();
        ob_boss.txt_Boss_Ticket.Text = $"x{ob_boss._BossTicket}";
        Refresh_Land2_Text_Count();
        Print_Gold_JJang_Value();
        _DrgInven_Count = Data.DragonBeadsRead;
        DrgInven_Sort();

        r.Awake_Doll_Level.CopyTo(Awake_M_Doll.Awake_Doll_Level, 0);
        r.Awake_Doll_Pcs.CopyTo(Awake_M_Doll.Awake_Doll_Pcs, 0);
        Awake_M_Doll.SetDollPower();

        r.Pattern_Level.CopyTo(Pattern_DATA.Pattern_Level, 0);
        r.Pattern_Awake_Level.CopyTo(Pattern_DATA.Pattern_Awake_Level, 0);
        StatOptions.Take(r.PatternOption, PatternOption);
        ob_pattern.Total_PatternOption_Gop();

        StatOptions.Take(r.DDakOption, DDakOption);
        Total_DDakOption.SetPageTotal(DDakOption, r._SelSlot);
    }

    /// <summary>What follows a good load: the boards are redrawn, the own character stands, and the dungeon is on.</summary>
    private void Complete(int type, Action? loaded)
    {
        Show_TotalPatternStat();
        Get_Doll_Power();
        Show_Mission();
        Inven_Sort();
        ob_power.Power_Reload();
        SetUpOwnAvatar();
        loading(0);
        ReloadGoodsBoard();
        Print_Bead_Inventory();
        Run._Dungeon_Enter = true;
        if (loaded is not null)
        {
            loaded();
            return;
        }
        switch (type)
        {
            case 0:
                OnEntryLoaded();
                break;
            case 1:
                ob_auction.Inter_SellEnd();
                break;
            case 2:
                ob_auction.Inter_SellCancel();
                break;
            case 3:
                Inter_BuyEnd();
                break;
        }
    }
}
