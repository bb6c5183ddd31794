/*
 * Runs a room's requests to the room server. A public method hands a routine field to Restart, and
 * the matching Server_ method awaits the reply and turns most answers into a code for
 * Honey_Server_Complete, which shows the message and leads out of the room or the scene where
 * needed. The start press changes the screen before the server has answered, so
 * ServerLoad_Error_Honey_Start has to undo it on a refusal. m_My_Honey_Status ties the steps
 * together: 0 after a reset blocks the start button, 2 has the deal asked for again, and 4 means
 * that the deal is in place.
 */
namespace Dorvik.Game;

// A room's start, its fight's deal data, leaving it, its floor, and the status codes that all room requests report.
public sealed partial class HoneyManager
{
    public const string BadNetwork = "네크워크 상태가 좋지 않습니다";
    public const string Dropped = "접속이 끊겼습니다\n주요사유 : 재참여 안누른 상태에서 방장이 시작함";
    public const string LeaderFled = "방장이 도주하였습니다";

    /// <summary>
    /// Each kind of request has its own field, passed by ref to Restart, so restarting one kind
    /// leaves the others alone.
    /// </summary>
    private Routine? co_Honey_Start_Signal_Coroutine;
    private Routine? co_Honey_Get_Deal_Data_Coroutine;
    private Routine? co_Honey_Room_Exit_Coroutine;
    private Routine? co_Change_Room_Up_Coroutine;
    private Routine? co_Change_Room_Down_Coroutine;
    /// <summary>
    /// Started by the press, not by the server's yes, so a refused start has to stop it.
    /// </summary>
    private Routine? co_honey_ready_go;

    /// <summary>A fight is under way for this client, from the leader's press until its rest.</summary>
    public bool honey_huting { get; set; }

    public bool m_Honey_Play_Result { get; set; }
    public long m_Honey_Reward { get; set; }
    public int m_Honey_Double_Reward { get; set; }

    /// <summary>The leader's start button.</summary>
    public void send_honey_start_signal()
    {
        // Until the room's live data has come, a start would pass unseen and leave the leader waiting for ever.
        if (m_Click_Blocked || anti_double || m_My_Honey_Status == 0 || !PassesAutoLimit())
            return;
        // anti_double is cleared as soon as the reply arrives, while this flag stays up for the
        // whole fight, so a later press ends here with a message.
        if (honey_huting)
        {
            alarm_msg("꿀단지 던전이 이미 실행중입니다");
            return;
        }
        // Raised before the request goes out. A refused start and BackToLobby lower it;
        // honey_stage_reset alone does not.
        honey_huting = true;
        if (m_Honey_Leader)
            ShowButton(RoomView.start_btn, false);
        ShowButton(RoomView.reparticipate_btn, false);
        ShowButton(RoomView.exit_btn, false);
        FloorButtons(false);
        OpenTimerBox();
        // Holds off further presses until Server_Honey_Start_Signal has its reply.
        anti_double = true;
        Restart(ref co_honey_ready_go, honey_ready_go);
        Honey_Start_Signal();
    }

    /// <summary>Sends the start with no check and no change on screen.</summary>
    public void honey_send_signal() => Honey_Start_Signal();

    public void Honey_Start_Signal() => Restart(ref co_Honey_Start_Signal_Coroutine, Server_Honey_Start_Signal);

    /// <summary>
    /// A plain yes changes nothing here, since the press has already set the screen. The two sleep
    /// words end in codes 15 and 20, which leave the scene, and a room error in 11, which leaves
    /// the room. A failed send or an unknown word goes to ServerLoad_Error_Honey_Start.
    /// </summary>
    private async Routine Server_Honey_Start_Signal()
    {
        var reply = await Server.Send(
            HoneyRequests
                .HoneyStart.With(m_Honey_PriNum, bool_Honey_End, bool_Reset_Auto, m_Auto_Max_Count)
                .To(Run.HoneyRoomServer)
        );
        // Comes before the branches, so the lock is released whatever the answer was.
        anti_double = false;
        if (reply.Failed)
        {
            Honey_ServerLoad_Fail();
            ServerLoad_Error_Honey_Start();
        }
        else if (reply.Is(Words.Sleep))
            Honey_Server_Complete(15);
        else if (reply.Is(Words.Sleep2))
            Honey_Server_Complete(20);
        else if (reply.Is(Words.OtherLogin))
            OTHER_LOGIN();
        else if (reply.Is(HoneyRequests.RoomError))
            Honey_Server_Complete(11);
        else if (!reply.Is(Words.Ok))
            ServerLoad_Error_Honey_Start();
    }

