/*
 * Closes a competition run: give_up_ask opens the board and starts StopDrag, which asks the server
 * for the rank and fills the board in. The board's retry and return buttons lead to drag_reset,
 * which stores the target in tmp_drag and asks; drag_confirm then copies it to Run.drag and
 * restarts the scene. Run.mode records which of the two panels is in front, and dia_for_drag
 * carries the retry price between the steps.
 */
namespace Dorvik.Game;

// The end of a run: the rank, the retry and the return.
public sealed partial class gamemanager
{
    private Routine? drag_end_check;

    private DragBoard DragBoard =>
        field ??= Layers.Popups.Put(new DragBoard(() => drag_reset(2), () => drag_reset(1), () => give_up_ask(2)));

    private ConfirmDialog DragConfirmation =>
        field ??= Layers.Popups.Put(
            new ConfirmDialog("용림픽", "", () => drag_confirm(1), () => drag_confirm(2)).Named("confirm_panel")
        );

    /// <summary>1 opens the Drag board, unless it is open; 2 closes it.</summary>
    public void give_up_ask(int gc)
    {
        // Closing goes to Mode.Home, which also lets a later call with 1 past the mode check
        // below.
        if (gc == 2)
        {
            (DragBoard.Active, Run.mode) = (false, Mode.Home);
        }
        else if (gc == 1 && Run.mode != Mode.DragBoard)
        {
            // A run that is given up early is ranked as it stands, not as of its last autosave.
            if (drag_tt > 0)
                Server_SaveMyData();

            (DragConfirmation.Active, DragBoard.Window.Close.Active) = (false, drag_tt > 0);
            DragBoard.ShowInFront();
            Run.mode = Mode.DragBoard;
            Restart(ref drag_end_check, StopDrag);
        }
    }

    private async Routine StopDrag()
    {
        var board = DragBoard;
        board.loading.Active = board.cover.Active = true;
        (board.notice.Text, board.dia_val.Text, board.retry_btn.Price) = ("용림픽을 종료합니다", "-", "-");
        // Runs on each way out, the early return included. The cover has no such release, so after
        // a refused reply it stays on.
        using var waiting = new Release(() => board.loading.Active = false);

        var reply = await Server.Send(DragRequests.StopDrag);
        if (
            !Accept(
                reply,
                fields => (Rank: fields.Int(), Diamonds: fields.Big(), Entries: fields.Int()),
                out var result,
                DragDataFailed,
                otherLogin: 59
            )
        )
            return;

        // Must come before the price is shown and compared below, as it sets dia_for_drag from the
        // number of entries.
        drag_dia_check(Run.drag, result.Entries);
        board.Medal.Picture = result.Rank is >= 1 and <= 3 ? $"badge/rank{result.Rank}" : "menu/competition";
        board.notice.Text = $"{drag_mode_names(Run.drag)} 랭킹 {result.Rank}위\n용림픽을 종료합니다";
        (board.dia_val.Text, board.retry_btn.Price) = ($"{result.Diamonds}", $"{dia_for_drag}");
        board.cover.Active = result.Diamonds < dia_for_drag;
    }

    /// <summary>Asks before the return (1) or the retry (2).</summary>
    private void drag_reset(int dc)
    {
        (tmp_drag, DragConfirmation.Question.Text) =
            dc == 2 ? (Run.drag, $"다이아 {dia_for_drag}개를 사용하여\n다시 도전합니다") : (0, "본국으로 돌아갑니다");
        DragConfirmation.ShowInFront();
        Run.mode = Mode.DragConfirmation;
    }

    /// <summary>1 is yes, and 2 is no.</summary>
    private void drag_confirm(int dc)
    {
        if (dc != 1)
        {
            (DragConfirmation.Active, Run.mode) = (false, Mode.DragBoard);
            return;
        }

        loading(1);
        // DragMoveReason reads tmp_drag too, so the target and the reason given for the restart
        // agree.
        Run.drag = tmp_drag;
        restart_scene(DragMoveReason);
    }

    private string DragMoveReason =>
        tmp_drag == 0 ? "the player left the Drag run" : $"the player began Drag run {tmp_drag}";
}
