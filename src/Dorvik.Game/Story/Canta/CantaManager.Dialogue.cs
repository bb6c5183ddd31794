/*
 * Holds the spoken lines of the planet scene, keyed by story step; play_routine looks a step up
 * here and passes its speaker, clip and text to PlanetView.Say.
 */
using static Dorvik.Game.PlanetView;

namespace Dorvik.Game;

// What is said on the planet, by step.
public sealed partial class CantaManager
{
    /// <summary>
    /// A step without an entry gets no balloon: 6 to 12 take their words from Documentary, while
    /// 16, 18 and 19 are acted without a line.
    /// </summary>
    private static readonly Dictionary<int, (Role Speaker, string Clip, string Text)> Dialogue = new()
    {
        [1] = (Role.Tiger, "tiger_talk", "어르신, 무사하셨군요.\n도르빅야 인사드리거라.\n네 할아버지 노빡구 옹이시다."),
        [2] = (Role.Hero, "dorvik_talk_1", "할아버지? 살아계셨군요.\n사진으로 보던 옛 모습\n그대로시네요."),
        [3] = (
            Role.Grandpa,
            "grandpa_talk_1",
            "지구에서 100억 광년 떨어진\n깐따삐아는 시간도 100배\n느리게 가지.\n네가 자라는 동안 나는 이 곳에서\n6개월을 보냈단다."
        ),
        [4] = (Role.Hero, "dorvik_talk_2", "그런데 저 뒤에 큰 건물은 뭐죠?"),
        [5] = (
            Role.Grandpa,
            "grandpa_talk_2",
            "저건 갤럭시 코인 채굴 빌딩이란다.\n은하계의 거래는\n갤럭시 코인으로 이루어지지."
        ),
        [13] = (Role.Grandpa, "grandpa_talk_3", "자 이제 그 뿅망치를 내게 줘."),
        [14] = (
            Role.Hero,
            "dorvik_id_card",
            "잠시만요!\n제가 할아버지 민증이 있거든요.\n도무지 믿기지가 않아서 말이죠."
        ),
        [15] = (Role.Grandpa, "grandpa_talk_4", "001399, 0000000.\n서울시 용용구 여의주로 구름 9번지."),
        [17] = (Role.Grandpa, "grandpa_shot", "어리석은 녀석들,\n웜홀건이라고 들어는 봤니?\n니 별로 돌아가거라~."),
    };
}