    /// <summary>A start that failed or was refused: what the press hid comes back.</summary>
    public void ServerLoad_Error_Honey_Start()
    {
        alarm_msg_long(BadNetwork);
        // Without this the next press would only be told that the dungeon is already running.
        honey_huting = false;
        co_honey_ready_go?.Stop();
        CloseTimerBox();
        if (m_Honey_Leader)
            ShowButton(RoomView.start_btn, true);
        ShowButton(RoomView.exit_btn, true);
        FloorButtons(true);
    }

    public void Honey_Get_Deal_Data() => Restart(ref co_Honey_Get_Deal_Data_Coroutine, Server_Get_Deal_Data);

    /// <summary>
    /// Ends in one of three ways: no ticket leaves the room, an unusable reply sets status 2 so
    /// that the deal is asked for again, and a good one is applied and starts the hunt.
    /// </summary>
    private async Routine Server_Get_Deal_Data()
    {
        var reply = await Server.Send(
            HoneyRequests.GetDealData2.With(m_Honey_PriNum, m_Col_Double_Reward).To(Run.HoneyRoomServer)
        );
        // Tested ahead of Accept, because running out of bait must lead out of the room and not
        // into another try.
        if (!reply.Failed && reply.Is(HoneyRequests.NoTicket))
        {
            alarm_msg_long("떡밥이 부족해 대기실로 이동합니다.");
            // The reset acts at once, while exit_honey_room only sends a request; the lobby board
            // returns when that is answered.
            honey_stage_reset();
            exit_honey_room();
            Get_Honey_Data();
            return;
        }
        if (!Accept(reply, fields => HoneyDealRecord.Read(fields.Whole), out var deal, failure: ServerFailed))
        {
            // The next cycle of the live poll asks again.
            if (!reply.Is(Words.OtherLogin))
                m_My_Honey_Status = 2;
            return;
        }
        // The deal and status 4 are in place before the hunt starts, so it begins with this
        // fight's figures and not the last one's.
        ApplyDeal(deal);
        m_My_Honey_Status = 4;
        start_hunting_honey();
    }

    /// <summary>The fight's outcome, and each fighter's powers and attacks; a fighter who is not in the room is left out.</summary>
    public void ApplyDeal(HoneyDealRecord deal)
    {
        (m_Honey_Play_Result, m_Honey_Reward, m_Honey_Player_Count, m_Honey_Double_Reward) = (
            deal.Won,
            deal.Reward,
            deal.Players,
            deal.DoubleReward
        );
        foreach (var fighter in deal.Fighters)
        {
            // Fighters are matched to figures by number, so the order in which the server lists
            // them does not matter.
            if (!m_FindUniNum.TryGetValue(fighter.UniNum, out var index))
                continue;
            var figure = Figures[index];
            // A short list leaves the later steps empty, not the last fight's attacks.
            Array.Clear(figure.DealData);
            // Two attacks fill steps 0 and 1 and leave the rest cleared; entries past FightSteps
            // are dropped. With no attacks the loop never runs, and Enabled keeps its earlier
            // value.
            foreach (var (step, kind) in fighter.Attacks.Take(HoneyRequests.FightSteps).Index())
                (figure.DealData[step], figure.s2, figure.Enabled) = (kind, 2, true);
            fighter.Power.CopyTo(figure.Power, 0);
        }
    }

    /// <summary>Asks to leave the room; the lobby's floor comes back once the server agrees.</summary>
    public void exit_honey_room()
    {
        AutoOff();
        Setting_Back.Active = false;
        // Already counts as the lobby while the request is out; the board itself waits for
        // BackToLobby.
        m_NowDisplay = 1;
        Chat.Small.chat_field.Text = "";
        Chat.Small.ClearLines();
        Chat.Big.ClearLines();
        honey_chat_set(0);
        Honey_Room_Exit();
    }

