/*
 * Holds the dialogues by stage and hands them out through Before. The key is one above the
 * dragon's own stage, so the talk with the dragon of stage 20 is under 21. The narration code in
 * gamemanager steps through the returned list by index and starts the finishing blow when the
 * index reaches its count. A stage without an entry gives an empty list, so the first step, to
 * index 0, leads straight to the blow.
 */
namespace Dorvik.Game;

/// <summary>What the hero and a beaten dragon say to each other. {0} is the player's nickname.</summary>
internal static class DragonDialogues
{
    /// <summary>By the stage after the dragon's.</summary>
    private static readonly Dictionary<int, Line[]> Dialogues = new()
    {
        [21] =
        [
            Boss("용케 여기까지 온 녀석은\n오랜만이로구나"),
            Boss("남은 여생을\n부와 명예에 젖어 살게 해줄테니\n내 밑으로 들어오는 건 어떻느냐"),
            Hero("용의 탈을 쓴 개한마리가\n짖어대는구나"),
            Boss("세상 물정 모르는 애송이로구나\n네가 그래봤자 세상은 바뀌지 않아"),
            Boss("그 알량한 자존심 덕에\n네가 맞이할 것은 죽음 뿐이야"),
            Hero("그보다\n네 제삿날이 먼저일 것 같은데?"),
        ],
        [41] =
        [
            Boss("정말 대단하군"),
            Hero("헛! 뭐, 별 것 아니었는데"),
            Boss("아니 너 말고\n나의 이토록 잘 썩어빠진 세상"),
            Hero("그러니까 말이야\n썩은 곳은 도려내야지"),
            Boss("썩은 곳을 도려내면\n도려낸 그 칼도 버려야 하지\n너도 결국은 그 칼 꼴이 날거야"),
            Hero("역시나 썩은 곳은 악취도 심하구나"),
            Hero("너의 그 악취나는 세상과\n너는 이만 작별하거라"),
        ],
        [61] =
        [
            Boss("미꾸라지 한 마리가 물을 흐린다더니\n바로 네 놈이었구나"),
            Boss("소식은 들었다만\n여기까지 올라올 줄이야"),
            Hero("네가 사람들의 등골을 빼먹는다는\n미시시피 악질용이로구나"),
            Boss("모두가 용이 될 수는 없는 법\n어차피 사람은 그렇게 이용하는 것이다"),
            Hero("역시 세계 악당들의 원흉답구나"),
            Boss("네까짓껏 마음만 먹으면\n테러범으로 몰아서\n공공의 적으로 만드는 것 쯤\n식은죽 먹기란 걸 알아둬라"),
            Hero("너를 때려잡아야 할 이유가\n보다 명확해졌군"),
        ],
        [81] =
        [
            Boss("도대체 원하는게 무엇이냐"),
            Hero("그것이 무엇인지 알아내기 위해 이 길을 걷는 중이다"),
            Boss("원하는 게 뭔지도 모르면서\n그것을 좇아 이 길을 선택했다니\n참 아이러니하군"),
            Boss("너도 결국엔\n그 원하는 바를 얻으려하는\n한낱 속물에 지나지 않아"),
            Hero("......\n아디오스"),
        ],
        [101] =
        [
            Boss("화적패가 있더냐?\n불한당같은 수령들이 있더냐?"),
            Boss("재산이 있어봤자 도둑놈 것이요\n목숨은 파리 목숨같던\n말세가 다 지나가고\n오죽이나 좋은 세상이냐"),
            Boss("이런 태평천하에 태어나\n돈도 많이 벌었겠다\n떵떵거리고 편안하게 살 것이지\n왜 이 사단을 내어서는..."),
            Hero("픙전등화가\n천하태평이로구나"),
        ],
        [121] =
        [
            Boss("그대의 이름은 무엇인가?\n갈 때 가더라도\n이름정돈 괜찮잖아"),
            Hero("나의 이름은 도르빅, A.K.A\n{0}\n이다"),
            Boss("내 거절할 수 없는 제안을\n하나 하도록 하지"),
            Boss("훗, 들어나 주도록 하지"),
            Hero("여기 러시아 모스크바에\n아주 기가 막히게 좋은\n노른자 땅이 있는데 말이야..."),
        ],
        [141] =
        [
            Boss("너를 보건데\n우물 안의 개구리\n뛰어봤자 벼룩\n이런게 떠오르는구나"),
            Hero("나는 너를 보건데\n용두사미 이런게 떠오르는데\n아 그리고 하나더"),
            Boss("???"),
            Hero("용용죽겠지"),
        ],
        [161] =
        [
            Boss("무간지옥의 세계에\n제 발로 찾아왔구나"),
            Hero(
                "태산이 높다하되\n하늘 아래 뫼이로다\n오르고 또 오르면\n못 오를리 없건마는\n사람이 제 아니 오르고\n뫼만 높다 하더라"
            ),
            Boss("뭔가 큰 착각이 있는 것 같은데\n앞으로 네가 마주칠 세계는\n하늘 아래 뫼가 아니란다"),
            Boss("네가 무엇을 상상하든\n그 이상일 것이야"),
            Hero("내 생각에...\n일단 네 뫼는 여기니라"),
        ],
    };

    /// <summary>The dragons of the later stages have nothing to say.</summary>
    public static IReadOnlyList<Line> Before(int stage) => Dialogues.GetValueOrDefault(stage) ?? [];

    /// <summary>
    /// Boss and Hero differ only in the flag, which decides the balloon that shows the line.
    /// </summary>
    private static Line Boss(string text) => new(IsHero: false, text);

    private static Line Hero(string text) => new(IsHero: true, text);

    /// <summary>
    /// Text is passed through string.Format with the nickname as its one argument, whether or not
    /// it contains {0}. A literal brace must therefore be doubled, and a placeholder such as {1}
    /// would throw when the line is shown. Line breaks are written into the text by hand.
    /// </summary>
    public sealed record Line(bool IsHero, string Text);
}
