namespace Dorvik.Game;

// The daily mock exam.
public sealed partial class EventScript
{
    /// <summary>The number of today's exam.</summary>
    private int ExamCount;

    private int[] YesterDay_Answer = [];

    /// <summary>A chosen number takes the first blank slot.</summary>
    private int[] Exam_Answer = MockExam.BlankSheet();

    private ExamPanel Exam_Panel => field ??= gm.Layers.Popups.Put(new ExamPanel(this));

    /// <summary>0 opens a blank sheet; any other value closes it.</summary>
    public void Set_Exam(int n)
    {
        if (n != 0)
        {
            Exam_Panel.Active = Exam_Panel.Exam_Help.Active = Exam_Panel.Exam_Submit.Active = false;
            if (Run.mode == Mode.MockExam)
                Run.mode = Mode.EventShop;
            return;
        }

        Exam_Answer = MockExam.BlankSheet();
        Exam_Panel.ShowInFront();
        Exam_Panel.LayOutSheet(
            ExamCount,
            gm.vek_m.UserName,
            ExamCount >= 2 ? $"어제 시험 답: {string.Join(",", YesterDay_Answer)}" : ""
        );
        Exam_Panel.ShowText(Exam_Answer);
        Run.mode = Mode.MockExam;
    }

    /// <summary>Chooses the number of a box, from 0, or takes it back.</summary>
    public void Check_Answer(int n)
    {
        var chosen = Exam_Answer.Contains(n + 1);
        var slot = Array.IndexOf(Exam_Answer, chosen ? n + 1 : MockExam.Blank);
        if (slot < 0)
        {
            alarm_msg_long("5번 까지만 체크 가능합니다.");
            return;
        }

        Exam_Answer[slot] = chosen ? MockExam.Blank : n + 1;
        gm.effect.Play(chosen ? "clip/exam_clip_1" : "clip/exam_clip_0");
        Exam_Panel.ShowText(Exam_Answer);
    }

    /// <summary>0 shows the help; any other value hides it.</summary>
    public void Exam_Help_Btn(int n) => Exam_Panel.Exam_Help.Active = n == 0;

    /// <summary>0 asks whether to hand the sheet in; any other value takes the question away.</summary>
    public void Exam_Submit_Btn(int n)
    {
        if (n == 0 && Array.IndexOf(Exam_Answer, MockExam.Blank) is >= 0 and var blank)
        {
            alarm_msg_long($"{blank + 1}번 정답을 작성해주세요.");
            return;
        }

        Exam_Panel.Exam_Submit.Question.Text =
            $"선택한 정답은 {string.Join(", ", Exam_Answer.Order())} 입니다.\n제출 시 변경이 불가능 합니다.\n제출 하시겠습니까?";
        Exam_Panel.Exam_Submit.Active = n == 0;
    }

    public void Set_Event_ExamCoroutine()
    {
        if (!Busy.IsHeld)
            Start(Event_ExamCoroutineData());
    }

    private async Routine Event_ExamCoroutineData()
    {
        using var busy = Busy.Hold(showIndicator: true);
        var reply = (await Server.Send(EventRequests.Event_Exam.With(Exam_Answer.Order()))).AsOtherLogin(Words.NotCode);
        // Any other reply, a lost connection among them, leaves the question up, so the sheet can go in again.
        if (reply.Is(Words.Sleep, Words.Sleep2))
        {
            Set_Exam(1);
            alarm_msg_long(reply.Is(Words.Sleep) ? Backup : "시험시간은 오전 9시부터 오후 9시까지 입니다.");
        }
        else if (reply.Is("IP_MAX"))
        {
            Exam_Submit_Btn(1);
            alarm_msg_long(
                "IP당 3개 계정만 이용 가능합니다.\n다계정 이용의 경우 IP 변경으로 4개 이상 참여시\n계정 제재가 될 수 있으므로\n주의 바랍니다."
            );
        }
        else if (Accept(reply, Words.Ok, Silent))
        {
            Exam_Submit_Btn(1);
            Exam_Panel.EndMotion(() => gm.effect.Play("clip/exam_clip_2"));
            PlayerEventShopDataLoad();
            alarm_msg_long("오후 10시에 채점결과 보상이 우편함으로 지급됩니다.");
        }
    }
}
