/*
 * Runs the second ending as six steps of timed, subtitled lines over a CourtView. restart_motion
 * starts at step 1; PlayStep arranges the court, speaks the step's lines and moves on by itself,
 * while the buttons go through seq_plus to jump ahead or leave. Both ways meet in set_seq, which
 * keeps seq and the one running routine together. On leaving, the node stays active and the ended
 * callback decides what becomes of it.
 */
namespace Dorvik.Game;

/// <summary>The second ending: an envoy from Mars breaks into the new king's feast and demands the Earth's rent.</summary>
public sealed class dor_end_mgr : Cutscene
{
    private const int Steps = 6;
    private const int LinesPerStep = 2;

    /// <summary>The lines from 1 on. The first step has one, the second three and the others two.</summary>
    private static readonly (Courtier Speaker, double Seconds, string Text)[] Lines =
    [
        (Courtier.King, 6, "천하태평의 시대가 도래하였는가."),
        (Courtier.King, 2, "잠깐!"),
        (Courtier.King, 3, "저 처자는 누구인가"),
        (Courtier.King, 5, "저 빨간 구두의 주인을 찾도록 하시오\n내 그녀를 아내로 맞이하리다"),
        (Courtier.Envoy, 2.5, "헤이 브라더!"),
        (Courtier.Envoy, 6, "니가 그 새로 왔다는 도르빅구나.\n나는 화성에서 특사로 온 빵상이라고 해."),
        (Courtier.Envoy, 5.5, "용건만 간단히 말할께. 다름이 아니라, \n이번달 지구 월세가 안들어왔어."),
        (Courtier.Envoy, 6, "니가 처음이라 잘 모르나본데,\n매달 보름에 다이아 100만개씩 바치는거야."),
        (Courtier.King, 3.5, "거 월세가 너무 심한거 아니오?"),
        (Courtier.Envoy, 5, "놀랬어? 요즘 물가가 올라서\n보호세도 좀 올랐어.OK ?"),
        (
            Courtier.Minister,
            7,
            "전하, 화성의 족속들은 우리보다 만곱절은 강하다고 합니다.\n부디 지구의 평화를 위하여 조공을 바치시기 바랍니다"
        ),
        (Courtier.General, 5, "저런 불한당 놈들을 보았나\n이 참에 화성을 제패하는 건 어떻겠습니까"),
    ];

    private readonly Action ended;
    private readonly CourtView main_img = new();
    private readonly Subtitle tt = new();
    private readonly Button next_btn;
    private readonly Button skip_btn;
    private Routine? playing;

    public dor_end_mgr(Action ended)
    {
        this.ended = ended;
        next_btn = Onward("next_btn", "다음", () => seq_plus(advance: true));
        skip_btn = Leave("skip_btn", "SKIP", () => seq_plus(advance: false));
        this.Named("dorge_ending_panel").Holding(main_img, tt, next_btn, skip_btn);
    }

    /// <summary>The step that is shown, from 1 to 6.</summary>
    public int seq = 1;

    /// <summary>Plays from the start. This ending is heard even if the player has switched sound off.</summary>
    public void restart_motion()
    {
        Active = next_btn.Active = skip_btn.Active = true;
        set_seq(1);
    }

    public void seq_plus(bool advance)
    {
        // Both buttons rest for a second, so that a double press doesn't skip two steps.
        next_btn.Interactable = skip_btn.Interactable = false;
        Invoke(enable_next_skip_btn, 1);
        if (advance && seq < Steps)
        {
            set_seq(seq + 1);
            return;
        }

        // Reached by skipping, or by pressing next at step 6. The routine has to stop first, or it
        // would go on to speak further lines after the end.
        playing?.Stop();
        Silence();
        tt.Show("");
        (seq, next_btn.Active, skip_btn.Active) = (1, false, false);
        ended();
    }

    /// <summary>
    /// Gives 1, 2, 5, 7, 9 and 11 for the six steps. Step 7 gives 13, one past the last line, which
    /// closes the loop in PlayStep for step 6.
    /// </summary>
    private static int FirstLineOf(int step) => step <= 2 ? step : step * LinesPerStep - 1;

    private void enable_next_skip_btn() => next_btn.Interactable = skip_btn.Interactable = true;

    private void set_seq(int sc)
    {
        seq = sc;
        // The routine is passed by reference so that the field holds the one seq_plus has to stop.
        Restart(ref playing, PlayStep);
    }

    private async Routine PlayStep()
    {
        main_img.SetFor(seq);
        for (var line = FirstLineOf(seq); line < FirstLineOf(seq + 1); line++)
        {
            texting(line);
            await Wait(Lines[line - 1].Seconds);
        }
        // The last step doesn't move on: its final line stays up until the player presses a
        // button.
        if (seq < Steps)
            set_seq(seq + 1);
    }

    private void texting(int tc)
    {
        var (speaker, _, text) = Lines[tc - 1];
        // Music belongs to the first line alone; every later line stops it.
        if (tc == 1)
            bgm.Loop(intromanager.TitleMusic);
        else
            bgm.Stop();
        effect.Stop();
        effect.Play("sound/line");
        tt.Show(text, CourtView.NameOf(speaker));
        main_img.Speak(speaker);
    }
}
