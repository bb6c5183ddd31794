/*
 * Runs the client side of dispatches: opening the popups, routing card clicks by phase, and
 * counting time down. The other half of the class replaces or edits the shared dispatches state
 * from server replies; this half advances its clock once a second and redraws. Clicks check a busy
 * flag before starting a request. ShowDispatches is the one redraw path, used by the timer and
 * after each request.
 */
namespace Dorvik.Game;

// The dispatch window, its buttons and its timer.
public sealed partial class gamemanager
{
    private const string DispatchBusy = "잠시 후 다시 시도해 주세요.",
        TooFewCubesToChange = "큐브가 부족 합니다.",
        TooFewDiamondsToComplete = "다이아가 부족 합니다.";

    /// <summary>
    /// Starts with empty offers, so the views can be drawn before the first load, which replaces
    /// the whole object.
    /// </summary>
    private DispatchState dispatches = new();

    /// <summary>The slot that the instant completion is being confirmed for.</summary>
    private int Cur_Dp_ItemNum;

    private DispatchWindow Pet_DispatchWindow =>
        field ??= Layers.Popups.Put(
            new DispatchWindow(PetDP_Play_Reward_Btn, Set_DP_Change_Sweep, () => Pet_DP_Help(0), Exit_PetDispatchWindow)
        );

    private TopicsDialog DP_Help_Window =>
        field ??= Layers.Popups.Put(
            new TopicsDialog("펫 파견 도움말", DispatchWindow.HelpTopics, () => Pet_DP_Help(1))
        );

    private ItemQuestion DP_UseDiaPanel =>
        field ??= Layers.Popups.Put(
            new ItemQuestion(
                "즉시 완료",
                Currency.Diamond,
                new Button("확인", Tone.Confirm, DP_UseDiaReward),
                ExitDPUseDiaPanel
            )
        );

    /// <summary>Guards the main buttons of all cards.</summary>
    private BusyFlag DP_IsPlay => field ??= NewBusyFlag();

    /// <summary>Guards their second buttons.</summary>
    private BusyFlag DP_IsPlay2 => field ??= NewBusyFlag();

    private void SetUpDispatch()
    {
        AddMenu(Mode.Dispatch, () => Pet_DispatchWindow, ShowDispatches);
        AddMenu(Mode.DispatchHelp, () => DP_Help_Window);
        AddMenu(Mode.DispatchDiamonds, () => DP_UseDiaPanel, ShowDispatches);
    }

    private void Set_PetDispatchWindow()
    {
        // The first reason that applies is shown. Pet_SleepCheck comes from the last load, so a
        // closure is known here only once a load has reported it.
        if (Run.drag > 0)
            alarm_msg_long("용림픽 진행중에는 펫 파견 기능이 제한됩니다.");
        else if (Pet_SleepCheck is { } closure)
            alarm_msg_long(closure);
        else
            OpenPopup(Mode.Dispatch);
    }

    private void Exit_PetDispatchWindow() => ClosePopup(Mode.Dispatch, under: Mode.Pets);

    /// <param name="num">0 opens the help; anything else closes it.</param>
    private void Pet_DP_Help(int num)
    {
        if (num == 0)
            OpenPopup(Mode.DispatchHelp);
        else
            ClosePopup(Mode.DispatchHelp, under: Mode.Dispatch);
    }

    private void ExitDPUseDiaPanel()
    {
        // The timer and a claimed reward call this whether or not the question is open, so it must
        // check first.
        if (IsOpen(Mode.DispatchDiamonds))
            ClosePopup(Mode.DispatchDiamonds, under: Mode.Dispatch);
    }

