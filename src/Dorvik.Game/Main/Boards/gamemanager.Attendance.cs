/*
 * Opens the attendance board and claims the daily stamp from the server. Cur_Attend holds the
 * number of the next day to stamp and Cur_Get whether today's is taken; Attend_SetInfo turns both
 * into what the board shows. A claim changes them only after the server has accepted it, then
 * redraws.
 */
namespace Dorvik.Game;

public sealed partial class gamemanager
{
    private static readonly Dictionary<string, string> AttendanceRefusals = new()
    {
        [Words.Sleep] = ClosedForEarlyBackup,
        ["CLOSE"] = "출석판 점검중 입니다.",
        [BoardRequests.Already] = "이미 받은 보상입니다.",
        ["NotToDay"] = "",
    };

    private AttendanceBoard Attend_Panel =>
        field ??= Layers.Popups.Put(new AttendanceBoard(SetAttend, () => Open_Attend(1)));

    private BusyFlag Stamping => field ??= NewBusyFlag();

    /// <summary>0 opens the attendance board, and any other value closes it.</summary>
    public void Open_Attend(int num)
    {
        if (num == 0)
            AttendInit();
        else
            (Attend_Panel.Active, Run.mode) = (false, Mode.Home);
    }

    public void SetAttend()
    {
        // A second press during a claim is dropped; SetAttendData holds the flag until it ends, on
        // whichever path.
        if (!Stamping.IsHeld)
            Start(SetAttendData());
    }

    private void AttendInit()
    {
        Attend_SetInfo();
        // The end of a boss fight looks at this mode to know that the board must be closed.
        Run.mode = Mode.Attendance;
        Attend_Panel.ShowInFront();
    }

    /// <summary>
    /// Cur_Attend 5 with Cur_Get 0 means 4 days attended and day 5 due.
    /// </summary>
    private void Attend_SetInfo() => Attend_Panel.Show(attended: Cur_Attend - 1, isDue: Cur_Get == 0);

    private async Routine SetAttendData()
    {
        using var busy = Stamping.Hold(showIndicator: true);
        var reply = (await Server.Send(BoardRequests.SetMyAttend)).AsOtherLogin(Words.KeyError, "");
        if (reply.Failed)
        {
            alarm_msg_long(RequestFailed);
        }
        else if (AttendanceRefusals.TryGetValue(reply.Text, out var refusal))
        {
            alarm_msg_long(refusal);
        }
        else if (Accept(reply, Words.Ok, failure: null)) // Any other reply is passed over.
        {
            // A board that was full when midnight passed has started over on the server.
            var day = Cur_Attend > AttendanceRewards.Days ? 1 : Cur_Attend;
            (Cur_Attend, Cur_Get) = (day + 1, 1);
            Attend_SetInfo();
            alarm[Alarm.Mailbox].Active = true;
            alarm_msg_long("출석 보상이 선물함으로 지급 되었습니다.");
        }
    }
}
