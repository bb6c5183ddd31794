namespace Dorvik.Game;

// The three daily attendances: each brings the family experience and rubies and the member activity points.
public sealed partial class GuildManager
{
    public AttendancePopup p_Attend_Popup => field ??= Layers.Popups.Put(new AttendancePopup(this));

    private readonly Routine?[] co_Attend_Coroutine = new Routine?[4];

    /// <summary>The left button of the page that lies under the popup, marked again when the popup closes; 0 for none.</summary>
    private int pageUnderAttendance;

    private static readonly string[] AttendedMessages =
    [
        "",
        "패밀리 경험치 1점\n패밀리 루비 2개\n활동점수 5점을 획득하였습니다.",
        "패밀리 경험치 2점\n패밀리 루비 3개\n활동점수 10점을 획득하였습니다.",
        "패밀리 경험치 10점\n패밀리 루비 10개\n활동점수 50점을 획득하였습니다.\n 사용한 비뜨의 10%는 길드비뜨에 추가됩니다.",
    ];

    /// <summary>What an attendance answers that is none of its words, by kind.</summary>
    private static readonly string[] AttendErrors =
    [
        "",
        "네트워크가 불안정합니다.\n에러코드 : #291",
        "네트워크가 불안정합니다.\n에러코드 : #357",
        "네트워크가 불안정합니다.\n에러코드 : #357",
    ];

    private const string AttendanceClosed =
        "패밀리원 출석이 마감되었습니다.\n패밀리원 50명만 하루에 출석체크가 가능합니다.";

    private void SetUpAttendance()
    {
        OnBack(8, () => p_Attend_Popup.Active, Leave_Attend_Popup);
        BoardShowing += Close_Attend_Popup;
    }

    /// <summary>Left button 5: the popup, with today's attendances done.</summary>
    public void Open_Attend_Popup()
    {
        if (m_Guild_My_Master > 3)
        {
            alarm_msg("권한이 없습니다.");
            return;
        }
        if (!ClickGuard())
            return;
        ShowAttendances();
    }

    private void ShowAttendances()
    {
        if (m_Guild_My_Master > 3)
        {
            alarm_msg("권한이 없습니다.");
            return;
        }
        if (!p_Attend_Popup.Active)
            pageUnderAttendance = Board.MarkedLeft;
        Button_Color_Left_SixButton(5);
        p_Attend_Popup.ShowInFront();
        for (var kind = 1; kind <= 3; kind++)
        {
            if (m_Guild_Today_Attend[kind] == 1)
                p_Attend_Popup.ShowDone(kind);
        }
    }

    public void Close_Attend_Popup() => p_Attend_Popup.Active = false;

    /// <summary>
    /// The popup's own ways out. The popup is no page of its own, so the left button of the page that it lay over is
    /// marked again; the other menus close it on their way to a page that they mark themselves.
    /// </summary>
    public void Leave_Attend_Popup()
    {
        Close_Attend_Popup();
        Button_Color_Left_SixButton(pageUnderAttendance);
    }

    public void Btn_Attend1() => Attend(1);

    public void Btn_Attend2() => Attend(2);

    public void Btn_Attend3() => Attend(3);

    /// <summary>No click guard: the pressed button goes dead until the popup is drawn again or the scene reloads.</summary>
    private void Attend(int kind)
    {
        loading(1);
        p_Attend_Popup.Buttons[kind - 1].Interactable = false;
        Restart(ref co_Attend_Coroutine[kind], () => Attend_Coroutine(kind));
    }

    private async Routine Attend_Coroutine(int kind)
    {
        var reply = await Server.Send(GuildRequests.ATTEND[kind - 1].With());
        loading(2);
        if (CommonFailure(reply))
            return;
        var text = reply.Text;
        if (text == GuildRequests.Ok)
        {
            Attended(kind);
            return;
        }
        alarm_msg(
            text switch
            {
                GuildRequests.Already => "하루 1회만 참여 가능합니다.",
                GuildRequests.AttendanceClosed when kind is 1 or 2 => AttendanceClosed,
                GuildRequests.BitAttendanceClosed when kind == 3 => AttendanceClosed,
                GuildRequests.NoDia when kind == 2 => "다이아가 부족합니다.",
                GuildRequests.NoBit when kind == 3 => "비뜨가 부족합니다.",
                _ => AttendErrors[kind],
            }
        );
    }

    /// <summary>Books what the server has booked; the top refresh then brings the family's own figures.</summary>
    private void Attended(int kind)
    {
        var taken = FamilyAttendance.Kinds[kind];
        m_Guild_Today_Attend[kind] = 1;
        m_Guild_Ruby += taken.Rubies;
        m_Guild_Dia -= taken.Diamonds;
        m_Guild_Bit -= taken.Bits;
        m_Guild_Family_Bit += taken.FamilyBits;
        alarm_msg(AttendedMessages[kind]);
        ShowAttendances();
        TopData_Refresh_Server();
    }
}