    private void ShowDispatches()
    {
        // The badge sits on the pet board, so it is updated even when no dispatch popup is open.
        PetBoard.Dispatch.Badge.Active = DispatchState.Slots.Any(slot =>
            dispatches.Phase(slot) == DispatchPhase.Finished
        );
        if (IsOpen(Mode.Dispatch))
            Pet_DispatchWindow.Show(dispatches, pm, ruby);
        if (!IsOpen(Mode.DispatchDiamonds))
            return;

        // The question is rebuilt on each tick, so its price follows the remaining time.
        var offer = dispatches.Offers[Cur_Dp_ItemNum];
        var errand = $"{DispatchCard.Pet_RankText(offer.Rank)} 등급 {DispatchCard.Pet_RewardText(offer.Reward)}";
        DP_UseDiaPanel.Icon.Picture = DispatchPrize.All.GetValueOrDefault(offer.Reward)?.Icon;
        DP_UseDiaPanel.Icon.Mark.Text = $"{offer.Rank}";
        DP_UseDiaPanel.Show(
            $"현재 진행 중인 {errand}\n파견을 즉시 완료 하시겠습니까?",
            $"{GameUtil.num_show(dispatches.CompletionDia(Cur_Dp_ItemNum))}\n다이아가 소모 됩니다."
        );
    }

    /// <summary>A reply that comes after the board has been left starts no timer.</summary>
    private void RestartDispatchTimer()
    {
        // Cancels the earlier repetition first; two at once would move the clock by two seconds
        // every second.
        CancelInvoke(PetDPTimer);
        if (!IsOpen(Mode.Pets))
            return;
        // Ticks at once to redraw without waiting, which also puts the clock one second ahead of
        // the time just received.
        PetDPTimer();
        InvokeRepeating(PetDPTimer, delay: 1, period: 1);
    }

    private void PetDPTimer()
    {
        // Counts before and after moving the clock; a drop means that some dispatch has just
        // finished. The question then closes, even if it was about another slot. A slot with
        // exactly 0 left still runs: from 1 second left, the second tick takes it to -1 and
        // finishes it.
        var running = RunningCount();
        dispatches.Pet_CurTime += TimeSpan.FromSeconds(1);
        if (RunningCount() < running)
            ExitDPUseDiaPanel();
        ShowDispatches();

        int RunningCount() => DispatchState.Slots.Count(slot => dispatches.Phase(slot) == DispatchPhase.Running);
    }

    private void PetDP_Play_Reward_Btn(int num)
    {
        // Only looks at the flag. AskDispatch is what holds it, for the length of the request and
        // the guard after it.
        if (DP_IsPlay.IsHeld)
        {
            alarm_msg_long(DispatchBusy);
            return;
        }

        Start(
            dispatches.Phase(num) switch
            {
                DispatchPhase.Idle => Set_PetDispatchPlay(num),
                DispatchPhase.Running => Set_PetDispatchStop(num),
                _ => Get_PetDispatchReward(num),
            }
        );
    }

    private void Set_DP_Change_Sweep(int num)
    {
        // The phase decides what is bought: an idle slot changes its offer for cubes, any other
        // goes to the diamond question. The cube check here saves a request, but the server can
        // still answer that there are too few.
        if (!DP_IsPlay2.Press())
            alarm_msg_long(DispatchBusy);
        else if (dispatches.Phase(num) != DispatchPhase.Idle)
            SetDPUseDiaPanel(num);
        else if (dispatches.My_Cube < dispatches.ChangePrice)
            alarm_msg_long(TooFewCubesToChange);
        else
            Start(Set_PetDispatchChange(num));
    }

    private void SetDPUseDiaPanel(int num)
    {
        // Must be set before the popup opens, because ShowDispatches reads the slot from it.
        Cur_Dp_ItemNum = num;
        if (ruby < dispatches.CompletionDia(num))
            alarm_msg_long(TooFewDiamondsToComplete);
        else
            OpenPopup(Mode.DispatchDiamonds);
    }

    /// <summary>The price only falls while the question is open, so the diamonds still cover it.</summary>
    private void DP_UseDiaReward()
    {
        // Shares the main buttons' flag, since both claim through the same request. A click while
        // it is held is ignored without a message.
        if (!DP_IsPlay.IsHeld)
            Start(Get_PetDispatchReward(Cur_Dp_ItemNum));
    }
}