    public void Honey_Room_Exit() => Restart(ref co_Honey_Room_Exit_Coroutine, Server_Honey_Room_Exit);

    /// <summary>
    /// A failed send takes the player to the lobby just as a yes does, so a dead connection cannot
    /// hold him in the room. If the fight has started he only gets the message of code 1.
    /// </summary>
    private async Routine Server_Honey_Room_Exit()
    {
        var reply = await Server.Send(HoneyRequests.ExitRoom.With(m_Honey_PriNum).To(Run.HoneyRoomServer));
        if (reply.Failed)
        {
            // Set before code 2, whose BackToLobby refreshes the lobby's display.
            m_Honey_Room = LobbyFloor;
            Honey_Server_Complete(2);
            Honey_ServerLoad_Fail();
        }
        else if (reply.Is(Words.OtherLogin))
            OTHER_LOGIN();
        else if (reply.Is(HoneyRequests.Started))
            Honey_Server_Complete(1);
        else if (reply.Is(Words.Ok))
        {
            m_Honey_Room = LobbyFloor;
            Left_Info_Clear();
            Honey_Server_Complete(2);
        }
    }

    /// <summary>One floor up (2) or down (1) for the room; the server allows it to the leader before the start.</summary>
    public void honey_stage_move_ingame(int sc)
    {
        // Refusals that can be told from the floor number are made here, without a request. A
        // value other than 1 or 2 does nothing.
        if (sc == 2)
        {
            // On floor 697 the edge is 700, so the message names floors 695 to 700.
            if (UpBandEdge(m_Honey_Room) is { } top)
            {
                alarm_msg($"{top - 5}~{top}층에서는 게임 내에서 윗층 이동을 지원하지 않습니다.");
                return;
            }
            if (m_Honey_Room > MAX_STAGE - 1)
            {
                alarm_msg("마지막 스테이지 입니다");
                return;
            }
        }
        else if (sc == 1)
        {
            // On floor 703 the edge is 700, so the message names floors 701 to 705. Floor 700
            // itself may still go down.
            if (DownBandEdge(m_Honey_Room) is { } bottom)
            {
                alarm_msg($"{bottom + 1}~{bottom + 5}층에서는 게임 내에서 아래층 이동을 지원하지 않습니다.");
                return;
            }
            if (m_Honey_Room < 2)
            {
                alarm_msg("더 이상 이동할 수 없습니다");
                return;
            }
        }
        else
            return;
        // From here the indicator and the locked arrows wait for Honey_Server_Complete, which
        // undoes both for codes 2 to 8.
        loading(1);
        FloorButtons(false);
        if (sc == 2)
            Change_Room_Up();
        else
            Change_Room_Down();
    }

    /// <summary>
    /// Code 5 says that this is the highest floor; 6 is the quiet success.
    /// </summary>
    public void Change_Room_Up() =>
        Restart(ref co_Change_Room_Up_Coroutine, () => Server_Change_Room(HoneyRequests.ChangeRoomUp, 5, 6));

    /// <summary>
    /// Code 7 says that this is the lowest floor; 8 is the quiet success.
    /// </summary>
    public void Change_Room_Down() =>
        Restart(ref co_Change_Room_Down_Coroutine, () => Server_Change_Room(HoneyRequests.ChangeRoomDown, 7, 8));

    /// <summary>The band edges where a room's stat form changes: 700, 850, then every hundred from 1000.</summary>
    private static IEnumerable<int> BandEdges => [700, 850, .. Enumerable.Range(10, 18).Select(h => h * 100)];

    /// <summary>
    /// The edge itself counts, so 695 to 700 match and 694 does not. The cast to int? makes a miss
    /// null, where a plain int would give 0. Edges lie at least 100 apart, so no floor matches two.
    /// </summary>
    private static int? UpBandEdge(int floor) =>
        BandEdges.Where(edge => floor >= edge - 5 && floor <= edge).Cast<int?>().FirstOrDefault();

