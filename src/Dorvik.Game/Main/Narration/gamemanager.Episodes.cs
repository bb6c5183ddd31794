namespace Dorvik.Game;

// From one episode to the next: the title card, and the question after the first ending.
public sealed partial class gamemanager
{
    private static readonly string[] RevengePrompts =
    [
        "다시 생각해 보십시요\n할아버지가 원통해하십니다",
        "정말 이대로 포기하시겠습니까\n백호가 분을 삭히지 못하고 있습니다",
        "백성들의 원성이 자자합니다\n정말 중구를 내버려 두시겠습니까",
        "중구가 비웃고 있습니다\n정말로 용서하시겠습니까",
        " 도르빅는 싸울 준비가 되어 있습니다\n정말 여기서 멈추시겠습니까",
        " 중구의 폭정에 지구가 병들고 있습니다\n정말 여기서 포기하시겠습니까",
        "개발자가 당혹스러워합니다\n정말 중구를 용서하시겠습니까",
    ];

    /// <summary>The prompt that was shown last, from 1.</summary>
    private int revenge_seq;

    private string EpisodeTitle => $"에피소드 {(cr_mon_lv + 19) / StagesPerBand}\n{saying(cr_mon_lv)}";

    private RevengeQuestion Revenge => field ??= Layers.Popups.Put(new RevengeQuestion(ask_revenge));

    public void off_dragon_panel() => Start(next_episode());

    public void ask_revenge_on()
    {
        Revenge.ShowInFront();
        Run.mode = Mode.Revenge;
    }

    /// <summary>Forgiving only brings the next plea: there is no way on but to fight.</summary>
    public void ask_revenge(bool fightOn)
    {
        if (fightOn)
        {
            Revenge.Active = false;
            off_dragon_panel();
            return;
        }

        revenge_seq = revenge_seq % RevengePrompts.Length + 1;
        Revenge.Plead(revenge_seq, revenge_text(revenge_seq));
    }

    private static string revenge_text(int rr) => RevengePrompts[rr - 1];

    private async Routine next_episode()
    {
        (Run.mode, Narration.Active) = (Mode.Home, false);
        var card = Layers.Covers.Add(new LoadCover(armor_code, restart_main_scene));
        (card.frame.Active, card.Episode.Active, card.saying_cover.Text) = (false, true, EpisodeTitle);
        card.FadeTo(0, 3).After(4);
        card.Episode.FadeTo(0, 2).After(4);
        await Wait(3);
        auto_again();
        await Wait(3);
        card.Remove();
    }
}
