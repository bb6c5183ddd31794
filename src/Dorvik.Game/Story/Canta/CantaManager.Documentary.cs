/*
 * Plays steps 6 to 12, in which the narrator speaks from the studio panel. Narrate takes the
 * subtitle and mouth track of a step, lets StudioView prepare and illustrate it, then hands over
 * the beats from MouthTrack one at a time. After the last beat control goes back to play_routine,
 * which starts the next step.
 */
namespace Dorvik.Game;

// In the middle of the ending a narrator explains the galaxy coin, beside a board of pictures.
public sealed partial class CantaManager
{
    /// <summary>Each step's subtitle, and the <see cref="MouthTrack"/> that speaks it.</summary>
    private static readonly Dictionary<int, (string Text, string Mouth)> Documentary = new()
    {
        [6] = (
            "그렇습니다.\n우주의 패권을 장악하려는 전쟁이 지속되자\n은하계의 공정한 소유와 거래를 도모하기 위해\n우주연방준비은행은 갤럭시 코인을 도입하게 됩니다.",
            "O2 C2 O2 C2 O8 C4 woo O5 ahh -3 (C2 O2)8 C2 O6 C2 O4 C3 woo O3 C2 ahh O8 (C2 O2)4 C5 (O2 C2)2 O5 "
                + "(C2 O2)2 C2 O6 C5"
        ),
        [7] = (
            "그래서 모두가 갤럭시 코인을 채굴하는데\n혈안이 되었습니다.\n그런데 말입니다.",
            "O2 C2 O10 C2 woo O2 ahh -2 (C2 O2)3 C2 O8 ehh -2 ahh -4 hah -2 ahh -2 C2 ahh O5 Grand C2 (O2 C2)2 O6 C5"
        ),
        [8] = (
            "이 코인 채굴하는데에 막대한 에너지가 필요하게 된것이죠.\n중형급 나선형 은하의 평균 거래가는 1000조코인,\n이를 채굴하기 위해서는 태양 30개 분량의\n에너지가 필요하게 됩니다.",
            "ahh O3 woo -2 Point ahh -2 C2 O2 C2 O5 (C2 O2)3 C3 O2 C2 woo O10 ahh C8 (O2 C2)8 woo O2 ahh -2 O2 C8 "
                + "(O2 C2)3 O2 Suns C2 (O2 C2)7 O10 C5"
        ),
        [9] = (
            "빵상은 '심'이라고 불리우는 거대은하를 사들이기 위해\n닥치는대로 태양과 같은 항성들을 소비하였고\n그 결과 블랙홀과 같은 우주쓰레기들이\n급속도로 생겨나게 됩니다.",
            "O2 C2 O2 C4 (O2 C2)7 O2 C1 O4 C2 Sway O2 (C2 O2)6 C2 woo O4 ahh C4 O2 C2 O4 (C2 O2)5 C2 O4 (C2 O2)4 "
                + "C2 O5 C5"
        ),
        [10] = (
            "그럼에도 불구하고 1000조 코인을 채굴하는데에는\n200여년의 시간이 필요했는데 이 채굴기간을\n1년 미만으로 당길 수 있는 방법이 발견된 것입니다.",
            "O2 C2 O2 C2 (woo O2 ahh C2)3 (O2 C2)3 O2 C4 (O2 C2)4 O4 (C2 O2)2 C2 O4 C3 (O2 C2)4 O3 (C2 O2)2 C2 O4 C5"
        ),
        [11] = (
            "도르빅의 증조할아버지 노 텔루반 옹께서는\n200여년 전부터 갤럭시 코인을,\n채굴하고 계셨던 것이죠.",
            "O2 (C2 O2)4 C2 woo O5 ahh -2 C2 O2 C2 O4 C4 (O2 C2)2 O6 (C2 O2)6 C2 O5 C5"
        ),
        [12] = (
            "그렇게 채굴된 코인의 양은 자그만치 900조 코인,\n도르빅 할아버지는 뿅망치 USB에 저장하여 보관하였던 것입니다.",
            "O1 C1 O1 C1 (O2 C2)3 O2 C5 (O2 C2)2 O2 C1.5 woo O2 ahh -2 Blank C8 Hammer O2 (C2 O2)9 C2 O10 C5"
        ),
    };

    /// <summary>
    /// Expects a step that Documentary holds, as the indexer throws for any other; play_routine
    /// calls it for 6 to 12 alone.
    /// </summary>
    private async Routine Narrate(int pc)
    {
        var (text, mouth) = Documentary[pc];
        sj_panel.caption.Show("");
        sj_panel.Prepare(pc);
        // Step 6 waits longer for the eyes: Prepare opens them after 0.9 seconds in 0.3, so they
        // are done at 1.2, before the speech begins at 1.5.
        await Wait(pc == 6 ? 1.5 : 0.5);

        sj_panel.caption.Show(text);
        play_clip();
        sj_panel.Illustrate(pc);
        foreach (var beat in MouthTrack.Read(mouth))
        {
            sj_panel.Perform(beat);
            // Shapes and gestures last zero seconds and so coincide with the beat that follows: in
            // "Grand C2" the head swells while the mouth closes for 0.2 seconds.
            if (beat.Seconds > 0)
                await Wait(beat.Seconds);
        }
    }
}
