/*
 * Builds the exam's dialog once in the constructor and afterwards only rewrites it. LayOutSheet
 * resets the desk for an exam, ShowText paints the answers it is given, and EndMotion has the hand
 * carry the sheet away. Presses go straight to the EventScript and change nothing here, so a new
 * answer is seen only after ShowText is called with it.
 */
namespace Dorvik.Game;

/// <summary>The exam's answer sheet on its desk, and the hand that takes it away.</summary>
public sealed class ExamPanel : Dialog
{
    private static readonly Color Paper = Color.Hex(0xFFF6E0),
        Print = Color.Hex(0xD0465C);

    private readonly Label Exam_CountText = Ink(Theme.Title),
        Exam_Nick = Ink(Theme.Heading),
        Yester_Answer_Text = Ink(Theme.Small);
    private readonly Label[] Exam_Answer_Text =
    [
        .. Enumerable.Range(0, MockExam.Answers).Select(_ => Ink(Theme.Title)),
    ];
    /// <summary>
    /// Kept in the order of the numbers: index 0 is the box of number 1. ShowText finds the boxes
    /// by that index.
    /// </summary>
    private readonly List<(Plate Mark, Label Number)> boxes = [];
    private readonly Image Hand = new Image("event/hand").At(0, 0);
    private readonly Plate Sheet;
    private readonly Column handedIn;
    private readonly Button Exam_SubmitBtn;

    public ExamPanel(EventScript script)
        : base("모의고사", () => script.Set_Exam(1), width: 1600)
    {
        Name = "exam";
        Window.AddHelp(() => script.Exam_Help_Btn(0));
        Exam_SubmitBtn = new Button("제출", Tone.Confirm, () => script.Exam_Submit_Btn(0)).Named("submit_btn");

        var numbers = new Grid(columns: 7, gap: 12).Grow();
        // The loop variable is fresh on each turn, so each press keeps its own box. Check_Answer
        // is told the index from 0, while the label shows one more: the box marked 7 reports 6.
        foreach (var box in Enumerable.Range(0, MockExam.HighestNumber))
        {
            var number = new Label($"{box + 1}", Theme.Heading);
            var mark = new Plate(Color.Clear) { number }.Anchored(Engine.Anchor.Fill);
            boxes.Add((mark, number));
            numbers
                .Add(
                    new Pressable { mark }
                        .Named($"number ({box + 1})")
                        .High(120)
                )
                .Clicked += () => script.Check_Answer(box);
        }

        var answers = new Column(gap: 10)
        {
            new Row(gap: 4, Align.Center) { Exam_CountText, new Label("회 답안지", Theme.Title, Theme.Ink) },
            Field("성명", Exam_Nick),
        }
            .Holding(Exam_Answer_Text.Select((label, slot) => Field($"{slot + 1}번", label)))
            .Holding(Yester_Answer_Text.Grow(), Exam_SubmitBtn)
            .Wide(480);
        Sheet = new Plate(Paper, 14)
        {
            new Row(gap: 36) { answers, numbers.Anchored(Engine.Anchor.Across) },
        }
            .Padded(30)
            .Anchored(Engine.Anchor.Fill);
        handedIn = new Column(gap: 16, Align.Center)
        {
            new Spotlight("icon/check", 300, Theme.Good),
            new Label("답안지를 제출했습니다", Theme.Title).Outlined(),
        };
        // Both lie on the same desk, so that handedIn can already be on while Sheet slides off,
        // and is what remains afterwards.
        Body.Add(
            new Plate(Color.Hex(0x8A5530), 22) { handedIn, Sheet }
                .Padded(20)
                .High(790)
        );
        Add(Hand);

        Exam_Help = Add(EventHelp.OfExam(() => script.Exam_Help_Btn(1)));
        Exam_Submit = Add(
            new ConfirmDialog("답안 제출", "", script.Set_Event_ExamCoroutine, () => script.Exam_Submit_Btn(1), "제출")
        );
    }

    public Dialog Exam_Help { get; }
    public ConfirmDialog Exam_Submit { get; }

    /// <summary>
    /// Stops a running EndMotion first, whose later steps would otherwise push the fresh sheet away
    /// and switch it off. Hand keeps its old X, as EndMotion places it anew. Answers and boxes are
    /// left to ShowText.
    /// </summary>
    public void LayOutSheet(int exam, string nickname, string yesterday)
    {
        this.KillTweens();
        (Sheet.X, Sheet.Active, Hand.Active, handedIn.Active, Exam_SubmitBtn.Active) = (0, true, false, false, true);
        (Exam_CountText.Text, Exam_Nick.Text, Yester_Answer_Text.Text) = ($"제 {exam}", nickname, yesterday);
    }

    public void ShowText(int[] answers)
    {
        // Zip ends with the shorter side, so surplus labels keep their text and surplus answers
        // are not shown.
        foreach (var (label, answer) in Exam_Answer_Text.Zip(answers))
            label.Text = answer == MockExam.Blank ? "" : $"{answer}";
        foreach (var (index, (mark, number)) in boxes.Index())
        {
            // A number counts as chosen if it stands in any answer slot; index 6 is looked up as
            // 7.
            var chosen = answers.Contains(index + 1);
            mark.Style = new PlateStyle(chosen ? Theme.Ink : Color.White, 60) { Outline = Print, OutlineWidth = 4 };
            number.Color = chosen ? Color.White : Print;
        }
    }

    public void EndMotion(Action taken)
    {
        (Hand.X, Hand.Active, handedIn.Active, Exam_SubmitBtn.Active) = (1400, true, true, false);
        // The hand reaches the sheet at 950 and only then is taken called. Both then travel 2020
        // in the same 0.3 seconds, Sheet from 0 and Hand from 950 to 2970, so the hand seems to
        // hold the paper. Changing one distance or time needs the same change to the other.
        this.Sequence()
            .Append(Hand.MoveXTo(950, 0.5))
            .Call(taken)
            .Append(Sheet.MoveXTo(2020, 0.3))
            .Join(Hand.MoveXTo(2970, 0.3))
            .Call(() => Sheet.Active = Hand.Active = false);
    }

    private static Label Ink(float size) => new("", size, Theme.Ink);

    private static Plate Field(string caption, Label value) =>
        new Plate(new PlateStyle(Color.White, 10) { Outline = Print, OutlineWidth = 3 })
        {
            new Row { new Label(caption, Theme.Body, Print).Wide(110), value.Grow() },
        }.High(68);
}
