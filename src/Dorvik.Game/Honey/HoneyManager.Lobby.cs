namespace Dorvik.Game;

// The lobby: the play modes, the price of the next play, the open rooms and the floor of the next room.
public sealed partial class HoneyManager
{
    public const string RareDrops = "3성 용딱지 드랍 / 구슬유물 확률업 / 달고나 드랍 X";
    public const string NoRooms = "현재 진행중인 방이 없습니다.";
    public const string TryLater = "잠시 후 다시 시도해 주세요.";

    private static readonly string[] ModeWarnings =
    [
        "주의 : 플렉스 모드시 떡밥 사용량 증가 , 페이백 지원이 되지 않습니다.",
        "주의 : 슈퍼플렉스 모드시 떡밥 사용량 10배 증가 / 플렉스 대비 드랍량 12배 증가합니다.",
        "주의 : 울트라플렉스 모드시 슈퍼 플렉스 대비 떡밥,드랍량이 5배 증가합니다.",
    ];

    private Routine? co_CheckRoomList_Coroutine;
    private Routine? co_honey_stage_move;

    public HoneyBoard Board { get; }

    public bool _FlexMode { get; set; }
    public bool _SuperFlexMode { get; set; }
    public bool _UltraFlexMode { get; set; }

    /// <summary>Set from a room list request until 5 s after its reply.</summary>
    public bool RoomList_Refresh { get; private set; }

    private bool AnyFlex => _FlexMode || _SuperFlexMode || _UltraFlexMode;

    /// <summary>The bait of the next play: the mode's base times the paid plays since the last reset plus one.</summary>
    public int NextPrice =>
        (
            _UltraFlexMode ? 15000
            : _SuperFlexMode ? 3000
            : _FlexMode ? 300
            : 50
        ) * (m_Honey_DDuk_Play_Count + 1);

    /// <summary>Whether the bait pays the next play; if not, the player is told.</summary>
    private bool HasBait()
    {
        if (m_Honey_Free_Ticket >= 1 || m_Honey_DDukbob >= NextPrice)
            return true;
        alarm_msg_long("떡밥이 부족합니다");
        return false;
    }

    public void Btn_FlexMode() => ToggleMode(0);

    public void Btn_SuperFlexMode() => ToggleMode(1);

    public void Btn_UltraFlexMode() => ToggleMode(2);

    private void ToggleMode(int mode)
    {
        var wasOn = mode switch
        {
            0 => _FlexMode,
            1 => _SuperFlexMode,
            _ => _UltraFlexMode,
        };
        (_FlexMode, _SuperFlexMode, _UltraFlexMode) = (!wasOn && mode == 0, !wasOn && mode == 1, !wasOn && mode == 2);
        Board._FlexMode_Check.IsOn = _FlexMode;
        Board._SuperFlexMode_Check.IsOn = _SuperFlexMode;
        Board._UltraFlexMode_Check.IsOn = _UltraFlexMode;
        if (wasOn)
            Board.notice.Text = "";
        else
        {
            alarm_msg_long(ModeWarnings[mode]);
            ShowNotice();
        }
        honey_reload();
    }

    private void ShowNotice() =>
        Board.notice.Text = AnyFlex && m_Honey_Room > 500 && m_Honey_Room % 2 == 0 ? RareDrops : "";

    /// <summary>The cost of the next play, or the free plays left where they count.</summary>
    public void Print_Need_DDuk()
    {
        var n = m_Honey_DDuk_Play_Count + 1;
        var cost = 50 * n;
        if (_FlexMode)
            cost = 300 * n;
        if (_SuperFlexMode)
            (_FlexMode, cost) = (false, 3000 * n);
        if (_UltraFlexMode)
            (_FlexMode, _SuperFlexMode, cost) = (false, false, 15000 * n);
        Board._txt_Need_DDuk.Text = FreePlayCounts ? $"FREE {m_Honey_Free_Ticket}회 남음" : $"소모떡밥 : {cost}개";
    }

    /// <summary>The next play is free: a free play is left, and the mode is not one of the two dearest.</summary>
    private bool FreePlayCounts => m_Honey_Free_Ticket >= 1 && !_SuperFlexMode && !_UltraFlexMode;

    public void GetRoomList()
    {
        if (RoomList_Refresh)
        {
            alarm_msg_long(TryLater);
            return;
        }
        RoomList_Refresh = true;
        loading(1);
        Restart(ref co_CheckRoomList_Coroutine, Get_RoomList);
    }

    private async Routine Get_RoomList()
    {
        var reply = await Server.Send(HoneyRequests.GetRoomList.With().To(Run.HoneyRoomServer));
        loading(0);
        // A list that didn't come says so, rather than that no room is open.
        if (reply.Failed)
            Honey_ServerLoad_Fail();
        else
        {
            Board.RoomListText.Text = reply.Text is "" ? NoRooms : reply.Text;
            // Players' rooms come last, under the practice rooms.
            Board.honey_RoomList_main.ScrollToEnd();
        }
        Invoke(Set_RoomList_Refresh, 5);
    }

    public void Set_RoomList_Refresh() => RoomList_Refresh = false;

    /// <summary>One step of the lobby's floor: 2 up, 1 down.</summary>
    public void honey_stage_move(int sc)
    {
        if (sc == 2)
        {
            if (m_Honey_Room > MAX_STAGE - 1)
            {
                alarm_msg("마지막 스테이지 입니다");
                return;
            }
            m_Honey_Room++;
        }
        else if (sc == 1)
        {
            if (m_Honey_Room < 2)
            {
                alarm_msg("더 이상 이동할 수 없습니다");
                return;
            }
            m_Honey_Room--;
        }
        else
            return;
        Honey_Room_Print_Refresh();
        Stage.Settings.Set("honey_stage", m_Honey_Room);
        Stage.Settings.Save();
        ShowNotice();
    }

    /// <summary>An arrow held for more than 0.2 s steps once a frame, up to 600 floors.</summary>
    public void honey_stage_move_c(int pn)
    {
        honey_stage_moving = true;
        Restart(ref co_honey_stage_move, () => honey_stage_move_routine(pn));
    }

    public void honey_stage_move_stop() => honey_stage_moving = false;

    private async Routine honey_stage_move_routine(int pn)
    {
        await Wait(0.2);
        for (var i = 0; i < 600 && honey_stage_moving; i++)
        {
            honey_stage_move(pn);
            await NextStep();
        }
    }
}