    /// <summary>
    /// The edge itself does not count: 701 to 705 match 700. The edge 2700 is left out, as no floor
    /// lies above it.
    /// </summary>
    private static int? DownBandEdge(int floor) =>
        BandEdges.Where(edge => edge < 2700 && floor > edge && floor <= edge + 5).Cast<int?>().FirstOrDefault();

    /// <summary>
    /// The edge argument is both the code to report and the sign of the direction: 5 listens for
    /// Full, otherwise Lowest is expected. A yes does not change m_Honey_Room here.
    /// </summary>
    private async Routine Server_Change_Room(Operation operation, int edge, int ok)
    {
        var reply = await Server.Send(operation.With(m_Honey_PriNum).To(Run.HoneyRoomServer));
        var code =
            reply.Failed ? 0
            : reply.Is(HoneyRequests.Started) ? 3
            : reply.Is(HoneyRequests.NotLeader) ? 4
            : reply.Is(edge == 5 ? HoneyRequests.Full : HoneyRequests.Lowest) ? edge
            : reply.Is(Words.Ok) ? ok
            : 0;
        // The failure message is shown here because code 0 is then passed on as 6, which has no
        // message of its own.
        if (reply.Failed)
            Honey_ServerLoad_Fail();
        else if (reply.Is(Words.OtherLogin))
        {
            OTHER_LOGIN();
            return;
        }
        // Whatever came back, the buttons and the indicator come back too.
        Honey_Server_Complete(code == 0 ? 6 : code);
    }

    private void FloorButtons(bool usable) => RoomView.left_btn.Interactable = RoomView.right_btn.Interactable = usable;

    private void OpenTimerBox()
    {
        // A tween still running would fight with the new one over the scale.
        RoomView.timer.KillTweens();
        RoomView.timer.ScaleTo(new Vector2(0.75f, 0.75f), 0.3).Eased(Engine.Ease.OutBack);
    }

    private void CloseTimerBox()
    {
        // Closing within the 0.3 s of the opening would otherwise be undone by the tween. A height
        // of 0 hides the box and is where the next opening grows from.
        RoomView.timer.KillTweens();
        RoomView.timer.Scale = new Vector2(0.75f, 0);
    }

    public void loading_off() => loading(0);

    public void delayed_honey_reload() => Invoke(honey_reload, 1);

    /// <summary>What a room request's outcome does: its message, and for some the way out of the room or the scene.</summary>
    public void Honey_Server_Complete(int cc)
    {
        // These codes answer a leave or a floor change. 6 and 8 have no case below, so for them
        // this is all that happens.
        if (cc is >= 2 and <= 8)
        {
            FloorButtons(true);
            Invoke(loading_off, 0.5);
        }
        switch (cc)
        {
            case 1:
                alarm_msg_long("이미 전투가 시작되었습니다");
                break;
            case 2:
                BackToLobby();
                break;
            case 3:
                alarm_msg_long("변경할 수 없습니다");
                break;
            case 4:
                alarm_msg_long("권한이 없습니다");
                break;
            case 5:
                alarm_msg_long("최고층입니다");
                break;
            case 7:
                alarm_msg_long("최저층입니다");
                break;
            case 9:
                loading(0);
                alarm_msg_long("꿀단지가 비어있습니다");
                break;
            case 10:
                // The leader cannot have fled from himself, so he is told of a lost connection
                // instead.
                alarm_msg_long(m_Honey_Leader ? "접속이 끊겼습니다" : LeaderFled);
                exit_honey_room();
                break;
            case 11:
                exit_honey_room();
                alarm_msg_long(Dropped);
                break;
            // Leaves through Honey_Exit, which saves first.
            case 13 or 15:
                LeaveScene(ClosedForRepairs, Honey_Exit, 2);
                break;
            case 14:
                LeaveScene("이용자가 많아서 이용하실 수 없습니다\n잠시 후 다시 이용해주시기 바랍니다", Honey_Exit, 2);
                break;
            // Goes home through delayed_exit, so no save is tried, and the message gets 3 s
            // instead of 2.
            case 16:
                LeaveScene("서비스가 원활하지 않습니다.\n주요 원인 : 서버 과부하 or 서비스 점검", delayed_exit, 3);
                break;
            case 17:
                ShowButton(RoomView.reparticipate_btn, false);
                break;
            case 18:
                alarm_msg_long("네트워크 지연 현상으로 접속이 끊겼습니다.\n방 클리어시 보상은 정상 지급됩니다.");
                honey_stage_reset();
                exit_honey_room();
                Get_Honey_Data();
                break;
            case 19:
                alarm_msg_long("점검중인 관계로 솔로 플레이만 가능합니다\n카페 공지를 확인해주시기 바랍니다");
                delayed_honey_reload();
                break;
            case 20:
                LeaveScene("5시 50분 ~ 6시 10분까지는 꿀단지 서버 백업시간으로\n이용하실 수 없습니다", Honey_Exit, 2);
                break;
            case 99:
                alarm_msg_long("방장이 차단한 유저 입니다.");
                delayed_honey_reload();
                exit_honey_room();
                break;
        }
    }

