namespace Dorvik.Game;

// The competition's lobby, and the way into a run.
public sealed partial class gamemanager
{
    private const string DragDataFailed = "데이터를 불러오지 못했습니다";

    /// <summary>Why a mode is still closed, from mode 1 on.</summary>
    private static readonly string[] DragLocks =
    [
        "한국용을 먼저 잡아야 합니다",
        "30 스테이지를 먼저 완료해야 합니다",
        "중국용을 먼저 잡아야 합니다",
        "일본용을 먼저 잡아야 합니다",
    ];

    private static readonly Dictionary<string, string> DragClosures = new()
    {
        [Words.Sleep] = "23시~0시 30분까지는\n용림픽 순위 정산시간입니다",
        [Words.Sleep2] = "5시 30분 ~ 6시 10분까지는\n도르빅 서버 점검 시간입니다.",
        [Words.Error] = "용림픽 점검중입니다. 자세한 내용은 카페 공지를 확인해주시기 바랍니다",
        ["UPDATE"] = "최신버전으로 업데이트해야만 용림픽을 이용하실 수 있습니다",
    };

    /// <summary>The mode to restart into, once the player has confirmed it; 0 is the normal game.</summary>
    private int tmp_drag;

    /// <summary>The price of the next entry of the mode last looked at.</summary>
    private int dia_for_drag;

    private BusyFlag DragBusy => field ??= NewBusyFlag();

    private DragLobby DragLobby => field ??= Layers.Menus.Put(new DragLobby(this));

    private ConfirmDialog ask_drag_panel =>
        field ??= Layers.Popups.Put(
            new ConfirmDialog("용림픽 입장", "", () => Start(start_dragmode()), CloseDragQuestion).Named(
                "ask_drag_panel"
            )
        );

    public void choice_drag_mode(int dc)
    {
        if (Run.mon_lv <= DragMode.Of(1).StageToBeat)
            alarm_msg(DragLocks[0]);
        else if (Run.mon_lv <= DragMode.Of(dc).StageToBeat)
            alarm_msg(DragLocks[dc - 1]);
        else
            Start(check_drag_stat(dc));
    }

    /// <summary>Empty for the normal game.</summary>
    public static string drag_mode_names(int ic) => DragMode.Find(ic)?.Name ?? "";

    private void SetUpDrag()
    {
        AddMenu(Mode.DragEntry, () => DragLobby, () => DragLobby.Uncover(Run.mon_lv));
        AddMenu(Mode.DragQuestion, () => ask_drag_panel);
    }

    /// <summary>The first entry is free; after that, a number that is no mode leaves the price as it was.</summary>
    private void drag_dia_check(int dm, int dt) =>
        dia_for_drag = dt == 0 ? 0 : DragMode.Find(dm)?.EntryPrice(dt) ?? dia_for_drag;

    private async Routine check_drag_stat(int dragcode)
    {
        using var indicator = ShowIndicator();
        var reply = await Server.Send(DragRequests.GetDragRobyData.With().Set("GameMode", dragcode));
        if (DragClosures.TryGetValue(reply.Text, out var closure))
        {
            alarm_msg_long(closure);
            return;
        }

        if (
            !Accept(reply, fields => fields.Int(), out var entries, DragDataFailed, otherLogin: 58)
            || Run.mode != Mode.DragEntry
        )
            return;

        tmp_drag = dragcode;
        drag_dia_check(tmp_drag, entries);
        ask_drag_panel.Question.Text =
            entries < 1
                ? $"첫 참여는 무료입니다\n{drag_mode_names(tmp_drag)}모드에 입장합니다"
                : $"{dia_for_drag}개의 다이아가 소비됩니다\n{drag_mode_names(tmp_drag)}모드에 입장하시겠습니까?";
        OpenPopup(Mode.DragQuestion);
    }

    private void CloseDragQuestion() => ClosePopup(Mode.DragQuestion, under: Mode.DragEntry);

    /// <summary>The server takes the price as the run's record is loaded.</summary>
    private async Routine start_dragmode()
    {
        if (DragBusy.IsHeld)
            return;
        if (ruby < dia_for_drag)
        {
            alarm_msg_long("다이아가 부족합니다");
            return;
        }

        // The return loads the normal game afresh, so what has been won since the last save must be in first.
        using var busy = DragBusy.Hold(showIndicator: true);
        if (!await SaveAndWait() || Run.mode != Mode.DragQuestion)
            return;

        foreach (var buff in Enumerable.Range(1, 3).Where(buff => buff_type[buff]))
            Stage.Settings.Set($"buff_time_{buff}", buff_cooltime[buff]);
        Stage.Settings.Save();
        Run.drag = tmp_drag;
        restart_scene(DragMoveReason);
    }
}
