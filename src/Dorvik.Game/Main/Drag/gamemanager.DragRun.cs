namespace Dorvik.Game;

// A run of the competition: its screen and its two clocks.
public sealed partial class gamemanager
{
    private const int DragClockReadingSeconds = 5;

    /// <summary>Seconds left of the Drag run. They are counted down here, and put right by the server's clock.</summary>
    public int drag_tt = DragMode.RunSeconds;

    private DragTimer drag_timer => field ??= Layers.Bars.Add(new DragTimer(drag_mode_names(Run.drag)));

    public static string RemainTime(int tt) =>
        tt switch
        {
            <= -16 => $"시간지연 감지 {tt}초",
            < 0 => "게임 종료",
            < 60 => $"<color=red>{tt}초</color>",
            _ when tt % 60 == 0 => $"{tt / 60}분",
            _ => $"{tt / 60}분\n{tt % 60}초",
        };

    /// <summary>Takes away what a run goes without, and starts its clocks and the hero.</summary>
    public void drag_set()
    {
        Node[] absent =
        [
            TopBar.goldshop_btn,
            TopBar.rubyshop_btn,
            MenuBar.pvp_choice,
            MenuBar.dungeon_choice,
            MenuBar[Mode.Girlfriend],
            MenuBar[Mode.Shop],
            Home.left_btns,
            Home.QuestBoard,
            Home.right_btns_2,
            Home.gift_btn,
            Home.Mission_choice,
            Home.Holdings,
        ];
        Array.ForEach(absent, node => node.Active = false);

        var pets = MenuBar[Mode.Pets];
        (pets.Icon.Picture, pets.Label.Text) = ("ui/pet_icon2", "펫던전");
        pets.Active = Home.roulette_choice.Active = Run.drag == PlayerRecord.DragWithPets;
        Home.giveup_btn.Active = true;

        Start(GetDragTime());
        drag_local_timer();
        Run.auto = false;
        auto_attack();
    }

    /// <summary>After a failure the local clock runs alone.</summary>
    private async Routine GetDragTime()
    {
        do
        {
            var reply = await Server.Send(DragRequests.GetDragRemainTime);
            if (!Accept(reply, fields => fields.Int(), out var left, failure: Silent))
            {
                alarm_msg_long("네트워크 상태가 좋지 않습니다");
                return;
            }

            drag_timer.time_val.Text = RemainTime(drag_tt = left);
            await Wait(DragClockReadingSeconds);
        } while (drag_tt > 0);
    }

    private void drag_local_timer()
    {
        if (drag_tt <= 0)
        {
            EndDragRun();
            return;
        }

        drag_timer.time_val.Text = RemainTime(--drag_tt);
        Invoke(drag_local_timer, 1);
    }

    /// <summary>The last save opens the board, or brings the open one up to date.</summary>
    private void EndDragRun()
    {
        (drag_tt, drag_timer.time_val.Text) = (0, "0");
        auto_attack_off();
        DragBoard.Window.Close.Active = false;
        if (battery_save_mode)
            battery_save(2);
        if (Run.mode == Mode.DragBoard)
            Run.mode = Mode.Home;
        StopAllRoutines();
        Server_SaveMyData();
    }
}