    /// <summary>
    /// Blocks the buttons at once and leaves after the given seconds, so the message can be read.
    /// SentOut must be set before Honey_Exit runs: with it a failed save is retried and finally
    /// given up, without it the player would stay in the scene.
    /// </summary>
    private void LeaveScene(string message, Action leave, double seconds)
    {
        alarm_msg_long(message);
        (m_Click_Blocked, SentOut) = (true, true);
        Invoke(leave, seconds);
    }

    /// <summary>Back to the lobby board, with the stage reset and the bait reloaded.</summary>
    private void BackToLobby()
    {
        // What still runs for the room is stopped before the reset, so that it cannot change the
        // stage afterwards.
        StopRest();
        StopWinMotion();
        bgm_stop();
        stop_realdata_routine();
        honey_char_action?.Stop();
        honey_stage_reset();
        RoomView.Active = false;
        Board.Active = true;
        // Lets the next room's start pass the check in send_honey_start_signal.
        honey_huting = false;
        m_Honey_Mode = 42;
        Honey_Room_Print_Refresh();
        Honey_Server_Get_DDuk();
    }

    /// <summary>The stage as before a fight: figures home, damage 0, the pyramid whole, the timer closed, waiting buttons.</summary>
    public void honey_stage_reset()
    {
        // The fight's routine stops first, or it could go on changing the figures and damage that
        // are reset below.
        hunting_honey_routine?.Stop();
        var field = RoomView.Field;
        // Here and below, tweens are killed before the value is set, since a live one would
        // overwrite it.
        field.honey_mon.KillTweens();
        field.honey_mon.Color = Color.White;
        FiguresHome();
        foreach (var figure in Figures)
            figure.m_My_Accum_Deal = 0;
        field.honey_mon.Picture = honey_pyramids(1);
        field.honey_drop.KillTweens();
        field.honey_drop.Position = new Vector2(-620, 554);
        CloseTimerBox();
        RoomView.code.Text = $"참여코드 : {m_Honey_PriNum}";
        field.honey_jar.@double.KillTweens();
        field.honey_jar.@double.Scale = Vector2.Zero;
        RoomView.nogari.Active = false;
        RoomView.nogari_timer.KillTweens();
        RoomView.nogari_timer.Value = 1;
        // Start and rejoin both stay hidden after a reset; only leaving and the floor arrows are
        // offered.
        ShowButton(RoomView.start_btn, false);
        ShowButton(RoomView.reparticipate_btn, false);
        ShowButton(RoomView.exit_btn, true);
        FloorButtons(true);
        RoomView.dduk_val.Text = $"x{GameUtil.num_show(m_Honey_DDukbob)}";
        field.honey_jar.KillTweens();
        field.honey_jar.val.Text = "";
        (field.honey_jar.Position, field.honey_jar.Scale) = (new Vector2(-650, 147), new Vector2(0.2f));
        RoomView.honey_timer.Text = $"{Ticks}";
        (collapse_count, honey_deal_total, m_Honey_Play_Result, m_My_Honey_Status) = (1, 0, false, 0);
        honey_char_idle_onoff(0);
        // Sound is cut here too because some callers reset the stage while the request to leave is
        // still unanswered.
        bgm.Stop();
        effect.Stop();
        field.honey_drop.Stop();
    }
}
