/*
 * Supplies the Korean player-facing wording for the tablets: a name looked up by stat number, the
 * board's long help, and the option window's help. The board's help is built anew on each call,
 * because two of its figures come from the caller's collection array and its list of chances runs
 * as long as the highest awakening level. The option help is a constant, so its grades, odds and
 * sample costs are plain text; its five odds add up to 100%. Nothing here computes a game rule or
 * keeps changing state, so a rule changed elsewhere has to be reworded here by hand.
 */
namespace Dorvik.Game;

/// <summary>The tablets' names and their two helps.</summary>
public static class TabletHelp
{
    /// <summary>
    /// Position is the stat number, so the order must not change. The blank at 0 shifts the nine
    /// names to 1 through 9; TabletName does no range check, and 10 or a negative number throws.
    /// </summary>
    private static readonly string[] Names =
    [
        "",
        "도르빅 공격",
        "보스던전",
        "구슬던전",
        "펫사냥",
        "여친 공격",
        "도르빅코인",
        "골드",
        "일반몹",
        "보스몹",
    ];

    /// <summary>The tablet of a stat by the stat it raises.</summary>
    public static string TabletName(int t) => Names[t];

    /// <summary>The board's help, with the collection's steps for a lowest awakening of 2 and of 10.</summary>
    public static string Text(BigFloat[] collection)
    {
        // One line per awakening step from 1 up to the maximum: steps 1 to 5 show 25%, 6 to 10
        // show 20%, and 11 onwards 15%. The query is lazy and runs when the spread in section 4
        // copies its lines in.
        IEnumerable<string> chances = Enumerable
            .Range(1, Online_Dungeon_Pattern_Script.MAX_AWAKE_LEVEL)
            .Select(n => $" {n}각성 : {(n <= 5 ? 25 : n <= 10 ? 20 : 15)}%");
        // Each inner array is one section, one string per line. Collection effects are indexed by
        // lowest awakening minus one: eight tablets at 8 and one at 2 give a minimum of 2, hence
        // collection[1], and all nine at 10 give collection[9]. The array therefore needs at least
        // ten entries, or building the text throws.
        string[][] parts =
        [
            [" <color=#44ff44>★ 석판 컨텐츠 도움말 ★</color>"],
            [
                " <color=#ffff44>1. 석판 던전</color>",
                " 석판 던전은 하루 3회 도전할 수 있으며, 입장 시 1회가 차감됩니다.",
                " 도망치는 경우 도전 횟수는 돌려받지 못하며, 보스를 처치하면 1회를 돌려받습니다.",
                " 도전 횟수는 매일 0시에 충전되며 누적되지 않습니다.",
                " 1층부터 시작하며 층은 선택할 수 없습니다.",
                " 클리어 시 (클리어 층 x 100)개의 석판 조각을 획득합니다.",
                " IP 하나당 3개의 계정만 입장할 수 있습니다.",
            ],
            [
                " <color=#ffff44>2. 소탕</color>",
                " 소탕 시 소탕권 1개가 사용됩니다.",
                " 소탕권이 없는 경우 매일 0시에 1개가 지급됩니다. (누적되지 않습니다.)",
                " 소탕권은 보스던전 티켓으로 구매할 수 있으며, 1회 100개, 2회 200개, 3회 300개가 필요합니다.",
                " 소탕 시 이전에 클리어한 층 보상의 절반을 획득합니다.",
                " 예) 10층 소탕 시 9층 클리어 보상(900) / 2 = 450개",
            ],
            [
                " <color=#ffff44>3. 석판 강화</color>",
                " 석판 강화 시 석판 조각이 소모됩니다.",
                " 석판 강화는 각성 1레벨마다 최대 100레벨 강화가 가능하며,",
                " 다음 레벨을 강화하려면 각성을 성공한 후 강화 해야 합니다.",
            ],
            [
                " <color=#ffff44>4. 석판 각성</color>",
                " 석판 레벨이 100레벨마다 각성이 가능하며, 각성을해야 다음 강화가 가능합니다.",
                " 각성은 각 단계마다 성공 확률이 있으며, 석판 조각과 큐브가 필요합니다.",
                " 각성 성공 확률",
                .. chances,
            ],
            [
                " <color=#ffff44>5. 석판 효과</color>",
                " 석판의 레벨이 증가할수록 석판 효과가 증가 합니다.",
                " 석판의 각성이 증가할수록 석판 효과가 증가 합니다.",
            ],
            [
                " <color=#ffff44>6. 컬렉션 효과</color>",
                " 9종류의 석판의 각성 레벨이 증가할수록 컬렉션 효과가 증가합니다.",
                " 컬렉션 효과는 석판 효과와 곱해져 최종 효과로 계산됩니다.",
                " 컬렉션 효과는 모든 석판의 각성 레벨에 따라 결정되며,",
                " 각성 레벨들의 최솟값으로 적용 됩니다.",
                " 예 ) 8개의 각성 레벨이 8, 1개의 각성 레벨이 2인 경우",
                $" 석판 효과 x 컬렉션 효과({GameUtil.num_showD(collection[1])})",
                " 9개의 각성 레벨이 10인 경우",
                $" 석판 효과 x 컬렉션 효과({GameUtil.num_showD(collection[9])})",
            ],
            [
                " <color=#ffff44>7. 석판 옵션</color>",
                " 석판 옵션은 기본 1개가 열려 있으며, 컬렉션 각성 레벨이 2 오를 때마다 1개씩 추가로 열립니다.",
                " Ex. 컬렉션 노랑별 4성인 경우 옵션은 기본 1개 + 2개 = 총 3개 이용 가능",
            ],
            [
                " <color=red>* 석판 옵션은 슬롯 간에 옵션 이동이 불가능 합니다. *</color>",
                " <color=red>* 석판의 옵션끼리는 곱 연산이 됩니다. *</color>",
            ],
        ];
        // Lines join with one break and sections with two, which leaves an empty line between
        // sections and none after the last.
        return string.Join("\n\n", parts.Select(lines => string.Join("\n", lines)));
    }

