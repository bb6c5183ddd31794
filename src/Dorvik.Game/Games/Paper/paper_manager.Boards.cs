namespace Dorvik.Game;

// The player's tickets and the boards' loads: one board task at a time, which reads the board of the type on show,
// counts the period down for five seconds and reads it again.
public sealed partial class paper_manager
{
    public const string LoadFailed = "데이터를 불러오지 못했습니다";

    /// <summary>How long a board stays shown before it is read again; the countdown moves once a second meanwhile.</summary>
    public const int ReloadSeconds = 5;

    /// <summary>How long a closed board waits before it asks again.</summary>
    public const double ClosedRetry = 30;

    public const string ClosedHourly = "매시 58분~3분은\n종이뽑기 점검시간입니다.",
        ClosedNightly = "오후 11시 58분 ~ 새벽 0시 3분은\n종이뽑기 점검시간입니다.";

    public const string PeriodOver = "이번 회차가 마감되었습니다.";

    private Routine? co_paperdata_first,
        co_paperdata;

    /// <summary>The tickets, play counts and period; the cover lifts once they are in.</summary>
    public async Routine get_paperdata_first()
    {
        var reply = await Server.Send(PaperRequests.GetMyPaperData.With());
        if (reply.Failed)
        {
            alarm_msg(LoadFailed);
            return;
        }
        if (reply.Is(Words.OtherLogin))
        {
            OTHER_LOGIN();
            return;
        }
        PaperMyDataReply data;
        try
        {
            data = PaperMyDataReply.Read(reply.Text);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            // An answer of another form is asked for again, so that the cover doesn't stay for the whole visit.
            alarm_msg(LoadFailed);
            Invoke(play_co_paperdata_first, ReloadSeconds);
            return;
        }
        (jjang_ticket, play_times, free_ticket, session, play_times2, free_ticket2, Free) = (
            data.JJangTicket,
            data.PlayTimes,
            data.FreeTicket,
            data.Session,
            data.PlayTimes2,
            data.FreeTicket2,
            data.Free
        );
        ShowTickets();
        ShowPrice();
        black_panel.Active = false;
        play_co_paperdata2();
    }

    public void play_co_paperdata_first() => Restart(ref co_paperdata_first, get_paperdata_first);

    /// <summary>Board 1's task in the place of the running board task, whichever board that was.</summary>
    public void play_co_paperdata() => RestartBoard(get_paperdata);

    public void play_co_paperdata2() => RestartBoard(get_paperdata2);

    /// <summary>A closed board's later retry is dropped too, so that it can't read its board for another board's type.</summary>
    private void RestartBoard(Func<Routine> task)
    {
        CancelInvoke(play_co_paperdata);
        CancelInvoke(play_co_paperdata2);
        Restart(ref co_paperdata, task);
    }

    public Routine get_paperdata() => BoardTask(1);

    public Routine get_paperdata2() => BoardTask(2);

    private async Routine BoardTask(int board)
    {
        var (operation, retry) =
            board == 1
                ? (PaperRequests.GetPaperData, (Action)play_co_paperdata)
                : (PaperRequests.GetPaperData2, play_co_paperdata2);
        while (true)
        {
            var reply = await Server.Send(operation.With(paper_type));
            if (reply.Failed)
            {
                alarm_msg(LoadFailed);
                EndVisit(LostServer);
                return;
            }
            if (reply.Is(Words.OtherLogin))
            {
                OTHER_LOGIN();
                return;
            }
            if (reply.Is(PaperRequests.TimeError))
            {
                alarm_msg_long(board == 1 ? ClosedHourly : ClosedNightly);
                CancelInvoke(retry);
                Invoke(retry, ClosedRetry);
                return;
            }
            // A reply of another form keeps the board as it was until the next read.
            if (Read(reply) is { } read)
                ShowBoard(board, read);
            for (var step = 0; step < ReloadSeconds; step++)
            {
                await Wait(1);
                left_sec--;
                ShowTimeLeft(board);
            }
        }

        static PaperBoardReply? Read(Reply reply)
        {
            try
            {
                return PaperBoardReply.Read(reply.Text);
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                return null;
            }
        }
    }

    private void ShowBoard(int board, PaperBoardReply read)
    {
        left_sec = read.LeftSec;
        if (read.Session != session)
        {
            // A new period, which both boards share: every price starts again.
            session = read.Session;
            (play_times, play_times2) = (0, 0);
            if (ShownList is not null)
                ShowPrice();
        }
        Lobby.session_now.Text = $"< {session}회차 >";
        ShowTimeLeft(board);
        foreach (var cell in gacha_board.All)
            cell.Paper.Enabled = read.Cells[cell.Number - 1];
    }

    private void ShowTimeLeft(int board) => Lobby.left_times.Text = TimeLeft(board, left_sec);

    /// <summary>Board 1 counts in minutes and seconds, board 2 in hours too.</summary>
    public static string TimeLeft(int board, int seconds)
    {
        if (seconds < 0)
            return PeriodOver;
        if (board == 1)
            return $"{seconds / 60}분 {seconds % 60}초 남았습니다.";
        var (hours, rest) = Math.DivRem(seconds, 3600);
        return $"{hours}시간 {rest / 60}분 {rest % 60}초 남았습니다.";
    }
}