    /// <summary>The option window's help: grades and their odds, the quick draws, the locks and what they cost.</summary>
    public const string Options =
        "\n <color=#44ff44>★ 석판 옵션 도움말 ★</color>\n\n 1.옵션은 5가지 등급이 있으며 각 등급의 범위와 확률은 아래와 같습니다.\n\n 꽝 = 1배, 90%\n 일반 = 2~3배, 9.7%\n 고급 = 4~6배, 0.27%\n 희귀 = 20~40배, 0.025%\n 영웅 = 100~400배, 0.005%\n\n <color=red>* 석판의 옵션끼리는 곱 연산이 됩니다. *</color>\n\n 2.각 등급에서 나오는 수치는 랜덤으로 결정됩니다.\n\n 3.옵션에서 나오는 버프의 종류 9가지는 모두 동일한 1 / 9 확률입니다.\n\n 4.옵션 변경시 일정량의 석판조각, 비뜨, 큐브가 사용됩니다.\n\n 5.플랙스 티켓을 사용하는 경우 1시간 동안 옵션 변경에 비뜨가 사용되지 않습니다.\n\n 6. [고속] 변경 관련\n\n [고속] 버튼 클릭시 고속 변경 500회, 1000회를 지원합니다.\n [고속] 변경 진행시 변경 전 옵션 등급 및 종류를 선택할 수 있습니다.\n [고속] 변경시 해당 횟수만큼 옵션이 뽑히며 해당 횟수를 채우기 전에\n 선택한 등급와 종류의 옵션이 뽑히는 경우 재화 사용이 자동으로 멈춥니다.\n [고속] 변경시 변경 실패하는 경우 기존 옵션이 변경되지 않습니다.\n\n 7.옵션 잠금\n\n 잠금을 하는 경우 해당 칸은 변경되지 않습니다. \n\n 잠금을 하는 경우 잠금 수에 따라 사용되는 재화의 수량이 크게 증가됩니다. \n\n Ex.잠금 수에 따른 재화 사용량\n 0개 잠금: 석판조각 12개, 비뜨 100개, 큐브 1000개\n 1개 잠금: 석판조각 13개, 비뜨 107개, 큐브 1047개\n 2개 잠금: 석판조각 13개, 비뜨 125개, 큐브 1158개\n .\n .\n 10개 잠금: 석판조각 20개, 비뜨 1100개, 큐브 4946개\n .\n .\n 14개 잠금: 석판조각 28개, 비뜨 4431개, 큐브 1만 2522개\n .\n .\n 17개 잠금: 석판조각 36개, 비뜨 1만 3613개, 큐브 2만 6463개\n\n <color=red>* 석판 옵션은 슬롯 간에 옵션 이동이 불가능 합니다. *</color>";
}
